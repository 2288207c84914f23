using SkiaSharp;

namespace Ravelund.Game.Guided;

/// <summary>A word that floats over an item, facing the viewer.</summary>
sealed class NameTag : Spatial
{
    const float DefaultWidth = 256;
    const float NarrowestWidth = 64;
    const float WidestWidth = 1024;
    const float Height = 96;
    const float LetterSize = 64;
    const float InkWidth = 12;
    const float PixelsPerUnit = 90;

    /// <param name="text">It shrinks to fit.</param>
    /// <param name="maxWidth">In the pixels of its picture.</param>
    public NameTag(string text, float? maxWidth)
    {
        var size = new Vector2(Math.Clamp(maxWidth ?? DefaultWidth, NarrowestWidth, WidestWidth), Height);
        var picture = Sprite.Painted(size.X, size.Y, canvas => Write(canvas, text, size.X));
        Add(new Billboard(Material.Decal(picture)) { Size = size / PixelsPerUnit, Upright = true });
    }

    static void Write(SKCanvas canvas, string text, float width)
    {
        var fit = MathF.Min(1, (width - 2 * InkWidth) / Fonts.Measure(Typeface.BlackItalic, LetterSize, text));
        using var font = Fonts.Create(Typeface.BlackItalic, LetterSize * fit);
        using var pen = new SKPaint { IsAntialias = true, StrokeWidth = InkWidth, StrokeJoin = SKStrokeJoin.Round };
        foreach (var (colour, isStroke) in ((Colour, bool)[])[(Theme.Ink, true), (Colour.White, false)])
        {
            (pen.Color, pen.IsStroke) = (colour.ToSkia(), isStroke);
            canvas.DrawText(text, width / 2, (Height + font.Metrics.CapHeight) / 2, SKTextAlign.Center, font, pen);
        }
    }
}
