/*
 * Checks a match from the first shot to the booking of its result, including repeated messages,
 * lost connections, differing reports and players who stay away. In a normal turn the mover sends
 * NextShot, the opponent receives it through SeeShot, both send a Report, and the server then
 * sends each the Outcome. PlayTurn runs that whole exchange; the tests that interfere with it send
 * the parts one by one. Accounts are compared at the end, since a stake, prize or loss must be
 * booked once however the messages arrive.
 */
using Ravelund.Server.Tests.Support;

namespace Ravelund.Server.Tests;

public sealed class MatchTests
{
    /// <summary>
    /// The points in a turn at which a connection is dropped, in the order in which the turn
    /// reaches them.
    /// </summary>
    public enum Cut
    {
        BeforeTheShot,
        BeforeItsAcknowledgement,
        WhileTheBallsRoll,
        BeforeTheOutcome,
    }

    /// <summary>
    /// Nearly every message of the last turn is sent twice, and further claims follow once the
    /// match is over. The account figures show that none of them was booked again.
    /// </summary>
    [Fact]
    public async Task A_match_is_booked_once_whatever_the_players_repeat()
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = await test.SeatTwoPlayers();
        Assert.True(ann.Table is { breakShot: true, ballInHand: true, solidPlayerId: -1, shotTime: 30, bet: 100 });
        Assert.True(ann.Table is { player2.captainCardId: 4, status.status: NONE, lastShotInfo: { shotId: 0, balls.Count: 10 } });
        Assert.Equal(400, test.AccountOf(ann).Coins);

        await ann.PlayTurn(bob, SWITCH_TURN, bob);
        // The xp in a report is the total for the match so far: 10 is given in three turns and Bob
        // ends with 10, not 30.
        await bob.PlayTurn(ann, BALL_POCKETED, bob, xp: 10);
        await bob.PlayTurn(ann, SWITCH_TURN, ann, xp: 10);
        var shot = ann.NextShot();
        await ann.Ask<PlayShotResponse>(shot);
        await ann.Ask<PlayShotResponse>(shot);
        // The shot is passed on without the shooter's session id, which the opponent must not
        // learn.
        Assert.Equal(0, (await bob.SeeShot()).sessionId);
        await ann.Send(ann.Report(GAME_WON, ann, xp: 60));
        await ann.Send(ann.Report(GAME_WON, ann, xp: 60));
        // One player's report, even when repeated, does not settle the turn; the server waits for
        // the other.
        await ann.ExpectNothing();
        // Bob reports a mere change of turn, but the shooter's report decides, so Ann wins all the
        // same.
        await bob.Send(bob.Report(SWITCH_TURN, bob, xp: 10));
        Assert.Equal(ann.UserId, (await bob.Outcome()).winnerUserId);
        Assert.Equal(ann.UserId, (await ann.Outcome()).winnerUserId);

