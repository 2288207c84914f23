namespace Ravelund.Engine.Hosting;

// Playing by what is on the screen, as a person would.
public partial class WindowlessGame
{
    /// <summary>Every text that is active and neither faded nor shrunk away, back to front. It may lie under another screen.</summary>
    public List<string> Texts => [.. Labels().Select(label => label.PlainText)];

    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>Whether a click on the middle of a widget would reach it.</summary>
    public bool CanClick(Widget widget)
    {
        Context.MakeCurrent();
        return widget.IsLive
            && widget.GetInParents<Button>() is not { Interactable: false }
            && PointerRouter.WidgetAt(widget.CanvasBounds.Centre) is { } hit
            && (hit.IsInside(widget) || (hit == PressTakerOf(widget) && hit.ListensForPress));
    }

    /// <summary>The visible widgets that are drawn after this one, over some of its box, back to front.</summary>
    public List<Widget> DrawnOver(Widget widget)
    {
        var stack = new WidgetStack().Collect(Context.MakeCurrent().Root, visibleOnly: true).ToArray();
        var at = Array.FindIndex(stack, entry => entry.Widget == widget);
        if (at < 0)
            return [];
        var box = CanvasBox(stack[at]);
        return [.. stack[(at + 1)..].Where(entry => !entry.Widget.IsInside(widget) && CanvasBox(entry).Overlaps(box)).Select(entry => entry.Widget)];

        static Rect CanvasBox(WidgetStack.Entry entry) => entry.Bounds.Transform(entry.Matrix).Intersect(entry.Clip);
    }

    /// <summary>Waits until a widget is within reach and has stopped moving, then clicks its middle.</summary>
    public void Click(Widget widget, float withinSeconds = 10) => ClickWhenStill(() => widget, withinSeconds, $"{widget} can be clicked");

    /// <summary>Waits for something clickable that reads exactly so, and clicks it.</summary>
    public void Click(string text, float withinSeconds = 10) => ClickWhenStill(
        () => Labels().LastOrDefault(label => label.PlainText == text && CanClick(label)), withinSeconds, $"\"{text}\" can be clicked");

    static Widget? PressTakerOf(Node? node) => node is null or Widget { TakesPointer: true } ? node as Widget : PressTakerOf(node.Parent);

    IEnumerable<Label> Labels() => new WidgetStack().Collect(Context.MakeCurrent().Root, visibleOnly: true).ToArray()
        .Select(entry => entry.Widget)
        .OfType<Label>()
        .Where(label => label.Text.Length > 0);

    void ClickWhenStill(Func<Widget?> find, float withinSeconds, string description)
    {
        const float stillEnough = 1;
        var centre = new Vector2(float.NaN);
        RunUntil(
            () =>
            {
                var before = centre;
                centre = find() is { } widget && CanClick(widget) ? widget.CanvasBounds.Centre : new(float.NaN);
                return Vector2.Distance(before, centre) < stillEnough;
            },
            withinSeconds,
            description);
        Click(centre);
    }
}
