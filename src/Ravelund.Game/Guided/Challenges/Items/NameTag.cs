/*
 * Paints the word on a dark pill-shaped picture and hangs it on a billboard whose size in the
 * world follows from the picture's pixels: the default 256 by 96 comes out at about 2.3 by 0.87.
 */
using SkiaSharp;

namespace Ravelund.Game.Guided;

/// <summary>A word that floats over an item, facing the viewer.</summary>
sealed class NameTag : Spatial
{
    const float DefaultWidth = 256;
    /// <summary>
    /// Must stay above twice the Margin, 56, or Write would scale the letters to zero or below.
    /// </summary>
    const float NarrowestWidth = 64;
    const float WidestWidth = 1024;
    const float Height = 96;
    const float LetterSize = 60;
    const float Margin = 28;
    const float PixelsPerUnit = 110;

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
        using var brush = new SKPaint { IsAntialias = true, Color = Theme.Ink.WithAlpha(0.92f).ToSkia() };
        canvas.DrawRoundRect(0, 0, width, Height, Height / 2, Height / 2, brush);

        // Only ever shrinks: a word that measures 400 has 200 to fill on the default tag, so it is
        // set at half size.
        var fit = MathF.Min(1, (width - 2 * Margin) / Fonts.Measure(Typeface.BlackItalic, LetterSize, text));
        using var font = Fonts.Create(Typeface.BlackItalic, LetterSize * fit);
        brush.Color = SKColors.White;
        // The y is the baseline: capitals 42 high get 69, which leaves 27 above and below them.
        canvas.DrawText(text, width / 2, (Height + font.Metrics.CapHeight) / 2, SKTextAlign.Center, font, brush);
    }
}
