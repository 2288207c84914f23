/*
 * Looks up ball textures and finishes by name in two tables that are built once, the textures
 * being painted in code by Patchwork. The same name gives the same object each time, so a change
 * to a returned material shows wherever it is used.
 */
using SkiaSharp;

namespace Ravelund.Game.Guided;

/// <summary>The textures and finishes that a definition may put on a ball. An unknown name is logged and gives null.</summary>
static class BallSkins
{
    const int MapWidth = 240;
    const int MapHeight = MapWidth / 2;

    static readonly Dictionary<string, Sprite> Textures = new()
    {
        ["Beach"] = Patchwork(columns: 6, rows: 1, [0xF5352B, 0xFFFFFF, 0x2A86F0, 0xFFD21F, 0xFFFFFF, 0x2FB84A]),
        ["Chequered"] = Patchwork(columns: 8, rows: 4, [0xFFFFFF, 0x59627A]),
    };

    static readonly Dictionary<string, Material> Finishes = new()
    {
        ["Polished"] = new() { Gloss = 1, Emission = Colour.Hex(0x282010), Outline = 0.016f },
    };

    public static Sprite? Texture(string name) => Find(Textures, name, "Failed to load ball texture Textures/Challenges/");

    public static Material? Finish(string name) => Find(Finishes, name, "Failed to load ball material Textures/Challenges/Materials/");

    static T? Find<T>(Dictionary<string, T> known, string name, string complaint) where T : class
    {
        if (!known.TryGetValue(name, out var found))
            Log.Warning(complaint + name);
        return found;
    }

    static Sprite Patchwork(int columns, int rows, int[] colours) => Sprite.Painted(MapWidth, MapHeight, canvas =>
    {
        // Whole-number division: 8 columns and 4 rows give patches of 30 by 30. A count that does
        // not divide the map evenly would leave a strip unpainted.
        var (width, height) = (MapWidth / columns, MapHeight / rows);
        using var brush = new SKPaint();
        for (var patch = 0; patch < columns * rows; patch++)
        {
            // Each row starts one colour further on: with 8 columns and two colours, patch 8 (row
            // 1, column 0) takes colour 1, under patch 0 with colour 0.
            var (row, column) = Math.DivRem(patch, columns);
            brush.Color = Colour.Hex(colours[(row + column) % colours.Length]).ToSkia();
            canvas.DrawRect(column * width, row * height, width, height, brush);
        }
    });
}
