/*
 * Builds the clips for standing, running, side-stepping and reacting to a result, and joins them
 * with the kicks in one animator. Repeating moves are functions from a phase, 0 to 1, to a stance,
 * which Cycle samples; the celebrations are keyed stances joined by Sequence. CreateAnimator adds
 * the states first and then the transitions, which watch the Speed, StrafeLeft and StrafeRight
 * parameters. RunUp instead enters the run directly, at a point chosen so that he arrives on the
 * proper foot.
 */
using static Ravelund.Game.MatchScreens.Stance;

namespace Ravelund.Game.MatchScreens;

/// <summary>All that a footballer does besides kicking, and the animator that chooses among it.</summary>
public static class FootballerMoves
{
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string StepLeft = "StepLeft";
    public const string StepRight = "StepRight";
    public const string Victory = "Victory";
    public const string Win = "Win";
    public const string Lose = "Lose";

    // The animator's parameters.
    public const string Speed = "Speed";
    public const string StrafeLeft = "StrafeLeft";
    public const string StrafeRight = "StrafeRight";

    public const float FadeSeconds = 0.25f;
    const float QuickFadeSeconds = 0.1f;
    const float RunSeconds = 0.6f;

    // The moment of the run at which his left foot is under him and his right is still behind.
    const float RightFootBack = 0.6f;

    /// <summary>
    /// Baked once and shared by the animators that CreateAnimator makes. The side-step is written
    /// for the right, and the left one is its mirror image.
    /// </summary>
    static readonly (string State, AnimationClip Clip)[] Clips =
    [
        (Idle, Cycle(3.4f, Breathing)), (Run, Cycle(RunSeconds, Running)),
        (StepLeft, Cycle(0.4f, phase => SideStepping(phase).Mirrored)), (StepRight, Cycle(0.4f, SideStepping)),
        (Victory, FistPump()), (Win, LeapForJoy()), (Lose, Cycle(3, Slumping)), .. FootballerKicks.Clips,
    ];

    public static IEnumerable<string> States => Clips.Select(clip => clip.State);

    public static Animator CreateAnimator()
    {
        var animator = new Animator();
        foreach (var (state, clip) in Clips)
        {
            // A looping clip stays until a transition ends it; one that plays once, such as a
            // kick, goes on to Idle.
            animator.Add(state, clip, then: clip.Loops ? null : Idle);
            // Run is left out so that it does not restart itself. Any other state, even a kick or
            // a celebration, gives way as soon as Speed is above zero.
            if (state != Run)
                animator.When(state, Run, now => now.GetFloat(Speed) > 0, QuickFadeSeconds);
        }
        // Side-steps start from Idle alone, so a strafe set during a run takes effect only once he
        // has stopped. The way back needs a parameter of exactly zero, not merely a small one.
        return animator
            .When(Run, Idle, now => now.GetFloat(Speed) == 0)
            .When(Idle, StepLeft, now => now.GetFloat(StrafeLeft) > 0, QuickFadeSeconds)
            .When(Idle, StepRight, now => now.GetFloat(StrafeRight) > 0, QuickFadeSeconds)
            .When(StepLeft, Idle, now => now.GetFloat(StrafeLeft) == 0)
            .When(StepRight, Idle, now => now.GetFloat(StrafeRight) == 0);
    }

    /// <summary>Sets off on the foot that leaves his kicking leg behind him after <paramref name="seconds"/>, clear of the ball.</summary>
    public static void RunUp(Animator animator, float seconds, bool leftFooted)
    {
        // The time within the run's cycle at which he should arrive: 0.36 seconds for a
        // right-footer, and half a cycle later, 0.66, for a left-footer. Starting at arrival minus
        // the run's length, wrapped into the cycle, gets him there: for one second and the right
        // foot, 0.36 - 1 wraps to 0.56, and a second later the cycle is at 0.36 again.
        var arrival = (RightFootBack + (leftFooted ? 0.5f : 0)) * RunSeconds;
        // Set before the fade, because Run returns to Idle while Speed is zero. The caller has to
        // set it back to end the run.
        animator.SetFloat(Speed, 1);
        animator.CrossFade(Run, QuickFadeSeconds, Maths.Repeat(arrival - seconds, RunSeconds));
    }

