/*
 * Models the hair on the head's mesh, in the style that the look names. AddHair sets the paint and
 * runs one style, which as a rule lays a Cap over the skull and then adds tufts, tubes or spheres.
 * Places come from Skull, by a bearing in degrees from the face, a height, and a distance from the
 * scalp. Negative distances sink roots below the surface, so that no gap shows.
 */
using static Ravelund.Game.MatchScreens.FootballerLook;

namespace Ravelund.Game.MatchScreens;

sealed partial class HeadShape
{
    // How far down the hair grows, every 15 degrees from the forehead, by the sideburn and over the ear to the nape.
    static readonly float[] Hairline = [45, 45, 44, 40, 26, -2, 11, 6, -22, -36, -42, -44, -44];

    // Black hair is lifted a little, or its ink line would not show.
    Colour HairColour => Colour.Lerp(look.HairColour, Colour.White, 0.06f);

    void AddHair()
    {
        // Set before the style runs, so its parts share it: the hair lightens with height, from
        // nothing at 40 to 14% white at 110.
        mesh.Paint(point => Colour.Lerp(HairColour, Colour.White, 0.14f * Maths.InverseLerp(40, 110, point.Y)));
        Action? style = look.HairStyle switch
        {
            Hair.Buzz => () => Stubbled(share: 0.85f, thickness: 3.5f),
            Hair.Short => Short,
            Hair.Quiff => Quiff,
            Hair.Spiky => Spiky,
            Hair.Mohawk => Mohawk,
            Hair.Curly => () => Curls(depth: 5, size: 17, lowest: 5),
            Hair.Afro => () => Curls(depth: 11, size: 29, lowest: 0),
            Hair.Long => Long,
            Hair.Dreads => Dreads,
            Hair.Bun => Bun,
            _ => null,
        };
        style?.Invoke();
    }

    /// <summary>
    /// Folds a bearing onto 0 to 180 and takes the nearest of the 13 entries, so both sides are
    /// alike: 258 becomes 102, which picks entry 7, a height of 6.
    /// </summary>
    static float HairlineAt(float bearing) => Hairline[Maths.RoundToInt(MathF.Abs(Maths.DeltaAngle(0, bearing)) / 15)];

    /// <summary>
    /// Spreads the count evenly with both ends included; it must be at least 2, since it is divided
    /// by one less.
    /// </summary>
    static IEnumerable<float> Bearings(float from, float to, int count) =>
        Enumerable.Range(0, count).Select(i => Maths.Lerp(from, to, i / (count - 1f)));

    void Cap(float thickness)
    {
        const int rows = 7;
        mesh.Surface(24, rows, (u, v) =>
        {
            // The first row lies 2 under the skin and the second at the same height just above it,
            // which gives the hair a closed edge. With a thickness of 9 the rows lie at -2, 5.4
            // and then 9, up to the crown.
            var (bearing, row) = (180 - 360 * u, v * rows);
            var height = Maths.Lerp(HairlineAt(bearing), Crown, Ease.OutSine.At(MathF.Max(row - 1, 0) / (rows - 1)));
            return Skull(bearing, height, row < 0.5f ? -2 : row < 1.5f ? MathF.Max(2, thickness * 0.6f) : thickness);
        });
    }

    /// <summary>
    /// The group confines the stubble's paint, so a mohawk's crest still gets the hair's own.
    /// </summary>
    void Stubbled(float share, float thickness) => mesh.Group(_ =>
    {
        mesh.Paint(Colour.Lerp(look.Skin, look.HairColour, share));
        Cap(thickness);
    });

    void Nape(float radius)
    {
        foreach (var bearing in Bearings(140, 220, 4))
            mesh.Tuft(Skull(bearing, 10, -4), Skull(bearing, -22, 6), Skull(bearing, -50, 5), radius);
    }

    void Short()
    {
        Cap(9);
        Nape(15);
        // Each lock of the fringe is rooted 25 degrees to one side of its bearing and ends 22 to
        // the other, which sweeps it across the forehead.
        foreach (var bearing in Bearings(48, -30, 4))
            mesh.Tuft(Skull(bearing + 25, 70, -3), Skull(bearing + 4, 58, 17), Skull(bearing - 22, 33, 5), 18);
        mesh.Tuft(Skull(20, 66), Skull(70, 66, 12), Skull(80, 56, 26), 15).Tuft(Skull(170, 66), Skull(150, 66, 14), Skull(120, 60, 26), 12);
    }

