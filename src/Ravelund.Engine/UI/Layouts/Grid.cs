/*
 * Counts the children to be placed, derives the block's size from that, and fills cells from the
 * top left, skipping other children without leaving a gap.
 */
namespace Ravelund.Engine.UI;

/// <summary>Gives its children equal cells, row by row from the top left; the block of columns is centred.</summary>
public class Grid : LayoutGroup
{
    public int Columns { get; set; } = 1;
    public Vector2 CellSize { get; set; }
    public Vector2 Spacing { get; set; }

    protected override float NaturalExtent(Axis axis) => BlockSize()[(int)axis] + Padding.Total[(int)axis];

    protected override void Arrange(Rect bounds, Rect inner)
    {
        var first = new Vector2(inner.Centre.X - BlockSize().X / 2, inner.Top - CellSize.Y);
        for (int i = 0, cell = 0; i < Children.Count; i++)
        {
            if (Item(i) is not { } item)
                continue;
            item.Size = CellSize;
            Place(item, bounds, first + (CellSize + Spacing) * new Vector2(cell % Columns, -(cell / Columns)), CellSize);
            cell++;
        }
    }

    Vector2 BlockSize()
    {
        var count = 0;
        for (var i = 0; i < Children.Count; i++)
            count += Item(i) == null ? 0 : 1;
        // Rounds up to whole rows: 5 items in 2 columns give (5 + 1) / 2 = 3.
        var cells = new Vector2(Columns, (count + Columns - 1) / Columns);
        // With no items the height would be minus one spacing, hence the floor at zero.
        return Vector2.Max(Vector2.Zero, (CellSize + Spacing) * cells - Spacing);
    }
}
