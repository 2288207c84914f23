/*
 * Drives the EightBall rules without balls or physics. Each case names a stage and a string of
 * facts; Play writes the stage into the shared table record, replays the facts through Tell in
 * their order, and passes the turn unless the status ends the game. The tests then read the result
 * from the record or from the rules that Play returns. xUnit makes a new instance for each case,
 * so the record and the ball counts that Play changes start fresh.
 */
using static ravelund.protocol.ShotStatus;
using static ravelund.protocol.ShotStatus.ShotStatusEnum;

namespace Ravelund.Game.Tests.Match;

/// <summary>
/// The rules, from the facts of a shot alone. A shot is told as words: <c>hit</c>, <c>pot</c> or <c>out</c> with the ball (yellow, red,
/// black or cue), and <c>rail</c>. Pots go down the called pocket; <c>stray</c> pots into another.
/// </summary>
public sealed class EightBallTests
{
    const int Ann = 11;
    const int Bob = 22;
    const int Open = TableRecords.OpenTable;
    const int CalledPocket = 3;

    /// <summary>
    /// Balls of each suit still on the table. The rules see them only through the predicate that
    /// Play passes in, so a count of 0 means a cleared suit. The black and the cue ball have no
    /// entry until they fall, when Tell takes them from 0 to -1.
    /// </summary>
    readonly Dictionary<Ball.Type, int> left = new() { [Ball.Type.Solid] = 4, [Ball.Type.Stripes] = 4 };
    readonly TableInfo table = new()
    {
        player1 = new() { userId = Ann },
        player2 = new() { userId = Bob },
        currentPlayerId = Ann,
        solidPlayerId = Open,
        selectedBlackBallPocket = CalledPocket,
    };

    /// <summary>
    /// The yellows column is the expected solidPlayerId. After "hit-yellow pot-red pot-red" on the
    /// break Ann has the reds, so Bob's id stands there; one ball of each suit leaves the table
    /// open. Four rails make a break fair even without a hit, and a potted ball does so without any
    /// rail.
    /// </summary>
    [Theory]
    [InlineData("break", "hit-yellow rail rail rail rail", SWITCH_TURN, Bob, Open, false)]
    [InlineData("break", "rail rail rail rail", SWITCH_TURN, Bob, Open, false)]
    [InlineData("break", "hit-yellow pot-yellow", BALL_POCKETED, Ann, Ann, false)]
    [InlineData("break", "hit-yellow pot-red pot-red", BALL_POCKETED, Ann, Bob, false)]
    [InlineData("break", "hit-yellow pot-red pot-yellow", BALL_POCKETED, Ann, Open, false)]
    [InlineData("open", "hit-red rail", SWITCH_TURN, Bob, Open, false)]
    [InlineData("open", "hit-yellow pot-red", BALL_POCKETED, Ann, Bob, false)]
    [InlineData("yellows", "hit-yellow hit-red pot-yellow", BALL_POCKETED, Ann, Ann, false)]
    public void A_fair_shot_keeps_or_passes_the_turn(string stage, string shot, ShotStatusEnum status, int next, int yellows, bool breaks)
    {
        Play(stage, shot);
        Assert.Equal((status, next, yellows, breaks), (table.Status, table.currentPlayerId, table.solidPlayerId, table.breakShot));
        Assert.False(table.ballInHand);
    }

    /// <summary>
    /// Rows with several faults fix which one is reported: a wrong first hit goes before a potted
    /// cue ball. The breaks column shows whether the next player breaks again: true after "pot-cue"
    /// alone, false after "hit-red pot-red pot-cue", where an object ball has gone down.
    /// </summary>
    [Theory]
    [InlineData("break", "hit-yellow rail rail rail", ILLEGAL_BREAK, true, "Opponent made an Illegal Break.")]
    [InlineData("break", "clock", SWITCH_TURN_OUT_OF_TIME, true, "Opponent out of time")]
    [InlineData("break", "pot-cue", CUE_BALL_POCKETED, true, "pocketed the cue ball")]
    [InlineData("break", "hit-red pot-red pot-cue", CUE_BALL_POCKETED, false, "pocketed the cue ball")]
    [InlineData("break", "hit-red pot-black pot-cue", BLACK_BALL_POCKETED_ON_BREAK, false, "Illegal shot.")]
    [InlineData("open", "hit-black pot-yellow", INVALID_BALL_TOUCHED, false, "Invalid hit by opponent")]
    [InlineData("open", "hit-red pot-yellow pot-red", INVALID_BALL_POCKETED, false, "pocketed an invalid ball")]
    [InlineData("yellows", "hit-red hit-yellow pot-yellow pot-cue", INVALID_BALL_TOUCHED, false, "Invalid hit by opponent")]
    [InlineData("yellows", "hit-yellow pot-yellow pot-red", INVALID_BALL_POCKETED, false, "pocketed an invalid ball")]
    [InlineData("yellows", "rail hit-yellow", NO_CUSHION_CONTACT, false, "didn't hit a cushion")]
    [InlineData("yellows", "hit-yellow pot-yellow out-cue", BALL_OUT_OF_TABLE, false, "kicked a ball off table")]
    [InlineData("yellows", "rail rail", NO_BALLS_HIT, false, "didn't hit any balls")]
    [InlineData("yellows", "clock", SWITCH_TURN_OUT_OF_TIME, false, "Opponent out of time")]
    [InlineData("black", "hit-black pot-red", INVALID_BALL_POCKETED, false, "pocketed an invalid ball")]
    public void A_foul_gives_the_ball_in_hand_and_says_why(string stage, string shot, ShotStatusEnum foul, bool breaks, string why)
    {
        using var game = new WindowlessGame();
        Play(stage, shot);
        Assert.Equal((foul, Bob, true, breaks), (table.Status, table.currentPlayerId, table.ballInHand, table.breakShot));
        // A foul hands out no suit, so an open table stays open even when a red fell before the
        // cue ball did.
        Assert.Equal(stage is "break" or "open", table.IsOpen);
        Assert.Contains(why, LocalizationManager.GetBallInHandReason(table.Status, true));
    }

