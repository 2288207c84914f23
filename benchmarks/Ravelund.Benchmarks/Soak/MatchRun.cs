using Ravelund.Autoplay;
using Ravelund.TestSupport;

namespace Ravelund.Benchmarks;

/// <summary>Five online matches between two players who lose their connections and minimise their windows now and then.</summary>
sealed class MatchRun(int seed) : SoakRun("matches", seed)
{
    const int MatchesInRun = 5;
    const string Room = "Village Green";
    const float LookSeconds = 0.25f;
    const float SecondsBetweenCuts = 40;
    const float SecondsBetweenPauses = 90;
    const float LongestMatchMinutes = 30;
    const float LongestTurnSeconds = 180;

    /// <summary>In thousandths of a unit, as the balls go over the wire.</summary>
    const int CloseEnough = 2;

    public int Matches { get; private set; }
    public int Turns { get; private set; }
    public int Cuts { get; private set; }
    public int Pauses { get; private set; }

    protected override void Play()
    {
        Players.AddRange([World.AddPlayer("Anna"), World.AddPlayer("Bobby")]);
        foreach (var player in Players)
        {
            player.Grant(coins: 5_000);
            player.Add(new MatchPlayer { AimError = Between(0.1f, 1) });
        }

        for (; Matches < MatchesInRun; Matches++)
        {
            Note($"match {Matches + 1}");
            Players.ForEach(player => player.EnterRoom(Room));
            World.RunUntil(() => Players.TrueForAll(player => player.Match.isGameRunning));
            PlayRoughly();
            World.Run(Between(2, 10));
            ExpectOneWinner();
            Players.ForEach(GoHome);
            Players.ForEach(ExpectBalancesAgree);
            Players.ForEach(GoHome);
        }
    }

    static TableInfo TableOf(TestPlayer player) => player.Match.GameLogic()!.GetTableInfo();

    void PlayRoughly()
    {
        var (began, turnBegan, comparedShot) = (Elapsed, Elapsed, -1);
        while (Players.Exists(player => player.Match.isGameRunning))
        {
            World.Run(LookSeconds);
            if (SettledShot() is { } shot && shot != comparedShot)
            {
                (comparedShot, turnBegan) = (shot, Elapsed);
                Turns++;
                ExpectOneTable();
            }

            Expect((Elapsed - turnBegan).TotalSeconds < LongestTurnSeconds, "The turn does not end.");
            Expect((Elapsed - began).TotalMinutes < LongestMatchMinutes, "The match does not end.");
            var victim = Players[Dice.Next(Players.Count)];
            if (Between(0, SecondsBetweenCuts) < LookSeconds)
                Cut(victim);
            else if (Between(0, SecondsBetweenPauses) < LookSeconds)
                Pause(victim);
        }
    }

    void Cut(TestPlayer player)
    {
        Note($"{player.Name} is cut off in {player.Match.gameState}");
        World.CutConnection(player);
        Cuts++;
    }

    void Pause(TestPlayer player)
    {
        var seconds = Dice.Next(8) == 0 ? Between(10, 60) : Between(0.1f, 8);
        Note($"{player.Name} is away for {seconds:0.0} s in {player.Match.gameState}");
        player.Context.SetPaused(true);
        World.Run(seconds);
        player.Context.SetPaused(false);
        Pauses++;
    }

    /// <summary>The last shot, when both have seen it end and one of them is lining up the next.</summary>
    int? SettledShot()
    {
        var states = Players.ConvertAll(player => player.Match is { isGameRunning: true } game && !game.GameLogic()!.IsShotInProgress()
            ? game.gameState
            : GameManager.GameState.Inactive);
        return states.Contains(GameManager.GameState.Shot) && states.Contains(GameManager.GameState.Observer)
            && Players.Select(player => TableOf(player).LastShotId).Distinct().ToList() is [var shot] ? shot : null;
    }

    // The cue ball is left out: with the ball in hand, only the mover knows where it is until he kicks.
    void ExpectOneTable()
    {
        var (mine, his) = (Players[0].Match, Players[1].Match);
        foreach (var (one, other) in mine.balls.Zip(his.balls).Where(pair => pair.First != mine.cueBall))
        {
            var gap = Vector3.Distance(one.Position, other.Position) * 1000;
            Expect(one.Active == other.Active && (!one.Active || gap <= CloseEnough), $"{one} lies at {one.Position} and at {other.Position}.");
        }
        Expect(TableOf(Players[0]).solidPlayerId == TableOf(Players[1]).solidPlayerId, "The players disagree on who has the solids.");
    }

    void ExpectOneWinner() =>
        Expect(Players.Count(player => player.Match.GameLogic()?.GetWinnerId() == player.Comm.userId) <= 1, "Both players have won.");
}
