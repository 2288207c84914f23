namespace Ravelund.Game;

public sealed class ConnectionDebugPanel
{
    public static ConnectionDebugPanel? GetInstance() => Instances.Find<ConnectionDebugPanel>();
    public bool isForcedDisconnect;
}