    /// <summary>
    /// The order of the facts counts here. A red that falls after the black leaves the win
    /// standing, while the same red before the black turns it into a loss. The cue ball loses the
    /// game whether it falls before or after the black.
    /// </summary>
    [Theory]
    [InlineData("black", "hit-black pot-black", GAME_WON, Ann)]
    [InlineData("black", "hit-black pot-black pot-red", GAME_WON, Ann)]
    [InlineData("black", "hit-red stray-black", GAME_LOST_BLACK_WRONG_POCKET, Bob)]
    [InlineData("yellows", "hit-yellow pot-black", GAME_LOST_BLACK_POCKETED, Bob)]
    [InlineData("black", "hit-black pot-red pot-black", GAME_LOST_BLACK_POCKETED, Bob)]
    [InlineData("black", "hit-red pot-black", GAME_LOST_BLACK_POCKETED_AND_INVALID_BALL_TOUCHED, Bob)]
    [InlineData("black", "hit-black out-red pot-black", GAME_LOST_BLACK_POCKETED_AND_BALL_OUT_OF_TABLE, Bob)]
    [InlineData("black", "hit-black pot-cue pot-black", GAME_LOST_BLACK_POCKETED_AND_CUE_BALL_POCKETED, Bob)]
    [InlineData("black", "hit-black pot-black pot-cue", GAME_LOST_BLACK_POCKETED_AND_CUE_BALL_POCKETED, Bob)]
    [InlineData("break", "hit-red pot-cue out-black", GAME_LOST_BLACK_OUT_OF_TABLE, Bob)]
    public void The_black_decides_the_game(string stage, string shot, ShotStatusEnum status, int winner)
    {
        Play(stage, shot);
        Assert.Equal((status, winner), (table.Status, table.Winner?.userId));
    }

    [Fact]
    public void The_last_ball_of_a_suit_puts_its_player_on_the_black()
    {
        left[Ball.Type.Solid] = 1;
        Assert.Equal(Ball.Type.Black, Play("yellows", "hit-yellow pot-yellow").playerGroup);
    }

    [Fact]
    public void A_suit_that_is_cleared_on_an_open_table_falls_to_whoever_plays_next()
    {
        // Ann clears the reds but fouls on the open table. Bob, who plays next, is given the
        // cleared suit and so goes straight to the black, and Ann gets the yellows.
        left[Ball.Type.Stripes] = 1;
        var rules = Play("open", "hit-red pot-red pot-cue");
        Assert.Equal((Bob, Ann, Ball.Type.Black), (table.currentPlayerId, table.solidPlayerId, rules.playerGroup));
    }

    [Fact]
    public void A_mover_whom_the_record_does_not_seat_leaves_the_group_with_the_last_one()
    {
        // Ann is still the mover after this pot. Then 99, who has neither seat, becomes current
        // and the yellows run out: the group must come out as Ann's, now the black, and the
        // yellows must stay hers.
        var rules = Play("yellows", "hit-yellow pot-yellow");
        (table.currentPlayerId, left[Ball.Type.Solid]) = (99, 0);
        rules.UpdatePlayerGroup();
        Assert.Equal((Ball.Type.Black, Ann), (rules.playerGroup, table.solidPlayerId));
    }

    static Ball.Type BallCalled(string name) =>
        name switch { "yellow" => Ball.Type.Solid, "red" => Ball.Type.Stripes, "black" => Ball.Type.Black, _ => Ball.Type.Cue };

    EightBall Play(string stage, string shot)
    {
        (table.breakShot, table.solidPlayerId) = (stage == "break", stage is "break" or "open" ? Open : Ann);
        // The black stage is Ann holding the yellows with none of them left.
        if (stage == "black")
            left[Ball.Type.Solid] = 0;
        // The predicate reads the live counts, so the rules see each ball gone as soon as Tell has
        // counted it.
        var rules = new EightBall(table, suit => left[suit] > 0);
        rules.UpdatePlayerGroup();
        rules.resetState();
        // "rail" and "clock" have no dash, so their first and last parts are the same word;
        // BallCalled makes that the cue ball, which Tell doesn't use for them.
        foreach (var fact in shot.Split(' ').Select(word => word.Split('-')))
            Tell(rules, fact[0], BallCalled(fact[^1]));
        if (!table.Status.EndsGame)
            rules.PassTurn();
        return rules;
    }

    void Tell(EightBall rules, string what, Ball.Type ball)
    {
        // Counted before the rules hear of the pot, so that the last ball of a suit is already
        // missing when they ask what is left.
        if (what is "pot" or "stray" or "out")
            left[ball] = left.GetValueOrDefault(ball) - 1;
        // The clock is no call on the rules: it writes the status into the record, and PassTurn
        // goes on from there. A stray pot goes down pocket 4, next to the called 3.
        Action tell = what switch
        {
            "hit" => () => rules.OnCueHit(ball),
            "rail" => rules.OnCushionHit,
            "out" => () => rules.OnOut(ball),
            "clock" => () => table.Status = SWITCH_TURN_OUT_OF_TIME,
            _ => () => rules.OnPocketed(ball, what == "pot" ? CalledPocket : CalledPocket + 1),
        };
        tell();
    }
}
