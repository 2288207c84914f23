/*
 * Binds one card to one tile and turns taps into actions. Init puts the tile into a group and
 * passes the card to SetUserCard, which redraws face, numbers and timer; Refresh and SwapCards go
 * the same way. OnClick decides by the state of tile and card whether a tap goes to the panel,
 * opens the healing popup, gives the slot to a waiting card or opens the shared menu, which
 * answers through OnActionButtonClicked. The flags for blocked taps, a raised tile and a visible
 * timer are shared with the healing and motion code of this class.
 */
namespace Ravelund.Game.Home;

/// <summary>One tile of the Cards tab. It shares its card with the player's data, so what it changes there is changed for good.</summary>
public sealed partial class CardButton : Widget
{
    /// <summary>
    /// A tile faded below this passes its taps on to the panel.
    /// </summary>
    const float TappableAlpha = 0.9f;
    const string UnlocksAt = "unlocks AT\n<size=18><color=#FFFF00FF>{0}</color></size>";

    static readonly Vector2 WaitingPlace = new(0, -200);

    HomeCardsPanel parent = null!;
    /// <summary>
    /// Set only for an owned card that the catalogue knows. While it is null, the healing code
    /// counts with a recovery of 1 and a cost of 0 gems.
    /// </summary>
    CardsInfoManager.Card.CardLevel? cardLevel;
    Widget? captainImage;
    bool canUpgrade;
    bool inReplaceState;

    public enum CardButtonType
    {
        Deck,

        /// <summary>On the bench or healing.</summary>
        Owned,

        Missing,
    }

    /// <summary>A deck tile's slot.</summary>
    public int idx { get; private set; }

    public CardButtonType type { get; private set; } = CardButtonType.Missing;

    /// <summary>Null in an empty slot of the deck.</summary>
    public UserCard? uc { get; private set; }

    /// <summary>Null also for a card that the catalogue lacks.</summary>
    public CardsInfoManager.Card? ci { get; private set; }

    public Picture cardImage => face.cardImage;

    /// <summary>
    /// Comparing with null gives false, so a card that the catalogue lacks does not count as maxed
    /// here, unlike in CardInfoPopupDialog.
    /// </summary>
    bool IsAtMaxLevel => uc?.level >= ci?.maxLevel;

    /// <summary>
    /// Joins a group of the panel at an index. A tile that takes over from <paramref name="referenceCb"/> starts with its portrait.
    /// </summary>
    public void Init(HomeCardsPanel parent, Widget group, int idx, CardButtonType type, UserCard? uc, CardButton? referenceCb = null)
    {
        (this.parent, this.idx, this.type) = (parent, idx, type);
        group.Add(this);
        SiblingIndex = idx;
        cardSlot.Active = type == CardButtonType.Deck;
        // Comes after the type is set, since SetUserCard draws a missing card quite differently
        // from an owned one.
        SetUserCard(uc, referenceCb?.cardImage.Sprite);
    }

    public UserCard? GetUserCard() => uc;

    public bool NeedFix() => uc?.damage > 0;

    public bool IsCaptain() => captainImage != null;

    /// <summary>Whether there are copies enough, and with the flag also whether the player's level allows it.</summary>
    public bool CanUpgrade(bool checkIfOverMaxLevelFlag) =>
        canUpgrade && (!checkIfOverMaxLevelFlag || uc?.level < UserData.GetInstance().level);

    public CardSprites.CardTypeSprites GetSprites() =>
        ci == null || type == CardButtonType.Missing ? CardSprites.missing : CardSprites.For(ci.rarityType);

    /// <summary>
    /// Hands the present portrait back in, which spares loading it again.
    /// </summary>
    public void Refresh() => SetUserCard(uc, cardImage.Sprite);

    public void SetUserCard(UserCard? uc, Sprite? cardSprite = null)
    {
        // The same card keeps its timer up: hidden, a healing that a re-base has run out would never be completed by the check.
        fixTimerIsVisible &= uc == this.uc;
        (this.uc, ci, cardLevel, canUpgrade) = (uc, null, null, false);
        // Only the inner panel goes. mainPanel stays tappable, so that an empty slot can still
        // take a waiting card.
        buttonPanel.Active = uc != null;
        if (uc == null)
            return;

        ci = CardsInfoManager.GetInstance().GetCard(uc.id);
        if (ci == null)
            Log.Warning($"Failed to find card with id: {uc.id}");
        face.Show(ci, cardSprite);
        GetSprites().Set(face, progressImage);

        var owned = type != CardButtonType.Missing;
        (valueImage.Active, levelImage.Active, expertiseImage.Active, damagedImage.Active) = (owned, owned, false, owned && NeedFix());
        (unlocksAtText.Active, cardImage.Grey, cardImage.Alpha) = (!owned, !owned, owned ? 1 : 0.45f);
        if (owned)
            ShowOwned(uc);
        else
            unlocksAtText.Text = string.Format(UnlocksAt, RichText.Escape(RoomsInfoManager.GetInstance().GetRoomName(ci?.stadium ?? 0)));
        // Must follow ShowOwned: this picks between copies bar and max level text by the new card,
        // and CheckTimer divides by the recovery of the new cardLevel. CheckTimer then puts the
        // timer up if time is left, or completes a healing that has run out.
        showFixTimer(fixTimerIsVisible);
        CheckTimer();
    }

