/*
 * Sets up the balls, the shot state, the camera and the power, then finishes within OnRun; with no
 * closing delay or fade, Run finds it stopped and skips OnStart.
 */
namespace Ravelund.Game.Guided;

/// <summary>Lines a shot up, and asks nothing of the player.</summary>
public sealed class TutorialStepGameBallsSetup(string name) : TutorialStep(name)
{
    public TutorialStageGame.BallInfo[] ballsInfo = [];
    public float cameraAngle;
    public float forceSliderValue = -1;

    protected override void OnRun()
    {
        TutorialTable.Lay(ballsInfo);
        Game.gameState = GameManager.GameState.Shot;
        TutorialTable.AimCamera(TutorialTable.Looking(cameraAngle));
        TutorialTable.SetPower(forceSliderValue);
        onFinished();
    }
}
