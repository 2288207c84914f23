namespace Ravelund.Game.Net;

/// <summary>What both transports keep: the address, the two time stamps and the log.</summary>
public abstract class TransportBase
{
    readonly ILogSink sink = Log.Sink;
    float lastNetworkReceivedEventTime;

    protected string Ip { get; set; } = "";
    protected int Port { get; set; }
    protected bool Verbose { get; set; } = true;
    protected float LastNetworkEventTime { get; set; } = -1;
    protected ProtocolHandler? Handler { get; private set; }

    public string GetIp() => Ip;

    public int GetPort() => Port;

    public float GetLastNetworkEventTime() => LastNetworkEventTime;

    public float GetLastNetworkReceivedEventTime() => lastNetworkReceivedEventTime;

    public void SetLastNetworkReceivedEventTime(float t) => lastNetworkReceivedEventTime = t;

    public void SetProtocolHandler(ProtocolHandler? ph) => Handler = ph;

    protected void StampBothTimes() => LastNetworkEventTime = lastNetworkReceivedEventTime = Time.Unscaled;

    /// <summary>Any thread may call it. Written whatever the verbosity: a failure that the game goes on from.</summary>
    protected void logAlways(string line) => sink.Write(LogLevel.Warning, line);

    /// <summary>Any thread may call it.</summary>
    protected void log(string line)
    {
        if (Verbose)
            sink.Write(LogLevel.Info, $"{GetType().Name} ({DateTime.Now}): {line}");
    }
}
