/*
 * Holds triangle corners in the node's space and rebuilds the world triangles whenever Place runs.
 * GapTo gives the nearest triangle's answer, and Sweep the earliest hit among them. Each distinct
 * corner also carries a small sphere as a feeler.
 */
namespace Ravelund.Engine.Physics;

/// <summary>
/// A skin of triangles, three corners to each, solid from both sides. A sphere meets only its nearest point, so it rolls over
/// the seams without a bump; give a floor and its walls a collider each.
/// </summary>
public sealed class MeshCollider : Collider
{
    const float CornerRadius = 0.05f;

    readonly Vector3[] corners;
    readonly Vector3[] distinctCorners;
    readonly Triangle[] triangles;
    readonly Sphere[] feelers;

    public MeshCollider(IEnumerable<Vector3> corners)
    {
        this.corners = [.. corners];
        // Corners shared by neighbouring triangles get one feeler, not several at the same spot.
        distinctCorners = [.. this.corners.Distinct()];
        triangles = new Triangle[this.corners.Length / 3];
        feelers = new Sphere[distinctCorners.Length];
    }

    internal override ReadOnlySpan<Sphere> Feelers => feelers;

    internal override Gap GapTo(Vector3 point, float within)
    {
        var reach = Extent.Around(point, within);
        // Returned unchanged when no triangle's box meets the reach, so the caller sees a gap too
        // wide to touch.
        var nearest = new Gap(Vector3.Up, float.MaxValue);
        foreach (ref readonly var triangle in triangles.AsSpan())
        {
            if (triangle.Bounds.Meets(reach) && triangle.GapTo(point) is var gap && gap.Distance < nearest.Distance)
                nearest = gap;
        }
        return nearest;
    }

    /// <summary>
    /// SweepConvex needs a convex shape, which each triangle is and the whole mesh need not be. Min
    /// passes over nulls, and gives null when nothing is hit.
    /// </summary>
    internal override float? Sweep(Ray path, float radius) => triangles.Min(triangle => SweepConvex(path, radius, triangle.GapTo));

    internal override Vector3 InertiaPerMass(Vector3 scale)
    {
        // The mesh is weighed as its bounding box, scaled but not turned.
        var bounds = distinctCorners.Aggregate(Extent.Empty, (extent, corner) => extent.Including(corner * scale));
        return BoxCollider.BoxInertiaPerMass(bounds.Max - bounds.Min);
    }

    private protected override Extent Place(Placement place)
    {
        for (var i = 0; i < triangles.Length; i++)
            triangles[i] = new(place.ToWorld(corners[3 * i]), place.ToWorld(corners[3 * i + 1]), place.ToWorld(corners[3 * i + 2]));
        var bounds = Extent.Empty;
        for (var i = 0; i < feelers.Length; i++)
        {
            feelers[i] = new(place.ToWorld(distinctCorners[i]), CornerRadius);
            bounds = bounds.Including(feelers[i].Centre);
        }
        return bounds;
    }
}
