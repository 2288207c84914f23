/*
 * Describes each kick as three stances and bakes them into clips timed around the moment of
 * contact. Touch works out where the ankle must be for the boot to meet the ball, and Kick.Clip
 * joins a stride, the three stances and a landing. Clips gives the results to FootballerMoves,
 * which adds them to the animator under their state names. Describe reports those names with the
 * contact times and footing, so both must go on using the same constants. Stances are written for
 * the right foot, and a left-footed kick is mirrored as its clip is built.
 */
using static Ravelund.Game.MatchScreens.Stance;
using ShotAnimation = Ravelund.Game.MatchScreens.PlayerAvatar.ShotAnimation;

namespace Ravelund.Game.MatchScreens;

/// <summary>The six kicks, each weak and strong: a back-swing, the boot on the ball, a follow-through and a landing.</summary>
static class FootballerKicks
{
    /// <summary>
    /// These two states replay Pass and Drive with contact times of their own: the weak one strikes
    /// at 0.2 seconds, where Pass under its own name strikes at 0.3.
    /// </summary>
    public const string PlainWeak = "ShotWeak";
    public const string PlainStrong = "ShotStrong";
    public const float PlainWeakSeconds = 0.2f;
    public const float PlainStrongSeconds = 0.45f;

    /// <summary>
    /// Seconds from the start of the clip to contact, not its length: Clip adds another 1.2, so a
    /// weak kick lasts 1.5 in all.
    /// </summary>
    const float WeakSeconds = 0.3f;
    const float StrongSeconds = 0.45f;
    /// <summary>
    /// How far a weak kick goes from the contact stance towards the full back-swing and
    /// follow-through; strong kicks use 1. Brush has the boot pitched 70 degrees in its back-swing
    /// and 25 at contact, so the weak one draws back to 25 + 0.55 * 45 = 49.75.
    /// </summary>
    const float WeakSwing = 0.55f;

    // The ball as a right-footer sees it from where he kicks.
    static readonly Vector3 BallAt = new(0.3f, 0.4f, 1.25f);

    // Parts of the right boot, from its ankle.
    static readonly Vector3 Toe = new(0, -0.13f, 0.56f);
    static readonly Vector3 Laces = new(0, 0, 0.34f);
    /// <summary>
    /// Negative x is the inner side of the right boot, facing the standing leg.
    /// </summary>
    static readonly Vector3 Instep = new(-0.18f, -0.1f, 0.22f);

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay above Cocked, and both above
    /// the kicks. Stance is a struct: read too early, it would be all zeros and raise no error.
    /// </summary>
    static readonly Stance Planted = new()
    {
        Shift = new(-0.12f, -0.2f, 0.3f),
        Gaze = new(16, 0, 0),
        LeftFoot = Foot.Down(-0.5f, 0.6f, yaw: -6),
        LeftArm = new(15, 62, 30),
        RightArm = new(-25, 28, 35),
    };

    static readonly Stance Cocked = Planted with
    {
        Shift = new(-0.15f, -0.16f, 0.1f),
        Hips = new(6, 22, 6),
        Trunk = new(-8, -6, 0),
        Gaze = new(22, -12, -4),
        RightFoot = Foot.Up(0.35f, 1.25f, -1.15f, 115),
        LeftArm = new(45, 85, 20),
        RightArm = new(-45, 30, 30),
    };

    /// <summary>
    /// Shares the name Shot with Drive. Clips takes the weak state from this one and the strong
    /// state from Drive, so the two act as one kick and their names do not collide.
    /// </summary>
    public static Kick Pass { get; } = new("Shot",
        Cocked with { RightFoot = Foot.Up(0.45f, 0.6f, -1, 35, 60) },
        Planted with { Hips = new(4, 22, 3), Trunk = new(8, -16, 0), RightFoot = Touch(Instep, new(0, 0, -1), new(0, 80, 0)) },
        Planted with { Hips = new(-8, 14, 3), Trunk = new(6, -8, 0), RightFoot = Foot.Up(0.2f, 0.85f, 1.8f, -15, 75), Gaze = default });

    /// <summary>
    /// The follow-through raises the pelvis and lifts the left foot by 0.35, so he leaves the
    /// ground after a hard shot, where Pass keeps the standing foot planted.
    /// </summary>
    public static Kick Drive { get; } = new("Shot",
        Cocked,
        Planted with { Hips = new(0, -4, 8), Trunk = new(14, 6, 0), RightFoot = Touch(Laces, new(0, 0.15f, -1), new(52, 0, 0)) },
        new()
        {
            Shift = new(-0.1f, 0.22f, 0.8f),
            Hips = new(-20, -22, 4),
            Trunk = new(30, 44, 0),
            Gaze = new(-4, -18, 0),
            LeftFoot = Foot.Up(-0.45f, 0.4f, 0.35f, 45),
            RightFoot = Foot.Up(0, 1.95f, 2.4f, -35, -10),
            LeftArm = new(65, 18, 45),
            RightArm = new(-40, 55, 25),
        });

