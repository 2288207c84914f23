using System.Buffers.Binary;
using System.Net.WebSockets;
using static Ravelund.Game.Net.ClientSocket;

namespace Ravelund.Game.Net;

/// <summary>
/// The same frames over a WebSocket, one to a binary message. It does not reconnect by itself: a lost link only shows in
/// <see cref="IsConnected"/>.
/// </summary>
public sealed class ClientSocketWeb : TransportBase, IClientSocket
{
    // Sends run on the main thread: without a limit, a server that stops reading would freeze the game for as long as a send waits.
    static readonly TimeSpan SendTimeout = TimeSpan.FromSeconds(2);

    ClientWebSocket? socket;
    Routine? connection;
    Behaviour? parent;

    // The socket calls itself open a moment before it can send.
    bool hasOpened;

    public bool Connect(string ip, int port, bool verbose, Behaviour parent)
    {
        (Ip, Port, Verbose, this.parent) = (ip, port * 10 + 9, verbose, parent);
        return Open();
    }

    public bool Disconnect()
    {
        connection?.Stop();
        socket?.Dispose();
        (socket, connection, hasOpened) = (null, null, false);
        return true;
    }

    public bool Reconnect()
    {
        StampBothTimes();
        return Open();
    }

    public bool IsConnected() => hasOpened && socket is { State: WebSocketState.Open };

    public void HandlePendingProtocolMessages() => Handler?.HandlePendingProtocolMessages();

    public bool SendMessage(ProtocolMessagesIdsEnum serviceId, ProtocolRecord msg)
    {
        LastNetworkEventTime = Time.Unscaled;
        log($"SendMessage {serviceId.SentName()}");
        if (!IsConnected())
            return false;
        try
        {
            using var timeout = new CancellationTokenSource(SendTimeout);
            socket!.SendAsync(FrameCodec.Encode(serviceId, msg), WebSocketMessageType.Binary, true, timeout.Token).GetAwaiter().GetResult();
            return true;
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or ProtocolException)
        {
            log(exception.Message);
            return false;
        }
    }

    static async Task<byte[]?> ReceiveMessage(ClientWebSocket socket)
    {
        using var message = new MemoryStream();
        var buffer = new byte[4096];
        while (message.Length <= FrameCodec.HeaderLength + FrameCodec.MaxBodyLength)
        {
            var part = await socket.ReceiveAsync(buffer, CancellationToken.None).ConfigureAwait(false);
            if (part.MessageType == WebSocketMessageType.Close)
                break;
            message.Write(buffer, 0, part.Count);
            if (part.EndOfMessage)
                return message.ToArray();
        }
        socket.Abort();
        return null;
    }

    // The client that it had is closed first: a new routine makes a new client, and the old one would stay open, talking to nobody.
    bool Open()
    {
        Disconnect();
        connection = parent?.StartRoutine(Run(socket = new ClientWebSocket { Options = { Proxy = null } }));
        return connection != null;
    }

    IEnumerable<Wait> Run(ClientWebSocket web)
    {
        var address = $"ws://{Ip}:{Port}";
        log($"Connecting {address}");
        var opening = Task.Run(() => web.ConnectAsync(new Uri(address), CancellationToken.None));
        yield return Wait.Until(() => opening.IsCompleted);
        hasOpened = opening.IsCompletedSuccessfully;

        // A failed step says so: handed over as a connection, it would have the manager log in over a link that is not there.
        Handler?.OnProtocolMessage(hasOpened ? NetworkMsgEnum.CONNECTED : NetworkMsgEnum.CONNECT_FAILED, 0, null);

        while (web.State == WebSocketState.Open)
        {
            var next = ReceiveMessage(web);
            yield return Wait.Until(() => next.IsCompleted);
            if (next is { IsCompletedSuccessfully: true, Result: { } message })
                HandOver(message);
        }
    }

    void HandOver(ReadOnlySpan<byte> message)
    {
        try
        {
            var whole = message;
            if (!FrameCodec.TryRead(ref message, out var frame))
                throw new ProtocolException("The message is shorter than its frame.");
            log($"Got message from socket, serviceId:{frame.Id} packetLen:{BinaryPrimitives.ReadInt32LittleEndian(whole)}\n");
            SetLastNetworkReceivedEventTime(Time.Unscaled);
            Handler?.OnProtocolMessage(NetworkMsgEnum.MSG_RECEIVED, frame.Id, frame.Body);
        }
        catch (ProtocolException exception)
        {
            log(exception.Message);
        }
    }
}
