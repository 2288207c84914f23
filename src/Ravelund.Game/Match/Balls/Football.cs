/*
 * Paints each ball colour's texture by computation and puts it on one shared sphere mesh. Every
 * pixel becomes a direction from the ball's middle; PanelAt finds the panel facing it most
 * squarely and how clearly that panel wins, and Leather turns the two into colour, padding and
 * seam. The work is done per colour, not per ball.
 */
using SkiaSharp;

namespace Ravelund.Game.Match;

/// <summary>The look of a ball: twelve dark pentagons among twenty hexagons, so that its spin shows.</summary>
public static class Football
{
    const int MapWidth = 384;
    const int MapHeight = MapWidth / 2;
    const float Golden = 1.618034f;
    const float SeamWidth = 0.013f;
    const float PaddingWidth = 0.06f;

    /// <summary>A pentagon's face lies this much farther from the middle than a hexagon's, which is what makes it smaller.</summary>
    const float PentagonDepth = 1.0265f;

    static readonly Mesh Sphere = new MeshBuilder().At(default, angles: new(35, 20, 10)).Sphere(Ball.Radius, sides: 28).Build();

    static readonly Vector3[] Pentagons = [.. Spread(new(0, 1, Golden))];
    /// <summary>
    /// Pentagons come first, so an index below their count means a pentagon. The seeds yield 12, 8
    /// and 12 directions. Static fields are set in written order, so this must stay below Pentagons
    /// and above the sprites, whose painting reads it.
    /// </summary>
    static readonly Vector3[] Panels =
        [.. Pentagons.Select(panel => panel / PentagonDepth), .. Spread(Vector3.One), .. Spread(new(0, Golden, 1 / Golden))];

    static readonly Sprite White = Leather(0xFFFFFF, pentagons: 0x232C47, seams: 0x7B869E);
    static readonly Sprite Yellow = Leather(0xFFD21F, pentagons: 0xC97400, seams: 0xA86400);
    static readonly Sprite Red = Leather(0xF5352B, pentagons: 0x7D0D14, seams: 0x8A1016);
    static readonly Sprite Black = Leather(0x2E3342, pentagons: 0x07080E, seams: 0x8189A0);

    /// <summary>
    /// The mesh and textures are shared, but each model gets its own material.
    /// </summary>
    public static Model Create(Ball.Type type) => new(Sphere, new Material
    {
        Texture = type switch { Ball.Type.Solid => Yellow, Ball.Type.Stripes => Red, Ball.Type.Black => Black, _ => White },
        Gloss = 0.45f,
        Outline = 0.016f,
    });

    // A direction with its coordinates cycled and their signs flipped: the corners of an icosahedron, or some of a dodecahedron's.
    static IEnumerable<Vector3> Spread(Vector3 seed) => (
        from cycled in new[] { seed, new(seed.Y, seed.Z, seed.X), new(seed.Z, seed.X, seed.Y) }
        from signs in Enumerable.Range(0, 8)
        select (cycled * (new Vector3(signs & 1, signs >> 1 & 1, signs >> 2) * 2 - Vector3.One)).Normalized).Distinct();

    static Sprite Leather(int hexagons, int pentagons, int seams) => Sprite.Painted(MapWidth, MapHeight, canvas =>
    {
        using var map = new SKBitmap(MapWidth, MapHeight);
        map.Pixels = [.. Enumerable.Range(0, MapWidth * MapHeight).Select(pixel =>
        {
            var (panel, toSeam) = PanelAt(pixel % MapWidth, pixel / MapWidth);
            var padding = Maths.Lerp(0.88f, 1, toSeam / PaddingWidth);
            var leather = Colour.Hex(panel < Pentagons.Length ? pentagons : hexagons) * new Colour(padding, padding, padding);
            // The weight is 0 at a gap of 0.0039 and 1 at 0.0104, so the seam blends into the
            // leather between them.
            return Colour.Lerp(Colour.Hex(seams), leather, 2 * toSeam / SeamWidth - 0.6f).ToSkia();
        })];
        using var image = SKImage.FromBitmap(map);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
    });

    static (int Panel, float ToSeam) PanelAt(int x, int y)
    {
        // Half a pixel is added to sample at pixel centres. The left edge looks along +Z, a
        // quarter across along +X, and the top row almost straight up.
        var (around, down) = (float.SinCosPi(2 * (x + 0.5f) / MapWidth), float.SinCosPi((y + 0.5f) / MapHeight));
        var direction = new Vector3(down.SinPi * around.SinPi, down.CosPi, down.SinPi * around.CosPi);
        var (panel, best, second) = (0, 0f, 0f);
        for (var i = 0; i < Panels.Length; i++)
        {
            // A new best hands its old value down to second, so the gap between them shrinks to 0
            // where two panels meet.
            var nearness = Vector3.Dot(direction, Panels[i]);
            (panel, best, second) = nearness > best ? (i, nearness, best) : (panel, best, MathF.Max(second, nearness));
        }
        return (panel, best - second);
    }
}
