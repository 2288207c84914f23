namespace Ravelund.Game.Guided;

/// <summary>Marks the win that opens online play, and the last win of all.</summary>
[Template("Prefabs/UI/Popups/ChallengesCompletedPopupDialog")]
public sealed class ChallengesCompletedPopupDialog : PopupDialog
{
    readonly Label titleText;
    readonly Button noButton;

    public ChallengesCompletedPopupDialog() => BuildPanel(height: 700).With(
        new Sunburst(420, Theme.Yellow.WithAlpha(0.7f)) { Y = 30 },
        titleText = new Label(Theme.Title) { Anchor = Anchor.Top, Y = -92, Size = new(480, 120), Wrap = true },
        new Picture("icons/medal") { Y = 30, Width = 240 },
        new Row { Anchor = Anchor.Bottom, Y = 90, Spacing = 24 }.With(
            noButton = new AnimatedButton(Theme.BlueButton, LocalizationManager.Get("Train"), OnTrainButtonClicked),
            new AnimatedButton(Theme.GreenButton, LocalizationManager.Get("Online"), OnOnlineButtonClicked)),
        CloseButton());

    static ChallengesManager Challenges => ChallengesManager.GetInstance();

    public void OnTrainButtonClicked() =>
        LeaveFor("click_train_after_challenges_finished", () => UIManager.CreateDialog<ChallengesListDialog>());

    public void OnOnlineButtonClicked() =>
        LeaveFor(
            "click_play_online_after_challenges_finished", () => HomeDialog.GetInstance()?.SetCurrentPanel(HomeDialog.PanelsEnum.Rooms));

    protected override void Wake()
    {
        noButton.Active = Challenges.IsChallengesEnabled();
        titleText.Text = noButton.Active
            ? string.Format(LocalizationManager.Get("{0} Challenges Completed!"), Challenges.GetOnlineUnlockChallengesCount())
            : LocalizationManager.Get("All Challenges Are Completed!");
    }

    // A button acts when its bounce is over, so the other button or the back key may have begun to close the popup by then: that
    // choice is not made, and so not reported either.
    void LeaveFor(string eventName, Action next)
    {
        if (!isClosedFlag)
            EventsManager.Report(eventName, $"{Challenges.GetOnlineUnlockChallengesCount()}");
        CloseFor(next);
    }
}
