using static ravelund.protocol.ShotStatus;
using static ravelund.protocol.ShotStatus.ShotStatusEnum;

namespace Ravelund.Game.Match;

/// <summary>The rules themselves. They hear the facts of a shot as they happen, and write the outcome into the record.</summary>
/// <param name="table">The match's record.</param>
/// <param name="isOnTable">Whether any ball of a suit is still in play.</param>
public sealed class EightBall(TableInfo table, Func<Ball.Type, bool> isOnTable)
{
    const int CushionsForLegalBreak = 4;

    Ball.Type? firstBall;
    Ball.Type? validBallPocketed;

    /// <summary>On an open table: a ball of the second suit to drop.</summary>
    Ball.Type? invalidBallPocketed;

    bool cushionHitAfterBall;
    int cushionHitsCount;

    /// <summary>Whose group <see cref="playerGroup"/> is: the mover, or the last one known while the record names a stranger.</summary>
    int groupOwnerId;

    /// <summary>What the mover must play: none on an open table, then a suit, then the black.</summary>
    public Ball.Type playerGroup { get; private set; }

    public void resetState()
    {
        (firstBall, validBallPocketed, invalidBallPocketed, cushionHitAfterBall, cushionHitsCount) = (null, null, null, false, 0);
        table.Status = NONE;
    }

    public void OnCueHit(Ball.Type ball)
    {
        if (firstBall != null)
            return;
        firstBall = ball;
        if (playerGroup == Ball.Type.None ? ball == Ball.Type.Black : ball != playerGroup)
            table.Status = INVALID_BALL_TOUCHED;
    }

    public void OnCushionHit()
    {
        cushionHitsCount++;
        cushionHitAfterBall |= firstBall != null;
    }

    public void OnPocketed(Ball.Type ball, int pocketId) => table.Status = (ball, table.Status) switch
    {
        (Ball.Type.Black, _) => AfterBlackPocketed(pocketId),
        (Ball.Type.Cue, NONE) => CUE_BALL_POCKETED,
        (Ball.Type.Cue, GAME_WON) => GAME_LOST_BLACK_POCKETED_AND_CUE_BALL_POCKETED,
        (_, NONE) => AfterSuitPocketed(ball),
        (_, var firstFoul) => firstFoul,
    };

    public void OnOut(Ball.Type ball)
    {
        if (ball == Ball.Type.Black)
            table.Status = GAME_LOST_BLACK_OUT_OF_TABLE;
        else if (table.Status == NONE)
            table.Status = BALL_OUT_OF_TABLE;
    }

    public bool IsGoodPot(Ball.Type ball, int pocketId) =>
        ball != Ball.Type.Cue
        && (ball != Ball.Type.Black || pocketId == table.selectedBlackBallPocket)
        && (ball == playerGroup || table.IsOpen);

    /// <summary>The balls have stopped, or the clock has: judges the turn and says who plays next, and how.</summary>
    public void PassTurn()
    {
        if (table.Status == NONE)
            table.Status = table.breakShot ? JudgeBreak() : JudgeShot();
        var status = table.Status;
        table.breakShot &= status is ILLEGAL_BREAK or SWITCH_TURN_OUT_OF_TIME || (status.IsFoul && firstBall == null);
        table.ballInHand = status.IsFoul && status != GAME_WON && !status.IsLossByBlack;

        if (status != BALL_POCKETED)
            table.currentPlayerId = table.Waiting.userId;
        else if (table.IsOpen && invalidBallPocketed == null)
            GiveMover(validBallPocketed!.Value, table.currentPlayerId);
        UpdatePlayerGroup();
    }

    /// <summary>Works out the mover's group anew. A suit that is cleared while the table is open falls to him.</summary>
    public void UpdatePlayerGroup()
    {
        if (table.Seats(table.currentPlayerId))
            groupOwnerId = table.currentPlayerId;
        else
            Log.Warning($"tableInfo.currentPlayerId not found in table players?! [table {table.tableId}, player {table.currentPlayerId}]");

        if (table.IsOpen && !(isOnTable(Ball.Type.Solid) && isOnTable(Ball.Type.Stripes)))
        {
            table.breakShot = false;
            GiveMover(isOnTable(Ball.Type.Solid) ? Ball.Type.Stripes : Ball.Type.Solid, groupOwnerId);
        }
        var suit = table.SuitOf(groupOwnerId);
        playerGroup = suit == Ball.Type.None || isOnTable(suit) ? suit : Ball.Type.Black;
    }

    void GiveMover(Ball.Type suit, int moverId) =>
        table.solidPlayerId = (suit == Ball.Type.Solid ? table.Player(moverId) : table.OpponentOf(moverId)).userId;

    ShotStatusEnum JudgeBreak() =>
        validBallPocketed != null ? BALL_POCKETED : cushionHitsCount < CushionsForLegalBreak ? ILLEGAL_BREAK : SWITCH_TURN;

    ShotStatusEnum JudgeShot() => this switch
    {
        { firstBall: null } => NO_BALLS_HIT,
        { invalidBallPocketed: not null } => INVALID_BALL_POCKETED,
        { validBallPocketed: not null } => BALL_POCKETED,
        { cushionHitAfterBall: true } => SWITCH_TURN,
        _ => NO_CUSHION_CONTACT,
    };

    ShotStatusEnum AfterSuitPocketed(Ball.Type suit)
    {
        if (playerGroup != Ball.Type.None && suit != playerGroup)
            return INVALID_BALL_POCKETED;
        validBallPocketed ??= suit;
        if (suit != validBallPocketed)
            invalidBallPocketed = suit;
        return NONE;
    }

    ShotStatusEnum AfterBlackPocketed(int pocketId)
    {
        if (playerGroup != Ball.Type.Black)
            return table.breakShot ? BLACK_BALL_POCKETED_ON_BREAK : GAME_LOST_BLACK_POCKETED;
        if (pocketId != table.selectedBlackBallPocket)
            return GAME_LOST_BLACK_WRONG_POCKET;
        return table.Status switch
        {
            NONE => GAME_WON,
            BALL_OUT_OF_TABLE => GAME_LOST_BLACK_POCKETED_AND_BALL_OUT_OF_TABLE,
            CUE_BALL_POCKETED => GAME_LOST_BLACK_POCKETED_AND_CUE_BALL_POCKETED,
            INVALID_BALL_TOUCHED => GAME_LOST_BLACK_POCKETED_AND_INVALID_BALL_TOUCHED,
            _ => GAME_LOST_BLACK_POCKETED,
        };
    }
}
