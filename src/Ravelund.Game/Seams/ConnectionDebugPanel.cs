/*
 * Public debug switches that start false; GetInstance may give null, so readers need a null check
 * before they test a switch.
 */
namespace Ravelund.Game;

public sealed class ConnectionDebugPanel
{
    public static ConnectionDebugPanel? GetInstance() => Instances.Find<ConnectionDebugPanel>();
    public bool isForcedDisconnect;
    public bool SkipPlayShotRequestMessage;
    public bool SkipPlayShotReceivedMessage;
    public bool SkipPlayShotResponseMessage;
    public bool SkipShotEndedResponseMessage;
}
