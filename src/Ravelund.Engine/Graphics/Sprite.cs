using SkiaSharp;

namespace Ravelund.Engine.Graphics;

/// <summary>
/// A picture that never changes and can paint itself at any size. The renderer turns it into textures as sharp as it needs.
/// </summary>
public abstract class Sprite
{
    /// <summary>The natural size, in canvas units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>A picture that ships with the game, such as "icons/coin". A missing one is logged and gives null.</summary>
    public static Sprite? Named(string name)
    {
        var sprite = ContentLibrary.Current.FindPicture(name);
        if (sprite == null)
            Log.Error($"There is no picture named {name}");
        return sprite;
    }

    /// <summary>Reads SVG, PNG, JPEG or WebP bytes; null when they are none of those.</summary>
    public static Sprite? Decode(byte[] bytes) =>
        (Sprite?)BitmapSprite.Read(bytes) ?? (SvgSprite.Read(bytes) is { IsDrawable: true } svg ? svg : null);

    /// <summary>A picture painted by code, on a canvas of the given size with y down.</summary>
    public static Sprite Painted(float width, float height, Action<SKCanvas> paint) => new PaintedSprite(new(width, height), paint);

    /// <summary>Paints from (0, 0) to <see cref="Size"/>, y down.</summary>
    public abstract void Paint(SKCanvas canvas);

    public byte[] ToPng(int width, int height)
    {
        using var bitmap = new Raster(this, width, height).Render();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    sealed class PaintedSprite(Vector2 size, Action<SKCanvas> paint) : Sprite
    {
        public override Vector2 Size => size;

        public override void Paint(SKCanvas canvas) => paint(canvas);
    }
}
