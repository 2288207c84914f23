/*
 * Shows one card for reading, upgrading or healing, as the ActionType given to Init decides. Init
 * fills the popup and then offers a button or explains why there is none. A tapped button checks
 * the player's money, locks itself and sends a request; money and card change only when the server
 * agrees. Replies can arrive after the popup has closed, so they update the player's data and the
 * Cards tab first and touch the popup only if it is still alive. While a healing popup is open,
 * Frame keeps its price fresh and closes it once the card is healed.
 */
using static Ravelund.Game.Home.CardActionButton;
using CardLevel = Ravelund.Game.Catalogues.CardsInfoManager.Card.CardLevel;

namespace Ravelund.Game.Home;

/// <summary>A card's details, and the place where it is upgraded for coins or healed by time or for gems.</summary>
[Template("Prefabs/UI/Popups/CardInfoPopupDialog")]
public sealed partial class CardInfoPopupDialog : PopupDialog
{
    const float UpgradeShowSeconds = 1;
    const float PriceSeconds = 1;

    readonly List<CardInfoStatsPanelItem> panelItems = [];
    CardButton cardButton = null!;
    /// <summary>
    /// The tile's own object, not a copy: what is written here shows on the tile too.
    /// </summary>
    UserCard card = null!;
    /// <summary>
    /// The level as it was on opening. Prices and differences are taken from it, and it is not
    /// renewed after an upgrade.
    /// </summary>
    CardLevel level = null!;
    ActionType actionType;
    float timerLastUpdateTime;

    static UserData Player => UserData.GetInstance();

    /// <summary>
    /// For a card that the catalogue lacks this is the amount he has, so the bar has a target to
    /// show.
    /// </summary>
    int CopiesNeeded => cardButton.ci?.GetCardNextLevelProgressValue(card) ?? card.amount;
    /// <summary>
    /// A card that the catalogue lacks counts as maxed, since any level from 0 up passes. That
    /// hides the bar and explains an Info popup with the maxed text.
    /// </summary>
    bool IsAtMaxLevel => card.level >= (cardButton.ci?.maxLevel ?? 0);

    public static CardInfoPopupDialog? GetInstance() => Instances.Find<CardInfoPopupDialog>();

    public void Init(ActionType actionType, CardButton cardButton, Action<bool>? onCloseCallback = null)
    {
        Instances.Set(this);
        Init(onCloseCallback);
        (this.actionType, this.cardButton, card) = (actionType, cardButton, cardButton.uc!);
        level = cardButton.ci?.GetCardLevel(card) ?? new(new());
        // Must precede the offers, which append their gain or loss to the expertise text written
        // here.
        ShowCard(cardButton.ci);

        var compared = actionType == ActionType.Upgrade ? cardButton.ci?.GetCardLevel(card.level + 1) ?? level : level;
        var fitness = actionType == ActionType.Fix ? CardRules.Fitness(level, card.damage) : 1;
        ShowStats(compared, fitness);
        if (actionType == ActionType.Fix)
            OfferHealing(fitness);
        else if (actionType == ActionType.Upgrade)
            OfferUpgrade(compared);
        else if (IsAtMaxLevel)
            Explain("Level maxed");
        else if (!cardButton.CanUpgrade(false))
            Explain("Upgrade unavailable ({0}/{1})", card.amount, CopiesNeeded);
    }

    public void OnInfoButtonClicked() => UIManager.CreateDialog<CardStatsHelpInfoPopupDialog>().Init();

    /// <summary>Starts the healing for nothing, or finishes one that has started for gems.</summary>
    public void OnFixButtonClicked()
    {
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.CardStartHeal);
        // Starting is free; only a healing under way has a price. The value is kept for the reply,
        // so what is deducted is what was sent, even if the tile's price has dropped since.
        var price = card.secondsToFix > 0 ? cardButton.GetFixPrice() : 0;
        if (Player.hardCurrency < price)
        {
            UtilsEngine.ShowLowGemsDialog(LeaveFor(home => home.OnGemsPanelClicked()));
            return;
        }

