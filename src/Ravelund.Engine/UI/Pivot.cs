/*
 * Names the usual points of a rectangle, with y upwards, and converts to and from Vector2 so that
 * a pivot can multiply a size directly: a size of (200, 100) times Top gives the point (100, 100).
 */
namespace Ravelund.Engine.UI;

/// <summary>A point of a rectangle, in fractions of its size from the lower left.</summary>
public readonly record struct Pivot(float X, float Y)
{
    public static Pivot Centre => new(0.5f, 0.5f);
    public static Pivot Top => new(0.5f, 1);
    public static Pivot Bottom => new(0.5f, 0);
    public static Pivot Left => new(0, 0.5f);
    public static Pivot Right => new(1, 0.5f);
    public static Pivot TopLeft => new(0, 1);
    public static Pivot TopRight => new(1, 1);
    public static Pivot BottomLeft => new(0, 0);
    public static Pivot BottomRight => new(1, 0);

    public static implicit operator Vector2(Pivot pivot) => new(pivot.X, pivot.Y);

    public static implicit operator Pivot(Vector2 fractions) => new(fractions.X, fractions.Y);
}
