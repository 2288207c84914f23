/*
 * Starts the real game several times and times each start by two lines in its log. The medians
 * become the figures, and the time to home is also set against a start in a test world, which
 * shows how long the loading screens alone last.
 */
using System.Diagnostics;
using Ravelund.TestSupport;

namespace Ravelund.Benchmarks;

/// <summary>How long a returning player waits, in the real program.</summary>
sealed class StartBenchmark : IBenchmark
{
    const int Starts = 5;

    public string Name => "start";

    public IEnumerable<Figure> Run()
    {
        using var game = new GameProcess();
        // Six starts are made and the first is dropped, so a cold start does not count. The list
        // keeps the two medians from starting the game again.
        var starts = Enumerable.Range(0, Starts + 1).Select(_ => Time(game)).Skip(1).ToList();
        var (firstFrame, home) = (Median(starts.Select(start => start.FirstFrame)), Median(starts.Select(start => start.Home)));
        yield return new("start: to the first frame", $"{firstFrame:0.00} s", "≤ 1 s");
        yield return new(
            "start: to home", $"{home:0.00} s, {home - ShortestLoading():0.00} s more than the loading screens last", "≤ 1.5 s more");
    }

    /// <summary>
    /// Takes the third of five sorted values, so it needs exactly Starts of them.
    /// </summary>
    static double Median(IEnumerable<double> seconds) => seconds.Order().ElementAt(Starts / 2);

    /// <summary>
    /// Both times run from the moment Start returns, so the time to home includes the first frame.
    /// </summary>
    static (double FirstFrame, double Home) Time(GameProcess game)
    {
        game.Start();
        var watch = Stopwatch.StartNew();
        game.WaitForLog("The window is open");
        var firstFrame = watch.Elapsed.TotalSeconds;
        game.WaitForLog("game_loaded");
        return (firstFrame, watch.Elapsed.TotalSeconds);
    }

    // In a test world nothing but the screens themselves takes any time.
    static double ShortestLoading()
    {
        using var world = new TestWorld();
        var player = world.LaunchAs("Anna");
        player.RunUntil(() => player.Log.Has("game_loaded"));
        return player.Do(() => Ravelund.Engine.Timing.Time.Now);
    }
}
