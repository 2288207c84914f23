using System.Buffers;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Ravelund.Server.Net;

/// <summary>One client's socket. Like everything in the world, it is used only inside a step.</summary>
sealed class Connection(long number, ConnectionContext socket, Outbox outbox)
{
    public const int NoSession = -1;

    // The game takes a frame without a body for a failure, so an empty list travels with field 15 = 0, which no list reply declares.
    static ReadOnlySpan<byte> Padding => [15 << 3, 0];

    ConnectionContext? open = socket;

    /// <summary>Higher for a later connection.</summary>
    public long Number => number;

    public IPEndPoint Remote { get; } = Plain(socket.RemoteEndPoint);

    /// <summary>The address at which this client reached the server.</summary>
    public IPEndPoint Local { get; } = Plain(socket.LocalEndPoint);

    /// <summary>A client on the server's own machine may use the development requests.</summary>
    public bool IsLoopback => IPAddress.IsLoopback(Remote.Address);

    public bool IsOpen => open is not null;
    public long SessionId { get; set; } = NoSession;
    public int? UserId { get; set; }
    public bool WasToldOfExpiry { get; set; }
    public long FramesHandled { get; set; }

    /// <summary>When this connection opened, on the world's waking time.</summary>
    public TimeSpan OpenedAt { get; init; }

    /// <summary>When this connection last completed a frame that the server acted on, or opened, on the world's waking time.</summary>
    public TimeSpan HeardAt { get; set; }

    public long FramesSent { get; private set; }

    public void Send(ProtocolRecord record)
    {
        var frame = FrameCodec.Encode(record);
        Send(frame.Length > FrameCodec.HeaderLength ? frame : FrameCodec.Encode(record.FrameId!.Value, Padding));
    }

    public void Send(byte[] frame) => outbox.Add(() => Write(frame));

    /// <summary>Sends a last reply, and then ends the connection once that has gone out.</summary>
    public void SendAndClose(ProtocolRecord record)
    {
        Send(record);

        // Only a reset breaks the game's read at once: after a plain close it reads nothing, and waits for its 20 s watchdog.
        // The reset follows the reply, which the listener's inline scheduling has handed to the socket in the flush.
        outbox.Add(Close);
    }

    public void Close()
    {
        if (open is not { } closing)
            return;
        open = null;

        // Aborting wakes the socket's reader, which must not run in the middle of this step.
        ThreadPool.QueueUserWorkItem(_ => closing.Abort());
    }

    void Write(byte[] frame)
    {
        if (open is null)
            return;
        open.Transport.Output.Write(frame);
        FramesSent++;

        // A flush waits only when the client has stopped reading, and nobody else may be kept waiting for that.
        var flush = open.Transport.Output.FlushAsync();
        if (!flush.IsCompletedSuccessfully || flush.Result.IsCompleted)
            Close();
    }

    static IPEndPoint Plain(EndPoint? endPoint)
    {
        var given = (IPEndPoint)endPoint!;
        return given.Address.IsIPv4MappedToIPv6 ? new(given.Address.MapToIPv4(), given.Port) : given;
    }
}
