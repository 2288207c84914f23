/*
 * Follows lockers from a won match to the collected prizes: timers, gem prices, the free and the
 * pin locker, the opening screen and the popup that describes a locker. Most tests win lockers
 * with `Win`, tap a slot, answer the popup through `Confirm` and end with
 * `AssertAgreesWithServer`, which sets the player's data and the screen against the server's
 * account. Long waits are made by moving the world's clock and calling `Restart`, which returns a
 * new player, so `ann` has to be assigned again before she is used. Other tests hand a made-up
 * locker straight to a dialog and check only what the client shows or adds.
 */
using State = Ravelund.Game.Home.LockerSlotButton.State;

namespace Ravelund.Game.Tests.Home;

/// <summary>
/// The world's catalogue is edited before use: the pattern sets `winWeight` to 0 except where
/// SILVER stands earlier on the same line, as the dot does not cross line ends. The prices and
/// times expected below hang on this.
/// </summary>
public sealed class LockerTests : IDisposable
{
    // Every win earns a silver locker: two hours, or twelve gems.
    readonly TestWorld world = new(HomePlay.Rewrite("catalogues/Lockers.xml", """(?<!SILVER.*)winWeight="\d+" """, """winWeight="0" """));

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_won_locker_unlocks_on_its_timer_through_a_redraw_and_a_restart_and_opens_card_by_card()
    {
        var ann = world.AddPlayer("Anna");
        ann.Win();

        // The timer must count from the tap, not from when the lockers arrived.
        world.SkipAway(TimeSpan.FromSeconds(80));
        ann.TapSlot(0);
        ann.Run(0.6f);
        ann.Screenshot("home-locker-popup");
        Assert.True(ann.Shows("x 1 rare") && ann.Shows("x 8 cards"));
        // Needs the popup that the tap on the slot has brought up.
        StartTimer(ann, 0);
        // Redraws the slots from the response the player's data holds. The timer begun since must
        // come through whole: with the 80 seconds taken off, 7120 seconds would read "1h, 58m".
        ann.Tab.InitLockers(ann.Data.userLockersResponse, -1);
        Assert.Equal("2h, 0m", ann.Tab.lockerSlotButtons[0].GetTimerText());

        // Leaves about 40 seconds of the two hours, so after the restart the slot is still
        // counting and runs out within the 45 seconds allowed.
        world.Clock.Advance(TimeSpan.FromSeconds(7200 - 40));
        ann = world.Restart(ann);
        Assert.Equal(State.Timer, ann.SlotState(0));
        ann.RunUntil(() => ann.SlotState(0) == State.Unlocked, withinSeconds: 45);

        // An unlocked slot leads straight to the opening screen, with no popup to confirm.
        ann.TapSlot(0);
        ann.Run(1.5f);
        ann.Screenshot("home-locker-closed");
        ann.Click("Open");
        ann.RunUntil(() => ann.Find<OpenLockerCard>() != null);
        // Checked as soon as the first card exists: a second one here would mean that the cards
        // come all at once.
        Assert.Single(ann.Get<OpenLockerDialog>().GetAll<OpenLockerCard>());
        ann.Run(0.8f);
        ann.Screenshot("home-locker-dealing");
        ann.Run(6);
        ann.Screenshot("home-locker-prizes");

        // Both are kept from before "Collect": the screen to call it again while it goes away, the
        // coins to see that the balance lags behind the counter.
        var (screen, coins) = (ann.Get<OpenLockerDialog>(), ann.Data.softCurrency);
        ann.Click("Collect");
        ann.Run(0.3f);
        // A second collect during the flight must not pay twice. The comparison with the server
        // below would show it.
        screen.OnCollectButtonClicked();
        ann.RunUntil(() => ann.Home.coinsText.Text != $"{coins}");
        // The counter on the screen is already moving, but the balance changes only at the end of
        // the count.
        Assert.Equal(coins, ann.Data.softCurrency);
        ann.Run(2);
        Assert.Equal(State.Empty, ann.SlotState(0));
        ann.AssertAgreesWithServer();
        Assert.DoesNotContain(ann.Audio.RunningLoops, loop => loop.Clip == Sounds.LockerWaiting);
    }

