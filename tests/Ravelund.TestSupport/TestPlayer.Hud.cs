using Ravelund.Game.Foundation;
using Ravelund.Game.MatchScreens;

namespace Ravelund.TestSupport;

// A turn played with the mouse alone.
public partial class TestPlayer
{
    public MainUI Hud => Get<MainUI>();

    /// <summary>Waits for the view from above, and leaves the cue ball where it is.</summary>
    public void ConfirmCueBall()
    {
        Click(Hud.ballInHandDialog.okButton, withinSeconds: 20);
        RunUntil(() => !Hud.ballInHandDialog.Active, withinSeconds: 1);
    }

    /// <summary>Drags across the table until the camera looks that way, as nearly as whole units of the canvas allow.</summary>
    public void DragToAim(float yaw)
    {
        const float goodEnough = 0.05f;
        RunUntil(() => Hud.aimPanel.IsLive);
        Run(1);
        var start = new Vector2(Screen.Width / 2, 800);
        for (var drags = 0; drags < 12 && MathF.Abs(Error()) > goodEnough; drags++)
        {
            // The turn grows with the square of the drag.
            var travel = MathF.Min(300, MathF.Round(MathF.Sqrt(MathF.Abs(Error()) * Screen.Width * 0.9f)));
            Drag(start, start + new Vector2(MathF.CopySign(travel, Error()), 0));
        }

        float Error() => Maths.DeltaAngle(Match.mainCamera.EulerAngles.Y, yaw);
    }

    /// <summary>From aiming, or from the cue ball in hand, to the shot controls at rest.</summary>
    public void OpenShotControls()
    {
        RunUntil(() => Hud.aimPanel.IsLive || Hud.ballInHandDialog.IsLive);
        if (Hud.ballInHandDialog.IsLive)
            ConfirmCueBall();
        Click(Hud.aimPanel.okButton);
        RunUntil(() => Hud.shootPanel.IsLive);
        Run(0.8f);
    }

    public void ClickPower(float power)
    {
        var bar = Hud.shootPanel.powerBarSlider.CanvasBounds;
        Click(new Vector2(bar.Centre.X, bar.Y + bar.Height * power));
    }

    public void ClickDial(ShootPanel.KickButtonType kick) => Click(Hud.shootPanel.spinnerImage.KickButtons[(int)kick]);

    /// <summary>Clicks the kick button, and waits until the footballer starts his run-up.</summary>
    public void ClickKick()
    {
        Click("KICK");
        RunUntil(() => !Hud.actionPanel.Active, withinSeconds: 2);
    }
}
