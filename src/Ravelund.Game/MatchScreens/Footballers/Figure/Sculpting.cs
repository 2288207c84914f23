namespace Ravelund.Game.MatchScreens;

/// <summary>The shapes that people are made of.</summary>
static class Sculpting
{
    /// <summary>A limb or a trunk: a skin over level ovals, from the bottom up.</summary>
    public static MeshBuilder Loft(this MeshBuilder mesh, int sides, params Oval[] ovals) => mesh.Surface(sides, ovals.Length - 1, (u, v) =>
    {
        var (oval, (sin, cos)) = (ovals[Maths.RoundToInt(v * (ovals.Length - 1))], float.SinCosPi(2 * u));
        return new(oval.Aside + oval.Across * sin, oval.Y, oval.Ahead - (oval.Deep ?? oval.Across) * cos);
    });

    /// <summary>A pointed lock of hair, bowed towards <paramref name="bend"/>.</summary>
    public static MeshBuilder Tuft(this MeshBuilder mesh, Vector3 root, Vector3 bend, Vector3 tip, float radius) =>
        mesh.Tube(Bow(root, bend, tip, 4), t => radius * (1.1f - t * t), sides: 6);

    public static Vector3[] Bow(Vector3 from, Vector3 bend, Vector3 to, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1).Select(step => (float)step / steps)
            .Select(t => Vector3.Lerp(Vector3.Lerp(from, bend, t), Vector3.Lerp(bend, to, t), t)),
    ];

    /// <summary>Adds a shape that shows part of the texture, in place of the blank corner that all others show.</summary>
    public static MeshBuilder Printed(this MeshBuilder mesh, MeshBuilder shape, Func<MeshVertex, Vector2> uvOf)
    {
        var built = shape.Build();
        return mesh.Group(printed => printed.Paint(Colour.White).Uv(new(0, 0, 1, 1))
            .Add([.. built.Vertices.ToArray().Select(vertex => vertex with { Uv = uvOf(vertex) })], built.Indices));
    }

    /// <summary>A cross-section: its height, its half-width, its half-depth if it is not round, and how far off centre it lies.</summary>
    public readonly record struct Oval(float Y, float Across, float? Deep = null, float Ahead = 0, float Aside = 0);
}
