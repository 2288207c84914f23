namespace Ravelund.Engine.Animation;

/// <summary>A motion of named bones, as keys in time. It holds no state, so any number of animators can share it.</summary>
/// <param name="seconds">Its length.</param>
/// <param name="loops">Whether it starts again; its last keys should then repeat its first.</param>
/// <param name="ease">How it goes from each key to the next.</param>
public sealed class AnimationClip(float seconds, bool loops = false, Ease ease = Ease.InOutSine)
{
    readonly Dictionary<string, (float Time, Quaternion Value)[]> turns = [];
    readonly Dictionary<string, (float Time, Vector3 Value)[]> moves = [];

    public float Seconds => seconds;
    public bool Loops => loops;
    public IEnumerable<string> Bones => turns.Keys.Union(moves.Keys);

    /// <summary>Turns a bone from its rest by Euler angles, given in order of time.</summary>
    public AnimationClip Turn(string bone, params IEnumerable<(float Time, Vector3 Angles)> keys) =>
        Turn(bone, keys.Select(key => (key.Time, Quaternion.Euler(key.Angles))));

    public AnimationClip Turn(string bone, IEnumerable<(float Time, Quaternion Turn)> keys)
    {
        turns[bone] = [.. keys];
        return this;
    }

    /// <summary>Moves a bone from its rest, in its parent's space.</summary>
    public AnimationClip Move(string bone, params IEnumerable<(float Time, Vector3 Offset)> keys)
    {
        moves[bone] = [.. keys];
        return this;
    }

    public BonePose Sample(string bone, float time)
    {
        time = loops ? Maths.Repeat(time, seconds) : time;
        return new(
            turns.TryGetValue(bone, out var turn) ? Sample(turn, time, Quaternion.Slerp) : Quaternion.Identity,
            moves.TryGetValue(bone, out var move) ? Sample(move, time, Vector3.Lerp) : Vector3.Zero);
    }

    T Sample<T>((float Time, T Value)[] keys, float time, Func<T, T, float, T> blend)
    {
        var next = 0;
        while (next < keys.Length - 1 && keys[next].Time < time)
            next++;
        var (from, to) = (keys[Math.Max(next - 1, 0)], keys[next]);
        return blend(from.Value, to.Value, ease.At(Maths.InverseLerp(from.Time, to.Time, time)));
    }
}
