using System.Diagnostics;
using Google.Protobuf;
using ravelund.protocol;
using Ravelund.Benchmarks.Baseline;

namespace Ravelund.Benchmarks;

/// <summary>The busiest message of a match, a ten-ball sync, against stock generated classes for the same bytes.</summary>
sealed class ProtocolBenchmark : IBenchmark
{
    const int Balls = 10;
    const int CallsPerRound = 2000;
    const int Rounds = 101;

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1.5);

    public string Name => "protocol";

    public IEnumerable<Figure> Run()
    {
        var serializer = ProtocolLibrarySerializer.Shared;
        var sync = TenBallSync();
        var body = serializer.Serialize(sync);
        var stock = StockSyncBalls.Parser.ParseFrom(body);
        if (stock.Balls.Count != Balls || !stock.ToByteArray().SequenceEqual(body))
            throw new InvalidOperationException("The stock classes do not write the same bytes, so the times would not compare.");

        yield return Compare($"encode a ten-ball sync ({body.Length} bytes)", () => serializer.Serialize(sync), () => stock.ToByteArray());
        yield return Compare("decode a ten-ball sync",
            () => serializer.Deserialize<SyncBalls>(body), () => StockSyncBalls.Parser.ParseFrom(body));
    }

    // No value is zero, because the stock classes would leave it out.
    static SyncBalls TenBallSync()
    {
        var random = new Random(1);
        float Component() => 0.1f + random.NextSingle();
        BallPref Vector() => new() { x = Component(), y = Component(), z = -Component() };

        var sync = new SyncBalls { sessionId = random.NextInt64(), userId = 4821, tableId = 917, shotId = 7, messageId = 2, time = 0.75f };
        for (var id = 1; id <= Balls; id++)
            sync.balls.Add(new() { ballId = id, pos = Vector(), rot = Vector(), vel = Vector(), angVel = Vector() });
        return sync;
    }

    // The two take turns, so that whatever else the machine is doing slows both alike.
    static Figure Compare(string what, Func<object> ours, Func<object> stock)
    {
        (double Ours, double Stock) Round() => (NanosecondsPerCall(ours), NanosecondsPerCall(stock));

        for (var clock = Stopwatch.StartNew(); clock.Elapsed < WarmUp;)
            Round();
        var rounds = Enumerable.Range(0, Rounds).Select(_ => Round()).ToList();
        var ratio = Median.Of(rounds.Select(round => round.Ours / round.Stock));
        var (ourTime, stockTime) = (Median.Of(rounds.Select(round => round.Ours)), Median.Of(rounds.Select(round => round.Stock)));
        return new(what, $"{ourTime.Value:0} ns ({ratio.Value:0.00} of stock ±{ratio.Spread:0%})",
            $"at most stock Google.Protobuf: {stockTime.Value:0} ns");
    }

    static double NanosecondsPerCall(Func<object> call)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < CallsPerRound; i++)
            GC.KeepAlive(call());
        return Stopwatch.GetElapsedTime(start).TotalNanoseconds / CallsPerRound;
    }
}
