/*
 * Draws a switch with a sliding knob and a caption. A tap only runs the owner's callback, which
 * must call Show for the look to change; Show also gives the switch its first look.
 */
namespace Ravelund.Game.Social;

/// <summary>A switch that shows what it is told, and leaves the switching to its owner.</summary>
public sealed class OnOffSwitch : AnimatedButton
{
    const float Travel = 46;
    const float SlideSeconds = 0.15f;

    static readonly BoxStyle OnLook = Theme.Green with { Radius = BoxStyle.Round };

    readonly Panel knob;
    readonly Label stateText;

    public OnOffSwitch(Action onClick) : base(onClick)
    {
        (Size, animationType) = (new(160, 68), AnimationType.None);
        this.With(
            stateText = new Label(Theme.Caption) { Width = 70 },
            knob = new Panel(Theme.Steel with { Top = Colour.White, Bottom = Theme.Muted, Radius = BoxStyle.Round }) { Size = new(56) });
    }

    public void Show(bool on, bool animated = true)
    {
        // The caption sits opposite the knob: on puts the knob at 46 and the text at -27.6, off
        // the reverse.
        var side = on ? Travel : -Travel;
        (Style, stateText.Text, stateText.X) = (on ? OnLook : Theme.Pill, LocalizationManager.Get(on ? "On" : "Off"), -side * 0.6f);
        knob.CancelTweens();
        knob.MoveXTo(side, animated ? SlideSeconds : 0, Ease.OutCubic);
    }
}
