namespace Ravelund.Desktop.Rendering;

/// <summary>Whole pixels of the framebuffer, from its lower left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>The pixels of a rectangle that is measured from this one's corner.</summary>
    public PixelRect Inside(Rect rect)
    {
        var (min, max) = (Vector2.Round(rect.Min), Vector2.Round(rect.Max));
        return new(X + (int)min.X, Y + (int)min.Y, Math.Max(0, (int)(max.X - min.X)), Math.Max(0, (int)(max.Y - min.Y)));
    }
}
