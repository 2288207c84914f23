namespace Ravelund.Game.Match;

// The match camera: it orbits the cue ball while the player aims, and the table otherwise.
public sealed partial class GameManager
{
    const float WatchingPitch = 30;
    const float LowestPitch = 10;
    const float HighestPitch = 60;
    const float KickingDistance = -8;
    const float KickingHeight = 5.15f;

    /// <summary>The kick is watched from this many degrees to one side.</summary>
    const float KickSwing = 30;

    // Shares of what is left, in each frame.
    const float TurnEasing = 0.15f;
    const float MoveEasing = 0.1f;

    // Degrees for a movement of a whole width, a whole width away from the press: the farther the drag, the faster it turns.
    public const float FreeDragRate = 4 * 360;
    const float RefineDragRate = 360;

    static readonly Vector3 HomeView = new(0, 10, -17);
    static readonly Vector3 HomeAngles = new(WatchingPitch, 0, 0);
    static readonly Vector3 PlayerSelectAngles = new(WatchingPitch, 305, 0);

    public bool withMouseInteraction = true;

    Vector3 cameraTargetPos;

    /// <summary>Along the camera's own line of sight, so negative: it stands behind its target.</summary>
    float cameraDistance = -25;

    float shotCameraCurrentZoom;
    bool cameraRotatedByPlayerAfterShot;
    bool mouseDownFlag;
    bool mouseDownOnRefineBarFlag;
    Vector2 mouseDownPos;

    static bool AreShotControlsOpen => MainUI.GetInstance().GetState() == MainUI.State.Shoot;

    float CameraYaw => mainCamera.EulerAngles.Y;
    Vector3 WantedCameraPosition => cameraTargetPos + mainCamera.Forward * cameraDistance;

    public float GetCameraDistance() => cameraDistance;

    /// <summary>How far behind the cue ball the camera stands while the player aims.</summary>
    public float GetAimingCameraDistance() =>
        AreShotControlsOpen ? KickingDistance : (table?.cameraDistanceShot ?? KickingDistance) + shotCameraCurrentZoom;

    public Vector3 GetCameraTargetPos() => cameraTargetPos;

    public void OnMouseDown()
    {
        if (!mouseDownFlag)
            mouseDownPos = Pointer.Position;
        mouseDownFlag = true;
    }

    public void OnMouseDownOnRefineBar()
    {
        mouseDownOnRefineBarFlag = true;
        OnMouseDown();
    }

    public void OnMouseUp() => (mouseDownFlag, mouseDownOnRefineBarFlag) = (false, false);

    /// <summary>A press that went down on the table, and not on a control over it, is held.</summary>
    public bool IsTableHeld => mouseDownFlag && Pointer.IsHeld;

    public void OnShotCameraCurrentZoomChanged(float delta)
    {
        if (isGameRunning && table != null)
            shotCameraCurrentZoom = Math.Clamp(shotCameraCurrentZoom + delta, table.cameraDistanceShotMax - table.cameraDistanceShot, 0);
    }

    /// <summary>The pitch behind the shot controls. Without the aim line, the player needs to see farther along the shot.</summary>
    /// <remarks>A desktop window has no cut-out, so its safe area is the whole height, and the term that raises the pitch for a cut-out
    /// is always 0.</remarks>
    public float getCameraYAngleForShootState() =>
        cueBallTrajectoryEnabled ? WatchingPitch : 13.5f * (1 + Screen.Width / Screen.Height - 9f / 16);

    /// <summary>Puts the camera at once where it stands while the player aims, behind the cue ball and turned to <paramref name="yaw"/>.</summary>
    public void PlaceCameraBehindCueBall(float yaw)
    {
        (cameraTargetPos, cameraDistance) = (cueBall.Position, GetAimingCameraDistance());
        mainCamera.EulerAngles = new(WatchingPitch, yaw, 0);
        mainCamera.Position = WantedCameraPosition;
    }

