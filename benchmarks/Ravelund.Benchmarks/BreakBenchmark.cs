using System.Diagnostics;
using Ravelund.TestSupport;

namespace Ravelund.Benchmarks;

/// <summary>What a frame of the game costs, without drawing, while a full break rolls.</summary>
sealed class BreakBenchmark : IBenchmark
{
    const int WarmUpBreaks = 10;
    const int TimedBreaks = 20;

    public string Name => "break";

    public IEnumerable<Figure> Run()
    {
        using var world = new TestWorld();
        var player = world.AddPlayer("Anna");
        var match = player.Match;
        match.EnsureScenery();
        match.gameScene.Active = true;

        List<double> times = [];
        var garbage = 0L;
        for (var shot = -WarmUpBreaks; shot < TimedBreaks; shot++)
        {
            foreach (var ball in match.balls)
            {
                ball.ResetPosition();
                ball.Active = true;
            }
            match.cueBall.Shoot(Quaternion.Euler(0, shot * 0.1f, 0) * Vector3.Forward, GameManager.MaxForce);
            while (Array.Exists(match.balls, static ball => ball.IsMoving()))
            {
                var (before, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
                player.Context.Step();
                if (shot < 0)
                    continue;
                garbage += GC.GetAllocatedBytesForCurrentThread() - before;
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            world.Step();
        }

        times.Sort();
        var worst = times[times.Count * 99 / 100];
        yield return new("break: logic and physics", $"{times.Average():0.00} ms a frame; p99 {worst:0.00} ms", "≤ 2 ms");
        yield return new("garbage: a break", $"{garbage / times.Count} B a frame");
    }
}
