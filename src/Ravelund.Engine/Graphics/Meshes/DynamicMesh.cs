using System.Runtime.InteropServices;

namespace Ravelund.Engine.Graphics;

/// <summary>A mesh that changes from frame to frame: cloth, a line, a cloud of particles.</summary>
public sealed class DynamicMesh() : Mesh([], [])
{
    readonly List<MeshVertex> vertices = [];
    readonly List<int> indices = [];

    /// <summary>Starts as a copy of another mesh.</summary>
    public DynamicMesh(Mesh shape) : this()
    {
        vertices.AddRange(shape.Vertices);
        indices.AddRange(shape.Indices);
        Bounds = shape.Bounds;
    }

    public override ReadOnlySpan<MeshVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public override ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>Rises with every change.</summary>
    public int Version { get; private set; }

    /// <summary>Gives every vertex a new place, and the normals to match.</summary>
    public void Move(ReadOnlySpan<Vector3> positions)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(positions.Length, vertices.Count);
        for (var i = 0; i < vertices.Count; i++)
            vertices[i] = vertices[i] with { Position = positions[i], Normal = Vector3.Zero };
        for (var i = 0; i < indices.Count; i++)
        {
            var first = i - i % 3;
            var (a, b, c) = (positions[indices[first]], positions[indices[first + 1]], positions[indices[first + 2]]);
            vertices[indices[i]] = vertices[indices[i]] with { Normal = vertices[indices[i]].Normal + Vector3.Cross(b - a, c - a) };
        }
        for (var i = 0; i < vertices.Count; i++)
            vertices[i] = vertices[i] with { Normal = vertices[i].Normal.Normalized };
        Bounds = Measure(Vertices);
        Version++;
    }

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        Version++;
    }

    /// <summary>Adds four corners that run clockwise when seen from the front.</summary>
    public void AddQuad(in MeshVertex a, in MeshVertex b, in MeshVertex c, in MeshVertex d)
    {
        var first = vertices.Count;
        vertices.AddRange([a, b, c, d]);
        indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        var added = Measure(Vertices[first..]);
        Bounds = first == 0 ? added : Bounds.Including(added.Min).Including(added.Max);
        Version++;
    }
}
