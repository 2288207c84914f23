/*
 * Runs one Kestrel server per port, either passing raw connections to a delegate or serving
 * HTTP/1. Both factories go through Start, which binds the port, translates a failure to do so
 * into the server's own exceptions, and hands the running server to a new Listener. From then on
 * the Listener owns it, and DisposeAsync stops it before releasing it.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Ravelund.Server.Net;

/// <summary>Kestrel on one port, without a host around it: it starts in milliseconds and leaves the process's signals alone.</summary>
sealed class Listener(KestrelServer kestrel, int port) : IAsyncDisposable
{
    /// <summary>
    /// Once this much is waiting to go out, a flush no longer completes at once, and
    /// Connection.Write then closes the connection. It therefore sets how far a client may fall
    /// behind in reading.
    /// </summary>
    const int MaxUnsentBytes = 1024 * 1024;
    const int MaxHttpBodyLength = 4096;

    /// <summary>
    /// Connections still open after this time are aborted, so that one idle client cannot hold up
    /// the shutdown.
    /// </summary>
    static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(1);

    public int Port => port;

    // Handling a frame takes microseconds, less than handing it to another thread would.
    public static Task<Listener> ForSockets(IPEndPoint endPoint, ConnectionDelegate serve) => Start(
        endPoint, new() { UnsafePreferInlineScheduling = true, MaxWriteBufferSize = MaxUnsentBytes },
        listen => listen.Use(_ => serve), _ => Task.CompletedTask);

    public static Task<Listener> ForHttp(IPEndPoint endPoint, RequestDelegate serve) =>
        Start(endPoint, new(), listen => listen.Protocols = HttpProtocols.Http1, serve);

    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(StopPatience);
        await kestrel.StopAsync(patience.Token).ConfigureAwait(false);
        kestrel.Dispose();
    }

    static async Task<Listener> Start(
        IPEndPoint endPoint, SocketTransportOptions sockets, Action<ListenOptions> setUp, RequestDelegate http)
    {
        // Kept because Kestrel writes the real endpoint back into these options when it binds. If
        // port 0 was asked for, the system picks a free one, and only this object tells which.
        ListenOptions? bound = null;
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = MaxHttpBodyLength } };
        options.Listen(endPoint, listen => setUp(bound = listen));
        var transport = new SocketTransportFactory(Options.Create(sockets), NullLoggerFactory.Instance);
        var kestrel = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
        try
        {
            await kestrel.StartAsync(new Application(http), CancellationToken.None).ConfigureAwait(false);
            return new(kestrel, bound!.IPEndPoint!.Port);
        }
        catch (Exception failure) when (failure is IOException or SocketException)
        {
            // No Listener exists yet to own the server, so it is released here.
            kestrel.Dispose();
            // Kestrel wraps the address-in-use error in an IOException, hence the look at the
            // inner exception.
            throw failure.InnerException is AddressInUseException
                ? new PortTakenException(endPoint.Port, failure)
                : new ServerStartException($"Cannot listen on {endPoint}: {failure.Message}", failure);
        }
    }

    sealed class Application(RequestDelegate serve) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

        public Task ProcessRequestAsync(HttpContext context) => serve(context);

        /// <summary>
        /// Each request gets a fresh context that is not pooled, so there is nothing to give back.
        /// </summary>
        public void DisposeContext(HttpContext context, Exception? exception)
        {
        }
    }
}