    /// <summary>
    /// One full sine for each unit of phase. Whole multiples of the phase end where they began,
    /// which keeps the loops free of a jump.
    /// </summary>
    static float Wave(float phase) => float.SinPi(2 * phase);

    static Stance Breathing(float phase)
    {
        // He sways once in each loop and breathes twice, so a breath takes 1.7 seconds.
        var (sway, breath) = (Wave(phase), Wave(2 * phase));
        return Ready with
        {
            Shift = new(0.06f * sway, -0.04f + 0.015f * breath, 0),
            Hips = new(0, 3 * sway, 2 * sway),
            Trunk = new(-1.5f * breath, 0, -3 * sway),
            Gaze = new(breath, 7 * Wave(phase + 0.2f), sway),
            LeftArm = new(-4 + 3 * sway, 15 + 1.5f * breath, 22),
            RightArm = new(-4 - 3 * sway, 15 + 1.5f * breath, 22),
        };
    }

    static Stance Running(float phase)
    {
        // Arms and trunk work against the legs. At phase 0 the right boot lands in front and swing
        // is about 0.95, which puts the left arm some 41 degrees forward and the right one behind.
        var swing = Wave(phase + 0.3f);
        return new()
        {
            Shift = new(0, -0.1f - 0.09f * Wave(2 * phase - 0.05f), 0.05f),
            Hips = new(8, -9 * swing, 0),
            Trunk = new(6, 22 * swing, 0),
            Gaze = new(-10, -12 * swing, 0),
            LeftFoot = Stride(phase + 0.5f).Mirrored,
            RightFoot = Stride(phase),
            LeftArm = new(48 * swing - 5, 14, 85 + 15 * swing),
            RightArm = new(-48 * swing - 5, 14, 85 - 15 * swing),
        };

        // On the ground the boot travels back at the pace of the walk-on, so it does not slide.
        static Foot Stride(float phase)
        {
            // The boot is down for 0.28 of the cycle, or 0.168 seconds, and travels 1.25 units in
            // that time, about 7.4 a second. Changing any of these, or RunSeconds, changes the
            // pace at which the boot does not slide.
            const float grounded = 0.28f, landsAt = 0.55f, leavesAt = -0.7f;
            // The left foot runs half a cycle ahead, so its phase reaches 1.5 and has to wrap.
            phase %= 1;
            if (phase < grounded)
            {
                // The boot stays flat for the first half of its contact, then the heel peels up.
                // At phase 0.21 push is 0.5, giving a lift of 0.1 and a pitch of 14 degrees.
                var push = Maths.InverseLerp(grounded / 2, grounded, phase);
                return Foot.Up(0.24f, 0.2f * push, Maths.Lerp(landsAt, leavesAt, phase / grounded), 28 * push);
            }
            var air = Maths.InverseLerp(grounded, 1, phase);
            // The power brings the highest point forward to about 0.4 of the flight.
            var (lift, reach) = (float.SinPi(MathF.Pow(air, 0.75f)), Maths.Lerp(leavesAt, landsAt, Ease.InOutSine.At(air)));
            // Both ends meet the grounded part: at air 0 the lift is 0.2 and the pitch 28, as at
            // push-off, and at air 1 both are zero. The wave holds the boot back at first, then
            // swings it past its landing point.
            return Foot.Up(0.24f, 0.2f * (1 - air) + 0.7f * lift, reach - 0.35f * Wave(air), 28 * (1 - air) + 35 * lift + 25 * Wave(air));
        }
    }

