/*
 * Follows the lobby from opening to the start of a match, or to the way back home, mainly where
 * messages, pauses and button presses cross. Anna is added before each test, and further players
 * join the same TestWorld when a test needs an opponent. Most tests drive real clients against the
 * server and read its queue and accounts; some hand the lobby a response directly to reach a case
 * that is hard to stage. Timing is the substance here: OpenFirstRoom runs no frame, SkipAway puts
 * the game in the background, and where a client must not learn something yet, the test waits on
 * the server without running frames. A player starts with 500 coins and the first room takes 100.
 */
using System.Text.RegularExpressions;
using Ravelund.Game.MatchScreens;
using Ravelund.Game.Tests.Social;

namespace Ravelund.Game.Tests.MatchScreens;

public sealed class LobbyTests : IDisposable
{
    readonly TestWorld world = new();
    readonly TestPlayer ann;

    public LobbyTests() => ann = world.AddPlayer("Anna");

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_pause_takes_the_player_out_of_the_queue_even_when_a_purchase_keeps_his_connection_open()
    {
        // Any purchase start other than zero stands for a purchase in progress, during which a
        // pause leaves the connection open. The queue therefore cannot rely on a disconnect to
        // drop her.
        ann.Get<IAPManager>().purchaseStartedTime = 1;
        ann.EnterRoom();
        world.RunUntil(() => world.Server.WaitingPlayers().Any());

        world.SkipAway(TimeSpan.FromSeconds(2));
        // The short limit matters: she has to be out because of the pause itself, not through some
        // later timeout.
        world.RunUntil(() => !world.Server.WaitingPlayers().Any(), withinSeconds: 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_minimises_just_as_he_is_seated_is_taken_to_his_table(bool keepsConnection)
    {
        var bob = world.AddPlayer("Bobby");
        var coins = ann.Data.softCurrency;
        if (keepsConnection)
            ann.Get<IAPManager>().purchaseStartedTime = 1;
        ann.EnterRoom();
        world.RunUntil(() => world.Server.WaitingPlayers().Any());

        // Anna runs no frame in which she could read of the table.
        bob.Comm.Send(new JoinTableRequest { roomId = 1, bet = 100 });
        // The stake leaving her account is the sign that she is seated. SpinWait polls in real
        // time; a RunUntil on the world would give Anna frames and spoil the case.
        Assert.True(SpinWait.SpinUntil(() => ann.Account.Coins < coins, TimeSpan.FromSeconds(30)));
        world.SkipAway(TimeSpan.FromSeconds(2));

        ann.RunUntil(() => ann.Match.isGameRunning, withinSeconds: 15);
        // Her client must have learned of the stake taken while she was away.
        Assert.Equal(ann.Account.Coins, ann.Data.softCurrency);
        Assert.Null(GameLobbyDialog.GetInstance());
    }

    [Fact]
    public void A_player_who_minimises_while_he_waits_alone_is_out_of_the_queue_when_he_is_back()
    {
        var lobby = ann.EnterRoom();
        world.RunUntil(() => world.Server.WaitingPlayers().Any());

        // Ten times the absence of the seated case above, and with nobody to meet, so she comes
        // back to the home tab and not to a table.
        world.SkipAway(TimeSpan.FromSeconds(20));
        ann.WaitForHomeTab();
        Assert.False(lobby.IsAlive);
        Assert.Empty(world.Server.WaitingPlayers());
        Assert.False(ann.Match.isGameRunning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_minimises_while_he_leaves_the_queue_is_out_of_it_or_at_the_table_that_crossed_his_leaving(bool seated)
    {
        var bob = world.AddPlayer("Bobby");
        var lobby = ann.EnterRoom();
        world.RunUntil(() => world.Server.WaitingPlayers().Any());

        // Anna runs no frame in which she could read of the table, or of the answer to her leaving.
        if (seated)
        {
            bob.Comm.Send(new JoinTableRequest { roomId = 1, bet = 100 });
            Assert.True(SpinWait.SpinUntil(() => ann.Account.Coins < 500, TimeSpan.FromSeconds(30)));
        }
        // The handler is called directly, so leaving is asked for before any frame can bring news
        // of the table.
        ann.Do(lobby.OnCloseButtonClicked);
        world.SkipAway(TimeSpan.FromSeconds(20));

        if (seated)
        {
            // The table was made before her leaving arrived, so it stands: the match opens and her
            // stake stays paid.
            ann.RunUntil(() => ann.Match.isGameRunning, withinSeconds: 15);
            Assert.Equal(ann.Account.Coins, ann.Data.softCurrency);
        }
        else
        {
            ann.WaitForHomeTab();
            Assert.Empty(world.Server.WaitingPlayers());
            // Out of the queue in time, she has paid nothing on either side's books.
            Assert.Equal((500, 500, false), (ann.Account.Coins, ann.Data.softCurrency, ann.Match.isGameRunning));
        }
        Assert.False(lobby.IsAlive);
    }

    [Fact]
    public void Two_players_are_matched_and_their_stakes_fly_into_the_pot()
    {
        var bob = world.AddPlayer("Bobby");
        var lobby = ann.EnterRoom();
        ann.Run(1.7f);
        ann.Screenshot("lobby-searching");
        bob.EnterRoom();

        ann.RunUntil(() => ann.Shows("Bobby"));
        // An opponent is found, so the back key must no longer lead out of the lobby; the match
        // starting later shows that it did not.
        ann.PressKey(Key.Escape);
        // 20 is a passing value while her stake of 100 runs down, which catches the coins in
        // flight.
        ann.RunUntil(() => lobby.playerSide.winningsCoinsText.Text == "20");
        ann.Screenshot("lobby-stakes");
        // The pot holds both stakes, 2 * 100.
        ann.RunUntil(() => lobby.ballText.Text == "200");
        ann.Screenshot("lobby-pot");
        Assert.False(lobby.closeButton.Active);
        bob.RunUntil(() => bob.Shows("Anna"));
        world.RunUntil(() => ann.Match.isGameRunning && bob.Match.isGameRunning);
        ann.Run(2);
        Assert.Equal((400, 400), (ann.Data.softCurrency, bob.Data.softCurrency));
    }

    [Fact]
    public void No_word_outstays_its_moment_from_the_opponents_reveal_to_the_break()
    {
        var bob = world.AddPlayer("Bobby");
        var lobby = ann.EnterRoom();
        var question = ann.Do(() => Sprite.Named("icons/question"));

        // Until the opponent is known his slot holds nothing but the reel: no word, no sign in place of a picture.
        for (var frame = 0; frame < 120; frame++)
        {
            ann.Run(1 / 60f);
            Assert.Equal("", lobby.opponentSide.nameText.Text);
            Assert.DoesNotContain(lobby.waitingStrip.GetAll<Picture>(), picture => picture.IsLive && picture.Sprite == question);
        }
        bob.EnterRoom();
        ann.RunUntil(() => ann.Shows("Bobby"));

        world.RunUntil(() => ann.Hud.ballInHandDialog.IsLive || bob.Hud.ballInHandDialog.IsLive);
        // Either player may get the break, so the checks go by whoever has the ball in hand.
        var breaker = ann.Hud.ballInHandDialog.IsLive ? ann : bob;
        Assert.False(breaker.Shows("You go first"));
        Assert.True(breaker.Shows("Break Shot."));
    }

    [Fact]
    public void Leave_pressed_as_it_slides_away_from_a_found_table_goes_straight_into_the_match()
    {
        var bob = world.AddPlayer("Bobby");
        var lobby = ann.EnterRoom();
        world.RunUntil(() => world.Server.WaitingPlayers().Any());
        bob.EnterRoom();

        // Tweening is the moment the button slides off after the table is found. The click goes to
        // its present centre, where a player's finger would be.
        ann.RunUntil(() => lobby.closeButton.IsTweening());
        ann.Click(lobby.closeButton.CanvasBounds.Centre);
        ann.RunUntil(() => ann.Match.isGameRunning, withinSeconds: 2);
        // A pot not yet at 200 shows that the match opened without waiting for the stakes to
        // finish flying.
        Assert.NotEqual("200", lobby.ballText.Text);
        world.RunUntil(() => bob.Match.isGameRunning);
        Assert.Equal(ann.Match.GameLogic()!.GetTableInfo().tableId, bob.Match.GameLogic()!.GetTableInfo().tableId);
    }

    [Fact]
    public void A_player_who_leaves_the_queue_is_not_matched_and_keeps_his_coins()
    {
        var bob = world.AddPlayer("Bobby");
        ann.EnterRoom();
        ann.Click("Leave");
        ann.WaitForHomeTab();

        bob.EnterRoom();
        // The search gives up by itself after a good while, so the wait allows two minutes.
        bob.RunUntil(() => bob.Shows("No matches found, please try again later."), withinSeconds: 120);
        bob.Run(1);
        bob.Screenshot("lobby-nobody");

        // The back key is the popup's, and closing the popup closes the lobby.
        bob.PressKey(Key.Escape);
        bob.WaitForHomeTab();
        // Neither leaving the queue nor finding nobody costs anything.
        Assert.Equal((500, 500), (ann.Account.Coins, bob.Account.Coins));
    }

    [Fact]
    public void A_table_that_comes_before_the_reel_is_revealed_and_an_odd_stake_stops_at_nothing()
    {
        var lobby = OpenFirstRoom(ann);
        var table = new TableInfo { bet = 1100, player1 = new() { userId = 77, userName = "Stranger" } };
        // Handed over in the frame the lobby opens, ahead of the reel; the lobby has to keep the
        // table until it can reveal it.
        lobby.OnJoinTableResponse(new() { error = OperationErrorEnum.OP_ERROR_NONE, tableInfo = table });

        ann.RunUntil(() => ann.Shows("Stranger"));
        ann.RunUntil(() =>
        {
            // Checked at each poll of the wait. A stake of 1100 need not divide evenly into the
            // steps of the countdown, and the last step must stop at zero. The pot is then 2 *
            // 1100 = 2200, shown as 2.2K.
            Assert.DoesNotContain('-', lobby.playerSide.winningsCoinsText.Text);
            return lobby.ballText.Text == "2.2K";
        });
    }

    [Fact]
    public void A_player_whose_leaving_crosses_his_table_on_the_wire_is_taken_into_the_match()
    {
        var bob = world.AddPlayer("Bobby");
        bob.EnterRoom();
        // Bobby is well settled in the queue, so the server can seat Anna as soon as her request
        // arrives, before her leaving does.
        bob.Run(15);

        var lobby = OpenFirstRoom(ann);
        lobby.OnCloseButtonClicked();
        // A second press must not send her away from the table or disturb the first.
        lobby.OnCloseButtonClicked();
        world.RunUntil(() => ann.Hud.ballInHandDialog.IsLive || bob.Hud.ballInHandDialog.IsLive);
        Assert.True(ann.Match.isGameRunning && bob.Match.isGameRunning);
        // Both have paid one stake, so the crossed leaving gave neither a refund nor a second
        // charge.
        Assert.Equal((400, 400), (ann.Data.softCurrency, bob.Data.softCurrency));
    }

    [Fact]
    public void A_lobby_that_closes_before_its_server_answers_asks_for_no_table()
    {
        var bob = world.AddPlayer("Bobby");
        var waiting = bob.EnterRoom();
        // With the connection down, the lobby opened next cannot send its request at once and is
        // closed while that is still pending.
        ann.Comm.Disconnect();
        OpenFirstRoom(ann).OnCloseButtonClicked();

        ann.RunUntil(ann.Comm.IsReady);
        ann.Run(10);
        // Bobby is the witness: he waits in the queue all along, and a request from Anna would
        // have paired them and taken her coins.
        Assert.True(waiting.closeButton.IsLive);
        Assert.Equal(500, ann.Account.Coins);
    }

    [Fact]
    public void A_lobby_opened_while_the_main_server_is_asked_again_sends_its_request_once_it_has_answered()
    {
        // Plays a server message into the client by hand, telling it to go back to the main
        // server.
        ann.Comm.GetProtocolHandler().OnProtocolMessage(
            ClientSocket.NetworkMsgEnum.MSG_RECEIVED, ProtocolMessagesIdsEnum.RECONNECT_TO_MAIN_SERVER, [8, 0]);
        // The empty address shows that the old game server is forgotten, which is the gap in which
        // the lobby has to open.
        ann.RunUntil(() => ann.Comm.GetGameServerIp().Length == 0, withinSeconds: 1);
        var lobby = OpenFirstRoom(ann);
        // The log line proves that the lobby met the gap, with no answer from the main server yet;
        // otherwise the test would pass on an ordinary join.
        Assert.Equal(2, ann.Log.Lines.Count(line => line.Contains("connectToRoomServer: gameServersResponse == null")));

        world.RunUntil(() => world.Server.WaitingPlayers().Any(), withinSeconds: 5);
        var bob = world.AddPlayer("Bobby");
        bob.EnterRoom();
        world.RunUntil(() => ann.Match.isGameRunning && bob.Match.isGameRunning);
        Assert.False(lobby.IsAlive);
    }

    [Fact]
    public void A_damaged_stored_division_does_not_keep_the_player_out_of_the_queue()
    {
        // C# lets any number be cast to an enum, so a bad stored value reaches the code unchecked.
        ann.Data.userLastLeagueDivision = (LeagueDivision)99;
        ann.EnterRoom();
        world.RunUntil(() => world.Server.WaitingPlayers().Any(), withinSeconds: 5);
        // The bad value is replaced by the lowest-risk one, ROOKIE_I, and not merely passed over
        // for this request.
        Assert.Equal(LeagueDivision.ROOKIE_I, ann.Data.userLastLeagueDivision);
    }

    [Fact]
    public void A_player_whose_coins_are_not_what_he_thought_is_shown_the_store()
    {
        // Leaves 50 on the server, while the next line makes the client believe in 500. She
        // therefore gets into the lobby, and it is the server that turns her down.
        ann.Grant(coins: -450);
        ann.Data.softCurrency = 500;
        ann.EnterRoom();
        ann.Click("Get Coins");
        ann.RunUntil(() => ann.Find<HomeStorePanel>() != null);
        ann.Run(2);
        // The refusal has also put the client's figure right.
        Assert.Equal(50, ann.Data.softCurrency);
        Assert.NotNull(ann.Find<HomeStorePanel>());
    }

    [Fact]
    public void An_invited_friend_accepts_and_both_are_seated()
    {
        var bob = world.AddPlayer("Bobby");
        ann.Befriend(bob);
        ann.Open(home => home.OpenSelectFriendToPlayPanel());
        ann.Click("Bobby");
        ann.Click("Play");
        ann.RunUntil(() => ann.Shows("Waiting..."));
        var lobby = ann.Lobby!;
        // A level of 0 is shown as 1, hence the Max. Single also makes sure that the badge appears
        // once.
        var level = lobby.opponentSide.GetAll<Label>().Single(label => label.Text == $"LVL {Math.Max(1, bob.Data.level)}");
        // True when nothing belonging to the lobby is drawn over the level label, so it tells
        // whether the badge is in front of the picture.
        bool Raised() => !ann.DrawnOver(level).Any(over => over.IsInside(lobby));

        // His badge waits behind his picture, and rises from there when he takes his seat.
        Assert.False(Raised());
        ann.Screenshot("lobby-friend");
        bob.RunUntil(() => bob.Shows("Fancy a game?"));
        bob.Run(1);
        bob.Screenshot("lobby-invitation");
        bob.Click("Accept");
        world.RunUntil(Raised, withinSeconds: 10);
        // The badge has to rise while the lobby is still up, before the match covers it.
        Assert.False(ann.Match.isGameRunning);
        world.RunUntil(() => ann.Match.isGameRunning && bob.Match.isGameRunning);
        Assert.Equal(ann.Match.GameLogic()!.GetTableInfo().tableId, bob.Match.GameLogic()!.GetTableInfo().tableId);
    }

    [Fact]
    public void A_stranger_is_searched_for_with_no_level_and_a_refusal_takes_the_reel_away()
    {
        var lobby = OpenFirstRoom(ann);
        ann.Run(0.5f);
        Assert.True(lobby.waitingStrip.IsLive);
        Assert.DoesNotContain(lobby.opponentSide.GetAll<Label>(), label => label.Text.StartsWith("LVL", StringComparison.Ordinal));
        // Calls the response handler as if the server had refused the table, with no real failure
        // needed.
        ann.Do(() => lobby.OnJoinTableResponse(new() { error = OperationErrorEnum.OP_ERROR_FAILED }));
        ann.RunUntil(() => ann.Shows("Something went wrong."));
        Assert.False(lobby.waitingStrip.IsLive);
    }

    [Fact]
    public void A_friend_game_in_an_arena_that_the_catalogue_lacks_shows_the_first_rooms_pictures()
    {
        var lobby = ann.Do(UIManager.CreateDialog<GameLobbyDialog>);
        // Room 99 is not in the catalogue, so the lobby has to fall back to room 1 for both logo
        // and background, and not to the logo for friend games.
        lobby.InitGameLobby(new GameInvitation(false, 0, "Bobby", "", "", 1) { SceneRoomId = 99 }, inviteFriend: true);

        var pictures = lobby.GetAll<Picture>().Select(picture => picture.Sprite).ToList();
        Assert.Contains(Sprite.Named("rooms/room1_logo"), pictures);
        Assert.Contains(Sprite.Named("rooms/room1_bg"), pictures);
        Assert.DoesNotContain(Sprite.Named("rooms/friends_logo"), pictures);
    }

    [Theory]
    [InlineData(true, "Bobby is offline.")]
    [InlineData(false, "Something went wrong.")]
    public void A_friend_lobby_waits_through_a_refusal_for_not_being_friends_and_names_a_friend_who_is_offline(
        bool offline, string told)
    {
        ann.Befriend(world.AddPlayer("Bobby"));
        ann.Open(home => home.OpenSelectFriendToPlayPanel());
        ann.Click("Bobby");
        ann.Click("Play");
        ann.RunUntil(() => ann.Shows("Waiting"));
        var lobby = ann.Lobby!;

        // One dot more every half second, and after three one again.
        List<string> lines = [];
        // 110 frames are about 1.83 seconds, enough for the changes at 0.5, 1 and 1.5 seconds but
        // not for the one at 2. That gives four lines, recorded only when the text changes.
        for (var frame = 0; frame < 110; frame++)
        {
            var line = ann.Texts.Single(text => text.StartsWith("Waiting", StringComparison.Ordinal));
            if (line != lines.LastOrDefault())
                lines.Add(line);
            ann.Run(1 / 60f);
        }
        Assert.Equal(["Waiting.", "Waiting..", "Waiting...", "Waiting."], lines);

        // The offline flag is set as well, to show that this error is waited out whatever the flag
        // says.
        var notFriends = new FriendGameInviteResponse { error = OperationErrorEnum.OP_ERROR_USER_NOT_FRIEND, friendOffline = true };
        ann.Do(() => lobby.OnFriendGameInviteResponse(notFriends));
        ann.Run(1);
        Assert.True(ann.Shows("Waiting") && lobby.IsAlive);
        Assert.False(ann.Shows("Bobby is offline."));

        // Any other error ends the wait, and now the flag decides the words: the friend's name if
        // he is offline, the general message if not.
        ann.Do(() => lobby.OnFriendGameInviteResponse(new() { error = OperationErrorEnum.OP_ERROR_FAILED, friendOffline = offline }));
        ann.RunUntil(() => ann.Shows(told));
        ann.Click("OK");
        ann.WaitForHomeTab();
    }

    [Fact]
    public void A_friend_who_has_dropped_the_player_or_a_stale_link_ends_the_wait_with_an_error()
    {
        var bob = world.AddPlayer("Bobby");
        ann.Befriend(bob);
        // Bobby drops her on the server while her own list may still show him, so she can pick him
        // and only the server refuses.
        bob.Ask<RemoveUserFriendResponse>(new RemoveUserFriendRequest { friendId = ann.Id });
        ann.Open(home => home.OpenSelectFriendToPlayPanel());
        ann.Click("Bobby");
        ann.Click("Play");
        ann.Answer("Something went wrong.");
        ann.WaitForHomeTab();

        // A link whose token is not the sender's is no better than no friendship.
        ann.Open(home => home.OpenSelectFriendToPlayPanel());
        ann.Click("Invite Others");
        ann.Answer("Invitation link copied\nto clipboard.", "Cancel");
        var cat = world.AddPlayer("Cathy");
        // The link is percent-encoded, with %3D for the equals sign. The pattern replaces the
        // token up to the next % or &, so the rest of the link stays as it was.
        cat.OpenLink(Regex.Replace(ann.Shell.Clipboard, "user_token%3D[^%&]+", "user_token%3Dstale"));
        cat.Click("Accept", withinSeconds: 20);
        cat.Answer("Something went wrong.");
        cat.WaitForHomeTab();
        Assert.Equal((500, 500), (ann.Account.Coins, cat.Account.Coins));
    }

    /// <summary>Returns in the very frame in which the lobby opens.</summary>
    static GameLobbyDialog OpenFirstRoom(TestPlayer player)
    {
        // As no frame passes, a caller can close the lobby or hand it a response before it has got
        // any further. The room must be in the catalogue, and no invitation is given, so this is a
        // search for a stranger.
        var lobby = player.Do(UIManager.CreateDialog<GameLobbyDialog>);
        lobby.InitGameLobby(RoomsInfoManager.GetInstance().GetRoom(1)!, null);
        return lobby;
    }
}
