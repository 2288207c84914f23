/*
 * Keeps the action given to Init until OK runs it and then hides the panel; Cancel hides it
 * without running anything.
 */
namespace Ravelund.Game.DevTools;

/// <summary>Asks before something is thrown away.</summary>
public sealed class DevDialogConfirmationPanel() : DevQuestionPanel(height: 310)
{
    Action? onOkCallback;

    public void Init(string title, Action onOkCallback) => (titleText.Text, this.onOkCallback, Active) = (title, onOkCallback, true);

    protected override void OnOk()
    {
        onOkCallback?.Invoke();
        Hide();
    }
}