    /// <summary>The two tiles show each other's cards.</summary>
    public void SwapCards(CardButton other)
    {
        if (other == this)
            return;
        // Kept aside because the next line overwrites both.
        var (card, portrait) = (uc, cardImage.Sprite);
        SetUserCard(other.uc, other.cardImage.Sprite);
        other.SetUserCard(card, portrait);
    }

    public void OnClick()
    {
        // The first limit holds for 1.5 seconds after a bought healing, the second for a tween and
        // 0.1 seconds more: a flight of 0.5 blocks taps for 0.6.
        if (Time.Now <= disableButtonUntil || Time.Now <= tweenUntil)
            return;
        if (mainPanel.Alpha < TappableAlpha || parent.GetSelectedCard() == this)
        {
            parent.OnClick();
            return;
        }
        if (type == CardButtonType.Missing)
        {
            parent.HideCardsActionPanels();
            return;
        }

        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.CardClick);
        // Asked before the replace state, so a tile whose card is healing opens its popup and is
        // not swapped.
        if (IsFixing())
        {
            parent.HideCardsActionPanels();
            OpenDetails(CardActionButton.ActionType.Fix);
        }
        else if (inReplaceState)
        {
            parent.StartRoutine(parent.MoveSelectedCardToDeckCard(this));
            AnnounceSwap("changed_team");
        }
        else
        {
            parent.HideCardsActionPanels();
            // An empty slot has no menu; tapping it just closes the others.
            if (uc != null)
                OpenMenu();
        }
    }

    public void OnActionButtonClicked(CardActionButton.ActionType actionType)
    {
        TutorialManager.GetInstance().OnCardButtonActionClicked(this, actionType, out var ignoreClick);
        if (ignoreClick)
            return;

        // Has to come before the action: it clears isHeldUp and sends the face home, while
        // JoinDeck may raise the tile again to wait for a slot.
        CloseActionPanel(immediate: true);
        parent.CloseActionButton();
        switch (actionType)
        {
            case CardActionButton.ActionType.Add:
                // The menu opens only on a tile with a card, so uc is there.
                JoinDeck(uc!);
                break;
            case CardActionButton.ActionType.MakeCaptain:
                UserData.GetInstance().SetAsDeckCaptain(idx);
                parent.UpdateDeckCaptain(idx);
                AnnounceSwap("make_captain");
                break;
            default:
                OpenDetails(actionType);
                break;
        }
    }

    static void AnnounceSwap(string eventName)
    {
        EventsManager.Report(eventName);
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.CardSwap);
    }

    void ShowOwned(UserCard card)
    {
        valueText.Text = $"{ci?.GetCardValue(card) ?? 0}";
        levelText.Text = ci == null ? $"Level{card.level}" : $"Level {card.level}";
        if (ci == null)
            return;

        cardLevel = ci.GetCardLevel(card);
        AssetsManager.GetInstance().SetCardExpertiseIcon(ci, cardLevel, expertiseImage);
        var target = ci.GetCardNextLevelProgressValue(card);
        // With 12 copies and a target of 10 this is true, with 9 it is false, and at the top level
        // it is false whatever the amount.
        canUpgrade = !IsAtMaxLevel && card.amount >= target;
        progressImage.Show(card.amount, target);
    }

    void OpenMenu()
    {
        (bottomPanel.Active, isHeldUp) = (false, true);
        // One order above flying tiles, so that none passes over the open menu.
        MakeAboveAll(true, MenuOrder);
        parent.actionButton.Show(this, OnActionButtonClicked);
    }

    void OpenDetails(CardActionButton.ActionType actionType) => UIManager.CreateDialog<CardInfoPopupDialog>().Init(actionType, this);

    void JoinDeck(UserCard card)
    {
        // An equal level is enough: a player of level 4 may add a level 4 card but not a level 5
        // one.
        if (UserData.GetInstance().level < card.level)
        {
            var refusal = string.Format(LocalizationManager.Get("Reach level {0} to add level {0} cards to Deck"), card.level);
            UtilsEngine.ShowMessageDialog(refusal, ignoreLocalization: true);
        }
        else if (parent.AddCardToDeck(this, onlyIfSlotAvailable: false))
        {
            AnnounceSwap("changed_team");
        }
        else
        {
            // No slot was free, so the card hovers until the player taps a deck tile.
            parent.SetReplaceDeckCardState(true);
            // Without this, CloseActionPanel would take the tile for one in flight and leave it
            // hovering.
            isHeldUp = true;
            FlyTo(parent.replaceText.ToCanvas(WaitingPlace));
        }
    }
}
