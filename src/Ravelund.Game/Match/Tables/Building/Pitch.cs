/*
 * Paints the striped cloth as a picture, and builds the meshes of the cloth and of the white lines
 * above it. AddCloth turns the plan's triangles into vertices with texture positions and light,
 * while AddMarkings lays flat shapes just over them. TableModel calls both and gives the cloth its
 * material separately, so the picture can change without a new mesh.
 */
using SkiaSharp;

namespace Ravelund.Game.Match;

/// <summary>The cloth as a football pitch. The markings are drawn over it, so a room may lay any cloth that it likes.</summary>
public static class Pitch
{
    /// <summary>
    /// Must divide 768 evenly, as it does with 64 rows each: with 10, stripes 76 rows high would
    /// start at 76 and 153 and leave row 152 bare.
    /// </summary>
    const int Stripes = 12;
    const int Flecks = 9000;
    const float LineWidth = 0.08f;
    const float LineHeight = 0.01f;
    const float CentreCircle = 1.6f;

    /// <summary>A cloth covers the pitch and this much beyond it, to reach into the pockets.</summary>
    const float Overlap = 1.2f;

    public static Sprite Grass { get; } = Mown(Colour.Hex(0x4DBD4A), Colour.Hex(0x3BA43F));

    /// <summary>A cloth in stripes of two colours, for a room's <see cref="Room.tableTexture"/>.</summary>
    public static Sprite Mown(Colour light, Colour dark) => Sprite.Painted(512, 768, canvas =>
    {
        using var paint = new SKPaint();
        for (var stripe = 0; stripe < Stripes; stripe++)
        {
            paint.Color = (stripe % 2 == 0 ? light : dark).ToSkia();
            canvas.DrawRect(0, stripe * 768 / Stripes, 512, 768 / Stripes, paint);
        }

        // The fixed seed gives the same flecks at every painting.
        var random = new Random(Stripes);
        for (var fleck = 0; fleck < Flecks; fleck++)
        {
            // The upper bound is exclusive, so alpha runs from 4 to 12 of 255.
            paint.Color = (fleck % 2 == 0 ? SKColors.White : SKColors.Black).WithAlpha((byte)random.Next(4, 13));
            canvas.DrawRect(random.Next(512), random.Next(768), 1, random.Next(2, 6), paint);
        }
    });

    internal static void AddCloth(MeshBuilder mesh, TablePlan plan)
    {
        // At the side cushion's nose line, across.X is 1 / 1.2 = 0.83, which puts the texture
        // position at 0.92 and leaves the rest for the pockets.
        var reach = new Vector2(plan.HalfWidth, plan.HalfLength) * Overlap;
        MeshVertex[] corners = [.. plan.Cloth().Select(Corner)];
        mesh.Add(corners, [.. Enumerable.Range(0, corners.Length)]);

        // The floodlights are trained on the centre spot.
        MeshVertex Corner(Vector3 point)
        {
            var across = new Vector2(point.X, point.Z) / reach;
            // Light is set per vertex and blended between them; it is full at the centre because
            // the cloth's large fan has its hub there.
            var light = 1 - 0.1f * across.Length();
            return new(point, Vector3.Up, (across + Vector2.One) / 2, new(light, light, light));
        }
    }

    internal static void AddMarkings(MeshBuilder mesh, TablePlan plan)
    {
        mesh.Paint(0xEDF7EC).At(0, LineHeight, 0)
            .Floor(2 * (plan.HalfWidth - 0.2f), LineWidth)
            .Disc(CentreCircle + LineWidth / 2, CentreCircle - LineWidth / 2, sides: 64)
            .Disc(0.13f);
        // One end is built towards positive Z, and the half turn makes the other.
        foreach (var yaw in (float[])[0, 180])
            mesh.At(Vector3.Up * LineHeight, angles: new(0, yaw, 0)).Group(half => AddGoalEnd(half, plan));
    }

    static void AddGoalEnd(MeshBuilder mesh, TablePlan plan)
    {
        const float arcRadius = 1.45f;
        const float arcDegrees = 56;
        var boxFront = BallSet.SpotDistance + 0.95f;
        AddBox(plan.HalfWidth * 0.58f, boxFront);
        AddBox(plan.HalfWidth * 0.28f, plan.HalfLength - 1.05f);

        // Lies 1.45 * cos 56° = 0.81 behind the box's front line, so that the arc, 56 degrees to
        // either side, ends on that line.
        var penaltySpot = new Vector3(0, 0, boxFront + arcRadius * MathF.Cos(arcDegrees * Maths.ToRadians));
        mesh.At(penaltySpot).Disc(0.1f).Surface(20, 1, (u, v) =>
            Quaternion.Euler(0, 180 + (2 * u - 1) * arcDegrees, 0) * Vector3.Forward * (arcRadius + (v - 0.5f) * LineWidth));

        void AddBox(float halfWidth, float front)
        {
            // Longer by one line width, to fill the corners where the side lines are centred on
            // the box's edges.
            mesh.At(0, 0, front).Floor(2 * halfWidth + LineWidth, LineWidth);
            foreach (var x in (float[])[-halfWidth, halfWidth])
                mesh.At(x, 0, (front + plan.HalfLength) / 2).Floor(LineWidth, plan.HalfLength - front);
        }
    }
}