    /// <summary>He leans over the ball, brushes up the back of it, and hops after it with his knee high.</summary>
    public static Kick Brush { get; } = new("TopSpin",
        Cocked with { Shift = new(-0.12f, -0.35f, 0.1f), Trunk = new(16, -6, 0), RightFoot = Foot.Up(0.3f, 0.5f, -1.1f, 70) },
        Planted with
        {
            Shift = new(-0.1f, -0.1f, 0.35f),
            Trunk = new(24, 0, 0),
            RightFoot = Touch(Toe, new(0, 0.65f, -0.75f), new(25, 0, 0)),
        },
        new()
        {
            Shift = new(-0.05f, 0.65f, 0.7f),
            Hips = new(-6, -10, 0),
            Trunk = new(26, 22, 0),
            LeftFoot = Foot.Up(-0.35f, 0.8f, 0.3f, 60),
            RightFoot = Foot.Up(0.28f, 1.9f, 1.45f, 40),
            LeftArm = new(95, 20, 80),
            RightArm = new(-55, 25, 70),
        });

    /// <summary>He crouches, stabs down under the ball, and snatches his foot back.</summary>
    public static Kick Stab { get; } = new("BackSpin",
        Cocked with
        {
            Shift = new(-0.15f, -0.04f, 0.25f),
            Hips = new(0, 8, 4),
            RightFoot = Foot.Up(0.32f, 1.15f, 0, 60),
            RightArm = new(0, 70, 40),
        },
        Planted with
        {
            Shift = new(-0.12f, -0.5f, 0.05f),
            Hips = new(14, 0, 3),
            Trunk = new(18, 0, 0),
            RightFoot = Touch(Toe, new(0, -0.45f, -0.9f), new(18, 0, 0)),
        },
        Planted with
        {
            Shift = new(-0.3f, -0.35f, 0.3f),
            Hips = new(38, 10, 0),
            Trunk = new(8, 0, 0),
            Gaze = new(-30, -8, 0),
            RightFoot = Foot.Up(0.35f, 0.95f, -1.25f, 100),
            LeftArm = new(-25, 70, 15),
            RightArm = new(-25, 70, 15),
        });

    /// <summary>He leans away and wraps his instep round the outside of the ball, his leg swinging across him.</summary>
    public static Kick Curl { get; } = new("LeftSpin",
        Cocked with { Hips = new(4, 42, 14), Gaze = new(20, -30, -8), RightFoot = Foot.Up(0.95f, 1, -1, 70, 55) },
        Planted with
        {
            Shift = new(-0.15f, -0.3f, 0.35f),
            Hips = new(0, 8, 18),
            Trunk = new(10, 0, -4),
            Gaze = new(16, 0, -10),
            RightFoot = Touch(Instep, new(0.5f, 0, -0.85f), new(10, 55, 10)),
            LeftArm = new(10, 105, 15),
        },
        Planted with
        {
            Shift = new(-0.35f, -0.1f, 0.5f),
            Hips = new(-16, -58, 10),
            Trunk = new(16, 40, 0),
            Gaze = new(0, 14, 0),
            LeftFoot = Foot.Down(-0.5f, 0.6f, yaw: -35),
            RightFoot = Foot.Up(-1.3f, 1.35f, 1.7f, -25, -35),
            LeftArm = new(35, 20, 70),
            RightArm = new(-20, 85, 20),
        });

    /// <summary>He slides his toe under the ball and leans right back to lift it.</summary>
    public static Kick Scoop { get; } = new("JumpShot",
        Cocked with
        {
            Shift = new(-0.12f, -0.4f, 0),
            Hips = new(14, 8, 2),
            Trunk = new(12, 0, 0),
            RightFoot = Foot.Up(0.3f, 0.35f, -0.95f, 45),
        },
        Planted with
        {
            Shift = new(-0.12f, -0.42f, 0.1f),
            Hips = new(-6, 0, 3),
            RightFoot = Touch(Toe, new(0, -0.6f, -0.8f), new(4, 0, 0)),
        },
        Planted with
        {
            Shift = new(-0.2f, -0.16f, 0.4f),
            Hips = new(-30, -6, 2),
            Trunk = new(-4, 0, 0),
            Gaze = new(6, 0, 0),
            RightFoot = Foot.Up(0.35f, 2.45f, 1.85f, -105),
            LeftArm = new(-10, 110, 20, 50),
            RightArm = new(-10, 110, 20, 50),
        });

    /// <summary>The same curl with the other foot.</summary>
    public static Kick LeftFootedCurl { get; } = Curl with { Name = "RightSpin", LeftFooted = true };

    /// <summary>
    /// Bakes all the clips again at each read, so FootballerMoves reads it once and keeps the
    /// result.
    /// </summary>
    public static IEnumerable<(string State, AnimationClip Clip)> Clips =>
    [
        (PlainWeak, Pass.Clip(PlainWeakSeconds, WeakSwing)), (PlainStrong, Drive.Clip(PlainStrongSeconds, 1)),
        (Pass.Weak, Pass.Clip(WeakSeconds, WeakSwing)), (Drive.Strong, Drive.Clip(StrongSeconds, 1)),
        .. new[] { Brush, Stab, Curl, LeftFootedCurl, Scoop }.SelectMany(kick =>
            new[] { (kick.Weak, kick.Clip(WeakSeconds, WeakSwing)), (kick.Strong, kick.Clip(StrongSeconds, 1)) }),
    ];

