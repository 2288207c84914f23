using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using ravelund.protocol;
using Ravelund.Server;

namespace Ravelund.Benchmarks;

/// <summary>The local server over loopback: its start, a crowd of players, and how long a shot takes to reach the opponent.</summary>
sealed class ServerBenchmark : IBenchmark
{
    const int Crowd = 200;
    const int MatchesEach = 10;
    const int TurnsPerMatch = 10;
    const int TimedShots = 5000;
    const int ShotsPerBlock = 250;

    public string Name => "server";

    public IEnumerable<Figure> Run()
    {
        var folder = Directory.CreateTempSubdirectory("ravelund-bench-");
        var clock = Stopwatch.StartNew();
        var server = LocalServer.Start(new() { DataDirectory = folder.FullName, Port = 0, AssetPort = 0 }).GetAwaiter().GetResult();
        try
        {
            return [new("start the server", $"{clock.ElapsedMilliseconds} ms", "under 1000 ms"), PlayInCrowd(server), TimeRelay(server)];
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            folder.Delete(recursive: true);
        }
    }

    static Figure PlayInCrowd(LocalServer server)
    {
        var players = Enumerable.Range(0, Crowd).Select(number => new ScriptedPlayer(server.Port, number)).ToList();
        var failures = 0;

        // Each round starts together, so that nobody is left in the lobby when the others have finished.
        using var round = new Barrier(Crowd);
        var threads = players.ConvertAll(player => new Thread(() =>
        {
            try
            {
                for (var match = 0; match < MatchesEach; match++)
                {
                    round.SignalAndWait();
                    PlayMatch(player);
                }
            }
            catch (Exception failure) when (failure is InvalidOperationException or IOException)
            {
                Console.Error.WriteLine($"Player {player.UserId}: {failure.Message}");
                Interlocked.Increment(ref failures);
                round.RemoveParticipant();
            }
        }));
        var clock = Stopwatch.StartNew();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        var seconds = clock.Elapsed.TotalSeconds;

        var booked = players.Sum(player => server.Account(player.UserId)!.Wins);
        var requests = players.Sum(player => player.Requests);
        players.ForEach(player => player.Dispose());
        return new($"{Crowd} scripted players, {Crowd / 2 * MatchesEach} matches",
            $"{failures} of {requests:n0} requests failed, {booked} booked, in {seconds:0.0} s", "none failed, all booked");
    }

    static void PlayMatch(ScriptedPlayer player)
    {
        player.AskForTable();
        player.AwaitTable();
        for (var turn = 1; turn <= TurnsPerMatch; turn++)
        {
            if (player.IsToPlay)
            {
                player.Send(new AimRequest { dir = turn });
                player.Write(player.NextShot());
                player.Expect<PlayShotResponse>();
                player.Send(new SyncBalls());
            }
            else
            {
                player.Expect<AimRequest>();
                player.SeeShot(player.Read());
                player.Expect<SyncBalls>();
            }
            player.Report(winsTheGame: turn == TurnsPerMatch);
            player.AwaitOutcome();
        }
        player.LeaveTable();
    }

    // The same bytes go to the echo and to the server by turns, so that whatever else the machine is doing slows both alike.
    static Figure TimeRelay(LocalServer server)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var echo = ScriptedPlayer.Connect(((IPEndPoint)listener.LocalEndpoint).Port);
        var echoSide = listener.AcceptSocket();
        new Thread(() => Echo(echoSide)) { IsBackground = true }.Start();

        using var first = new ScriptedPlayer(server.Port, Crowd);
        using var second = new ScriptedPlayer(server.Port, Crowd + 1);
        ScriptedPlayer[] both = [first, second];
        Array.ForEach(both, player => player.AskForTable());
        Array.ForEach(both, player => player.AwaitTable());

        var (relays, echoes) = (new double[TimedShots], new double[TimedShots]);
        for (var turn = 0; turn < TimedShots; turn++)
        {
            var (shooter, observer) = first.IsToPlay ? (first, second) : (second, first);
            var shot = shooter.NextShot();
            Time(out echoes[turn], () => echo.Write(shot), () => ScriptedPlayer.ReadFrame(echo));
            observer.SeeShot(Time(out relays[turn], () => shooter.Write(shot), observer.Read));
            shooter.Expect<PlayShotResponse>();
            Array.ForEach(both, player => player.Report(winsTheGame: false));
            Array.ForEach(both, player => player.AwaitOutcome());
        }

        var ratio = Median.Of(relays.Chunk(ShotsPerBlock).Zip(echoes.Chunk(ShotsPerBlock), (relay, bare) => Middle(relay) / Middle(bare)));
        var (relayTime, bareTime) = (Middle(relays), Middle(echoes));
        return new("relay a shot to the opponent (median)", $"{relayTime:0} µs ({ratio.Value:0.0} × the echo ±{ratio.Spread:0%})",
            $"within 3 × a bare loopback echo: {bareTime:0} µs");
    }

    static double Middle(double[] times) => times.Order().ElementAt(times.Length / 2);

    static Frame Time(out double microseconds, Action send, Func<Frame> receive)
    {
        var start = Stopwatch.GetTimestamp();
        send();
        var frame = receive();
        microseconds = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        return frame;
    }

    static void Echo(Socket socket)
    {
        using (socket)
        {
            socket.NoDelay = true;
            var buffer = new byte[4096];
            while (socket.Receive(buffer) is > 0 and var length)
                socket.Send(buffer.AsSpan(0, length));
        }
    }
}
