/*
 * Flips a tick at each click that Button lets through to Act, then reports the new state. The
 * mark's Active flag is itself the state, so picture and value cannot differ.
 */
namespace Ravelund.Engine.UI;

/// <summary>A tick box.</summary>
public class Toggle : Button
{
    readonly Panel mark;

    public Toggle(ControlStyle style)
    {
        (Style, Size) = (style.Track, new(52, 52));
        mark = Add(new Panel(style.Fill) { Anchor = Anchor.Fill, Margins = Insets.All(8), Active = false });
    }

    public Action<bool>? OnChanged { get; set; }

    /// <summary>Setting it does not call <see cref="OnChanged"/>.</summary>
    public bool IsOn
    {
        get => mark.Active;
        set => mark.Active = value;
    }

    protected override void Act()
    {
        // Set first, so a listener that reads IsOn finds the new value.
        IsOn = !IsOn;
        OnChanged?.Invoke(IsOn);
    }
}
