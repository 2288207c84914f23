using System.Runtime.InteropServices;

namespace Ravelund.Engine.Graphics;

/// <summary>
/// Merges shapes into one mesh, which is one draw call. Each shape takes the place, colour and shading that were set last,
/// and is centred on its place unless it says otherwise.
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<MeshVertex> vertices = [];
    readonly List<int> indices = [];
    Brush brush = new(Matrix4x4.Identity, Matrix4x4.Identity, _ => Colour.White, _ => default, new(0, 0, 1, 1), false);

    public MeshBuilder At(float x, float y, float z) => At(new(x, y, z));

    /// <summary>Where the next shapes go, in the current group: scaled, then turned by Euler angles, then moved.</summary>
    public MeshBuilder At(Vector3 position, Vector3 angles = default, Vector3? scale = null) =>
        At(position, Quaternion.Euler(angles), scale);

    public MeshBuilder At(Vector3 position, Quaternion rotation, Vector3? scale = null)
    {
        var place = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation);
        place.Translation = position;
        return Use(brush with { Place = place * brush.Origin });
    }

    /// <summary>Builds something of many shapes with the current place as its origin. What it sets is forgotten afterwards.</summary>
    public MeshBuilder Group(Action<MeshBuilder> build)
    {
        var outer = brush;
        build(Use(brush with { Origin = brush.Place }));
        return Use(outer);
    }

    public MeshBuilder Paint(Colour colour) => Paint(_ => colour);

    public MeshBuilder Paint(int rgb) => Paint(Colour.Hex(rgb));

    /// <summary>Colours each vertex by where it lies in its own shape.</summary>
    public MeshBuilder Paint(Func<Vector3, Colour> colourAt) => Use(brush with { ColourAt = colourAt });

    /// <summary>The part of the texture that each shape is wrapped in, from its lower left. More than the whole repeats it.</summary>
    public MeshBuilder Uv(Rect part) => Use(brush with { Uv = part });

    /// <summary>Shows the facets of round shapes.</summary>
    public MeshBuilder Flat() => Use(brush with { Flat = true });

    public MeshBuilder Smooth() => Use(brush with { Flat = false });

    public MeshBuilder Skin(BoneBlend bones) => Skin(_ => bones);

    /// <summary>Ties each vertex to bones by where it lies in the finished mesh.</summary>
    public MeshBuilder Skin(Func<Vector3, BoneBlend> bonesAt) => Use(brush with { BonesAt = bonesAt });

    /// <summary>Adds a copy of a mesh, its own colours multiplied by the current one.</summary>
    public MeshBuilder Add(Mesh mesh) => Add(mesh.Vertices, mesh.Indices);

    public MeshBuilder Add(ReadOnlySpan<MeshVertex> shape, ReadOnlySpan<int> triangles)
    {
        Matrix4x4.Invert(brush.Place, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var placed = new MeshVertex[shape.Length];
        for (var i = 0; i < shape.Length; i++)
        {
            var position = Vector3.Transform(shape[i].Position, brush.Place);
            placed[i] = new(
                position,
                Vector3.TransformNormal(shape[i].Normal, forNormals).Normalized,
                brush.Uv.Min + shape[i].Uv * brush.Uv.Size,
                shape[i].Colour * brush.ColourAt(shape[i].Position),
                brush.BonesAt(position));
        }

        var first = vertices.Count;
        if (!brush.Flat)
            vertices.AddRange(placed);
        var (second, third) = brush.Place.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + second], triangles[i + third]);
            var facing = Vector3.Cross(placed[b].Position - placed[a].Position, placed[c].Position - placed[a].Position);
            if (facing.LengthSquared() < 1e-16f)
                continue;
            if (brush.Flat)
                AddFacet([placed[a], placed[b], placed[c]], Vector3.Normalize(facing));
            else
                indices.AddRange([first + a, first + b, first + c]);
        }
        return this;
    }

    public Mesh Build() => new(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));

    static int[] GridTriangles(int columns, int rows)
    {
        List<int> triangles = [];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var (low, high) = (row * (columns + 1) + column, (row + 1) * (columns + 1) + column);
                triangles.AddRange([low, high, high + 1, low, high + 1, low + 1]);
            }
        }
        return [.. triangles];
    }

    static MeshVertex[] GridVertices(int columns, int rows, Func<int, int, MeshVertex> vertexAt) =>
        [.. Enumerable.Range(0, (columns + 1) * (rows + 1)).Select(i => vertexAt(i % (columns + 1), i / (columns + 1)))];

    static MeshVertex Corner(Vector3 position, Vector3 normal, float u, float v) => new(position, normal, new(u, v), Colour.White);

    // Seen from the front, columns run to the right and rows upwards.
    MeshBuilder Grid(int columns, int rows, Func<int, int, MeshVertex> vertexAt) =>
        Add(GridVertices(columns, rows, vertexAt), GridTriangles(columns, rows));

    void AddFacet(ReadOnlySpan<MeshVertex> corners, Vector3 normal)
    {
        foreach (var corner in corners)
        {
            indices.Add(vertices.Count);
            vertices.Add(corner with { Normal = normal });
        }
    }

    MeshBuilder Use(Brush next)
    {
        brush = next;
        return this;
    }

    sealed record Brush(
        Matrix4x4 Origin, Matrix4x4 Place, Func<Vector3, Colour> ColourAt, Func<Vector3, BoneBlend> BonesAt, Rect Uv, bool Flat);
}
