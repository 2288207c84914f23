namespace Ravelund.Game.Guided;

/// <summary>
/// The display over a challenge: what to do, the shots that are left, and the ways out. It outlives a retry.
/// </summary>
[Template("Prefabs/Challenges/ChallengeManager")]
public sealed partial class ChallengeManager : Node
{
    Challenge challenge = null!;
    bool awaitsFootballer;

    static GameManager Game => GameManager.GetInstance();
    static ChallengesManager Challenges => ChallengesManager.GetInstance();

    public static ChallengeManager? GetInstance() => Instances.Find<ChallengeManager>();

    public static string NumberLine(int id) => string.Format(LocalizationManager.Get("Challenge {0}"), id);

    /// <summary>Clears the table away and shows the home screen.</summary>
    public static void GoHome()
    {
        Game.StopAndHideGameImmediately();
        HomeDialog.GetInstance()?.Show(true, false);
    }

    public void Init(Challenge challenge)
    {
        this.challenge = challenge;
        endDialog.Active = false;
        (challengeNumberText.Text, titleText.Text) = (NumberLine(challenge.id), challenge.desc.Replace("\\n", "\n"));
        UpdateShotsCount();
        ShowMatchControls(false);
        awaitsFootballer = true;
    }

    public void UpdateShotsCount() => shotsLeftAmountText.Text = $"{challenge.shotsCount}";

    public void OnChallengeEnded()
    {
        var won = challenge.status == Challenge.Status.Succeeded;
        if (won)
            Challenges.OnChallengeEnded(challenge.id, challenge.WholeStars);

        var isMilestone =
            Challenges.GetFinishedChallengesCount() == Challenges.GetOnlineUnlockChallengesCount() || !Challenges.IsChallengesEnabled();
        if (won && isMilestone)
        {
            Destroy(openHomeDialog: true);
            UIManager.CreateDialog<ChallengesCompletedPopupDialog>().Init();
            return;
        }
        endDialog.Init(challenge);
    }

    /// <param name="openHomeDialog">False leaves the table on the screen, for the list to open over.</param>
    public void Destroy(bool openHomeDialog)
    {
        if (GetInstance() != this)
            return;
        Instances.Release(this);
        Challenges.CloseCurrentChallenge();
        Active = false;
        Destroy();
        ShowMatchControls(true);
        if (openHomeDialog)
            GoHome();
        else
            Game.ResetGameLogic();
    }

    public void OnCloseButtonClicked() => Destroy(openHomeDialog: true);

    public void OnRetryButtonClicked() => Challenges.StartChallenge(challenge.id);

    protected override void Wake() => Instances.Set(this);

    protected override void Frame()
    {
        // The pocket call and the result have messages of their own there.
        banner.Active = PocketSelectDialog.GetInstance() == null && !endDialog.Active;
        if (SystemManager.TakeEscapeKeyUnlessCovered())
            OnCloseButtonClicked();
    }

    // The rules take the called pocket back when they start, so the goals mark theirs again once the footballer is on.
    // Left where the footballers are picked, across a corner, the camera would glide in behind the cue ball at that angle and leave
    // most of what a challenge sets out beside or behind the view, so play opens behind the cue ball, looking up the table. It is
    // placed after the match's work of the frame in which he arrives, so that the first frame of play is drawn from there.
    protected override void LateFrame()
    {
        if (!awaitsFootballer || Game.IsInPlayerSelectPhase())
            return;
        awaitsFootballer = false;
        challenge.MarkPockets();
        Game.PlaceCameraBehindCueBall(yaw: 0);
    }

    // A challenge has no opponent and no substitutes. A kick that was on its way belonged to the last attempt. The match's own close
    // button goes too: its quit popup leaves a challenge running whatever the answer, and this display has a close button that leaves.
    static void ShowMatchControls(bool show)
    {
        var hud = MainUI.GetInstance();
        hud.ShowPlayersPanel(show);
        hud.shootPanel.player1SelectedCardPanel.Active = hud.closeButton.Active = show;
        hud.shootPanel.CancelTweens();
    }
}
