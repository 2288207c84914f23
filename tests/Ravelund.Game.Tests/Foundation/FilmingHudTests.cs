/*
 * Steps the match display of a marketing build through its stages with F2, in a real match between
 * two players. The panels are read after every press, because each press moves on from the stage
 * before it.
 */
namespace Ravelund.Game.Tests.Foundation;

/// <summary>The match display of the build that films the game for its advertising.</summary>
public sealed class FilmingHudTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_press_of_the_gesture_clears_more_of_the_screen_and_the_third_brings_it_all_back()
    {
        world.Settings = world.Settings with
        {
            MarketingBuild = true,
            StagingServer = world.Settings.DevServer,
            StagingAssets = $"{world.Settings.DevAssets}/ravelund",
        };
        var (mover, _) = world.AddPlayer("Anna").MeetInFirstRoom(world.AddPlayer("Bartholomew"));
        mover.ConfirmCueBall();
        var hud = mover.Hud;

        bool[] Shown() => [hud.playersPanel.Active, hud.mainPanel.Active];
        List<bool[]> seen = [];
        for (var press = 0; press < 3; press++)
        {
            mover.PressKey(Key.F2);
            seen.Add(Shown());
        }
        Assert.Equal([[false, true], [false, false], [true, true]], seen);

        // Three presses have brought both panels back, so a full second of holding must count as
        // one press and give the first stage again.
        mover.HoldKey(Key.F2, seconds: 1);
        Assert.Equal([false, true], Shown());
    }
}
