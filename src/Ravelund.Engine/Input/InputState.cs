namespace Ravelund.Engine.Input;

/// <summary>
/// The pointer and keys as one logic frame sees them. The host reports events at any pace; each frame takes at most
/// one press or release, so that even the quickest click is seen going down and coming up.
/// </summary>
public sealed class InputState
{
    readonly Queue<Action> events = new();
    readonly HashSet<Key> held = [];
    Vector2 lastReported;
    bool frameIsFull;

    public Vector2 Position { get; private set; }
    public Vector2 Delta { get; private set; }
    public bool IsHeld { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }
    public float Wheel { get; private set; }
    public Key? KeyDown { get; private set; }
    public Key? KeyUp { get; private set; }
    public string Typed { get; private set; } = "";

    /// <summary>True once the game has seen all that was reported.</summary>
    public bool IsIdle => events.Count == 0;

    public bool IsKeyHeld(Key key) => held.Contains(key);

    public void MovePointer(Vector2 position)
    {
        if (position != lastReported)
            QueueMove(lastReported = position);
    }

    public void SetButton(bool down) => events.Enqueue(() =>
    {
        if (down != IsHeld)
            (IsHeld, WentDown, WentUp, frameIsFull) = (down, down, !down, true);
    });

    public void TurnWheel(float notches) => events.Enqueue(() => Wheel += notches);

    public void SetKey(Key key, bool down) => events.Enqueue(() =>
    {
        frameIsFull = true;
        if (down)
        {
            held.Add(key);
            KeyDown = key;
        }
        else if (held.Remove(key))
        {
            KeyUp = key;
        }
    });

    public void Type(string text) => events.Enqueue(() => (Typed, frameIsFull) = (text, true));

    internal bool Take(Key key)
    {
        if (KeyDown != key)
            return false;
        KeyDown = null;
        held.Remove(key);
        return true;
    }

    internal void BeginFrame()
    {
        var before = Position;
        (WentDown, WentUp, Wheel, KeyDown, KeyUp, Typed, frameIsFull) = (false, false, 0, null, null, "", false);
        while (!frameIsFull && events.TryDequeue(out var apply))
            apply();
        Delta = WentDown ? Vector2.Zero : Position - before;
    }

    /// <summary>A window that goes away never reports the release of what was held.</summary>
    internal void ReleaseAll()
    {
        events.Clear();
        held.Clear();
        lastReported = Position;
        SetButton(false);
    }

    void QueueMove(Vector2 position) => events.Enqueue(() => Position = position);
}
