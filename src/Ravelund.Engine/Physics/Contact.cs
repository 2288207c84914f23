namespace Ravelund.Engine.Physics;

/// <summary>A meeting of two colliders, as one of them saw it.</summary>
/// <param name="Other">The node that it met.</param>
/// <param name="Normal">Points away from the other, so it is up for something that lands.</param>
/// <param name="RelativeVelocity">The other's velocity less its own, just before they met.</param>
public readonly record struct Contact(Spatial Other, Vector3 Normal, Vector3 RelativeVelocity)
{
    public string? Tag => Other.Tag;
}
