namespace Ravelund.Game.Foundation;

/// <summary>Keeps its node turning.</summary>
public sealed class Rotator : RoomEffect
{
    /// <summary>Degrees a frame about the node's own axes.</summary>
    public Vector3 rotationSpeed = Vector3.One;

    protected override void Frame() => Node.LocalRotation = Quaternion.Normalize(Node.LocalRotation * Quaternion.Euler(rotationSpeed));
}
