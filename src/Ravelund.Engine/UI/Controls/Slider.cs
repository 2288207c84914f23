namespace Ravelund.Engine.UI;

/// <summary>A value from 0 to 1, set by pressing or dragging anywhere on its track.</summary>
public class Slider : Panel
{
    const float FillInset = 5;

    readonly Axis axis;
    bool held;

    public Slider(ControlStyle style, Axis axis = Axis.Horizontal) : base(style.Track)
    {
        this.axis = axis;
        Filled = Add(new Panel(style.Fill) { Size = new(-2 * FillInset) });
        Knob = Add(new Panel(style.Knob) { Size = new(56, 56), BlocksPointer = true });
        PointerDown += () => held = true;
        PointerUp += () => held = false;

        // Listening keeps a scroll view around it from taking the drag.
        DragBegan += () => held = true;
        Value = 0;
    }

    public Panel Filled { get; }
    public Panel Knob { get; }
    public bool Interactable { get; set; } = true;

    /// <summary>Called when the player moves it, and not when <see cref="Value"/> is set.</summary>
    public Action<float>? OnChanged { get; set; }

    public float Value
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            var knobAt = new Vector2(0.5f).WithElement((int)axis, field);
            Knob.Anchor = new(knobAt, knobAt);
            Filled.Anchor = new(Vector2.Zero, Vector2.One.WithElement((int)axis, MathF.Max(field, float.Epsilon)));
        }
    }

    protected internal override void OnDisabled() => held = false;

    protected internal override void Frame()
    {
        if (!held || !Interactable)
            return;
        var (bounds, before) = (Bounds, Value);
        Value = Maths.InverseLerp(bounds.Min[(int)axis], bounds.Max[(int)axis], ToLocal(Pointer.Position)[(int)axis]);
        if (Value != before)
            OnChanged?.Invoke(Value);
    }
}
