namespace Ravelund.Engine.UI;

/// <summary>The look of sliders, toggles, drop-downs and text fields.</summary>
public sealed record ControlStyle(BoxStyle Track, BoxStyle Fill, BoxStyle Knob, TextStyle Text);
