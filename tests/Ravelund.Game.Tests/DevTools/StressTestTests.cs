/*
 * Opens the stress-test scene inside one harness player and drives its twenty clients against the
 * test world's server. The constructor returns once the scene reports every client connected, so
 * each test starts from live clients. One test measures progress by the games on the server's
 * accounts and logs one client in again; the other forces client states and waits for the request
 * loops to come round.
 */
using static Ravelund.Game.DevTools.StressTest.StressClient;

namespace Ravelund.Game.Tests.DevTools;

public sealed class StressTestTests : IDisposable
{
    readonly TestWorld world = new();
    readonly TestPlayer harness;
    readonly List<StressTest.StressClient> clients;

    public StressTestTests()
    {
        harness = world.Launch("harness", boot: Boot.StartStressTest);
        clients = Scene.Root.GetAll<StressTest>().Single().clients;
        harness.OtherConnections = clients.Select(client => client.commManager);
        harness.RunUntil(() => harness.Shows("Clients Count: 20\nConnected: 20"));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Twenty_clients_keep_playing_even_after_logging_in_again_and_store_nothing()
    {
        harness.RunUntil(() => FewestGames() >= 2, withinSeconds: 120);
        harness.Screenshot("dev-stress-test");

        // Taken before the new login, so the later wait needs two more finished games from the
        // slowest client too.
        var games = FewestGames();
        harness.RunUntil(() => clients.Exists(client => client.state == State.JoinTable));
        var returning = clients.Find(client => client.state == State.JoinTable)!;
        var session = returning.commManager.sessionId;
        returning.Init();
        harness.RunUntil(() => returning.commManager.IsReady() && FewestGames() >= games + 2, withinSeconds: 120);

        Assert.NotEqual(session, returning.commManager.sessionId);
        Assert.All(clients, client => Assert.Equal(1, client.commManager.clientVersion));
        Assert.NotEqual(1, harness.Comm.clientVersion);
        Assert.False(Prefs.HasKey(CommManager.MOBILE_ID_FIELD_NAME) || Prefs.HasKey(CommManager.USER_LAST_ROOM_ID_FIELD_NAME));
        Assert.Equal(0, world.Server.DisagreedTurns);

        // The minimum lets one stalled client hold the whole count back. A missing account makes
        // the sum null and counts as 0; three wins and one loss count as 4.
        int FewestGames() =>
            clients.Select(client => world.Server.Account(client.commManager.userId)).Min(account => account?.Wins + account?.Losses ?? 0);
    }

    [Fact]
    public void The_request_loops_keep_turning()
    {
        var loopers = clients.Where(client => client.state == State.JoinTable).Take(4).ToList();
        foreach (var (client, state) in loopers.Zip([State.League, State.SnConnect, State.UserData, State.PurchasePackage]))
            client.state = state;

        // Seeing the partner state first and the starting state afterwards proves a full turn, not
        // just a state that never changed.
        harness.RunUntil(() => loopers[0].state == State.Leaderboard && loopers[1].state == State.SnDisconnect);
        harness.RunUntil(() => loopers[0].state == State.League && loopers[1].state == State.SnConnect);
        harness.RunUntil(() =>
            harness.Log.Has("GetUserDataResponse: ") && (harness.Log.Has("PurchasePackageResponse: ") || harness.Log.Has("InAppPurchase")));
    }
}
