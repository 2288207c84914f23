namespace Ravelund.Game.Foundation;

/// <summary>The ways to colour a shape's vertices, by their index.</summary>
static class Painter
{
    /// <summary>From its foot to its top; a level shape from its middle, or its inner edge, outwards.</summary>
    public static Func<int, Colour> Graded(Mesh shape, Colour from, Colour to)
    {
        if (from == to || shape.Vertices.IsEmpty)
            return _ => from;
        var isLevel = shape.Bounds.Size.Y == 0;
        var heights = Array.ConvertAll(shape.Vertices.ToArray(), vertex => isLevel ? vertex.Position.Length() : vertex.Position.Y);
        var (lowest, highest) = (heights.Min(), heights.Max());
        return index => highest - lowest < 1e-3f ? from : Colour.Lerp(from, to, (heights[index] - lowest) / (highest - lowest));
    }

    /// <summary>The sides of a round, faceted shape take the colours in turn.</summary>
    public static Func<int, Colour> Striped(Mesh shape, Colour[] colours, int sides) => index =>
    {
        var facet = shape.Vertices.Slice(index - index % 3, 3);
        var middle = facet[0].Position + facet[1].Position + facet[2].Position;
        return colours[(int)(Maths.Repeat(float.Atan2Pi(middle.X, -middle.Z) / 2, 1) * Math.Max(sides, 1)) % colours.Length];
    };
}
