namespace Ravelund.Game.Guided;

/// <summary>Sets a shot up for a lesson.</summary>
static class TutorialTable
{
    const float CameraPitch = 30;
    const float CameraHeight = 5.15f;

    static readonly Vector3 UnderTheTable = new(0, -5, 0);

    static GameManager Game => GameManager.GetInstance();

    public static Vector3 Looking(float yaw) => new(CameraPitch, yaw, 0);

    /// <summary>Puts the listed balls on the table and takes the rest out of play. An empty list moves nothing.</summary>
    public static void Lay(TutorialStageGame.BallInfo[] ballsInfo)
    {
        if (ballsInfo.Length == 0)
            return;
        foreach (var ball in Game.balls)
        {
            var listed = Array.Find(ballsInfo, info => info.id == ball.GetId());
            ball.ResetPosition(listed?.position ?? UnderTheTable);

            // Out of play too: a ball that is only put under the table falls, and the rules would take it as knocked off.
            ball.Active = listed != null;
        }
    }

    public static void AimCamera(Vector3 angles)
    {
        var camera = Game.mainCamera;
        camera.EulerAngles = angles;
        camera.Position = (Game.GetCameraTargetPos() + camera.Forward * Game.GetCameraDistance()).WithY(CameraHeight);
    }

    /// <summary>Anything but a positive value leaves the slider alone.</summary>
    public static void SetPower(float value)
    {
        if (value > 0)
            MainUI.GetInstance().shootPanel.powerBarSlider.Value = value;
    }

    public static void OpenShotControls()
    {
        var hud = MainUI.GetInstance();
        if (hud.shootPanel.IsVisible())
            return;
        hud.ShowActionPanel(true);
        hud.ShowShootPanel();
    }
}
