/*
 * Measures the gap from one triangle to a point: straight to the face if the point lies over it,
 * otherwise to the closest of its three edges.
 */
namespace Ravelund.Engine.Physics;

/// <summary>One face of a mesh collider, in the world.</summary>
readonly struct Triangle(Vector3 a, Vector3 b, Vector3 c)
{
    public readonly Extent Bounds = Extent.Empty.Including(a).Including(b).Including(c);

    /// <summary>
    /// Zero for a triangle with next to no area, which sends GapTo to the edges alone.
    /// </summary>
    readonly Vector3 normal = Vector3.Cross(b - a, c - a).Normalized;

    public Gap GapTo(Vector3 point)
    {
        if (normal != Vector3.Zero && IsInside(a, b, point) && IsInside(b, c, point) && IsInside(c, a, point))
        {
            var height = Vector3.Dot(point - a, normal);
            // The normal flips to the point's side, so the distance is not negative on either.
            return height < 0 ? new(-normal, -height) : new(normal, height);
        }
        var offset = Shorter(FromEdge(a, b, point), Shorter(FromEdge(b, c, point), FromEdge(c, a, point)));
        return new(offset.Normalized, offset.Length());
    }

    static Vector3 Shorter(Vector3 one, Vector3 other) => one.LengthSquared() < other.LengthSquared() ? one : other;

    static Vector3 FromEdge(Vector3 from, Vector3 to, Vector3 point)
    {
        var edge = to - from;
        // The floor under the divisor keeps an edge of no length from giving 0 / 0; its start is
        // then the nearest point.
        return point - from - edge * Maths.Clamp01(Vector3.Dot(point - from, edge) / MathF.Max(edge.LengthSquared(), float.Epsilon));
    }

    bool IsInside(Vector3 from, Vector3 to, Vector3 point) => Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= 0;
}
