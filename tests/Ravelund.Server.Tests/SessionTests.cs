/*
 * Checks the rules for connections and sessions against a server started inside the test process:
 * who gets an account, when a session expires or moves to another socket, and when a connection is
 * closed or turned away. TestServer supplies the server and its players, which exchange frames
 * with it over real sockets. A null from NextFrame means that the server has ended the connection.
 * Timeouts are reached with test.Wait, which moves the server's time forward, so a player who must
 * stay connected has to exchange frames between the steps.
 */
using System.Net;
using System.Text;
using Ravelund.Server.Tests.Support;

namespace Ravelund.Server.Tests;

public sealed class SessionTests
{
    [Fact]
    public async Task A_new_player_finds_the_server_and_starts_with_a_playable_account()
    {
        await using var test = await TestServer.Start();
        var ann = await test.Device("Ann");
        await ann.ExpectNothing();

        var found = await ann.Ask<GetGameServerInfoResponse>(new GetGameServerInfoRequest());
        var created = await ann.CreateAccount();
        var data = await ann.Data();

        Assert.Equal(("127.0.0.1", test.Server.Port), (found.ip, found.port));
        Assert.True(created.newAccountFlag);
        Assert.True(ann.Login is { userId: > 2, userName: "Ann", softCurrency: >= 500, hardCurrency: >= 20, level: 1, stadium: 1 });
        Assert.Equal(Enumerable.Range(1, 9), data.userCards!.cards.Select(card => card.id));
        Assert.Equal(ann.UserId, Assert.Single(data.userLeague!.players).userId);
        Assert.Equal(1, Assert.Single(data.userRooms!.rooms).id);
        Assert.Empty(data.userLockers!.lockers);
        Assert.Empty(data.userFriends!.friends);
        Assert.Empty((await ann.Ask<GetUserLockersResponse>(new GetUserLockersRequest())).lockers);
        // The five exchanges are ExpectNothing, server info, account, data and lockers.
        // ExpectNothing thus makes a round trip of its own, which other tests rely on to keep a
        // connection alive or to know that the server has accepted it.
        Assert.Equal(new Traffic(5, 5, IsOpen: true), test.Server.TrafficOf(ann.LocalPort));
    }

