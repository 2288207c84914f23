using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using static Ravelund.Game.Net.ClientSocket;

namespace Ravelund.Game.Net;

/// <summary>One attempt to connect and, if it succeeds, one connection, with the thread that reads it.</summary>
public sealed class TcpLink
{
    // Sends run on the main thread: without a limit, a server that stops reading would freeze the game for as long as a write waits.
    const int SendTimeoutMilliseconds = 2000;

    readonly Action<NetworkMsgEnum, ProtocolMessagesIdsEnum, byte[]?> handOver;
    readonly Action<string> log;
    readonly Action<string> logAlways;
    readonly Lock gate = new();

    // Dual mode, trying each of the host's addresses in turn: a name such as localhost gives its IPv6 address first, which an IPv4
    // socket cannot reach at all, and the first address alone fails wherever the server listens on the other family only.
    readonly Socket socket = new(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true, SendTimeout = SendTimeoutMilliseconds };
    volatile LinkState state;
    volatile int framesReceived;

    /// <param name="host">A name or an address.</param>
    /// <param name="port">Its TCP port.</param>
    /// <param name="handOver">Gets every frame and change of state, on any thread, until the link is abandoned.</param>
    /// <param name="log">Called on any thread.</param>
    /// <param name="logAlways">For the failures that are written whatever the log's verbosity; without it, the log.</param>
    public TcpLink(
        string host, int port, Action<NetworkMsgEnum, ProtocolMessagesIdsEnum, byte[]?> handOver, Action<string> log,
        Action<string>? logAlways = null)
    {
        (this.handOver, this.log, this.logAlways) = (handOver, log, logAlways ?? log);
        new Thread(() => workerThread(host, port)) { IsBackground = true, Name = "Game server link" }.Start();
    }

    public enum LinkState
    {
        Connecting,
        Open,

        /// <summary>The server has closed its side. The link still counts as connected, until the watchdog breaks it.</summary>
        Drained,

        Lost,
        Failed,
        Abandoned,
    }

    public LinkState State => state;
    public bool IsConnected => state is LinkState.Open or LinkState.Drained;

    // With these three, a host on a manual clock can tell when nothing is in flight.
    public int LocalPort { get; private set; }
    public int FramesSent { get; private set; }
    public int FramesReceived => framesReceived;

    public bool Send(byte[] frame)
    {
        // Sends come from the main thread alone and the reader never writes, so no lock is needed for a frame to go out whole.
        // A send may take only part of the frame, and the rest follows it: a frame cut short would garble every frame after it.
        try
        {
            for (var written = 0; written < frame.Length;)
                written += socket.Send(frame.AsSpan(written));
            FramesSent++;
            return true;
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            // Part of the frame may have gone out, and nothing can follow half a frame.
            log(exception is SocketException ? $"SocketException: {exception.Message}" : $"Exception: {exception.Message}");
            if (exception is SocketException { SocketErrorCode: SocketError.TimedOut or SocketError.WouldBlock })
                Break();
            return false;
        }
    }

    /// <summary>Ends a standing connection and reports it lost.</summary>
    public void Break()
    {
        if (IsConnected)
            End(LinkState.Lost, NetworkMsgEnum.DISCONNECTED);
    }

    /// <summary>Ends the link without a word.</summary>
    public void Abandon() => End(LinkState.Abandoned, report: null);

    void workerThread(string host, int port)
    {
        try
        {
            log($"Connecting to {host} on port {port}");
            socket.Connect(host, port);
            LocalPort = ((IPEndPoint)socket.LocalEndPoint!).Port;
            if (Advance(LinkState.Connecting, LinkState.Open, NetworkMsgEnum.CONNECTED))
                ReadFrames();
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException or ArgumentException)
        {
            log(exception.Message);
            End(LinkState.Failed, NetworkMsgEnum.CONNECT_FAILED);
        }

        // Each attempt has a thread of its own, so this marks the end of one attempt or one connection.
        log("WorkerThread exit");
    }

