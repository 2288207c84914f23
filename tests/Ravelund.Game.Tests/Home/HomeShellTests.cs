/*
 * Plays one player, `ann`, through the home screen by taps, captions and keys, and checks which
 * panel or popup has the screen afterwards and what the coin counter and the xp bar show. `Tap`
 * first waits until the home screen listens again, while `Click`, `PressKey` and direct calls such
 * as `SetCurrentPanel` skip that wait, so tests use them to strike in the middle of a switch or a
 * bounce. `Run` and `RunUntil` then let game time pass before the asserts, so the short waits
 * between two inputs decide which overlap a test covers. A live panel is looked up with
 * `Assert.Single` and a predicate, which fails on no match as well as on two.
 */
using static Ravelund.Game.Home.HomeDialog;

namespace Ravelund.Game.Tests.Home;

/// <summary>
/// xUnit makes a new instance for every test case, so the world and the player start afresh each
/// time and no case sees the balance, lockers or open panels of another.
/// </summary>
public sealed class HomeShellTests : IDisposable
{
    readonly TestWorld world = new();
    readonly TestPlayer ann;

    public HomeShellTests() => ann = world.AddPlayer("Anna");

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_tabs_take_turns_and_a_tap_during_a_switch_is_dropped()
    {
        ann.Run(1);
        ann.Screenshots("home");
        ann.Tap(ann.Home.navBarToggles[(int)PanelsEnum.Replay]);
        // `Click` does not wait for the home buttons as `Tap` does, so this lands while the switch
        // to Replay is still under way and must be dropped.
        ann.Click("Friends");
        ann.WaitForHomeButtons();
        ann.Screenshot("home-coming-soon");
        Assert.True(ann.Shows("Coming soon...") && !ann.Shows("PLAY"));
        Assert.Equal([false, false, false, false, true], ann.Home.navBarToggles.Select(toggle => toggle.IsOn));

        // Called straight on the dialog, past the buttons: the second call comes 0.1 seconds into
        // the first switch. The later one must win, with no second panel left live.
        ann.Home.SetCurrentPanel(PanelsEnum.Friends);
        ann.Run(0.1f);
        ann.Home.SetCurrentPanel(PanelsEnum.Home);
        ann.Run(2);
        Assert.Same(ann.Tab, Assert.Single(ann.Home.GetAll<HomeDialogPanel>(), panel => panel.IsLive));
    }

    [Fact]
    public void Every_screen_off_the_home_tab_leads_back_and_only_then_does_the_back_key_offer_to_exit()
    {
        var (tab, bar) = (ann.Tab, ann.Home.topBar);
        // Where the profile button belongs. It is compared after every round below, since a button
        // left in another parent or place would spoil the rounds that follow.
        var profilePlace = HomeMainPanel.ProfileButtonPosition;
        Widget[] buttons =
            [tab.playButton, tab.trophiesButton, tab.leaderboardsButton, tab.profileButton, bar.settingsButton, bar.notificationsButton];
        // Every round starts and must end on the home tab, because the next one taps a button of
        // that tab or of the top bar.
        foreach (var button in buttons)
        {
            ann.Tap(button);
            // The play button does not leave the tab by itself: the choice of "Online" does, and
            // without it the check that the tab is no longer live would fail.
            if (button == tab.playButton)
                ann.Click("Online");
            ann.Run(2);
            Assert.False(tab.IsLive);
            if (button == tab.profileButton)
                ann.Screenshot("home-profile");

            ann.PressKey(Key.Escape);
            ann.Run(2);
            Assert.True(ann.CanClick(tab.playButton) && ann.CanClick(ann.Home.navBarToggles[0]));
            Assert.Equal((tab.headPanel, profilePlace), (tab.profileButton.Parent, tab.profileButton.Position));
        }

        // On the home tab now, so the key brings up the question. The second press must take it
        // away without quitting, and only the third press with "Exit" may set `QuitRequested`.
        ann.PressKey(Key.Escape);
        ann.Run(0.6f);
        ann.Screenshot("home-exit");
        ann.PressKey(Key.Escape);
        ann.Run(1);
        Assert.False(ann.Shows("Exit") || ann.Context.QuitRequested);

        ann.PressKey(Key.Escape);
        ann.Click("Exit");
        ann.RunUntil(() => ann.Context.QuitRequested);
    }

