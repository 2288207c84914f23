namespace Ravelund.Engine.Tweening;

/// <summary>
/// A motion over time, running from the moment it is made until it ends, is cancelled or its owner is destroyed.
/// <c>a.Then(b)</c> holds <c>b</c> back until <c>a</c> has ended, which is how sequences are written.
/// </summary>
public sealed class Tween
{
    readonly float duration;
    readonly Ease ease;
    readonly Action<float>? apply;
    Action? begin;
    Action? ended;
    Action? stepped;
    Tween? previous;
    Tween? next;
    double startTime;
    float delay;
    float overshoot = 1;
    int passes = 1;
    bool pingPong;
    bool finished;

    /// <param name="owner">The node whose tween this is; null for one that nothing but its handle can cancel.</param>
    /// <param name="seconds">The length of one pass.</param>
    /// <param name="ease">The curve of one pass.</param>
    /// <param name="apply">Gets the eased progress each frame.</param>
    /// <param name="begin">Runs when the delay is over: the place to read the starting value.</param>
    public Tween(Node? owner, float seconds, Ease ease = Ease.Linear, Action<float>? apply = null, Action? begin = null)
    {
        (Owner, duration, this.ease, this.apply, this.begin) = (owner, MathF.Max(seconds, 0), ease, apply, begin);
        startTime = GameContext.Current.Clock.Now;
        Serial = GameContext.Current.Tweens.Add(this);
    }

    /// <summary>True while it runs or waits for its turn.</summary>
    public bool IsRunning => !finished && (Owner?.IsAlive ?? true) && (previous?.IsRunning ?? true);

    internal Node? Owner { get; }
    internal long Serial { get; }
    internal double EndTime => passes < 0 ? double.PositiveInfinity : startTime + delay + (double)duration * passes;

    /// <summary>A delayed call that belongs to no node.</summary>
    public static Tween Call(float afterSeconds, Action call) => new Tween(null, afterSeconds).Then(call);

    public Tween Delay(float seconds)
    {
        delay = MathF.Max(seconds, 0);
        return this;
    }

    public Tween Overshoot(float factor)
    {
        overshoot = factor;
        return this;
    }

    /// <summary>Plays that many times; without a count, for ever.</summary>
    public Tween Loop(int times = -1)
    {
        passes = times > 0 ? times : -1;
        return this;
    }

    /// <summary>Goes there and back that many times; without a count, for ever.</summary>
    public Tween PingPong(int times = -1)
    {
        pingPong = true;
        return Loop(times * 2);
    }

    /// <summary>Calls back after each frame's step.</summary>
    public Tween OnStep(Action call)
    {
        stepped += call;
        return this;
    }

    /// <summary>Calls back at the end; never after a cancel.</summary>
    public Tween Then(Action? call)
    {
        ended += call;
        return this;
    }

    /// <summary>Starts <paramref name="following"/> when this one ends, and returns it for the next link.</summary>
    public Tween Then(Tween following)
    {
        var first = following;
        while (first.previous != null)
            first = first.previous;
        (next, first.previous) = (first, this);
        return following;
    }

    /// <summary>A pause in a sequence.</summary>
    public Tween ThenWait(float seconds) => Then(new Tween(Owner, seconds));

    /// <summary>Stops where it is, with the whole sequence that it belongs to.</summary>
    public void Cancel()
    {
        for (var link = this; link != null; link = link.previous)
            link.finished = true;
    }

    /// <summary>Applies the value for this moment, and tells whether the end has come.</summary>
    internal bool Step(double now)
    {
        var elapsed = now - startTime - delay;
        if (previous != null || !IsRunning || elapsed < -FrameClock.Slack)
            return false;

        var over = now + FrameClock.Slack >= EndTime;
        try
        {
            begin?.Invoke();
            begin = null;
            apply?.Invoke(ease.At(over ? (pingPong ? 0 : 1) : Progress(elapsed), overshoot));
            stepped?.Invoke();
        }
        catch (Exception exception)
        {
            Cancel();
            Log.Exception(exception);
        }
        return over;
    }

    internal void Finish()
    {
        if (!IsRunning)
            return;
        finished = true;
        if (next != null)
            (next.previous, next.startTime) = (null, EndTime);
        Log.Guard(ended);
    }

    float Progress(double elapsed)
    {
        var run = duration > 0 ? Math.Max(elapsed, 0) / duration : 0;
        var part = (float)(run % 1);
        return pingPong && (long)run % 2 == 1 ? 1 - part : part;
    }
}
