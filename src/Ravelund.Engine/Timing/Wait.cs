namespace Ravelund.Engine.Timing;

/// <summary>What a routine yields: when it wants to go on.</summary>
public readonly struct Wait
{
    Wait(float duration = 0, Func<bool>? condition = null, IEnumerable<Wait>? inner = null, bool endOfFrame = false) =>
        (Duration, Condition, Inner, IsEndOfFrame) = (duration, condition, inner, endOfFrame);

    public static Wait NextFrame => default;

    /// <summary>After this frame's callbacks, tweens and layout.</summary>
    public static Wait EndOfFrame => new(endOfFrame: true);

    internal float Duration { get; }
    internal Func<bool>? Condition { get; }
    internal IEnumerable<Wait>? Inner { get; }
    internal bool IsEndOfFrame { get; }

    public static Wait Seconds(float seconds) => new(duration: seconds);

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(condition: condition);

    public static Wait For(Download download) => Until(() => download.IsDone);

    /// <summary>Runs another routine to its end, as part of this one.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(inner: steps);
}
