using Ravelund.TestSupport;

namespace Ravelund.Benchmarks;

/// <summary>A full league in the real game, scrolled from top to bottom.</summary>
sealed class LeagueBenchmark : IBenchmark
{
    const int Rivals = 99;
    const float ScrollPerFrame = 20;

    public string Name => "league";

    public IEnumerable<Figure> Run()
    {
        using var world = new TestWorld();
        var player = world.AddPlayer("Anna");
        for (var rival = 1; rival <= Rivals; rival++)
            world.Server.SetStanding(world.Server.AddAccount($"Rival {rival}"), trophies: rival, coinsWonThisWeek: 200 * rival);
        player.Get<HomeDialog>().SetCurrentPanel(HomeDialog.PanelsEnum.Leaderboards);
        player.Run(3);

        var list = player.Find<LeaguePanel>()!.GetAll<ScrollView>().Single();
        list.Offset = 0;
        yield return FrameTimer.Measure("a league of 100, scrolling", player, () =>
        {
            list.Offset += ScrollPerFrame;
            player.Step();
        });
    }
}
