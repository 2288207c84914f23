namespace Ravelund.Game.Social;

/// <summary>What the ranked lists ask of their scroll views.</summary>
static class ScrollViewExtensions
{
    public static bool Shows(this ScrollView view, Widget row) => row.CanvasBounds.Overlaps(view.CanvasBounds);

    /// <summary>Puts a row in the middle and takes no drag for a moment. Without a row the list stays where it is, and scrolls.</summary>
    public static void JumpTo(this ScrollView view, Widget? row, float holdSeconds = 0)
    {
        view.CancelTweens();
        if (row == null)
        {
            view.Scrolls = true;
            return;
        }
        view.StopMoving();
        view.Offset = view.OffsetToCentre(row);
        view.Scrolls = false;
        view.After(holdSeconds, () => view.Scrolls = true);
    }
}
