/*
 * Listens on a free loopback port and serves each connection in a task of its own. Serve reads a
 * frame, records it, asks the answer function for a reply and then updates the connection's
 * traffic. Tests look at the results from other threads, hence the concurrent collections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Ravelund.Server;

namespace Ravelund.TestSupport;

/// <summary>A server for what the real one never does: it answers each frame with whatever a test says, or not at all.</summary>
public sealed class ScriptedServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentDictionary<int, Traffic> traffic = new();
    readonly ConcurrentBag<Socket> sockets = [];
    readonly Func<Frame, ProtocolRecord?> answer;

    /// <summary>
    /// With several connections, the function may be called from several threads at once.
    /// </summary>
    internal ScriptedServer(Func<Frame, ProtocolRecord?> answer)
    {
        this.answer = answer;
        listener.Start();
        Address = new(IPAddress.Loopback.ToString(), ((IPEndPoint)listener.LocalEndpoint).Port);
        _ = Task.Run(Accept);
    }

    public ServerAddress Address { get; }
    public ConcurrentQueue<Frame> Received { get; } = new();
    public int Connections => sockets.Count;

    public void Dispose()
    {
        // Makes the pending accept throw, which ends the endless loop in Accept.
        listener.Dispose();
        foreach (var socket in sockets)
            socket.Dispose();
    }

    /// <summary>
    /// A connection is unknown here until its first frame has been dealt with.
    /// </summary>
    internal Traffic TrafficOf(int clientPort) => traffic.GetValueOrDefault(clientPort, new(0, 0, false));

    async Task Accept()
    {
        while (true)
        {
            var socket = await listener.AcceptSocketAsync();
            sockets.Add(socket);
            _ = Task.Run(() => Serve(socket));
        }
    }

    async Task Serve(Socket socket)
    {
        var port = ((IPEndPoint)socket.RemoteEndPoint!).Port;
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        var (handled, sent) = (0, 0);
        while (await FrameCodec.ReadAsync(stream) is { } frame)
        {
            Received.Enqueue(frame);
            if (answer(frame) is { } reply)
            {
                await stream.WriteAsync(FrameCodec.Encode(reply));
                sent++;
            }
            // Comes after the reply, so a counted frame has already had its answer written. Three
            // frames, one of them unanswered, give 3 handled and 2 sent.
            traffic[port] = new(++handled, sent, true);
        }
    }
}
