/*
 * Turns a TablePlan into the models that are drawn, one for each material that the table needs.
 * Create names the parts and gets each mesh through Shared, which runs one of the Add methods on a
 * fresh builder. Those methods take their lines from the plan's cushions and pockets and join them
 * with Band and Wall, so the order of the points decides which way a face looks. Lip stands apart,
 * since a Pocket owns its ring and hides it while lit.
 */
using SkiaSharp;

namespace Ravelund.Game.Match;

/// <summary>What is seen of a table: the pitch, advertising boards for cushions, and holes with golden rims.</summary>
static class TableModel
{
    const int Gold = 0xFFC21A;
    const int Blue = 0x1C66DE;
    const int Navy = 0x14295C;
    const int Ink = 0x0B1733;
    /// <summary>
    /// The picture is 9 times as long as it is high, and a board 0.8 high therefore needs 7.2 to
    /// show it unstretched.
    /// </summary>
    const float AdvertLength = 7.2f;
    const float ShadeWidth = 0.55f;
    const float Hover = 0.02f;
    /// <summary>
    /// Above the shade on the floor, which lies at 0.04, so that the shade does not cover the lid.
    /// </summary>
    const float PitDepth = TablePlan.FloorHeight + 0.06f;

    static readonly Sprite Advert = Sprite.Painted(1152, 128, PaintAdvert);

    public static IEnumerable<Model> Create(TablePlan plan, Material cloth)
    {
        return
        [
            new(Shared("cloth", mesh => Pitch.AddCloth(mesh, plan)), cloth),
            new(Shared("markings", mesh => Pitch.AddMarkings(mesh, plan))),
            new(Shared("frame", mesh => AddFrame(mesh, plan))),
            new(Shared("adverts", mesh => AddAdverts(mesh, plan)), new() { Texture = Advert, Unlit = true }),
            new(Shared("pits", mesh => AddPits(mesh, plan)), new() { Unlit = true, DoubleSided = true }),
            new(Shared("rims", mesh => AddRims(mesh, plan)), new() { Gloss = 0.5f }),
            new(Shared("shade", mesh => AddShade(mesh, plan)), new() { Unlit = true, Blend = Blend.Fade, Order = -2, DoubleSided = true }),
        ];

        // The key holds only the plan's two sizes and the part, so a builder must depend on
        // nothing else that can differ between tables.
        Mesh Shared(string part, Action<MeshBuilder> build) =>
            ContentLibrary.Current.Shared($"table/{plan.HalfWidth}x{plan.HalfLength}/{part}", () => new MeshBuilder().Group(build).Build());
    }

    /// <summary>The ring painted where the cloth ends, in the pocket's own space.</summary>
    public static Model Lip(PocketPlan pocket)
    {
        // The plan's points are in table space, but the pocket's node already stands at its
        // centre, which is taken off again here.
        var mesh = new MeshBuilder().Paint(Gold).At(-pocket.Centre);
        Band(mesh, pocket.Lip(PocketPlan.Radius + 0.11f, Hover), pocket.Lip(PocketPlan.Radius, Hover));
        Band(mesh, pocket.Lip(PocketPlan.Radius, Hover), pocket.Lip(PocketPlan.Radius - 0.03f, -0.07f));
        return new(mesh.Build());
    }

    // Seen from the front, both lines run to the right and the second lies above the first.
    static void Band(MeshBuilder mesh, Vector3[] lower, Vector3[] upper) =>
        mesh.Surface(lower.Length - 1, 1, (u, v) => (v == 0 ? lower : upper)[Maths.RoundToInt(u * (lower.Length - 1))]);

    /// <summary>
    /// Left and right are as seen from the side that shows; swapping them turns the wall round.
    /// </summary>
    static void Wall(MeshBuilder mesh, Vector3 left, Vector3 right, float bottom, float top) =>
        mesh.Face(left.WithY(bottom), left.WithY(top), right.WithY(top), right.WithY(bottom));

