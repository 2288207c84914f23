using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Ravelund.Autoplay;
using Ravelund.Server;

namespace Ravelund.TestSupport;

/// <summary>
/// A real server and any number of real games, on real sockets and one manual clock. The clock only moves once every frame in flight
/// has arrived, so no watchdog fires by chance.
/// </summary>
public sealed class TestWorld : IDisposable
{
    static readonly TimeSpan PatienceWithTheNetwork = TimeSpan.FromSeconds(20);

    readonly List<TestPlayer> players = [];
    readonly List<ScriptedServer> scriptedServers = [];
    readonly string folder = Directory.CreateTempSubdirectory("ravelund-world-").FullName;
    ServerOptions options;
    LocalServer? server;
    House? house;

    /// <param name="editContent">Changes the server's own copy of the data folder before it starts.</param>
    public TestWorld(Action<string>? editContent = null)
    {
        options = new()
        {
            DataDirectory = Path.Combine(folder, "server"),
            Time = Clock,
            Random = new(1),
            Log = ServerLog.Enqueue,
        };
        StartOnFreePorts(editContent);
        Settings = GameSettings.Defaults(new ContentLibrary(options.ContentDirectory)) with
        {
            DevServer = new(Server.Host, Server.Port),
            DevAssets = Server.AssetRoot,
        };
    }

    /// <summary>A Tuesday at noon.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 1, 6, 12, 0, 0, TimeSpan.Zero));

    public LocalServer Server => server ?? throw new InvalidOperationException("The server is stopped.");
    public System.Collections.Concurrent.ConcurrentQueue<string> ServerLog { get; } = new();

    /// <summary>What new players start with: the shipped defaults, pointed at this world's server.</summary>
    public GameSettings Settings { get; set; }

    /// <summary>A registered player at the home screen, who has done the tutorials and the challenges that open online play.</summary>
    public TestPlayer AddPlayer(string name) => LaunchAs(name).WaitUntilHome();

    /// <summary>The same player at the very first frame.</summary>
    public TestPlayer LaunchAs(string name) => Launch(name, () => Veteran.Store(name));

    /// <summary>Starts the game on a profile's folder, new or used, and returns at its very first frame.</summary>
    /// <param name="profile">The same name is the same folder.</param>
    /// <param name="prepare">Runs in the new game before it boots: the place to store settings.</param>
    /// <param name="boot">Starts something other than the game itself.</param>
    public TestPlayer Launch(string profile, Action? prepare = null, Action<GameSettings>? boot = null)
    {
        var player = new TestPlayer(this, profile, Path.Combine(folder, "profiles", profile), seed: players.Count + 1);
        players.Add(player);
        prepare?.Invoke();
        (boot ?? Boot.Start)(Settings);
        return player;
    }

    /// <summary>Quits a player's game, starts it again on the same folder, and waits for the home screen.</summary>
    public TestPlayer Restart(TestPlayer player)
    {
        player.Dispose();
        return Launch(player.Name).WaitUntilHome();
    }

    /// <summary>From now on a computer opponent joins whoever waits alone.</summary>
    public House OpenHouse() => house = new(seat => Launch($"house{seat}", () => Veteran.Store(HousePlayer.ShownName)));

    /// <summary>Points new players at a server that answers each frame as it is told to.</summary>
    public ScriptedServer UseScriptedServer(Func<Frame, ProtocolRecord?> answer)
    {
        var scripted = new ScriptedServer(answer);
        scriptedServers.Add(scripted);
        Settings = Settings with { DevServer = scripted.Address };
        return scripted;
    }

