namespace Ravelund.Game.MatchScreens;

/// <summary>The skeleton that all footballers share. At rest he stands straight, his arms hang down, and no bone is turned.</summary>
static class FootballerRig
{
    public const string Pelvis = "Root_M";
    public const string Spine = "Spine_M";
    public const string Chest = "Chest_M";
    public const string Head = "Head_M";
    public const int Left = -1;
    public const int Right = 1;

    // The joints of the right side, and those in the middle.
    public static readonly Vector3 PelvisAt = new(0, 2.05f, 0);
    public static readonly Vector3 HipAt = new(0.27f, 1.96f, 0);
    public static readonly Vector3 KneeAt = new(0.27f, 1.11f, 0);
    public static readonly Vector3 AnkleAt = new(0.27f, 0.26f, 0);
    public static readonly Vector3 ShoulderAt = new(0.6f, 3.06f, 0);
    public static readonly Vector3 ElbowAt = new(0.6f, 2.42f, 0);
    public static readonly Vector3 WristAt = new(0.6f, 1.88f, 0);

    static readonly Joint[] Joints =
    [
        new(Pelvis, null, PelvisAt), new(Spine, Pelvis, new(0, 2.35f, 0)), new(Chest, Spine, new(0, 2.75f, 0)),
        new(Head, Chest, new(0, 3.45f, 0)), .. Limbs(Left), .. Limbs(Right),
    ];

    public static string Hip(int side) => Sided("Hip", side);

    public static string Knee(int side) => Sided("Knee", side);

    public static string Ankle(int side) => Sided("Ankle", side);

    public static string Toes(int side) => Sided("Toes", side);

    public static string Shoulder(int side) => Sided("Shoulder", side);

    public static string Elbow(int side) => Sided("Elbow", side);

    /// <summary>A point of the right side, on the given one.</summary>
    public static Vector3 On(int side, Vector3 point) => point.WithX(point.X * side);

    public static BoneBlend Follow(string bone) => new(IndexOf(bone));

    /// <summary>Skin that follows one bone above a height and another below it, and bends over <paramref name="span"/> between.</summary>
    public static Func<Vector3, BoneBlend> Bend(string upper, string lower, float height, float span)
    {
        var (first, second) = (IndexOf(upper), IndexOf(lower));
        return point => new(first, second, Ease.InOutSine.At(Maths.InverseLerp(height + span / 2, height - span / 2, point.Y)));
    }

    /// <summary>Makes the bones under <paramref name="body"/>, and gives them in the order of their indices.</summary>
    public static List<Spatial> Build(Spatial body)
    {
        List<Spatial> bones = [];
        foreach (var joint in Joints)
        {
            var (parent, origin) = joint.Parent is { } name ? (bones[IndexOf(name)], Joints[IndexOf(name)].At) : (body, Vector3.Zero);
            bones.Add(parent.Add(new Spatial { Name = joint.Name, LocalPosition = joint.At - origin }));
        }
        return bones;
    }

    static byte IndexOf(string bone) => (byte)Array.FindIndex(Joints, joint => joint.Name == bone);

    static string Sided(string bone, int side) => bone + (side == Left ? "_L" : "_R");

    static Joint[] Limbs(int side) =>
    [
        new(Hip(side), Pelvis, On(side, HipAt)), new(Knee(side), Hip(side), On(side, KneeAt)),
        new(Ankle(side), Knee(side), On(side, AnkleAt)), new(Toes(side), Ankle(side), On(side, AnkleAt + new Vector3(0, -0.2f, 0.2f))),
        new(Shoulder(side), Chest, On(side, ShoulderAt)), new(Elbow(side), Shoulder(side), On(side, ElbowAt)),
    ];

    sealed record Joint(string Name, string? Parent, Vector3 At);
}
