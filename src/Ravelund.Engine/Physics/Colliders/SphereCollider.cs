/*
 * Caches one world sphere when placed, and answers gaps and contact feeling from it.
 */
namespace Ravelund.Engine.Physics;

/// <summary>A ball. It grows with the largest of its node's scales.</summary>
public sealed class SphereCollider(float radius = 0.5f) : Collider
{
    Sphere sphere;

    public float Radius => radius;

    internal override ReadOnlySpan<Sphere> Feelers => new(in sphere);

    internal override Gap GapTo(Vector3 point, float within)
    {
        var offset = point - sphere.Centre;
        var distance = offset.Length();
        // At the very centre there is no direction to divide out, so up stands in and the distance
        // is minus the radius.
        return new(distance > 0 ? offset / distance : Vector3.Up, distance - sphere.Radius);
    }

    internal override Vector3 InertiaPerMass(Vector3 scale) => new(0.4f * Scaled(scale) * Scaled(scale));

    private protected override Extent Place(Placement place)
    {
        sphere = new(place.Position, Scaled(place.Scale));
        return Extent.Around(sphere.Centre, sphere.Radius);
    }

    /// <summary>
    /// Absolute values keep a mirrored node from shrinking the ball: radius 0.5 at scale (1, -3, 2)
    /// gives 1.5.
    /// </summary>
    float Scaled(Vector3 scale) => radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
}
