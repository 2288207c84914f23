/*
 * Builds the tweens that move, scale, resize, turn, fade and tint what is on the canvas. Most
 * methods pass To a lambda that reads the property, one that writes it, the target and a Lerp to
 * mix the two. MoveAlong makes its own Tween instead, since the path alone gives each place: where
 * the widget stood beforehand plays no part.
 */
namespace Ravelund.Engine.UI;

/// <summary>The motions of things on the canvas.</summary>
public static class WidgetTweens
{
    extension(Widget widget)
    {
        public Tween MoveTo(Vector2 position, float seconds, Ease ease = Ease.Linear) =>
            widget.To(() => widget.Position, value => widget.Position = value, position, Vector2.Lerp, seconds, ease);

        // Only X is written, which leaves Y to another tween or to other code.
        public Tween MoveXTo(float x, float seconds, Ease ease = Ease.Linear) =>
            widget.To(() => widget.X, value => widget.X = value, x, float.Lerp, seconds, ease);

        public Tween MoveYTo(float y, float seconds, Ease ease = Ease.Linear) =>
            widget.To(() => widget.Y, value => widget.Y = value, y, float.Lerp, seconds, ease);

        public Tween MoveOnCanvasTo(Vector2 point, float seconds, Ease ease = Ease.Linear) =>
            widget.To(() => widget.CanvasPosition, value => widget.CanvasPosition = value, point, Vector2.Lerp, seconds, ease);

        /// <summary>Travels a path of canvas points at constant speed.</summary>
        public Tween MoveAlong(Curve path, float seconds, Ease ease = Ease.Linear) =>
            new(widget, seconds, ease, t => widget.CanvasPosition = path.At(t).AsVector2());

        public Tween ScaleTo(Vector2 scale, float seconds, Ease ease = Ease.Linear) =>
            widget.To(() => widget.ScaleXY, value => widget.ScaleXY = value, scale, Vector2.Lerp, seconds, ease);

        // One number serves both axes: 0.5 becomes (0.5, 0.5) and goes to the Vector2 overload.
        public Tween ScaleTo(float scale, float seconds, Ease ease = Ease.Linear) => widget.ScaleTo(new Vector2(scale), seconds, ease);

        public Tween ResizeTo(Vector2 size, float seconds, Ease ease = Ease.Linear) =>
            widget.To(() => widget.Size, value => widget.Size = value, size, Vector2.Lerp, seconds, ease);

        // The degrees are mixed as plain numbers, with no search for the shorter way round: from
        // 350 to 10 the widget turns back through 180.
        public Tween RotateTo(float degrees, float seconds, Ease ease = Ease.Linear) =>
            widget.To(() => widget.Rotation, value => widget.Rotation = value, degrees, float.Lerp, seconds, ease);

        /// <summary>Fades the widget with all inside it.</summary>
        public Tween FadeTo(float alpha, float seconds, Ease ease = Ease.Linear) =>
            widget.To(() => widget.Alpha, value => widget.Alpha = value, alpha, float.Lerp, seconds, ease);
    }

    public static Tween TintTo(this Graphic graphic, Colour tint, float seconds, Ease ease = Ease.Linear) =>
        graphic.To(() => graphic.Tint, value => graphic.Tint = value, tint, Colour.Lerp, seconds, ease);
}