    /// <summary>Behind the head rail, looking up the table.</summary>
    void ResetCamera() => (mainCamera.Position, mainCamera.EulerAngles) = (HomeView, HomeAngles);

    void ShowPlayerSelectView(Table table) =>
        (mainCamera.Position, mainCamera.EulerAngles) = (table.playerSelectCameraPosition, PlayerSelectAngles);

    /// <summary>In each physics step.</summary>
    void ChooseCameraTarget(Table table)
    {
        (cameraTargetPos, var distance) = gameState switch
        {
            GameState.Inactive or GameState.Observer => (table.Position, table.cameraDistanceObserver),
            GameState.Shot => (cueBall.Position, GetAimingCameraDistance()),
            GameState.ShotInProgress => (table.Position, table.cameraDistanceShotInProgress),
            GameState.Running => (table.Position, table.cameraDistanceRunning),
            _ => (cameraTargetPos, cameraDistance),
        };
        if (withMouseInteraction)
            cameraDistance = distance;
    }

    /// <summary>In each frame, except while a footballer walks on.</summary>
    void MoveCamera()
    {
        if (table == null)
            return;
        if (mouseDownFlag && !MainUI.GetInstance().ballInHandDialog.Active)
            FollowDrag(table);
        EaseCameraRotation();
        if (mainCamera.Active)
            EaseCameraPosition(table);
    }

    void FollowDrag(Table table)
    {
        cameraRotatedByPlayerAfterShot = true;
        if (Pointer.IsHeld)
            Orbit(table, Vector2.Abs(mouseDownPos - Pointer.Position) * Pointer.Delta / (Screen.Width * Screen.Width));
        UpdateCueBallTrajectory(false);
        TutorialManager.GetInstance().OnAim((int)CameraYaw);
    }

    void Orbit(Table table, Vector2 drag)
    {
        if (gameState != GameState.Shot)
        {
            mainCamera.RotateAround(table.Position, Vector3.Up, drag.X * FreeDragRate);
        }
        else if (mouseDownOnRefineBarFlag)
        {
            mainCamera.EulerAngles = new(getCameraYAngleForShootState(), CameraYaw + drag.X * RefineDragRate, 0);
            mainCamera.Position = WantedCameraPosition.WithY(KickingHeight);
        }
        else
        {
            var turn = drag * FreeDragRate;
            UtilsEngine.OrbitCamera(mainCamera, cueBall.Position, turn.X, -turn.Y, LowestPitch, HighestPitch, false);
        }
    }

    void EaseCameraRotation()
    {
        if (AreShotControlsOpen)
            TurnCameraTowards(getCameraYAngleForShootState(), CameraYaw);
        else if (gameState == GameState.ShotInProgress)
            TurnCameraTowards(WatchingPitch, cameraRotatedByPlayerAfterShot ? CameraYaw : shotDir - KickSwing);
        else if (gameState == GameState.Observer)
            TurnCameraTowards(WatchingPitch, CameraYaw);
    }

    void TurnCameraTowards(float pitch, float yaw)
    {
        var angles = mainCamera.EulerAngles;
        var left = new Vector3(Maths.DeltaAngle(angles.X, pitch), Maths.DeltaAngle(angles.Y, yaw), 0);

        // Once it is there it is left alone, or rounding would walk the player's aim away.
        if (left.LengthSquared() > 1e-5f)
            mainCamera.EulerAngles = angles + left * TurnEasing;
    }

    void EaseCameraPosition(Table table)
    {
        if (AreShotControlsOpen)
            mainCamera.Position = Vector3.Lerp(mainCamera.Position, WantedCameraPosition.WithY(KickingHeight), MoveEasing);
        else if (gameState == GameState.PlayerSelect)
            ShowPlayerSelectView(table);
        else
            mainCamera.Position = Vector3.Lerp(mainCamera.Position, WantedCameraPosition, gameState == GameState.Inactive ? 1 : MoveEasing);
    }
}
