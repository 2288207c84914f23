/*
 * Checks that switching a branch of the scene off spares the nodes that are needed to keep a light
 * lit, and that switching it on restores the whole branch.
 */
namespace Ravelund.Game.Tests.App;

public sealed class SceneHelperTests
{
    [Fact]
    public void Hiding_scenery_leaves_its_lights_burning()
    {
        using var game = new WindowlessGame();
        var (lamp, shade, bench, seat) = (new Light(), new Spatial(), new Spatial(), new Spatial());
        var scenery = game.Add(new Spatial().With(new Spatial().With(lamp, shade), bench.With(seat)));

        UtilsEngine.SetActiveIfDoesNotContainsLight(scenery, false);
        // The lamp's parent must stay on too, or the lamp would go dark with it. Bench and seat
        // are both switched off themselves.
        Assert.Equal([true, false, false, false], [lamp.ActiveInHierarchy, shade.Active, bench.Active, seat.Active]);

        UtilsEngine.SetActiveIfDoesNotContainsLight(scenery, true);
        Assert.All(scenery.Branch(), node => Assert.True(node.ActiveInHierarchy));
    }
}
