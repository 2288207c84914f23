/*
 * Turns contact forces and slider movement into one-shot clips on a single audio source, all
 * through Play, which drops them while effects are muted. Knocks and slider ticks are first
 * thinned out by time, against fields that hold when one was last let through; kicks and pockets
 * are not.
 */
namespace Ravelund.Game.Foundation;

/// <summary>The sounds of play: kicks, knocks that follow their force, pockets and the power slider's ticks.</summary>
public sealed class TableSoundsManager : Node
{
    const float HardKickForce = 25;
    const float LoudestKnockForce = 50, QuietestKnock = 0.1f, KnockInterval = 0.1f;
    const float TickDistance = 0.025f, TickInterval = 0.05f;

    readonly AudioSource audioSource;
    float lastBallHitBallSoundTime, lastBallHitCushionSoundTime, lastPowerBarSliderSoundTime, lastPowerBarSliderValue;

    public TableSoundsManager() => audioSource = Add(new AudioSource());

    static bool IsMuted => SoundsManager.GetInstance().IsSoundMuted();

    /// <summary>A table that has no manager is given one.</summary>
    public static TableSoundsManager GetInstance() => Instances.Find<TableSoundsManager>() ?? Scene.Add(new TableSoundsManager());

    public void OnBallKick(float force) => Play(force > HardKickForce ? Sounds.BallKickHard : Sounds.BallKickSoft);

    /// <param name="force">The squared relative speed of the contact.</param>
    public void OnBallHitBall(float force) => Knock(Sounds.BallHitBall, force, ref lastBallHitBallSoundTime);

    /// <inheritdoc cref="OnBallHitBall"/>
    public void OnBallHitCushion(float force) => Knock(Sounds.BallHitCushion, force, ref lastBallHitCushionSoundTime);

    public void OnBallPocketed() => Play(Sounds.BallPocketed);

    public void OnPowerSliderValueChanged(float value)
    {
        // Distance is measured from the last value that ticked, not the last one reported, so a
        // slow drag adds up: from 0, steps to 0.01 and 0.02 stay silent and 0.03 ticks.
        if (IsMuted || Math.Abs(value - lastPowerBarSliderValue) <= TickDistance || Time.Now - lastPowerBarSliderSoundTime <= TickInterval)
            return;
        lastPowerBarSliderValue = value;
        lastPowerBarSliderSoundTime = Time.Now;
        Play(Sounds.PowerTick);
    }

    protected override void Wake() => Instances.Set(this);

    void Knock(AudioClip clip, float force, ref float lastTime)
    {
        // Ball and cushion knocks pass separate times, so neither silences the other. Within the
        // interval the first knock wins, even over a harder one.
        if (Time.Now - lastTime <= KnockInterval)
            return;
        lastTime = Time.Now;
        // Force 20 plays at 0.4, force 2 is raised to 0.1, and 50 or more plays at 1.
        Play(clip, Math.Clamp(force / LoudestKnockForce, QuietestKnock, 1));
    }

    void Play(AudioClip clip, float volume = 1)
    {
        if (!IsMuted)
            audioSource.PlayOneShot(clip, volume);
    }
}
