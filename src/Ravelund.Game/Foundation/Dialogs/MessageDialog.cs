namespace Ravelund.Game.Foundation;

/// <summary>A plain message box, without animation.</summary>
public sealed class MessageDialog : Canvas
{
    readonly Label text;
    readonly Button okButton;
    Action? onOkCallback;
    Action? onCancelCallback;

    public MessageDialog()
    {
        Order = DrawOrder.Popup;
        this.With(
            new Solid(Theme.Shade) { Anchor = Anchor.Fill, BlocksPointer = true },
            new Panel(Theme.Popup) { Size = new(620, 420) }.With(
                text = new Label(Theme.Body) { Anchor = Anchor.Fill, Margins = new(40, 40, 40, 160), Wrap = true },
                new Row { Anchor = Anchor.Bottom, Y = 84, Spacing = 28 }.With(
                    new Button(Theme.OrangeButton, LocalizationManager.Get("Cancel"), OnCloseButtonClicked) { Size = Theme.ButtonSize },
                    okButton = new Button(Theme.GreenButton, "", OnOkButtonClicked) { Size = Theme.ButtonSize })));
    }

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