    [Fact]
    public void Gems_buy_the_rest_of_a_timer_pro_rata_and_a_waiting_locker_at_full_price()
    {
        var ann = world.AddPlayer("Anna");
        ann.Win();
        ann.Win();
        ann.Win();
        ann.TapSlot(0);
        StartTimer(ann, 0);
        // Leaves 55 of 120 minutes. At 12 gems for the whole, that is at most 5.5, which is
        // charged as 6 further down.
        world.Clock.Advance(TimeSpan.FromMinutes(65));
        ann = world.Restart(ann);

        // Slot 1 has no timer of its own, so it costs the full 12 although slot 0 is counting.
        ann.TapSlot(1);
        Confirm(ann, "Open now\n12");
        ann.RunUntil(() => ann.SlotState(1) == State.Unlocked);
        ann.Run(0.7f);
        ann.Screenshot("home-lock-breaks");
        ann.Run(1);
        ann.Screenshots("home-lockers");

        // The player began with 20 gems and has 8 left, too few for 12, so she is offered gems and
        // the locker stays locked.
        ann.TapSlot(2);
        Confirm(ann, "Open now\n12");
        ann.RunUntil(() => ann.Shows("Get Gems"));
        ann.PressKey(Key.Escape);

        ann.TapSlot(0);
        ann.Run(0.6f);
        ann.Screenshot("home-locker-popup-counting");
        Confirm(ann, "Open now\n6");
        ann.RunUntil(() => ann.SlotState(0) == State.Unlocked);
        // Paying for the rest of a timer only unlocks the locker; opening it takes another tap.
        Assert.Null(ann.Find<OpenLockerDialog>());
        // 20 - 12 - 6 = 2, so the refused purchase has cost nothing.
        Assert.Equal((2, State.Locked), (ann.Data.hardCurrency, ann.SlotState(2)));
        ann.AssertAgreesWithServer();
    }

    [Fact]
    public void A_timer_that_runs_out_behind_its_popup_costs_nothing_and_lets_the_next_one_start()
    {
        var ann = world.AddPlayer("Anna");
        ann.Win();
        ann.Win();
        ann.TapSlot(0);
        StartTimer(ann, 0);
        // Leaves about 15 seconds, enough to open the popup while the timer runs and then to see
        // it run out behind it.
        world.Clock.Advance(TimeSpan.FromSeconds(7200 - 15));
        ann = world.Restart(ann);
        var gems = ann.Account.Gems;

        ann.TapSlot(0);
        ann.RunUntil(() => ann.Shows("Unlocks in:"));
        ann.RunUntil(() => !ann.Shows("Unlocks in:"));
        // The same popup must have changed its button from a price to a free opening.
        Confirm(ann, "Open!");
        ann.OpenAndCollect();
        // The locker may hold gems itself, so the balance may rise; it must only not fall.
        Assert.InRange(ann.Account.Gems, gems, int.MaxValue);

        // Slot 0 again: the second locker stands there once the first is gone. Its timer can start
        // only if the finished one no longer counts as running.
        ann.TapSlot(0);
        StartTimer(ann, 0);
        ann.AssertAgreesWithServer();
    }

    [Fact]
    public void The_free_locker_comes_every_four_hours_and_the_pin_locker_after_eight_pins()
    {
        var ann = world.AddPlayer("Anna");
        ann.TapLocker(ann.Tab.freeLockerButton);
        ann.OpenAndCollect();
        // A few seconds of the four hours have passed, and the text drops the rest of the minute.
        Assert.True(ann.Shows("opens in: 3h, 59m"));
        Assert.False(ann.CanClick(ann.Tab.freeLockerButton));

        // Looks before each win, at 0/8 to 7/8, since the button may not be clickable until the
        // eighth pin is in.
        for (var pins = 0; pins < UserData.PinsPerLocker; pins++)
        {
            Assert.True(ann.Shows($"{pins}/8") && !ann.CanClick(ann.Tab.pinLockerButton));
            ann.Win();
        }
        world.Clock.Advance(TimeSpan.FromHours(10));
        ann = world.Restart(ann);
        ann.Run(1);
        ann.Screenshot("home-gifts-ready");

        // Ten hours hold two full spans of four, so the free locker is there twice. The two hours
        // over count towards the third, which leaves a little under 2h: the "1h, 5" below matches
        // any minute from 50 to 59.
        foreach (var button in new Widget[] { ann.Tab.freeLockerButton, ann.Tab.freeLockerButton, ann.Tab.pinLockerButton })
        {
            ann.TapLocker(button);
            ann.OpenAndCollect();
            ann.AssertAgreesWithServer();
        }
        Assert.True(ann.Shows("opens in: 1h, 5") && ann.Shows("0/8"));
    }

