/*
 * Holds the callback from Init until OK passes it the number; Cancel only hides the panel.
 */
namespace Ravelund.Game.DevTools;

/// <summary>Asks for a whole number within bounds.</summary>
public sealed class DevDialogEnterValuePanel : DevQuestionPanel
{
    readonly TextField valueInputField = new(Theme.Control);
    Action<int>? onOkCallback;

    public DevDialogEnterValuePanel() : base(height: 400) => fields.Add(valueInputField);

    public void Init(string title, int min, int max, int value, Action<int> onOkCallback)
    {
        (titleText.Text, valueInputField.Text, this.onOkCallback, Active) = (title, $"{value}", onOkCallback, true);
        // Replaced on each Init, as the lambda captures that question's own bounds.
        valueInputField.OnChanged = _ => KeepWithin(valueInputField, min, max);
        valueInputField.Focus();
    }

    protected override void OnOk()
    {
        // Empty or unreadable text leaves the panel open and the callback uncalled.
        if (WholeNumber(valueInputField) is not { } value)
            return;
        onOkCallback?.Invoke(value);
        Hide();
    }
}
