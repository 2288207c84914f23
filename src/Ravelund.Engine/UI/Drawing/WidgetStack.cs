/*
 * Flattens the node tree into a list sorted from back to front. Collect starts Visit at the root;
 * Visit and Place then call each other down the tree, and each Entry hands its matrix, clip, alpha
 * and order on to the widgets inside it. The list is reused, so a span from Collect holds only
 * until the next call.
 */
using System.Runtime.InteropServices;

namespace Ravelund.Engine.UI;

/// <summary>The active widgets from back to front, each with its place on the canvas. Drawing and the pointer both go by it.</summary>
sealed class WidgetStack
{
    // A list row may have a badge or a glow that reaches past its bounds.
    const float Overhang = 80;

    readonly List<Entry> entries = [];
    bool visibleOnly;

    /// <summary>The topmost widget that hides all under it, or -1.</summary>
    public static int LastCovering(ReadOnlySpan<Entry> placed)
    {
        var screen = Screen.Bounds.Grow(-0.5f);
        for (var i = placed.Length - 1; i >= 0; i--)
        {
            // M12 is 0 for an unturned widget, whose upright box is the widget itself; a tilted
            // one's box would claim too much.
            if (placed[i] is not { Widget: Graphic { IsOpaque: true }, Alpha: >= 1, Matrix.M12: 0 } entry)
                continue;
            var covered = entry.Bounds.Transform(entry.Matrix).Intersect(entry.Clip);
            if (covered.Contains(screen.Min) && covered.Contains(screen.Max))
                return i;
        }
        return -1;
    }

    public ReadOnlySpan<Entry> Collect(Node root, bool visibleOnly)
    {
        this.visibleOnly = visibleOnly;
        entries.Clear();
        Visit(root, new Entry(null!, Matrix3x2.Identity, Screen.Bounds, Screen.Bounds, 1, 0, 0));
        // List.Sort is not stable, so Serial, the place in the tree walk, settles equal orders.
        entries.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Serial.CompareTo(b.Serial));
        return CollectionsMarshal.AsSpan(entries);
    }

    void Visit(Node node, in Entry outer)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (!child.Active || child is Spatial)
                continue;
            if (child is Widget widget)
                Place(widget, outer);
            else
                Visit(child, outer with { Matrix = Matrix3x2.Identity, Bounds = Screen.Bounds });
        }
    }

    void Place(Widget widget, in Entry outer)
    {
        // Leaving here drops everything inside too. For the pointer, alpha is not looked at, so a
        // fully faded widget can still be hit.
        if (widget.ScaleXY.X * widget.ScaleXY.Y == 0 || (visibleOnly ? widget.Alpha <= 0 : widget.IgnoresPointer))
            return;

        var (matrix, bounds) = (widget.MatrixIn(outer.Bounds) * outer.Matrix, widget.BoundsIn(outer.Bounds));
        // An order of its own frees a widget from outer clips, and from the culling below.
        var clip = widget.Order == null ? outer.Clip : Screen.Bounds;
        if (widget is { Order: null, Parent: LayoutGroup { Culls: true } } && !bounds.Transform(matrix).Grow(Overhang).Overlaps(clip))
            return;

        var entry = new Entry(
            widget, matrix, bounds, clip, outer.Alpha * Maths.Clamp01(widget.Alpha), widget.Order ?? outer.Order, entries.Count);
        entries.Add(entry);
        Visit(widget, widget.Clips ? entry with { Clip = clip.Intersect(bounds.Transform(matrix)) } : entry);
    }

    public readonly record struct Entry(Widget Widget, Matrix3x2 Matrix, Rect Bounds, Rect Clip, float Alpha, int Order, int Serial);
}
