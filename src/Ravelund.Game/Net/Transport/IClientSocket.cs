namespace Ravelund.Game.Net;

/// <summary>Carries frames to and from one server, and reports them and the state of the connection to a dispatcher.</summary>
public interface IClientSocket
{
    /// <summary>When a send was last tried.</summary>
    float GetLastNetworkEventTime();

    float GetLastNetworkReceivedEventTime();

    void SetLastNetworkReceivedEventTime(float t);

    void SetProtocolHandler(ProtocolHandler? ph);

    /// <summary>The transport's share of each frame.</summary>
    void HandlePendingProtocolMessages();

    /// <summary>Returns at once; the outcome arrives at the dispatcher.</summary>
    bool Connect(string ip, int port, bool verbose, Behaviour parent);

    /// <summary>Stops for good. Nothing more arrives from this transport.</summary>
    bool Disconnect();

    bool Reconnect();

    bool IsConnected();

    /// <summary>True only when the whole frame was written.</summary>
    bool SendMessage(ProtocolMessagesIdsEnum serviceId, ProtocolRecord msg);
}
