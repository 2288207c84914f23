/*
 * Builds a complete room in code, out of four meshes and one painted picture. Create puts the
 * models together, and Shared gets each mesh from the content library under a key of its own. The
 * ground, stands, fans and cones are laid out from the same radii and heights, so a change to one
 * constant moves everything that has to meet there. OnRing places points around the centre, and
 * PaintFans draws the strip that AddFans wraps around each tier.
 */
using SkiaSharp;

namespace Ravelund.Game.Foundation;

/// <summary>The room for when no other can be had: a small round stadium, full of fans, with a running track around the table.</summary>
public static class DefaultRoom
{
    /// <summary>How many times as wide as high one repeat of <see cref="Fans"/> is shown.</summary>
    internal const float FansAspect = FansInRow * 0.6f;

    /// <summary>
    /// AddStands divides this by its 24 hoardings, giving 2 facets each, so it must stay a multiple
    /// of 24 for the hoardings to line up with the round edges.
    /// </summary>
    const int Sides = 48;
    const float TrackInside = 14.5f;
    const float LaneWidth = 1.7f;
    /// <summary>
    /// The track ends at 14.5 + 4 * 1.7 = 21.3, which has to stay inside BowlRadius.
    /// </summary>
    const int Lanes = 4;

    // The stands start far enough out, and rise gently enough, for every camera to stay above them.
    const float BowlRadius = 27;
    const float HoardingHeight = 1.5f;
    const float TierDepth = 4.2f;
    const float TierHeight = 2.2f;
    const int Tiers = 8;
    /// <summary>
    /// Sets the picture's width, 12 * 64 = 768 pixels, and through FansAspect how wide a repeat is
    /// shown. It also seeds the fans' looks, so another count changes them all.
    /// </summary>
    const int FansInRow = 12;

    static readonly int[] Shirts = [0xFFD21F, 0xF5352B, 0x2F8BFF, 0xFFFFFF, 0x22B573, 0xFF8A2B];
    static readonly int[] Skins = [0xF6CFA8, 0xE0A878, 0xB5774A, 0x7A4A2C];
    static readonly int[] Hairs = [0x1B1B24, 0x4A2C18, 0xD9A640, 0xA8441C];

    /// <summary>A row of spectators, which repeats.</summary>
    internal static readonly Sprite Fans = Sprite.Painted(FansInRow * 64, 128, PaintFans);

    [Template("Prefabs/DefaultRoom")]
    public static Room Create() => new Room { tableTexture = Pitch.Grass, LocalPosition = Vector3.Up * Room.FloorHeight }.With(
        new Model(Shared("ground", AddGround)),
        new Model(Shared("stands", AddStands), new() { Unlit = true }),
        new Model(Shared("fans", AddFans), new() { Texture = Fans, Unlit = true }),
        new Model(Shared("kit", AddKit)));

    static Mesh Shared(string part, Action<MeshBuilder> build) =>
        ContentLibrary.Current.Shared($"default room/{part}", () => new MeshBuilder().Group(build).Build());

    static void AddGround(MeshBuilder mesh)
    {
        const float line = 0.12f;
        mesh.Paint(point => Colour.Lerp(Colour.Hex(0x3F64B5), Colour.Hex(0x2A458C), point.Length() / TrackInside));
        mesh.Disc(TrackInside, sides: Sides);
        // One pass more than there are lanes. Each draws a line and the lane outside it; the last
        // draws the outermost line and then plain ground out to the stands.
        for (var lane = 0; lane <= Lanes; lane++)
        {
            var inside = TrackInside + lane * LaneWidth;
            mesh.Paint(0xF2E9E4).Disc(inside + line, inside, Sides);
            mesh.Paint(lane < Lanes ? 0xCC5A3C : 0x2A458C).Disc(lane < Lanes ? inside + LaneWidth : BowlRadius, inside + line, Sides);
        }
    }

    static void AddStands(MeshBuilder mesh)
    {
        const int hoardings = 24;
        for (var i = 0; i < hoardings; i++)
        {
            // The colours run first, second, first, third. As 24 is a multiple of 4, the pattern
            // closes around the ring.
            var colour = Colour.Hex(i % 2 == 0 ? 0x1C66DE : i % 4 == 1 ? 0xFFC21A : 0xE9F1FF);
            mesh.Paint(point => Colour.Lerp(Colour.Hex(0x0B1733), colour, 0.6f + point.Y / 4));
            mesh.Surface(Sides / hoardings, 1, (u, v) => OnRing((i + u) / hoardings, BowlRadius, v * HoardingHeight));
        }
        for (var tier = 0; tier < Tiers; tier++)
        {
            var (radius, height) = (BowlRadius + tier * TierDepth, HoardingHeight + tier * TierHeight);
            mesh.Paint(point => Colour.Lerp(Colour.Hex(0x3A5AA6), Colour.Hex(0x16264F), (point.Length() - radius) / TierDepth));
            mesh.At(0, height, 0).Disc(radius + TierDepth, radius, Sides);
        }
        var (rim, top) = (BowlRadius + Tiers * TierDepth, HoardingHeight + Tiers * TierHeight);
        mesh.Paint(0xE9F1FF).At(0, top, 0).Surface(Sides, 1, (u, v) => OnRing(u, rim, v));
    }

