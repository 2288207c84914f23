/*
 * Models the items' meshes once, for ChallengeItems to share between items. Each is a chain on a
 * MeshBuilder, where a Paint or an At holds for the shapes after it until the next one, and At
 * counts from the mesh's origin, not from the shape before. The sizes also shape the colliders, so
 * changing one calls for a look at the fixed numbers in its mesh. Static fields are set in the
 * order written: the sizes must stay above the meshes that read them, or those would be built from
 * zeros.
 */
namespace Ravelund.Game.Guided;

/// <summary>The shapes of the challenges' items, each standing on its origin. What is white takes an item's colour.</summary>
static class ItemMeshes
{
    public const float GateWidth = 3.2f;
    public const float ZoneRadius = 2.1f;
    public const float PuddleRadius = 1.2f;

    const int White = 0xFFFFFF;
    const int Orange = 0xFF7A1A;
    const int Red = 0xE8352B;
    const int Blue = 0x2A86F0;
    const int Steel = 0x44506B;

    // Clear of the pitch's markings, which lie just over the cloth.
    const float PaintHeight = 0.03f;

    public static readonly Vector3 ConeSize = new(0.95f, 1.4f, 0.95f);
    public static readonly Vector3 CrateSize = new(1.2f);
    public static readonly Vector3 CupSize = new(0.7f, 1.15f, 0.7f);
    public static readonly Vector3 WallSize = new(3.3f, 0.9f, 0.4f);
    public static readonly Vector3 DefenderSize = new(1, 2.5f, 0.5f);
    public static readonly Vector3 NetSize = new(4, 2.1f, 1.7f);

    public static readonly Mesh Patch = new MeshBuilder().At(0, PaintHeight, 0).Floor(1, 1).Build();

    /// <summary>
    /// The slices meet without a gap: the first is centred at 0.33 and 0.46 high, so it ends at
    /// 0.56, where the next begins with the same radius, 0.28. The tip ends at 1.4, the height in
    /// ConeSize.
    /// </summary>
    public static readonly Mesh Cone = new MeshBuilder()
        .Paint(Orange).At(0, 0.05f, 0).RoundedBox(ConeSize with { Y = 0.1f }, 0.04f)
        .At(0, 0.33f, 0).Cone(0.39f, 0.46f, 0.28f)
        .Paint(White).At(0, 0.74f, 0).Cone(0.28f, 0.36f, 0.195f)
        .Paint(Orange).At(0, 1.16f, 0).Cone(0.195f, 0.48f, 0.08f)
        .Build();

    /// <summary>
    /// A side brings only one upright, at x = 0.52; the four quarter turns of Around give each
    /// corner its own. The frame's outer face is at 0.52 + 0.08 = 0.6, half of CrateSize, and the
    /// slanting brace sits 0.02 behind it.
    /// </summary>
    public static readonly Mesh Crate = Around(
        new MeshBuilder().Paint(0xE0A65C).At(0, 0.6f, 0).Box(CrateSize - new Vector3(0.1f)).Paint(0xA96A2C),
        side => side
            .At(0, 0.09f, -0.52f).Box(1.2f, 0.18f, 0.16f)
            .At(0, 1.11f, -0.52f).Box(1.2f, 0.18f, 0.16f)
            .At(0.52f, 0.6f, -0.52f).Box(0.16f, 0.84f, 0.16f)
            .At(new(0, 0.6f, -0.54f), angles: new(0, 0, 45)).Box(1.3f, 0.16f, 0.08f));

    public static readonly Mesh Cup = new MeshBuilder()
        .Paint(0x3A2A22).At(0, 0.09f, 0).RoundedBox(CupSize with { Y = 0.18f }, 0.04f)
        .Paint(0xFFC92B).At(0, 0.18f, 0)
        .Lathe([new(0.26f, 0), new(0.08f, 0.12f), new(0.08f, 0.3f), new(0.3f, 0.46f), new(0.39f, 0.7f), new(0.41f, 0.97f), new(0, 0.85f)])
        .At(new(-0.42f, 0.86f, 0), angles: new(90, 0, 0)).Torus(0.17f, 0.045f, 14, 6)
        .At(new(0.42f, 0.86f, 0), angles: new(90, 0, 0)).Torus(0.17f, 0.045f, 14, 6)
        .Build();

