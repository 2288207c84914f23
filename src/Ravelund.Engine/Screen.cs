namespace Ravelund.Engine;

/// <summary>The canvas that everything is laid out on, in units, with its origin at the lower left.</summary>
public static class Screen
{
    public const float Width = 720;
    public const float MinHeight = 1280;
    public const float MaxHeight = 1560;

    public static Vector2 Size => GameContext.Current.CanvasSize;
    public static float Height => Size.Y;
    public static Rect Bounds => new(Vector2.Zero, Size);
}
