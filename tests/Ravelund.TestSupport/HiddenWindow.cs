/*
 * Keeps one window on one background thread, which runs queued jobs one after another. Use queues
 * a job and blocks its caller until the result is there; the first call opens the window.
 */
using System.Collections.Concurrent;
using Ravelund.Desktop.Windowing;

namespace Ravelund.TestSupport;

/// <summary>A real window on a thread of its own, which tests on any thread take turns to draw in.</summary>
public static class HiddenWindow
{
    static readonly Lazy<BlockingCollection<Action<Window>>> Jobs = new(Open);

    public static bool IsAvailable { get; } = Display.Problem() == null;

    /// <summary>
    /// A job must not call Use itself: it would wait for the very thread it occupies.
    /// </summary>
    public static T Use<T>(Func<Window, T> job)
    {
        var result = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Jobs.Value.Add(window =>
        {
            try
            {
                result.SetResult(job(window));
            }
            catch (Exception exception)
            {
                // Hands the failure to the caller, where GetResult rethrows it, and keeps the
                // thread alive for later jobs.
                result.SetException(exception);
            }
        });
        return result.Task.GetAwaiter().GetResult();
    }

    static BlockingCollection<Action<Window>> Open()
    {
        var jobs = new BlockingCollection<Action<Window>>();
        new Thread(() =>
        {
            var window = Window.OpenHidden((int)Screen.Width, (int)Screen.MaxHeight);
            foreach (var job in jobs.GetConsumingEnumerable())
                job(window);
        })
        { IsBackground = true, Name = "Hidden window" }.Start();
        return jobs;
    }
}
