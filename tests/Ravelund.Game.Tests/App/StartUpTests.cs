/*
 * Runs the start of the game from the splash to the home screen against a local server:
 * registration, login, the popups for each way of failing, and the return after an absence. Each
 * test has its own TestWorld, whose real server can be stopped or replaced by a scripted one that
 * answers each frame as the test says. The preferences a player starts with are written in the
 * Launch callback, before the game reads them. After that a test steps the game until a text or
 * state appears, and most end by reaching home or finding the popup.
 */
namespace Ravelund.Game.Tests.App;

public sealed class StartUpTests : IDisposable
{
    const string Failed = "Failed to connect...";

    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_newcomer_registers_and_comes_back_as_the_same_player_with_the_same_deck()
    {
        var ann = world.Launch("ann", () =>
        {
            Veteran.Store("");
            // The name is deleted after Store, so that no stored name is left and the game asks
            // for one.
            Prefs.Delete(CommManager.USER_NAME_FIELD_NAME);
        });
        ann.Step();
        ann.Screenshot("splash");
        ann.RunUntil(() => ann.Shows("Welcome!"));
        ann.Type("  abc@");
        ann.Click("Let's play!");
        // The @ and the outer spaces do not count, so only the three letters of "abc" remain, one
        // too few.
        ann.RunUntil(() => ann.Shows("User name should be longer than 3 characters."));
        ann.Click("OK");
        ann.Run(1);

        ann.Type(" ass");
        ann.Screenshot("registration");
        // The bad word is marked red while it stands alone. The letters typed next turn it into
        // "assistant", which is accepted.
        Assert.Contains("<color=red>ass", ann.Find<TextField>()!.Label.Text);
        ann.Type("istant coach of the year");
        ann.Click("Let's play!");
        ann.RunUntil(() => ann.Shows("Connecting"));
        ann.Screenshot("loading");
        ann.WaitUntilHome();
        var (id, deck) = (ann.Data.userId, ann.Data.Deck.Select(card => card.id).ToList());
        // The name is cut to 16 characters: "abc assistant coach of the year" becomes "abc
        // assistant co".
        Assert.Equal(("abc assistant co", 8), (ann.Data.userName, deck.Count));

        ann = world.Restart(ann);
        Assert.Equal(id, ann.Data.userId);
        Assert.Equal(deck, ann.Data.Deck.Select(card => card.id));
    }

    [Fact]
    public void The_back_key_at_the_registration_leaves_the_game()
    {
        var ann = world.Launch("ann", () =>
        {
            Veteran.Store("");
            Prefs.Delete(CommManager.USER_NAME_FIELD_NAME);
        });
        ann.RunUntil(() => ann.Shows("Welcome!"));
        ann.PressKey(Key.Escape);
        ann.RunUntil(() => ann.Context.QuitRequested, withinSeconds: 0.5f);
    }

    [Fact]
    public void With_the_server_down_there_is_one_popup_and_its_retry_works_once_the_server_is_up()
    {
        world.StopServer();
        var ann = world.LaunchAs("Anna");
        ann.RunUntil(() => ann.Shows(Failed));
        // More failing attempts could come in these five seconds, and they must not stack a second
        // popup on the first.
        ann.Run(5);
        ann.Screenshot("popup-failed-to-connect");
        Assert.Single(Scene.AllWithTag(PopupDialog.DialogTag));

        world.StartServer();
        ann.Click("Retry");
        ann.WaitUntilHome();
        Assert.False(ann.Shows(Failed));
    }

    [Fact]
    public void A_mute_server_is_given_ten_seconds_and_exit_quits()
    {
        // Answering null to each frame keeps the connection open but silent, so only the timeout
        // can end the wait.
        var mute = world.UseScriptedServer(_ => null);
        var ann = world.LaunchAs("Anna");
        ann.RunUntil(() => !mute.Received.IsEmpty);
        // The popup has to come between 9.8 and 10.3 seconds after the first frame arrived at the
        // server.
        ann.Run(9.8f);
        Assert.False(PopupDialog.IsAnyOpen);
        ann.RunUntil(() => ann.Shows(Failed), withinSeconds: 0.5f);

        ann.Click("Exit");
        ann.RunUntil(() => ann.Context.QuitRequested);
    }

