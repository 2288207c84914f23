namespace Ravelund.Game.Home;

/// <summary>A strip of equally wide items that is dragged sideways and snaps one of them to its middle.</summary>
public sealed class CarouselPanel : Widget
{
    const float SnapSeconds = 0.35f;
    const float SlowSnapSeconds = 0.75f;
    const float FlingSeconds = 0.2f;
    // In the canvas's units, as a button's slip allowance is.
    const float NudgeDistance = 10;
    const float GrowSeconds = 0.4f;
    const float RunUp = 75;
    const float RunSeconds = 0.2f;
    const float Knock = 30;
    const float KnockSeconds = 0.15f;

    public readonly Row itemsParent;

    readonly ScrollView scrollRect;
    readonly Func<int> getNewestItem;
    List<Widget> items = [];
    bool isDragging;
    bool isDirty;
    bool waitTillLateUpdateFlag = true;
    bool smoothLerpFlag;
    float dragTravel;
    float snapLerpT = 1;
    float snapLerpStartPos;

    /// <param name="spacing">Between the items.</param>
    /// <param name="getNewestItem">The item to open on when no other is asked for.</param>
    public CarouselPanel(float spacing, Func<int> getNewestItem)
    {
        this.getNewestItem = getNewestItem;
        itemsParent = new Row { Spacing = spacing, Padding = Insets.Sides(spacing / 2), Arranges = false };
        scrollRect = Add(new ScrollView(itemsParent, Axis.Horizontal) { Anchor = Anchor.Fill, StopsAtEnds = false, Scrolls = false });
        scrollRect.DragBegan += OnBeginDrag;
        scrollRect.DragEnded += OnEndDrag;
        scrollRect.Dragged += travel => dragTravel += travel.X;
        // The wheel stands in for a swipe on the desktop, where a mouse has no other way to leaf through the rooms.
        scrollRect.WheelTurned += notches => Step(-MathF.Sign(notches));
    }

    public int currentItem { get; private set; }

    /// <summary>A drag under way that carries the strip to another item when it is let go.</summary>
    public bool IsSwiping => isDragging && MathF.Abs(dragTravel) > NudgeDistance;

    float Pitch => itemsParent.Width / Math.Max(items.Count, 1);

    public void Init()
    {
        items = [.. itemsParent.Children.OfType<Widget>()];
        items.ForEach(item => item.Scale = 0);
        isDirty = true;
    }

    /// <summary>Grows the items in, around the one asked for. With -1 it opens on the newest, which its neighbour bumps into.</summary>
    public void InitItems(int visibleIdx)
    {
        // A reveal still running from an earlier call would go on moving the items beside this one, and a drag cut off by it
        // would land when let go.
        StopRoutines();
        (waitTillLateUpdateFlag, isDragging, scrollRect.Scrolls) = (true, false, false);
        if (visibleIdx != -1)
            smoothLerpFlag = true;
        items.ForEach(item => item.Scale = 0);
        // The reveal works on an item and its neighbour, but a strip of fewer than two is still shown: with none there is
        // nothing to do, and a single item opens on itself, with no neighbour to bump into it.
        if (items.Count == 0)
            return;
        var lastRoomIdx = Math.Min(visibleIdx == -1 ? getNewestItem() : visibleIdx, items.Count - 2);
        currentItem = Math.Max(lastRoomIdx, 0);
        StartRoutine(Reveal(bumps: visibleIdx == -1 && items.Count > 1));
    }

    public void EnsureVisible(int idx, bool animate)
    {
        currentItem = idx;
        (snapLerpT, snapLerpStartPos) = (animate ? 0 : 1, scrollRect.Offset);
        Snap();
    }

    public void ResetPosition() => EnsureVisible(0, animate: false);

    public void ResetSmoothLerp() => smoothLerpFlag = false;

    // The glide starts afresh: with the last one finished, a new item alone would make the strip jump to it in one frame.
    public void OnItemClicked(int index) => EnsureVisible(index, animate: true);

