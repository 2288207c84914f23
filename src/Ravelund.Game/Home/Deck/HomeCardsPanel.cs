namespace Ravelund.Game.Home;

/// <summary>
/// The Cards tab: the deck, the cards that are healing, the bench and the cards not yet found, kept in step with the player's data.
/// </summary>
public sealed partial class HomeCardsPanel : HomeDialogPanel
{
    const float ScrollSeconds = 0.5f;

    readonly List<CardButton> deckButtons = [];
    readonly List<CardButton> healingButtons = [];
    readonly List<CardButton> ownedButtons = [];
    readonly List<CardButton> missingButtons = [];
    bool ownedPanelSortedByRarity;
    bool missingPanelSortedByRarity;

    static UserData Player => UserData.GetInstance();

    IEnumerable<CardButton> OwnTiles => deckButtons.Concat(healingButtons).Concat(ownedButtons);

    public static HomeCardsPanel? GetInstance() => Instances.Find<HomeCardsPanel>();

    /// <summary>Builds every tile afresh.</summary>
    public void Init()
    {
        // A new card list can come in the middle of a move or of a choice of slot: what those hold on to is about to be destroyed,
        // and the captain's badge with the tile it sits on.
        StopRoutines();
        LeaveReplaceMode();
        (replaceCardsInProgress, contentPanel.IgnoresPointer) = (false, false);
        Add(deckCaptainImage);
        foreach (var tile in OwnTiles.Concat(missingButtons).ToList())
            RemoveTile(tile);

        foreach (var card in Player.userDeckCards)
            CreateTile(deckButtons, card);
        foreach (var card in Player.userFreeCards)
            CreateTile(card.secondsToFix > 0 ? healingButtons : ownedButtons, card);
        foreach (var card in Player.GetMissingCards())
            CreateTile(missingButtons, card);
        showHealingPanel(healingButtons.Count > 0, animate: false);
        UpdateDeckCaptain(0);
        ShowAverage();
    }

    public override float SetActive(bool active, Action? onActionFinished = null)
    {
        if (active)
        {
            contentPanel.CancelTweens();
            scrollRect.StopMoving();
            LeaveReplaceMode();
            (scrollRect.Scrolls, scrollRect.Offset) = (false, 0);
            actionButton.Hide();
            foreach (var tile in OwnTiles)
                tile.ResetState();
        }
        return base.SetActive(active, onActionFinished);
    }

    /// <summary>Shows a new card that the player's data has put into a free slot.</summary>
    public bool AddCardToDeck(UserCard uc)
    {
        if (FirstEmptySlot() is not { } slot)
        {
            if (deckButtons.Count > 0)
                Log.Warning("AddCardToDeck failed, deck is full?!");
            return false;
        }
        slot.SetUserCard(uc);
        ShowAverage();
        return true;
    }

    public void AddNewOwnedCard(UserCard uc) => CreateTile(ownedButtons, uc);

    public void UpdateCardCount(UserCard uc)
    {
        if (TileOf(uc.id) is { } tile)
            tile.Refresh();
        else
            Log.Warning("UpdateCardCount on a non existing card?!");
    }

    public bool RemoveCardFromMissing(UserCard uc)
    {
        if (missingButtons.Find(tile => tile.uc?.id == uc.id) is not { } found)
            return false;
        RemoveTile(found);
        return true;
    }

    /// <summary>The tile that shows one of the player's cards.</summary>
    public CardButton? TileOf(int cardId) => OwnTiles.FirstOrDefault(tile => tile.uc?.id == cardId);

    public void UpdateDeckCaptain(int idx)
    {
        deckButtons[idx].SwapCards(deckButtons[0]);
        deckButtons[0].SetAsCaptain(deckCaptainImage);
    }

    /// <summary>Brings every card's timers up to date and counts from now. Do this before starting one.</summary>
    public void UpdateCardsTimers()
    {
        foreach (var tile in OwnTiles)
            tile.UpdateTimers();
        Player.RestartCardTimers();
    }

    public int GetHealingCardsCount() => healingButtons.Count;

    public int GetOwnedCardsCount() => ownedButtons.Count;

    public CardButton? GetTutorialFirstOwnedCard() => ownedButtons.FirstOrDefault();

    /// <summary>The first injured card whose healing could start now.</summary>
    public CardButton? GetTutorialFirstDamagedCard() => healingButtons.Count >= CardRules.HealingSlots || ownedButtons.Count == 0
        ? null
        : deckButtons.Concat(ownedButtons).FirstOrDefault(tile => tile.NeedFix());