    static Stance SideStepping(float phase)
    {
        // The feet are closest at phase 0 and widest at 0.5. The right foot is raised while they
        // part and the left while they close, so he steps out to the right and draws the other
        // foot after.
        var (spread, lift) = (-Wave(phase + 0.25f), Wave(phase));
        return new()
        {
            Shift = new(0, -0.18f + 0.05f * MathF.Abs(lift), 0),
            Hips = new(8, 0, -4),
            Trunk = new(4, 0, 2),
            Gaze = new(-8, 0, 2),
            LeftFoot = Foot.Up(-0.45f - 0.22f * spread, 0.22f * MathF.Max(-lift, 0), 0, 15 * MathF.Max(-lift, 0), -8),
            RightFoot = Foot.Up(0.45f + 0.22f * spread, 0.22f * MathF.Max(lift, 0), 0, 15 * MathF.Max(lift, 0), 14),
            LeftArm = new(0, 24 + 6 * spread, 50),
            RightArm = new(0, 24 + 6 * spread, 50),
        };
    }

    static Stance Slumping(float phase)
    {
        // The head shakes only in the second half, when sigh is negative. That factor also fades
        // the shake in and out, with a peak of 16 degrees at phase 0.75.
        var sigh = Wave(phase);
        return Ready with
        {
            Shift = new(0, -0.13f + 0.03f * sigh, -0.12f),
            Hips = new(4, 0, 0),
            Trunk = new(17 - 4 * sigh, 0, 3),
            Gaze = new(2, 16 * Wave(3 * phase) * MathF.Max(-sigh, 0), 6),
            LeftFoot = Foot.Down(-0.33f, 0, yaw: 6),
            RightFoot = Foot.Down(0.33f, 0, yaw: -6),
            LeftArm = new(22 - 4 * sigh, 7, 6),
            RightArm = new(22 - 4 * sigh, 3, 6),
        };
    }

    static AnimationClip LeapForJoy()
    {
        Arm coiled = new(-10, 30, 100, 10), flung = new(10, 142, 12, 80), shaken = new(10, 100, 75, 85);
        var crouch = Ready with
        {
            Shift = new(0, -0.42f, -0.12f),
            Hips = new(14, 0, 0),
            Gaze = new(-12, 0, 0),
            LeftArm = coiled,
            RightArm = coiled,
        };
        var cheer = Ready with { Trunk = new(-8, 0, 0), Gaze = new(-6, 0, 0), LeftArm = flung, RightArm = flung };
        var leap = cheer with
        {
            Shift = new(0, 0.55f, 0),
            LeftFoot = Foot.Up(-0.5f, 0.75f, -0.3f, 45, -20),
            RightFoot = Foot.Up(0.5f, 1.05f, -0.6f, 65, 20),
        };
        var landed = cheer with { Shift = new(0, -0.3f, 0), LeftArm = shaken, RightArm = shaken };
        // Only the right arm is shaken here, so the mirrored key leans him the other way and
        // shakes the left.
        var sway = cheer with { Shift = new(0.12f, -0.08f, 0), Trunk = new(-6, 8, 9), RightArm = shaken };
        // OutQuad slows him towards the top of the leap and InQuad speeds his fall. The last
        // stance repeats the first so that the loop closes.
        return Sequence(loops: true,
            (0, crouch, default), (0.3f, leap, Ease.OutQuad), (0.6f, landed, Ease.InQuad), (0.9f, sway, Ease.InOutSine),
            (1.05f, landed, Ease.InOutSine), (1.35f, sway.Mirrored, Ease.InOutSine), (1.7f, crouch, Ease.InOutSine));
    }

    static AnimationClip FistPump()
    {
        var raised = Ready with
        {
            Trunk = new(-6, -10, 7),
            Gaze = new(-8, 8, 0),
            LeftArm = new(-12, 38, 85, -65),
            RightArm = new(15, 145, 15, 70),
        };
        // Built from raised, so the left arm holds still while the right one pumps.
        var pulled = raised with
        {
            Shift = new(0, -0.25f, 0),
            Trunk = new(10, 10, -4),
            Gaze = new(-6, 0, 0),
            RightArm = new(25, 45, 125, 30),
        };
        // OutBack overshoots, carrying the fist a little beyond the raised stance before it
        // settles.
        return Sequence(loops: true, (0, pulled, default), (0.4f, raised, Ease.OutBack), (0.8f, pulled, Ease.InOutCubic));
    }
}
