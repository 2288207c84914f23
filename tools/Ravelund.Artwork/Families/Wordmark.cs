/*
 * Draws the logo by turning the name into outlines with a font embedded in the assembly, so that
 * the picture itself needs no font. The letters are built up in layers around the origin, then
 * placed over a ribbon, wings and three balls.
 */
using SkiaSharp;

namespace Ravelund.Artwork;

/// <summary>The game's logo: its name as outlines, under a ball with wings.</summary>
static class Wordmark
{
    const int Width = 640, Height = 300, Middle = Width / 2;

    public static Picture Draw()
    {
        // The font must be embedded under exactly this name; otherwise the stream is null and the
        // logo can't be drawn.
        using var file = typeof(Wordmark).Assembly.GetManifestResourceStream("Wordmark.ttf")!;
        using var typeface = SKTypeface.FromStream(file);
        using var font = new SKFont(typeface, 112);
        using var outlines = font.GetTextPath("RAVELUND", SKPoint.Empty);
        var letters = outlines.ToSvgPathData();
        // Lower layers are wider or dropped by 8 or 10 to give the letters an edge and depth.
        // Shifting by the middle of the tight bounds centres the name on 0, so the later turn of
        // -3 degrees pivots about its middle, with the baseline at 226.
        var name = Group(
            Shape(letters, Ink).Outlined(26).Moved(0, 10), Shape(letters, Ink).Outlined(26),
            Shape(letters, "#C96A08").Outlined(5, "#C96A08").Moved(0, 8),
            Line(letters, "#FFF6C8", 4), Shape(letters, "#FFFFFF/#FFD84A/#F79B0B")).Moved(-outlines.TightBounds.MidX, 0);
        return new("ui/logo", Width, Height,
            Shape("M150 210H490L470 256 320 292 170 256Z", Green).Outlined(8),
            Mirrored(Middle, Shape("M270 70 110 52Q118 82 150 88L140 94Q154 116 184 116L178 124Q200 146 280 146Z", Blue).Outlined(8),
                Line("M150 88 250 96M184 116 250 118", Ink, 4)),
            Stamp("icons/ball_yellow", 236, 118, 98, -20), Stamp("icons/ball_red", 404, 118, 98, 20),
            Stamp("icons/ball", Middle, 84, 164, 12),
            name.Moved(Middle, 226, degrees: -3), Stamp("icons/star", Middle, 266, 40), Sparkle(566, 136, 56));
    }
}
