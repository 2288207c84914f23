using System.Runtime.InteropServices;

namespace Ravelund.Game.Foundation;

/// <summary>Shapes that stand still together, gathered into one mesh for each look.</summary>
sealed class Batch
{
    readonly SortedDictionary<Look, (List<MeshVertex> Vertices, List<int> Indices)> layers = [];

    public enum Look
    {
        Lit,
        Glow,

        /// <summary>See-through and unlit: shadows, pools of light, beams.</summary>
        Soft,

        Crowd,
    }

    public IEnumerable<Vector3> SolidPoints =>
        layers.Where(layer => layer.Key != Look.Soft).SelectMany(layer => layer.Value.Vertices).Select(vertex => vertex.Position);

    public Vector3 AnyPoint => layers.Values.SelectMany(layer => layer.Vertices).FirstOrDefault().Position;

    /// <summary>Adds a copy of a shape, each vertex with the colour that its index is given.</summary>
    public void Add(Look look, Mesh shape, Matrix4x4 place, Func<int, Colour> colourOf)
    {
        Matrix4x4.Invert(place, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var vertices = Append(look, shape.Indices);
        for (var i = 0; i < shape.Vertices.Length; i++)
        {
            var vertex = shape.Vertices[i];
            var normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalized;
            vertices.Add(new(Vector3.Transform(vertex.Position, place), normal, vertex.Uv, colourOf(i)));
        }
    }

    /// <summary>Takes over another batch's shapes: all, or those of one look.</summary>
    public void Take(Batch other, Look? only = null)
    {
        foreach (var (look, layer) in other.layers.Where(layer => layer.Key == (only ?? layer.Key)).ToList())
        {
            Append(look, CollectionsMarshal.AsSpan(layer.Indices)).AddRange(layer.Vertices);
            other.layers.Remove(look);
        }
    }

    public IEnumerable<Model> ToModels() => layers.Select(layer =>
        new Model(
            new(CollectionsMarshal.AsSpan(layer.Value.Vertices), CollectionsMarshal.AsSpan(layer.Value.Indices)), MaterialOf(layer.Key)));

    static Material MaterialOf(Look look) => look switch
    {
        Look.Glow => new() { Unlit = true },
        Look.Soft => new() { Unlit = true, Blend = Blend.Fade, Order = -1 },
        Look.Crowd => new() { Unlit = true, Texture = DefaultRoom.Fans },
        _ => new(),
    };

    // The caller adds the vertices that these indices count in.
    List<MeshVertex> Append(Look look, ReadOnlySpan<int> indices)
    {
        layers.TryAdd(look, ([], []));
        var layer = layers[look];
        foreach (var index in indices)
            layer.Indices.Add(layer.Vertices.Count + index);
        return layer.Vertices;
    }
}
