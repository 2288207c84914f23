namespace Ravelund.Game.Match;

/// <summary>Keeps a label in the world facing the viewer.</summary>
public sealed class BallText : Component<Spatial>
{
    protected override void Frame()
    {
        if (Camera.Main is { } camera)
            Node.Rotation = Quaternion.LookRotation(camera.Forward);
    }
}