    [Fact]
    public void The_pin_bar_runs_up_from_the_count_it_last_reached_and_calls_only_once_it_is_full()
    {
        var ann = world.AddPlayer("Anna");
        for (var pins = 0; pins < 3; pins++)
            ann.Win();
        ann = world.Restart(ann);
        var (bar, button) = (ann.Tab.pinLockerButton.pinLockerProgress, ann.Tab.pinLockerButton);
        // Right after the login the bar stands at its count without an animation.
        Assert.Equal(3 / 8f, bar.GetFillAmount());

        // Back on the tab, the bar fills from empty, since it has never run up to the count that the login set.
        ann.Tap(ann.Home.navBarToggles[(int)HomeDialog.PanelsEnum.Store]);
        ann.Tap(ann.Home.navBarToggles[(int)HomeDialog.PanelsEnum.Home]);
        List<float> fills = [];
        // Two seconds of frames, noted one by one, to catch the low start as well as the exact
        // end.
        for (var frame = 0; frame < 120; frame++, ann.RunFrames())
            fills.Add(bar.GetFillAmount());
        Assert.InRange(fills.Min(), 0, 0.05f);
        Assert.Equal(3 / 8f, fills[^1]);

        // What the button says follows the count at once; only its pose waits for the fill to end.
        for (var pins = 3; pins < UserData.PinsPerLocker; pins++)
            ann.Win();
        ann.Run(0.25f);
        Assert.True(bar.GetFillAmount() is > 3 / 8f and < 1);
        // The bar is hidden as soon as the count is full, yet its fill runs on unseen, and the
        // idle pose lasts until it ends.
        Assert.Equal(("PinLockerIdle", true, true, false), (button.State, ann.CanClick(button), CallsToOpen(), bar.ActiveInHierarchy));
        ann.Run(0.35f);
        Assert.Equal((1, "PinLockerAvailable"), (bar.GetFillAmount(), button.State));

        // The same the other way: the caption and the click go at once and the bar is back, while
        // the pose stays until the fill has run down to 0.
        ann.Do(() => ann.Data.pinLockerCount = 0);
        ann.Run(0.2f);
        Assert.Equal(("PinLockerAvailable", false, false, true), (button.State, ann.CanClick(button), CallsToOpen(), bar.ActiveInHierarchy));
        ann.Run(0.4f);
        Assert.Equal((0, "PinLockerIdle"), (bar.GetFillAmount(), button.State));

        bool CallsToOpen() => button.GetAll<Label>().Any(label => label.PlainText == "Open now!" && label.ActiveInHierarchy);
    }

    [Fact]
    public void A_login_that_takes_the_locker_screen_away_leaves_a_working_home_with_the_rewards_in_it()
    {
        var ann = world.AddPlayer("Anna");
        ann.TapLocker(ann.Tab.freeLockerButton);
        ann.Click("Open");
        // Comes after "Open" but before "Collect", so the prizes are booked on the server while
        // the screen that would hand them over disappears.
        ann.Do(() => ann.Match.ReInitGame());
        ann.RunUntil(() => ann.Find<OpenLockerDialog>() == null);
        ann.Run(2);

        // The locker screen holds back the home buttons while it is up. Taken away from outside,
        // it must still give them back.
        Assert.True(ann.CanClick(ann.Tab.playButton) && ann.CanClick(ann.Home.topBar.settingsButton));
        Assert.True(ann.CanClick(ann.Home.navBarToggles[0]));
        ann.AssertAgreesWithServer();
    }

