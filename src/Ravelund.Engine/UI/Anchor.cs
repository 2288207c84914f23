namespace Ravelund.Engine.UI;

/// <summary>
/// Where a widget hangs in its parent, in fractions from the lower left. Where <paramref name="Min"/> and <paramref name="Max"/>
/// differ, the widget stretches between them.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max)
{
    public static Anchor Centre => At(0.5f, 0.5f);
    public static Anchor Top => At(0.5f, 1);
    public static Anchor Bottom => At(0.5f, 0);
    public static Anchor Left => At(0, 0.5f);
    public static Anchor Right => At(1, 0.5f);
    public static Anchor TopLeft => At(0, 1);
    public static Anchor TopRight => At(1, 1);
    public static Anchor BottomLeft => At(0, 0);
    public static Anchor BottomRight => At(1, 0);

    public static Anchor Fill => new(new(0, 0), new(1, 1));
    public static Anchor AcrossTop => new(new(0, 1), new(1, 1));
    public static Anchor AcrossMiddle => new(new(0, 0.5f), new(1, 0.5f));
    public static Anchor AcrossBottom => new(new(0, 0), new(1, 0));
    public static Anchor DownLeft => new(new(0, 0), new(0, 1));
    public static Anchor DownMiddle => new(new(0.5f, 0), new(0.5f, 1));
    public static Anchor DownRight => new(new(1, 0), new(1, 1));

    public static Anchor At(float x, float y) => new(new(x, y), new(x, y));

    public bool Stretches(Axis axis) => Min[(int)axis] != Max[(int)axis];
}
