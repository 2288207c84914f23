/*
 * Checks how players come together: waiting for an opponent, being refused a room, leaving a wait
 * or a match, agreeing on a rematch and inviting a friend. Messages reach a player either as the
 * answer to Ask or Try, or unasked through Expect, and ExpectNothing shows that none is left over.
 * After a player receives a table, SitAt makes it the one that later turns are played on.
 * SeatTwoPlayers and Beat take care of the pairing where it is not itself under test.
 */
using Ravelund.Server.Tests.Support;

namespace Ravelund.Server.Tests;

public sealed class LobbyTests
{
    static PlayAnotherGameRequest Rematch(bool wanted) => new() { flag = wanted };

    /// <summary>
    /// Both players repeat themselves: Ann while she waits, Bob after he has been paired, and Ann
    /// once more from a new connection.
    /// </summary>
    [Fact]
    public async Task A_repeated_request_neither_pairs_a_player_with_herself_nor_loses_her_table()
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = (await test.Register("Ann"), await test.Register("Bob"));
        await ann.Ask<JoinTableResponse>(Player.JoinRequest(room: 1001));
        test.Wait(5);
        Assert.Null((await ann.Ask<JoinTableResponse>(Player.JoinRequest())).tableInfo);
        // One entry with the full five seconds: the second request neither added another nor
        // started the wait again.
        Assert.Equal([new(ann.UserId, "Ann", 1, TimeSpan.FromSeconds(5))], test.Server.WaitingPlayers());

        await bob.Ask<JoinTableResponse>(Player.JoinRequest());
        await bob.Send(Player.JoinRequest());
        var table = (await bob.Expect<JoinTableResponse>()).tableInfo!;
        await bob.ExpectNothing();