    static void AddFans(MeshBuilder mesh)
    {
        for (var tier = 0; tier < Tiers; tier++)
        {
            // The fans stand at the back of their tier, where the next one begins. Tier 0 has them
            // at 31.2, from 1.5 up to 3.7, which fills the upright gap between the two steps.
            var radius = BowlRadius + (tier + 1) * TierDepth;
            // A whole number of repeats hides the seam where the ring closes. For tier 0, 196 /
            // 15.84 is 12.4, so 12 repeats, each stretched a little.
            var rows = MathF.Round(MathF.Tau * radius / (FansAspect * TierHeight));
            // Without the cast the division would be one of integers, and every tier would get the
            // first colour.
            mesh.Paint(Colour.Lerp(Colour.Hex(0xDDE2F2), Colour.Hex(0x7F8CBF), (float)tier / Tiers));
            // Each tier starts 0.37 of a picture further round, so that the same fan does not
            // stand above himself.
            mesh.Uv(new(tier * 0.37f, 0.01f, rows, 0.98f));
            mesh.At(0, HoardingHeight + tier * TierHeight, 0).Surface(Sides, 1, (u, v) => OnRing(u, radius, v * TierHeight));
        }
    }

    static void AddKit(MeshBuilder mesh)
    {
        const int cones = 16;
        for (var i = 0; i < cones; i++)
        {
            // The slab's centre at 0.04 is half its height, so it rests on the ground. The white
            // band is about 0.01 wider than the orange cone at that height, or the cone would hide
            // it.
            mesh.At(OnRing((i + 0.5f) / cones, TrackInside - 0.8f, 0)).Group(cone => cone
                .Paint(0xFF8A2B).At(0, 0.04f, 0).Box(0.7f, 0.08f, 0.7f).At(0, 0.45f, 0).Cone(0.28f, 0.8f, 0.05f, sides: 10)
                .Paint(0xFFFFFF).At(0, 0.5f, 0).Cone(0.185f, 0.18f, 0.135f, sides: 10));
        }
    }

    /// <summary>
    /// turn counts whole turns: 0 lies on +z and 0.25 on +x. SinPi and CosPi give the same point
    /// for 0 and 1, so rings close without a crack.
    /// </summary>
    static Vector3 OnRing(float turn, float radius, float height) =>
        new(float.SinPi(2 * turn) * radius, height, float.CosPi(2 * turn) * radius);

    static void PaintFans(SKCanvas canvas)
    {
        // A fixed seed gives the same crowd whenever the picture is painted.
        var random = new Random(FansInRow);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear(Colour.Hex(0x16264F).ToSkia());
        for (var fan = 0; fan < FansInRow; fan++)
        {
            // Each fan has a cell 64 wide and reaches at most 31 from its middle, so none is cut
            // at the seam of the repeat.
            var (x, y) = (fan * 64 + 32, 42 + random.Next(16));
            var (skin, hair) = (Skins[random.Next(Skins.Length)], Hairs[random.Next(Hairs.Length)]);
            if (fan % 3 == 1)
            {
                canvas.DrawRoundRect(x - 31, y - 30, 10, 66, 5, 5, In(skin));
                canvas.DrawRoundRect(x + 21, y - 30, 10, 66, 5, 5, paint);
            }
            // Fans 0 to 5 take shirts 0, 5, 4, 3, 2, 1, and the next six start from 1.
            canvas.DrawRoundRect(x - 28, y + 18, 56, 110, 18, 18, In(Shirts[(fan * 5 + fan / 6) % Shirts.Length]));
            // The order matters: the face covers the lower part of the hair and leaves a rim above
            // it.
            canvas.DrawOval(x, y - 5, 19, 19, In(hair));
            canvas.DrawOval(x, y + 3, 16, 17, In(skin));
            canvas.DrawCircle(x - 6, y, 2.2f, In(0x0B1733));
            canvas.DrawCircle(x + 6, y, 2.2f, paint);
            canvas.DrawOval(x, y + 10, 5, fan % 3 == 1 ? 4 : 2, paint);
        }

        // One paint serves for all shapes. A call that passes paint itself takes the colour set
        // last, so moving such a line changes its colour.
        SKPaint In(int rgb)
        {
            paint.Color = Colour.Hex(rgb).ToSkia();
            return paint;
        }
    }
}
