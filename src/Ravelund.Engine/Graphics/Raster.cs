using SkiaSharp;

namespace Ravelund.Engine.Graphics;

/// <summary>A sprite at one size in pixels: the key under which the renderer keeps a texture.</summary>
/// <param name="Sprite">What to paint.</param>
/// <param name="Width">In pixels.</param>
/// <param name="Height">In pixels.</param>
/// <param name="Grey">Drains the colours.</param>
/// <param name="CornerRadius">Rounds the corners off, in pixels.</param>
public readonly record struct Raster(Sprite Sprite, int Width, int Height, bool Grey = false, int CornerRadius = 0)
{
    /// <summary>Paints premultiplied RGBA pixels, top row first.</summary>
    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (CornerRadius > 0)
        {
            using var mask = new SKRoundRect(SKRect.Create(Width, Height), CornerRadius);
            canvas.ClipRoundRect(mask, antialias: true);
        }
        if (Grey)
        {
            using var filter = SKColorFilter.CreateHighContrast(grayscale: true, SKHighContrastConfigInvertStyle.NoInvert, contrast: 0);
            using var paint = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(paint);
        }
        canvas.Scale(Width / Sprite.Size.X, Height / Sprite.Size.Y);
        Sprite.Paint(canvas);
        canvas.RestoreToCount(1);
        return bitmap;
    }
}
