/*
 * Runs a background loop that tries to start the local server and retries each second while its
 * port is taken. The reachable task carries the first outcome to WaitUntilReachable: success when
 * the server starts here or a probe finds one running, otherwise a StartupException. The loop goes
 * on after a successful probe, so Hosted may be set much later. Dispose stops the loop before it
 * shuts the server down.
 */
using System.Net;
using Ravelund.Game.App;
using Ravelund.Server;

namespace Ravelund.Desktop;

/// <summary>Hosts the local server. While another window has its port it keeps trying, and so takes over when that one closes.</summary>
sealed class ServerKeeper : IDisposable
{
    static readonly TimeSpan TakeOverInterval = TimeSpan.FromSeconds(1);
    static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(2);

    readonly CancellationTokenSource stopping = new();
    readonly TaskCompletionSource reachable = new();
    readonly Task keeping;

    public ServerKeeper(PlayOptions options, GameSettings settings, ILogSink log)
    {
        var serverOptions = new ServerOptions
        {
            DataDirectory = Path.Combine(options.DataDirectory, "server"),
            Port = options.Port,
            AssetPort = options.AssetPort,
            AccessKey = settings.SecretKey,
            Log = line => log.Write(LogLevel.Info, $"Server: {line}"),
            Warn = line => log.Write(LogLevel.Warning, $"Server: {line}"),
        };
        keeping = Task.Run(() => Keep(serverOptions, log));
    }

    /// <summary>The server, while this process is the one that hosts it.</summary>
    public LocalServer? Hosted { get; private set; }

    /// <exception cref="StartupException">There is no server here and none can be started.</exception>
    public void WaitUntilReachable() => reachable.Task.GetAwaiter().GetResult();

    public void Dispose()
    {
        stopping.Cancel();
        // Once the loop has ended Hosted can no longer change, so a server that was just starting
        // is shut down too.
        keeping.GetAwaiter().GetResult();
        Hosted?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    static async Task<bool> IsOurs(int assetPort)
    {
        // The probe goes to this machine, so a configured proxy must not take it.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = ProbeTimeout };
        try
        {
            using var reply = await http.GetAsync($"http://{IPAddress.Loopback}:{assetPort}/ravelund/GameAssets/SystemSettings.xml");
            return reply.IsSuccessStatusCode;
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    async Task Keep(ServerOptions options, ILogSink log)
    {
        // Another window may hold the port before its server answers. The third refusal in a row
        // without an answer, after two waits, counts as failure.
        const int triesForAnotherWindowToStart = 3;
        for (var tries = 1; Hosted == null && !stopping.IsCancellationRequested; tries++)
        {
            try
            {
                Hosted = await LocalServer.Start(options);
                reachable.TrySetResult();
            }
            catch (PortTakenException taken)
            {
                // After the first outcome the probe is skipped, and the loop just waits for the
                // port.
                if (reachable.Task.IsCompleted || await IsOurs(options.AssetPort))
                    reachable.TrySetResult();
                else if (tries == triesForAnotherWindowToStart)
                    reachable.SetException(new StartupException($"{taken.Message} Choose others with --port and --asset-port."));
                // Cancelling ends the wait without an exception, and the loop's condition then
                // stops it.
                await Task.Delay(TakeOverInterval, stopping.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
            catch (ServerStartException failure)
            {
                // If the outcome is already settled, nobody would see the exception, so the
                // failure goes to the log. Unlike a taken port, it ends the attempts.
                if (!reachable.TrySetException(new StartupException(failure.Message)))
                    log.Write(LogLevel.Error, failure.Message);
                return;
            }
        }
    }
}
