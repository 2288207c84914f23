namespace Ravelund.Game.Match;

// Shows the aim line for the kick that the shot controls are set to.
public sealed partial class GameManager
{
    const float LeastPreviewedPower = 0.05f;
    const float LeastPreviewedSpeed = 5;
    const float PreviewedSideSpin = 5;
    const float PreviewedJumpLift = 1.125f;
    const float PreviewedJumpShare = 0.7f;

    /// <summary>Off in the rooms, and for the players, that must do without the line.</summary>
    public bool cueBallTrajectoryEnabled = true;

    public bool IsCueBallTrajectoryEnabled() => cueBallTrajectoryEnabled;

    /// <summary>A line that cannot be worked out keeps its last state: the aim is never held up by its preview.</summary>
    public void UpdateCueBallTrajectory(bool hide)
    {
        if (!cueBallTrajectoryEnabled)
            return;
        try
        {
            DrawCueBallTrajectory(hide);
        }
        catch (Exception)
        {
            // Dropped: the next refresh draws it afresh.
        }
    }

    void DrawCueBallTrajectory(bool hide)
    {
        var controls = MainUI.GetInstance().shootPanel;
        var power = controls.powerBarSlider.Value;
        var shows = gameState != GameState.Running && AreShotControlsOpen && power >= LeastPreviewedPower && !hide;
        cueBallTrajectory.Show(shows);
        if (!shows)
            return;

        var dir = Quaternion.Euler(0, CameraYaw, 0) * Vector3.Forward;
        var speed = MathF.Max(LeastPreviewedSpeed, power * MaxForce);
        switch ((ShootPanel.KickButtonType)controls.GetSelectedKickType())
        {
            case ShootPanel.KickButtonType.Straight:
                cueBallTrajectory.UpdateTrajectoryStraight(dir * speed);
                break;
            case ShootPanel.KickButtonType.TopSpin:
                cueBallTrajectory.UpdateTrajectoryTopSpin(dir * speed);
                break;
            case ShootPanel.KickButtonType.BackSpin:
                cueBallTrajectory.UpdateTrajectoryBackSpin(dir * speed);
                break;
            case ShootPanel.KickButtonType.LeftSpin:
                cueBallTrajectory.UpdateTrajectorySideSpin(dir * speed, PreviewedSideSpin);
                break;
            case ShootPanel.KickButtonType.RightSpin:
                cueBallTrajectory.UpdateTrajectorySideSpin(dir * speed, -PreviewedSideSpin);
                break;
            case ShootPanel.KickButtonType.JumpShot:
                cueBallTrajectory.UpdateTrajectoryJumpShot(dir.WithY(PreviewedJumpLift).Normalized * speed * PreviewedJumpShare);
                break;
            default:
                cueBallTrajectory.Show(false);
                break;
        }
    }
}
