namespace Ravelund.Game.Match;

/// <summary>Keeps a quad facing the match camera and, as a backdrop, filling its view just inside the far plane.</summary>
public sealed class CameraQuad : Component<Spatial>
{
    const float FarPlaneMargin = 100;

    public bool facingCamera = true;
    public bool fullScreen;

    protected override void LateFrame()
    {
        var cam = GameManager.GetInstance().mainCamera;
        if (facingCamera)
            Node.Rotation = Quaternion.LookRotation(cam.Forward);
        if (!fullScreen)
            return;
        var distance = cam.Far - FarPlaneMargin;
        var height = 2 * distance * MathF.Tan(cam.VerticalAngle * Maths.ToRadians / 2);
        (Node.Position, Node.LocalScale) = (cam.Position + cam.Forward * distance, new(height * cam.Aspect, height, 1));
    }
}