    [Fact]
    public void On_a_tab_whose_panel_is_yet_to_come_back_the_back_key_still_offers_to_exit()
    {
        ann.Run(2);
        // The key follows `Show` with no time run between, so it arrives before the panel is back.
        // The question must come up all the same.
        ann.Do(() => ann.Home.Show(true, true));
        ann.PressKey(Key.Escape);
        ann.RunUntil(() => ann.Shows("Leaving already?"));
    }

    [Fact]
    public void A_held_back_key_closes_the_popup_and_leaves_the_screen_under_it_alone()
    {
        ann.Tap(ann.Home.topBar.settingsButton);
        ann.Run(2);
        UtilsEngine.ShowSomethingWentWrongDialog();
        ann.Run(1);

        // One long press may close one layer only. If the held key counted again, the settings
        // under the popup would close too and the tab would be live at the next assert.
        ann.HoldKey(Key.Escape, seconds: 1);
        ann.Run(2);
        Assert.False(PopupDialog.IsAnyOpen || ann.Tab.IsLive);

        // A new press, after the key was let go, is what closes the settings.
        ann.HoldKey(Key.Escape, seconds: 1);
        ann.RunUntil(() => ann.Tab.IsLive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Under_the_settings_or_the_inbox_the_selected_tab_and_its_counter_change_nothing_and_another_tab_leads_away(bool inbox)
    {
        var bar = ann.Home.topBar;
        ann.Tap(ann.Home.navBarToggles[(int)PanelsEnum.Store]);
        ann.Tap(inbox ? bar.notificationsButton : bar.settingsButton);
        ann.Run(2);
        HomeDialogPanel cover = inbox ? ann.Get<HomeNotificationsPanel>() : ann.Get<HomeSettingsPanel>();
        Assert.True(cover.IsLive);

        // Store is already the selected tab, and the gems counter tapped next belongs to it too.
        // Neither may close the cover or bring the store up over it.
        ann.Tap(ann.Home.navBarToggles[(int)PanelsEnum.Store]);
        ann.Run(2);
        ann.Tap(bar.gemsButton);
        ann.Run(2);
        Assert.True(cover.IsLive && !ann.Get<HomeStorePanel>().IsLive);

        // A tab other than the selected one must still work as a way out from under the cover.
        ann.Tap(ann.Home.navBarToggles[(int)PanelsEnum.Home]);
        ann.RunUntil(() => ann.CanClick(ann.Tab.playButton));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tab_chosen_from_the_settings_stays_away_when_the_player_is_sent_elsewhere_first(bool home)
    {
        ann.Tap(ann.Home.topBar.settingsButton);
        ann.Run(2);
        // Friends is chosen while the settings still cover the tabs. After 0.1 seconds it is still
        // on its way, and the second order has to cancel it, or the friends panel would turn up
        // late.
        ann.Home.SetCurrentPanel(PanelsEnum.Friends);
        ann.Run(0.1f);

        if (home)
            ann.Home.Show(true, false);
        else
            ann.Home.SetCurrentPanel(PanelsEnum.Store);
        ann.Run(2);
        // Which panel wins depends on the case, so the check is only that exactly one is live and
        // that it is not the friends panel.
        Assert.IsNotType<HomeFriendsPanel>(Assert.Single(ann.Home.GetAll<HomeDialogPanel>(), panel => panel.IsLive));
    }

    [Fact]
    public void A_button_that_was_still_bouncing_when_a_locker_came_up_opens_nothing_over_it()
    {
        ann.Tap(ann.Find<FreeLockerButton>()!);
        ann.RunUntil(() => ann.Find<OpenLockerDialog>() != null && !ann.Home.IsInputDisabled());

        // Calls the handlers directly, as a button pressed earlier would when its bounce ends. A
        // tap would not do, since it has to get through the locker screen first.
        ann.Home.OnNotificationsButtonClicked();
        ann.Run(1.5f);
        ann.Home.OnTrophiesButtonClicked();
        ann.Run(1.5f);
        Assert.IsType<OpenLockerDialog>(Assert.Single(ann.Home.GetAll<HomeDialogPanel>(), panel => panel.IsLive));
    }

    // The back key's question, or any other popup, that comes up while a button still bounces has the screen: the button acts no
    // more, neither under the popup (a screen that waits behind it) nor over it (a popup that hides it), and it works again after.
    [Theory]
    [InlineData("play", "the back key")]
    [InlineData("trophies", "the back key")]
    [InlineData("inbox", "the back key")]
    [InlineData("a deal in the store", "the back key")]
    [InlineData("settings", "an error")]
    public void A_button_still_bouncing_when_a_popup_came_up_acts_neither_under_nor_over_it(string button, string popup)
    {
        var home = ann.Home;
        var store = ann.Get<HomeStorePanel>();
        if (button == "a deal in the store")
        {
            // The deal's button is only in reach on the store tab, and 1.2 seconds let the store
            // arrive, so that it is the live panel when the popup comes.
            ann.Tap(home.navBarToggles[(int)PanelsEnum.Store]);
            ann.Run(1.2f);
        }
        // Pairs the button with a test for the screen or popup it opens. The casts in the last arm
        // give the switch one type that the other arms convert to.
        var (pressed, opened) = button switch
        {
            "play" => (ann.Tab.playButton, () => ann.Find<TrainingPopupDialog>() != null),
            "trophies" => (ann.Tab.trophiesButton, () => ann.Find<HomeTrophiesPanel>() != null),
            "inbox" => (home.topBar.notificationsButton, () => ann.Find<HomeNotificationsPanel>() != null),
            "settings" => (home.topBar.settingsButton, () => ann.Find<HomeSettingsPanel>() != null),
            _ => ((Widget)store.GetAll<StoreCardButton>().First().buyButton, (Func<bool>)(() => ann.Find<StoreItemPopupDialog>() != null)),
        };
        HomeDialogPanel under = button == "a deal in the store" ? store : ann.Tab;

        ann.Tap(pressed);
        // Much shorter than `ButtonBounce`, so the popup comes up before the pressed button gets
        // to act.
        ann.Run(0.1f);
        if (popup == "the back key")
            ann.PressKey(Key.Escape);
        else
            ann.Do(UtilsEngine.ShowSomethingWentWrongDialog);
        ann.Run(2);
        ann.Screenshot("home-popup-over-a-bounce");
        // Lists every open popup by type. One name means that the button has not added its own,
        // such as the training popup, above or below the expected one.
        var open = ann.Do(() => Scene.AllWithTag(PopupDialog.DialogTag).Select(dialog => dialog.GetType().Name).ToList());
        Assert.Equal([popup == "the back key" ? nameof(ExitGamePopupDialog) : nameof(MessagePopupDialog)], open);
        Assert.Same(under, Assert.Single(home.GetAll<HomeDialogPanel>(), panel => panel.IsLive));

        // Closes the popup and presses the same button again: what was dropped must not leave the
        // button dead.
        ann.PressKey(Key.Escape);
        ann.Run(1);
        ann.Tap(pressed);
        ann.RunUntil(opened, description: button);
    }

    // The back key while the tab still makes way for a screen over it: the screen never comes, or comes and goes as by its Close.
    [Theory]
    [InlineData("settings")]
    [InlineData("inbox")]
    public void The_back_key_while_a_screen_over_the_tabs_is_on_its_way_leads_home_and_the_screen_opens_again_later(string screen)
    {
        var button = screen == "settings" ? ann.Home.topBar.settingsButton : ann.Home.topBar.notificationsButton;
        // Tries several moments of the way in. At 60 frames a second, 2 to 40 frames after the
        // bounce put the key about 0.43 to 1.07 seconds after the tap.
        foreach (var frames in new[] { 2, 8, 20, 40 })
        {
            ann.Tap(button);
            ann.Run(ButtonBounce);
            ann.RunFrames(frames);
            ann.PressKey(Key.Escape);
            ann.Run(2);
            Assert.Same(ann.Tab, Assert.Single(ann.Home.GetAll<HomeDialogPanel>(), panel => panel.IsLive));
            Assert.Null(ann.Find<OverHomePanel>());
        }

        // After four broken-off openings the screen must still open in full and close by its own
        // button.
        ann.Tap(button);
        ann.Run(2);
        ann.Click("Close");
        ann.RunUntil(() => ann.CanClick(ann.Tab.playButton), description: $"{screen} closed");
    }

    /// <summary>
    /// Seconds allowed for a tapped button to finish its bounce, so that a wait after it is counted
    /// from when the button acts.
    /// </summary>
    const float ButtonBounce = 0.4f;

    // The back key comes just after a screen off the tabs has begun a step of its own, and the home screen must leave it to finish.
    [Theory]
    [InlineData("a room tapped")]
    [InlineData("the tutorial chosen in the settings over the store")]
    public void The_back_key_just_after_a_screen_has_begun_a_step_of_its_own_lets_the_step_finish(string step)
    {
        // Set by each case to the sign that its step has run to the end.
        Func<bool> finished;
        switch (step)
        {
            case "a room tapped":
                ann.Tap(ann.Tab.playButton);
                ann.Click("Online");
                ann.Run(2.5f);
                // Taps a point of the canvas, in canvas units, where a room lies once the list has
                // come in. A changed layout of that screen would make this miss.
                ann.Click(new Vector2(360, 600));
                finished = () => ann.Find<GameLobbyDialog>() != null;
                break;
            default:
                ann.Tap(ann.Home.navBarToggles[(int)PanelsEnum.Store]);
                ann.Tap(ann.Home.topBar.settingsButton);
                ann.Run(2);
                ann.Click("Play");
                ann.Run(ButtonBounce);
                finished = () => ann.Get<TutorialManager>().IsRunning();
                break;
        }
        ann.Run(0.1f);
        // Only 0.1 seconds after the step began. The key may neither stop it nor leave the exit
        // question up once it is done.
        ann.PressKey(Key.Escape);
        ann.RunUntil(finished, description: step);
        ann.Run(1);
        Assert.False(ann.Shows("Leaving already?"));
    }

    [Fact]
    public void The_back_key_over_a_locker_being_opened_offers_to_exit_once_and_the_locker_waits()
    {
        ann.Tap(ann.Find<FreeLockerButton>()!);
        ann.RunUntil(() => ann.Find<OpenLockerDialog>() != null && !ann.Home.IsInputDisabled());
        ann.PressKey(Key.Escape);
        ann.Run(0.6f);
        ann.Screenshot("home-locker-exit");
        // Counts the popups in the whole scene, so a second copy hidden behind the first would
        // fail here.
        Assert.Single(ann.Do(() => Scene.Root.GetAll<ExitGamePopupDialog>().ToList()));
        Assert.True(ann.Shows("Leaving already?"));

        ann.PressKey(Key.Escape);
        ann.Run(1);
        Assert.Null(ann.Find<ExitGamePopupDialog>());
        // The locker must have stayed closed and usable under the question, and its prizes must
        // still match the server.
        ann.OpenAndCollect();
        ann.AssertAgreesWithServer();
    }

    [Fact]
    public void A_level_up_shows_its_rewards_once_and_the_room_won_with_it_waits_for_the_next_return()
    {
        ann.Win();
        ann.Win();
        // The third win brings the 150 xp that reach level 2, and also makes a room due. The two
        // popups must come one at a time, the level first.
        ann.Win(xp: 150);
        ann.Home.HandlePendingOperations();
        ann.RunUntil(() => ann.Shows("Congratulations for reaching\nLVL 2"));
        ann.Run(0.6f);
        ann.Screenshot("home-level-up");
        Assert.Null(ann.Find<RoomUnlockedPopupDialog>());

        ann.Click("Collect");
        // Presses the key right after "Collect", while the rewards set off, to show that it costs
        // none of them.
        ann.PressKey(Key.Escape);
        ann.Run(0.9f);
        ann.Screenshot("home-level-up-flight");
        ann.Run(3);
        // Three lockers from the wins and one from the level reward.
        Assert.Equal(4, ann.Account.Lockers);
        ann.AssertAgreesWithServer();

        ann.Home.HandlePendingOperations();
        Assert.NotNull(ann.Find<RoomUnlockedPopupDialog>());
    }

    [Fact]
    public void With_full_slots_the_level_reward_flies_to_the_inbox()
    {
        // Fills the slots, so the level's locker finds no room. At 40 xp a win, four wins give
        // 160, past the 150 that level 2 takes.
        for (var slot = 0; slot < UserData.LockerSlots; slot++)
            ann.Win(xp: 40);
        var waiting = ann.Do(() => NotificationsManager.GetInstance().GetPendingNotificationsCount());
        ann.Home.HandlePendingLevelUp();
        ann.Click("Collect");
        // The tiles are fetched before "Close", because they are still watched while the popup
        // goes away.
        var tiles = ann.Get<LevelUpPopupDialog>().GetAll<RewardTile>().ToList();
        ann.Click("Close");
        ann.RunUntil(() => tiles[0].ScaleXY.X == 0);

        // The coins and gems shrink away; the locker's picture leaves its row standing.
        Assert.Equal([0, 1, 0], tiles.Select(tile => tile.ScaleXY.X));
        ann.RunUntil(() => NotificationsManager.GetInstance().GetPendingNotificationsCount() == waiting + 1);
        ann.Run(3);
        ann.AssertAgreesWithServer();
    }

    [Fact]
    public void A_pause_over_the_level_up_popup_loses_no_reward()
    {
        ann.Win(xp: 150);
        ann.Home.HandlePendingLevelUp();
        ann.RunUntil(() => ann.Shows("Collect"));
        // Time passes away from the game, with "Collect" never clicked. The rewards must reach the
        // player's data all the same.
        world.SkipAway(TimeSpan.FromSeconds(5));
        ann.Run(5);
        ann.AssertAgreesWithServer();
    }

    [Fact]
    public void Counted_coins_read_in_full_up_to_9999_then_short_and_reach_the_balance_only_when_the_count_ends()
    {
        ann.Do(() => ann.Data.softCurrency = 9990);
        // 9990 and 20 make 10010, so the count crosses from full figures to the short form on its
        // way.
        ann.Do(() => ann.Home.AddCoinsAnimated(20));
        List<(string Text, int Balance)> frames = [];
        for (var frame = 0; frame < 66; frame++, ann.RunFrames())
            frames.Add((ann.Home.coinsText.Text, ann.Data.softCurrency));

        // The loop notes each frame before running the next. Its first 60 notes cover the second
        // of counting, and the last 6 leave room for the end.
        var counting = frames.SkipLast(6).ToList();
        Assert.All(counting, shown => Assert.Equal(9990, shown.Balance));
        Assert.All(counting, shown => Assert.True(int.TryParse(shown.Text, out var coins) ? coins <= 9999 : shown.Text == "10K", shown.Text));
        Assert.Contains(counting, shown => shown.Text == "9999");
        Assert.Equal(("10K", 10010), frames[^1]);
    }

    [Theory]
    [InlineData(25)]
    [InlineData(7)]
    [InlineData(100)]
    public void The_coins_of_a_video_add_up_to_its_reward(int reward)
    {
        var coins = ann.Data.softCurrency;
        ann.Tab.OnVideoReward(new() { rewardSoftCurrency = reward });
        ann.Run(1);
        if (reward == 100)
            ann.Screenshot("home-coin-shower");
        // Only rewards of 10 or more are expected to hold the buttons back during the shower, so
        // the 7 is let through here.
        Assert.False(reward >= 10 && ann.CanClick(ann.Tab.playButton));
        ann.Run(2.1f);
        Assert.Equal(coins + reward, ann.Data.softCurrency);
        Assert.True(ann.CanClick(ann.Tab.playButton));
    }

    [Theory]
    [InlineData(260, 150, 370, 0.5f, "260/370")]
    [InlineData(400, 150, 370, 1, "370/370")]
    [InlineData(9000, 8000, -1, 1, "9000/9000")]
    [InlineData(9000, -1, -1, 1, "9000/9000")]
    public void The_xp_bar_shows_the_part_of_this_level_and_is_full_past_the_last(int xp, int start, int end, float fill, string text)
    {
        var bar = new XpBar();
        // The fill is the share of the level's own span: (260 - 150) / (370 - 150) = 0.5. Past the
        // end, 400 is shown as 370/370, and an end of -1 gives a full bar with the xp on both
        // sides.
        bar.Show(xp, start, end, animate: false);
        Assert.Equal((fill, text), (bar.GetFillAmount(), bar.valueText.Text));
    }

    [Fact]
    public void Nothing_on_the_home_tab_covers_the_least_fill_of_the_xp_bar()
    {
        ann.Run(1);
        var bar = Assert.Single(ann.Tab.GetAll<XpBar>());
        // Takes the siblings that follow the bar in its parent's list, as those that could lie
        // over it.
        var later = bar.Parent!.Children.OfType<Widget>().SkipWhile(part => part != bar).Skip(1);
        Assert.All(later, part => Assert.False(part.CanvasBounds.Overlaps(bar.CanvasBounds)));

        // 4 of 150 is under 3 percent. Even so small a fill must be visible and must not stick out
        // to the left of the bar.
        bar.Show(4, 0, 150, animate: false);
        ann.Run(0.1f);
        ann.Screenshot("home-xp-least");
        Assert.True(bar.barFullImage.Active && bar.barFullImage.CanvasBounds.X >= bar.CanvasBounds.X);
    }
}