    void Quiff()
    {
        Cap(8);
        Nape(14);
        foreach (var x in (float[])[30, 8, -16])
            mesh.Tuft(new(x, 54, 30), new(x + 4, 96, 58), new(x - 34, 104 - x * 0.3f, 30), 23);
        foreach (var x in (float[])[20, -20])
            mesh.Tuft(new(x, 68, 20), new(x, 86, -10), new(x - 8, 72, -52), 20);
    }

    void Spiky()
    {
        Cap(7);
        Nape(14);
        foreach (var (height, count, from) in ((float, int, float)[])[(70, 4, 20), (56, 8, 0), (30, 5, 85)])
        {
            // A start up to 45 makes a full ring that ends one step short of its first spike: 4
            // from 20 gives 20, 110, 200 and 290. A start of 85 runs only to 275, round the back,
            // and leaves the face free.
            foreach (var bearing in Bearings(from, 360 - (from > 45 ? from : 360f / count - from), count))
                mesh.Tuft(Skull(bearing, height, -4), Skull(bearing, height, 14), Skull(bearing, height, 30) + Vector3.Up * 14, 16);
        }
        foreach (var bearing in Bearings(-36, 36, 3))
            mesh.Tuft(Skull(bearing, 62, -3), Skull(bearing, 50, 10), Skull(bearing - 5, 31, 4), 14);
    }

    void Mohawk()
    {
        Stubbled(share: 0.4f, thickness: 2);
        (float, float)[] crest = [(0, 48), (0, 62), (0, 72), (180, 72), (180, 61), (180, 42), (180, 16), (180, -12)];
        foreach (var (bearing, height) in crest)
        {
            // Spikes grow with height, from 20 out at the nape to about 39 at the top, and lean up
            // and back.
            var tip = Skull(bearing, height, 20 + MathF.Max(height, 0) * 0.27f) + new Vector3(0, 6, -10);
            mesh.Tuft(Skull(bearing, height, -8), Skull(bearing, height, 18), tip, 18);
        }
    }

    void Curls(float depth, float size, float lowest)
    {
        Cap(depth + size * 0.55f);
        foreach (var (height, count) in ((float, int)[])[(72, 3), (57, 10), (32, 12), (lowest, 10)])
        {
            // Each ring stops one step before its start, so no curl is doubled. Curls less than 10
            // above the hairline are dropped: at height 32 none grows over the forehead, where 55
            // is needed.
            foreach (var bearing in Bearings(height, height + 360 - 360f / count, count).Where(at => height > HairlineAt(at) + 10))
                mesh.At(Skull(bearing, height, depth)).Sphere(size, 10);
        }
    }

    void Long()
    {
        Cap(9);
        foreach (var bearing in Bearings(102, 258, 9))
        {
            var widest = Skull(bearing, 5, 12);
            // The sixth power keeps a strand near its full 19 for most of its length, then narrows
            // it to 5 at the end.
            mesh.Tube(Sculpting.Bow(Skull(bearing, 52, -8), widest, (widest * 0.9f).WithY(-80), 5), t => 19 - 14 * MathF.Pow(t, 6), 6);
        }
        foreach (var side in (int[])[FootballerRig.Left, FootballerRig.Right])
            mesh.Tuft(Skull(side * 12, 64, -4), Skull(side * 52, 50, 26), Skull(side * 74, -32, 9), 18);
    }

    void Dreads()
    {
        Cap(5);
        // The cosine takes the bearing's number as radians, so neighbouring locks end unevenly,
        // between -51 and -33.
        foreach (var bearing in Bearings(82, 278, 10))
            Lock(bearing, Skull(bearing, 0, 17).WithY(-42 - 9 * MathF.Cos(bearing)), height: 52, above: 36);
        // The fringe ends at 44 over the nose but at 11.6 by 54 degrees, so it hangs lower at the
        // temples.
        foreach (var bearing in Bearings(-54, 54, 5))
            Lock(bearing, Skull(bearing, 44 - bearing * bearing / 90, 8), height: 66, above: 20);

        void Lock(float bearing, Vector3 end, float height, float above) => mesh.Tube(
            Sculpting.Bow(Skull(bearing, 73, 2), Skull(bearing, height, above), end, 7),
            t => t < 1 ? 9.5f + float.CosPi(7 * t) : 6,
            sides: 6);
    }

    void Bun()
    {
        // The shirt's colour is set after the bun's sphere, so only the band around its base takes
        // it.
        Cap(7);
        mesh.At(Skull(180, 70, 23)).Sphere(23, 10)
            .Paint(look.Shirt).At(Skull(180, 70, 9), new Vector3(-20, 0, 0)).Torus(17, 5, 10, 5);
    }
}