    static void AddFrame(MeshBuilder mesh, TablePlan plan)
    {
        foreach (var cushion in plan.Cushions)
        {
            MeshVertex[] top = [.. cushion.Top.Select(corner => new MeshVertex(corner, Vector3.Up, default, Colour.White))];
            // Sets the origin back, which the sights of the previous cushion have moved.
            mesh.At(0, 0, 0).Paint(0xE9F1FF).Add(top, [.. Enumerable.Range(0, top.Length)]);
            foreach (var (from, to) in cushion.Edges)
            {
                // Edges follow the outline, so the ones starting at End and at BackStart are the
                // two long sides. Their walls stop at the cloth's height, where AddAdverts goes on
                // with the boards.
                var bearsAdvert = from == cushion.End || from == cushion.BackStart;
                // The outline runs clockwise from above, so to someone outside the cushion the
                // edge's end is on the left.
                Wall(mesh.Paint(bearsAdvert ? Navy : Blue), to, from, TablePlan.FloorHeight, bearsAdvert ? 0 : CushionPlan.Height);
                mesh.Paint(0xFFFFFF).Tube([from.WithY(CushionPlan.Height - 0.02f), to.WithY(CushionPlan.Height - 0.02f)], 0.05f, sides: 6);
            }

            // The sights by which players judge a rebound.
            foreach (var share in (float[])[0.2f, 0.5f, 0.8f])
            {
                var sight = Vector3.Lerp(cushion.Start, cushion.End, share) + cushion.Outward * CushionPlan.Thickness / 2;
                mesh.Paint(Blue).At(sight.WithY(CushionPlan.Height + Hover / 2)).Disc(0.15f, sides: 4);
            }
        }

        foreach (var pocket in plan.Pockets)
        {
            var (foot, shoulder) = (pocket.Back(PocketPlan.WallRadius, TablePlan.FloorHeight), pocket.Back(PocketPlan.WallRadius, 0));
            // Back runs to the right only when seen from inside the hole. Giving the upper line
            // first turns the band to face outwards.
            Band(mesh.At(0, 0, 0).Paint(Navy), shoulder, foot);
            Band(mesh.Paint(Blue), pocket.Back(PocketPlan.WallRadius, CushionPlan.Height), shoulder);
        }
    }

    static void AddAdverts(MeshBuilder mesh, TablePlan plan)
    {
        foreach (var cushion in plan.Cushions)
        {
            foreach (var (left, right) in new[] { (cushion.Start, cushion.End), (cushion.BackEnd, cushion.BackStart) })
            {
                // A shorter cushion shows the middle of the picture: at length 5.4 the share is
                // 0.75, starting at 0.125, which keeps the name centred. A longer one stretches
                // the whole picture.
                var shown = MathF.Min(1, Vector3.Distance(left, right) / AdvertLength);
                Wall(mesh.Uv(new((1 - shown) / 2, 0.01f, shown, 0.98f)), left, right, 0, CushionPlan.Height);
            }
        }
    }

    // The room's floor runs on under the table, so a black lid just above it is the dark into which the balls sink.
    static void AddPits(MeshBuilder mesh, TablePlan plan)
    {
        foreach (var pocket in plan.Pockets)
        {
            mesh.At(0, 0, 0).Paint(point => Colour.Lerp(Colour.Hex(0x02040A), Colour.Hex(0x1A3370), (point.Y - PitDepth) / 1.4f));
            Band(mesh, pocket.Back(PocketPlan.Radius, PitDepth), pocket.Back(PocketPlan.Radius, CushionPlan.Height));
            // The front wall stops at the cloth, where balls roll in, while the back one rises to
            // the cushions' height.
            Band(mesh, pocket.Lip(PocketPlan.Radius, PitDepth), pocket.Lip(PocketPlan.Radius));
            mesh.Paint(0x02040A).At(pocket.Centre.WithY(PitDepth)).Disc(PocketPlan.Radius + 0.05f);
        }
    }

