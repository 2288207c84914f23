namespace Ravelund.Engine.UI;

/// <summary>
/// A rectangle on the canvas. Its <see cref="Pivot"/> sits at <see cref="Position"/> from its <see cref="Anchor"/> in the parent
/// widget, or in the whole canvas when its parent is no widget.
/// </summary>
public partial class Widget : Node
{
    const float Automatic = float.NaN;

    Vector2 size = new(Automatic);

    public Anchor Anchor { get; set; } = Anchor.Centre;

    /// <summary>The point that it is placed by, and scales and turns about, in fractions of its own size.</summary>
    public Pivot Pivot { get; set; } = Pivot.Centre;

    public Vector2 Position { get; set; }

    public float X
    {
        get => Position.X;
        set => Position = new(value, Position.Y);
    }

    public float Y
    {
        get => Position.Y;
        set => Position = new(Position.X, value);
    }

    /// <summary>
    /// A side that is never set takes the content's size. On a side where the anchor stretches this is added to the stretch;
    /// <see cref="Bounds"/> has the result.
    /// </summary>
    public Vector2 Size
    {
        get => new(Width, Height);
        set => size = value;
    }

    public float Width
    {
        get => OwnExtent(Axis.Horizontal);
        set => size.X = value;
    }

    public float Height
    {
        get => OwnExtent(Axis.Vertical);
        set => size.Y = value;
    }

    /// <summary>Insets the sides on which it stretches. Set the anchor and the pivot first.</summary>
    public Insets Margins
    {
        set
        {
            var shift = new Vector2(value.Left, value.Bottom) - value.Total * Pivot;
            if (Anchor.Stretches(Axis.Horizontal))
                (X, Width) = (shift.X, -value.Total.X);
            if (Anchor.Stretches(Axis.Vertical))
                (Y, Height) = (shift.Y, -value.Total.Y);
        }
    }

    public float Scale
    {
        get => ScaleXY.X;
        set => ScaleXY = new(value);
    }

    public Vector2 ScaleXY { get; set; } = Vector2.One;

    /// <summary>In degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The opacity of this widget and all inside it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>
    /// Lifts this widget and all inside it out of their parent's place in the drawing, and out of its clipping: higher orders
    /// are drawn later and hit first. Among equal orders the tree decides.
    /// </summary>
    public int? Order { get; set; }

    /// <summary>Cuts off whatever its children draw outside its bounds.</summary>
    public bool Clips { get; set; }

    /// <summary>In a row or column: its share of the room that the fixed children leave.</summary>
    public float Flex { get; set; }

    /// <summary>In a row, column or grid: keeps its own place, as a background would.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>Its rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Bounds => BoundsOfSize(new(Extent(Axis.Horizontal), Extent(Axis.Vertical)));

    /// <summary>The upright box that it covers on the canvas.</summary>
    public Rect CanvasBounds => Bounds.Transform(CanvasMatrix);

    /// <summary>Where its pivot is on the canvas.</summary>
    public Vector2 CanvasPosition
    {
        get => CanvasMatrix.Translation;
        set => LocalPosition = Parent is Widget parent ? parent.ToLocal(value) : value;
    }

    /// <summary>Where its pivot is in its parent's space, whatever the anchor.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint(ParentBounds) + Position;
        set => Position = value - AnchorPoint(ParentBounds);
    }

    public Matrix3x2 CanvasMatrix => MatrixIn(ParentBounds) * ((Parent as Widget)?.CanvasMatrix ?? Matrix3x2.Identity);

    Rect ParentBounds => (Parent as Widget)?.Bounds ?? Screen.Bounds;

    public Vector2 ToCanvas(Vector2 localPoint) => Vector2.Transform(localPoint, CanvasMatrix);

    public Vector2 ToLocal(Vector2 canvasPoint) =>
        Matrix3x2.Invert(CanvasMatrix, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : Vector2.Zero;

    /// <summary>Moves under another parent, keeping its place and size on the canvas.</summary>
    public void MoveUnder(Node parent)
    {
        var (position, extent, scale) = (CanvasPosition, Bounds.Size, CanvasScale());
        parent.Add(this);
        var outerScale = (parent as Widget)?.CanvasScale() ?? Vector2.One;
        if (outerScale is { X: not 0, Y: not 0 })
            ScaleXY = scale / outerScale;
        size += extent - Bounds.Size;
        CanvasPosition = position;
    }

    /// <summary>Its real width or height.</summary>
    public float Extent(Axis axis)
    {
        var share = Anchor.Max[(int)axis] - Anchor.Min[(int)axis];
        var stretch = share == 0 ? 0 : share * ((Parent as Widget)?.Extent(axis) ?? Screen.Size[(int)axis]);
        return MathF.Max(0, stretch + OwnExtent(axis));
    }

    /// <summary>Draws this widget alone, in its own space; its children follow.</summary>
    protected internal virtual void Paint(DrawList list, Rect bounds)
    {
    }

    /// <summary>The size that its content asks for on a side that was never set.</summary>
    protected virtual float NaturalExtent(Axis axis) => 0;

    protected bool IsAutomatic(Axis axis) => float.IsNaN(size[(int)axis]) && !Anchor.Stretches(axis);

    internal void SetExtent(Axis axis, float extent) => size[(int)axis] = extent;

    internal Vector2 AnchorPoint(Rect parent) => parent.Min + parent.Size * (Anchor.Min + (Anchor.Max - Anchor.Min) * Pivot);

    internal Rect BoundsIn(Rect parent) => BoundsOfSize(Vector2.Max(Vector2.Zero, parent.Size * (Anchor.Max - Anchor.Min) + Size));

    internal Matrix3x2 MatrixIn(Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(ScaleXY);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(Rotation * Maths.ToRadians);
        matrix.Translation = AnchorPoint(parent) + Position;
        return matrix;
    }

    Rect BoundsOfSize(Vector2 extent) => new(-extent * Pivot, extent);

    Vector2 CanvasScale() => ScaleXY * ((Parent as Widget)?.CanvasScale() ?? Vector2.One);

    float OwnExtent(Axis axis) => !float.IsNaN(size[(int)axis]) ? size[(int)axis] : Anchor.Stretches(axis) ? 0 : NaturalExtent(axis);
}
