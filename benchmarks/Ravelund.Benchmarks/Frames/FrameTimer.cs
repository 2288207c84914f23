using System.Diagnostics;
using Ravelund.Desktop.Windowing;
using Ravelund.TestSupport;

namespace Ravelund.Benchmarks;

/// <summary>Times whole frames (logic, drawing, presenting) in a real 720×1280 window, against the least that a frame can cost.</summary>
static class FrameTimer
{
    const int WarmUpFrames = 30;
    const int TimedFrames = 200;

    /// <summary>The median milliseconds of a frame with one window-filling picture.</summary>
    public static double Floor()
    {
        using var game = new WindowlessGame();
        game.Add(Picture.Background("ui/backdrop"));
        return Percentile(Time(game, game.Step), 50);
    }

    /// <summary>A scene's row of the table. The floor is measured beside it, because the machine's speed drifts.</summary>
    /// <param name="what">The row's name.</param>
    /// <param name="game">What to draw.</param>
    /// <param name="step">Runs one logic frame.</param>
    public static Figure Measure(string what, WindowlessGame game, Action step)
    {
        var times = Time(game, step);
        var (median, worst, floor) = (Percentile(times, 50), Percentile(times, 99), Floor());
        return new($"frame: {what}", $"{median:0.0} ms, {median / floor:0.00}× floor; p99 {worst / median:0.00}× median", "≤ 2.5×; ≤ 2×");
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

    static double[] Time(WindowlessGame game, Action step) => HiddenWindow.Use(window =>
    {
        var times = new double[WarmUpFrames + TimedFrames];
        for (var frame = 0; frame < times.Length; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            step();
            Draw(window, game);
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times[WarmUpFrames..];
    });

    static double Percentile(double[] times, int percent) => times.Order().ElementAt((times.Length - 1) * percent / 100);
}
