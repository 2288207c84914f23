namespace Ravelund.Benchmarks;

/// <summary>
/// Hours of rough play, in seeded runs that each have a world of their own. Faults go to standard error as they are found;
/// <c>SOAK_RUNS=clicks:3,matches:7 ./bench soak</c> plays just those runs again.
/// </summary>
sealed class SoakBenchmark : IBenchmark
{
    const int ClickRuns = 12;
    const int MatchRuns = 40;
    const int RunsAtOnce = 3;

    public string Name => "soak";

    public bool OnlyWhenNamed => true;

    public IEnumerable<Figure> Run()
    {
        var wanted = Environment.GetEnvironmentVariable("SOAK_RUNS")?.Split(',');
        List<SoakRun> runs =
        [
            .. Enumerable.Range(1, ClickRuns).Select(seed => new ClickRun(seed)),
            .. Enumerable.Range(1, MatchRuns).Select(seed => new MatchRun(seed)),
        ];
        runs.RemoveAll(run => wanted != null && !wanted.Contains(run.Name) && !wanted.Contains(run.Kind));

        var waiting = new System.Collections.Concurrent.ConcurrentQueue<SoakRun>(runs);
        var threads = Enumerable.Range(0, RunsAtOnce).Select(_ => new Thread(() =>
        {
            while (waiting.TryDequeue(out var run))
                run.Run();
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        var (clicks, matches) = (runs.OfType<ClickRun>().ToList(), runs.OfType<MatchRun>().ToList());
        var screens = clicks.SelectMany(run => run.ScreensSeen).Distinct().Count();
        yield return new("soak: random play", $"{clicks.Sum(run => run.Played.TotalMinutes):0} min over {screens} screens", "60 min");
        yield return new("soak: online matches", $"{matches.Sum(run => run.Matches)}, {matches.Sum(run => run.Turns)} turns", "200");
        yield return new("soak: cuts and pauses in them", $"{matches.Sum(run => run.Cuts)} and {matches.Sum(run => run.Pauses)}");
        yield return new("soak: runs that met a fault", $"{runs.Count(run => run.HasFailed)} of {runs.Count}", "0");
    }
}
