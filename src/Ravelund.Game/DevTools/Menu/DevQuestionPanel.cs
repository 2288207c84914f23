namespace Ravelund.Game.DevTools;

/// <summary>A question over the developer menu, with OK and Cancel.</summary>
public abstract class DevQuestionPanel : Canvas
{
    protected readonly Label titleText;
    protected readonly Column fields;
    protected readonly Button okButton;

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

    protected static int? WholeNumber(TextField field) => int.TryParse(field.Text, out var number) ? number : null;

    /// <summary>Replaces a whole number that is out of bounds by the nearest bound.</summary>
    protected static void KeepWithin(TextField field, int min, int max)
    {
        if (long.TryParse(field.Text, out var number) && (number < min || number > max))
            field.Text = $"{(number < min ? min : max)}";
    }

    protected abstract void OnOk();

    protected void Hide() => Active = false;
}
