/*
 * Behaviour.SetLive hands a behaviour to Enlist when it goes live, which queues its Start and
 * lists it for the repeating callbacks that its type overrides. The Run methods then work through
 * those queues and lists. A behaviour that is merely switched off keeps its place and is skipped;
 * a destroyed one is dropped the next time its list is run. Destroy only queues, and RunDestroys
 * does the work.
 */
using System.Reflection;

namespace Ravelund.Engine.Scenes;

/// <summary>Calls the scene's behaviours, in the order in which they went live. One that throws is logged and the frame goes on.</summary>
sealed class Lifecycle
{
    readonly Dictionary<Type, Callbacks> overridden = [];
    readonly Queue<Behaviour> starting = new();
    readonly Queue<Behaviour> doomed = new();
    readonly List<Behaviour> physicsStep = [];
    readonly List<Behaviour> frame = [];
    readonly List<Behaviour> lateFrame = [];

    /// <summary>Raised after the behaviours' physics-step callbacks: the moment for the world to move.</summary>
    public event Action? PhysicsStepped;

    public static void NotifyPause(Node root, bool paused) => Notify(root, behaviour => behaviour.OnPause(paused));

    public static void NotifyQuit(Node root) => Notify(root, behaviour => behaviour.OnQuit());

    public void Enlist(Behaviour behaviour)
    {
        if (!behaviour.Started)
            starting.Enqueue(behaviour);
        // Only kinds not yet listed are added, so going live again does not double the calls:
        // overriding Frame and LateFrame (6) with Frame listed (2) leaves LateFrame (4).
        var missing = Overridden(behaviour.GetType()) & ~behaviour.Listed;
        behaviour.Listed |= missing;
        if ((missing & Callbacks.PhysicsStep) != 0)
            physicsStep.Add(behaviour);
        if ((missing & Callbacks.Frame) != 0)
            frame.Add(behaviour);
        if ((missing & Callbacks.LateFrame) != 0)
            lateFrame.Add(behaviour);
    }

    public void Doom(Behaviour behaviour) => doomed.Enqueue(behaviour);

    public void RunStarts()
    {
        // Anything that a Start brings to life joins this queue and is started in the same run.
        while (starting.TryDequeue(out var behaviour))
        {
            // Switching off and on before the start queues a behaviour twice, so the second entry
            // is skipped. One that is not live is dropped, and Enlist queues it again later.
            if (behaviour.Started || !behaviour.IsLive)
                continue;
            behaviour.Started = true;
            Log.Guard(behaviour, static starter => starter.Start());
        }
    }

    public void RunPhysicsStep()
    {
        Run(physicsStep, Callbacks.PhysicsStep, static behaviour => behaviour.PhysicsStep());
        Log.Guard(PhysicsStepped);
    }

    public void RunFrame() => Run(frame, Callbacks.Frame, static behaviour => behaviour.Frame());

    public void RunLateFrame() => Run(lateFrame, Callbacks.LateFrame, static behaviour => behaviour.LateFrame());

    public void RunDestroys()
    {
        while (doomed.TryDequeue(out var behaviour))
            behaviour.DestroyNow();
    }

    static void Notify(Node root, Action<Behaviour> call)
    {
        // Works on a copy, because a callback may change the tree.
        foreach (var behaviour in root.GetAll<Behaviour>().ToList())
        {
            if (behaviour.IsLive)
                Log.Guard(behaviour, call);
        }
    }

    static void Run(List<Behaviour> behaviours, Callbacks kind, Action<Behaviour> call)
    {
        var kept = 0;
        // Count is read afresh each time, as a callback can append to this list. Survivors are
        // written at or before the place being read, so nothing unread is lost.
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (!behaviour.IsAlive)
            {
                behaviour.Listed &= ~kind;
                continue;
            }
            behaviours[kept++] = behaviour;
            if (behaviour.IsLive && behaviour.Started)
                Log.Guard(behaviour, call);
        }
        behaviours.RemoveRange(kept, behaviours.Count - kept);
    }

    // Most nodes are labels and pictures with nothing to do each frame; they stay off the lists.
    Callbacks Overridden(Type type)
    {
        if (overridden.TryGetValue(type, out var callbacks))
            return callbacks;
        foreach (var callback in (ReadOnlySpan<Callbacks>)[Callbacks.PhysicsStep, Callbacks.Frame, Callbacks.LateFrame])
        {
            // The enum's names must match the method names in Behaviour, since the lookup goes by
            // name. A method still declared by Behaviour has not been overridden.
            var method = type.GetMethod(callback.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method?.DeclaringType != typeof(Behaviour))
                callbacks |= callback;
        }
        return overridden[type] = callbacks;
    }
}
