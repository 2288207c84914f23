/*
 * Tests the house, the computer opponent that sits down with a player who waits alone. The
 * constructor prepares a player and an open house before every test, so the house is watching
 * before anyone queues. The tests then enter a room and follow both sides: the server's queue and
 * accounts, and the client's match, lobby and coins.
 */
namespace Ravelund.Game.Tests.WholeGame;

public sealed class HouseTests : IDisposable
{
    readonly TestWorld world = new();
    readonly House house;
    readonly TestPlayer ann;

    public HouseTests()
    {
        ann = world.AddPlayer("Anna");
        house = world.OpenHouse();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_lone_player_gets_the_computer_after_eight_seconds_and_a_rematch_on_asking()
    {
        ann.EnterRoom();
        // The pattern matches only while exactly one player waits, so she must still be alone
        // after 7.9 seconds.
        ann.RunUntil(() => world.Server.WaitingPlayers() is [{ Waited.TotalSeconds: >= 7.9 }]);
        ann.Add(new MatchPlayer());
        ann.RunUntil(() => ann.Match.isGameRunning, withinSeconds: 15);
        Assert.Equal(HousePlayer.ShownName, ann.Match.GameLogic()!.GetOpponentPlayer().userName);

        ann.RunUntil(() => !ann.Match.isGameRunning, withinSeconds: 1500);
        ann.RunUntil(() => ann.Find<GameLobbyDialog>() != null);
        ann.Click(ann.Find<GameLobbyDialog>()!.playButton, withinSeconds: 20);
        ann.RunUntil(() => ann.Match.isGameRunning);

        ann.Run(4);
        ann.Match.OnCloseButtonClicked();
        ann.Click("Yes");
        ann.RunUntil(() => ann.Find<GameLobbyDialog>() != null);
        ann.Run(8);
        ann.PressKey(Key.Escape);
        ann.RunUntil(() => !house.Games.Any());
        // The finished match and the rematch she gave up both count, which makes two.
        Assert.Equal((2, ann.Account.Coins), (ann.Account.Wins + ann.Account.Losses, ann.Data.softCurrency));
    }

    [Fact]
    public void A_player_who_quits_at_a_found_table_comes_back_to_what_the_loss_left_her()
    {
        world.Server.BookWin(ann.Comm.userId, roomId: 1, xp: 0);
        var anna = world.Restart(ann);
        var coins = anna.Account.Coins;
        anna.EnterRoom();
        // The coins fall on the server once a table is found, and the restart then abandons that
        // table.
        anna.RunUntil(() => anna.Account.Coins < coins, withinSeconds: 15);

        anna = world.Restart(anna);
        anna.Run(90);

        // One stake of 100 is lost for good: 1000 coins would have to end as 900.
        Assert.Equal((2, coins - 100), (anna.Account.Trophies, anna.Account.Coins));
        Assert.Equal((anna.Account.Trophies, anna.Account.Coins), (anna.Data.trophies, anna.Data.softCurrency));
    }

    /// <summary>
    /// Leaving is tried well before the eight seconds are over and just after.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8.3)]
    public void The_computer_goes_home_when_the_player_stops_waiting(float seconds)
    {
        ann.EnterRoom();
        ann.RunUntil(() => world.Server.WaitingPlayers() is [var guest] && guest.Waited.TotalSeconds >= seconds);
        Assert.Single(house.Games);

        ann.PressKey(Key.Escape);
        ann.RunUntil(() => !house.Games.Any(), withinSeconds: 10);
        // Waits in real time, without running the game any further.
        Assert.True(SpinWait.SpinUntil(() => world.Server.WaitingPlayers().Count == 0, TimeSpan.FromSeconds(20)));
    }
}
