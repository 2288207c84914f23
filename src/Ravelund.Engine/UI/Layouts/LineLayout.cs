/*
 * Places children one after another along the axis given to the constructor, and by Gravity across
 * it. Measure adds up the fixed lengths, the gaps and the flex shares; Arrange divides what is
 * left among the flexible children, or shifts the whole line by it when there are none.
 */
namespace Ravelund.Engine.UI;

/// <summary>Lines its children up along one axis. A child whose anchor stretches across the line keeps its own margins there.</summary>
public abstract class LineLayout(Axis axis) : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Pivot Gravity { get; set; } = Pivot.Centre;

    protected override float NaturalExtent(Axis wanted)
    {
        if (wanted == axis)
            return Measure().Length + Padding.Total[(int)axis];

        // Children that stretch this way are left out, since their extent is worked out from this
        // group's own.
        var widest = 0f;
        for (var i = 0; i < Children.Count; i++)
        {
            if (Item(i) is { } item && !item.Anchor.Stretches(wanted))
                widest = MathF.Max(widest, item.Extent(wanted));
        }
        return widest + Padding.Total[(int)wanted];
    }

    protected override void Arrange(Rect bounds, Rect inner)
    {
        var (along, across) = ((int)axis, 1 - (int)axis);
        var (length, flex) = Measure();
        var spare = inner.Size[along] - length;
        // Offsets run down from the top in a column while Gravity.Y runs up, so it is turned
        // round.
        var offset = flex > 0 ? 0 : spare * (axis == Axis.Horizontal ? Gravity.X : 1 - Gravity.Y);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Item(i) is not { } item)
                continue;
            // With 300 spare, flexes of 1 and 2 get 100 and 200. This must come before the size is
            // read below.
            if (item.Flex > 0)
                item.SetExtent(axis, MathF.Max(spare, 0) * item.Flex / flex);

            // Place overwrites both coordinates, so the old position is kept to restore the one
            // across.
            var (size, before) = (item.BoundsIn(bounds).Size, item.Position);
            var corner = inner.Min + (inner.Size - size) * Gravity;
            corner[along] = axis == Axis.Horizontal ? inner.X + offset : inner.Top - offset - size.Y;
            Place(item, bounds, corner, size);
            if (item.Anchor.Stretches((Axis)across))
                item.Position = item.Position.WithElement(across, before[across]);
            offset += size[along] + Spacing;
        }
    }

    (float Length, float Flex) Measure()
    {
        var (length, flex, count) = (0f, 0f, 0);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Item(i) is not { } item)
                continue;
            count++;
            flex += item.Flex;
            length += item.Flex > 0 ? 0 : axis == Axis.Horizontal ? item.Width : item.Height;
        }
        return (length + Spacing * Math.Max(count - 1, 0), flex);
    }
}
