using Ravelund.Server;

namespace Ravelund.TestSupport;

/// <summary>
/// One running game in a <see cref="TestWorld"/>. Waiting on it runs the whole world, and every member makes it the current game.
/// </summary>
public sealed partial class TestPlayer : WindowlessGame
{
    internal TestPlayer(TestWorld world, string name, string dataDirectory, int seed) : base(dataDirectory, world.Clock, seed) =>
        (World, Name, StepWorld) = (world, name, world.Step);

    public TestWorld World { get; }
    public string Name { get; }
    public CommManager Comm => Get<CommManager>();
    public GameManager Match => Get<GameManager>();
    public UserData Data => Do(UserData.GetInstance);

    /// <summary>The player as the server has booked them.</summary>
    public AccountView Account => World.Server.Account(Comm.userId)!;

    /// <summary>Further connections of this game, for the world to wait on.</summary>
    public IEnumerable<CommManager> OtherConnections { get; set; } = [];

    /// <summary>Logged in, with the loading screen gone.</summary>
    public bool IsPastLoading => Do(() => StartUp.IsComplete);

    internal IEnumerable<ClientSocket> Transports =>
        OtherConnections.Prepend(Do(Instances.Find<CommManager>)).Select(comm => comm?.GetClientSocket()).OfType<ClientSocket>();

    /// <summary>Runs game code as this player.</summary>
    public T Do<T>(Func<T> work)
    {
        Context.MakeCurrent();
        return work();
    }

    /// <inheritdoc cref="Do{T}"/>
    public void Do(Action work)
    {
        Context.MakeCurrent();
        work();
    }

    public ConnectionDebugPanel ShowConnectionPanel()
    {
        Get<SystemManager>().connectionDebugCanvas!.Active = true;
        return Get<ConnectionDebugPanel>();
    }

    public TestPlayer WaitUntilHome()
    {
        RunUntil(() => IsPastLoading);
        return this;
    }

    /// <summary>Sends a request as this player, and waits for the reply.</summary>
    public TResponse Ask<TResponse>(ProtocolRecord request) where TResponse : ProtocolRecord, new()
    {
        List<TResponse?> replies = [];
        Comm.Request<TResponse>(request, replies.Add);
        RunUntil(() => replies.Count > 0);
        return replies[0] ?? new();
    }

    /// <summary>Adds to the balances, on the server and in the game.</summary>
    public void Grant(int coins = 0, int gems = 0)
    {
        var reply = Ask<UpdateUserInfoResponse>(new UpdateUserInfoRequest { softCurrencyToAdd = coins, hardCurrencyToAdd = gems });
        (Data.softCurrency, Data.hardCurrency) = (reply.softCurrency, reply.hardCurrency);
    }
}