    public CardButton? GetTutorialFirstUpgradePendingCard() =>
        deckButtons.Concat(ownedButtons).FirstOrDefault(tile => !tile.NeedFix() && tile.CanUpgrade(true));

    /// <summary>A tap on nothing in particular: whatever was open or waiting goes back.</summary>
    public void OnClick()
    {
        LeaveReplaceMode();
        HideCardsActionPanels();
    }

    public void HideCardsActionPanels()
    {
        foreach (var tile in OwnTiles)
            tile.CloseActionPanel(immediate: false);
        CloseActionButton();
    }

    public void CloseActionButton() => actionButton.Hide();

    public void EnableScrollRect() => scrollRect.Scrolls = true;

    public void ScrollToDeckPanel() => ScrollTo(0);

    public void OnOwnedPanelSortButtonClicked() =>
        ToggleOrder(ownedButtons, ref ownedPanelSortedByRarity, ownedPanelSortButton, "filter_bench");

    public void OnMissingPanelSortButtonClicked() =>
        ToggleOrder(missingButtons, ref missingPanelSortedByRarity, missingPanelSortButton, "filter_scout");

    protected override void Wake()
    {
        base.Wake();
        Instances.Claim(this);
        scrollRect.Tapped += Dismiss;

        // A tile with its menu open is lifted out of the view's clipping, and scrolled it would slide over the bars.
        scrollRect.DragBegan += Dismiss;
        scrollRect.WheelTurned += _ => Dismiss();
    }

    protected override void onActivatedTransitionEnded()
    {
        base.onActivatedTransitionEnded();
        scrollRect.Scrolls = !TutorialManager.GetInstance().IsRunning();

        // Replace mode is left, not only forgotten: a choice begun during the entrance would otherwise leave the groups faded.
        LeaveReplaceMode();
        replaceCardsInProgress = false;
    }

    // The button names the order that the next press gives.
    static string SortCaption(bool byRarity) => LocalizationManager.Get(byRarity ? "Stadium" : "Rarity");

    // A tutorial that points at the menu needs it to stay.
    void Dismiss()
    {
        if (!TutorialManager.GetInstance().IsRunning())
            OnClick();
    }

    void ScrollTo(float offset)
    {
        contentPanel.CancelTweens();
        scrollRect.ScrollTo(offset, ScrollSeconds, Ease.OutCirc);
    }

    CardButton? FirstEmptySlot() => deckButtons.Find(tile => tile.uc == null);

    Grid GridOf(List<CardButton> group) =>
        group == deckButtons ? deckPanel : group == healingButtons ? healingPanel : group == ownedButtons ? ownedPanel : missingPanel;

    CardButton CreateTile(List<CardButton> group, UserCard? card, bool atFront = false, CardButton? referenceCb = null)
    {
        var type = group == deckButtons ? CardButton.CardButtonType.Deck
            : group == missingButtons ? CardButton.CardButtonType.Missing
            : CardButton.CardButtonType.Owned;
        var (tile, index) = (new CardButton(), atFront ? 0 : group.Count);
        group.Insert(index, tile);
        tile.Init(this, GridOf(group), index, type, card, referenceCb);
        return tile;
    }

    void RemoveTile(CardButton tile)
    {
        _ = deckButtons.Remove(tile) || healingButtons.Remove(tile) || ownedButtons.Remove(tile) || missingButtons.Remove(tile);
        actionButton.OnBeforeCardButtonDestroyed(tile);
        tile.Active = false;
        tile.Destroy();
    }

    void ShowAverage()
    {
        var average = deckButtons.Average(tile => tile is { uc: { } card, ci: { } info } ? info.GetCardValue(card) : (int?)null) ?? 0;
        deckAverageValueText.Text = $"{LocalizationManager.Get("Average deployment points: ")}{average:0.#}";
    }

    void ToggleOrder(List<CardButton> group, ref bool byRarity, Button sortButton, string eventName)
    {
        byRarity = !byRarity;
        HideCardsActionPanels();
        sortButton.Text = SortCaption(byRarity);
        Sort(group, byRarity);
        Rearrange(group);
        EventsManager.Report(eventName);
    }

    static void Sort(List<CardButton> group, bool byRarity)
    {
        var sorted = group.OrderByDescending(tile => byRarity ? (int?)tile.ci?.rarityType : tile.ci?.stadium).ToList();
        group.Clear();
        group.AddRange(sorted);
        sorted.ForEach(tile => tile.BringToFront());
    }
}
