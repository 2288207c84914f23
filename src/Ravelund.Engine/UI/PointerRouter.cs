/*
 * Each Run finds the topmost widget under the pointer and raises hover, wheel, press or drag, and
 * release, in that order. FirstUp climbs from the widget that was hit to the nearest one that
 * listens for the event at hand. Press fills underPress, pressed and pressedAt, Drag picks dragged
 * from them, and Release clears the three widgets, so a gesture's state lasts from one press to
 * its release.
 */
namespace Ravelund.Engine.UI;

/// <summary>Turns the pointer's state into widgets' events.</summary>
public sealed class PointerRouter
{
    const float DragThreshold = 10;

    readonly WidgetStack stack = new();
    readonly List<Widget> hovered = [];
    Widget? underPress;
    Widget? pressed;
    Widget? dragged;
    Vector2 pressedAt;
    bool mayTap;

    /// <summary>The topmost widget that takes the pointer at a point of the canvas.</summary>
    public static Widget? WidgetAt(Vector2 point) => GameContext.Current.PointerRouter.HitTest(point);

    /// <summary>
    /// Whether a widget that takes the pointer lies over a point of the canvas, in front of <paramref name="window"/> when one is
    /// given: a press there is the widget's, and goes no farther into the world behind it.
    /// </summary>
    public static bool IsCovered(Vector2 point, Widget? window = null) =>
        GameContext.Current.PointerRouter.HitTest(point, window) is { OpenToWorld: false } hit && hit != window;

    internal void Run()
    {
        var moved = Pointer.Delta != Vector2.Zero;
        // Hover is refreshed only on pointer activity, so a widget that slides under a resting
        // pointer is noticed at the next activity.
        if (!moved && !Pointer.WentDown && !Pointer.WentUp && Pointer.Wheel == 0)
            return;

        var hit = HitTest(Pointer.Position);
        Hover(hit);
        if (Pointer.Wheel != 0)
            FirstUp(hit, static widget => widget.ListensForWheel)?.RaiseWheel(Pointer.Wheel);
        if (Pointer.WentDown)
            Press(hit);
        else if (moved && underPress != null)
            Drag();
        if (Pointer.WentUp)
            Release(hit);
    }

    static Widget? FirstUp(Widget? widget, Func<Widget, bool> listens)
    {
        while (widget != null && !listens(widget))
            widget = widget.Parent as Widget;
        return widget;
    }

    // Going down from the top, the search stops at the window, if it is given.
    Widget? HitTest(Vector2 point, Widget? window = null)
    {
        var placed = stack.Collect(Scene.Root, visibleOnly: false);
        for (var i = placed.Length - 1; i >= 0; i--)
        {
            var entry = placed[i];
            // Reaching the window first means that nothing in front of it takes the pointer there;
            // IsCovered then gets the window itself and answers false.
            if (entry.Widget == window)
                return window;
            // The clip is in canvas space, while the bounds and IsHitAt need the point in the
            // widget's own, hence the inverse.
            if (!entry.Widget.TakesPointer || !entry.Clip.Contains(point) || !Matrix3x2.Invert(entry.Matrix, out var inverse))
                continue;
            var local = Vector2.Transform(point, inverse);
            if (entry.Bounds.Contains(local) && entry.Widget.IsHitAt(local))
                return entry.Widget;
        }
        return null;
    }

    void Hover(Widget? hit)
    {
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var widget = hovered[i];
            if (hit?.IsInside(widget) == true)
                continue;
            hovered.RemoveAt(i);
            widget.IfAlive()?.RaiseHover(entered: false);
        }
        for (var widget = hit; widget != null; widget = widget.Parent as Widget)
        {
            if (!widget.ListensForHover || hovered.Contains(widget))
                continue;
            hovered.Add(widget);
            widget.RaiseHover(entered: true);
        }
    }

    void Press(Widget? hit)
    {
        (underPress, pressedAt, dragged, mayTap) = (hit, Pointer.Position, null, true);
        pressed = FirstUp(hit, static widget => widget.ListensForPress);
        pressed?.RaisePress(down: true);
    }

    void Drag()
    {
        if (dragged != null)
        {
            if (dragged.IsLive)
                dragged.RaiseDragged(Pointer.Delta);
            return;
        }

        var travel = Pointer.Position - pressedAt;
        if (travel.Length() < DragThreshold)
            return;
        // The larger part of the travel chooses the axis: (8, 7) is about 10.6 long, so past the
        // threshold, and counts as horizontal. If no widget takes it, dragged stays null and a
        // later move tries again.
        dragged = MathF.Abs(travel.X) > MathF.Abs(travel.Y)
            ? FirstUp(underPress, static widget => widget is { IsLive: true, ListensForDrag: true, DragAxis: not Axis.Vertical })
            : FirstUp(underPress, static widget => widget is { IsLive: true, ListensForDrag: true, DragAxis: not Axis.Horizontal });
        // A drag taken by another widget than the pressed one, such as a list around a button,
        // cancels the tap.
        mayTap = dragged == null || dragged == pressed;
        dragged?.RaiseDrag(began: true);
        // Hands over the whole way since the press, so the distance spent reaching the threshold
        // is not lost.
        dragged?.RaiseDragged(travel);
    }

    void Release(Widget? hit)
    {
        // Copied before the fields are cleared, because the events below still need their widgets.
        var (wasPressed, wasDragged) = (pressed.IfAlive(), dragged.IfAlive());
        (underPress, pressed, dragged) = (null, null, null);
        wasPressed?.RaisePress(down: false);
        if (mayTap && wasPressed is { IsLive: true } && hit?.IsInside(wasPressed) == true)
            wasPressed.RaiseTap();
        wasDragged?.RaiseDrag(began: false);
    }
}
