namespace Ravelund.Engine.Graphics;

// Round shapes. Their axis is y, and the middle of their texture faces +z.
public sealed partial class MeshBuilder
{
    const float CreaseDegrees = 50;

    public MeshBuilder Sphere(float radius, int sides = 16) => Turn(Arc(Vector2.Zero, radius, -90, 90, Math.Max(2, sides / 2)), sides);

    /// <summary>A cylinder with round ends, <paramref name="height"/> long with them.</summary>
    public MeshBuilder Capsule(float radius, float height, int sides = 12)
    {
        var (end, steps) = (new Vector2(0, MathF.Max(0, height / 2 - radius)), Math.Max(2, sides / 4));
        return Turn([.. Arc(-end, radius, -90, 0, steps), .. Arc(end, radius, 0, 90, steps)], sides);
    }

    /// <summary>A level ring; <paramref name="radius"/> reaches to the middle of its tube.</summary>
    public MeshBuilder Torus(float radius, float tubeRadius, int sides = 24, int tubeSides = 8) =>
        Turn(Arc(new(radius, 0), tubeRadius, -180, 180, tubeSides), sides);

    public MeshBuilder Cylinder(float radius, float height, int sides = 16) => Cone(radius, height, radius, sides);

    public MeshBuilder Cone(float radius, float height, float topRadius = 0, int sides = 16)
    {
        var slope = Vector2.Normalize(new(height, radius - topRadius));
        Turn([(new(radius, -height / 2), slope), (new(topRadius, height / 2), slope)], sides);
        return Lid(radius, 0, -height / 2, -1, sides).Lid(topRadius, 0, height / 2, 1, sides);
    }

    /// <summary>A level disc facing up, or a ring when it has a hole.</summary>
    public MeshBuilder Disc(float radius, float holeRadius = 0, int sides = 24) => Lid(radius, holeRadius, 0, 1, sides);

    /// <summary>Turns a profile of (radius, height) points, from the bottom up the outside, about y. Sharp bends stay sharp.</summary>
    public MeshBuilder Lathe(IReadOnlyList<Vector2> profile, int sides = 16)
    {
        List<(Vector2, Vector2)> rings = [];
        for (var i = 0; i < profile.Count; i++)
        {
            var (below, above) = (Outward(Math.Max(i - 1, 0)), Outward(Math.Min(i, profile.Count - 2)));
            if (Vector2.Dot(below, above) < MathF.Cos(CreaseDegrees * Maths.ToRadians))
                rings.AddRange([(profile[i], below), (profile[i], above)]);
            else
                rings.Add((profile[i], below + above));
        }
        return Turn([.. rings], sides);

        Vector2 Outward(int i) => new Vector3(profile[i + 1].Y - profile[i].Y, profile[i].X - profile[i + 1].X, 0).Normalized.AsVector2();
    }

    public MeshBuilder Tube(IReadOnlyList<Vector3> points, float radius, int sides = 8) => Tube(points, _ => radius, sides);

    /// <summary>A pipe through the points, closed at both ends, whose radius is given from 0 at the first to 1 at the last.</summary>
    public MeshBuilder Tube(IReadOnlyList<Vector3> points, Func<float, float> radiusAt, int sides = 8)
    {
        var last = points.Count - 1;
        var frames = new (Vector3 Along, Vector3 Side)[points.Count];
        var side = Quaternion.LookRotation(points[1] - points[0]) * Vector3.Right;
        for (var i = 0; i <= last; i++)
        {
            var along = (points[Math.Min(i + 1, last)] - points[Math.Max(i - 1, 0)]).Normalized;
            side = (side - along * Vector3.Dot(side, along)).Normalized;
            frames[i] = (along, side);
        }

        // A row more at each end makes its lid, which shares the rim's vertices so that an ink line stays unbroken.
        return Grid(sides, last + 2, (column, row) =>
        {
            var i = Math.Clamp(row - 1, 0, last);
            var outward = Quaternion.AngleAxis(-360f * column / sides, frames[i].Along) * frames[i].Side;
            var radius = row == 0 || row == last + 2 ? 0 : radiusAt((float)i / last);
            var normal = row == 0 ? -frames[i].Along : row == last + 2 ? frames[i].Along : outward;
            return Corner(points[i] + outward * radius, normal, (float)column / sides, (float)i / last);
        });
    }

    /// <summary>Any smooth sheet, from u and v between 0 and 1. Seen from the front, u runs to the right and v upwards.</summary>
    public MeshBuilder Surface(int columns, int rows, Func<float, float, Vector3> pointAt)
    {
        var triangles = GridTriangles(columns, rows);
        var corners = GridVertices(columns, rows, (column, row) =>
        {
            var (u, v) = ((float)column / columns, (float)row / rows);
            return Corner(pointAt(u, v), Vector3.Zero, u, v);
        });

        // Corners that meet, at a seam or a pole, share one normal.
        Dictionary<Vector3, Vector3> normals = [];
        foreach (var triangle in triangles.Chunk(3))
        {
            var (a, b, c) = (corners[triangle[0]].Position, corners[triangle[1]].Position, corners[triangle[2]].Position);
            foreach (var point in (ReadOnlySpan<Vector3>)[a, b, c])
                normals[Snap(point)] = normals.GetValueOrDefault(Snap(point)) + Vector3.Cross(Snap(b) - Snap(a), Snap(c) - Snap(a));
        }
        return Add([.. corners.Select(corner => corner with { Normal = normals[Snap(corner.Position)].Normalized })], triangles);

        static Vector3 Snap(Vector3 point) => Vector3.Round(point * 4096);
    }

    static (Vector2 Point, Vector2 Normal)[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(step => float.SinCosPi(Maths.Lerp(fromDegrees, toDegrees, (float)step / steps) / 180))
            .Select(angle => new Vector2(angle.CosPi, angle.SinPi))
            .Select(normal => (centre + normal * radius, normal)),
    ];

    static Vector3 Around(Vector2 point, float turn)
    {
        var (sin, cos) = float.SinCosPi(2 * turn);
        return new(point.X * sin, point.Y, -point.X * cos);
    }

    MeshBuilder Turn((Vector2 Point, Vector2 Normal)[] rings, int sides) => Grid(sides, rings.Length - 1, (column, row) =>
    {
        var u = (float)column / sides;
        return Corner(Around(rings[row].Point, u), Around(rings[row].Normal, u), u, (float)row / (rings.Length - 1));
    });

    MeshBuilder Lid(float radius, float holeRadius, float height, int facing, int sides) =>
        radius <= 0 ? this : Grid(sides, 1, (column, row) =>
        {
            var onRim = row == (facing > 0 ? 0 : 1);
            var point = Around(new(onRim ? radius : holeRadius, height), (float)column / sides);
            return Corner(point, Vector3.Up * facing, 0.5f + point.X / radius / 2, 0.5f + point.Z / radius / 2);
        });
}