    /// <summary>A kick's timing and footing, for a man of that <paramref name="size"/>.</summary>
    public static ShotAnimation Describe(Kick weak, Kick strong, float size) =>
        new(weak.Weak, WeakSeconds, weak.Footing(size), strong.Strong, StrongSeconds, strong.Footing(size));

    /// <summary>The right foot at these angles, resting that part of its boot against that side of the ball.</summary>
    static Foot Touch(Vector3 part, Vector3 side, Vector3 angles)
    {
        // Normalising means that only the direction of the side counts, not its length.
        var (turn, outward) = (Quaternion.Euler(angles), side.Normalized);
        // The first try puts the named part exactly on the ball's surface: the ankle plus the
        // turned part equals the ball's centre plus one radius outward.
        var ankle = BallAt + outward * Ball.Radius - turn * part;
        // The boot has thickness, so another vertex may be nearer to the ball than the named part.
        // The gap is the nearest vertex's distance from the surface, and is negative when the boot
        // has sunk into the ball.
        var gap = BodyShape.Boot.Vertices.ToArray().Min(vertex => Vector3.Distance(ankle + turn * vertex.Position, BallAt)) - Ball.Radius;
        // A positive gap slides the boot in towards the ball and a negative one backs it out. A
        // vertex 0.05 inside gives a gap of -0.05, which moves the ankle 0.05 outward.
        return new(ankle - outward * gap, angles);
    }

    /// <summary>
    /// The contact stance holds a foot already solved against the ball, so moving the ball means
    /// solving it again through Touch.
    /// </summary>
    public sealed record Kick(string Name, Stance BackSwing, Stance Contact, Stance FollowThrough, bool LeftFooted = false)
    {
        /// <summary>
        /// From the top of the back-swing to contact. A contact time must be longer than this, or
        /// the back-swing's key would not come after the first one.
        /// </summary>
        const float DownSwingSeconds = 0.12f;

        // The ball moves only in the frame after it is struck, so the boot waits for it.
        const float ContactSeconds = 0.02f;

        /// <summary>
        /// Computed from Name at each read, so a copy made by a with expression gets state names to
        /// match: LeftFootedCurl yields RightSpinGentle and RightSpinHard.
        /// </summary>
        public string Weak => Name + "Gentle";
        public string Strong => Name + "Hard";

        /// <summary>
        /// The way from the ball to where he stands, which is BallAt reversed and kept level. It
        /// scales with the man because his whole body does: at size 1 a right-footer stands at
        /// (-0.3, 0, -1.25) and a left-footer at x = 0.3.
        /// </summary>
        public Vector3 Footing(float size) => new Vector3(LeftFooted ? BallAt.X : -BallAt.X, 0, -BallAt.Z) * size;

        /// <summary>
        /// Each key's ease governs the stretch that ends at it, so InQuad on the contact key has
        /// the boot still gathering speed as it meets the ball. With a contact time of 0.3 the keys
        /// fall at 0, 0.18, 0.3, 0.32, 0.58, 0.92 and 1.5.
        /// </summary>
        public AnimationClip Clip(float contactTime, float swing)
        {
            // The feet replace the blended ones: the right is on the ground behind and the left is
            // coming forward, which is how RunUp times the run to end.
            var stride = Lerp(Ready, BackSwing, 0.4f) with
            {
                LeftFoot = Foot.Up(-0.4f, 0.35f, 0.5f, -10),
                RightFoot = Foot.Down(0.3f, -0.4f),
            };
            // The left foot returns to its planted spot, so it does not slide while he settles;
            // the last key then only raises the pelvis.
            var landed = Ready with
            {
                Shift = new(-0.1f, -0.16f, 0.55f),
                LeftFoot = Planted.LeftFoot,
                RightFoot = Foot.Down(0.3f, 0.7f, 10),
            };
            (float Time, Stance Stance, Ease Ease)[] keys =
            [
                (0, stride, default),
                (contactTime - DownSwingSeconds, Lerp(Contact, BackSwing, swing), Ease.OutSine),
                (contactTime, Contact, Ease.InQuad),
                (contactTime + ContactSeconds, Contact, default),
                (contactTime + 0.28f, Lerp(Contact, FollowThrough, swing), Ease.OutQuad),
                (contactTime + 0.62f, landed, Ease.InOutSine),
                (contactTime + 1.2f, landed with { Shift = landed.Shift.WithY(-0.05f) }, Ease.OutSine),
            ];
            // Mirroring comes last so that the stride and landing are flipped too. It puts the
            // contact on the other side of him, in step with the sign that Footing picks.
            return Sequence(loops: false, [.. keys.Select(key => LeftFooted ? key with { Stance = key.Stance.Mirrored } : key)]);
        }
    }
}
