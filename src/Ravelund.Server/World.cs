using Microsoft.AspNetCore.Connections;
using Ravelund.Server.Content;
using Ravelund.Server.Economy;
using Ravelund.Server.Net;
using Ravelund.Server.Play;
using Ravelund.Server.Players;
using Ravelund.Server.Social;
using Ravelund.Server.Storage;

namespace Ravelund.Server;

/// <summary>
/// All that the server knows, behind one lock. Every request, drop and tick is one step: its changes are committed,
/// and only then does anything that it sent leave.
/// </summary>
sealed class World : IDisposable
{
    static readonly TimeSpan TickInterval = TimeSpan.FromSeconds(1);

    /// <summary>A game sends at least a keep-alive every ten seconds.</summary>
    static readonly TimeSpan SilencePatience = TimeSpan.FromSeconds(45);

    /// <summary>The most that one tick counts towards a silence: a clock that leaps, as on waking from sleep, silences nobody.</summary>
    static readonly TimeSpan LongestTick = TimeSpan.FromSeconds(5);

    readonly Lock gate = new();
    readonly Outbox outbox = new();
    readonly Stakes stakes = new();
    readonly Dictionary<int, Connection> connectionsByPort = [];
    readonly HashSet<Connection> connections = [];
    readonly Action<string> log;
    readonly TimeProvider time;
    readonly int maxConnections;
    readonly int maxConnectionsPerAddress;
    readonly Database database;
    readonly Router router;
    readonly Tables tables;
    readonly Leagues leagues;
    readonly FriendGames friendGames;
    readonly ITimer ticker;
    long connectionCount;
    bool isStopped;

    // The time that the ticks have counted, and when the last of them came.
    TimeSpan awake;
    DateTimeOffset tickedAt;

