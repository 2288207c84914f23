using static ravelund.protocol.ProtocolMessagesIds.ProtocolMessagesIdsEnum;

namespace Ravelund.Game.Net;

/// <summary>
/// The TCP transport. Until it is disconnected it keeps connecting: at once after a lost connection, a second after a failed attempt.
/// </summary>
/// <remarks>
/// Each attempt gets a thread of its own, and the next attempt and its pauses are timed here on the frame clock: a sleeping thread would
/// keep the wall clock, which a game on a manual clock (a test, the bench) does not follow. So while no frames run, nothing reconnects.
/// </remarks>
public sealed class ClientSocket : TransportBase, IClientSocket
{
    const float RetrySeconds = 1;
    const float ForcedFailureSeconds = 0.5f;

    float? nextAttemptTime;

    // On the unscaled clock, as the pause after it is: a tween would fail the attempt three times as fast while a replay plays.
    float? forcedFailureTime;

    public enum NetworkMsgEnum
    {
        CONNECTED,
        DISCONNECTED,
        MSG_RECEIVED,
        CONNECT_FAILED,
    }

    /// <summary>The connection that stands or is being tried.</summary>
    public TcpLink? Link { get; private set; }

    public bool Connect(string ip, int port, bool verbose, Behaviour parent)
    {
        Disconnect();
        (Ip, Port, Verbose) = (ip, port, verbose);
        StampBothTimes();
        Attempt();
        return true;
    }

    public bool Disconnect()
    {
        Link?.Abandon();
        (Link, nextAttemptTime, forcedFailureTime) = (null, null, null);
        return true;
    }

    public bool Reconnect()
    {
        StampBothTimes();
        Link?.Break();
        return true;
    }

    public bool IsConnected() => Link is { IsConnected: true };

    public void HandlePendingProtocolMessages()
    {
        if (Link is { State: TcpLink.LinkState.Lost or TcpLink.LinkState.Failed } ended)
            (Link, nextAttemptTime) = (null, Time.Unscaled + (ended.State == TcpLink.LinkState.Failed ? RetrySeconds : 0));
        if (Time.Unscaled >= forcedFailureTime)
        {
            forcedFailureTime = null;
            Handler?.OnProtocolMessage(NetworkMsgEnum.CONNECT_FAILED, 0, null);
            nextAttemptTime = Time.Unscaled + RetrySeconds;
        }
        if (Time.Unscaled >= nextAttemptTime)
            Attempt();
        Handler?.HandlePendingProtocolMessages();
    }

    public bool SendMessage(ProtocolMessagesIdsEnum serviceId, ProtocolRecord msg)
    {
        // The server answers none of these three, so they must not put off the keep-alive that it does answer.
        if (serviceId is not (AIM_REQUEST or SYNC_BALLS or EMOJI_REQUEST))
            LastNetworkEventTime = Time.Unscaled;
        log($"SendMessage {serviceId.SentName()}");
        try
        {
            return Link is { IsConnected: true } && Link.Send(FrameCodec.Encode(serviceId, msg));
        }
        catch (ProtocolException exception)
        {
            log($"Exception: {exception.Message}");
            return false;
        }
    }

    void Attempt()
    {
        nextAttemptTime = null;
        if (ConnectionDebugPanel.GetInstance() is { isForcedDisconnect: true })
            forcedFailureTime = Time.Unscaled + ForcedFailureSeconds;
        else
            Link = new TcpLink(Ip, Port, (kind, id, body) => Handler?.OnProtocolMessage(kind, id, body), log, logAlways);
    }
}
