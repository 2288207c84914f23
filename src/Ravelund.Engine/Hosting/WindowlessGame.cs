namespace Ravelund.Engine.Hosting;

/// <summary>
/// Runs a game without a window, as fast as it will go, with a scripted pointer and keys. Every member makes its game
/// the current one. An exception that reaches the engine comes out of <see cref="Step"/>.
/// </summary>
public partial class WindowlessGame : IDisposable
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / FrameClock.FramesPerSecond);

    static readonly TimeSpan PatienceWithBackgroundWork = TimeSpan.FromSeconds(10);
    static readonly ContentLibrary ShippedContent = new(Path.Combine(AppContext.BaseDirectory, "data"));

    readonly bool ownsDataDirectory;
    readonly ManualClock? ownClock;

    /// <param name="dataDirectory">Without one, it plays in a new folder and deletes that when it is disposed.</param>
    /// <param name="wallClock">Without one, it has its own, which moves with its frames.</param>
    /// <param name="seed">For its random numbers.</param>
    /// <param name="content">What ships with it; without, what ships with the game.</param>
    public WindowlessGame(string? dataDirectory = null, TimeProvider? wallClock = null, int seed = 1, ContentLibrary? content = null)
    {
        ownsDataDirectory = dataDirectory == null;
        Context = new GameContext(new GameEnvironment
        {
            DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("ravelund-").FullName,
            Log = Log,
            Shell = Shell,
            Audio = Audio,
            Content = content ?? ShippedContent,
            WallClock = wallClock ?? (ownClock = new ManualClock()),
            Random = new Random(seed),
        }).MakeCurrent();
    }

    public GameContext Context { get; }
    public MemoryLog Log { get; } = new();
    public MemoryShell Shell { get; } = new();
    public MemoryAudio Audio { get; } = new();

    /// <summary>What one frame of waiting means. Games that share a world point this at the world's own step.</summary>
    public Action? StepWorld { get; set; }

    /// <summary>The single instance of a type in this game.</summary>
    public T Get<T>() where T : class
    {
        Context.MakeCurrent();
        return Instances.Get<T>();
    }

    /// <summary>The last live behaviour of a type in this game's scene, or null.</summary>
    public T? Find<T>() where T : Behaviour => Context.MakeCurrent().Root.GetAll<T>().LastOrDefault(found => found.IsLive);

    public T Add<T>(T node) where T : Node => Context.MakeCurrent().Root.Add(node);

    /// <summary>Runs one frame of this game alone, once the downloads under way have arrived.</summary>
    public void Step()
    {
        Context.MakeCurrent();
        BackgroundWork.Finish(PatienceWithBackgroundWork);
        ownClock?.Advance(FrameTime);
        Context.Step();
        if (Log.Exceptions.TryDequeue(out var exception))
            throw new InvalidOperationException($"The game threw: {exception}");
    }

    public void RunFrames(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            (StepWorld ?? Step)();
        Context.MakeCurrent();
    }

    public void Run(float seconds) => RunFrames((int)MathF.Round(seconds * FrameClock.FramesPerSecond));

    /// <exception cref="TimeoutException">The condition did not come true in that much game time.</exception>
    public void RunUntil(
        Func<bool> condition,
        float withinSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        Context.MakeCurrent();
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > withinSeconds * FrameClock.FramesPerSecond)
                throw new TimeoutException(
                    $"Still not so after {withinSeconds} s: {description}\n{string.Join('\n', Log.Lines.TakeLast(20))}");
            RunFrames();
        }
        Context.MakeCurrent();
    }

    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Press(Vector2 point)
    {
        Context.Input.MovePointer(point);
        Context.Input.SetButton(true);
        RunFrames();
    }

    /// <summary>Moves the pointer there in even steps, one a frame.</summary>
    public void MovePointer(Vector2 to, int frames = 1)
    {
        var from = Context.Input.Position;
        for (var frame = 1; frame <= frames; frame++)
        {
            Context.Input.MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
            RunFrames();
        }
    }

    public void Release()
    {
        Context.Input.SetButton(false);
        RunFrames();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Press(from);
        MovePointer(to, frames);
        Release();
    }

    public void TurnWheel(float notches)
    {
        Context.Input.TurnWheel(notches);
        RunFrames();
    }

    public void PressKey(Key key)
    {
        Context.Input.SetKey(key, true);
        Context.Input.SetKey(key, false);
        RunFrames(2);
    }

    public void HoldKey(Key key, float seconds)
    {
        Context.Input.SetKey(key, true);
        Run(seconds);
        Context.Input.SetKey(key, false);
        RunFrames();
    }

    public void Type(string text)
    {
        Context.Input.Type(text);
        RunFrames();
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Context.Dispose();
        if (ownsDataDirectory && Directory.Exists(Context.Files.Root))
            Directory.Delete(Context.Files.Root, recursive: true);
    }
}
