namespace Ravelund.Game.MatchScreens;

/// <summary>A camera that looks straight down on the table, and stands in for the match camera for a while.</summary>
public sealed class TopCamera : Camera
{
    public TopCamera() => (LocalRotation, Active) = (Quaternion.Euler(90, 0, 0), false);

    public void TakeOver()
    {
        var mainCamera = GameManager.GetInstance().mainCamera;
        (mainCamera.Active, LayerMask, Active, Main) = (false, mainCamera.LayerMask, true, this);
    }

    public void HandBack()
    {
        var mainCamera = GameManager.GetInstance().mainCamera;
        (Active, mainCamera.Active, Main) = (false, true, mainCamera);
    }

    /// <summary>Opens the view until it shows that much of the cloth on either side, however tall the canvas is.</summary>
    public void FitWidth(float halfWidth) => FieldOfView = 2 * MathF.Atan(halfWidth / Aspect / Position.Y) * Maths.ToDegrees;

    public Vector2 OnCanvas(Vector3 worldPoint) => WorldToCanvas(worldPoint).AsVector2();
}