    [Fact]
    public void Lockers_that_follow_each_other_all_open_and_a_big_haul_scrolls()
    {
        var ann = world.AddPlayer("Anna");
        var big = new OpenUserLockerResponse { lockerType = LockerTypeEnum.LOCKER_TYPE_LEGENDARY, coins = 2000, gems = 20 };
        // Ids 15 to 32 and 999, which makes 19 cards, enough to need scrolling.
        big.cards.AddRange(Enumerable.Range(15, 18).Append(999).Select(id => new CardInfo { id = id, amount = 3 }));
        var coins = ann.Data.softCurrency;
        // The second locker is presented from the first one's callback, so it can only appear if
        // collecting the first calls it.
        Present(new() { lockerType = LockerTypeEnum.LOCKER_TYPE_TIN, coins = 5 }, then: () => Present(big, null));

        ann.OpenAndCollect();
        Assert.NotNull(ann.Do(OpenLockerDialog.GetInstance));
        ann.Click("Open");
        ann.Run(9);
        ann.Screenshot("home-locker-big-haul");
        Assert.True(ann.Get<OpenLockerDialog>().GetAll<ScrollView>().Single().MaxOffset > 0);
        ann.Click("Collect");
        ann.Run(3);
        // 5 from the first locker and 2000 from the second. These lockers are unknown to the
        // server, so the player's own balance is compared instead.
        Assert.Equal(coins + 2005, ann.Data.softCurrency);
        Assert.True(ann.CanClick(ann.Tab.playButton));

        static void Present(OpenUserLockerResponse locker, Action? then) =>
            UIManager.CreateDialog<OpenLockerDialog>().Init(locker, then, activatedFromHomeMainPanel: false);
    }

    [Fact]
    public void The_popup_of_a_counting_locker_follows_its_slot_on_its_own_clock_once_a_second_from_when_it_opened()
    {
        var ann = world.AddPlayer("Anna");
        var locker = new UserLockerInfo
        {
            lockerId = 77,
            lockerType = LockerTypeEnum.LOCKER_TYPE_SILVER,
            secondsToOpen = 60,
            secondsRemains = 30,
            gemsPriceToOpen = 60,
        };
        ann.Do(() => ann.Data.AddUserLockers([locker], 0));
        var slot = ann.Tab.lockerSlotButtons[0];
        var ticked = slot.GetTimerText();
        // Waits for a tick, so that the half second that follows is counted from a known point of
        // the slot's second.
        ann.RunUntil(() => slot.GetTimerText() != ticked);

        // Opened half-way between two ticks of the slot, the popup keeps to its own second, half a second behind.
        ann.Run(0.5f);
        var popup = ann.Do(() => UIManager.CreateDialog<OpenLockerPopupDialog>());
        ann.Do(() => popup.Init(slot, null, unlockOnlyWithGemsFlag: false));
        var shown = Shown();
        List<(int Frame, string Line)> slotTicks = [], popupChanges = [];
        // 190 frames are a little over three seconds, enough for three changes of the popup and no
        // fourth.
        for (var frame = 1; frame <= 190; frame++)
        {
            ann.RunFrames();
            var (line, now) = (slot.GetTimerText(), Shown());
            // The first entry is only the line found at the start, not a tick, which is why the
            // check of the ticks skips it.
            if (slotTicks.Count == 0 || slotTicks[^1].Line != line)
                slotTicks.Add((frame, line));
            if (now != shown)
            {
                // At its own tick the popup must take over what the slot says at that moment, time
                // and price together.
                Assert.Equal(($"Unlocks in:\n{line}", $"Open now\n{slot.GetGemsPrice(false)}"), now);
                popupChanges.Add((frame, now.Timer));
                shown = now;
            }
        }

        Assert.Equal([60, 120, 180], popupChanges.Select(change => change.Frame));
        // The slot ticks near frames 30, 90 and 150, half a second away from the popup's changes.
        Assert.All(slotTicks.Skip(1), tick => Assert.InRange(tick.Frame % 60, 25, 35));
        // The slot showed 29 seconds when the popup opened and had gone on to 28 by frame 60.
        Assert.Equal(["Unlocks in:\n0m, 28s", "Unlocks in:\n0m, 27s", "Unlocks in:\n0m, 26s"], popupChanges.Select(change => change.Line));

        (string Timer, string Button) Shown()
        {
            var texts = popup.GetAll<Label>().Select(label => label.PlainText.Trim()).ToList();
            return (texts.Single(text => text.StartsWith("Unlocks in:")), texts.Single(text => text.StartsWith("Open now")));
        }
    }

