namespace Ravelund.Game.MatchScreens;

/// <summary>
/// The four cards that a player brings to a match. One is in play; another can be brought on for deployment points,
/// and one who is worn out is replaced for free.
/// </summary>
public sealed partial class CardsPanel : Canvas
{
    public const float maxDp = 10;

    const float DpPerStep = 0.1f;
    const float DpStepSeconds = 0.1f;
    const float DpPauseSeconds = 3;
    const float DpDrainSeconds = 0.5f;
    const float FirstDeployDelay = 0.5f;
    const int AutoSelectSeconds = 5;

    InGameCardButton? selectedCard;
    bool isCardDeployed;
    float dpLastFillTime;
    int autoSelectCounter;
    float autoSelectNextUpdate;

    /// <summary>The deployment points that the player has to spend.</summary>
    public float currentDp { get; private set; } = maxDp;

    static GameManager Game => GameManager.GetInstance();

    /// <summary>Draws the cards for a new match, with full deployment points.</summary>
    public void Init()
    {
        // A new match takes nothing over from the last one, which may end or be reset a moment after a deploy: its DP glide
        // would drain the fresh bar and close the panel, and its footballer still to come on would come on in this match.
        CancelTweens();
        (selectedCard, currentDp) = (null, maxDp);
        ShowDp(currentDp);
        DrawDecks();

        ResetAutoSelect();
        if (TutorialManager.GetInstance().ShouldDisableCardsPanelAutoSelect())
            return;
        (autoSelectCounter, autoSelectNextUpdate, autoSelectPanel.Active) = (AutoSelectSeconds, Time.Now + 1, true);
        autoSelectTimerText.Text = string.Format(LocalizationManager.Get("Select A Player\n {0} <size=-10>sec</size>"), autoSelectCounter);
    }

    public InGameCard? GetSelectedCard() => selectedCard?.GetInGameCard();

    public void ResetAutoSelect() => (autoSelectCounter, autoSelectPanel.Active) = (0, false);

    /// <summary>Brings a button's footballer on. The player gets one choice each time that he opens the panel.</summary>
    public void OnDeploySlot(InGameCardButton cb, bool costDpFlag, bool autoDeployed)
    {
        if (cb.GetInGameCard() is not { } card || (!autoDeployed && (!isOpen || isCardDeployed)))
            return;
        var isFirst = Game.IsInPlayerSelectPhase();
        ResetAutoSelect();
        if (!isFirst && cb == selectedCard)
            return;
        if (costDpFlag && currentDp < card.Value)
        {
            showError(LocalizationManager.Get("Not enough DP!"));
            return;
        }

        isCardDeployed = true;

        // The first choice may fall on the card in play, and emptying its button would lose the very card that comes on.
        if (selectedCard != cb)
            selectedCard?.SetCard(null);
        SideToMove?.Deploy(card);
        selectedCard = cb;
        foreach (var button in cardsButtons)
            button.SetSelected(button == cb);

        if (isFirst)
            After(FirstDeployDelay, () => Game.OnFirstPlayerDeployed(card));
        else
            Game.OnPlayerDeployed(card);
        MainUI.GetInstance().shootPanel.Init(card);
        MainUI.GetInstance().aimPanel.OnCardsPanelClosed();

        if (costDpFlag)
            Pay(card.Value);
        else
            Close();
    }

    /// <summary>At the start of a turn. True when the footballer in play has no kick left in him, and the next is on his way.</summary>
    public bool OnShotStart()
    {
        if (Game.GameLogic() is not { } rules || !rules.IsRunning() || rules.IsGameEnd() || !(isOfflineGame || rules.IsPlayerTurn()))
            return false;
        if (SideToMove is { } side)
        {
            LayOut(side);
            MainUI.GetInstance().shootPanel.Init(side.InPlay);
        }

        if (GetSelectedCard()?.energy >= KicksEnergyCostManager.EnergyPerKickFixed)
            return false;
        var calloutLeft = MainUI.GetInstance().popupMessageVisibleUntil - Time.Now;
        AfterOrNow(calloutLeft, DeployNextSlot);
        return true;
    }

    public void DeployNextSlot()
    {
        selectedCard?.SetCard(null);
        var next = FirstAvailable();
        if (next == null)
            Refill();

        // At one device the refill lays the buttons out again and marks the rested card as the one in play, which deploys nothing:
        // the turn would then wait for a footballer who never comes on.
        selectedCard = null;
        OnDeploySlot(next ?? cardsButtons[0], costDpFlag: false, autoDeployed: true);
    }

    public void UpdatePlayerEnergy(float energy)
    {
        if (GetSelectedCard() is { } card)
            card.Spend(energy);
        else
            Log.Info("CardsPanel.UpdatePlayerEnergy: No card is selected?!");
    }

    public void UpdateDpProgress()
    {
        if (currentDp >= maxDp || Time.Now - dpLastFillTime < DpStepSeconds)
            return;
        dpLastFillTime = Time.Now;

        // Rounded, or thirty steps would fall a hair short of a card that costs three.
        currentDp = MathF.Min(MathF.Round(currentDp + DpPerStep, 1), maxDp);
        ShowDp(currentDp);
    }

    protected override void Frame()
    {
        if (autoSelectCounter <= 0 || Time.Now < autoSelectNextUpdate)
            return;
        autoSelectNextUpdate = Time.Now + 1;
        autoSelectTimerText.Text = string.Format(LocalizationManager.Get("Select A Player\n{0} <size=-10>sec</size>"), --autoSelectCounter);
        if (autoSelectCounter > 0)
            return;
        ResetAutoSelect();
        if (Game.GameLogic()?.IsGameEnd() == false)
            DeployNextSlot();
        else
            Log.Info("Game is finished, canceling autoSelectSlot...");
    }

    InGameCardButton? FirstAvailable() => cardsButtons.FirstOrDefault(button => button.CardAvailableForGame());

    void Pay(int points)
    {
        var before = currentDp;
        (currentDp, dpLastFillTime) = (currentDp - points, Time.Now + DpPauseSeconds);
        TweenValue(before, currentDp, DpDrainSeconds, ShowDp, Ease.OutCirc).Then(Close);
    }

    void ShowDp(float points) => energyFullImage.SetFillAmount(points / maxDp, $"{(int)points}/{maxDp}");
}
