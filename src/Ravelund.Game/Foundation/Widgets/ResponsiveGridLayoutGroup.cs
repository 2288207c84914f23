namespace Ravelund.Game.Foundation;

/// <summary>A grid whose cells keep their shape and share out its width. It needs a width, or an anchor that stretches across.</summary>
public sealed class ResponsiveGridLayoutGroup : Grid
{
    float defaultCellSizeRatio = 1;

    protected override void Wake()
    {
        defaultCellSizeRatio = CellSize.X / CellSize.Y;
        FitCells();
    }

    protected override void Frame() => FitCells();

    void FitCells()
    {
        var width = (Extent(Axis.Horizontal) - Padding.Total.X - Spacing.X * (Columns - 1)) / Columns;
        CellSize = new(width, width / defaultCellSizeRatio);
    }
}
