namespace Ravelund.Game.Social;

/// <summary>What the ranked lists ask of their scroll views.</summary>
static class ScrollViewExtensions
{
    public static bool Shows(this ScrollView view, Widget row) => row.CanvasBounds.Overlaps(view.CanvasBounds);

    /// <summary>Puts a row in the middle, or goes to the top without one, and takes no drag for a moment.</summary>
    public static void JumpTo(this ScrollView view, Widget? row, float holdSeconds)
    {
        view.CancelTweens();
        view.StopMoving();
        view.Offset = row == null ? 0 : view.OffsetToCentre(row);
        view.Scrolls = row == null;
        view.After(holdSeconds, () => view.Scrolls = true);
    }
}
