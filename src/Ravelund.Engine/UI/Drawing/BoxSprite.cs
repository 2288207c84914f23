/*
 * Paints a rounded box with its gradient, outline, lip and gloss at a size that can serve many
 * boxes. SizeFor picks that size from the box wanted, and Border tells how much of each edge must
 * keep its shape while the middle stretches. Paint works from back to front, and equality goes by
 * style and size, so that boxes alike count as one sprite.
 */
using SkiaSharp;

namespace Ravelund.Engine.UI;

/// <summary>A box, just wide enough to be stretched to any width. Equal boxes share a texture.</summary>
sealed class BoxSprite(BoxStyle style, Vector2 size) : Sprite
{
    const float StretchedMiddle = 4;
    const float TallStep = 80;
    const float GlossInset = 7;

    public override Vector2 Size => size;
    public BoxStyle Style => style;

    public Insets Border
    {
        get
        {
            // Half a unit short of the middle on each side, which leaves at least one unit to
            // stretch: a side of 40 has borders of at most 19.5.
            var rim = Vector2.Min(new Vector2(Rim(style, size)) + new Vector2(0, style.Lip), size / 2 - new Vector2(0.5f));
            return Insets.Sides(MathF.Max(rim.X, 0), MathF.Max(rim.Y, 0));
        }
    }

    /// <summary>The size of the sprite that serves a box of that size.</summary>
    public static Vector2 SizeFor(BoxStyle style, Vector2 box)
    {
        var narrowest = 2 * Rim(style, box) + StretchedMiddle;
        // Up to 160 a box keeps its own height; above that, heights go down in steps of 80, so 250
        // is served by 240 and a growing box is seldom repainted.
        var shortest = MathF.Max(narrowest + 2 * style.Lip, MathF.Max(2 * TallStep, box.Y - box.Y % TallStep));
        return Vector2.Max(Vector2.One, Vector2.Round(Vector2.Min(box, new(narrowest, shortest))));
    }

    public override void Paint(SKCanvas canvas)
    {
        // A stroke is centred on its path, so without this inset its outer half would fall outside
        // the sprite.
        var whole = SKRect.Inflate(SKRect.Create(size.X, size.Y), -style.OutlineWidth / 2, -style.OutlineWidth / 2);
        var face = whole with { Bottom = whole.Bottom - style.Lip };
        var radius = MathF.Min(style.Radius, MathF.Min(face.Width, face.Height) / 2);
        if (style.Lip > 0)
        {
            var shade = Colour.Lerp(style.Bottom, style.Outline, 0.45f);
            // As tall as the face but lower by the lip, and painted first, so that only its bottom
            // edge shows.
            PaintSlab(canvas, whole with { Top = whole.Top + style.Lip }, radius, shade, shade);
        }
        PaintSlab(canvas, face, radius, style.Top, style.Bottom);
        if (!style.Gloss)
            return;

        using var gloss = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(64) };
        var strip = SKRect.Create(face.Left + GlossInset, face.Top + 5, face.Width - 2 * GlossInset, face.Height * 0.36f);
        var stripRadius = MathF.Min(radius * 0.7f, strip.Height / 2);
        using var faceShape = new SKRoundRect(SKRect.Inflate(face, -4, -4), MathF.Max(radius - 4, 0));
        // Comes last because it would also cut anything drawn after it.
        canvas.ClipRoundRect(faceShape, antialias: true);
        canvas.DrawRoundRect(strip, stripRadius, stripRadius, gloss);
    }

    public override bool Equals(object? obj) => obj is BoxSprite other && other.Size == size && other.Style == style;

    /// <summary>
    /// Leaves out parts of the style, which is allowed: equal boxes still hash alike, and Equals
    /// tells the others apart.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(style.Top, style.Radius, size);

    static float Rim(BoxStyle style, Vector2 box) =>
        MathF.Ceiling(MathF.Min(style.Radius, MathF.Min(box.X, box.Y) / 2) + style.OutlineWidth + (style.Gloss ? GlossInset : 1));

    void PaintSlab(SKCanvas canvas, SKRect slab, float radius, Colour top, Colour bottom)
    {
        using var gradient = SKShader.CreateLinearGradient(
            new(0, slab.Top), new(0, slab.Bottom), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = gradient };
        canvas.DrawRoundRect(slab, radius, radius, fill);
        // Skia draws a stroke of width 0 as a hairline, so no outline means leaving here.
        if (style.OutlineWidth <= 0)
            return;
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = style.OutlineWidth,
            Color = style.Outline.ToSkia(),
        };
        canvas.DrawRoundRect(slab, radius, radius, stroke);
    }
}
