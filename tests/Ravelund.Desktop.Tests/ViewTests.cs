/*
 * Renders small scenes without a visible window and checks single pixels of the result. The
 * constructor sets up a camera ten units in front of the origin, looking along positive Z, and a
 * black sky, so whatever is not drawn reads as black. Tests add models or widgets, call Render,
 * and use At to find the pixel where a point in the world should appear. Camera.Main and
 * Lighting.Current are reached through static members, so the set-up is done anew for each test.
 */
using SkiaSharp;

namespace Ravelund.Desktop.Tests;

public sealed class ViewTests : IDisposable
{
    static readonly Colour Red = new(1, 0, 0);
    /// <summary>
    /// Full green is SKColors.Lime in Skia; SKColors.Green is only half as bright.
    /// </summary>
    static readonly Colour Green = new(0, 1, 0);
    static readonly Colour Blue = new(0, 0, 1);
    static readonly Mesh Ball = new MeshBuilder().Sphere(1).Build();

    readonly WindowlessGame game = new();
    readonly Camera camera;

    public ViewTests()
    {
        Camera.Main = camera = game.Add(new Camera { LocalPosition = new(0, 0, -10) });
        Lighting.Current.Sky = new(Colour.Black, Colour.Black, Colour.Black);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Things_appear_where_the_camera_says_with_the_nearest_in_front_and_pictures_the_right_way_round()
    {
        // Blue fills just the top left quarter, so a picture flipped either way would put white
        // where blue is expected.
        var quarters = Sprite.Painted(64, 64, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Blue };
            canvas.Clear(SKColors.White);
            canvas.DrawRect(0, 0, 32, 32, paint);
        });
        game.Add(new Model(Mesh.Quad, new() { Unlit = true, Texture = quarters }) { LocalScale = new(6), LocalPosition = new(0, 0, 3) });
        game.Add(new Model(Ball, Flat(Red)) { LocalPosition = new(2, -2, 0) });
        // This quad shows the camera its back and must not be drawn: the white of the picture
        // behind is expected in its place. The next one is mirrored by a negative scale, which
        // reverses its winding, yet it must still count as facing the camera.
        game.Add(new Model(Mesh.Quad, Flat(Green)) { LocalEulerAngles = new(0, 180, 0) });
        game.Add(new Model(Mesh.Quad, Flat(Green)) { LocalPosition = new(-2, -2, 0), LocalScale = new(-1, 1, 1) });

        using var frame = game.Render();