    static void AddRims(MeshBuilder mesh, TablePlan plan)
    {
        const float halfWall = (PocketPlan.WallRadius - PocketPlan.Radius) / 2;
        foreach (var pocket in plan.Pockets)
        {
            // Kept at height 0 and lifted by At, because the squashing scale would shrink a height
            // held in the points too.
            var crown = pocket.Back(PocketPlan.Radius + halfWall, 0);
            var squashed = new Vector3(1, 0.65f, 1);
            mesh.Paint(Gold).At(Vector3.Up * CushionPlan.Height, scale: squashed).Tube(crown, halfWall + 0.03f, sides: 10);
            foreach (var end in new[] { crown[0], crown[^1] })
                mesh.At(end.WithY(CushionPlan.Height), scale: squashed).Sphere(halfWall + 0.03f, sides: 10);
        }
    }

    static void AddShade(MeshBuilder mesh, TablePlan plan)
    {
        const float onFloor = TablePlan.FloorHeight + 2 * Hover;
        foreach (var cushion in plan.Cushions)
        {
            // Draws in both ends of the clear line, so that the shade slants away from the
            // pockets' mouths.
            var inset = (cushion.End - cushion.Start).Normalized * ShadeWidth;
            var inward = -cushion.Outward * ShadeWidth;
            // At 0.03 it clears both the markings at 0.01 and the golden lip at 0.02.
            Fade([cushion.Start, cushion.End], [cushion.Start + inward + inset, cushion.End + inward - inset], 1.5f * Hover);
            Fade([cushion.BackStart, cushion.BackEnd], [cushion.BackStart - 2 * inward, cushion.BackEnd - 2 * inward], onFloor);
        }
        foreach (var pocket in plan.Pockets)
            Fade(pocket.Back(PocketPlan.WallRadius, 0), pocket.Back(PocketPlan.WallRadius + 1.5f * ShadeWidth, 0), onFloor);

        // The painter gets points before At lifts them, so those of the dark line are found by
        // exact equality. Both lines must therefore be at height 0 and share no point.
        void Fade(Vector3[] dark, Vector3[] clear, float height) =>
            Band(mesh.At(0, height, 0).Paint(point => Colour.Hex(Ink, dark.Contains(point) ? 0.38f : 0)), dark, clear);
    }

    static void PaintAdvert(SKCanvas canvas)
    {
        const float middle = 576;
        SKColor[] blues = [Colour.Hex(0x3690FF).ToSkia(), Colour.Hex(0x1350C0).ToSkia()];
        using var gradient = SKShader.CreateLinearGradient(new(0, 0), new(0, 128), blues, SKShaderTileMode.Clamp);
        using var board = new SKPaint { Shader = gradient };
        canvas.DrawPaint(board);

        using var paint = new SKPaint { IsAntialias = true, Color = Colour.Hex(Ink).ToSkia() };
        using var font = Fonts.Create(Typeface.BlackItalic, 100);
        canvas.DrawRect(0, 120, 2 * middle, 8, paint);
        // The dark copy goes first, 3 to the right and 5 lower, to lie as a shadow under the white
        // one.
        canvas.DrawText("RAVELUND", middle + 3, 104, SKTextAlign.Center, font, paint);
        paint.Color = SKColors.White;
        canvas.DrawText("RAVELUND", middle, 99, SKTextAlign.Center, font, paint);

        // Comes after the text, which must not lean further. At a stripe's mid-height of 64 it
        // shifts x by -12.8, nearly undoing the 12 by which a stripe's middle lies right of its
        // given x, so both sides mirror each other.
        canvas.Skew(-0.2f, 0);
        for (var stripe = 0; stripe < 6; stripe++)
        {
            paint.Color = Colour.Hex(Gold, 1 - stripe * 0.15f).ToSkia();
            foreach (var side in (int[])[-1, 1])
                canvas.DrawRect(middle + side * (305 + stripe * 42), 28, 24, 72, paint);
        }
    }
}
