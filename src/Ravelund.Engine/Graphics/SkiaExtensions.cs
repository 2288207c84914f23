using SkiaSharp;

namespace Ravelund.Engine.Graphics;

/// <summary>Bridges to the library that paints sprites.</summary>
public static class SkiaExtensions
{
    public static SKColor ToSkia(this Colour colour) => (SKColor)new SKColorF(colour.R, colour.G, colour.B, colour.A).Clamp();
}
