namespace Ravelund.Engine.UI;

/// <summary>Places its active children, late in every frame. A side left unset hugs them.</summary>
public abstract class LayoutGroup : Widget
{
    public Insets Padding { get; set; }

    /// <summary>Off, it leaves its children where they are, so that they can be animated.</summary>
    public bool Arranges { get; set; } = true;

    /// <summary>
    /// Children that are out of sight are skipped with all inside them. Turn it off where something may travel far from its child.
    /// </summary>
    public bool Culls { get; set; } = true;

    /// <summary>Places the children now, for code that needs their positions before the end of the frame.</summary>
    public void ArrangeNow()
    {
        var bounds = Bounds;
        Arrange(bounds, new Rect(bounds.Min + new Vector2(Padding.Left, Padding.Bottom), bounds.Size - Padding.Total));
    }

    protected internal override void LateFrame()
    {
        if (Arranges)
            ArrangeNow();
    }

    /// <summary>The child at that index, if it is one to be placed.</summary>
    protected Widget? Item(int index) => Children[index] is Widget { Active: true, IgnoresLayout: false } item ? item : null;

    protected abstract void Arrange(Rect bounds, Rect inner);

    /// <summary>Puts an item's lower left corner at a point of this group's space.</summary>
    protected static void Place(Widget item, Rect bounds, Vector2 corner, Vector2 size) =>
        item.Position = corner + size * item.Pivot - item.AnchorPoint(bounds);
}
