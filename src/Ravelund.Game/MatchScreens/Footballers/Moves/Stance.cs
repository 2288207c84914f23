using static Ravelund.Game.MatchScreens.FootballerRig;

namespace Ravelund.Game.MatchScreens;

/// <summary>A footballer's whole pose. The feet are placed and the legs bend to reach them, so a planted boot stays put.</summary>
readonly record struct Stance
{
    const int KeysPerSecond = 60;

    /// <summary>How far the pelvis is from where it rests.</summary>
    public Vector3 Shift { get; init; }

    /// <summary>Euler angles, as are <see cref="Trunk"/> and <see cref="Gaze"/>; each is on top of the one below it.</summary>
    public Vector3 Hips { get; init; }

    public Vector3 Trunk { get; init; }
    public Vector3 Gaze { get; init; }
    public Foot LeftFoot { get; init; }
    public Foot RightFoot { get; init; }
    public Arm LeftArm { get; init; }
    public Arm RightArm { get; init; }

    public static Stance Ready => new()
    {
        Shift = new(0, -0.03f, 0),
        LeftFoot = Foot.Down(-0.36f, 0, yaw: -12),
        RightFoot = Foot.Down(0.36f, 0, yaw: 12),
        LeftArm = new(-4, 14, 20),
        RightArm = new(-4, 14, 20),
    };

    public Stance Mirrored => new()
    {
        Shift = On(Left, Shift),
        Hips = Reflect(Hips),
        Trunk = Reflect(Trunk),
        Gaze = Reflect(Gaze),
        LeftFoot = RightFoot.Mirrored,
        RightFoot = LeftFoot.Mirrored,
        LeftArm = RightArm,
        RightArm = LeftArm,
    };

    public static Stance Lerp(Stance a, Stance b, float t) => new()
    {
        Shift = Vector3.Lerp(a.Shift, b.Shift, t),
        Hips = Vector3.Lerp(a.Hips, b.Hips, t),
        Trunk = Vector3.Lerp(a.Trunk, b.Trunk, t),
        Gaze = Vector3.Lerp(a.Gaze, b.Gaze, t),
        LeftFoot = Foot.Lerp(a.LeftFoot, b.LeftFoot, t),
        RightFoot = Foot.Lerp(a.RightFoot, b.RightFoot, t),
        LeftArm = Arm.Lerp(a.LeftArm, b.LeftArm, t),
        RightArm = Arm.Lerp(a.RightArm, b.RightArm, t),
    };

    /// <summary>A clip that reaches each stance at its time, by its ease.</summary>
    public static AnimationClip Sequence(bool loops, params (float Time, Stance Stance, Ease Ease)[] keys) =>
        Bake(keys[^1].Time, loops, time =>
        {
            var next = Math.Max(1, Array.FindIndex(keys, key => key.Time >= time));
            var (from, to) = (keys[next - 1], keys[next]);
            return Lerp(from.Stance, to.Stance, to.Ease.At(Maths.InverseLerp(from.Time, to.Time, time)));
        });

    /// <summary>A looping clip, from the stance at each fraction of it.</summary>
    public static AnimationClip Cycle(float seconds, Func<float, Stance> stanceAt) => Bake(seconds, true, time => stanceAt(time / seconds));

    static AnimationClip Bake(float seconds, bool loops, Func<float, Stance> stanceAt)
    {
        var keys = Enumerable.Range(0, Maths.RoundToInt(seconds * KeysPerSecond) + 1)
            .Select(key => MathF.Min((float)key / KeysPerSecond, seconds))
            .Select(time => (Time: time, Stance: stanceAt(time)))
            .ToList();
        var clip = new AnimationClip(seconds, loops, Ease.Linear).Move(Pelvis, keys.Select(key => (key.Time, key.Stance.Shift)));
        foreach (var track in keys.SelectMany(key => key.Stance.Turns(), (key, bone) => (key.Time, bone)).GroupBy(key => key.bone.Name))
            clip.Turn(track.Key, track.Select(key => (key.Time, key.bone.Turn)));
        return clip;
    }

    static Vector3 Reflect(Vector3 angles) => new(angles.X, -angles.Y, -angles.Z);

    static (string Name, Quaternion Turn)[] ArmTurns(int side, Arm arm) =>
    [
        (Shoulder(side), Quaternion.Euler(-arm.Swing, 0, side * arm.Lift) * Quaternion.Euler(0, side * arm.Twist, 0)),
        (Elbow(side), Quaternion.Euler(-arm.Bend, 0, 0)),
    ];

    (string Name, Quaternion Turn)[] Turns() =>
    [
        (Pelvis, Quaternion.Euler(Hips)), (Spine, Quaternion.Euler(Trunk / 2)), (Chest, Quaternion.Euler(Trunk / 2)),
        (Head, Quaternion.Euler(Gaze)),
        .. LegTurns(Left, LeftFoot), .. LegTurns(Right, RightFoot), .. ArmTurns(Left, LeftArm), .. ArmTurns(Right, RightArm),
    ];

    // Thigh and shin are the same length, so they leave the line from hip to ankle by the same angle.
    (string Name, Quaternion Turn)[] LegTurns(int side, Foot foot)
    {
        var pelvis = Quaternion.Euler(Hips);
        var toHip = PelvisAt + Shift + pelvis * (On(side, HipAt) - PelvisAt) - foot.Ankle;
        var bend = MathF.Acos(Maths.Clamp01(toHip.Length() / (HipAt.Y - AnkleAt.Y))) * Maths.ToDegrees;

        var up = toHip.Normalized;
        var ahead = Vector3.Cross(Quaternion.Euler(0, (foot.Angles.Y + Hips.Y) / 2, 0) * Vector3.Right, up).Normalized;
        var straight = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -ahead, up));
        var (thigh, knee) = (straight * Quaternion.Euler(-bend, 0, 0), Quaternion.Euler(2 * bend, 0, 0));
        return
        [
            (Hip(side), Quaternion.Inverse(pelvis) * thigh), (Knee(side), knee),
            (Ankle(side), Quaternion.Inverse(thigh * knee) * Quaternion.Euler(foot.Angles)),
        ];
    }

    /// <summary>Where an ankle is in the figure's space, and the boot's Euler angles there.</summary>
    public readonly record struct Foot(Vector3 Ankle, Vector3 Angles)
    {
        public Foot Mirrored => new(On(Left, Ankle), Reflect(Angles));

        public static Foot Down(float x, float z, float yaw = 0) => Up(x, 0, z, 0, yaw);

        /// <summary>Lifted off the ground; a positive pitch points the toe down.</summary>
        public static Foot Up(float x, float lift, float z, float pitch, float yaw = 0) =>
            new(new(x, AnkleAt.Y + lift, z), new(pitch, yaw, 0));

        public static Foot Lerp(Foot a, Foot b, float t) => new(Vector3.Lerp(a.Ankle, b.Ankle, t), Vector3.Lerp(a.Angles, b.Angles, t));
    }

    /// <summary>Degrees: forward, out to the side, at the elbow, and outwards about the upper arm.</summary>
    public readonly record struct Arm(float Swing, float Lift, float Bend, float Twist = 0)
    {
        public static Arm Lerp(Arm a, Arm b, float t) =>
            new(float.Lerp(a.Swing, b.Swing, t), float.Lerp(a.Lift, b.Lift, t),
                float.Lerp(a.Bend, b.Bend, t), float.Lerp(a.Twist, b.Twist, t));
    }
}
