using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;
using Ravelund.Server.Content;
using Ravelund.Server.Net;
using Ravelund.Server.Web;

namespace Ravelund.Server;

/// <summary>The game server and the asset server, running in this process until disposed. Any thread may use it.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    readonly TaskCompletionSource<(GameEndpoint Game, WebEndpoint Web)> endpoints = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly CancellationTokenSource stopping = new();
    readonly List<Listener> listeners = [];
    readonly IPAddress address;
    World? world;

    LocalServer(IPAddress bind) => address = bind.Equals(IPAddress.Any) || bind.Equals(IPAddress.IPv6Any) ? IPAddress.Loopback : bind;

    /// <summary>An address at which this machine reaches the server.</summary>
    public string Host => address.ToString();

    public int Port { get; private set; }

    public int AssetPort { get; private set; }

    /// <summary>The root of the HTTP side, without a trailing slash.</summary>
    public string AssetRoot => $"http://{new IPEndPoint(address, AssetPort)}";

    internal World Running => world ?? throw new InvalidOperationException("The server has not started.");

    /// <exception cref="PortTakenException">One of the ports is in use.</exception>
    /// <exception cref="ServerStartException">The content, the database or the address is unusable.</exception>
    public static async Task<LocalServer> Start(ServerOptions options)
    {
        var server = new LocalServer(options.Bind);
        try
        {
            await server.Open(options).ConfigureAwait(false);
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>Writes the five catalogue replies, with which the game seeds its response cache.</summary>
    public static void WriteSeeds(string contentDirectory, string seedDirectory)
    {
        var content = new GameContent(contentDirectory);
        Directory.CreateDirectory(seedDirectory);
        foreach (var reply in content.Replies.All)
            File.WriteAllBytes(Path.Combine(seedDirectory, $"{reply.Id}.bin"), reply.Body);
    }

    public AccountView? Account(int userId) => Running.Run(() => Running.View(userId));

    /// <summary>Gives a player the trophies, the pin and the claim to a locker of a win that was never played.</summary>
    public void BookWin(int userId, int roomId, int xp) => Running.Run(() => Running.Bookings.BookWin(userId, roomId, xp));

    /// <summary>How many turns the two players reported differently. The shooter's report settled each of them.</summary>
    public long DisagreedTurns => Running.Run(() => Running.Turns.DisagreedTurns);

    /// <summary>Everyone who is looking for an opponent, longest wait first.</summary>
    public IReadOnlyList<WaitingPlayer> WaitingPlayers() => Running.Run(Running.Lobby.WaitingPlayers);

    /// <summary>The traffic of the latest connection from a client's port; all zero until the server has accepted one.</summary>
    public Traffic TrafficOf(int clientPort) => Running.Run(() => Running.TrafficOf(clientPort));

    /// <summary>True while a device's request for push messages is waiting here, and there is none for it.</summary>
    public bool IsHoldingPoll(string pushToken) => Running.Run(() => Running.Push.IsHoldingPoll(pushToken));

    /// <summary>Drops the player's connection as a failing network would. The player may come straight back.</summary>
    public void CutConnection(int userId) => Running.Run(() => Running.Sessions.ConnectionOf(userId)?.Close());

    /// <summary>Whether the player is reached over a connection that his session is bound to and that is still open.</summary>
    public bool Reaches(int userId) => Running.Run(() => Running.Sessions.ConnectionOf(userId) is { IsOpen: true });

    /// <summary>Cuts the player off, and ends every new connection as soon as it names the player, until <see cref="Unblock"/>.</summary>
    public void Block(int userId) => Running.Run(() => Running.Sessions.Block(userId));

    public void Unblock(int userId) => Running.Run(() => Running.Sessions.Unblock(userId));

    public async ValueTask DisposeAsync()
    {
        if (stopping.IsCancellationRequested)
            return;
        await stopping.CancelAsync().ConfigureAwait(false);
        endpoints.TrySetCanceled();

        // The database goes first, so that whoever takes the ports over finds it free.
        world?.Dispose();
        foreach (var listener in listeners)
            await listener.DisposeAsync().ConfigureAwait(false);
    }

    // The ports come before the database: a second server on the same folder must hear that the port is taken.
    async Task Open(ServerOptions options)
    {
        var content = new GameContent(options.ContentDirectory);
        var assets = new Assets(options.ContentDirectory, content);
        Port = Keep(await Listener.ForSockets(new(options.Bind, options.Port), Serve).ConfigureAwait(false));
        AssetPort = Keep(await Listener.ForHttp(new(options.Bind, options.AssetPort), Serve).ConfigureAwait(false));
        world = new World(options, content);
        endpoints.SetResult((new(world, options.Log, stopping.Token), new(world, assets, stopping.Token)));
    }

    int Keep(Listener listener)
    {
        listeners.Add(listener);
        return listener.Port;
    }

    async Task Serve(ConnectionContext socket) => await (await endpoints.Task).Game.Serve(socket);

    async Task Serve(HttpContext http) => await (await endpoints.Task).Web.Serve(http);
}
