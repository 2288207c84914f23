/*
 * Decodes an encoded picture into an image and paints it at its natural size, smoothed when
 * scaled.
 */
using SkiaSharp;

namespace Ravelund.Engine.Graphics;

/// <summary>A picture made of pixels.</summary>
public sealed class BitmapSprite(SKImage image) : Sprite
{
    const int MaxSide = 4096;

    public override Vector2 Size => new(image.Width, image.Height);

    /// <summary>
    /// Null if the format is unknown, a side is outside 1 to 4096, or decoding is incomplete. The
    /// size is checked before the pixels are allocated, which limits them to 64 MiB.
    /// </summary>
    public static BitmapSprite? Read(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } })
            return null;
        using var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success ? new(SKImage.FromBitmap(bitmap)) : null;
    }

    public override void Paint(SKCanvas canvas) =>
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
}
