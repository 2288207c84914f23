using System.Text;

namespace Ravelund.Engine.Services;

/// <summary>One HTTP exchange. Poll it, wait for it in a routine, or give it a callback with <see cref="Then"/>.</summary>
public sealed class Download
{
    readonly CancellationTokenSource cancellation = new();
    Action<Download>? done;
    volatile float progress;
    volatile bool hasArrived;

    public bool IsDone { get; private set; }
    public bool Succeeded => IsDone && Error == null;

    /// <summary>Why it failed: the network's reason, the time-out, or a status that is no success.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int Status { get; private set; }

    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>From 0 to 1, when the server said how much is coming.</summary>
    public float Progress
    {
        get => progress;
        internal set => progress = value;
    }

    /// <summary>The network has done its part, and the end comes with one of the next frames. Any thread may ask.</summary>
    public bool HasArrived
    {
        get => hasArrived;
        internal set => hasArrived = value;
    }

    internal CancellationToken Token => cancellation.Token;

    /// <summary>Calls back once, on the game's thread, however it ends.</summary>
    public Download Then(Action<Download> call)
    {
        if (IsDone)
            call(this);
        else
            done += call;
        return this;
    }

    /// <summary>Gives up without calling back.</summary>
    public void Cancel()
    {
        done = null;
        End(0, [], "Cancelled");
    }

    internal void End(int status, byte[] bytes, string? error)
    {
        if (IsDone)
            return;
        (IsDone, Status, Bytes, Error) = (true, status, bytes, error);
        cancellation.Cancel();
        done?.Invoke(this);
    }
}