    public void StopServer()
    {
        if (server is { } running)
            Task.Run(() => running.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        server = null;
    }

    // Another program may take a port between its probe and the server's start: then the next pair is tried.
    void StartOnFreePorts(Action<string>? editContent)
    {
        for (var tries = 1; ; tries++)
        {
            options = options with { Port = LoopbackPorts.Take(), AssetPort = LoopbackPorts.Take() };
            try
            {
                StartServer(editContent);
                return;
            }
            catch (PortTakenException) when (tries < 5)
            {
            }
        }
    }

    /// <summary>Starts the server again, on the same ports and accounts.</summary>
    public void StartServer(Action<string>? editContent = null)
    {
        if (editContent != null)
            editContent(OwnContent());
        server = Task.Run(() => LocalServer.Start(options)).GetAwaiter().GetResult();
    }

    public void CutConnection(TestPlayer player) => Server.CutConnection(player.Comm.userId);

    /// <summary>Lets time pass with every game minimised, and brings them back.</summary>
    public void SkipAway(TimeSpan time)
    {
        var open = Running().Where(player => !player.Context.IsPaused).ToList();
        open.ForEach(player => player.Context.SetPaused(true));
        Clock.Advance(time);
        open.ForEach(player => player.Context.SetPaused(false));
    }

    /// <summary>One frame for everybody.</summary>
    public void Step()
    {
        house?.Attend([.. Server.WaitingPlayers().Select(guest => new Guest(guest.UserId, guest.RoomId, guest.Waited))]);
        LetFramesArrive();
        Clock.Advance(WindowlessGame.FrameTime);
        for (var i = 0; i < players.Count; i++)
        {
            if (!players[i].Context.IsDisposed)
                players[i].Step();
        }
    }

    public void Run(float seconds) => Running().First().Run(seconds);

    /// <inheritdoc cref="WindowlessGame.RunUntil"/>
    public void RunUntil(
        Func<bool> condition, float withinSeconds = 30, [CallerArgumentExpression(nameof(condition))] string description = "") =>
        Running().First().RunUntil(condition, withinSeconds, description);

    public void Dispose()
    {
        players.ForEach(player => player.Dispose());
        scriptedServers.ForEach(scripted => scripted.Dispose());
        StopServer();
        Directory.Delete(folder, recursive: true);
    }

    IEnumerable<TestPlayer> Running() => players.Where(player => !player.Context.IsDisposed);

    string OwnContent()
    {
        var own = Path.Combine(folder, "content");
        if (options.ContentDirectory == own)
            return own;
        foreach (var file in Directory.GetFiles(options.ContentDirectory, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(own, Path.GetRelativePath(options.ContentDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        options = options with { ContentDirectory = own };
        return own;
    }

    void LetFramesArrive()
    {
        var started = Stopwatch.GetTimestamp();
        var spin = new SpinWait();

        // Twice running, because what one player sent may reach another who has just been looked at.
        for (var quietPasses = 0; quietPasses < 2;)
        {
            if (Running().SelectMany(player => player.Transports).All(IsQuiet) && Running().All(HasNoPushInFlight))
            {
                quietPasses++;
                continue;
            }
            if (Stopwatch.GetElapsedTime(started) > PatienceWithTheNetwork)
                throw new TimeoutException("A frame never arrived.");
            quietPasses = 0;
            spin.SpinOnce();
        }
    }

    bool HasNoPushInFlight(TestPlayer player) =>
        player.Do(Instances.Find<LocalPushService>) is not { Poll: { HasArrived: false, IsDone: false } } push
        || server == null
        || !ServiceAddresses.Push.StartsWith(server.AssetRoot, StringComparison.Ordinal)
        || server.IsHoldingPoll(push.Token);

    bool IsQuiet(ClientSocket transport)
    {
        if (transport.Link is not { State: TcpLink.LinkState.Open } link)
            return transport.Link?.State is not (TcpLink.LinkState.Connecting or TcpLink.LinkState.Open);
        var traffic = scriptedServers.Find(scripted => scripted.Address.Port == transport.GetPort())?.TrafficOf(link.LocalPort)
            ?? server?.TrafficOf(link.LocalPort);
        return traffic is { } seen
            && (link.FramesSent == 0 || (seen.IsOpen && seen.FramesHandled == link.FramesSent && seen.FramesSent == link.FramesReceived));
    }
}