        await ann.Send(ann.Report(GAME_WON, ann, xp: 60));
        Assert.NotEqual(OP_ERROR_NONE, await bob.Try<WaitingShotEndTimeoutResponse>(new WaitingShotEndTimeoutRequest()));
        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<PlayerGaveUpResponse>(new PlayerGaveUpRequest()));
        // One win allows one locker. The winner's second claim and the loser's first are both
        // refused.
        Assert.Equal(OP_ERROR_NONE, (await ann.ClaimLocker()).error);
        Assert.NotEqual(OP_ERROR_NONE, (await ann.ClaimLocker()).error);
        Assert.NotEqual(OP_ERROR_NONE, (await bob.ClaimLocker()).error);

        // Both stakes of 100 go to the winner: 400 + 200 = 600.
        Assert.True(test.AccountOf(ann) is { Coins: 600, Trophies: 3, Xp: 60, Wins: 1, Losses: 0, Lockers: 1 });
        Assert.True(test.AccountOf(bob) is { Coins: 400, Trophies: 0, Xp: 10, Wins: 0, Losses: 1, Lockers: 0 });
        Assert.True(await ann.LogIn() is { pinLockerCount: 1, totalCoinsWon: 200 });
    }

    /// <summary>
    /// Ann always shoots; isShooter decides whether she or Bob is the one cut off. In all eight
    /// cases the turn must end alike, with one outcome for the player who came back.
    /// </summary>
    [Theory]
    [InlineData(Cut.BeforeTheShot, true)]
    [InlineData(Cut.BeforeTheShot, false)]
    [InlineData(Cut.BeforeItsAcknowledgement, true)]
    [InlineData(Cut.BeforeItsAcknowledgement, false)]
    [InlineData(Cut.WhileTheBallsRoll, true)]
    [InlineData(Cut.WhileTheBallsRoll, false)]
    [InlineData(Cut.BeforeTheOutcome, true)]
    [InlineData(Cut.BeforeTheOutcome, false)]
    public async Task A_player_cut_off_during_a_turn_resumes_and_hears_its_outcome_once(Cut cut, bool isShooter)
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = await test.SeatTwoPlayers();
        var (dropped, other) = isShooter ? (ann, bob) : (bob, ann);

        if (cut == Cut.BeforeTheShot)
            await dropped.Reconnect();
        var shot = ann.NextShot();
        await ann.Ask<PlayShotResponse>(shot);
        if (cut == Cut.BeforeItsAcknowledgement)
        {
            await dropped.Reconnect();
            // A returning shooter repeats the same shot, while a returning watcher asks for the
            // shot he may have missed.
            await (isShooter ? ann.Ask<PlayShotResponse>(shot) : bob.Send(new RetransmitOpponentLastShotRequest()));
        }
        await bob.SeeShot();
        if (cut == Cut.WhileTheBallsRoll)
            await dropped.Reconnect();
        await ann.Send(ann.Report(SWITCH_TURN, bob));
        await bob.Send(bob.Report(SWITCH_TURN, bob));
        // The other player's outcome proves that the turn is settled, so a cut made after this
        // line falls between the booking and the news of it.
        await other.Outcome();
        if (cut == Cut.BeforeTheOutcome)
        {
            await dropped.Reconnect();
            await dropped.Send(dropped.Report(SWITCH_TURN, bob));
        }

        var heard = await dropped.Expect<ShotEndedResponse>();
        Assert.Equal((bob.UserId, 1, null), (heard.updateCurrentPlayerId, heard.syncedShotEndInfo!.shotId, heard.newStatus));
        // Once the outcome has been delivered, a late copy of the report gets no answer.
        await dropped.Send(dropped.Report(SWITCH_TURN, bob));
        await dropped.ExpectNothing();
        // The next shot has number 2, so the repeated shot was not counted as another.
        Assert.Equal(2, (await bob.PlayTurn(ann, SWITCH_TURN, ann)).shotId);
    }

    /// <summary>
    /// A null text means that the difference is tolerated: xp is each player's own, and a ball may
    /// be a few units off, as 4 here, but not 2200. The names in braces stand for user ids, which
    /// are known only when the test runs.
    /// </summary>
    [Theory]
    [InlineData("xp", null)]
    [InlineData("a ball nudged by rounding", null)]
    [InlineData("a ball elsewhere", "ball 5 at (2200, 0, 0), not (0, 0, 0)")]
    [InlineData("another status", "status BALL_POCKETED, not SWITCH_TURN; mover {ann}, not {bob}")]
    [InlineData("solids", "solids {ann}, not -1")]
    [InlineData("ball in hand", "ball in hand True, not False")]
    public async Task A_watcher_who_saw_another_ending_is_logged_and_counted_and_the_shooters_report_stands(string change, string? told)
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = await test.SeatTwoPlayers();
        await ann.Shoot(bob);
        var (shooter, watcher) = (ann.Report(SWITCH_TURN, bob), bob.Report(SWITCH_TURN, bob, xp: change == "xp" ? 30 : 0));
        // Puts ball 5 at the origin in the shooter's report, so that the logged position can be
        // written out in the cases above.
        shooter.balls[5] = new() { x = 0, z = 0 };
        watcher.balls[5] = new() { x = change == "a ball elsewhere" ? 2200 : change == "a ball nudged by rounding" ? 4 : 0, z = 0 };
        (watcher.status!.status, watcher.currentPlayerId) =
            change == "another status" ? (BALL_POCKETED, ann.UserId) : (SWITCH_TURN, bob.UserId);
        (watcher.solidPlayerId, watcher.ballInHand) = (change == "solids" ? ann.UserId : -1, change == "ball in hand");

        await ann.Send(shooter);
        await bob.Send(watcher);
        var outcome = await bob.Outcome();

        // A pattern compares only with constants, so the mover is taken out here and compared with
        // Bob's id afterwards.
        Assert.True(outcome is { status.status: SWITCH_TURN, currentPlayerId: var mover, solidPlayerId: -1, ballInHand: false }
            && mover == bob.UserId);
        Assert.Equal(0, outcome.balls[5].x);
        await ann.Outcome();
        var differences = told?.Replace("{ann}", $"{ann.UserId}").Replace("{bob}", $"{bob.UserId}");
        string[] lines = differences is null
            ? []
            : [$"Table {ann.Table.tableId}, shot 1: the watcher's report differs from the shooter's: {differences}"];
        Assert.Equal(lines, test.Logged.Where(line => line.Contains("report differs")));
        Assert.Equal(lines.Length, test.Server.DisagreedTurns);
    }

    /// <summary>
    /// Ann's question closes the turn without Bob's report. His must still be compared when it
    /// comes, even if the match has ended meanwhile, and then be answered with the outcome as
    /// booked.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // The shot that ends the match.
    public async Task A_watchers_report_that_comes_after_the_turn_was_settled_from_the_shooters_alone_is_still_compared(bool won)
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = await test.SeatTwoPlayers();
        await ann.Shoot(bob);
        var (status, mover) = won ? (GAME_WON, ann) : (SWITCH_TURN, bob);
        var (shooter, watcher) = (ann.Report(status, mover), bob.Report(status, mover));
        watcher.balls[5].x += 2200;

        await ann.Send(shooter);
        var answer = await ann.Ask<WaitingShotEndTimeoutResponse>(new WaitingShotEndTimeoutRequest());
        Assert.Equal((mover.UserId, 1), (answer.tableInfo!.currentPlayerId, answer.tableInfo.lastShotInfo!.shotId));
        await bob.Send(watcher);
        Assert.Equal(shooter.balls[5].x, (await bob.Outcome()).balls[5].x);
        // The second copy brings neither another outcome nor another count.
        await bob.Send(watcher);
        await bob.ExpectNothing();

        Assert.Single(test.Logged, line => line.StartsWith($"Table {ann.Table.tableId}, shot 1: the watcher's report differs"));
        Assert.Equal(1, test.Server.DisagreedTurns);
    }

    /// <summary>
    /// After an illegal break the balls are set back, so x is 0 despite the reported 1000. A
    /// pocketed cue ball leaves them as reported: moved by 1 the rack still stands and the break is
    /// repeated, moved by 1000 it does not. An ordinary change of turn ends the break even if
    /// nothing moved.
    /// </summary>
    [Theory]
    [InlineData(ILLEGAL_BREAK, 1000, true, 0)]
    [InlineData(CUE_BALL_POCKETED, 1, true, 1)]
    [InlineData(CUE_BALL_POCKETED, 1000, false, 1000)]
    [InlineData(SWITCH_TURN, 0, false, 0)]
    public async Task The_break_is_taken_again_only_while_the_rack_stands(ShotStatus.ShotStatusEnum status, int moved, bool again, int x)
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = await test.SeatTwoPlayers();

        var outcome = await ann.PlayTurn(bob, status, bob, moved: moved);

        Assert.Equal((again, x), (outcome.breakShot, outcome.balls[0].x));
    }

    /// <summary>
    /// No shot was made, so there is nothing for the opponent to confirm and the turn passes on one
    /// report.
    /// </summary>
    [Fact]
    public async Task A_time_out_passes_the_turn_at_once_and_reaches_an_opponent_who_was_away()
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = await test.SeatTwoPlayers();
        await test.Disconnect(bob);
        var timeOut = ann.Report(SWITCH_TURN_OUT_OF_TIME, bob);
        // A number that fits no shot of this match. The outcome must carry the server's own count,
        // which is still 0.
        timeOut.shotId = 14;

        await ann.Send(timeOut);
        Assert.True(await ann.Outcome() is { shotId: 0, breakShot: true, ballInHand: true });
        await ann.Send(timeOut);
        await ann.ExpectNothing();

        test.Wait(30);
        await bob.Reconnect();
        await bob.Send(new RetransmitOpponentLastShotRequest());
        Assert.Equal(bob.UserId, (await bob.Outcome()).currentPlayerId);
        // Fifty seconds have gone by since the turn passed to Bob, enough to lose when a player
        // stays away throughout. He came back 20 seconds ago, though, and so is not yet overdue.
        test.Wait(20);
        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<WaitingShotEndTimeoutResponse>(new WaitingShotEndTimeoutRequest()));
        // The time-out used up no number: the first real shot is number 1.
        Assert.Equal(1, (await bob.PlayTurn(ann, SWITCH_TURN, ann)).shotId);
    }

    /// <summary>
    /// A mover who does not shoot is overdue after 50 seconds; one who has shot but sends no report
    /// is overdue after 15, once the opponent has reported.
    /// </summary>
    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 15)]
    public async Task A_player_who_stays_away_loses_when_overdue_and_hears_it_once_on_his_return(bool hasShot, int secondsUntilAsked)
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = await test.SeatTwoPlayers();
        if (hasShot)
        {
            await ann.Shoot(bob);
            await bob.Send(bob.Report(SWITCH_TURN, bob));
        }
        await test.Disconnect(ann);

        // Asked too early, the server returns the table as it stands and the match goes on.
        Assert.NotNull((await bob.Ask<WaitingShotEndTimeoutResponse>(new WaitingShotEndTimeoutRequest())).tableInfo);
        test.Wait(secondsUntilAsked);
        Assert.Equal(OP_ERROR_NONE, await bob.Try<WaitingShotEndTimeoutResponse>(new WaitingShotEndTimeoutRequest()));
        Assert.True(test.AccountOf(bob) is { Coins: 600, Xp: 20, Wins: 1 });

        await ann.Connect();
        await ann.Send(new KeepAliveRequest());
        // The keep-alive first brings the missed outcome and then its own answer, so the news does
        // not depend on a message about the match.
        Assert.Equal(bob.UserId, (await ann.Outcome()).winnerUserId);
        await ann.Expect<KeepAliveResponse>();
        await ann.Send(ann.Report(SWITCH_TURN, bob));
        await ann.ExpectNothing();
        await ann.Reconnect();
        Assert.True(test.AccountOf(ann) is { Coins: 400, Losses: 1 });
    }

    /// <summary>
    /// Waiting is no claim for the one whose turn it is. After her shot and report the question
    /// settles the turn, but the answer still carries an error because no match was won.
    /// </summary>
    [Fact]
    public async Task The_mover_cannot_win_by_stalling_and_a_shooter_who_asks_early_just_settles_the_turn()
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = await test.SeatTwoPlayers();
        test.Wait(120);
        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<WaitingShotEndTimeoutResponse>(new WaitingShotEndTimeoutRequest()));

        await ann.Shoot(bob);
        await ann.Send(ann.Report(SWITCH_TURN, bob));
        var answer = await ann.Ask<WaitingShotEndTimeoutResponse>(new WaitingShotEndTimeoutRequest());
        Assert.NotEqual(OP_ERROR_NONE, answer.error);
        Assert.Equal((bob.UserId, 1), (answer.tableInfo!.currentPlayerId, answer.tableInfo.lastShotInfo!.shotId));

        // Bob learns nothing from the early settlement until he sends his own report, as he may
        // still be watching the balls roll.
        await bob.ExpectNothing();
        await bob.Send(bob.Report(SWITCH_TURN, bob));
        Assert.Equal(bob.UserId, (await bob.Outcome()).currentPlayerId);
    }

    [Fact]
    public async Task Giving_up_hands_the_opponent_the_match()
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = await test.SeatTwoPlayers();

        Assert.Equal(OP_ERROR_NONE, await bob.Try<PlayerGaveUpResponse>(new PlayerGaveUpRequest()));
        // The repetition is accepted too, so a player who missed the first answer gets one, but
        // Ann must hear of it and be paid only once.
        Assert.Equal(OP_ERROR_NONE, await bob.Try<PlayerGaveUpResponse>(new PlayerGaveUpRequest()));

        var news = await ann.Expect<ShotEndedResponse>();
        Assert.True(news is { updateCurrentPlayerId: 0, syncedShotEndInfo: { status.status: GAME_LOST_PLAYER_GAVE_UP, balls: [] } });
        // The report names the one who gave up as the current player and the other as the winner.
        Assert.Equal((ann.UserId, bob.UserId), (news.syncedShotEndInfo.winnerUserId, news.syncedShotEndInfo.currentPlayerId));
        await ann.ExpectNothing();
        Assert.True(test.AccountOf(ann) is { Coins: 600, Xp: 20, Trophies: 3 });
    }

    /// <summary>
    /// After a reconnection the server cannot tell whether she has taken up the match again. A
    /// message that belongs to the table, such as an aim, shows it and brings the outcome.
    /// </summary>
    [Fact]
    public async Task A_winner_who_has_reconnected_hears_of_the_giving_up_only_when_still_at_the_table()
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = await test.SeatTwoPlayers();
        await ann.Reconnect();

        await bob.Ask<PlayerGaveUpResponse>(new PlayerGaveUpRequest());
        await ann.ExpectNothing();
        await ann.Send(new AimRequest());

        Assert.Equal(ann.UserId, (await ann.Outcome()).winnerUserId);
    }

    [Fact]
    public async Task Only_the_seated_players_are_heard_and_only_the_mover_plays()
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = await test.SeatTwoPlayers();
        var eve = await test.Register("Eve");
        // Gives Eve the table's data on her own side only, so that her messages name a real table
        // at which the server has not seated her.
        eve.SitAt(ann.Table);

        await eve.Send(new EmojiRequest());
        Assert.Equal(OP_ERROR_TABLE_DOES_NOT_EXIST, await eve.Try<PlayShotResponse>(eve.NextShot()));
        Assert.Equal(OP_ERROR_TABLE_DOES_NOT_EXIST, await eve.Try<ShotEndedResponse>(eve.Report(GAME_WON, eve)));
        Assert.Equal(OP_ERROR_TABLE_DOES_NOT_EXIST, await eve.Try<PlayerGaveUpResponse>(new PlayerGaveUpRequest()));
        await bob.Send(new SetCueBallPositionRequest { ballInfo = new() });
        await bob.Send(new AimRequest { dir = 90 });
        await bob.Send(new AimRequest { cardId = 3 });
        Assert.Equal(OP_ERROR_NOT_IN_TURN, await bob.Try<PlayShotResponse>(bob.NextShot()));
        await bob.Send(bob.Report(GAME_WON, bob));
        await bob.ExpectNothing();

        // The first aim to arrive is the one with the card: Bob's change of direction before it
        // was dropped, as it was not his turn.
        Assert.True(await ann.Expect<AimRequest>() is { cardId: 3, sessionId: 0 });
        await ann.Send(new SelectBlackBallPocketRequest { pocket = 2 });
        Assert.Equal(2, (await bob.Expect<SelectBlackBallPocketRequest>()).pocket);
        await ann.Shoot(bob);
        // The ten balls are numbered from 0, so there is no ball 10. This message is dropped
        // whole, and the next one Bob sees has the number 2.
        await ann.Send(new SyncBalls { balls = { new() { ballId = 10 } } });
        await ann.Send(new SyncBalls { messageId = 2 });
        Assert.Equal(2, (await bob.Expect<SyncBalls>()).messageId);
    }

    [Fact]
    public async Task Wins_open_the_next_room_and_trophies_stay_within_what_a_room_holds()
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = (await test.Register("Ann"), await test.Register("Bob"));
        // Nine lost stakes come to 900 coins, more than the 500 he starts with.
        await bob.Fund(coins: 1000);

        for (var wins = 0; wins < 9; wins++)
            await ann.Beat(bob);
        // Nine wins at 3 trophies would make 27, but the room holds 24, so none are left in it.
        Assert.Equal([(1, 0, 9), (2, 40, 0)], (await ann.Data()).userRooms!.rooms.Select(room => (room.id, room.trophiesLeft, room.wins)));

        await bob.Beat(ann);
        // The loss takes one trophy from the 24. Ten matches were played, yet the pin locker's
        // count stops at the 8 it needs.
        Assert.True(await ann.LogIn() is { trophies: 23, stadium: 2, pinLockerCount: 8 });
        var rooms = (await ann.Ask<GetUserRoomsResponse>(new GetUserRoomsRequest())).rooms;
        Assert.Equal([(1, 1, 9, 1), (2, 40, 0, 0)], rooms.Select(room => (room.id, room.trophiesLeft, room.wins, room.losses)));
        var seen = await bob.Ask<GetPlayerTrophiesResponse>(new GetPlayerTrophiesRequest { playerUserId = ann.UserId });
        Assert.Equal((ann.UserId, 23), (seen.playerUserId, seen.trophies));
    }

    /// <summary>
    /// Nobody is left to claim the win, so after eleven minutes the match is dissolved and both
    /// stakes are returned.
    /// </summary>
    [Fact]
    public async Task A_match_that_both_players_desert_costs_neither()
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = await test.SeatTwoPlayers();

        test.Wait(11 * 60);

        Assert.Equal((500, 500), (test.AccountOf(ann).Coins, test.AccountOf(bob).Coins));
    }
}