    [Fact]
    public void A_lookup_answer_without_an_address_fails_the_start_and_is_kept_for_its_rooms()
    {
        // The empty address makes the login impossible, but the list of room servers in the same
        // answer is good and leads to the real server.
        var lookup = new GetGameServerInfoResponse { ip = "", port = 1 };
        lookup.roomServers.Add(new() { roomId = 3, ip = world.Server.Host, port = world.Server.Port });
        world.UseScriptedServer(frame => frame.Id == ProtocolMessagesIdsEnum.GET_GAME_SERVER_INFO_REQUEST ? lookup : null);
        var ann = world.LaunchAs("Anna");
        ann.RunUntil(() => ann.Shows(Failed));

        // This works only if the lookup answer was kept after the failed start, because the
        // address of room 3 comes from nowhere else.
        ann.Comm.ConnectToRoomServer(3, null);
        ann.RunUntil(ann.Comm.IsReady);
        Assert.False(ann.Log.Has("gameServersResponse == null"));
    }

    [Fact]
    public void An_update_that_is_required_gives_its_own_popup_only_and_leads_to_the_store()
    {
        world.UseScriptedServer(_ => new GetGameServerInfoResponse { updateRequired = true });
        var ann = world.LaunchAs("Anna");
        ann.RunUntil(() => ann.Shows("An update is required"));
        // Fifteen seconds is longer than the ten the game waits for an answer, so a timeout still
        // running behind the update popup would show itself here.
        ann.Run(15);
        Assert.False(ann.Shows(Failed));

        ann.Click("OK");
        ann.RunUntil(() => ann.Shell.Opened.Count > 0);
        Assert.EndsWith("/store/apps/details?id=example.ravelund", ann.Shell.Opened[0].ToString());
    }

    [Fact]
    public void A_damaged_stored_network_kind_is_forgotten_and_the_player_still_logs_in()
    {
        var ann = world.AddPlayer("Anna");
        var id = ann.Data.userId;
        // 99 is no known network kind; it must read as none and not stop the login.
        ann.Do(() => Prefs.SetInt(CommManager.CONNECTED_SN_TYPE, 99));

        ann = world.Restart(ann);
        Assert.Equal(id, ann.Data.userId);
        Assert.Null(ann.Data.connectedSNType);
    }

    [Fact]
    public void A_refused_account_offers_a_retry()
    {
        world.UseScriptedServer(frame => frame.Id switch
        {
            ProtocolMessagesIdsEnum.GET_GAME_SERVER_INFO_REQUEST =>
                new GetGameServerInfoResponse { ip = "127.0.0.1", port = world.Settings.DevServer.Port },
            _ => new CreateAccountResponse { error = "No" },
        });
        var ann = world.Launch("Anna", () =>
        {
            Veteran.Store("Anna");
            Prefs.SetInt("CM_userIdDev", -1);
        });

        ann.RunUntil(() => ann.Shows(Failed), withinSeconds: 5);
        // The refusal must not store an id: -1 still stands, so a retry asks for an account again.
        Assert.Equal(-1, Prefs.GetInt(CommManager.USER_ID_FIELD_NAME));
    }

    [Fact]
    public void A_refused_login_goes_on_to_a_new_account_without_a_popup()
    {
        var ann = world.Launch("Anna", () =>
        {
            Veteran.Store("Anna");
            // The server knows no player 9999, so the login is refused and the game has to create
            // an account by itself.
            Prefs.SetInt("CM_userIdDev", 9999);
        });

        ann.RunUntil(() => ann.IsPastLoading || ann.Shows(Failed), withinSeconds: 5);
        Assert.False(ann.Shows(Failed));
        Assert.NotEqual(9999, ann.Comm.userId);
        // The new id replaces the refused one in the preferences, or the next start would be
        // refused again.
        Assert.Equal(ann.Comm.userId, Prefs.GetInt(CommManager.USER_ID_FIELD_NAME));
    }

