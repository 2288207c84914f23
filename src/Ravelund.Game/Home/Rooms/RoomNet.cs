/*
 * Paints the net in two states at the size of a room's picture: whole, with a dark tint behind
 * faint cords, and torn, with solid cords around a star-shaped hole.
 */
using SkiaSharp;

namespace Ravelund.Game.Home;

/// <summary>The goal net that hangs over a locked room.</summary>
static class RoomNet
{
    public const float Width = 472;
    public const float Height = 312;

    const float Mesh = 41;
    const int TearPoints = 18;

    public static readonly Sprite Whole = Sprite.Painted(Width, Height, canvas =>
    {
        canvas.ClipRect(new(0, 0, Width, Height));
        canvas.DrawColor(new SKColor(0x05, 0x0B, 0x1C, 0xA0), SKBlendMode.SrcOver);
        PaintCords(canvas, alpha: 0x70);
    });

    public static readonly Sprite Torn = Sprite.Painted(Width, Height, canvas =>
    {
        canvas.ClipRect(new(0, 0, Width, Height));
        using var tear = new SKPathBuilder();
        tear.AddPoly([.. Enumerable.Range(0, TearPoints).Select(TearPoint)]);
        using var hole = tear.Detach();
        canvas.ClipPath(hole, SKClipOperation.Difference, antialias: true);
        PaintCords(canvas, alpha: 0xFF);
    });

    /// <summary>
    /// Even points reach 0.44 of the size from the centre and odd ones 0.27, which makes nine
    /// spikes that stay inside the edges. Point 0 lies at about (444, 156), point 1 at about (356,
    /// 185).
    /// </summary>
    static SKPoint TearPoint(int index)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * index / TearPoints);
        var reach = index % 2 == 0 ? 0.44f : 0.27f;
        return new(Width * (0.5f + reach * cos), Height * (0.5f + reach * sin));
    }

    static void PaintCords(SKCanvas canvas, byte alpha)
    {
        using var cord = new SKPaint { Color = SKColors.White.WithAlpha(alpha), StrokeWidth = 3, IsAntialias = true };
        // Starts a full height to the left, so that diagonals entering through the side are drawn
        // too; the caller's clip cuts off what overshoots.
        for (var x = -Height; x < Width; x += Mesh)
        {
            canvas.DrawLine(x, 0, x + Height, Height, cord);
            canvas.DrawLine(x + Height, 0, x, Height, cord);
        }
    }
}
