/*
 * Runs two timers in Frame: nextAnimTime starts a random animation through Perform, and
 * nextPlayableTime fires the effect that Perform scheduled for it. A new animation stops the
 * effect of the one before.
 */
namespace Ravelund.Game.Foundation;

/// <summary>A bystander who now and then plays one of his animations, and the effect that goes with it.</summary>
public sealed class RoomEffectCharacter : RoomEffect
{
    public List<AnimationInfo> animations = [];
    public float animCooldownMinTime = 5;
    public float animCooldownMaxTime = 10;

    Animator? animator;
    float nextAnimTime;
    float? nextPlayableTime;
    AnimationInfo? currentAnimation;
    RoomEffectPlayable? currentPlayable;

    public override bool IsComplete => animations.Count == 0 || Node.Get<Animator>() != null;

    /// <summary>
    /// Draws a new random wait at each read.
    /// </summary>
    float Cooldown => Rng.Range(animCooldownMinTime, animCooldownMaxTime);

    protected override void Start() => (animator, nextAnimTime) = (Node.Get<Animator>(), Time.Now + Cooldown);

    protected override void Frame()
    {
        // The wait counts from the end of the animation, as Perform returns its length. Performing
        // before the check below lets an effect with a delay of 0 play in the same frame.
        if (nextAnimTime <= Time.Now)
            nextAnimTime = Time.Now + (animations.Count == 0 ? 0 : Perform(Rng.Pick(animations))) + Cooldown;
        if (nextPlayableTime <= Time.Now)
        {
            currentPlayable?.Play();
            // A looping effect repeats at the interval of its first delay until the next
            // animation; otherwise null, which compares as false, ends it.
            nextPlayableTime = currentAnimation is { loopPlayable: true } ? Time.Now + currentAnimation.playableEffectTime : null;
        }
    }

    float Perform(AnimationInfo animation)
    {
        currentAnimation = animation;
        // A clip of 2 seconds with the default share of 0.1 fades in over 0.2 seconds.
        animator?.CrossFade(animation.name, animation.crossFadeLength * animator.LengthOf(animation.name));
        currentPlayable?.Stop();
        currentPlayable = animation.playableEffectTime > -1 ? animation.playableEffect : null;
        nextPlayableTime = currentPlayable == null ? null : Time.Now + animation.playableEffectTime;
        return animation.length;
    }

    public sealed class AnimationInfo
    {
        public string name = "";
        public float length;

        /// <summary>From the start of the animation to its effect; -1 for none.</summary>
        public float playableEffectTime = -1;

        public RoomEffectPlayable? playableEffect;
        public bool loopPlayable;

        /// <summary>As a share of the animation's own length.</summary>
        public float crossFadeLength = 0.1f;
    }
}
