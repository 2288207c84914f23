using System.Collections.Concurrent;

namespace Ravelund.Engine;

/// <summary>
/// Everything that one running game owns. Game code reaches it through the static faces (<see cref="Time"/>,
/// <see cref="Scene"/>, <see cref="Prefs"/>...), which all look up <see cref="Current"/>, so several games can share a process.
/// </summary>
public sealed class GameContext : IDisposable
{
    [ThreadStatic]
    static GameContext? current;

    readonly ConcurrentQueue<Action> posted = new();

    public GameContext(GameEnvironment environment)
    {
        Environment = environment;
        Random = environment.Random;
        Files = new DataFolder(environment.DataDirectory, environment.Log);
        Settings = new StoredSettings(Files);
        Root = Node.CreateRoot();
    }

    /// <summary>The game that this thread is running.</summary>
    public static GameContext Current => current ?? throw new InvalidOperationException("No game is running on this thread.");

    public GameEnvironment Environment { get; }
    public Node Root { get; }
    public FrameClock Clock { get; } = new();
    public InputState Input { get; } = new();
    public DataFolder Files { get; }
    public StoredSettings Settings { get; }
    public Random Random { get; }

    /// <summary>The canvas in units: always 720 wide, and as high as the window's shape allows.</summary>
    public Vector2 CanvasSize { get; set; } = new(Screen.Width, Screen.MinHeight);

    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; private set; }
    public bool IsDisposed { get; private set; }

    internal Dictionary<Type, object> Instances { get; } = [];
    internal Lifecycle Lifecycle { get; } = new();
    internal PointerRouter PointerRouter { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal RoutineRunner Routines { get; } = new();

    /// <summary>Makes this the game that the static faces answer for, on this thread.</summary>
    public GameContext MakeCurrent() => current = this;

    /// <summary>Runs <paramref name="work"/> at the start of the next frame. The one member that any thread may call.</summary>
    public void Post(Action work) => posted.Enqueue(work);

    /// <summary>Runs one logic frame, a sixtieth of a second. A paused game stands still.</summary>
    public void Step()
    {
        MakeCurrent();
        if (IsPaused)
            return;

        Clock.Advance();
        Input.BeginFrame();
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var work); waiting--)
            Log.Guard(work);

        Lifecycle.RunStarts();
        while (Clock.TakePhysicsStep())
            Lifecycle.RunPhysicsStep();
        PointerRouter.Run();
        Lifecycle.RunFrame();
        Routines.RunFrame();
        Tweens.Run(Clock.Now);
        Lifecycle.RunStarts();
        Lifecycle.RunLateFrame();
        Routines.RunEndOfFrame();
        Lifecycle.RunDestroys();
        Settings.Save();
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        MakeCurrent();
        IsPaused = paused;
        Input.ReleaseAll();
        Lifecycle.NotifyPause(Root, paused);
        Lifecycle.RunDestroys();
        Settings.Save();
    }

    /// <summary>Asks the host to end the game after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Quits: tells the scene, destroys it, releases the single instances and saves the settings.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        MakeCurrent();
        IsDisposed = true;
        Lifecycle.NotifyQuit(Root);
        Root.DestroyChildren();
        Lifecycle.RunDestroys();
        foreach (var instance in Instances.Values.OfType<IDisposable>().ToList())
            Log.Guard(instance.Dispose);
        Settings.Save();
    }
}
