namespace Ravelund.Engine.UI;

// A press goes to the topmost widget that takes the pointer, and from there up to the first that listens for it.
// Listeners read the place and the travel from Pointer.
public partial class Widget
{
    public event Action? PointerDown;

    /// <summary>The press that began on it ended, wherever the pointer is by now.</summary>
    public event Action? PointerUp;

    /// <summary>Pressed and released on it, and no ancestor took the press for a drag.</summary>
    public event Action? Tapped;

    public event Action? PointerEntered;
    public event Action? PointerLeft;
    public event Action? DragBegan;

    /// <summary>The pointer moved by that much since the last call, or since the press.</summary>
    public event Action<Vector2>? Dragged;

    public event Action? DragEnded;
    public event Action<float>? WheelTurned;

    /// <summary>Keeps presses from what lies under it, even though it does nothing with them.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>It takes presses on behalf of the 3-D world behind it, and shields nothing pressable there.</summary>
    public bool OpenToWorld { get; set; }

    /// <summary>The pointer passes through this widget and all inside it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Takes only the drags that set off this way, and leaves the others to its ancestors.</summary>
    public Axis? DragAxis { get; set; }

    internal bool ListensForPress => PointerDown != null || PointerUp != null || Tapped != null;
    internal bool ListensForHover => PointerEntered != null || PointerLeft != null;
    internal bool ListensForDrag => DragBegan != null || Dragged != null || DragEnded != null;
    internal bool ListensForWheel => WheelTurned != null;
    internal bool TakesPointer => BlocksPointer || ListensForPress || ListensForHover || ListensForDrag || ListensForWheel;

    /// <summary>Whether a point inside its bounds, in its own space, counts as on it. Round controls narrow this.</summary>
    protected internal virtual bool IsHitAt(Vector2 localPoint) => true;

    internal void RaisePress(bool down) => Log.Guard(down ? PointerDown : PointerUp);

    internal void RaiseTap() => Log.Guard(Tapped);

    internal void RaiseHover(bool entered) => Log.Guard(entered ? PointerEntered : PointerLeft);

    internal void RaiseDrag(bool began) => Log.Guard(began ? DragBegan : DragEnded);

    internal void RaiseDragged(Vector2 travel) => Log.Guard(travel, Dragged);

    internal void RaiseWheel(float notches) => Log.Guard(notches, WheelTurned);
}
