/*
 * Drives nested iterators as one coroutine, using a stack whose top is the innermost call.
 * RoutineRunner resumes it once at the start and polls it afterwards: Poll checks the frame and
 * the time, Resume checks the condition, and RunToNextWait advances the iterators until one yields
 * a wait. Stop only sets a flag, so the runner must later call Unwind to dispose what is left on
 * the stack.
 */
namespace Ravelund.Engine.Timing;

/// <summary>A method that resumes on later frames. See <see cref="Behaviour.StartRoutine"/>.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator<Wait>> calls = new();
    Wait wait;
    double dueTime;
    long yieldedOnFrame;
    bool stopped;

    readonly Action<Exception>? onFailed;

    internal Routine(Behaviour owner, IEnumerable<Wait> steps, Action<Exception>? onFailed)
    {
        (Owner, this.onFailed) = (owner, onFailed);
        calls.Push(steps.GetEnumerator());
    }

    public bool IsRunning => !stopped && Owner.IsAlive;

    internal Behaviour Owner { get; }

    public void Stop() => stopped = true;

    internal void Poll(bool endOfFrame)
    {
        if (!IsRunning || wait.IsEndOfFrame != endOfFrame)
            return;
        var clock = GameContext.Current.Clock;
        if (endOfFrame || (clock.Frame > yieldedOnFrame && clock.Now + FrameClock.Slack >= dueTime))
            Resume();
    }

    internal void Resume()
    {
        try
        {
            // The first resume meets a default wait without a condition; null != false holds, so
            // it runs. A false condition leaves the wait in place for the next poll.
            if (wait.Condition?.Invoke() != false)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
            if (onFailed != null)
                Log.Guard(() => onFailed(exception));
        }
    }

    /// <summary>Runs the <c>finally</c> blocks of a routine that was cut short.</summary>
    internal void Unwind()
    {
        while (calls.TryPop(out var call))
            Log.Guard(call.Dispose);
    }

    void RunToNextWait()
    {
        while (!stopped && calls.TryPeek(out var call))
        {
            if (!call.MoveNext())
            {
                calls.Pop().Dispose();
            }
            else if (call.Current.Inner is { } inner)
            {
                // The loop enters the inner steps at once, and later returns to the outer ones,
                // without costing a frame.
                calls.Push(inner.GetEnumerator());
            }
            else
            {
                var clock = GameContext.Current.Clock;
                (wait, yieldedOnFrame, dueTime) = (call.Current, clock.Frame, clock.Now + call.Current.Duration);
                return;
            }
        }
        Stop();
    }
}
