/*
 * Builds the frame that the question panels share: a shade, a title, an empty column for a
 * subclass's inputs, and the Cancel and OK buttons.
 */
namespace Ravelund.Game.DevTools;

public abstract partial class DevQuestionPanel
{
    protected readonly Label titleText;
    protected readonly Column fields;
    protected readonly Button okButton;

    /// <summary>
    /// Starts hidden until a subclass's Init shows it. OnOk is bound here, but a press runs the
    /// subclass's override.
    /// </summary>
    protected DevQuestionPanel(float height)
    {
        Active = false;
        this.With(
            new Solid(Theme.Shade) { Anchor = Anchor.Fill, BlocksPointer = true },
            new Panel(Theme.Popup) { Size = new(620, height) }.With(
                titleText = new Label(Theme.Heading) { Anchor = Anchor.Top, Y = -76, Size = new(540, 90), Wrap = true },
                fields = new Column { Y = 6, Spacing = 20 },
                new Row { Anchor = Anchor.Bottom, Y = 84, Spacing = 28 }.With(
                    new AnimatedButton(Theme.OrangeButton, "Cancel", Hide),
                    okButton = new AnimatedButton(Theme.GreenButton, "OK", OnOk))));
    }
}
