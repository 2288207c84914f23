namespace Ravelund.Engine.Graphics;

// Shapes with flat faces.
public sealed partial class MeshBuilder
{
    static readonly (Vector3 Across, Vector3 Up)[] BoxFaces =
    [
        (Vector3.UnitX, Vector3.UnitY), (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitZ), (Vector3.UnitX, -Vector3.UnitZ),
    ];

    /// <summary>An upright sheet facing -z. Light is worked out at vertices, so give a large one cells if lamps shine on it.</summary>
    public MeshBuilder Quad(float width, float height, int columns = 1, int rows = 1) =>
        Sheet(Vector3.Zero, Vector3.UnitX * width, Vector3.UnitY * height, columns, rows);

    /// <summary>Four corners that run clockwise when seen from the front, starting at the lower left.</summary>
    public MeshBuilder Face(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var normal = Vector3.Cross(c - a, d - b).Normalized;
        MeshVertex[] corners = [Corner(a, normal, 0, 0), Corner(b, normal, 0, 1), Corner(c, normal, 1, 1), Corner(d, normal, 1, 0)];
        return Add(corners, [0, 1, 2, 0, 2, 3]);
    }

    /// <summary>A level sheet facing up, with the top of its texture towards +z.</summary>
    public MeshBuilder Floor(float width, float depth, int columns = 1, int rows = 1) =>
        Sheet(Vector3.Zero, Vector3.UnitX * width, Vector3.UnitZ * depth, columns, rows);

    public MeshBuilder Box(float width, float height, float depth) => Box(new(width, height, depth));

    public MeshBuilder Box(Vector3 size)
    {
        foreach (var (across, up) in BoxFaces)
            Sheet(Vector3.Cross(up, across) * size / 2, across * size, up * size, 1, 1);
        return this;
    }

    public MeshBuilder RoundedBox(Vector3 size, float radius, int steps = 2)
    {
        radius = MathF.Min(radius, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2);
        var core = size / 2 - new Vector3(radius);
        foreach (var (across, up) in BoxFaces)
        {
            var outward = Vector3.Cross(up, across);
            Grid(2 * steps + 1, 2 * steps + 1, (column, row) =>
            {
                var normal = (outward + across * Lean(column) + up * Lean(row)).Normalized;
                var point = (outward + across * Side(column) + up * Side(row)) * core + normal * radius;
                return Corner(point, normal, Vector3.Dot(point / size, across) + 0.5f, Vector3.Dot(point / size, up) + 0.5f);
            });
        }
        return this;

        float Side(int line) => line > steps ? 1 : -1;

        float Lean(int line) => MathF.Tan(MathF.PI / 4 * (line > steps ? line - steps - 1 : line - steps) / steps);
    }

    /// <summary>An outline in the xy plane, given a depth along z. It may be concave and run either way round.</summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float depth)
    {
        var points = Polygons.Clockwise(outline);
        var triangles = Polygons.Triangulate(points);
        var area = Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        Add(Cap(-1), triangles);
        Add(Cap(1), [.. Enumerable.Reverse(triangles)]);
        for (var i = 0; i < points.Length && depth > 0; i++)
        {
            var (from, to) = (points[i], points[(i + 1) % points.Length]);
            Face(new(from, -depth / 2), new(from, depth / 2), new(to, depth / 2), new(to, -depth / 2));
        }
        return this;

        MeshVertex[] Cap(float side) =>
        [
            .. points.Select(point =>
                new MeshVertex(new(point, side * depth / 2), Vector3.UnitZ * side, (point - area.Min) / area.Size, Colour.White)),
        ];
    }

    MeshBuilder Sheet(Vector3 centre, Vector3 across, Vector3 up, int columns, int rows) => Grid(columns, rows, (column, row) =>
    {
        var (u, v) = ((float)column / columns, (float)row / rows);
        return Corner(centre + across * (u - 0.5f) + up * (v - 0.5f), Vector3.Cross(up, across).Normalized, u, v);
    });
}
