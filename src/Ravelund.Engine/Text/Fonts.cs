/*
 * Loads the typefaces from the assembly's resources once, when they are first needed, and makes
 * fonts of any size from them.
 */
using SkiaSharp;

namespace Ravelund.Engine.Text;

/// <summary>The built-in typefaces and their measures.</summary>
public static class Fonts
{
    /// <summary>
    /// Create indexes this by enum value, so the values of Typeface must run from 0 without gaps.
    /// </summary>
    static readonly SKTypeface[] Typefaces = [.. Enum.GetValues<Typeface>().Select(Load)];

    /// <summary>
    /// The caller disposes the font; the typeface under it is shared.
    /// </summary>
    public static SKFont Create(Typeface typeface, float size) =>
        new(Typefaces[(int)typeface], size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    public static float Measure(Typeface typeface, float size, ReadOnlySpan<char> text)
    {
        using var font = Create(typeface, size);
        return font.MeasureText(text);
    }

    static SKTypeface Load(Typeface typeface)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream($"Roboto-{typeface}.ttf");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
