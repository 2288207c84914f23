/*
 * Puts the client through outages, pauses, server restarts and relaunches, and checks what
 * outlives each of them: session, account, waiting callers and stored data. Each test gets a
 * TestWorld of its own and drives its players with Run and RunUntil, whose seconds are the measure
 * for the client's timeouts. Where a test needs a reply at an exact moment it hands one to the
 * protocol handler through OnProtocolMessage. Where the server itself must misbehave, it is
 * stopped or a scripted one is used.
 */
using static ravelund.protocol.ProtocolMessagesIds.ProtocolMessagesIdsEnum;

namespace Ravelund.Game.Tests.Net;

public sealed class ConnectionTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The seconds count from the first press of the disconnect button to the second, which lifts
    /// the outage. The account must be the same in both cases; the session is kept after 3 seconds
    /// and replaced after 6.5.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(6.5f, false)] // Back during the fifth attempt: a fresh login that fails too gives up and asks the player.
    public void A_short_outage_resumes_the_session_and_five_failed_attempts_log_in_afresh(float seconds, bool sameSession)
    {
        var ann = world.AddPlayer("Anna");
        var (user, session) = (ann.Comm.userId, ann.Comm.sessionId);
        var panel = ann.ShowConnectionPanel();
        panel.OnOpenButtonClicked();
        ann.Run(1);
        Assert.True(ann.Shows("Ready"));
        panel.OnDisconnectButtonClicked();
        ann.Run(1.9f);
        Assert.True(ann.Shows("Initializing") && ann.Shows("Connect"));
        panel.OnOpenButtonClicked();
        Assert.False(ann.Match.disconnectedDialog.IsVisible());
        // The dialog is still hidden at 1.9 seconds and must be up by 2.2, which pins its delay to
        // about two seconds.
        ann.RunUntil(() => ann.Match.disconnectedDialog.IsVisible(), withinSeconds: 0.3f);
        ann.Screenshot("overlay-reconnecting");
        // 2.2 is the 1.9 seconds already run plus the 0.3 allowed for the dialog. An outage of 3
        // seconds therefore has 0.8 left to run, one of 6.5 has 4.3.
        ann.Run(seconds - 2.2f);
        panel.OnDisconnectButtonClicked();

        ann.RunUntil(() => ann.Comm.IsReady() && !ann.Match.disconnectedDialog.IsVisible());
        Assert.Equal((user, sameSession), (ann.Comm.userId, ann.Comm.sessionId == session));
    }

    /// <summary>
    /// "1.23" times 1000 is 1230. "1.2.3" does not parse as a number, and 99999999 times 1000 is
    /// beyond the range of an int, so both fall back to 1, and neither may leave an exception in
    /// the log.
    /// </summary>
    [Theory]
    [InlineData("1.23", 1230)]
    [InlineData("2", 2000)]
    [InlineData("1.2.3", 1)]
    [InlineData("99999999", 1)]
    public void The_client_version_is_the_apps_version_times_a_thousand_or_one_when_that_is_no_number(string version, int sent)
    {
        // The version has to be in the settings before the launch, as the test reads clientVersion
        // as soon as the CommManager exists.
        world.Settings = world.Settings with { Version = version };
        var ann = world.LaunchAs("Anna");
        ann.RunUntil(() => ann.Find<CommManager>() != null);

        Assert.Equal(sent, ann.Comm.clientVersion);
        Assert.DoesNotContain(ann.Log.Lines, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_silent_link_gets_a_keep_alive_after_ten_seconds_and_is_remade_after_twenty()
    {
        // Only the question for the game server's address is answered. The client gets as far as
        // asking for an account and from then on hears nothing.
        var server = world.UseScriptedServer(frame => frame.Id switch
        {
            GET_GAME_SERVER_INFO_REQUEST => new GetGameServerInfoResponse { ip = "127.0.0.1", port = world.Settings.DevServer.Port },
            _ => null,
        });
        var ann = world.LaunchAs("Anna");
        ann.RunUntil(() => server.Received.Any(frame => frame.Id == CREATE_ACCOUNT_REQUEST));
        // Counted when the last request has arrived, so that a later rise can only come from the
        // link being made anew.
        var connections = server.Connections;

        // At 19.8 seconds the one keep-alive of the tenth second has been sent and the link is
        // still the old one. The new connection must follow within the next half second.
        ann.Run(19.8f);
        Assert.Single(server.Received, frame => frame.Id == KEEP_ALIVE_REQUEST);
        Assert.Equal(connections, server.Connections);
        ann.RunUntil(() => server.Connections > connections, withinSeconds: 0.5f);
    }

    [Fact]
    public void A_session_that_the_server_has_forgotten_logs_in_again_by_itself()
    {
        var ann = world.AddPlayer("Anna");
        var (user, session) = (ann.Comm.userId, ann.Comm.sessionId);
        world.StopServer();
        // The restarted server no longer knows the session but still knows the account, hence a
        // new session number under the same user.
        world.StartServer();

        ann.RunUntil(() => ann.Comm.IsReady() && ann.Comm.sessionId != session, withinSeconds: 40);
        Assert.Equal(user, ann.Comm.userId);
        // Neither the old session's number nor the stored token may be readable in the log.
        Assert.False(ann.Log.Has($"{session}") || ann.Log.Has(Prefs.GetString(CommManager.TOKEN_FIELD_NAME)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_marketing_build_logs_in_again_on_its_own_account_at_the_next_start(bool devBuild)
    {
        // The staging addresses point at the test's own server, so a build that picks staging
        // still finds somebody to talk to. The settings must stand before the player is added,
        // since they are read on the way in.
        world.Settings = world.Settings with
        {
            MarketingBuild = true,
            DevBuild = devBuild,
            Verbose = true,
            StagingServer = world.Settings.DevServer,
            StagingAssets = $"{world.Settings.DevAssets}/ravelund",
        };
        var ann = world.AddPlayer("Anna");
        var account = ann.Comm.userId;
        Assert.True(ann.Log.Has("CreateAccountResponse"));

        // The relaunched client has a log without the first run's lines, so the missing
        // CreateAccountResponse shows that the stored account was used.
        var again = world.Restart(ann);
        Assert.Equal((2, account), (again.Get<DevManager>().GetCurrentServerId(), again.Comm.userId));
        Assert.False(again.Log.Has("CreateAccountResponse"));

        // The player's data is asked for under the request's name, which it shares with its response.
        Assert.True(again.Log.Has("SendMessage: GET_USER_DATA_REQUEST") && !again.Log.Has("SendMessage: GET_USER_DATA_RESPONSE"));
    }

    [Fact]
    public void A_player_back_from_a_minimised_turn_that_cost_him_the_match_sees_the_loss_at_once()
    {
        var (ann, bob) = world.SeatTwoPlayers();
        ann.Context.SetPaused(true);
        // Ann's client is paused, so Bob alone plays on until the server ends the match for her
        // absence.
        bob.RunUntil(() => !bob.Match.isGameRunning, withinSeconds: 80);
        Assert.True(bob.Referee.playerWon());

        ann.Context.SetPaused(false);
        // Two seconds are enough only if the result comes with the resumption; waiting for another
        // timeout would take longer.
        ann.RunUntil(() => !ann.Match.isGameRunning, withinSeconds: 2);
        Assert.Equal((false, ShotStatus.ShotStatusEnum.GAME_WON_OPPONENT_OFFLINE), (ann.Referee.playerWon(), ann.TableInfo.Status));
    }

    /// <summary>
    /// One reply is queued for three callers. The pause leaves it to "first", answers "second" with
    /// null at once and drops "deaf" without a word. The queued push and the first reply are handed
    /// over afterwards, which gives "second ", "push", "first 2". The reply that comes after the
    /// pause finds nobody waiting.
    /// </summary>
    [Fact]
    public void A_pause_answers_each_waiting_caller_with_its_own_reply_in_turn_or_none_and_keeps_the_lockers()
    {
        var ann = world.AddPlayer("Anna");
        // This locker exists on the client only, so a list fetched from the server would wipe it
        // out. That makes the count show whether a reply was applied.
        ann.Data.AddUserLocker(new() { lockerId = 1, lockerType = LockerTypeEnum.LOCKER_TYPE_TIN, secondsRemains = -1 });
        List<string> heard = [];
        var dispatcher = ann.Comm.GetProtocolHandler();
        foreach (var (name, wantsLoss) in new[] { ("first", true), ("second", true), ("deaf", false) })
            dispatcher.SetOneTimeCallback(LOGOUT_RESPONSE, body => heard.Add($"{name} {body?.Length}"), wantsLoss, 0);
        dispatcher.AddCallback(GET_PLAYER_TROPHIES_RESPONSE, _ => heard.Add("push"));
        dispatcher.OnProtocolMessage(ClientSocket.NetworkMsgEnum.MSG_RECEIVED, GET_PLAYER_TROPHIES_RESPONSE, []);
        dispatcher.OnProtocolMessage(ClientSocket.NetworkMsgEnum.MSG_RECEIVED, LOGOUT_RESPONSE, [8, 1]);

        ann.Context.SetPaused(true);
        // A request made while paused must not empty the list; the same request after the pause
        // brings the count down to 0.
        ann.Comm.GetUserLockers();
        Assert.Equal(1, ann.Data.GetUserLockersCount());
        ann.Context.SetPaused(false);
        dispatcher.OnProtocolMessage(ClientSocket.NetworkMsgEnum.MSG_RECEIVED, LOGOUT_RESPONSE, [8, 0]);
        ann.Run(1);
        Assert.Equal(["second ", "push", "first 2"], heard);

        ann.Comm.GetUserLockers();
        ann.RunUntil(() => ann.Data.GetUserLockersCount() == 0, withinSeconds: 1);
    }

    [Fact]
    public void A_fresh_start_right_after_a_drop_still_hands_the_waiting_caller_the_reply_that_had_come()
    {
        var ann = world.AddPlayer("Anna");
        string? heard = null;
        var dispatcher = ann.Comm.GetProtocolHandler();
        dispatcher.SetOneTimeCallback(LOGOUT_RESPONSE, body => heard = $"{body?.Length}", true, 0);
        dispatcher.OnProtocolMessage(ClientSocket.NetworkMsgEnum.MSG_RECEIVED, LOGOUT_RESPONSE, [8, 1]);

        // Both calls run in one go, with no frame between them in which the queued reply could be
        // handed over. It has to be delivered by the calls themselves, as the check follows
        // directly.
        ann.Do(() =>
        {
            ann.Comm.Disconnect();
            ann.Comm.Init();
        });
        Assert.Equal("2", heard);
        ann.RunUntil(ann.Comm.IsReady);
    }

    [Fact]
    public void An_address_that_nobody_configured_never_gets_the_devices_token()
    {
        var ann = world.AddPlayer("Anna");
        var stranger = world.UseScriptedServer(_ => null);
        List<bool> answers = [];

        // The caller is told true although the stranger's address is not used: the client stays on
        // the world's server and the stranger counts no connection.
        ann.Comm.ConnectToRoomServer(stranger.Address.Host, stranger.Address.Port, answers.Add);
        ann.Run(1);

        Assert.Equal([true], answers);
        Assert.Equal((0, world.Server.Port), (stranger.Connections, ann.Comm.GetGameServerPort()));
    }

    [Fact]
    public void Card_damage_outlives_the_process_and_only_what_was_reported_is_forgotten()
    {
        var ann = world.AddPlayer("Anna");
        ann.Data.AddPendingUserCardDamage(3, 40);
        ann.Dispose();

        // The damage of 40 was stored by the process just ended, and 55 is added for another card
        // during the new launch, so the report has to join old and new entries.
        ann = world.Launch("Anna", () => UserData.GetInstance().AddPendingUserCardDamage(4, 55)).WaitUntilHome();
        ann.Data.HandlePendingUserCardsDamages();
        // Added after the report has gone out but for a card that is in it. Clearing by card alone
        // would lose the 70; it must still be stored when the 55 is forgotten.
        ann.Data.AddPendingUserCardDamage(4, 70);
        ann.Run(0.5f);

        Assert.Equal(40, ann.Ask<GetUserCardsResponse>(new GetUserCardsRequest()).cards.Single(card => card.id == 3).damage);
        Assert.Equal([70], StoredArrays.Get("pendingUserCardsDamages"));
    }

    [Fact]
    public void A_reply_that_cannot_be_cached_is_told_of_with_its_reason_and_keeps_the_old_save_time()
    {
        var ann = world.AddPlayer("Anna");
        var key = CommManager.CACHED_RESPONSES + GET_GAME_LEVELS_RESPONSE;
        var saved = Prefs.GetString(key);
        var file = DataFolder.Current.PathOf($"/Cache/{GET_GAME_LEVELS_RESPONSE}.bin");
        File.Delete(file);
        // A directory with something in it takes the name of the file that is written first, so
        // the write fails on purpose. The save time must not move, or the cache would pass for
        // fresher than its content.
        Directory.CreateDirectory(Path.Combine(file + ".new", "in the way of the whole write"));

        Assert.False(ann.Do(() => CommManager.WriteToCache(GET_GAME_LEVELS_RESPONSE, [1, 2, 3])));
        Assert.True(ann.Log.Has($"Failed to save response to {file}: "));
        Assert.Equal(saved, Prefs.GetString(key));
    }
}
