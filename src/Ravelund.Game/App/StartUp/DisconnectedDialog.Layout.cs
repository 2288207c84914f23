/*
 * Builds the shade, spinner and close button once and starts inactive, until Show switches the
 * whole canvas on.
 */
namespace Ravelund.Game.App;

public sealed partial class DisconnectedDialog
{
    /// <summary>
    /// Offered only in a development build that is not a QA build, which Show checks anew at each
    /// call.
    /// </summary>
    readonly Widget closeButton;

    public DisconnectedDialog()
    {
        (Order, Active) = (DrawOrder.Disconnected, false);
        this.With(
            new Solid(Theme.Shade) { Anchor = Anchor.Fill, BlocksPointer = true },
            new Panel(Theme.Popup) { Size = new(300) }.With(
                new LoadingPopupDialog { Size = new(170) },
                new Picture("icons/offline") { Size = new(76) },
                closeButton = AnimatedButton.WithIcon(Theme.RedButton, "icons/close", OnCloseButtonClicked)));
        (closeButton.Anchor, closeButton.Position) = (Anchor.TopRight, new(-18, -18));
    }
}