    void ReadFrames()
    {
        log("Connected");
        var header = new byte[FrameCodec.HeaderLength];
        while (true)
        {
            if (readFromSocket(header) is not Read.Complete and var headerEnd)
            {
                log("readFromSocket on header returned false!");
                Stop(headerEnd);
                return;
            }

            var id = (ProtocolMessagesIdsEnum)BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(sizeof(int)));
            log($"Got message from socket, serviceId:{id} packetLen:{BinaryPrimitives.ReadInt32LittleEndian(header)}\n");
            byte[] body;
            try
            {
                body = new byte[FrameCodec.ReadHeader(header).BodyLength];
            }
            catch (ProtocolException tooLong)
            {
                // A length beyond any frame that the server sends ends the connection rather than the game.
                log($"readFromSocket exception: {tooLong.Message}");
                Break();
                return;
            }
            if (readFromSocket(body) is not Read.Complete and var bodyEnd)
            {
                log("readFromSocket returned false!");
                Stop(bodyEnd);
                return;
            }
            if (!Advance(LinkState.Open, LinkState.Open, NetworkMsgEnum.MSG_RECEIVED, id, body))
                return;
            framesReceived++;
        }
    }

    enum Read
    {
        Complete,

        /// <summary>Nothing came: the server has closed its side.</summary>
        Drained,

        Failed,
    }

    void Stop(Read how)
    {
        if (how == Read.Drained)
            Advance(LinkState.Open, LinkState.Drained, report: null);
        else
            Break();
    }

    // A read of nothing means that the server has closed its side; what follows is the watchdog's to decide.
    Read readFromSocket(Span<byte> buffer)
    {
        try
        {
            for (var offset = 0; offset < buffer.Length;)
            {
                var received = socket.Receive(buffer[offset..]);
                log($"m_socket.Receive offset = {offset} size = {buffer.Length - offset} bytesRec = {received}\n");
                if (received == 0)
                    return Read.Drained;
                offset += received;
            }
            return Read.Complete;
        }
        catch (SocketException exception)
        {
            log($"readFromSocket SocketException: {exception.Message}");
            return Read.Failed;
        }
        catch (ObjectDisposedException exception)
        {
            log($"readFromSocket exception: {exception.Message}");
            return Read.Failed;
        }
    }

    bool Advance(LinkState from, LinkState to, NetworkMsgEnum? report, ProtocolMessagesIdsEnum id = 0, byte[]? body = null)
    {
        lock (gate)
        {
            if (state != from)
                return false;
            Report(to, report, id, body);
            return true;
        }
    }

    void End(LinkState how, NetworkMsgEnum? report)
    {
        bool stood;
        lock (gate)
        {
            stood = IsConnected;
            if (state < LinkState.Lost)
                Report(how, report);
        }
        Close(stood);
    }

    // A standing connection is shut down both ways before the socket closes, which is all that disconnecting a socket that will not
    // be reused does. A socket that refuses is closed all the same: the link has been given up, and nothing may go out on it.
    void Close(bool stood)
    {
        try
        {
            if (stood)
                socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            logAlways($"ClientSocket.Disconnect exception: {exception.Message}");
        }
        socket.Dispose();
    }

    // A link must be open before anyone hears of it, and its end must be queued before the next link can start.
    void Report(LinkState next, NetworkMsgEnum? kind, ProtocolMessagesIdsEnum id = 0, byte[]? body = null)
    {
        if (next == LinkState.Open)
            state = next;
        if (kind != null)
            HandOver(kind.Value, id, body);
        state = next;
    }

    // A fault of whoever takes the item costs that item only: the thread reads on.
    void HandOver(NetworkMsgEnum kind, ProtocolMessagesIdsEnum id, byte[]? body)
    {
        try
        {
            handOver(kind, id, body);
        }
        catch (Exception exception)
        {
            logAlways($"EXCEPTION: {exception}");
            log(exception.Message);
        }
    }
}
