/*
 * Lays out a connection debug panel at the left edge, with a status line, a disconnect button,
 * four buttons for skipping shot messages and one that opens the panel.
 */
namespace Ravelund.Game.DevTools;

public sealed partial class ConnectionDebugPanel
{
    /// <summary>
    /// Minus the panel's width: starting at -305 and 305 wide, the closed panel ends exactly at its
    /// parent's left edge.
    /// </summary>
    const float ClosedX = -305;

    readonly Label statusText;
    readonly Button disconnectButton;

    public ConnectionDebugPanel()
    {
        (Order, Anchor, Pivot, X, Size, Active) = (DrawOrder.Developer, Anchor.Left, Pivot.Left, ClosedX, new(-ClosedX, 440), false);
        // Hangs by its left side on the panel's right edge, so it still sticks out when the panel
        // is closed.
        var openButton = AnimatedButton.WithIcon(Theme.NavyButton, "icons/offline", OnOpenButtonClicked);
        (openButton.Name, openButton.Anchor, openButton.Pivot) = ("Open", Anchor.Right, Pivot.Left);
        this.With(
            new Column { Spacing = 8 }.With(
                statusText = new Label(Theme.Caption, "Disconnected"),
                disconnectButton = Item("Disconnect", OnDisconnectButtonClicked),
                Item("Skip Shot Request", OnSkipPlayShotRequestMessageClicked),
                Item("Skip Shot Received", OnSkipPlayShotReceivedMessageClicked),
                Item("Skip Shot Response", OnSkipPlayShotResponseMessageClicked),
                Item("Skip Shot Ended", OnSkipShotEndedResponseMessageClicked)),
            openButton);
    }

    static Button Item(string caption, Action act) =>
        new(Theme.BlueButton with { Text = Theme.Caption }, caption, act) { Size = new(280, 64) };
}
