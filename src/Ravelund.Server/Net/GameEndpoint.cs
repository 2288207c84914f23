using System.IO.Pipelines;
using Microsoft.AspNetCore.Connections;

namespace Ravelund.Server.Net;

/// <summary>Cuts each socket's bytes into frames for the world. Whatever goes wrong ends that connection and nothing else.</summary>
sealed class GameEndpoint(World world, TimeProvider time, Action<string> log, CancellationToken stopping)
{
    const int MaxRequestLength = 64 * 1024;

    static readonly TimeSpan HalfFramePatience = TimeSpan.FromSeconds(30);

    public async Task Serve(ConnectionContext socket)
    {
        var connection = world.Accept(socket);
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
            log($"A request from {connection.Remote} failed: {failure}");
        }

        // The read may have been ended from inside somebody else's step.
        await Task.Yield();
        world.Drop(connection);
    }

    async Task ReadFrames(Connection connection, PipeReader input)
    {
        for (var isMidFrame = false; ;)
        {
            var read = isMidFrame ? await ReadRestOfFrame(input) : await input.ReadAsync(stopping);
            var unread = read.Buffer;
            while (FrameCodec.TryRead(ref unread, out var frame, MaxRequestLength))
                world.Handle(connection, frame);
            if (read.IsCompleted)
                return;
            isMidFrame = !unread.IsEmpty;
            input.AdvanceTo(unread.Start, unread.End);
        }
    }

    async Task<ReadResult> ReadRestOfFrame(PipeReader input)
    {
        using var patience = new CancellationTokenSource(HalfFramePatience, time);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(patience.Token, stopping);
        return await input.ReadAsync(either.Token);
    }
}
