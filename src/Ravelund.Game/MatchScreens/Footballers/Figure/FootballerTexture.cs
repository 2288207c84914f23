/*
 * Paints the one image that a footballer's mesh is coloured from, for one look and one expression.
 * Paint whitens the canvas, draws the face within a clip on the top left quarter, then moves down
 * and draws the shirt across the lower half. The static positions tell the mesh builders where
 * each area lies; they count upwards from the bottom, while the canvas counts downwards. Fill,
 * Stroke and Oval serve both halves of the painting and share the pens that Brush makes.
 */
using SkiaSharp;
using static Ravelund.Game.MatchScreens.FootballerLook;

namespace Ravelund.Game.MatchScreens;

/// <summary>A footballer's one texture: his face at the top left, a blank at the top right, and his shirt across the lower half.</summary>
sealed partial class FootballerTexture(FootballerLook look, FacialExpression expression) : Sprite
{
    const float Side = 512;
    const float Half = Side / 2;

    static readonly Colour Ink = Colour.Hex(0x0B1733);

    /// <summary>White, for all that is coloured by its vertices.</summary>
    public static Rect Blank => new(0.85f, 0.75f, 0, 0);

    /// <summary>
    /// Another point of the white quarter, at pixel 333, 128, where Blank is at about 435, 128.
    /// </summary>
    public static Rect HeadBlank => new(0.65f, 0.75f, 0, 0);

    public override Vector2 Size => new(Side);

    /// <param name="around">From the middle of the back, by his right side.</param>
    /// <param name="up">From the hem to the collar.</param>
    public static Vector2 OnShirt(float around, float up) => new(around, Maths.Lerp(0.02f, 0.48f, up));

    /// <summary>
    /// A depth of 1 goes 30% of the way to the dark tone, 0.5 goes 15% and 2 goes 60%.
    /// </summary>
    public static Colour Shaded(Colour skin, float depth = 1) => Colour.Lerp(skin, Colour.Hex(0x5A1E14), 0.3f * depth);

    public override void Paint(SKCanvas canvas)
    {
        canvas.Clear(SKColors.White);
        // PaintFace leaves its scale and shift on the canvas, so this save and the restore must
        // enclose it, or the shirt would be misplaced.
        canvas.Save();
        canvas.ClipRect(SKRect.Create(Half, Half));
        PaintFace(canvas);
        canvas.Restore();
        canvas.Translate(0, Half);
        canvas.ClipRect(SKRect.Create(Side, Half));
        PaintShirt(canvas);
    }

    /// <summary>
    /// The outline is SVG path data. The ink goes over the fill, half of its width inside the edge,
    /// and a width of 0 leaves it out.
    /// </summary>
    static void Fill(SKCanvas canvas, string outline, Colour colour, float inkWidth = 0)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = Brush(colour);
        canvas.DrawPath(path, paint);
        if (inkWidth > 0)
            Stroke(canvas, outline, Ink, inkWidth);
    }

    static void Stroke(SKCanvas canvas, string line, Colour colour, float width)
    {
        using var path = SKPath.ParseSvgPathData(line);
        using var paint = Brush(colour, width);
        canvas.DrawPath(path, paint);
    }

    static void Oval(SKCanvas canvas, float x, float y, float halfWidth, float halfHeight, Colour colour)
    {
        using var paint = Brush(colour);
        canvas.DrawOval(x, y, halfWidth, halfHeight, paint);
    }

    /// <summary>
    /// A width of 0 makes a filling brush, and anything above it a pen with round ends and corners.
    /// </summary>
    static SKPaint Brush(Colour colour, float width = 0) => new()
    {
        Color = colour.ToSkia(),
        IsAntialias = true,
        IsStroke = width > 0,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    // The middle of the chest is at x 256; the middle of the back is at both edges.
    void PaintShirt(SKCanvas canvas)
    {
        canvas.DrawColor(look.Shirt.ToSkia());
        // Patterns must join where x 0 meets x 512. Of the nine stripes, 64 apart, the first and
        // last are each half cut off there, and the back sash is drawn twice, 512 apart.
        Fill(canvas, look.Pattern switch
        {
            KitPattern.Stripes => string.Concat(Enumerable.Range(0, 9).Select(stripe => $"M{stripe * 64 - 16} 0h32V256h-32Z")),
            KitPattern.Hoops => "M0 58H512v32H0ZM0 122H512v32H0ZM0 186H512v32H0Z",
            KitPattern.Sash => "M130 0H200L390 256H320ZM130 0H60L-130 256H-60ZM642 0H572L382 256H452Z",
            KitPattern.Halves => "M256 0H512V256H256Z",
            KitPattern.Band => "M0 88H512v44H0Z",
            KitPattern.Chevron => "M0 100 128 40 256 100 384 40 512 100v38L384 78 256 138 128 78 0 138Z",
            _ => "M120 0h16V256H120ZM376 0h16V256H376Z",
        }, look.Trim);

        const string neckline = "M204 0Q222 34 256 52 290 34 308 0";
        Fill(canvas, neckline, Shaded(look.Skin, 0.5f));
        // The trim, 12 wide over ink of 20, leaves an ink border of 4 on each side.
        Stroke(canvas, neckline, Ink, 20);
        Stroke(canvas, neckline, look.Trim, 12);
        Fill(canvas, "M288 80h24v16q0 10-12 15-12-5-12-15Z", Colour.Hex(0xFFC42E), 3);

        using var font = Fonts.Create(Typeface.Black, look.Number < 10 ? 150 : 122);
        using SKPaint edge = Brush(Ink, 13), digits = Brush(Colour.White);
        // The number is centred on both edges, so each shows one half and they meet at the middle
        // of the back. The ink edge goes first and remains only around the digits.
        foreach (var x in (float[])[0, Side])
        {
            canvas.DrawText($"{look.Number}", x, 184, SKTextAlign.Center, font, edge);
            canvas.DrawText($"{look.Number}", x, 184, SKTextAlign.Center, font, digits);
        }
    }
}
