using System.Diagnostics;

namespace Ravelund.Engine.Services;

/// <summary>Runs work on other threads and hands its results back to the game's own.</summary>
public sealed class BackgroundWork
{
    readonly List<(Task Task, long StartedAt)> awaited = [];

    /// <param name="work">Runs on another thread, where no game is current. It reports failure in its result.</param>
    /// <param name="done">Runs at the start of a later frame.</param>
    /// <param name="openEnded">The work waits for something that may never happen, so a manual clock must not wait for it.</param>
    public static void Run<T>(Func<Task<T>> work, Action<T> done, bool openEnded = false)
    {
        var context = GameContext.Current;
        var task = Task.Run(async () =>
        {
            try
            {
                var result = await work();
                context.Post(() => done(result));
            }
            catch (Exception exception)
            {
                context.Post(() => Log.Exception(exception));
            }
        });
        if (openEnded)
            return;
        var awaited = Instances.GetOrCreate<BackgroundWork>().awaited;
        awaited.RemoveAll(entry => entry.Task.IsCompleted);
        awaited.Add((task, Stopwatch.GetTimestamp()));
    }

    /// <summary>Blocks until the work under way is done, or each piece has had <paramref name="patience"/> since it began.</summary>
    public static void Finish(TimeSpan patience)
    {
        var awaited = Instances.GetOrCreate<BackgroundWork>().awaited;
        foreach (var (task, startedAt) in awaited)
        {
            var left = patience - Stopwatch.GetElapsedTime(startedAt);
            if (left > TimeSpan.Zero)
                task.Wait(left);
        }
        awaited.Clear();
    }
}
