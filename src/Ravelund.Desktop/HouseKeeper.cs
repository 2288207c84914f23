/*
 * Runs the house's games on a background thread that starts with the object and ends in Dispose.
 * Keep passes the server's waiting players to a House, then advances each of its games by the
 * frames that real time has made due. Launch builds one such game in a folder named after its
 * seat.
 */
using System.Diagnostics;
using Ravelund.Autoplay;
using Ravelund.Engine.Hosting;
using Ravelund.Game.App;

namespace Ravelund.Desktop;

/// <summary>Runs the computer opponents in real time, on a thread of their own, while this process hosts the server.</summary>
sealed class HouseKeeper : IDisposable
{
    static readonly TimeSpan LookInterval = TimeSpan.FromMilliseconds(250);

    readonly ManualResetEventSlim stopping = new();
    readonly Thread thread;
    readonly ServerKeeper server;
    readonly ILogSink log;

    public HouseKeeper(ServerKeeper server, string dataDirectory, GameSettings settings, ILogSink log)
    {
        (this.server, this.log) = (server, log);
        thread = new(() => Keep(seat => Launch(Path.Combine(dataDirectory, "house", $"{seat}"), settings)))
        {
            Name = "House",
            IsBackground = true,
        };
        thread.Start();
    }

    /// <summary>
    /// The thread waits on the event, so it must have ended before the event is disposed.
    /// </summary>
    public void Dispose()
    {
        stopping.Set();
        thread.Join();
        stopping.Dispose();
    }

    static WindowlessGame Launch(string directory, GameSettings settings)
    {
        // Veteran.Store writes for the current game, so it comes after the game is made and before
        // Boot.Start.
        var game = new WindowlessGame(directory, TimeProvider.System, Random.Shared.Next());
        Veteran.Store(HousePlayer.ShownName);

        // Whichever server the guest's own build would choose, the house plays on this one.
        Boot.Start(settings with { DevBuild = true, QABuild = false, MarketingBuild = false });
        return game;
    }

    void Keep(Func<int, WindowlessGame> launch)
    {
        using var house = new House(launch);
        var pacer = new FramePacer();
        var (lastFrame, lastLook) = (Stopwatch.GetTimestamp(), 0L);
        // Wakes once a frame while games run and four times a second otherwise; a set event ends
        // the loop.
        while (!stopping.Wait(house.Games.Any() ? WindowlessGame.FrameTime : LookInterval))
        {
            var now = Stopwatch.GetTimestamp();
            // lastLook moves on only after a real look, so a server that is not up yet is asked
            // again on each pass.
            if (Stopwatch.GetElapsedTime(lastLook, now) >= LookInterval && server.Hosted is { } hosted)
            {
                house.Attend([.. hosted.WaitingPlayers().Select(player => new Guest(player.UserId, player.RoomId, player.Waited))]);
                lastLook = now;
            }

            var frames = pacer.FramesDue(Stopwatch.GetElapsedTime(lastFrame, now));
            lastFrame = now;
            // A copy, because Step may clear a game out of the house during the loop.
            foreach (var game in house.Games.ToList())
                Step(house, game, frames);
        }
    }

    void Step(House house, WindowlessGame game, int frames)
    {
        try
        {
            game.RunFrames(frames);
        }
        catch (InvalidOperationException failure)
        {
            log.Write(LogLevel.Error, $"The computer opponent has left its table. {failure.Message}");
            house.Clear(game);
        }
    }
}