    [Fact]
    public async Task A_device_gets_its_own_account_back_with_its_token_and_nothing_without()
    {
        await using var test = await TestServer.Start();
        var ann = await test.Register("Ann");
        // The real token is kept because ann.Token is overwritten below, while the search of the
        // stored files needs the original.
        var (userId, token) = (ann.UserId, ann.Token);

        var again = await ann.CreateAccount();
        Assert.Equal((userId, false), (again.loginResponse!.userId, again.newAccountFlag));

        ann.Token = "a guess";
        Assert.Null((await ann.CreateAccount()).loginResponse);
        // The refusal arrives as an answer with both ids at -1, and only then does the connection
        // end.
        Assert.True(await ann.LogIn() is { userId: -1, sessionId: -1 });
        Assert.Null(await ann.NextFrame());
        var stranger = await test.Device("Stranger");
        Assert.Equal(-1, (await stranger.LogIn()).userId);
        Assert.Null(await stranger.NextFrame());

        // The server is stopped first so that its files are complete and free to read. Latin1
        // turns each byte into one character, so binary files can be searched as text. Finding
        // "Ann" proves that the search works, without which the missing token would mean little.
        await test.Server.DisposeAsync();
        var stored = string.Concat(Directory.GetFiles(test.Folder).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        Assert.Contains("Ann", stored);
        Assert.DoesNotContain(token, stored);
    }

    [Fact]
    public async Task A_request_in_another_players_name_is_refused_and_changes_nothing()
    {
        await using var test = await TestServer.Start();
        var (ann, eve) = (await test.Register("Ann"), await test.Register("Eve"));
        var before = test.AccountOf(ann);

        // Eve sends these over her own valid session; just the userId in the request is Ann's. The
        // refusal must therefore come from comparing the two.
        Assert.Equal(OP_ERROR_UNAUTHORIZED, await eve.Try<AdViewedResponse>(new AdViewedRequest { userId = ann.UserId, packageId = 1 }));
        Assert.Equal(OP_ERROR_UNAUTHORIZED, await eve.Try<GetUserDataResponse>(new GetUserDataRequest { userId = ann.UserId }));
        var open = new OpenUserLockerRequest { userId = ann.UserId, lockerType = LOCKER_TYPE_FREE };
        Assert.Equal(OP_ERROR_UNAUTHORIZED, await eve.Try<OpenUserLockerResponse>(open));

        Assert.Equal(before, test.AccountOf(ann));
    }

    [Fact]
    public async Task After_a_restart_the_old_session_expires_once_and_a_shot_waits_for_the_new_login()
    {
        await using var test = await TestServer.Start();
        var (ann, _) = await test.SeatTwoPlayers();
        await test.Restart();
        await ann.Connect();

        await ann.Send(new KeepAliveRequest());
        // The expiry notice comes ahead of the answer to the request that triggered it.
        await ann.Expect<SessionExpiredResponse>();
        await ann.Expect<KeepAliveResponse>();
        // No reply is awaited for the shot or the turn report, so the refusal of the data request
        // is the first answer read after them.
        await ann.Send(ann.NextShot());
        await ann.Send(ann.Report(SWITCH_TURN, ann));
        Assert.Equal(OP_ERROR_UNAUTHORIZED, await ann.Try<GetUserDataResponse>(new GetUserDataRequest()));

        // The full 500 shows that the match cut off by the restart took no stake. Its table is
        // gone, so the same report now fails for that reason and no longer for want of a login.
        Assert.Equal(500, (await ann.LogIn()).softCurrency);
        Assert.Equal(OP_ERROR_TABLE_DOES_NOT_EXIST, await ann.Try<ShotEndedResponse>(ann.Report(SWITCH_TURN, ann)));
    }

    [Fact]
    public async Task With_an_access_key_only_a_game_that_shows_it_gets_an_account()
    {
        await using var test = await TestServer.Start(options => options with { AccessKey = "sesame" });
        var ann = await test.Device("Ann");

        // A wrong key still gets a response, but one without an address.
        Assert.Null((await ann.Ask<GetGameServerInfoResponse>(new GetGameServerInfoRequest { secretKey = "barley" })).ip);
        Assert.Null((await ann.CreateAccount()).loginResponse);
        Assert.NotNull((await ann.Ask<GetGameServerInfoResponse>(new GetGameServerInfoRequest { secretKey = "sesame" })).ip);
        // The key was shown before this Connect, so what it grants has to carry over to the new
        // connection.
        await ann.Connect();
        Assert.NotNull((await ann.CreateAccount()).loginResponse);
    }

    [Theory]
    [InlineData("FFFFFF7F1400")]
    [InlineData("050000000600FFFFFF")]
    [InlineData("020000007777")]
    [InlineData("40000000060008")]
    public async Task A_huge_length_garbage_or_half_a_frame_ends_that_connection_only(string hex)
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = await test.SeatTwoPlayers();
        var vandal = await test.Device("Vandal");

        await vandal.SendBytes(Convert.FromHexString(hex));
        // Deliberately not awaited: the read stays pending while the other two go on playing. Half
        // a frame is no error in itself and ends only by the 45 second limit, which takes about
        // five passes at 10 seconds each. The emojis keep Ann and Bob from running into that limit
        // themselves.
        var end = vandal.NextFrame();
        while (!end.IsCompleted)
        {
            test.Wait(10);
            await ann.Send(new EmojiRequest());
            await bob.Expect<EmojiRequest>();
            await bob.Send(new EmojiRequest());
            await ann.Expect<EmojiRequest>();
        }

        Assert.Null(await end);
        // A turn still goes through, so the match as well as the two connections survived.
        await ann.PlayTurn(bob, SWITCH_TURN, bob);
    }

