namespace Ravelund.Game.DevTools;

/// <summary>A question over the developer menu, with OK and Cancel.</summary>
public abstract partial class DevQuestionPanel : Canvas
{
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