    [Theory]
    [InlineData(LockerTypeEnum.LOCKER_TYPE_PRO, "x 16 cards", true)]
    [InlineData(LockerTypeEnum.LOCKER_TYPE_ANY, "Something went wrong", false)]
    public void An_offered_locker_is_described_by_the_server_and_named_only_when_it_has_been(
        LockerTypeEnum type, string expected, bool named)
    {
        var ann = world.AddPlayer("Anna");
        ann.Do(() => UIManager.CreateDialog<OpenLockerPopupDialog>().Init(type));
        ann.RunUntil(() => ann.Shows(expected));
        ann.Run(0.6f);
        var names = ann.Get<OpenLockerPopupDialog>().GetAll<Label>().Select(label => label.PlainText).ToList();
        // Compares in both directions: the name and the room must be there after a good answer and
        // must be missing after a failed one.
        Assert.Equal(named, names.Contains($"{Utils.LockerTypeEnumToString(type)} locker"));
        Assert.Equal(named, names.Contains(RoomsInfoManager.GetInstance().GetRoomName(ann.Data.stadium)));
    }

    // Only the best guarantee is named, and every guaranteed card, named or not, comes off the count of the others.
    [Theory]
    [InlineData(10, 2, 1, 0, "x 1 epic", "x 7 cards")]
    [InlineData(5, 0, 0, 0, null, "x 5 cards")]
    [InlineData(4, 1, 2, 1, "x 1 legendary", null)]
    public void A_lockers_contents_name_its_best_guarantee_and_count_the_rest(
        int cards, int rare, int epic, int legendary, string? guaranteed, string? rest)
    {
        var ann = world.AddPlayer("Anna");
        var deal = new DailyDealLockerInfo
        {
            lockerType = LockerTypeEnum.LOCKER_TYPE_GOLDEN,
            minCardsCount = cards,
            minRare = rare,
            minEpic = epic,
            minLegendary = legendary,
        };
        ann.Do(() => UIManager.CreateDialog<OpenLockerPopupDialog>().Init(deal));
        ann.Run(0.6f);

        var lines = ann.Get<OpenLockerPopupDialog>().GetAll<Label>()
            .Where(label => label.ActiveInHierarchy && label.PlainText.StartsWith("x ", StringComparison.Ordinal))
            .Select(label => label.PlainText)
            .ToList();
        // `SingleOrDefault` gives null when there is no such line and throws on two, so a second
        // named guarantee would fail too.
        Assert.Equal(guaranteed, lines.SingleOrDefault(line => !line.EndsWith(" cards", StringComparison.Ordinal)));
        // In the first case 10 - 2 - 1 = 7 cards remain. In the last, 4 - 1 - 2 - 1 leaves none,
        // and the line must be absent rather than read "x 0 cards".
        Assert.Equal(rest, lines.SingleOrDefault(line => line.EndsWith(" cards", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Works only with the popup of a silver locker that has not started, since the caption holds
    /// the full two hours. Returns when the slot itself has begun to count.
    /// </summary>
    static void StartTimer(TestPlayer player, int slot)
    {
        Confirm(player, "Start unlock\n2h");
        player.RunUntil(() => player.SlotState(slot) == State.Timer);
    }

    static void Confirm(TestPlayer player, string caption)
    {
        player.RunUntil(() => player.Find<OpenLockerPopupDialog>() != null);
        // The whole caption has to match, so the price or time in it is checked along with the
        // click. `Single` throws if no label, or more than one, reads so.
        player.Click(player.Find<OpenLockerPopupDialog>()!.GetAll<Label>().Single(label => label.PlainText.Trim() == caption));
    }
}