    [Fact]
    public async Task A_connection_that_completes_no_frame_for_45_seconds_is_closed_whether_it_is_silent_or_trickles()
    {
        await using var test = await TestServer.Start();
        var (silent, trickling, lively) = (await test.Device("Sid"), await test.Device("Tricia"), await test.Register("Liv"));
        // The long name makes the frame well over 46 bytes, so sending one byte a second cannot
        // complete it during the test.
        var slowFrame = FrameCodec.Encode(new CreateAccountRequest { userName = new string('T', 100) });
        bool IsOpen(Player player) => test.Server.TrafficOf(player.LocalPort).IsOpen;
        using (var patience = new CancellationTokenSource(Player.Patience))
        {
            // A client can be connected before the server has registered it. Moving the time
            // before both are known would start their 45 seconds late and upset the exact count
            // below.
            while (!IsOpen(silent) || !IsOpen(trickling))
                await Task.Delay(1, patience.Token);
        }

        // Passes 0 to 44 send 45 bytes and let 45 seconds go by. Liv exchanges a frame at seconds
        // 9, 19, 29 and 39, so she has been idle for just 7 seconds when the others are closed at
        // 46.
        for (var second = 0; second < 45; second++)
        {
            await trickling.SendBytes(slowFrame[second..(second + 1)]);
            if (second % 10 == 9)
                await lively.ExpectNothing();
            test.Wait(1);
        }
        // The limit itself is still allowed: at exactly 45 seconds both are open, and one second
        // more closes them. The 46th byte in between does not help, because only a completed frame
        // counts.
        Assert.True(IsOpen(silent) && IsOpen(trickling));
        await trickling.SendBytes(slowFrame[45..46]);
        test.Wait(1);

        Assert.False(IsOpen(silent) || IsOpen(trickling));
        Assert.Null(await silent.NextFrame());
        Assert.Null(await trickling.NextFrame());
        await lively.ExpectNothing();
        var closed = new[] { silent, trickling }.Select(player =>
            $"Closed 127.0.0.1:{player.LocalPort}: it has completed no frame for 45 s");
        // The two may be logged in either order, so both sides are sorted.
        Assert.Equal(closed.Order(), test.Logged.Where(line => line.StartsWith("Closed")).Order());
    }

    [Theory]
    [InlineData(false, "it has completed no frame for 45 s")]
    [InlineData(true, "it has not signed in within 45 s")]
    public async Task A_stranger_who_never_signs_in_cannot_hold_a_connection_open(bool answered, string why)
    {
        // The kind of frame decides the reason for closing. Keep-alives with ids of -1 are
        // answered and count as completed, which leaves the missing login as the reason. The other
        // bytes get no answer and, by the logged reason, do not count as a completed frame.
        byte[] frame = answered ? FrameCodec.Encode(new KeepAliveRequest { sessionId = -1, userId = -1 }) : [2, 0, 0, 0, 0x15, 0];
        await using var test = await TestServer.Start();
        var (stranger, lively) = (await test.Device("Mallory"), await test.Register("Liv"));
        // The round trip makes sure that the server knows the connection before its time moves on.
        await stranger.ExpectNothing();

        // Ten passes of 5 seconds make 50. The last bytes go out at second 45, when the connection
        // is still within the limit, and the wait after them crosses it.
        for (var second = 0; second < 50; second += 5)
        {
            await stranger.SendBytes(frame);
            if (answered)
                await stranger.Expect<KeepAliveResponse>();
            await lively.ExpectNothing();
            test.Wait(5);
        }

        Assert.Null(await stranger.NextFrame());
        await lively.ExpectNothing();
        // Just one closing is logged, so Liv, who signed in and kept talking, was left alone.
        Assert.Equal($"Closed 127.0.0.1:{stranger.LocalPort}: {why}", Assert.Single(test.Logged, line => line.StartsWith("Closed")));
    }

    [Fact]
    public async Task Connections_beyond_the_limit_are_turned_away_until_one_closes()
    {
        await using var test = await TestServer.Start(options => options with { MaxConnections = 3 });
        // Three players fill the limit exactly. The round trip below confirms that Eve holds the
        // third place before a fourth tries.
        var (ann, bob, eve) = (await test.Register("Ann"), await test.Register("Bob"), await test.Device("Eve"));
        await eve.ExpectNothing();

        var turnedAway = await test.Device("Mallory");
        Assert.Null(await turnedAway.NextFrame());
        Assert.Single(test.Logged, line => line.StartsWith("Turned") && line.EndsWith("3 connections are open already"));

        // Has to come before the next device connects, since that one needs the place Bob gives
        // up.
        await test.Disconnect(bob);
        await (await test.Device("Bob")).ExpectNothing();
        await ann.ExpectNothing();
    }

