/*
 * Holds switches with which a developer stages connection trouble, and shows the state of the
 * link. Each skip button goes through Arm, which only raises its flag, while the disconnect button
 * toggles isForcedDisconnect. Frame asks CommManager for the status once every StatusSeconds.
 */
namespace Ravelund.Game.DevTools;

/// <summary>Makes connection trouble on purpose: holds the link down, or has the match drop one message of a kind.</summary>
public sealed partial class ConnectionDebugPanel : Panel
{
    const float StatusSeconds = 1;

    // The match clears each of these when it has dropped its message.
    public bool SkipPlayShotResponseMessage;
    public bool SkipShotEndedResponseMessage;
    public bool SkipPlayShotRequestMessage;
    public bool SkipPlayShotReceivedMessage;

    public bool isForcedDisconnect;

    float lastUpdateTime;
    bool isOpened;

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
        // Reconnect is called only on the way into the forced state; leaving it changes just the
        // flag and the caption.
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

    /// <summary>
    /// Writes straight into the caller's field through the out parameter. The compiler fills in the
    /// name of the calling handler, so the log tells which button was pressed, such as
    /// OnSkipShotEndedResponseMessageClicked. Pressing again while the flag is up changes nothing.
    /// </summary>
    static void Arm(out bool skip, [System.Runtime.CompilerServices.CallerMemberName] string button = "")
    {
        Log.Info(button);
        skip = true;
    }
}
