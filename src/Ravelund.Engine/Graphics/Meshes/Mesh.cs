namespace Ravelund.Engine.Graphics;

/// <summary>
/// Triangles that never change, so any number of models and games can share them. A triangle a, b, c faces along
/// (b - a) × (c - a): it runs clockwise when seen from the front.
/// </summary>
public class Mesh
{
    readonly MeshVertex[] vertices;
    readonly int[] indices;

    public Mesh(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices)
    {
        (this.vertices, this.indices) = (vertices.ToArray(), indices.ToArray());
        if (indices.Length % 3 != 0 || indices.ContainsAnyExceptInRange(0, Math.Max(vertices.Length - 1, 0)))
            throw new ArgumentException("Each triangle needs three of the mesh's vertices.", nameof(indices));
        Bounds = Measure(vertices);
    }

    /// <summary>A square of side 1 in the xy plane, facing -z: pitched by 90 degrees, it lies face up.</summary>
    public static Mesh Quad { get; } = new MeshBuilder().Quad(1, 1).Build();

    public virtual ReadOnlySpan<MeshVertex> Vertices => vertices;
    public virtual ReadOnlySpan<int> Indices => indices;
    public BoundingBox Bounds { get; protected set; }

    /// <summary>How far along the ray the nearest triangle lies, from either side, if any does.</summary>
    public float? Pick(Ray ray)
    {
        if (Bounds.Pick(ray) == null)
            return null;
        float? nearest = null;
        for (var i = 0; i < Indices.Length; i += 3)
        {
            var distance = Meet(ray, Vertices[Indices[i]].Position, Vertices[Indices[i + 1]].Position, Vertices[Indices[i + 2]].Position);
            if (distance < (nearest ?? float.MaxValue))
                nearest = distance;
        }
        return nearest;
    }

    protected static BoundingBox Measure(ReadOnlySpan<MeshVertex> vertices)
    {
        var bounds = vertices.IsEmpty ? default : new BoundingBox(vertices[0].Position, vertices[0].Position);
        foreach (ref readonly var vertex in vertices)
            bounds = bounds.Including(vertex.Position);
        return bounds;
    }

    static float? Meet(Ray ray, Vector3 a, Vector3 b, Vector3 c)
    {
        var (across, offset) = (Vector3.Cross(ray.Direction, c - a), ray.Origin - a);
        var (area, along) = (Vector3.Dot(b - a, across), Vector3.Cross(offset, b - a));
        var (u, v) = (Vector3.Dot(offset, across) / area, Vector3.Dot(ray.Direction, along) / area);
        var distance = Vector3.Dot(c - a, along) / area;
        return u >= 0 && v >= 0 && u + v <= 1 && distance >= 0 ? distance : null;
    }
}
