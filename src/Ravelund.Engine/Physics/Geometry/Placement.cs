namespace Ravelund.Engine.Physics;

/// <summary>Where a node is in the world.</summary>
readonly record struct Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static Placement Of(Spatial node) => new(node.Position, node.Rotation, node.WorldScale);

    public Vector3 ToWorld(Vector3 local) => Position + Rotation * (local * Scale);
}
