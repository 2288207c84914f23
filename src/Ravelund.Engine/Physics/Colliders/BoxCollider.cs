/*
 * Keeps a box's world placement and scaled half size, refreshed by Place whenever the base class
 * moves the collider. GapTo measures from that stored pose. Place also sets eight small spheres
 * into the corners, which serve as the feelers.
 */
namespace Ravelund.Engine.Physics;

/// <summary>A box that follows its node. It meets spheres with its whole surface, and other shapes with its corners.</summary>
public sealed class BoxCollider(Vector3 size) : Collider
{
    const float CornerRadius = 0.08f;

    readonly Sphere[] corners = new Sphere[8];
    Placement placed;
    Vector3 half;

    public Vector3 Size => size;

    internal override ReadOnlySpan<Sphere> Feelers => corners;

    internal override Gap GapTo(Vector3 point, float within)
    {
        var local = Quaternion.Conjugate(placed.Rotation) * (point - placed.Position);
        // Zero when the point is inside, since clamping then leaves it unchanged.
        var outside = local - Vector3.Clamp(local, -half, half);
        if (outside.Length() is > 0 and var distance)
            return new(placed.Rotation * (outside / distance), distance);

        // From inside, the way out is through the nearest face: half (1, 1, 1) and local (0.9, 0,
        // 0) give depths (0.1, 1, 1), so the gap is +x at -0.1.
        var depth = half - Vector3.Abs(local);
        var axis = depth.X < depth.Y && depth.X < depth.Z ? Vector3.UnitX : depth.Y < depth.Z ? Vector3.UnitY : Vector3.UnitZ;
        return new(placed.Rotation * Vector3.CopySign(axis, local), -Vector3.Dot(depth, axis));
    }

    internal override Vector3 InertiaPerMass(Vector3 scale) => BoxInertiaPerMass(size * scale);

    internal static Vector3 BoxInertiaPerMass(Vector3 size) => (new Vector3(size.LengthSquared()) - size * size) / 12;

    private protected override Extent Place(Placement place)
    {
        (placed, half) = (place, Vector3.Abs(size * place.Scale) / 2);
        // A thin box gets smaller spheres, or their centres would cross over its middle.
        var radius = MathF.Min(CornerRadius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var bounds = Extent.Empty;
        for (var i = 0; i < corners.Length; i++)
        {
            // The three bits of i choose the signs: 5 gives (1, -1, 1).
            var side = new Vector3(i & 1, i >> 1 & 1, i >> 2) * 2 - Vector3.One;
            corners[i] = new(place.Position + place.Rotation * (side * (half - new Vector3(radius))), radius);
            bounds = bounds.Including(place.Position + place.Rotation * (side * half));
        }
        return bounds;
    }
}
