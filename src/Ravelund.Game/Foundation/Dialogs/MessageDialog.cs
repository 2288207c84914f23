/*
 * Init stores the two callbacks and fills the box; after that a click, or the escape key polled in
 * Frame, runs the matching callback and destroys the box.
 */
namespace Ravelund.Game.Foundation;

/// <summary>A plain message box, without animation.</summary>
public sealed partial class MessageDialog : Canvas
{
    Action? onOkCallback;
    Action? onCancelCallback;

    /// <summary>
    /// An empty okButtonText hides the OK button, leaving only the cancel button and the escape
    /// key.
    /// </summary>
    public void Init(string msg, Action? onOkCallback, Action? onCancelCallback, string okButtonText)
    {
        (this.onOkCallback, this.onCancelCallback, text.Text) = (onOkCallback, onCancelCallback, msg);
        (okButton.Active, okButton.Text) = (okButtonText.Length > 0, okButtonText);
    }

    public void OnOkButtonClicked()
    {
        onOkCallback?.Invoke();
        Destroy();
    }

    public void OnCloseButtonClicked()
    {
        onCancelCallback?.Invoke();
        Destroy();
    }

    protected override void Frame()
    {
        if (SystemManager.TakeEscapeKey())
            OnCloseButtonClicked();
    }
}
