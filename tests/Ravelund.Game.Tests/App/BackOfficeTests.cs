/*
 * Checks what reaches the analytics recorder through BackOffice, and how the parameter bags that
 * go with events are built. The first test runs a windowless game in which AppOpen is never
 * called; the others need no game, since records and bags are plain objects. A bag keeps its
 * entries as text, each one "name=value" followed by the separator, so the tests compare whole
 * maps or their ends, and the order of the entries counts.
 */
namespace Ravelund.Game.Tests.App;

public sealed class BackOfficeTests
{
    const string Separator = "bo_sep\n";

    [Fact]
    public void Until_the_library_is_opened_each_call_is_logged_by_name_and_only_the_log_switch_goes_out()
    {
        using var game = new WindowlessGame();
        BackOffice.SendEvent("rematch");
        BackOffice.TrackerId = "spring";
        BackOffice.Purchase(4.99, "EUR", "11");
        BackOffice.LogEnable = true;

        // LogEnable is the one call let through before AppOpen; the three others leave one error
        // line each and record nothing.
        Assert.Equal([MethodNames.SetLogEnable], Instances.Get<AnalyticsRecorder>().Calls.Select(call => call.Method));
        Assert.All(
            ["SendEvent", "TrackerId", "Purchase"],
            call => Assert.Single(game.Log.Lines, line =>
                line.EndsWith($"[BackOffice][{call}] Error: before sending an event, you need to call the method \"AppOpen\"")));
    }

    [Fact]
    public void A_record_puts_its_optional_values_only_once_they_are_set()
    {
        var fresh = new LevelAttemptInfo().toCustomParams();
        var set = new LevelAttemptInfo { LevelVer = 0, Crown = 2, IsDepositorClient = false, LevelVerDate = DateTime.UnixEpoch.AddDays(4) };
        // The index counts from 0 and the written name from 1, so slot 4 comes out as
        // OnLvlBooster5. Zero is a set value here and must be written.
        set.OnLvlBoosters[4] = 0;
        var threeDays = new LevelAttemptInfo { LevelVerDate = DateTime.UnixEpoch.AddDays(3) }.toCustomParams();

        Assert.Equal((24, "ABGroup=" + Separator, "Gross=0" + Separator), (fresh.Size, fresh.StringMap, fresh.DoubleMap));
        Assert.EndsWith("NewDepositor=0" + Separator + "CompletedType=0" + Separator, fresh.LongMap);
        // A date three days after the epoch counts as unset and adds nothing, while four days are
        // written as 4 * 86400 = 345600 seconds.
        Assert.Equal(fresh.LongMap, threeDays.LongMap);
        Assert.EndsWith(
            string.Concat(new[] { "CompletedType=0", "LevelVer=0", "LevelVerDate=345600", "Crown=2", "IsDepositorClient=0", "OnLvlBooster5=0" }
                .Select(entry => entry + Separator)),
            set.toCustomParams().LongMap);

        Assert.EndsWith("IsDepositorClient=0" + Separator, new ProductMovementInfo().toCustomParams().LongMap);
        Assert.EndsWith(
            "IsDepositorClient=0" + Separator + "SecondaryLevelId=0" + Separator,
            new ProductMovementInfo { SecondaryLevelId = 0 }.toCustomParams().LongMap);
    }

    [Fact]
    public void A_key_put_again_keeps_its_place_and_a_flag_reads_as_a_number()
    {
        var bag = new CustomParams();
        bag.PutLong("a", 1);
        bag.PutBool("b", false);
        bag.PutInt("a", -5);
        bag.PutBool("c", true);
        bag.PutString("c", null);

        // The second put of "a" changes its value from 1 to -5 but not its place before "b". "c"
        // stands in both the number map and the text map, so Size is 3 + 1 = 4.
        Assert.Equal($"a=-5{Separator}b=0{Separator}c=1{Separator}", bag.LongMap);
        Assert.Equal(("c=" + Separator, 1, true, false, 4), (bag.StringMap, bag.GetInt("c"), bag.GetBool("c"), bag.GetBool("a"), bag.Size));
    }
}