    public World(ServerOptions options, GameContent content)
    {
        var time = this.time = options.Time;
        (log, maxConnections, maxConnectionsPerAddress) = (options.Log, options.MaxConnections, options.MaxConnectionsPerAddress);
        tickedAt = time.GetUtcNow();
        Failures = new(options.Warning);
        database = Database.Open(options.DataDirectory, options.Warning);
        var accounts = database.Accounts;
        Sessions = new Sessions();
        Push = new PushService(accounts, outbox, time);
        Network = new SocialNetwork(database);
        leagues = new Leagues(database, time);
        tables = new Tables(Sessions, stakes, time);

        var loot = new Loot(content, options.Random);
        var lockers = new Lockers(content, loot, time);
        var inbox = Inbox = new Inbox(lockers, time);
        Newcomers = new Newcomers(accounts, content, leagues, inbox, time);
        var cards = new Cards(content, stakes, time);
        var rooms = new Rooms(content);
        var friends = new Friends(database, tables, Push);
        var bookings = Bookings = new Bookings(database, content, rooms, stakes);
        var results = new Results(tables, bookings, Sessions);
        var logins = new Logins(database, content, Sessions, stakes, leagues, time);
        var rematches = new Rematches(tables, accounts, stakes, Sessions);
        var seating = new Seating(tables, results, rematches, accounts, stakes);
        Lobby = new Lobby(content, accounts, rooms, seating, Sessions, time);
        friendGames = new FriendGames(content, accounts, friends, seating, Sessions, Push, time);

        router = new Router(Sessions, accounts);
        IService[] services =
        [
            new SignIn(database, Sessions, logins, Newcomers, Network, options.AccessKey),
            new SocialLinks(accounts, logins, Sessions, Network), new Catalogues(content),
            new PlayerData(accounts, stakes, leagues, cards, lockers, rooms, friends, seating), new DeveloperRequests(accounts, stakes),
            Lobby, friendGames, rematches, bookings, new Relay(content, tables, results, Sessions),
            Turns = new Turns(tables, results, Sessions, time, log),
            lockers, cards, new Levels(content, lockers, inbox), new Achievements(content),
            new Store(content, database.Orders, loot, stakes, time), new DailyDeals(content, loot, options.Random, time),
            inbox, leagues, friends, Push,
        ];
        foreach (var service in services)
            service.Route(router);
        seating.Claimed += StopWaiting;
        Sessions.Dropped += StopWaiting;
        Sessions.Dropped += rematches.Leave;
        Sessions.Returned += results.TellOnReturn;

        ticker = time.CreateTimer(_ => Tick(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        Tick();
    }

    public Failures Failures { get; }
    public Sessions Sessions { get; }
    public Lobby Lobby { get; }
    public Turns Turns { get; }
    public Bookings Bookings { get; }
    public PushService Push { get; }
    public SocialNetwork Network { get; }
    public Newcomers Newcomers { get; }
    public Inbox Inbox { get; }
    public Documents<int, Account> Accounts => database.Accounts;

    /// <summary>Runs one step. When it or its commit throws, its changes to the database are undone and nothing is sent.</summary>
    /// <exception cref="OperationCanceledException">The server has stopped.</exception>
    public T Run<T>(Func<T> step)
    {
        lock (gate)
        {
            if (isStopped)
                throw new OperationCanceledException("The server has stopped.");
            try
            {
                var result = step();
                database.Commit();
                outbox.Deliver();
                return result;
            }
            catch
            {
                database.Undo();
                outbox.Discard();
                throw;
            }
        }
    }

    public void Run(Action step) => Run(() =>
    {
        step();
        return true;
    });

    /// <summary>Null for a connection beyond the limit, which is to be closed.</summary>
    public Connection? Accept(ConnectionContext socket) => Run(() =>
    {
        if (connections.Count >= maxConnections)
        {
            log($"Turned {socket.RemoteEndPoint} away: {maxConnections} connections are open already");
            return null;
        }
        var connection = new Connection(++connectionCount, socket, outbox) { OpenedAt = awake, HeardAt = awake };
        var address = connection.Remote.Address;
        if (!HasRoomFor(address, connections.Select(open => open.Remote.Address), maxConnectionsPerAddress))
        {
            log($"Turned {connection.Remote} away: {maxConnectionsPerAddress} connections from {Household(address)} are open already");
            return null;
        }
        connections.Add(connection);
        return connectionsByPort[connection.Remote.Port] = connection;
    });

    /// <summary>Whether one more connection from this address fits beside the open ones. The server's own machine is not limited.</summary>
    internal static bool HasRoomFor(System.Net.IPAddress address, IEnumerable<System.Net.IPAddress> open, int perAddress)
    {
        var household = Household(address);
        return System.Net.IPAddress.IsLoopback(address) || open.Count(other => Household(other) == household) < perAddress;
    }

    // An IPv6 host is handed a /64 of its own, and may take any address in it, so counting exact addresses would let one machine hold
    // the limit many times over. An IPv4 address is one household's.
    static string Household(System.Net.IPAddress address)
    {
        if (address.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
            return address.ToString();
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return $"{new System.Net.IPAddress(bytes)}/64";
    }

    // Only a frame that the server acts on is a sign of life: any complete frame would let one process hold every slot.
    public void Handle(Connection connection, Frame frame) => Run(() =>
    {
        if (connection.IsOpen && router.Dispatch(connection, frame))
            connection.HeardAt = awake;
        connection.FramesHandled++;
    });

    public void Drop(Connection connection)
    {
        lock (gate)
        {
            connections.Remove(connection);
            connection.Close();
            if (!isStopped)
                Run(() => Sessions.Unbind(connection));
        }
    }

    public Traffic TrafficOf(int clientPort) =>
        connectionsByPort.TryGetValue(clientPort, out var found) ? new(found.FramesHandled, found.FramesSent, found.IsOpen) : default;

    public AccountView? View(int userId) => database.Accounts.Find(userId) is { } account
        ? new(userId, account.Name, stakes.Spendable(account), account.Gems, account.Trophies, account.Level, account.Xp,
            account.Wins, account.Losses, account.Lockers.Count)
        : null;

    public void Dispose()
    {
        lock (gate)
        {
            isStopped = true;
            ticker.Dispose();
            database.Dispose();
        }
    }

    // A frame that trickles in a byte at a time completes no sooner than silence would. A game signs in at once, and the
    // keep-alive that anyone may send must not keep a stranger's connection open for ever.
    void CloseSilentConnections()
    {
        foreach (var connection in connections.Where(connection => connection.IsOpen))
        {
            if (awake - connection.HeardAt > SilencePatience)
                Close(connection, $"it has completed no frame for {SilencePatience.TotalSeconds:0} s");
            else if (connection.UserId is null && awake - connection.OpenedAt > SilencePatience)
                Close(connection, $"it has not signed in within {SilencePatience.TotalSeconds:0} s");
        }
    }

    void Close(Connection connection, string why)
    {
        log($"Closed {connection.Remote}: {why}");
        connection.Close();
    }

    void StopWaiting(int userId)
    {
        Lobby.Leave(userId);
        friendGames.Leave(userId);
    }

    // The timer is set anew each time, so a clock that leaps a week ticks once.
    void Tick()
    {
        lock (gate)
        {
            if (isStopped)
                return;
            ticker.Change(TickInterval, Timeout.InfiniteTimeSpan);
            var now = time.GetUtcNow();
            awake += TimeSpan.FromTicks(Math.Clamp((now - tickedAt).Ticks, 0, LongestTick.Ticks));
            tickedAt = now;
            try
            {
                Run(() =>
                {
                    CloseSilentConnections();
                    Lobby.GiveUpOnLongWaits();
                    friendGames.GiveUpOnLongWaits();
                    tables.ClearDeserted();
                    Push.ForgetOldMessages();
                    leagues.CloseEndedWeek();
                });
            }
            catch (Exception failure)
            {
                Failures.Tell("Housekeeping", failure);
            }
        }
    }
}
