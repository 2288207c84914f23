namespace Ravelund.Game.Foundation;

/// <summary>The heads-up display of a match: it holds the match screens and says which of them show. It knows no rules.</summary>
public sealed partial class MainUI : Canvas
{
    const int HideUiModes = 3;

    State state;
    bool cueBallPositionButtonIsVisible;
    bool selectBlackBallPocketButtonIsVisible;
    int hideUiMode;

    public enum State
    {
        Playing,
        Aim,
        Shoot,
    }

    public static MainUI GetInstance() => Instances.Get<MainUI>();

    public void SetState(State state) => this.state = state;

    public State GetState() => state;

    public void Show(bool show)
    {
        Active = mainPanel.Active = show;
        if (!show || Instances.Find<GameManager>() is not { DevBuild: true } game || game.GameLogic() is not { } rules)
            return;
        tableInfoText.Text = $"Table {rules.GetTableInfo().tableId}/{rules.GetTableInfo().gameId}";
        tableInfoPanel.Active = !rules.IsOfflineGame();
    }

    public void ShowActionPanel(bool show)
    {
        gameManagerInputPanel.Active = true;
        actionPanel.Active = show;
        if (show)
        {
            ShowAimPanel();
            spectatorPanel.Show(false);
        }
        else
        {
            ShowBackToAimButton(false, afterShotStartedFlag: true);
        }
    }

    public void ShowAimPanel()
    {
        GameManager.GetInstance().SendAimStateRequest(AimRequest.StateEnum.AIM_REQUEST_STATE_AIM);
        aimPanel.Show(true);
        shootPanel.Show(false);
    }

    public void ShowShootPanel()
    {
        GameManager.GetInstance().SendAimStateRequest(AimRequest.StateEnum.AIM_REQUEST_STATE_SHOOT);
        shootPanel.Show(true);
        aimPanel.Show(false);
    }

    public void ShowSpectatorPanel(bool show)
    {
        spectatorPanel.Show(show);
        if (show)
            actionPanel.Active = false;
    }

    /// <summary>Clears the controls and the words off the table, for a view of it from above.</summary>
    public void HideForTopView()
    {
        ShowActionPanel(false);
        ShowSpectatorPanel(false);
        ShowButtonsPanel(false);

        // The message was about the table seen from behind; shrinking away, it would stand full size over the rack at first.
        HideOverlayMessage(immediate: true);
        playersPanel.TuckEmojis(true);
    }

    public void ShowCardsPanel(bool show) => cardsPanel.Show(show, disableXButton: false);

    public void ShowButtonsPanel(bool show) => buttonsPanel.Active = show;

    public void ShowPlayersPanel(bool show)
    {
        playersPanel.Active = show;
        if (show)
            buttonsPanel.Active = true;
    }

    /// <summary>Until the shot has started, this button takes turns with those that move the cue ball and call a pocket.</summary>
    public void ShowBackToAimButton(bool show, bool afterShotStartedFlag)
    {
        backToAimButton.Active = show;
        if (afterShotStartedFlag)
            return;
        setCueBallPositionButton.Active = !show && cueBallPositionButtonIsVisible;
        selectBlackBallPocketButton.Active = !show && selectBlackBallPocketButtonIsVisible;
    }

    public void ShowSetCueBallPositionButton(bool show) => setCueBallPositionButton.Active = cueBallPositionButtonIsVisible = show;

    public void ShowSelectBlackBallPocketButton(bool show) =>
        selectBlackBallPocketButton.Active = selectBlackBallPocketButtonIsVisible = show;

    public void OnAchievementFinished(AchievementsInfoManager.Achievement achievement)
    {
        if (Active && !GuidedPlay.TutorialRuns && !GuidedPlay.ChallengeRuns)
            achievementFinishedInGamePopup.Show(achievement);
    }

    public void HideAchievementFinishedInGamePopup() => achievementFinishedInGamePopup.Hide();

    public bool IsAchievementFinishedInGamePopupVisible() => achievementFinishedInGamePopup.IsVisible();

    protected override void Wake() => Instances.Set(this);

    protected override void Start() => tableInfoPanel.Active &= GameManager.GetInstance() is { DevBuild: true, MarketingBuild: false };

    protected override void Frame()
    {
        // F2 stands in for the three-finger touch, which a mouse cannot make.
        if (Keyboard.WentDown(Key.F2) && GameManager.GetInstance().MarketingBuild)
            ClearScreenForFilming();
        DismissOverlayOnPress();
        cardsPanel.UpdateDpProgress();
    }

    void ClearScreenForFilming()
    {
        hideUiMode = (hideUiMode + 1) % HideUiModes;
        playersPanel.Active = hideUiMode == 0;
        mainPanel.Active = hideUiMode <= 1;
    }
}
