namespace Ravelund.Game.Guided;

/// <summary>Keeps its node swelling, swaying or lit for as long as it runs, and can make it follow another.</summary>
public sealed class ChallengeEffect : Component<Spatial>
{
    Spatial? parent;
    Vector3 pos;
    (Vector3 Position, Vector3 Scale)? original;

    /// <summary>To a scale.</summary>
    public Motion? scaleTo { get; init; }

    /// <summary>By an offset from where it stands.</summary>
    public Motion? moveTo { get; init; }

    /// <summary>The material that shines in <see cref="runningColor"/> while it runs.</summary>
    public Material? glowing { get; init; }

    public Colour runningColor { get; init; } = Colour.White;

    /// <summary>It is a glow that these colours set, so by default a stopped effect goes dark: a white one would shine on.</summary>
    public Colour stoppedColor { get; init; } = Colour.Black;

    /// <param name="parent">What to follow.</param>
    /// <param name="pos">How far from it.</param>
    /// <param name="ttl">Seconds to live, where above 0.</param>
    public void Init(Spatial? parent, Vector3 pos, float ttl)
    {
        (this.parent, this.pos) = (parent, pos);
        if (ttl > 0)
            StartRoutine(Expire(ttl));
        Follow();
    }

    public void StartEffect()
    {
        // From its recorded place: started again in mid-move, it would set off from there and drift a little farther each time.
        StopEffect();
        original ??= (Node.LocalPosition, Node.LocalScale);
        scaleTo?.Repeat(Node.ScaleTo(scaleTo.Value, scaleTo.Seconds, scaleTo.Ease));
        moveTo?.Repeat(Node.MoveLocalTo(Node.LocalPosition + moveTo.Value, moveTo.Seconds, moveTo.Ease));
        glowing?.Emission = runningColor;
    }

    public void StopEffect()
    {
        CancelTweens();
        if (original is var (position, scale))
            (Node.LocalPosition, Node.LocalScale) = (position, scale);
        glowing?.Emission = stoppedColor;
    }

    // One that an item has already started, and perhaps stopped again, is left as it is.
    protected override void Start()
    {
        if (original == null)
            StartEffect();
    }

    protected override void LateFrame() => Follow();

    void Follow()
    {
        if (parent != null)
            Node.Position = parent.Position + pos;
    }

    IEnumerable<Wait> Expire(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Node.Destroy();
    }

    /// <summary>A movement that goes on for ever: there and back, or over and over.</summary>
    public sealed record Motion(Vector3 Value, float Seconds, Ease Ease = Ease.InOutSine, bool LoopPingPong = true)
    {
        internal Tween Repeat(Tween tween) => LoopPingPong ? tween.PingPong() : tween.Loop();
    }
}
