/*
 * Builds the box once, with the message and the OK caption left blank until Init fills them.
 */
namespace Ravelund.Game.Foundation;

public sealed partial class MessageDialog
{
    readonly Label text;
    /// <summary>
    /// Kept in a field because Init sets its caption and hides it when that is empty; the cancel
    /// button never changes, so it has none.
    /// </summary>
    readonly Button okButton;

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
}
