/*
 * Runs a LocalServer inside the test process and lets tests drive it through device sockets, HTTP
 * calls and a clock that moves only when told to. Start creates the instance, and Server can be
 * used only once it has finished. Folder, clock and log belong to the test and not to the server,
 * so they carry over a Restart. Disposal closes the clients first, then the server, and checks the
 * log last.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;

namespace Ravelund.Server.Tests.Support;

/// <summary>A server on free ports, with a folder and a clock of its own. A failure that it logs fails the test.</summary>
sealed class TestServer : IAsyncDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ravelund-server-");
    readonly List<Player> players = [];
    /// <summary>
    /// Locked on itself at each access, since the server may log from other threads while a test
    /// reads.
    /// </summary>
    readonly List<string> log = [];
    LocalServer? server;

    public static string Content => Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>Starts on a Wednesday at noon.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 1, 2, 12, 0, 0, TimeSpan.Zero));

    public LocalServer Server => server!;
    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = Player.Patience };
    public string Folder => folder.FullName;

    public IReadOnlyList<string> Logged
    {
        get
        {
            lock (log)
                return [.. log];
        }
    }

    /// <summary>
    /// Built afresh at each read, so every server starts with a new generator from seed 7. Port 0
    /// lets the system choose, so a restarted server may listen elsewhere.
    /// </summary>
    public ServerOptions Options => new() { DataDirectory = Folder, Port = 0, AssetPort = 0, Time = Clock, Random = new(7), Log = Log };

    /// <summary>
    /// The adjustment holds for this first server; Restart goes by the plain Options.
    /// </summary>
    public static async Task<TestServer> Start(Func<ServerOptions, ServerOptions>? adjust = null)
    {
        var test = new TestServer();
        test.server = await LocalServer.Start(adjust?.Invoke(test.Options) ?? test.Options);
        return test;
    }

    /// <summary>
    /// The old server is down before the new one opens the same folder. Players have to connect
    /// again.
    /// </summary>
    public async Task Restart()
    {
        await Server.DisposeAsync();
        server = await LocalServer.Start(Options);
    }

    public void Wait(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    public AccountView AccountOf(Player player) => Server.Account(player.UserId)!;

    /// <summary>A connected device without an account.</summary>
    public async Task<Player> Device(string name)
    {
        // The address is looked up at each connect, so a player made before a Restart still finds
        // the new port.
        var player = new Player(name, () => new(System.Net.IPAddress.Parse(Server.Host), Server.Port));
        // Listed before it connects, so that it is disposed of even when connecting fails.
        players.Add(player);
        await player.Connect();
        return player;
    }

    public async Task<Player> Register(string name)
    {
        var player = await Device(name);
        await player.CreateAccount();
        return player;
    }

    /// <summary>Ann, who breaks, and Bob at a table of the first room.</summary>
    public async Task<(Player Ann, Player Bob)> SeatTwoPlayers()
    {
        var (ann, bob) = (await Register("Ann"), await Register("Bob"));
        await ann.Meet(bob);
        return (ann, bob);
    }

    /// <summary>Closes the player's socket, and waits until the server has noticed.</summary>
    public async Task Disconnect(Player player)
    {
        // Read while the socket is still open, for the server knows the connection by this port.
        var port = player.LocalPort;
        player.Dispose();
        using var patience = new CancellationTokenSource(Player.Patience);
        // Polls in real time, not by the fake clock, and throws once Patience has run out.
        while (Server.TrafficOf(port).IsOpen)
            await Task.Delay(1, patience.Token);
    }

    /// <summary>
    /// Gives back the response whatever its status, so that tests can look at refusals; GetJson and
    /// SignInToNetwork throw on them.
    /// </summary>
    public async Task<HttpResponseMessage> Call(HttpMethod method, string path, string? bearer = null, object? body = null)
    {
        using var request = new HttpRequestMessage(method, Server.AssetRoot + path);
        request.Content = body is null ? null : JsonContent.Create(body);
        request.Headers.Authorization = bearer is null ? null : new("Bearer", bearer);
        return await Http.SendAsync(request);
    }

    public async Task<JsonNode> GetJson(string path, string? bearer = null) =>
        JsonNode.Parse(await (await Call(HttpMethod.Get, path, bearer)).EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;

    public async Task<(string Id, string Token)> SignInToNetwork(Player player, string name)
    {
        var form = new { name, password = "open sesame", deviceId = player.DeviceId };
        var response = await Call(HttpMethod.Post, "/services/social/login", body: form);
        var signIn = JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        return ((string)signIn["userId"]!, (string)signIn["accessToken"]!);
    }

    public async ValueTask DisposeAsync()
    {
        players.ForEach(player => player.Dispose());
        Http.Dispose();
        if (server is not null)
            await server.DisposeAsync();
        // Deleted only after the server has stopped using it, and before the assertion, which
        // would otherwise leave it behind when it fails. Lines logged during shutdown are checked
        // too.
        folder.Delete(recursive: true);
        Assert.DoesNotContain(log, line => line.Contains("failed:"));
    }

    void Log(string line)
    {
        lock (log)
            log.Add(line);
    }
}
