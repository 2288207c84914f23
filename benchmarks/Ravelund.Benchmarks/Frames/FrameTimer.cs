using System.Diagnostics;
using Ravelund.Desktop.Windowing;
using Ravelund.TestSupport;

namespace Ravelund.Benchmarks;

/// <summary>Times whole frames (logic, drawing, presenting) in a real 720×1280 window, against the least that a frame can cost.</summary>
static class FrameTimer
{
    const int WarmUpFrames = 30;
    const int TimedFrames = 200;

    // The scene and the floor take turns a block at a time, since a software rasteriser's speed swings with the machine's load
    // from one second to the next. A block is short enough for both of a pair to see the same load, and the text that a scene
    // has drawn outlasts the floor's block in the renderer's cache.
    const int FramesPerBlock = 10;
    const int Blocks = TimedFrames / FramesPerBlock;

    /// <summary>The median milliseconds of a frame with one window-filling picture.</summary>
    public static double Floor()
    {
        using var floor = FloorScene();
        return Percentile(HiddenWindow.Use(window => Time(window, floor, floor.Step, WarmUpFrames + TimedFrames)[WarmUpFrames..]), 50);
    }

    /// <summary>A scene's row of the table, against the floor timed by turns with it.</summary>
    /// <param name="what">The row's name.</param>
    /// <param name="game">What to draw.</param>
    /// <param name="step">Runs one logic frame.</param>
    public static Figure Measure(string what, WindowlessGame game, Action step)
    {
        using var floor = FloorScene();
        var (scene, floors) = HiddenWindow.Use(window =>
        {
            Time(window, game, step, WarmUpFrames);
            Time(window, floor, floor.Step, WarmUpFrames);
            var (scene, floors) = (new double[Blocks][], new double[Blocks][]);
            for (var block = 0; block < Blocks; block++)
            {
                // Every other pair starts with the floor, so that a load that rises or falls through a pair weighs on both alike.
                if (block % 2 == 1)
                    floors[block] = Time(window, floor, floor.Step, FramesPerBlock);
                scene[block] = Time(window, game, step, FramesPerBlock);
                if (block % 2 == 0)
                    floors[block] = Time(window, floor, floor.Step, FramesPerBlock);
            }
            return (scene, floors);
        });

        var ratio = Median.Of(Enumerable.Range(0, Blocks).Select(block => Percentile(scene[block], 50) / Percentile(floors[block], 50)));
        var times = scene.SelectMany(block => block).ToArray();
        var (median, worst) = (Percentile(times, 50), Percentile(times, 99));
        return new($"frame: {what}", $"{median:0.0} ms, {ratio.Value:0.00}× floor ±{ratio.Spread:0%}; p99 {worst / median:0.00}× median",
            "≤ 2.5×; ≤ 2×");
    }

    /// <summary>The garbage that logic and drawing make in a frame.</summary>
    public static Figure Garbage(string what, WindowlessGame game, Action step, string target)
    {
        var bytes = HiddenWindow.Use(window =>
        {
            var before = 0L;
            for (var frame = -WarmUpFrames; frame < TimedFrames; frame++)
            {
                if (frame == 0)
                    before = GC.GetAllocatedBytesForCurrentThread();
                step();
                Draw(window, game);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        return new($"garbage: {what}", $"{bytes / TimedFrames} B a frame", target);
    }

    /// <summary>Draws one frame in place of many. The rest are empty, but they age the renderer's caches as real ones would.</summary>
    public static void DrawFor(int frames, WindowlessGame game) => HiddenWindow.Use(window =>
    {
        using var nothing = new WindowlessGame();
        for (var frame = 1; frame < frames; frame++)
            window.Draw(nothing.Context, new(0, 0, 1, 1));
        return Draw(window, game);
    });

    static Window Draw(Window window, WindowlessGame game)
    {
        window.Draw(game.Context, new(0, 0, (int)Screen.Width, (int)Screen.MinHeight));
        window.Present();
        return window;
    }

    static WindowlessGame FloorScene()
    {
        var game = new WindowlessGame();
        game.Add(Picture.Background("ui/backdrop"));
        return game;
    }

    static double[] Time(Window window, WindowlessGame game, Action step, int frames)
    {
        var times = new double[frames];
        for (var frame = 0; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            step();
            Draw(window, game);
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times;
    }

    static double Percentile(double[] times, int percent) => times.Order().ElementAt((times.Length - 1) * percent / 100);
}
