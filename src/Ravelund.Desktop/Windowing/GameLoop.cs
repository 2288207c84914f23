/*
 * Drives one game on the calling thread until the window, the game or the token asks to stop. Each
 * pass asks the pacer how many logic frames are due, then naps, or steps the game that often and
 * draws once. Input is read last, so it reaches the steps of a later pass.
 */
using System.Diagnostics;

namespace Ravelund.Desktop.Windowing;

/// <summary>Runs a game in the window until either wants to stop.</summary>
static class GameLoop
{
    static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(50);
    static readonly TimeSpan EarlyNap = TimeSpan.FromMilliseconds(1);

    public static void Run(Window window, GameContext game, CancellationToken stop)
    {
        var input = new WindowInput(window, game.Input);
        var pacer = new FramePacer();
        var last = Stopwatch.GetTimestamp();
        while (!window.CloseRequested && !game.QuitRequested && !stop.IsCancellationRequested)
        {
            var now = Stopwatch.GetTimestamp();
            var frames = pacer.FramesDue(Stopwatch.GetElapsedTime(last, now));
            last = now;

            game.SetPaused(window.IsMinimised);
            if (game.IsPaused)
            {
                Thread.Sleep(MinimisedNap);
                // Without this poll a minimised window would not notice being restored or closed.
                // The pacer's frames are dropped meanwhile, not saved up.
                window.Poll();
            }
            else if (frames == 0)
            {
                Thread.Sleep(EarlyNap);
            }
            else
            {
                var fit = window.Fit;
                game.CanvasSize = fit.CanvasSize;
                for (; frames > 0; frames--)
                    game.Step();
                window.Draw(game, fit.Pixels);
                window.Present();
                window.Poll();
                input.Read();
            }
        }
    }
}
