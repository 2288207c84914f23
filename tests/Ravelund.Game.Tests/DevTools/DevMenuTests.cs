/*
 * Opens the developer menu the way a player would, through the settings on the home screen, and
 * checks what its buttons do to the client and to the account on the server. Choose does the walk
 * and presses one button, and Enter fills in a number where the menu closes afterwards. Some
 * buttons leave the menu open, and tests then click the next one directly. Waiting for the right
 * screen between steps matters, since a click on a screen that is still moving can be lost.
 */
using Ravelund.Game.Tests.Social;

namespace Ravelund.Game.Tests.DevTools;

public sealed class DevMenuTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Coins_and_gems_are_booked_on_the_server_and_kept_within_bounds()
    {
        var ann = world.AddPlayer("Anna");
        var coins = ann.Data.softCurrency;

        Choose(ann, "Add Coins", "dev-menu");
        Enter(ann, "250");
        Choose(ann, "Add Gems");
        // Far above the limit, so the balance must stop at 1,000,000.
        Enter(ann, "99999999");

        // First the account on the server, then the client's copy, which must agree with it.
        Assert.Equal((coins + 250, 1_000_000), (ann.Account.Coins, ann.Account.Gems));
        Assert.Equal((ann.Account.Coins, ann.Account.Gems), (ann.Data.softCurrency, ann.Data.hardCurrency));
    }

    [Fact]
    public void A_balance_update_that_the_server_turns_away_goes_wrong_where_the_menu_stays()
    {
        var ann = world.AddPlayer("Anna");
        var coins = ann.Account.Coins;
        // The helper Enter is not used here, because it waits for the menu to close, and after a
        // refusal the menu stays.
        Choose(ann, "Add Coins");
        ann.PressKey(Key.Backspace);
        ann.Type("250");

        // The server turns away a request from a session that it does not know.
        var session = ann.Comm.sessionId;
        ann.Comm.sessionId = session + 1;
        ann.Click("OK");
        ann.RunUntil(() => ann.Shows("Something went wrong"));
        // The right session is put back as soon as the error shows, so the client can go on
        // talking to the server.
        ann.Comm.sessionId = session;
        Assert.Null(ann.Find<ProgressDialog>());
        Assert.NotNull(ann.Find<DevDialog>());
        // Read from the server's account, where nothing may have been booked.
        Assert.Equal(coins, ann.Account.Coins);
    }

    [Fact]
    public void Rooms_cards_and_an_achievement_can_be_opened_up()
    {
        var ann = world.AddPlayer("Anna");
        Choose(ann, "Unlock All Rooms");
        Choose(ann, "Show All Cards");
        Choose(ann, "Achievements");
        // Relies on the dialog opening with the first achievement of the list.
        var achievement = ann.Get<AchievementsInfoManager>().GetAchievementsList()[0];
        ann.Click(ann.Find<TextField>()!);
        // More than the achievement needs, so that the stored progress shows the cut to its
        // amount.
        ann.Type("99999");
        ann.Screenshot("dev-achievement");
        ann.Click("Update");
        ann.RunUntil(() => !ann.Shows("Achievement Progress"));

        var rooms = ann.Get<RoomsInfoManager>();
        // Rooms marked as coming soon stay shut, so the highest open room is the highest of the
        // others.
        Assert.Equal(rooms.GetRoomsList().Where(room => !room.comingSoon).Max(room => room.id), rooms.GetUserMaxUnlockedRoom()?.id);
        Assert.Empty(ann.Data.GetMissingCards());
        Assert.Equal((achievement.amount, true), (achievement.progress, achievement.finished));
    }

    [Theory]
    [InlineData("Challenges", typeof(ChallengesListDialog))]
    [InlineData("Level Up", typeof(LevelUpPopupDialog))]
    [InlineData("Message Popup", typeof(MessagePopupDialog))]
    [InlineData("Test Register", typeof(RegisterDialog))]
    [InlineData("Test League", typeof(LeagueListDialog))]
    [InlineData("Show Conn Debug", typeof(ConnectionDebugPanel))]
    public void A_preview_opens_its_screen_over_the_home_screen(string button, Type screen)
    {
        var ann = world.AddPlayer("Anna");
        Choose(ann, button);
        ann.Run(1.5f);

        // Compares the exact type, so a screen derived from the expected one would not pass.
        Assert.Contains(ann.Context.Root.GetAll<Widget>(), widget => widget.GetType() == screen && widget.IsLive);
        Assert.Null(ann.Find<DevDialog>());
        Assert.NotNull(ann.Find<HomeDialog>());
    }

    [Fact]
    public void The_back_key_on_the_test_copy_of_the_registration_quits_as_on_the_real_one()
    {
        var ann = world.AddPlayer("Anna");
        Choose(ann, "Test Register");
        ann.Run(1.5f);
        ann.PressKey(Key.Escape);
        ann.Run(1);

        Assert.True(ann.Context.QuitRequested);
    }

    [Fact]
    public void Resetting_the_account_asks_first_and_then_starts_as_a_stranger()
    {
        var ann = world.AddPlayer("Anna");
        Choose(ann, "Reset Account");
        ann.Click("Cancel");
        // Cancelling must leave the stored name. The menu is still open, which is why the button
        // can be clicked again directly.
        Assert.Equal("Anna", ann.Do(() => Prefs.GetString(CommManager.USER_NAME_FIELD_NAME)));

        ann.Click("Reset Account");
        ann.Click("OK");
        // Either screen is a proper start for a stranger, so the test accepts both.
        ann.RunUntil(() => ann.Find<RegisterDialog>() != null || TutorialManager.GetInstance().IsRunning());
        Assert.False(ann.Comm.IsReady());
    }

    [Fact]
    public void The_switches_and_resets_take_effect_and_hiding_the_menu_is_for_good()
    {
        var ann = world.AddPlayer("Anna");
        Choose(ann, "Disable Game Timer");
        // The button changes its label along with the switch, and the menu stays open for the next
        // click.
        Assert.True(ann.Match.DisableGameTimer && ann.Shows("Enabled Game Timer"));
        ann.Click("Arm Bot");
        Choose(ann, "Reset Challenges");
        Choose(ann, "Animate Trophy");
        Choose(ann, "Invite");
        ann.RunUntil(() => ann.Shell.Clipboard.Contains(world.Settings.LinkDomain));
        ann.Run(1);
        ann.Screenshot("social-link-shared");
        ann.PressKey(Key.Escape);
        Choose(ann, "Hide Dev UI");
        // Hiding the menu turns DevBuild off for the running game.
        Assert.Equal((true, 0, false), (ann.Match.bot.hasTurn, ann.Challenges.GetFinishedChallengesCount(), ann.Match.DevBuild));

        var again = world.Restart(ann);
        // After a new start the menu can be opened again, and resetting the tutorials makes a
        // click on the store start one.
        Choose(again, "Reset Tutorials");
        again.WaitForHomeButtons();
        again.Run(2);
        again.Click("Store");
        new TutorialWalk(again).WaitForStart();
    }

    [Fact]
    public void The_server_list_moves_to_another_environment_and_back_to_the_first_account()
    {
        // The same server under another name stands in for the other environment, where this device has the same account.
        world.Settings = world.Settings with
        {
            QAServer = new("localhost", world.Server.Port),
            QAAssets = $"{world.Settings.DevAssets}/ravelund",
        };
        var ann = world.AddPlayer("Anna");
        var onDev = ann.Comm.userId;

        // Opening the menu sets the list to the server in use, and choosing that one again changes nothing.
        Choose(ann, "Dev");
        ann.Click("Dev");
        ann.Run(1);
        Assert.True(ann.Comm.IsReady() && ann.Find<DevDialog>() != null);
        Assert.Equal(world.Server.Host, ann.Comm.mainServerIp);

        ann.Click("Dev");
        ann.Click("QA");
        // Waits for loading to begin; otherwise the old home screen could satisfy WaitUntilHome
        // before the move has happened.
        ann.RunUntil(() => ann.Find<DevDialog>() == null && !ann.IsPastLoading);
        ann.WaitUntilHome();
        Assert.Equal(("localhost", 1, true), (ann.Comm.mainServerIp, ann.Get<DevManager>().GetCurrentServerId(), ann.Comm.IsReady()));

        Choose(ann, "QA");
        ann.Click("Dev");
        ann.RunUntil(() => !ann.IsPastLoading);
        ann.WaitUntilHome();
        // Back on the first server, the client must find the same user id as before and not
        // register anew.
        Assert.Equal((world.Server.Host, onDev), (ann.Comm.mainServerIp, ann.Comm.userId));
    }

    [Fact]
    public void The_network_logout_is_offered_only_while_signed_in_and_keeps_the_account_and_the_menu()
    {
        var ann = world.AddPlayer("Anna");
        // Choose always presses a button, so this opens a harmless one and cancels it to stay in
        // the menu and look for the logout.
        Choose(ann, "Add Coins");
        ann.Click("Cancel");
        Assert.False(ann.Shows("Network Logout"));
        ann.PressKey(Key.Escape);

        ann.ConnectInSettings("Ann");
        var account = ann.Comm.userId;
        Choose(ann, "Network Logout");
        ann.RunUntil(() => ann.IsPastLoading && ann.Comm.IsReady());
        ann.Run(2);

        Assert.NotNull(ann.Find<DevDialog>());
        Assert.False(ann.Shows("Network Logout"));
        // The network sign-in is gone from both the manager and the player's data, while the game
        // account is the same.
        Assert.Equal((false, null, account), (ann.Get<FBManager>().IsLoggedin(), ann.Data.connectedSNType, ann.Comm.userId));
        ann.PressKey(Key.Escape);
        ann.WaitUntilHome();
        // The settings offer to connect again, as for a player who never signed in.
        ann.Open(home => home.OnSettingsButtonClicked());
        ann.RunUntil(() => ann.Shows("Connect"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_a_marketing_build_F2_clears_the_match_screen_in_two_steps_and_brings_it_back(bool marketing)
    {
        // Staging is pointed at the test server as well, so the client finds it if the build takes
        // its addresses from there.
        world.Settings = world.Settings with
        {
            MarketingBuild = marketing,
            StagingServer = world.Settings.DevServer,
            StagingAssets = $"{world.Settings.DevAssets}/ravelund",
        };
        var ann = world.AddPlayer("Anna");
        ann.EnterRoom(notches: 1);
        ann.RunUntil(() => ann.Hud.ballInHandDialog.IsLive);
        // The action panel comes up after the cue ball is placed, and both panels must be showing
        // before F2 is pressed.
        ann.ConfirmCueBall();
        ann.RunUntil(() => ann.Hud.actionPanel.IsLive);

        List<(bool, bool)> shown = [];
        for (var press = 0; press < 3; press++)
        {
            ann.PressKey(Key.F2);
            ann.RunFrames(2);
            shown.Add((ann.Hud.playersPanel.IsLive, ann.Hud.actionPanel.IsLive));
        }

        // The first press hides the players' panel, the second the action panel too, and the third
        // brings both back. In an ordinary build the key does nothing.
        Assert.Equal(marketing ? [(false, true), (false, false), (true, true)] : [(true, true), (true, true), (true, true)], shown);
    }

    [Fact]
    public void The_frame_time_hangs_from_the_top_just_right_of_the_middle()
    {
        var ann = world.AddPlayer("Anna");
        var frameTime = ann.Do(() => Scene.Root.GetAll<FPSDisplay>().Single());
        // The display is switched on here, then given two frames to fill in its text and take its
        // place.
        frameTime.Active = true;
        ann.RunFrames(2);

        var (box, height) = ann.Do(() => (frameTime.CanvasBounds, Screen.Height));
        Assert.Contains(" fps)", frameTime.Text);
        Assert.Equal(Screen.Width / 2 + 50, box.Centre.X, 0.01f);
        // Vertical positions grow upwards, so the top edge of the screen is at its height.
        Assert.Equal(height, box.Top, 0.01f);
    }

    [Fact]
    public void A_release_build_shows_no_way_in()
    {
        var ann = world.AddPlayer("Anna");
        // Must be set before the settings are opened, as they are what shows the entry.
        ann.Match.DevBuild = false;
        OpenSettings(ann);
        ann.Run(1.5f);
        // The panel has to be there, or the missing button would prove nothing.
        Assert.NotNull(ann.Find<HomeSettingsPanel>());
        Assert.False(ann.Shows("Developer Menu"));
    }

    static void OpenSettings(TestPlayer player)
    {
        // Waits until an earlier settings panel is gone and the home screen takes input. With no
        // home screen the comparison with false fails, so the wait goes on.
        player.RunUntil(() => player.Find<HomeSettingsPanel>() == null && player.Find<HomeDialog>()?.IsInputDisabled() == false);
        player.Click(player.Find<TopBar>()!.settingsButton);
    }

    static void Choose(TestPlayer player, string button, string? screenshot = null)
    {
        // Two frames let the previous click take effect before the state of the screens is
        // examined.
        player.RunFrames(2);
        OpenSettings(player);
        player.Click("Open");
        player.Run(1);
        if (screenshot != null)
            player.Screenshot(screenshot);
        player.Click(button);
    }

    static void Enter(TestPlayer player, string number)
    {
        // Clears the number that the field starts with, which the typed one would otherwise
        // follow.
        player.PressKey(Key.Backspace);
        player.Type(number);
        player.Click("OK");
        player.RunUntil(() => player.Find<DevDialog>() == null);
    }
}
