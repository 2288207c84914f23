/*
 * Plays matches between two automated players until five have been counted, over up to 20 visits
 * to the room. Play sends both into the room, MatchBegins waits for a game, PlayToEnd steps the
 * world until neither is in one, and a rematch may keep the pair together before both go home and
 * have their balances checked. Time inside a visit passes through RunRoughly, which also deals out
 * cuts and pauses. After each settled shot the two players' tables are compared.
 */
using Ravelund.Autoplay;
using Ravelund.TestSupport;

namespace Ravelund.Benchmarks;

/// <summary>Five online matches between two players who lose their connections and minimise their windows now and then.</summary>
sealed class MatchRun(int seed) : SoakRun("matches", seed)
{
    const int MatchesInRun = 5;
    const int MostVisits = 20;
    const float LobbySeconds = 30;
    const float LookSeconds = 0.25f;
    const float SecondsBetweenCuts = 25;
    const float SecondsBetweenPauses = 60;
    const float LongestMatchMinutes = 30;
    const float LongestTurnSeconds = 240;

    /// <summary>In thousandths of a unit, as the balls go over the wire.</summary>
    const int CloseEnough = 2;

    public int Matches { get; private set; }
    public int Turns { get; private set; }

    bool IsAnyonePlaying => Players.Exists(player => player.Match.isGameRunning);

    protected override void Play()
    {
        Players.AddRange([World.AddPlayer("Anna"), World.AddPlayer("Bobby")]);
        foreach (var player in Players)
        {
            player.Grant(coins: 5_000);
            player.Add(new MatchPlayer { AimError = Between(0.1f, 2) });
        }

        for (var visits = 0; Matches < MatchesInRun; visits++)
        {
            // A visit in which no match begins counts too, so the loop ends even if the players
            // never meet.
            Expect(visits < MostVisits, "The players keep missing each other.");
            Players.ForEach(EnterRoom);
            while (Matches < MatchesInRun && MatchBegins())
            {
                Note($"match {++Matches}");
                PlayToEnd();
                RunRoughly(Between(2, 12));
                ExpectOneWinner();
                if (Matches == MatchesInRun || Dice.Next(2) == 0 || !AskForRematch())
                    break;
            }
            Players.ForEach(GoHome);
            Players.ForEach(ExpectBalancesAgree);
        }
    }

    static TableInfo TableOf(TestPlayer player) => player.Match.GameLogic()!.GetTableInfo();

    /// <summary>
    /// True as soon as either player is in a game, false after about 30 s of game time without one.
    /// </summary>
    bool MatchBegins()
    {
        for (var began = Elapsed; !IsAnyonePlaying && (Elapsed - began).TotalSeconds < LobbySeconds;)
            RunRoughly(LookSeconds);
        return IsAnyonePlaying;
    }

    /// <summary>
    /// The first player may already have asked when the second turns out to have no button to
    /// click. The answer is then false, and Play sends both home.
    /// </summary>
    bool AskForRematch()
    {
        foreach (var player in Players)
        {
            if (player.Find<GameLobbyDialog>()?.playButton is not { } button || !player.CanClick(button))
                return false;
            Note($"{player.Name} asks for a rematch");
            player.Click(button.CanvasBounds.Centre);
            RunRoughly(Between(0.1f, 2));
        }
        return true;
    }

    void PlayToEnd()
    {
        // No shot has been compared yet, which -1 marks. The turn's clock restarts only when a new
        // shot settles.
        var (began, turnBegan, comparedShot) = (Elapsed, Elapsed, -1);
        while (IsAnyonePlaying)
        {
            RunRoughly(LookSeconds);
            // A shot stays settled over several looks, so its number is remembered to count and
            // compare it once.
            if (SettledShot() is { } shot && shot != comparedShot)
            {
                (comparedShot, turnBegan) = (shot, Elapsed);
                Turns++;
                ExpectOneTable();
            }

            Expect(!IsAnyonePlaying || (Elapsed - turnBegan).TotalSeconds < LongestTurnSeconds, "The turn does not end.");
            Expect((Elapsed - began).TotalMinutes < LongestMatchMinutes, "The match does not end.");
        }
    }

    /// <summary>
    /// Time goes in whole slices of 0.25 s, so 0.6 s becomes three slices, or 0.75 s. A pause adds
    /// its own length on top.
    /// </summary>
    void RunRoughly(float seconds)
    {
        for (var left = seconds; left > 0; left -= LookSeconds)
        {
            var victim = Players[Dice.Next(Players.Count)];
            // The draw falls below 0.25 out of 25 once in a hundred slices, which makes one cut in
            // 25 s on average.
            if (Between(0, SecondsBetweenCuts) < LookSeconds)
                Cut(victim);
            else if (Between(0, SecondsBetweenPauses) < LookSeconds)
                Pause(victim);
            World.Run(LookSeconds);
        }
    }

    /// <summary>The last shot, when both have seen it end and one of them is lining up the next.</summary>
    int? SettledShot()
    {
        // A player outside a running match, or whose shot is still rolling, counts as Inactive,
        // which rules out a settled shot below.
        var states = Players.ConvertAll(player => player.Match is { isGameRunning: true } game && !game.GameLogic()!.IsShotInProgress()
            ? game.gameState
            : GameManager.GameState.Inactive);
        // One player must be shooting and the other watching, and both must name the same last
        // shot. Otherwise one of them is still behind, and comparing the tables would report a
        // false difference.
        return states.Contains(GameManager.GameState.Shot) && states.Contains(GameManager.GameState.Observer)
            && Players.Select(player => TableOf(player).LastShotId).Distinct().ToList() is [var shot] ? shot : null;
    }

    // The cue ball is left out: with the ball in hand, only the mover knows where it is until he kicks.
    void ExpectOneTable()
    {
        var (mine, his) = (Players[0].Match, Players[1].Match);
        foreach (var (one, other) in mine.balls.Zip(his.balls).Where(pair => pair.First != mine.cueBall))
        {
            // A gap of 0.002 units gives 2, the most that passes. Positions count only for balls
            // that both tables hold active.
            var gap = Vector3.Distance(one.Position, other.Position) * 1000;
            Expect(one.Active == other.Active && (!one.Active || gap <= CloseEnough),
                $"{one} lies at {one.Position} and at {other.Position}.");
        }
        Expect(TableOf(Players[0]).solidPlayerId == TableOf(Players[1]).solidPlayerId, "The players disagree on who has the solids.");
    }

    void ExpectOneWinner() =>
        Expect(Players.Count(player => player.Match.GameLogic()?.GetWinnerId() == player.Comm.userId) <= 1, "Both players have won.");
}
