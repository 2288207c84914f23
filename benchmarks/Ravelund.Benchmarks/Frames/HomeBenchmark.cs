using Ravelund.TestSupport;

namespace Ravelund.Benchmarks;

/// <summary>The home tab left alone, with a timer counting, and the locker screen with its halo.</summary>
sealed class HomeBenchmark : IBenchmark
{
    public string Name => "home";

    public IEnumerable<Figure> Run()
    {
        using var world = new TestWorld();
        var ann = world.AddPlayer("Anna");
        ann.Data.AddUserLockers([Locker(-1), Locker(0), Locker(1800)], 0, pendingAnimation: false);
        ann.Run(2);
        yield return FrameTimer.Garbage("idle at home", ann, ann.Context.Step, "< 1 KB");
        yield return FrameTimer.Measure("home", ann, ann.Step);

        ann.Click(ann.Get<HomeMainPanel>().freeLockerButton);
        ann.Run(2);
        yield return FrameTimer.Measure("a locker waiting to be opened", ann, ann.Step);
    }

    static UserLockerInfo Locker(int secondsRemains) =>
        new()
        {
            lockerType = LockerTypeEnum.LOCKER_TYPE_SILVER,
            secondsToOpen = 7200,
            secondsRemains = secondsRemains,
            gemsPriceToOpen = 12,
        };
}
