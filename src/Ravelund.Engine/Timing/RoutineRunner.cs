/*
 * Keeps routines in starting order and polls them in two phases, RunFrame and RunEndOfFrame, the
 * second of which also removes those that no longer run. Stop merely flags them, so a running
 * routine can call it without changing the list.
 */
namespace Ravelund.Engine.Timing;

/// <summary>Resumes a game's routines, oldest first.</summary>
sealed class RoutineRunner
{
    readonly List<Routine> routines = [];

    public Routine Start(Behaviour owner, IEnumerable<Wait> steps, Action<Exception>? onFailed = null)
    {
        var routine = new Routine(owner, steps, onFailed);
        routines.Add(routine);
        if (routine.IsRunning)
            routine.Resume();
        return routine;
    }

    public void Stop(Behaviour owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void RunFrame() => Poll(endOfFrame: false);

    public void RunEndOfFrame()
    {
        Poll(endOfFrame: true);
        for (var i = routines.Count - 1; i >= 0; i--)
        {
            var routine = routines[i];
            if (routine.IsRunning)
                continue;
            routines.RemoveAt(i);
            routine.Unwind();
        }
    }

    void Poll(bool endOfFrame)
    {
        // The count is taken first: a routine started during the loop has already run to its first
        // wait, and is left for a later poll.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Poll(endOfFrame);
    }
}
