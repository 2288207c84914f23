/*
 * Builds a footballer's skinned mesh from his look: Build adds the trunk, then an arm, a leg and a
 * boot for each side, and last the head. All parts go into one MeshBuilder, whose placement, paint
 * and skinning stay set until the next call changes them, so the order of the chained calls
 * matters. Heights are those of FootballerRig's joints at rest, and the bends between bones are
 * placed by them. Most surfaces take a plain vertex colour, while the shirt is printed from
 * FootballerTexture.
 */
using static Ravelund.Game.MatchScreens.FootballerRig;

namespace Ravelund.Game.MatchScreens;

/// <summary>Models a footballer in his kit, as one skinned mesh.</summary>
sealed class BodyShape
{
    const int TrunkSides = 16;
    const int LimbSides = 10;
    const float ShirtHem = 2.02f;
    const float ShirtTop = 3.36f;

    static readonly Vector3 HeadAt = new(0, 4.08f, 0.04f);
    static readonly Colour Sole = Colour.Hex(0xF4F7FB);

    /// <summary>
    /// Starts on the texture's white spot, so that vertex colours come out unchanged wherever no
    /// other texture position is given.
    /// </summary>
    readonly MeshBuilder mesh = new MeshBuilder().Uv(FootballerTexture.Blank);
    readonly FootballerLook look;
    readonly float girth;

    BodyShape(FootballerLook look)
    {
        this.look = look;
        girth = look.Build switch { FootballerLook.Physique.Slim => 0.9f, FootballerLook.Physique.Stocky => 1.14f, _ => 1 };
    }

    /// <summary>The upper of a boot, around its ankle. It is lofted from heel to toe, so "ahead" is down.</summary>
    public static Mesh Boot { get; } = new MeshBuilder().At(default, new Vector3(90, 0, 0)).Loft(LimbSides,
        new(-0.22f, 0, 0, 0.1f), new(-0.19f, 0.12f, 0.12f, 0.09f), new(-0.08f, 0.175f, 0.18f, 0.06f), new(0.08f, 0.185f, 0.18f, 0.06f),
        new(0.26f, 0.2f, 0.135f, 0.105f), new(0.43f, 0.18f, 0.11f, 0.125f), new(0.54f, 0.11f, 0.07f, 0.14f), new(0.58f, 0, 0, 0.15f))
        .Build();

    /// <summary>
    /// Widens the body across and in depth but not in height, so the joint heights used for bending
    /// fit every build.
    /// </summary>
    Vector3 Girth => new(girth, 1, girth);

    public static Mesh Build(FootballerLook look)
    {
        var body = new BodyShape(look);
        body.AddTrunk();
        foreach (var side in (int[])[Left, Right])
        {
            body.AddArm(side);
            body.AddLeg(side);
            body.AddBoot(side);
        }
        // HeadShape models in units of its own, which Unit scales to the body's; the whole head
        // follows one bone.
        body.mesh.Skin(Follow(Head)).At(HeadAt, scale: new(HeadShape.Unit)).Group(head => HeadShape.Build(head, look));
        return body.mesh.Build();
    }

    void AddTrunk()
    {
        // The two bends meet at 2.5 without a crease: the waist blends from 2.1 to 2.5 and the
        // ribs from 2.5 to 3, so at 2.5 both give the spine alone.
        var (waist, ribs) = (Bend(Spine, Pelvis, 2.3f, 0.4f), Bend(Chest, Spine, 2.75f, 0.5f));
        var shirt = new MeshBuilder().Loft(TrunkSides,
            new(ShirtHem + 0.03f, 0.4f, 0.25f), new(ShirtHem, 0.55f, 0.385f), new(2.14f, 0.535f, 0.375f), new(2.35f, 0.49f, 0.345f),
            new(2.6f, 0.51f, 0.36f, 0.01f), new(2.85f, 0.56f, 0.38f, 0.02f), new(3.08f, 0.58f, 0.34f, 0.01f), new(3.24f, 0.5f, 0.26f),
            new(3.33f, 0.3f, 0.21f), new(ShirtTop, 0.15f));
        mesh.At(default, scale: Girth).Skin(point => point.Y < 2.5f ? waist(point) : ribs(point))
            .Printed(shirt, vertex => FootballerTexture.OnShirt(vertex.Uv.X, Maths.InverseLerp(ShirtHem, ShirtTop, vertex.Position.Y)));

        // No new placement is set here, so the shorts and then the neck keep the girth given to
        // the shirt.
        mesh.Paint(look.Shorts).Skin(Follow(Pelvis))
            .Loft(TrunkSides, new(1.56f, 0), new(1.62f, 0.2f, 0.22f), new(1.8f, 0.46f, 0.32f), new(2.15f, 0.48f, 0.33f));
        mesh.Paint(FootballerTexture.Shaded(look.Skin, 0.5f)).Skin(Bend(Head, Chest, 3.45f, 0.2f))
            .Loft(LimbSides, new(3.25f, 0.21f), new(3.42f, 0.19f), new(3.65f, 0.21f));
        mesh.Paint(look.Trim).Skin(Follow(Chest)).At(new(0, 3.32f, 0.01f), new Vector3(12, 0, 0), Girth).Torus(0.23f, 0.055f, 12, 5);
    }