    [Fact]
    public void After_a_long_absence_the_logo_shows_first_and_the_loading_screen_stays_its_extra_second()
    {
        var ann = world.AddPlayer("Anna");
        world.SkipAway(TimeSpan.FromMinutes(2));
        // The opening time is read right after the return, because both durations below are
        // measured from it.
        var (logo, opened) = (ann.Find<LoadingDialog>()!.GetAll<LoadingPopupDialog>().Single(), Now());
        Assert.True(logo.ActiveInHierarchy);

        ann.RunUntil(() => !logo.ActiveInHierarchy);
        Assert.Equal(1.5f, Now() - opened, 0.05f);
        ann.RunUntil(() => ann.Do(LoadingDialog.GetInstance) == null);
        // The logo takes 1.5 seconds and the loading screen stays at least one more, which makes
        // 2.5.
        Assert.True(Now() - opened >= 2.5f);
        ann.WaitUntilHome();

        float Now() => ann.Do(() => Time.Now);
    }

    [Fact]
    public void A_long_absence_that_began_during_a_video_keeps_the_fresh_connection()
    {
        var ann = world.AddPlayer("Anna");
        // This makes the absence look as if it began while an advertisement was playing.
        ann.Do(() => AdsManager.GetInstance().adVideoStartedTime = Time.Now);

        world.SkipAway(TimeSpan.FromMinutes(2));
        ann.WaitUntilHome();
        // The run is longer than the absence of 120 seconds, so that a late reaction to the video
        // would still fall within it and cut the new connection.
        ann.Run(130);
        Assert.True(ann.Comm.IsReady());
    }

    [Fact]
    public void A_return_handled_before_the_first_frame_is_not_taken_again_at_the_start()
    {
        // The main scene goes up at once, as the stress test's does, so the window can be minimised before the shell's first frame.
        var ann = world.Launch("Anna", () => Veteran.Store("Anna"), settings =>
        {
            Instances.Set(settings);
            Templates.Register(typeof(Boot).Assembly);
            Scene.Add(new MainScene());
        });
        world.SkipAway(TimeSpan.FromMinutes(2));
        var logo = ann.Find<LoadingDialog>()!.GetAll<LoadingPopupDialog>().Single();

        // If the first frame took the same return a second time, the logo would be up again after
        // this step.
        ann.Step();
        Assert.False(logo.ActiveInHierarchy);
        ann.WaitUntilHome();
    }

    /// <summary>
    /// The two cases sit on either side of the limit: 89 seconds away resume the running game, 90
    /// start again from loading.
    /// </summary>
    [Theory]
    [InlineData(89, false)]
    [InlineData(90, true)]
    public void Only_a_long_absence_restarts_from_the_loading_screen(int seconds, bool restarts)
    {
        var ann = world.AddPlayer("Anna");
        var session = ann.Comm.sessionId;

        world.SkipAway(TimeSpan.FromSeconds(seconds));

        Assert.Equal(restarts, ann.Find<LoadingDialog>() != null);
        if (restarts)
        {
            // The spinner that holds the screen before the bundles are looked at turns all the while.
            var spinner = ann.Find<LoadingDialog>()!.GetAll<LoadingPopupDialog>().Single(shown => shown.ActiveInHierarchy);
            var turned = spinner.Rotation;
            ann.Run(0.5f);
            Assert.NotEqual(turned, spinner.Rotation);
        }
        ann.WaitUntilHome();
        // Only a restart logs in anew, so a changed session id shows that it really happened and
        // an equal one that the connection was kept.
        Assert.Equal(restarts, ann.Comm.sessionId != session);
    }
}
