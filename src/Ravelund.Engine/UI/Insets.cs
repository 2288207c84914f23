/*
 * Holds four edge distances and sums them per axis, so that layouts can take Total from a size or
 * add it.
 */
namespace Ravelund.Engine.UI;

/// <summary>Distances in from the four edges.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static Insets All(float inset) => new(inset, inset, inset, inset);

    public static Insets Sides(float horizontal, float vertical = 0) => new(horizontal, vertical, horizontal, vertical);
}