    public static readonly Mesh Wall = StripedWall();
    public static readonly Mesh Defender = Dummy(Blue, armAngle: 12).Build();

    /// <summary>
    /// The gloves sit where the raised arms end, so they must move if the angle of 150 does. An arm
    /// ends 0.35 + 0.425 = 0.775 from its shoulder, which puts the hand at x = 0.48 + 0.39 = 0.87
    /// and y = 1.75 + 0.67 = 2.42.
    /// </summary>
    public static readonly Mesh Keeper = Dummy(0xFFD21F, armAngle: 150)
        .Paint(White).At(-0.88f, 2.42f, 0).Sphere(0.19f, 10).At(0.88f, 2.42f, 0).Sphere(0.19f, 10)
        .Build();

    /// <summary>
    /// The string runs from -0.2 to 0.3, so its end still reaches the ground when Floating's effect
    /// lifts the model by 0.2.
    /// </summary>
    public static readonly Mesh Balloon = new MeshBuilder()
        .Paint(White).At(new(0, 1.05f, 0), scale: new(1, 1.18f, 1)).Sphere(0.58f, 20)
        .At(0, 0.33f, 0).Cone(0.12f, 0.14f, 0.04f, 8)
        .At(0, 0.05f, 0).Cylinder(0.02f, 0.5f, 5)
        .Build();

    public static readonly Mesh Star =
        new MeshBuilder().Paint(White).At(0, 0.85f, 0).Extrude(Outline(10, i => i % 2 == 0 ? 0.78f : 0.36f), 0.26f).Build();

    public static readonly Mesh Gate = new MeshBuilder()
        .Paint(White).At(-GateWidth / 2, 1.1f, 0).Cylinder(0.12f, 2.2f, 10).At(GateWidth / 2, 1.1f, 0).Cylinder(0.12f, 2.2f, 10)
        .At(0, 2.25f, 0).RoundedBox(new(GateWidth + 0.5f, 0.5f, 0.24f), 0.1f)
        .At(0, PaintHeight, 0).Floor(GateWidth, 0.2f)
        .Paint(Steel).At(-GateWidth / 2, 0.1f, 0).Cone(0.3f, 0.2f, 0.16f, 12).At(GateWidth / 2, 0.1f, 0).Cone(0.3f, 0.2f, 0.16f, 12)
        .Build();

    public static readonly Mesh Net = GoalWithNet();

    public static readonly Mesh Zone = new MeshBuilder()
        .Paint(White).At(0, PaintHeight, 0)
        .Disc(ZoneRadius, ZoneRadius - 0.24f, 48).Disc(1.25f, 1.08f, 40).Disc(0.4f)
        .Build();

    /// <summary>
    /// Each layer lies a little higher than the one below, so that they do not flicker in one
    /// plane. The quarter turn about x lays the upright outline flat.
    /// </summary>
    public static readonly Mesh Puddle = new MeshBuilder()
        .Paint(0x5A3A1E).At(new(0, PaintHeight, 0), angles: new(90, 0, 0)).Extrude(Blob(PuddleRadius), 0.03f)
        .Paint(0x7C5630).At(new(0.05f, PaintHeight + 0.02f, 0), angles: new(90, 0, 0)).Extrude(Blob(PuddleRadius * 0.76f), 0.03f)
        .Paint(0xA07A4C).At(-0.25f, PaintHeight + 0.05f, 0.15f).Disc(0.34f, 0.27f).At(0.4f, PaintHeight + 0.05f, -0.3f).Disc(0.2f, 0.14f)
        .Build();

    static Vector2[] Outline(int corners, Func<int, float> radiusAt) =>
        [.. Enumerable.Range(0, corners).Select(i => radiusAt(i) * Heading(2f * i / corners))];

    /// <summary>
    /// Goes clockwise from straight up: 0 gives (0, 1) and 0.5 gives (1, 0). Outline passes 2 * i /
    /// corners, which makes one full round without repeating the first corner.
    /// </summary>
    static Vector2 Heading(float halfTurns) => new(float.SinPi(halfTurns), float.CosPi(halfTurns));

