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
        if (PocketSelectDialog.GetInstance() is { } call)
        {
            Click(call.pocketSelectCamera.WorldToCanvas(Match.table!.pockets[shot.Pocket - 1].Position).AsVector2());
            Run(1);
        }
        DragToAim(shot.YawFrom(Match.cueBall.Position));
        OpenShotControls();
        ClickDial(shot.Kick);
        ClickPower(shot.Power);
        ClickKick();
        RunUntil(() => Match.gameState == GameManager.GameState.Running);
    }
}
