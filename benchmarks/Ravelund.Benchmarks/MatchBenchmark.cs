using System.Diagnostics;
using Ravelund.Autoplay;
using Ravelund.TestSupport;

namespace Ravelund.Benchmarks;

/// <summary>Whole online matches against the computer, with both games and the server in this process, as under <c>./play</c>.</summary>
sealed class MatchBenchmark : IBenchmark
{
    const int Matches = 20;
    const int LongestMatchSeconds = 3000;
    const int FramesBetweenDrawings = 300;
    const float BeginnersAimError = 6;

    public string Name => "match";

    public IEnumerable<Figure> Run()
    {
        using var world = new TestWorld();
        var ann = world.AddPlayer("Anna");
        ann.Grant(coins: 100_000);
        world.OpenHouse();
        ann.EnterRoom();
        ann.RunUntil(() => ann.Match.ballInHandDialog.Active, withinSeconds: 60);
        ann.Click("OK");
        ann.Run(2);
        yield return FrameTimer.Garbage("aiming", ann, ann.Context.Step, "≤ 1 KB");

        ann.Add(new MatchPlayer { AimError = BeginnersAimError });
        ann.RunUntil(() => ann.Match.gameState == GameManager.GameState.Running);
        yield return FrameTimer.Measure("a break, with its arena and HUD", ann, ann.Step);

        PlayOut(ann, draws: true);
        var afterOne = Megabytes();
        var (watch, start) = (Stopwatch.StartNew(), world.Clock.GetUtcNow());
        Rematch(ann, draws: false);
        yield return new("match: without a window", $"{(world.Clock.GetUtcNow() - start) / watch.Elapsed:0}× real time", "≥ 20×");

        for (var played = 2; played < Matches; played++)
            Rematch(ann, draws: true);
        yield return new(
            "match: memory after one, and twenty", $"{afterOne} MB, {Megabytes()} MB (run this group alone)", "≤ 450 MB; within 10%");
        yield return new("match: a beginner against the computer", $"won {ann.Account.Wins} of {Matches}", "some");
    }

    static long Megabytes() => Environment.WorkingSet >> 20;

    static void Rematch(TestPlayer player, bool draws)
    {
        player.Click(player.Lobby!.playButton);
        player.RunUntil(() => player.Match.isGameRunning);
        PlayOut(player, draws);
    }

    // Up to the offer of a rematch, at the end of the result screen.
    static void PlayOut(TestPlayer player, bool draws) => player.RunUntil(
        () =>
        {
            if (draws && Time.FrameCount % FramesBetweenDrawings == 0)
                FrameTimer.DrawFor(FramesBetweenDrawings, player);
            return !player.Match.isGameRunning && player.Lobby is { } result && player.CanClick(result.playButton);
        },
        LongestMatchSeconds);
}