    // A drag begins only once the pointer has left its threshold behind, and its first move brings the travel from the press,
    // so the travel is added up from the moves: a short swipe counts in full however many frames it is spread over.
    public void OnBeginDrag()
    {
        if (!waitTillLateUpdateFlag)
            (isDragging, dragTravel) = (true, 0);
    }

    public void OnEndDrag()
    {
        if (!isDragging)
            return;
        isDragging = false;
        var last = Math.Max(items.Count - 1, 0);
        // The strip lands on the item that holds the frame's middle, the point that a snap brings each item's own middle to. The
        // offset is the frame's left edge, so half the frame comes first: counted from the edge, a frame that shows two thirds of
        // the next item would fall back to the one that is leaving it.
        var landing = Math.Clamp(
            (int)((scrollRect.Offset + Extent(Axis.Horizontal) / 2 + scrollRect.Velocity * FlingSeconds) / Pitch), 0, last);
        if (landing == currentItem && MathF.Abs(dragTravel) > NudgeDistance)
            landing = Math.Clamp(currentItem - MathF.Sign(dragTravel), 0, last);
        SwipeTo(landing);
    }

    protected override void Frame()
    {
        if (waitTillLateUpdateFlag)
            return;
        if (isDragging || isDirty)
        {
            isDirty = false;
            return;
        }
        snapLerpT = MathF.Min(snapLerpT + Time.Delta / (smoothLerpFlag ? SlowSnapSeconds : SnapSeconds), 1);
        Snap();
    }

    void Snap()
    {
        if (currentItem < items.Count)
        {
            var target = (currentItem + 0.5f) * Pitch - Extent(Axis.Horizontal) / 2;
            scrollRect.Offset = float.Lerp(snapLerpStartPos, target, Ease.OutBack.At(snapLerpT));
        }
    }

    void Step(int by)
    {
        if (!waitTillLateUpdateFlag && !isDragging && items.ElementAtOrDefault(currentItem + by) != null)
            SwipeTo(currentItem + by);
    }

    void SwipeTo(int index)
    {
        scrollRect.StopMoving();
        EnsureVisible(index, animate: true);
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.RoomsSwipe);
    }

    IEnumerable<Wait> Reveal(bool bumps)
    {
        yield return Wait.EndOfFrame;
        itemsParent.ArrangeNow();
        foreach (var (index, item) in items.Index())
        {
            if (index == currentItem - 1)
                item.ScaleTo(1, GrowSeconds, Ease.OutBack);
            else if (index != currentItem)
                item.Scale = 1;
        }
        EnsureVisible(currentItem, animate: false);

        // Only the two rooms that the reveal grows and bumps are stopped: another room's motion is its own, such as a press that
        // acts once its bounce is over.
        items.ElementAtOrDefault(currentItem + 1)?.CancelTweens();
        if (items.ElementAtOrDefault(currentItem) is { } current)
        {
            current.CancelTweens();
            current.ScaleTo(1, GrowSeconds, Ease.OutBack);
        }

        if (bumps && currentItem + 1 < items.Count)
            yield return Wait.For(Bump(items[currentItem], items[currentItem + 1]));
        (scrollRect.Scrolls, waitTillLateUpdateFlag) = (true, false);
    }

    // The strip owns these motions, so that a press on a room cannot leave it stranded out of line.
    IEnumerable<Wait> Bump(Widget current, Widget next)
    {
        var (currentX, nextX) = (current.X, next.X);
        next.X += RunUp;
        yield return Wait.Seconds(GrowSeconds);

        Shift(next, currentX + current.Width - RunUp, RunSeconds);
        yield return Wait.Seconds(RunSeconds);

        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.RoomButtonBump);
        Shift(next, nextX, RunSeconds);
        Shift(current, currentX - Knock, KnockSeconds).Then(Shift(current, currentX, KnockSeconds));
        yield return Wait.Seconds(2 * KnockSeconds);
    }

    Tween Shift(Widget item, float x, float seconds) => this.To(() => item.X, value => item.X = value, x, float.Lerp, seconds, Ease.Linear);
}
