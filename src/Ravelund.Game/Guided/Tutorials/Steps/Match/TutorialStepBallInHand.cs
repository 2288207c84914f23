namespace Ravelund.Game.Guided;

/// <summary>The player puts the cue ball somewhere behind the line, and confirms.</summary>
public sealed class TutorialStepBallInHand : TutorialStepDragThenOk
{
    static readonly Vector3 StartingSpot = new(0, 0, -4);

    public TutorialStepBallInHand(string name, string line) : base(name, line, [new(0, 60), new(30, 30), new(80, 10), new(140, 10)])
    {
    }

    static BallInHandDialog Dialog => Hud.ballInHandDialog;

    // It brings its button up itself.
    protected override bool MustWait => Game.IsInPlayerSelectPhase();

    protected override void OnRun()
    {
        // The rules have opened it already for a break.
        Dialog.Close();
        targetButton = Dialog.okButton;
        Game.cueBall.ResetPosition(StartingSpot);
        Game.OnSetCueBallPositionButtonClicked();
    }

    protected override void Watch()
    {
        if (!Dialog.Active)
            return;

        var (region, camera) = (Game.table!.ballInHandDragLimitsBreakShot, Dialog.ballInHandCamera);
        var allowed = Rect.Between(
            camera.OnCanvas(new(region.minX - Ball.Radius, 0, region.minZ - Ball.Radius)),
            camera.OnCanvas(new(region.maxX + Ball.Radius, 0, region.maxZ + Ball.Radius)));
        (targetShadowArea.Size, targetShadowArea.CanvasPosition) = (allowed.Size, allowed.Centre);
        base.Watch();
    }
}