        // The old session id is copied before the login replaces it. This stands for a request
        // made before the connection was lost and delivered after it.
        var builtBeforeTheLogin = Player.JoinRequest();
        builtBeforeTheLogin.sessionId = ann.Login.sessionId;
        await ann.Connect();
        await ann.LogIn();
        // The answer itself holds no table, but the table she was given follows as a message of
        // its own, and she does not return to the queue.
        Assert.Null((await ann.Ask<JoinTableResponse>(builtBeforeTheLogin)).tableInfo);
        Assert.Equal(table.tableId, (await ann.Expect<JoinTableResponse>()).tableInfo!.tableId);
        Assert.Empty(test.Server.WaitingPlayers());
    }

    /// <summary>
    /// A new player's 500 coins cannot meet 1000. Nor could they meet 250,000, but there the room's
    /// own refusal comes first, so the order of the server's checks matters.
    /// </summary>
    [Theory]
    [InlineData(4, 1000, OP_ERROR_NOT_ENOUGH_COINS)]
    [InlineData(1, 1, OP_ERROR_INVALID_OPERATION)]
    [InlineData(11, 250_000, OP_ERROR_INVALID_OPERATION)]
    [InlineData(77, 100, OP_ERROR_INVALID_OPERATION)]
    public async Task A_room_too_dear_a_made_up_stake_or_a_shut_room_is_refused(int room, int bet, OperationErrorEnum refusal)
    {
        await using var test = await TestServer.Start();
        var ann = await test.Register("Ann");

        var response = await ann.Ask<JoinTableResponse>(Player.JoinRequest(room, bet));

        // The balance is sent along only when coins are the reason; otherwise the field stays 0.
        Assert.Equal((refusal, refusal == OP_ERROR_NOT_ENOUGH_COINS ? 500 : 0), (response.error, response.syncedSoftCurrency));
        Assert.Empty(test.Server.WaitingPlayers());
    }

    /// <summary>
    /// Three ways out of the queue. Each must leave it empty, or the next player to come would be
    /// paired with someone who has gone.
    /// </summary>
    [Fact]
    public async Task A_wait_ends_by_cancelling_by_a_dropped_connection_or_by_nobody_coming()
    {
        await using var test = await TestServer.Start();
        var ann = await test.Register("Ann");

        await ann.Ask<JoinTableResponse>(Player.JoinRequest());
        await ann.Ask<CancelJoinTableResponse>(new CancelJoinTableRequest());
        Assert.Empty(test.Server.WaitingPlayers());

        await ann.Ask<JoinTableResponse>(Player.JoinRequest());
        await test.Disconnect(ann);
        Assert.Empty(test.Server.WaitingPlayers());

        await ann.Reconnect();
        await ann.Ask<JoinTableResponse>(Player.JoinRequest());
        test.Wait(90);
        Assert.Equal(OP_ERROR_NO_MATCHES_FOUND, (await ann.Expect<JoinTableResponse>()).error);
    }

    [Fact]
    public async Task Looking_for_a_new_match_gives_up_the_running_one()
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = await test.SeatTwoPlayers();
        await ann.PlayTurn(bob, SWITCH_TURN, bob);

        await ann.Ask<JoinTableResponse>(Player.JoinRequest());

        Assert.Equal(bob.UserId, (await bob.Outcome()).winnerUserId);
        // The stake of 100 from the deserted match is lost. Joining the queue has not taken
        // another, since a stake is due only when a table is found.
        Assert.True(test.AccountOf(ann) is { Coins: 400, Losses: 1 });
    }

    /// <summary>
    /// Connect and LogIn without resuming mean that the game was started anew. The open match must
    /// be settled before the login is answered, or the player would see figures that change a
    /// moment later.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_game_that_starts_afresh_reads_its_figures_after_the_match_it_walked_out_of(bool hadPlayed)
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = (await test.Register("Ann"), await test.Register("Bob"));
        await ann.Beat(bob);
        await ann.Meet(bob);
        if (hadPlayed)
            await ann.PlayTurn(bob, SWITCH_TURN, bob);

        await ann.Connect();
        var login = await ann.LogIn();
        var room = (await ann.Data()).userRooms!.rooms.Single(room => room.id == 1);

        // The win brings 600 coins and 3 trophies, the second stake takes 100, and the desertion
        // takes one trophy. That leaves 500 coins and 2 of the 24 trophies that room 1 holds.
        Assert.Equal((500, 24 - 2), (login.softCurrency, room.trophiesLeft));
        Assert.True(test.AccountOf(ann) is { Coins: 500, Trophies: 2, Losses: 1 });
        Assert.Equal(bob.UserId, (await bob.Outcome()).winnerUserId);
    }

    /// <summary>
    /// Ann loses the first game, so Bob has the break and a score of 1 in the second.
    /// </summary>
    [Fact]
    public async Task A_rematch_carries_the_score_swaps_the_break_and_is_too_late_to_withdraw()
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = await test.SeatTwoPlayers();
        await ann.PlayTurn(bob, GAME_LOST_BLACK_POCKETED, ann);

        await ann.Send(Rematch(true));
        Assert.True(await bob.Expect<PlayAnotherGameResponse>() is { accepted: true, tableInfo: null });
        bob.SitAt((await bob.Ask<PlayAnotherGameResponse>(Rematch(true))).tableInfo);
        var table = (await ann.Expect<PlayAnotherGameResponse>()).tableInfo!;
        // Her withdrawal crosses the table that is already on its way, so it is refused and the
        // game stands.
        Assert.Equal(OP_ERROR_GAME_ALREADY_STARTED, await ann.Try<PlayAnotherGameResponse>(Rematch(false)));
        ann.SitAt(table);

        Assert.Equal((bob.UserId, 1, 0, 2), (table.currentPlayerId, table.player1!.score, table.player2!.score, table.gameId));
        await bob.PlayTurn(ann, GAME_WON, bob);
        // Two lost stakes leave Ann 300 of her 500 coins, and Bob gains the same 200.
        Assert.Equal((300, 700), (test.AccountOf(ann).Coins, test.AccountOf(bob).Coins));
    }

    /// <summary>
    /// Whatever the reason, the one who is left behind must hear the same refusal, without an
    /// error, and hear it again if she asks afterwards.
    /// </summary>
    [Theory]
    [InlineData("declines")]
    [InlineData("withdraws")]
    [InlineData("is broke")]
    [InlineData("drops")]
    public async Task There_is_no_rematch_with_a_player_who(string leaves)
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = await test.SeatTwoPlayers();
        await ann.PlayTurn(bob, GAME_WON, ann);

        switch (leaves)
        {
            case "declines":
                var own = await bob.Ask<PlayAnotherGameResponse>(Rematch(false));
                // Nothing had been offered yet, so there was nothing to cancel. In the withdrawal
                // below the same message does cancel something.
                Assert.True(own is { error: OP_ERROR_NONE, accepted: false, canceledSuccessfully: false });
                break;
            case "withdraws":
                await bob.Send(Rematch(true));
                // Takes the news of Bob's offer out of the way, so that the next message is the
                // one about his withdrawal.
                await ann.Expect<PlayAnotherGameResponse>();
                Assert.True((await bob.Ask<PlayAnotherGameResponse>(Rematch(false))).canceledSuccessfully);
                break;
            case "is broke":
                // He has 400 coins after the lost match; 50 are left, which is less than the stake
                // of 100.
                await bob.Fund(coins: -350);
                var refusal = await bob.Ask<PlayAnotherGameResponse>(Rematch(true));
                Assert.True(refusal is { error: OP_ERROR_NOT_ENOUGH_COINS, syncedSoftCurrency: 50 });
                break;
            default:
                await test.Disconnect(bob);
                break;
        }

        Assert.True(await ann.Expect<PlayAnotherGameResponse>() is { error: OP_ERROR_NONE, accepted: false });
        Assert.True(await ann.Ask<PlayAnotherGameResponse>(Rematch(true)) is { error: OP_ERROR_NONE, accepted: false });
    }

    /// <summary>
    /// An invitation needs the friend's token. Without it nothing is pushed, and Bob's acceptance
    /// finds no one waiting.
    /// </summary>
    [Fact]
    public async Task An_invitation_travels_by_push_and_seats_both_for_coins_but_no_trophies()
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = (await test.Register("Ann"), await test.Register("Bob"));
        await bob.Ask<SetUserPnTokenResponse>(new SetUserPnTokenRequest { pnType = SetUserPnTokenRequest.PnType.GCM, pnToken = "bobs" });
        // The poll begins before there is any message and is awaited only after the invitation, so
        // it must stay open until one arrives.
        var poll = test.GetJson("/services/push", "bobs");
        var invitation = new FriendGameInviteRequest { inviteFriend = true, friendId = bob.UserId, tableType = 1, visualRoomId = 3 };

        Assert.Equal(OP_ERROR_USER_NOT_FRIEND, await ann.Try<FriendGameInviteResponse>(invitation));
        // The refused invitation brings a second message besides the direct answer; it has to be
        // read here or it would be mistaken for the table later.
        Assert.Equal(OP_ERROR_FAILED, (await ann.Expect<FriendGameInviteResponse>()).error);
        Assert.True((await bob.Ask<FriendGameInviteResponse>(new FriendGameInviteRequest { friendId = ann.UserId })).friendOffline);
        invitation.friendSnIdOrToken = (await bob.Ask<GetUserTokenResponse>(new GetUserTokenRequest())).token!;
        Assert.Equal(OP_ERROR_NONE, await ann.Try<FriendGameInviteResponse>(invitation));

        var message = Assert.Single((await poll).AsArray())!;
        string[] keys = ["msg_id", "friend_id", "friend_name", "port", "scene_room_id"];
        // The cast to string fails on a JSON number, so the check also demands that ids and port
        // are sent as text.
        Assert.Equal(["1025", $"{ann.UserId}", "Ann", $"{test.Server.Port}", "3"], keys.Select(key => (string)message[key]!));

        bob.SitAt((await bob.Ask<FriendGameInviteResponse>(new FriendGameInviteRequest { friendId = ann.UserId })).tableInfo);
        ann.SitAt((await ann.Expect<FriendGameInviteResponse>()).tableInfo);
        Assert.Equal((-100, 100), (ann.Table.roomId, ann.Table.bet));
        await ann.PlayTurn(bob, GAME_WON, ann);
        // Coins and the win count as in any match, 500 - 100 + 200, but the trophies stay at 0.
        Assert.True(test.AccountOf(ann) is { Coins: 600, Trophies: 0, Wins: 1 });
    }
}
