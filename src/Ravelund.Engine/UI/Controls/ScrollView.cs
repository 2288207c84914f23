namespace Ravelund.Engine.UI;

/// <summary>
/// A clipped window on longer content, moved by drag (and by wheel when it is upright), with inertia and springy ends.
/// The content hangs from its top or left edge. Drags the other way go to a scroll view further out.
/// </summary>
public class ScrollView : Widget
{
    const float SpeedKeptPerSecond = 0.135f;
    const float SpringPerFrame = 0.2f;
    const float PullPastEnd = 0.4f;
    const float WheelStep = 130;
    const float WheelGlidePerFrame = 0.25f;
    const float RestingSpeed = 5;

    readonly Axis axis;
    float wheelTravel;
    float lastOffset;

    public ScrollView(Widget content, Axis axis = Axis.Vertical)
    {
        (this.axis, DragAxis, Clips) = (axis, axis, true);
        Content = Add(content);
        (content.Anchor, content.Pivot) = axis == Axis.Vertical ? (Anchor.AcrossTop, Pivot.Top) : (Anchor.DownLeft, Pivot.Left);
        PointerDown += StopMoving;
        DragBegan += () => IsDragging = Scrolls;
        DragEnded += () => IsDragging = false;
        Dragged += Drag;
        if (axis == Axis.Vertical)
            WheelTurned += notches => wheelTravel -= Scrolls ? notches * WheelStep : 0;
    }

    public Widget Content { get; }

    /// <summary>Off, it neither follows the pointer nor moves by itself.</summary>
    public bool Scrolls { get; set; } = true;

    /// <summary>Off, the content goes wherever it is put, for an owner that snaps it into place itself.</summary>
    public bool StopsAtEnds { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>How fast <see cref="Offset"/> is growing, in units a second.</summary>
    public float Velocity { get; private set; }

    /// <summary>How far it has scrolled from the top or the left.</summary>
    public float Offset
    {
        get => axis == Axis.Vertical ? Content.Y : -Content.X;
        set => Content.Position = axis == Axis.Vertical ? new(Content.X, value) : new(-value, Content.Y);
    }

    public float MaxOffset => MathF.Max(0, Content.Extent(axis) - Extent(axis));

    /// <summary>The offset that brings something inside the content as near to the middle as it can get.</summary>
    public float OffsetToCentre(Widget item)
    {
        foreach (var group in Content.GetAll<LayoutGroup>().Where(group => group.Arranges))
            group.ArrangeNow();
        var centre = item.Bounds.Centre;
        for (var widget = item; widget != Content && widget.Parent is Widget parent; widget = parent)
            centre += widget.LocalPosition;
        // No further than the ends: a row near one, centred past it, would stand over empty space only until the list may
        // scroll again, and then the spring would pull it back with a jump.
        return Math.Clamp((axis == Axis.Vertical ? -centre.Y : centre.X) - Extent(axis) / 2, 0, MaxOffset);
    }

    public Tween ScrollTo(float offset, float seconds, Ease ease = Ease.OutCubic)
    {
        StopMoving();
        return Content.To(() => Offset, value => Offset = value, offset, float.Lerp, seconds, ease);
    }

    public void StopMoving() => (Velocity, wheelTravel) = (0, 0);

    protected internal override void OnDisabled() => IsDragging = false;

    protected internal override void LateFrame()
    {
        if (IsDragging)
            Velocity = Maths.Lerp(Velocity, (Offset - lastOffset) / FrameClock.FrameSeconds, 0.4f);
        else if (Scrolls)
            Glide();
        lastOffset = Offset;
    }

    void Drag(Vector2 travel)
    {
        if (IsDragging)
            Offset += (axis == Axis.Vertical ? travel.Y : -travel.X) * (Overshoot() == 0 ? 1 : PullPastEnd);
    }

    float Overshoot() => StopsAtEnds ? Offset - Math.Clamp(Offset, 0, MaxOffset) : 0;

    void Glide()
    {
        if (MathF.Abs(wheelTravel) > 0.5f)
        {
            Offset += wheelTravel * WheelGlidePerFrame;
            wheelTravel *= 1 - WheelGlidePerFrame;
            Offset -= Overshoot();
        }

        Offset += Velocity * FrameClock.FrameSeconds;
        var overshoot = Overshoot();
        Velocity *= overshoot == 0 ? MathF.Pow(SpeedKeptPerSecond, FrameClock.FrameSeconds) : 0.5f;
        if (MathF.Abs(Velocity) < RestingSpeed)
            Velocity = 0;
        Offset -= MathF.Abs(overshoot) < 0.5f ? overshoot : overshoot * SpringPerFrame;
    }
}
