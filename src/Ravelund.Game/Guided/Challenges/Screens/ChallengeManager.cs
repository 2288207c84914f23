namespace Ravelund.Game.Guided;

/// <summary>
/// The display over a challenge: what to do, the shots and the time that are left, and the ways out. It outlives a retry.
/// </summary>
[Template("Prefabs/Challenges/ChallengeManager")]
public sealed partial class ChallengeManager : Node
{
    const float SwingSeconds = 0.6f;
    const int HurrySeconds = 10;

    Challenge challenge = null!;
    int? shownSeconds;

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
        StopRoutines();
        StartRoutine(KickOff());
    }

    public void UpdateShotsCount() => shotsLeftAmountText.Text = $"{challenge.shotsCount}";

    public void OnChallengeEnded()
    {
        var won = challenge.status == Challenge.Status.Succeeded;
        if (won)
            Challenges.OnChallengeEnded(challenge.id, challenge.WholeStars);
        SoundsManager.GetInstance().PlaySound(won ? SoundsManager.SoundType.CalloutYouWin : SoundsManager.SoundType.CalloutYouLose);

        var isMilestone =
            Challenges.GetFinishedChallengesCount() == Challenges.GetOnlineUnlockChallengesCount() || !Challenges.IsChallengesEnabled();
        if (won && isMilestone)
        {
            Destroy(openHomeDialog: true);
            UIManager.CreateDialog<ChallengesCompletedPopupDialog>().Init();
            return;
        }
        MainUI.GetInstance().Show(false);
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
        ShowSeconds(challenge.SecondsLeft is { } left ? Math.Max(0, (int)MathF.Ceiling(left)) : null);
        if (SystemManager.TakeEscapeKeyUnlessCovered())
            OnCloseButtonClicked();
    }

    // A challenge has no opponent, no substitutes and nothing to give up. A kick that was on its way belonged to the last attempt.
    static void ShowMatchControls(bool show)
    {
        var hud = MainUI.GetInstance();
        hud.ShowPlayersPanel(show);
        hud.shootPanel.player1SelectedCardPanel.Active = hud.closeButton.Active = show;
        hud.shootPanel.CancelTweens();
    }

    // The match opens looking across a corner, from where the challenge is out of sight.
    IEnumerable<Wait> KickOff()
    {
        Game.mainCamera.CancelTweens();
        yield return Wait.Until(() => !Game.IsInPlayerSelectPhase());
        challenge.MarkPockets();
        var (camera, angles) = (Game.mainCamera, Game.mainCamera.EulerAngles);
        camera.TweenValue(Maths.DeltaAngle(0, angles.Y), 0, SwingSeconds, yaw => camera.EulerAngles = angles.WithY(yaw), Ease.OutCubic);
    }

    void ShowSeconds(int? seconds)
    {
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        (timePanel.Active, timeLeftText.Text) = (seconds != null, $"{seconds}");
        timeLeftText.Tint = seconds <= HurrySeconds ? Theme.Bad : Colour.White;
    }
}