    [Theory]
    [InlineData("192.0.2.2", new[] { "192.0.2.2" }, true)]
    [InlineData("192.0.2.2", new[] { "192.0.2.2", "192.0.2.2" }, false)]
    [InlineData("192.0.2.2", new[] { "192.0.2.2", "192.0.2.3", "192.0.2.3" }, true)]
    [InlineData("2001:db8::2", new[] { "2001:db8::2", "2001:db8::2" }, false)]
    [InlineData("2001:db8:0:7::2", new[] { "2001:db8:0:7::1", "2001:db8:0:7:ffff:1:2:3" }, false)]
    [InlineData("2001:db8:0:7::2", new[] { "2001:db8:0:7::1", "2001:db8:0:8::1", "2001:db8:0:6::1" }, true)]
    [InlineData("192.0.2.2", new[] { "2001:db8::c000:202", "2001:db8::c000:202" }, true)]
    [InlineData("127.0.0.1", new[] { "127.0.0.1", "127.0.0.1", "127.0.0.1" }, true)]
    [InlineData("::1", new[] { "::1", "::1" }, true)]
    public void One_address_away_from_the_servers_machine_holds_only_its_share_of_the_connections(string from, string[] open, bool admitted) =>
        Assert.Equal(admitted, World.HasRoomFor(IPAddress.Parse(from), open.Select(IPAddress.Parse), perAddress: 2));

    [Fact]
    public async Task The_servers_own_machine_opens_connections_beyond_one_addresss_share()
    {
        await using var test = await TestServer.Start(options => options with { MaxConnectionsPerAddress = 2 });
        var ann = await test.Register("Ann");
        // With Ann this makes four connections from the loopback address, twice the share of 2.
        foreach (var name in new[] { "Bob", "Eve", "Fay" })
            await (await test.Device(name)).ExpectNothing();
        await ann.ExpectNothing();
        Assert.DoesNotContain(test.Logged, line => line.StartsWith("Turned"));
    }

    [Fact]
    public async Task A_late_frame_on_the_old_socket_does_not_take_the_pushes_from_the_new_one()
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = await test.SeatTwoPlayers();
        var annAgain = await test.Device("Ann");
        // Sending Ann's session id over the second socket moves her session there.
        await annAgain.Ask<KeepAliveResponse>(new KeepAliveRequest { sessionId = ann.Login.sessionId, userId = ann.UserId });

        // The late frame ends the old socket instead of moving the session back, so Bob's emoji
        // must arrive at the new one.
        await ann.Send(new KeepAliveRequest());
        Assert.Null(await ann.NextFrame());
        await bob.Send(new EmojiRequest());

        await annAgain.Expect<EmojiRequest>();
    }

    [Fact]
    public async Task A_blocked_player_stays_out_until_unblocked_and_then_resumes_the_old_session()
    {
        await using var test = await TestServer.Start();
        var ann = await test.Register("Ann");

        test.Server.Block(ann.UserId);
        Assert.Null(await ann.NextFrame());
        await ann.Connect();
        // Blocking works on the account, not just on the open socket: a new connection that shows
        // the old session is ended too.
        await ann.Send(new KeepAliveRequest());
        Assert.Null(await ann.NextFrame());

        test.Server.Unblock(ann.UserId);
        // No new login is made here, so the successful data request shows that the session
        // outlived the block.
        await ann.Reconnect();
        Assert.Equal(OP_ERROR_NONE, (await ann.Data()).error);
    }

    [Fact]
    public async Task A_second_server_hears_which_port_is_taken_and_takes_over_once_the_first_has_stopped()
    {
        await using var test = await TestServer.Start();
        var ann = await test.Register("Ann");
        // The ports are read from the running server, so that the second one asks for the very
        // ports in use.
        var same = test.Options with { Port = test.Server.Port, AssetPort = test.Server.AssetPort };

        Assert.Equal(same.Port, (await Assert.ThrowsAsync<PortTakenException>(() => LocalServer.Start(same))).Port);
        // With the game port set to 0 that clash is gone, and the asset port is the one reported.
        Assert.Equal(same.AssetPort, (await Assert.ThrowsAsync<PortTakenException>(() => LocalServer.Start(same with { Port = 0 }))).Port);

        await test.Server.DisposeAsync();
        await using var second = await LocalServer.Start(same);
        // Ann is found by her old id, so the second server has taken over the stored accounts
        // along with the ports.
        Assert.Equal("Ann", second.Account(ann.UserId)!.Name);
    }
}
