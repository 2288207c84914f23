/*
 * Tests what a camera is given to draw and how a particle burst lives and dies, in a windowless
 * game built anew for each test. Put places named quads on the z axis, Fill sorts those the camera
 * can see into two lists, and the asserts compare names.
 */
namespace Ravelund.Engine.Tests.Graphics;

public sealed class ViewListTests : IDisposable
{
    readonly WindowlessGame game = new();
    readonly ViewList list = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_camera_gets_what_it_can_see_solids_nearest_first_and_see_through_things_furthest_first()
    {
        var camera = game.Add(new Camera { LayerMask = 1 });
        Put("far", 30);
        Put("near", 5);
        Put("far glass", 30, Material.Decal(null));
        Put("near glass", 5, Material.Decal(null));
        // Order outranks distance: at depth 10 the shadow still comes before the far glass at 30.
        Put("shadow", 10, Material.Decal(null)).Material.Order = -1;
        Put("behind", -5);
        Put("aside", 5).Position = new(20, 0, 5);
        Put("on another layer", 5).Layer = 3;
        Put("inactive", 5).Active = false;
        game.Add(new ModelView()).Add(Put("in a widget", 5));

        list.Fill(camera, Scene.Root);

        Assert.Equal(["near", "far"], list.Solid.ToArray().Select(item => item.Drawable.Name));
        Assert.Equal(["shadow", "far glass", "near glass"], list.SeeThrough.ToArray().Select(item => item.Drawable.Name));
    }

    [Fact]
    public void A_burst_plays_out_and_clears_itself_away_without_touching_the_games_random_numbers()
    {
        var burst = game.Add(new ParticleEmitter(new()) { Burst = 20, Rate = 60, Duration = 0.25f, DestroyWhenDone = true });

        game.Run(0.5f);
        // 20 at once plus 60 a second for 0.25 seconds makes 35, give or take one for frame
        // rounding.
        Assert.InRange(burst.Count, 34, 36);
        game.Run(1);

        Assert.False(burst.IsAlive);
        // Rng still yields the first number of seed 1, so the burst drew none from it.
        Assert.Equal(new Random(1).NextSingle(), Rng.Value);
    }

    Model Put(string name, float z, Material? material = null) =>
        game.Add(new Model(Mesh.Quad, material) { Name = name, LocalPosition = new(0, 0, z) });
}
