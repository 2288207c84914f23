/*
 * Plays a shot from the run-up to the moment the boot meets the ball, and picks which kick suits
 * the spin, the angle and the force. PlayShotAnimation places him, then starts two clocks: the
 * run, which ends in Swing, and a timer for the whole time to contact, which ends in Strike. While
 * shotAnimationInProgress is on, the fading code keeps him solid. It also sets fadeOutTime, from
 * which Frame later starts the fade.
 */
using static Ravelund.Game.MatchScreens.FootballerKicks;

namespace Ravelund.Game.MatchScreens;

public sealed partial class PlayerAvatar
{
    const float StrongForce = 25;
    const float RunUpSeconds = 0.3f;
    const float KickHeight = -0.4f;
    const float LingerSeconds = 0.5f;
    const float SoundLeadSeconds = 0.2f;
    const float MinSoundDelay = 0.05f;

    ParticleEmitter? strongShotEffect;
    bool shotAnimationInProgress;

    /// <summary>
    /// Null until Wake fills it from the footballer's look, so a shot can't be played before that.
    /// </summary>
    public ShotAnimations shotAnimations { get; set; } = null!;

    /// <summary>Runs up and kicks, and tells how many seconds from now his boot meets the ball.</summary>
    public float PlayShotAnimation(float forwardSpin, float sideSpin, float angle, float force, float shotDir)
    {
        // Show has to come before the flags and fadeOutTime are set, because it leads to FadeIn,
        // which turns trackCueBall on and clears fadeOutTime.
        if (!visible || !Node.Active)
            Show(true);
        (shotAnimationInProgress, trackCueBall) = (true, false);

        var (entry, kick) = shotAnimations.Choose(forwardSpin, sideSpin, angle);
        var (stateName, length, offset) = (kick.GetName(force), kick.GetLength(force), kick.GetOffsetFromCueBall(force));
        if (string.IsNullOrEmpty(stateName))
        {
            Log.Warning($"Missing {entry}");
            (stateName, length) = force > StrongForce ? (PlainStrong, PlainStrongSeconds) : (PlainWeak, PlainWeakSeconds);
        }

        // With a length of 0.6 the boot meets the ball after 0.9 seconds, and the fade begins at
        // 1.4.
        var untilContact = RunUpSeconds + length;
        fadeOutTime = Time.Now + untilContact + LingerSeconds;
        // The kick point is worked out from his rotation, so he must face the shot before the run
        // starts.
        SetDirection(shotDir, animate: false);
        // An aim still turning as the shot went would have him step aside once the kick is over, while he fades.
        SideStep(0);
        FootballerMoves.RunUp(Animator, RunUpSeconds, leftFooted: offset.X > 0);
        Node.MoveTo(KickPoint(), RunUpSeconds).Then(Swing);
        After(untilContact, () => Strike(force));
        return untilContact;

        // Called again in Swing, so that he ends up placed by where the ball is when the run is
        // over.
        Vector3 KickPoint() => (Game.cueBall.Position + Node.Rotation * offset).WithY(KickHeight);

        void Swing()
        {
            Node.Position = KickPoint();
            StopRunning();
            Animator.CrossFade(stateName, FootballerMoves.FadeSeconds);
            // Counted from the start of the swing: a length of 0.6 gives 0.4, and one of 0.2 gives
            // 0.05 instead of 0.
            After(MathF.Max(MinSoundDelay, length - SoundLeadSeconds), () => TableSoundsManager.GetInstance().OnBallKick(force));
        }
    }

    static ParticleEmitter CreateStrongShotEffect() => new(Material.Glow(Sprite.Named("fx/sparkle")))
    {
        PlayOnStart = false,
        Burst = 28,
        Direction = new(0, 0.5f, 1),
        Spread = 80,
        Speed = (6, 15),
        Drag = 5,
        Lifetime = (0.25f, 0.55f),
        Size = (0.45f, 0.9f),
        Growth = 0.3f,
        Streak = 0.08f,
        Colours = [Colour.White, Colour.Hex(0xFFD23F), Colour.Hex(0xFF9A2A)],
    };

    void Strike(float force)
    {
        // From here FadeIfInTheWay may thin him again.
        shotAnimationInProgress = false;
        if (force <= StrongForce || strongShotEffect == null)
            return;
        strongShotEffect.Position = Game.cueBall.Position;
        strongShotEffect.Play();
    }

    /// <summary>A kick, weak and strong: its state, the seconds from its start to the ball, and where he stands from the ball.</summary>
    public sealed record ShotAnimation(
        string stateNameWeak, float lengthWeak, Vector3 offsetFromCueBallWeak,
        string stateNameStrong, float lengthStrong, Vector3 offsetFromCueBallStrong)
    {
        /// <summary>
        /// A force of exactly 25 is still weak, here as in Strike and in the two methods below.
        /// </summary>
        public string GetName(float force) => force > StrongForce ? stateNameStrong : stateNameWeak;

        public float GetLength(float force) => force > StrongForce ? lengthStrong : lengthWeak;

        public Vector3 GetOffsetFromCueBall(float force) => force > StrongForce ? offsetFromCueBallStrong : offsetFromCueBallWeak;
    }

    public sealed record ShotAnimations(
        ShotAnimation normalShot, ShotAnimation backSpin, ShotAnimation topSpin,
        ShotAnimation leftSpin, ShotAnimation rightSpin, ShotAnimation jumpShot)
    {
        public static ShotAnimations For(FootballerLook look)
        {
            return new(Describe(Pass, Drive, look.Height), Both(Stab), Both(Brush), Both(Curl), Both(LeftFootedCurl), Both(Scoop));

            // These kicks look the same at either force; the normal shot alone has a separate
            // strong one.
            ShotAnimation Both(Kick kick) => Describe(kick, kick, look.Height);
        }

        public ShotAnimation GetShotAnimation(float forwardSpin, float sideSpin, float angle) => Choose(forwardSpin, sideSpin, angle).Kick;

        /// <summary>
        /// The first match wins, so side spin outranks forward spin, and both outrank the angle. A
        /// side spin of 2 with a forward spin of -3 gives leftSpin; a spin of exactly 1 counts as
        /// none.
        /// </summary>
        internal (string Entry, ShotAnimation Kick) Choose(float forwardSpin, float sideSpin, float angle) => (sideSpin, forwardSpin) switch
        {
            { sideSpin: > 1 } => (nameof(leftSpin), leftSpin),
            { sideSpin: < -1 } => (nameof(rightSpin), rightSpin),
            { forwardSpin: > 1 } => (nameof(topSpin), topSpin),
            { forwardSpin: < -1 } => (nameof(backSpin), backSpin),
            _ when angle > 0.1f => (nameof(jumpShot), jumpShot),
            _ => (nameof(normalShot), normalShot),
        };
    }
}
