namespace Ravelund.Desktop.Windowing;

/// <summary>The largest canvas of an allowed shape that fits a framebuffer, centred in it.</summary>
public readonly record struct CanvasFit(Vector2 CanvasSize, PixelRect Pixels)
{
    public static CanvasFit Into(int width, int height)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        var across = Math.Clamp((int)MathF.Round(height * Screen.Width / Screen.MinHeight), 1, width);
        var scale = across / Screen.Width;
        var units = Math.Clamp(height / scale, Screen.MinHeight, Screen.MaxHeight);
        var down = Math.Clamp((int)MathF.Round(units * scale), 1, height);
        return new(new(Screen.Width, units), new((width - across) / 2, (height - down) / 2, across, down));
    }

    /// <summary>The canvas point at a pixel that is counted from the framebuffer's lower left.</summary>
    public Vector2 ToCanvas(Vector2 pixel) => (pixel - new Vector2(Pixels.X, Pixels.Y)) * Screen.Width / Pixels.Width;
}
