/*
 * Turns its node by a random angle, waits, and then turns it back or ends. Trigger arms it, which
 * Start does by itself for a Loop. Frame does nothing until pauseUntil has passed, then picks the
 * direction from reverese, and Swing starts the turn and sets both for the next pass.
 */
namespace Ravelund.Game.Foundation;

/// <summary>Swings its node out and back about an axis: for ever, or once when it is triggered.</summary>
public sealed class RoomEffectHinge : RoomEffect
{
    public Type type;
    public AudioClip? triggeredSound;
    public Func<Spatial>? triggeredEffect;
    public float triggeredEffectDelay;
    public Vector3 axis = Vector3.Up;
    public float amountMin;
    public float amountMax;
    public float minDurationIn = 2;
    public float maxDurationIn = 2;
    public float minDurationOut = 2;
    public float maxDurationOut = 2;
    public float minPauseDurationIn = 0.5f;
    public float maxPauseDurationIn = 0.5f;
    public float minPauseDurationOut = 0.5f;
    public float maxPauseDurationOut = 0.5f;
    public Ease easeType = Ease.InCubic;
    public float startDelay;

    float pauseUntil;
    /// <summary>
    /// Kept from the swing out to the swing in, so that the way back undoes the same angle.
    /// </summary>
    float amount;
    bool isTriggered;
    bool isFinished;

    // The next swing is the one out.
    bool reverese = true;

    public enum Type
    {
        Loop,
        OneTimeTriggered,
        OneTimeTriggeredDestroyed,
        Triggered,
    }

    public override bool IsComplete => axis.Normalized != Vector3.Zero;

    public void Trigger() => (isTriggered, pauseUntil) = (true, Time.Now + startDelay);

    /// <summary>
    /// The next pass then takes the inward branch: a Loop swings in, and the other types finish.
    /// </summary>
    public void UnTrigger() => (isTriggered, reverese) = (true, false);

    protected override void Wake() => amount = Rng.Range(amountMin, amountMax);

    protected override void Start()
    {
        if (type == Type.Loop)
            Trigger();
    }

    protected override void Frame()
    {
        if (!isTriggered || isFinished || pauseUntil >= Time.Now)
            return;
        if (reverese)
        {
            amount = Rng.Range(amountMin, amountMax);
            Swing(-amount, Rng.Range(minDurationOut, maxDurationOut), Rng.Range(minPauseDurationOut, maxPauseDurationOut));
        }
        else if (type == Type.Loop)
        {
            Swing(amount, Rng.Range(minDurationIn, maxDurationIn), Rng.Range(minPauseDurationIn, maxPauseDurationIn));
        }
        else
        {
            // After a swing out, pauseUntil has held this back for the swing and its pause, so
            // destroying the node does not cut the motion short.
            isFinished = true;
            if (type == Type.OneTimeTriggeredDestroyed)
                Node.Destroy();
        }
    }

    /// <summary>
    /// The wait covers the turn and the rest: 2 s and 0.5 s block Frame for 2.5 s. Sound and effect
    /// belong to both directions, and create makes a new effect for each swing.
    /// </summary>
    void Swing(float degrees, float seconds, float pause)
    {
        (pauseUntil, reverese) = (Time.Now + seconds + pause, !reverese);
        Node.RotateBy(axis, degrees, seconds, easeType);
        if (triggeredSound != null)
            SoundsManager.GetInstance().PlaySound(triggeredSound);
        if (triggeredEffect is not { } create)
            return;
        AfterOrNow(triggeredEffectDelay, () => Node.Add(create()));
    }
}
