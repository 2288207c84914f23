namespace Ravelund.Engine.Graphics;

/// <summary>Cuts flat outlines into triangles.</summary>
static class Polygons
{
    public static Vector2[] Clockwise(IReadOnlyList<Vector2> outline)
    {
        var area = outline.Select((point, i) => Vector2.Cross(point, outline[(i + 1) % outline.Count])).Sum();
        return [.. area > 0 ? outline.Reverse() : outline];
    }

    /// <summary>Clips the ears off a clockwise outline, one by one. One that crosses itself is filled as far as it can be.</summary>
    public static int[] Triangulate(Vector2[] points)
    {
        List<int> left = [.. Enumerable.Range(0, points.Length)], triangles = [];
        for (var tip = 0; tip < left.Count && left.Count >= 3; tip++)
        {
            var (a, b, c) = (left[(tip + left.Count - 1) % left.Count], left[tip], left[(tip + 1) % left.Count]);
            if (Bend(points[a], points[b], points[c]) > 0 || left.Any(i => Covers(points[a], points[b], points[c], points[i])))
                continue;
            triangles.AddRange([a, b, c]);
            left.RemoveAt(tip);
            tip = -1;
        }
        return [.. triangles];
    }

    static float Bend(Vector2 a, Vector2 b, Vector2 c) => Vector2.Cross(b - a, c - a);

    static bool Covers(Vector2 a, Vector2 b, Vector2 c, Vector2 point) =>
        point != a && point != b && point != c && Bend(a, b, point) <= 0 && Bend(b, c, point) <= 0 && Bend(c, a, point) <= 0;
}
