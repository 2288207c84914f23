using Ravelund.Autoplay;

namespace Ravelund.TestSupport;

public sealed partial class TestPlayer
{
    public ChallengesManager Challenges => Get<ChallengesManager>();

    bool IsChallengeOver => Challenges.currentChallenge?.status != Challenge.Status.InProgress;

    /// <summary>Waits until the next shot can be planned, or the challenge is over.</summary>
    public void WaitForChallengeTurn()
    {
        RunUntil(() => IsChallengeOver || Match.gameState == GameManager.GameState.Shot);
        Run(1);
    }

    /// <summary>Takes shots through the screens, for as long as the challenge goes on.</summary>
    public void PlayChallenge(params IEnumerable<PlannedShot> shots)
    {
        WaitForChallengeTurn();
        foreach (var shot in shots.TakeWhile(_ => !IsChallengeOver))
        {
            BeginShot(shot);
            WaitForChallengeTurn();
        }
    }

    /// <summary>Returns as the ball sets off.</summary>
    public void BeginShot(PlannedShot shot)
    {
        var hud = Get<MainUI>();
        if (PocketSelectDialog.GetInstance() is { } call)
        {
            Click(call.pocketSelectCamera.WorldToCanvas(Match.table!.pockets[shot.Pocket - 1].Position).AsVector2());
            Run(1);
        }
        Match.mainCamera.EulerAngles = Match.mainCamera.EulerAngles.WithY(shot.YawFrom(Match.cueBall.Position));
        Click(hud.aimPanel.okButton);
        Run(1);
        Click(hud.shootPanel.spinnerImage.KickButtons[(int)shot.Kick].CanvasPosition);
        hud.shootPanel.powerBarSlider.Value = shot.Power;
        Click(hud.shootPanel.shootButton);
        RunUntil(() => Match.gameState == GameManager.GameState.Running);
    }
}