    void AddArm(int side)
    {
        // With halves, the left sleeve takes the trim colour, to match the half of the shirt that
        // is painted on his left. The cuff takes whichever of the two colours the sleeve does not.
        var sleeve = look.Pattern == FootballerLook.KitPattern.Halves && side == Left ? look.Trim : look.Shirt;
        // Moves the arm out or in with the trunk's width: a stocky build gives 0.6 + 0.14 * 0.3 =
        // 0.642. The bones stay where they are.
        var reach = ShoulderAt.X + (girth - 1) * 0.3f;
        mesh.At(new(side * reach, 0, 0), scale: Girth).Skin(Follow(Shoulder(side)))
            .Paint(sleeve).Loft(LimbSides,
                new(2.68f, 0.2f), new(2.86f, 0.21f), new(3.04f, 0.215f, Aside: -0.02f * side), new(3.17f, 0.19f, Aside: -0.07f * side),
                new(3.25f, 0.12f, Aside: -0.14f * side), new(3.28f, 0, Aside: -0.22f * side))
            .Paint(sleeve == look.Trim ? look.Shirt : look.Trim).Loft(LimbSides, new(2.61f, 0.12f), new(2.6f, 0.195f), new(2.68f, 0.2f));
        mesh.Paint(look.Skin).Skin(Bend(Shoulder(side), Elbow(side), ElbowAt.Y, 0.3f)).Loft(LimbSides,
            new(1.82f, 0.1f), new(1.95f, 0.105f), new(2.18f, 0.145f), new(2.32f, 0.148f), new(2.42f, 0.138f), new(2.52f, 0.148f),
            new(2.72f, 0.16f));

        // The hand is modelled once, with its thumb ahead and inwards, and a scale of -1 mirrors
        // it for the left.
        mesh.Skin(Follow(Elbow(side))).At(new(side * reach, WristAt.Y, 0), scale: new(side, 1, 1)).Group(hand =>
        {
            hand.At(new(0, -0.12f, 0), scale: new(0.115f, 0.17f, 0.16f)).Sphere(1, 8).At(Vector3.Zero)
                .Tube([new(-0.03f, -0.04f, 0.08f), new(-0.07f, -0.12f, 0.19f), new(-0.11f, -0.21f, 0.19f)], t => 0.062f - 0.016f * t, 5);
            // The outer fingers sit 0.016 higher than the inner ones, because the height rises
            // with the distance from the middle.
            foreach (var z in (float[])[-0.096f, -0.032f, 0.032f, 0.096f])
                hand.At(new(-0.025f, -0.24f + MathF.Abs(z) * 0.25f, z), new Vector3(0, 0, -35), new(0.085f, 0.125f, 0.05f)).Sphere(1, 6);
        });
    }

    void AddLeg(int side)
    {
        // The leg takes 70% of the extra girth, so 1.14 becomes 1.098. The sock and its
        // turned-down top share the same ring at 0.83, where both follow the knee bone alone, so
        // they do not part when the leg bends.
        var knee = Bend(Hip(side), Knee(side), KneeAt.Y, 0.36f);
        mesh.At(On(side, HipAt).WithY(0), scale: Vector3.Lerp(Vector3.One, Girth, 0.7f))
            .Paint(look.Shorts).Skin(Bend(Pelvis, Hip(side), HipAt.Y, 0.36f))
            .Loft(LimbSides, new(1.45f, 0.18f), new(1.42f, 0.275f, 0.3f), new(1.52f, 0.275f, 0.305f), new(1.75f, 0.26f, 0.3f),
                new(1.95f, 0.235f, 0.27f, Aside: -0.02f * side), new(2.1f, 0.13f, 0.16f, Aside: -0.05f * side))
            .Paint(look.Skin).Skin(knee)
            .Loft(LimbSides, new(0.88f, 0.17f), new(1, 0.172f), new(1.11f, 0.18f, 0.19f, 0.01f), new(1.22f, 0.195f), new(1.36f, 0.215f),
                new(1.55f, 0.225f))
            .Paint(look.Socks == look.Trim ? look.Shirt : look.Trim)
            .Loft(LimbSides, new(0.83f, 0.197f, 0.207f, -0.015f), new(0.94f, 0.195f, 0.2f, -0.005f), new(0.95f, 0.15f))
            .Paint(look.Socks).Skin(Bend(Knee(side), Ankle(side), AnkleAt.Y + 0.06f, 0.2f))
            .Loft(LimbSides, new(0.2f, 0.135f), new(0.32f, 0.135f), new(0.45f, 0.145f), new(0.68f, 0.19f, 0.205f, -0.02f),
                new(0.83f, 0.197f, 0.207f, -0.015f));
    }

    void AddBoot(int side) => mesh.Skin(Follow(Ankle(side))).At(On(side, AnkleAt)).Group(boot =>
    {
        boot.Paint(look.Boots).Add(Boot)
            .Paint(Sole).At(0, -0.26f, 0.17f).Loft(12, new(0, 0), new(0, 0.19f, 0.39f), new(0.055f, 0.2f, 0.41f), new(0.06f, 0));
        // The laces keep the sole's paint, the last one set. Each is 0.037 lower and 0.08 further
        // ahead than the one before.
        for (var lace = 0; lace < 3; lace++)
            boot.At(new(0, 0.075f - lace * 0.037f, 0.18f + lace * 0.08f), new Vector3(22, 0, 0), new(0.1f, 0.018f, 0.024f)).Sphere(1, 4);
    });
}