        Assert.Equal(SKColors.Blue, At(frame, new(-1.5f, 1.5f, 3)));
        Assert.Equal(SKColors.White, At(frame, new(0.2f, -0.2f, 0)));
        Assert.Equal(SKColors.Red, At(frame, new(2, -2, 0)));
        Assert.Equal(SKColors.Lime, At(frame, new(-2, -2, 0)));
    }

    [Fact]
    public void Edges_are_smoothed()
    {
        game.Add(new Model(Ball, Flat(Red)));

        using var frame = game.Render();

        // The ball is pure red on black, so a middling red can come only from blending along its
        // edge.
        Assert.Contains(frame.Pixels, pixel => pixel.Red is > 50 and < 200);
    }

    [Fact]
    public void A_fading_model_hides_its_own_insides()
    {
        // The inner green ball comes first in the mesh, so plain blending in that order would
        // leave about a quarter of green showing through. Only the nearest surface may blend: half
        // of 255 over black gives about 127 red and no green.
        var nested = new MeshBuilder().Paint(Green).Sphere(0.5f).Paint(Red).Sphere(1).Build();
        game.Add(new Model(nested, new() { Unlit = true, Blend = Blend.Fade, WritesDepth = true, Tint = Colour.White.WithAlpha(0.5f) }));

        using var frame = game.Render();

        Assert.InRange(At(frame, default).Red, 125, 130);
        Assert.Equal(0, At(frame, default).Green);
    }

    [Fact]
    public void A_hue_shift_turns_green_to_blue_and_spares_red()
    {
        var pair = new MeshBuilder().Paint(Green).At(-1, 0, 0).Sphere(0.5f).Paint(Red).At(1, 0, 0).Sphere(0.5f).Build();
        // Hues run from 0 to 1: green at 1/3 moves to 2/3, which is blue, while red at 0 lies in
        // the spared range and stays.
        game.Add(new Model(pair, new() { Unlit = true, HueShift = 1 / 3f, SparedHues = (0, 0.2f) }));

        using var frame = game.Render();

        Assert.Equal((SKColors.Blue, SKColors.Red), (At(frame, -Vector3.Right), At(frame, Vector3.Right)));
    }

    [Fact]
    public void A_view_among_the_widgets_covers_those_before_it_and_the_world_whatever_their_depth()
    {
        // The red ball's near side is 0.4 from the camera and the green one is far away inside its
        // view, so comparing depths between them would hide the green. Widgets cover in the order
        // they are added instead.
        game.Add(new Model(Ball, Flat(Red)) { LocalPosition = new(0, 0, -8.6f) });
        game.Add(new ModelView { Size = new(400) }.With(new Model(Ball, Flat(Green)) { LocalPosition = new(0, 0, 98) }));
        game.Add(new Solid(Blue) { Size = new(20) });

        using var frame = game.Render();

        // The view spans 160 to 560 across and the blue square 350 to 370. At 500 the view holds
        // no model, so the world shows through it.
        Assert.Equal([SKColors.Blue, SKColors.Lime, SKColors.Red], ((int[])[360, 420, 500]).Select(x => frame.GetPixel(x, 640)));
    }

    [Fact]
    public void Huge_changing_and_skinned_meshes_are_drawn_as_they_stand_now()
    {
        // A grid of 300 by 300 cells has at least 301 × 301 = 90,601 corners, more than a 16-bit
        // index can reach. Points near its lower and upper edges are checked below.
        game.Add(new Model(new MeshBuilder().At(0, 3, 0).Quad(2, 2, 300, 300).Build(), Flat(Red)));
        var line = game.Add(new Line(Flat(Green)) { Points = { new(-2, -3, 0), new(-1, -3, 0) }, Width = 0.5f });
        var bone = game.Add(new Spatial());
        var skinned = game.Add(new Model(Ball, Flat(Blue)));
        skinned.Skeleton = new(skinned, [bone]);
        // The first frame is drawn only so that the changes below meet meshes already in use; a
        // stale copy would then show in the second.
        game.Render().Dispose();

        line.Points.AddRange([new(0, -3, 0), new(1, -3, 0), new(2, -3, 0)]);
        bone.Position = new(2, 0, 0);
        using var frame = game.Render();

        Assert.Equal((SKColors.Red, SKColors.Red), (At(frame, new(0, 2.1f, 0)), At(frame, new(0, 3.9f, 0))));
        // The line first ended at x = -1, so only the added points can colour 1.8.
        Assert.Equal(SKColors.Lime, At(frame, new(1.8f, -3, 0)));
        // The model itself stays at the origin; its ball must follow the bone and leave black
        // behind.
        Assert.Equal((SKColors.Black, SKColors.Blue), (At(frame, default), At(frame, bone.Position)));
    }

    [Fact]
    public void Every_shape_and_effect_can_be_drawn()
    {
        // The constructor blackened the sky, and shading needs the default one back.
        Lighting.Current.Sky = new Lighting().Sky;
        Lighting.Current.Fog = new(Lighting.Current.Sky.Horizon, 20, 90);
        (camera.Position, camera.EulerAngles) = (new(0, 7, -11), new(20, 0, 0));
        // Paint and At hold for the shapes after them until changed, so the order of the chain
        // decides each shape's colour and place.
        var shapes = new MeshBuilder().Paint(0x3FAE49).At(0, -1, 0).Floor(200, 200, 50, 50)
            .Paint(0xFFB020).At(-3, 0, 0).RoundedBox(new(1.6f), 0.3f).At(0, 0, 0).Torus(0.8f, 0.3f).At(3, 0, 0).Cone(0.8f, 2)
            .Paint(0xE84A5F).At(-3, 0, 4).Capsule(0.5f, 2).At(0, 0, 4).Extrude([new(-1, -1), new(0, 0), new(1, -1), new(0, 1)], 0.5f)
            .At(3, -1, 4).Lathe([new(0, 0), new(0.8f, 0), new(0.2f, 0.4f), new(0.2f, 1), new(0.9f, 2), new(0, 2)])
            .Paint(0x2F7FE0).At(-3, 0, 8).Tube([new(-1, -1, 0), new(-1, 1, 0), new(0, 2, 0), new(1, 1, 0)], 0.25f)
            .At(0, 0, 8).Box(1.5f, 2, 1.5f).At(3, 0, 8).Flat().Sphere(1, 8);
        game.Add(new Model(shapes.Build()));
        game.Add(new Model(Ball, new() { Gloss = 0.7f, Outline = 0.04f, Tint = Red }) { LocalPosition = new(-1.3f, 0, -3) });
        game.Add(new Model(Ball, new() { Dissolve = 0.5f }) { LocalPosition = new(1.3f, 0, -3) });
        game.Add(new Billboard(Material.Decal(Sprite.Named("icons/coin"))) { LocalPosition = new(-2, 5, 4), Size = new(2) });
        game.Add(new ParticleEmitter(Material.Glow(Sprite.Named("fx/sparkle"))) { Burst = 40, LocalPosition = new(2, 4, 2) });
        game.Add(Light.Lamp(new(0, 2, 16), 12, Red));
        // Time has to pass before the frame, or the emitter would have had no chance to run.
        game.Run(0.4f);

        using var frame = game.Render();

        // The box is 2 high and 1.5 deep around (0, 0, 8), which puts the middle of its top at (0,
        // 1, 8) and of its front at z = 7.25.
        Assert.True(At(frame, new(0, 1, 8)).Blue > At(frame, new(0, 0, 7.25f)).Blue, "The top of the box is lighter than its side.");
        game.Screenshot("shapes");
    }

    static Material Flat(Colour colour) => new() { Unlit = true, Tint = colour };

    SKColor At(SKBitmap frame, Vector3 point)
    {
        var seen = camera.WorldToCanvas(point);
        // Canvas Y counts up from the bottom and bitmap rows count down from the top: in a frame
        // 1280 high, Y = 0 is row 1279. One canvas unit must equal one pixel.
        return frame.GetPixel((int)seen.X, frame.Height - 1 - (int)seen.Y);
    }
}
