using System.IO.Pipelines;
using Microsoft.AspNetCore.Connections;

namespace Ravelund.Server.Net;

/// <summary>
/// Cuts each socket's bytes into frames for the world. Whatever goes wrong ends that connection and nothing else. The world closes
/// a connection that completes no frame for too long, and turns away those beyond its limit.
/// </summary>
sealed class GameEndpoint(World world, Action<string> log, CancellationToken stopping)
{
    const int MaxRequestLength = 64 * 1024;

    public async Task Serve(ConnectionContext socket)
    {
        if (world.Accept(socket) is not { } connection)
            return;
        try
        {
            await ReadFrames(connection, socket.Transport.Input);
        }
        catch (ProtocolException failure)
        {
            log($"Dropped {connection.Remote}: {failure.Message}");
        }
        catch (Exception failure) when (failure is OperationCanceledException or ConnectionResetException)
        {
            // The client has gone, or the server is going.
        }
        catch (Exception failure)
        {
            world.Failures.Tell($"A request from {connection.Remote}", failure);
        }

        // The read may have been ended from inside somebody else's step.
        await Task.Yield();
        world.Drop(connection);
    }

    async Task ReadFrames(Connection connection, PipeReader input)
    {
        while (true)
        {
            var read = await input.ReadAsync(stopping);
            var unread = read.Buffer;
            while (FrameCodec.TryRead(ref unread, out var frame, MaxRequestLength))
                world.Handle(connection, frame);
            if (read.IsCompleted)
                return;
            input.AdvanceTo(unread.Start, unread.End);
        }
    }
}