        EventsManager.Report("heal_player", $"{card.id}");
        // Stays off until the reply, so that a second tap cannot send a second request.
        fixButton.Interactable = false;
        var request = new FixUserCardRequest { cardId = card.id, cardLevel = card.level, fixWithGems = price };
        CommManager.GetInstance().Request<FixUserCardResponse>(request, reply =>
        {
            // A missing reply also lands here, as null differs from OP_ERROR_NONE. Below this
            // block reply is therefore not null.
            if (reply?.error != OperationErrorEnum.OP_ERROR_NONE)
            {
                Fail(fixButton);
                return;
            }
            Player.hardCurrency -= price;
            // Timers count from one shared moment, so the others are brought up to now before a
            // new healing is stored. With 100 seconds gone, a new healing of 600 would otherwise
            // start at 500. A reply of 0 means that it was bought off and starts no timer.
            if (reply.secondsToFix > 0)
                HomeCardsPanel.GetInstance()?.UpdateCardsTimers();
            HomeCardsPanel.GetInstance()?.OnCardFixed(card.id, reply.secondsToFix);
            this.IfAlive()?.OnCloseButtonClicked();
        });
    }

    public void OnUpgradeButtonClicked()
    {
        var price = level.costCoins;
        if (Player.softCurrency < price)
        {
            UtilsEngine.ShowLowCoinsDialog(LeaveFor(home => home.OnCoinsPanelClicked()));
            return;
        }

        upgradeButton.Interactable = false;
        var request = new UpgradeUserCardRequest { cardId = card.id, cardLevel = card.level, softCurrencyPrice = price };
        CommManager.GetInstance().Request<UpgradeUserCardResponse>(request, reply =>
        {
            // No reply leaves the popup open for another try, while a refusal corrects the number
            // of copies and closes it.
            if (reply == null)
                Fail(upgradeButton);
            else if (reply.error == OperationErrorEnum.OP_ERROR_NONE)
                OnUpgraded(reply.newLevelId, price);
            else
                OnUpgradeRefused(reply.syncCardsAmount);
        });
    }

    public override void CloseImmediately()
    {
        // Done in both ways of closing, so that GetInstance does not hand out a popup that is
        // going away.
        Instances.Release(this);
        base.CloseImmediately();
    }

    public override void close(Action? onTransitionEnded = null)
    {
        Instances.Release(this);
        CancelTweens();
        base.close(onTransitionEnded);
    }

    protected override void Frame()
    {
        base.Frame();
        if (actionType != ActionType.Fix || isClosedFlag)
            return;
        // Exactly 0 means healed, by time or gems, while the popup was open. A healing not yet
        // started carries a marker instead and must not match.
        if (card.secondsToFix == 0)
        {
            card.damage = 0;
            OnCloseButtonClicked();
        }
        // A tile that has gone, its card rebuilt elsewhere by a new card list, leaves the popup nothing to heal or to price.
        else if (!cardButton.IsAlive)
        {
            OnCloseButtonClicked();
        }
        else if (card.secondsToFix > 0 && Time.Now - timerLastUpdateTime >= PriceSeconds)
        {
            // Once a second is enough, since the tile works out its price at that pace too.
            ShowFixPrice();
        }
    }

    static string Localized(string text, params object[] values) => string.Format(LocalizationManager.Get(text), values);

    static void Fail(Button button)
    {
        button.Interactable = true;
        UtilsEngine.ShowSomethingWentWrongDialog();
    }

    void Explain(string text, params object[] values) => footerTextText.Text = Localized(text, values);

    /// <summary>
    /// Makes the answer to a dialog about too little money: on yes it closes this popup, if it
    /// still lives, and opens the store; on no it does nothing.
    /// </summary>
    Action<bool> LeaveFor(Action<HomeDialog> openStore) => wantsMore =>
    {
        if (!wantsMore)
            return;
        this.IfAlive()?.OnCloseButtonClicked();
        openStore(HomeDialog.GetInstance()!);
    };

    void ShowCard(CardsInfoManager.Card? info)
    {
        face.Show(info, cardButton.cardImage.Sprite);
        cardButton.GetSprites().Set(face, progressBar);
        cardNameText.Text = RichText.Escape(info?.name);
        (rarityText.Text, rarityText.Colour) = ($"{LocalizationManager.Get("Rarity: ")}{info?.rarityType}", face.Style!.Top);
        progressBar.Show(card.amount, CopiesNeeded);
        ShowLevel();
        (progressBar.Active, maxLevelText.Active) = (!IsAtMaxLevel, IsAtMaxLevel);
        if (info != null)
            AssetsManager.GetInstance().SetCardExpertiseIcon(info, level, expertiseImage);

        // A card that the catalogue lacks has no expertise to show: the empty level that stands in for his would read −100%.
        expertisePanel.Active = info != null;
        expertiseText.Text = $"{CardRules.ExpertiseBonus(level)}%";
    }

    void ShowLevel() => levelText.Text = $"{LocalizationManager.Get("Level: ")}{card.level}";

    void ShowStats(CardLevel compared, float fitness)
    {
        // The second value is a loss when healing and a gain when upgrading. For Info both levels
        // are the same and fitness is 1, so there is no difference to colour.
        var compareColours = actionType == ActionType.Fix ? Theme.Red : Theme.Green;
        foreach (var (name, worst, best, value, other, format) in CardRules.Stats(level, compared, fitness))
        {
            // The comparison flags stats where less is better: a worst of 20 and a best of 10 give
            // true.
            panelItems.Add(new CardInfoStatsPanelItem().Init(
                statsPanel, LocalizationManager.Get(name), worst, best, value, other, compareColours, format, worst > best, animate: true));
        }
    }

    void OfferHealing(float fitness)
    {
        var tab = HomeCardsPanel.GetInstance()!;
        // A bonus of 20 at a fitness of 0.75 leaves 15, so the text adds -5%. Without a positive
        // bonus there is nothing to lose.
        if (CardRules.ExpertiseBonus(level) is > 0 and var bonus)
            expertiseText.Text += $" <color=#CC3771>-{bonus - Maths.RoundToInt(bonus * fitness)}%</color>";
        if (cardButton.IsFixing())
        {
            fixButton.Active = true;
            ShowFixPrice();
            return;
        }

        // The marker must be neither 0, which Frame takes for healed, nor above 0, which IsFixing
        // takes for a running timer.
        card.secondsToFix = CardRules.HealNotStarted;
        // A full infirmary is named first. Then a deck card needs someone on the bench, as its
        // slot would have no replacement.
        if (tab.GetHealingCardsCount() >= CardRules.HealingSlots)
            Explain("All healing slots are taken.");
        else if (cardButton.type == CardButton.CardButtonType.Deck && tab.GetOwnedCardsCount() == 0)
            Explain("No replacement on the bench. Recruit more players.");
        else
            (fixButton.Active, fixButton.Text) = (true, LocalizationManager.Get("Heal player"));
    }

    void ShowFixPrice()
    {
        // Set here and not in Frame, so the first display from OfferHealing also starts the
        // one-second wait.
        timerLastUpdateTime = Time.Now;
        fixButton.Text = Localized("Heal now for\n{0}<sprite=1>", cardButton.GetFixPrice());
    }

    void OfferUpgrade(CardLevel next)
    {
        // From 12 to 15 this adds +3%.
        expertiseText.Text += $" <color=#53D72C>+{next.expertiseValue - level.expertiseValue}%</color>";
        // The player must be above the card's level: at 5 and 5 the text asks for level 6.
        if (Player.level <= card.level)
            Explain("Reach level {0} to upgrade", card.level + 1);
        else
            (upgradeButton.Active, upgradeButton.Text) = (true, Localized("Upgrade\n{0}<sprite=2>", level.costCoins));
    }

    void OnUpgraded(int newLevel, int price)
    {
        // Data comes before display, so these changes hold even when the popup has gone.
        Player.softCurrency -= price;
        card.level = newLevel;
        HomeCardsPanel.GetInstance()?.UpdateCardCount(card);
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.CardUpgraded);

        // Closed while the reply was on its way: the upgrade stands, with no popup left to show it.
        if (!IsAlive || isClosedFlag)
            return;
        animateUpgrade();
        After(UpgradeShowSeconds, OnCloseButtonClicked);
    }

    void OnUpgradeRefused(int copiesOnServer)
    {
        // Only a positive count replaces the local one; at 0 the amount stays as it was.
        if (copiesOnServer > 0)
        {
            card.amount = copiesOnServer;
            HomeCardsPanel.GetInstance()?.UpdateCardCount(card);
        }
        Fail(upgradeButton);
        this.IfAlive()?.OnCloseButtonClicked();
    }

    void animateUpgrade()
    {
        panelItems.ForEach(bar => bar.AnimateBarValue());
        ShowLevel();
        // card.level is already the new one, so CopiesNeeded gives the target of the level after
        // it.
        progressBar.Refill(card.amount, CopiesNeeded);
    }
}
