/*
 * Turns a comma-separated list of seed ranges into runs, plays them on three threads and sums
 * their counts into figures. RunsOf reads each range and Kinds makes its runs, which the threads
 * take from a shared queue until it is empty. The figures are read only after the threads have
 * been joined, because the runs fill in their counts as they play.
 */
namespace Ravelund.Benchmarks;

/// <summary>
/// Hours of rough play, in seeded runs that each have a world of their own. Faults go to standard error as they are found;
/// <c>SOAK_RUNS=clicks:3,matches:50-60 ./bench soak</c> plays those seeds instead.
/// </summary>
sealed class SoakBenchmark : IBenchmark
{
    const string StockRuns = "clicks:1-12,tutorial:1-10,matches:1-40";
    const int RunsAtOnce = 3;

    static readonly Dictionary<string, Func<int, SoakRun>> Kinds = new()
    {
        ["clicks"] = seed => new ClickRun(seed),
        ["tutorial"] = seed => new TutorialRun(seed),
        ["matches"] = seed => new MatchRun(seed),
    };

    public string Name => "soak";

    public bool OnlyWhenNamed => true;

    public IEnumerable<Figure> Run()
    {
        var wanted = Environment.GetEnvironmentVariable("SOAK_RUNS") ?? StockRuns;
        // The list fixes the run objects: the ones that the threads play must be the ones that the
        // figures are read from.
        var runs = wanted.Split(',').SelectMany(RunsOf).ToList();

        var waiting = new System.Collections.Concurrent.ConcurrentQueue<SoakRun>(runs);
        var threads = Enumerable.Range(0, RunsAtOnce).Select(_ => new Thread(() =>
        {
            // Run catches what Play throws, so a fault ends that run and the thread goes on to the
            // next.
            while (waiting.TryDequeue(out var run))
                run.Run();
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        // Tutorial runs are fidget runs as well, so they count towards the minutes and screens of
        // random play.
        var (clicks, matches) = (runs.OfType<FidgetRun>().ToList(), runs.OfType<MatchRun>().ToList());
        var screens = clicks.SelectMany(run => run.ScreensSeen).Distinct().Count();
        yield return new("soak: random play", $"{clicks.Sum(run => run.Played.TotalMinutes):0} min over {screens} screens", "60 min");
        yield return new("soak: online matches", $"{matches.Sum(run => run.Matches)}, {matches.Sum(run => run.Turns)} turns", "200");
        yield return new("soak: cuts and pauses in them", $"{matches.Sum(run => run.Cuts)} and {matches.Sum(run => run.Pauses)}");
        yield return new("soak: turns reported two ways", $"{runs.Sum(run => run.DisagreedTurns)}", "0");
        yield return new("soak: runs that met a fault", $"{runs.Count(run => run.HasFailed)} of {runs.Count}", "0");
    }

    static IEnumerable<SoakRun> RunsOf(string range)
    {
        // "matches:50-60" splits into the kind and two seeds. "clicks:3" leaves one seed, which is
        // then both first and last.
        if (range.Split(':', '-') is not [var kind, .. var seeds and ([_] or [_, _])] || !Kinds.TryGetValue(kind, out var create)
            || !int.TryParse(seeds[0], out var first) || !int.TryParse(seeds[^1], out var last) || last < first)
        {
            Console.Error.WriteLine($"Skipping '{range}': runs are named like {StockRuns}.");
            return [];
        }
        return Enumerable.Range(first, last - first + 1).Select(create);
    }
}