    /// <summary>
    /// The two waves fit the 36 corners exactly three and five times, so the outline closes without
    /// a step. The radius stays within 12% of the one asked for.
    /// </summary>
    static Vector2[] Blob(float radius) => Outline(36, i => radius * (1 + 0.07f * float.SinPi(i / 6f) + 0.05f * float.CosPi(i / 3.6f)));

    static Mesh Around(MeshBuilder builder, Action<MeshBuilder> buildSide)
    {
        for (var yaw = 0; yaw < 360; yaw += 90)
            builder.At(default, angles: new(0, yaw, 0)).Group(buildSide);
        return builder.Build();
    }

    static Mesh StripedWall()
    {
        const int stripes = 6;
        var (builder, width) = (new MeshBuilder(), WallSize.X / stripes);
        for (var i = 0; i < stripes; i++)
        {
            builder.Paint(i % 2 == 0 ? Red : White)
                .At((i + 0.5f) * width - WallSize.X / 2, WallSize.Y / 2, 0).Box(WallSize with { X = width });
        }
        return builder.Paint(Steel).At(0, 0.05f, 0).RoundedBox(new(WallSize.X, 0.1f, WallSize.Z + 0.16f), 0.04f).Build();
    }

    /// <summary>
    /// Returns the builder unbuilt, so that Keeper can add its gloves. The eyes are on the -z side,
    /// so the figure faces that way. An armAngle of 0 would let the arms hang straight down.
    /// </summary>
    static MeshBuilder Dummy(int shirt, float armAngle)
    {
        var builder = new MeshBuilder()
            .Paint(Steel).At(0, 0.07f, 0).RoundedBox(DefenderSize with { Y = 0.14f }, 0.06f)
            .Paint(White).At(-0.22f, 0.5f, 0).Capsule(0.15f, 0.95f).At(0.22f, 0.5f, 0).Capsule(0.15f, 0.95f)
            .Paint(Steel).At(0, 0.95f, 0).RoundedBox(new(0.82f, 0.42f, 0.42f), 0.12f)
            .Paint(0xF0C08C).At(0, 2.2f, 0).Sphere(0.31f)
            .Paint(Steel).At(-0.11f, 2.24f, -0.28f).Sphere(0.045f, 6).At(0.11f, 2.24f, -0.28f).Sphere(0.045f, 6)
            .Paint(shirt).At(0, 1.5f, 0).RoundedBox(new(0.88f, 0.86f, 0.46f), 0.18f);
        foreach (var side in (float[])[-1, 1])
        {
            builder.At(new(side * 0.48f, 1.75f, 0), angles: new(0, 0, side * armAngle))
                .Group(arm => arm.At(0, -0.35f, 0).Capsule(0.12f, 0.85f));
        }
        return builder;
    }

    static Mesh GoalWithNet()
    {
        const float mesh = 0.35f, cord = 0.035f;
        var (half, height, depth) = (NetSize.X / 2, NetSize.Y, NetSize.Z);
        var builder = new MeshBuilder().Paint(White)
            .At(-half, height / 2, -depth / 2).Cylinder(0.12f, height, 10).At(half, height / 2, -depth / 2).Cylinder(0.12f, height, 10)
            .At(new(0, height, -depth / 2), angles: new(0, 0, 90)).Capsule(0.12f, NetSize.X + 0.24f)
            .Paint(0xDCE6F5);
        // The slack of one cord lets the last upright in even if the added steps of a third drift
        // just past 2, and is too small to admit one more.
        for (var x = -half; x <= half + cord; x += NetSize.X / 12)
            builder.At(x, height / 2, depth / 2).Box(cord, height, cord).At(x, height, 0).Box(cord, cord, depth);
        for (var y = 0f; y <= height + cord; y += mesh)
        {
            builder.At(0, y, depth / 2).Box(NetSize.X, cord, cord)
                .At(-half, y, 0).Box(cord, cord, depth).At(half, y, 0).Box(cord, cord, depth);
        }
        // Starts one mesh behind the front, where the posts stand, and stops short of the back,
        // which has its cords already: z = -0.5, -0.15, 0.2 and 0.55.
        for (var z = mesh - depth / 2; z < depth / 2; z += mesh)
        {
            builder.At(0, height, z).Box(NetSize.X, cord, cord)
                .At(-half, height / 2, z).Box(cord, height, cord).At(half, height / 2, z).Box(cord, height, cord);
        }
        return builder.Build();
    }
}
