namespace Ravelund.Engine.Scenes;

/// <summary>What nodes and components have in common: a life in the scene, and callbacks along it.</summary>
public abstract class Behaviour
{
    bool awake;

    /// <summary>False from the end of the frame in which it was destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True while it gets frame callbacks: in the scene, active with all its ancestors, and switched on.</summary>
    public bool IsLive { get; private set; }

    /// <summary>The node that this is, or is attached to. It owns this behaviour's tweens and delayed calls.</summary>
    internal abstract Node Owner { get; }

    internal bool Started { get; set; }
    internal Callbacks Listed { get; set; }

    /// <summary>Ends this behaviour's life at the end of the frame.</summary>
    public void Destroy() => GameContext.Current.Lifecycle.Doom(this);

    /// <summary>Runs a routine up to its first wait now, and the rest on later frames, for as long as this behaviour is alive.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => GameContext.Current.Routines.Start(this, steps);

    /// <summary>The same, with what to do instead should a step throw.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps, Action<Exception> onFailed) =>
        GameContext.Current.Routines.Start(this, steps, onFailed);

    public void StopRoutines() => GameContext.Current.Routines.Stop(this);

    /// <summary>A delayed call. It is a tween of the node, so <see cref="CancelTweens"/> cancels it too.</summary>
    public Tween After(float seconds, Action call) => new Tween(Owner, seconds).Then(call);

    /// <summary>A delayed call, or one made at once when there is nothing to wait for.</summary>
    public void AfterOrNow(float seconds, Action call)
    {
        if (seconds > 0)
            After(seconds, call);
        else
            call();
    }

    /// <summary>Feeds <paramref name="apply"/> a value that runs from one number to another.</summary>
    public Tween TweenValue(float from, float to, float seconds, Action<float> apply, Ease ease = Ease.Linear) =>
        new(Owner, seconds, ease, t => apply(from + (to - from) * t));

    /// <summary>Cancels the node's tweens and delayed calls, but not its children's.</summary>
    public void CancelTweens() => GameContext.Current.Tweens.Cancel(Owner);

    public bool IsTweening() => GameContext.Current.Tweens.Has(Owner);

    /// <summary>Once, on entering the scene, active or not. Children wake before their parent, siblings in order.</summary>
    protected internal virtual void Wake()
    {
    }

    /// <summary>Once, before the first frame callback.</summary>
    protected internal virtual void Start()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>Before each step of the physics world.</summary>
    protected internal virtual void PhysicsStep()
    {
    }

    protected internal virtual void Frame()
    {
    }

    /// <summary>After every frame callback, routine and tween.</summary>
    protected internal virtual void LateFrame()
    {
    }

    /// <summary>The game went to the background or came back. Only live behaviours are told.</summary>
    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    internal void WakeOnce()
    {
        if (awake)
            return;
        awake = true;
        Log.Guard(this, static behaviour => behaviour.Wake());
    }

    internal void SetLive(bool live)
    {
        // Something that a waking sibling switches on goes live with the rest of its branch, once it has woken itself.
        if (live == IsLive || !awake)
            return;
        IsLive = live;
        if (live)
        {
            GameContext.Current.Lifecycle.Enlist(this);
            Log.Guard(this, static behaviour => behaviour.OnEnabled());
        }
        else
        {
            Log.Guard(this, static behaviour => behaviour.OnDisabled());
        }
    }

    internal virtual void DestroyNow()
    {
        if (!IsAlive)
            return;
        SetLive(false);
        if (awake)
            Log.Guard(this, static behaviour => behaviour.OnDestroyed());
        IsAlive = false;
    }
}
