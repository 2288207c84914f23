namespace Ravelund.Engine.Tweening;

/// <summary>A smooth path that is read by the fraction of its length, so that a steady fraction is a steady speed.</summary>
public sealed class Curve
{
    const int SamplesPerSegment = 32;

    readonly Vector3[] points;
    readonly float[] distances;

    Curve(int segments, Func<int, float, Vector3> pointOn)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 1);
        points = new Vector3[segments * SamplesPerSegment + 1];
        distances = new float[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var segment = Math.Min(i / SamplesPerSegment, segments - 1);
            points[i] = pointOn(segment, (float)i / SamplesPerSegment - segment);
            distances[i] = i == 0 ? 0 : distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }
    }

    public float Length => distances[^1];

    /// <summary>Cubic Bézier segments, four points each: start, the start's control point, the end's control point, end.</summary>
    public static Curve Bezier(params Vector3[] p) =>
        new(p.Length / 4, (i, t) => Cubic(p[4 * i], p[4 * i + 1], p[4 * i + 2], p[4 * i + 3], t));

    /// <summary>A spline through every point, and back to the first when it is closed.</summary>
    public static Curve Through(IReadOnlyList<Vector3> p, bool closed = false)
    {
        return new(closed ? p.Count : p.Count - 1, (i, t) =>
        {
            // Handles in proportion to their own segment keep a short one from doubling back beside a long one.
            var (start, end) = (Point(i), Point(i + 1));
            var handle = Vector3.Distance(start, end) / 3;
            return Cubic(start, start + Heading(i) * handle, end - Heading(i + 1) * handle, end, t);
        });

        Vector3 Heading(int i) => ((Point(i + 1) - Point(i)).Normalized + (Point(i) - Point(i - 1)).Normalized).Normalized;

        Vector3 Point(int i) => p[closed ? (i + p.Count) % p.Count : Math.Clamp(i, 0, p.Count - 1)];
    }

    public Vector3 At(float fraction)
    {
        var i = SampleAfter(fraction);
        return Vector3.Lerp(points[i - 1], points[i], Maths.InverseLerp(distances[i - 1], distances[i], fraction * Length));
    }

    public Vector3 DirectionAt(float fraction)
    {
        var i = SampleAfter(fraction);
        return (points[i] - points[i - 1]).Normalized;
    }

    static Vector3 Cubic(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }

    int SampleAfter(float fraction)
    {
        var found = Array.BinarySearch(distances, fraction * Length);
        return Math.Clamp(found < 0 ? ~found : found, 1, points.Length - 1);
    }
}
