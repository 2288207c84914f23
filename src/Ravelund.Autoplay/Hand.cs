namespace Ravelund.Autoplay;

/// <summary>The current game's mouse, as steps for a routine.</summary>
static class Hand
{
    const int DragFrames = 10;

    static InputState Input => GameContext.Current.Input;

    /// <summary>Whether a click on the middle of a widget would reach it.</summary>
    public static bool Reaches(Widget widget) =>
        widget is { IsLive: true } and not Button { Interactable: false }
        && PointerRouter.WidgetAt(widget.CanvasBounds.Centre)?.IsInside(widget) == true;

    public static Wait Click(Widget widget) => Click(widget.CanvasBounds.Centre);

    public static Wait Click(Vector2 point) => Wait.For(Stroke(point, point, frames: 1));

    public static Wait Drag(Vector2 from, Vector2 to, int frames = DragFrames) => Wait.For(Stroke(from, to, frames));

    static IEnumerable<Wait> Stroke(Vector2 from, Vector2 to, int frames)
    {
        Input.MovePointer(from);
        Input.SetButton(true);
        yield return Wait.NextFrame;
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
            yield return Wait.NextFrame;
        }

        // What follows the pointer in physics steps is a frame behind.
        yield return Wait.NextFrame;
        Input.SetButton(false);
        yield return Wait.NextFrame;
    }
}
