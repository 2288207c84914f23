namespace Ravelund.Game.DevTools;

/// <summary>Makes connection trouble on purpose: holds the link down, or has the match drop one message of a kind.</summary>
public sealed class ConnectionDebugPanel : Panel
{
    const float ClosedX = -305;
    const float StatusSeconds = 1;

    // The match clears each of these when it has dropped its message.
    public bool SkipPlayShotResponseMessage;
    public bool SkipShotEndedResponseMessage;
    public bool SkipPlayShotRequestMessage;
    public bool SkipPlayShotReceivedMessage;

    public bool isForcedDisconnect;

    readonly Label statusText;
    readonly Button disconnectButton;
    float lastUpdateTime;
    bool isOpened;

    public ConnectionDebugPanel()
    {
        (Order, Anchor, Pivot, X, Size, Active) = (DrawOrder.Developer, Anchor.Left, Pivot.Left, ClosedX, new(-ClosedX, 440), false);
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

    /// <summary>Null until the panel has been shown.</summary>
    public static ConnectionDebugPanel? GetInstance() => Instances.Find<ConnectionDebugPanel>();

    public void OnOpenButtonClicked()
    {
        isOpened = !isOpened;
        (Style, BlocksPointer, X) = (isOpened ? Theme.Panel : null, isOpened, isOpened ? 0 : ClosedX);
    }

    public void OnDisconnectButtonClicked()
    {
        isForcedDisconnect = !isForcedDisconnect;
        disconnectButton.Text = isForcedDisconnect ? "Connect" : "Disconnect";
        if (isForcedDisconnect)
            CommManager.GetInstance().Reconnect();
    }

    public void OnSkipShotEndedResponseMessageClicked() => Arm(out SkipShotEndedResponseMessage);

    public void OnSkipPlayShotResponseMessageClicked() => Arm(out SkipPlayShotResponseMessage);

    public void OnSkipPlayShotRequestMessageClicked() => Arm(out SkipPlayShotRequestMessage);

    public void OnSkipPlayShotReceivedMessageClicked() => Arm(out SkipPlayShotReceivedMessage);

    protected override void OnEnabled() => Instances.Set(this);

    protected override void Frame()
    {
        if (Time.Now - lastUpdateTime < StatusSeconds)
            return;
        var comm = CommManager.GetInstance();
        (lastUpdateTime, statusText.Text) = (Time.Now, comm.IsReady() ? "Ready" : comm.IsInit() ? "Initializing" : "Disconnected");
    }

    static Button Item(string caption, Action act) =>
        new(Theme.BlueButton with { Text = Theme.Caption }, caption, act) { Size = new(280, 64) };

    static void Arm(out bool skip, [System.Runtime.CompilerServices.CallerMemberName] string button = "")
    {
        Log.Info(button);
        skip = true;
    }
}
