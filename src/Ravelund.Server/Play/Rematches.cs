/*
 * Handles each player's answer once a table is finished, using the WantsRematch and HasLeft flags
 * on its two seats. The first acceptance is passed to the opponent, and the second opens a new
 * table if both can still pay. A refusal, a lack of coins or a departure marks the seat as left
 * and tells an opponent who remains.
 */
using Ravelund.Server.Net;
using Ravelund.Server.Players;
using Ravelund.Server.Storage;

namespace Ravelund.Server.Play;

/// <summary>The end of a table: both players want another game, or one of them leaves.</summary>
sealed class Rematches(Tables tables, Documents<int, Account> accounts, Stakes stakes, Sessions sessions) : IService
{
    public void Route(Router router) => router.FromPlayer<PlayAnotherGameRequest>(OnAnswer, Router.Refusal<PlayAnotherGameResponse>);

    /// <summary>Takes the player away from a finished table, and tells an opponent who is still there.</summary>
    public void Leave(int userId)
    {
        if (tables.LatestOf(userId) is { IsFinished: true } table)
            Leave(table, table.SeatOf(userId)!);
    }

    void OnAnswer(Connection connection, PlayAnotherGameRequest request)
    {
        if (tables.Hear(connection, request) is not var (table, seat))
        {
            connection.Send(new PlayAnotherGameResponse { error = OP_ERROR_TABLE_DOES_NOT_EXIST });
        }
        else if (!table.IsFinished || table.RematchHasStarted)
        {
            connection.Send(new PlayAnotherGameResponse { error = OP_ERROR_GAME_ALREADY_STARTED });
        }
        else if (!request.flag || seat.HasLeft || table.OpponentOf(seat).HasLeft)
        {
            // Read before Leave clears WantsRematch. It is true only for a player who had accepted
            // and now refuses, not for one whose opponent has gone.
            var isWithdrawal = !request.flag && seat.WantsRematch;
            connection.Send(new PlayAnotherGameResponse { error = OP_ERROR_NONE, canceledSuccessfully = isWithdrawal });
            Leave(table, seat);
        }
        else
        {
            Accept(table, seat);
        }
    }

    void Accept(Table table, Seat seat)
    {
        var opponent = table.OpponentOf(seat);
        // A repeated acceptance stops here, so the opponent is not told twice.
        if (LeavesForWantOfCoins(table, seat) || seat.WantsRematch)
            return;
        seat.WantsRematch = true;
        if (!opponent.WantsRematch)
            Send(opponent, new() { error = OP_ERROR_NONE, accepted = true });
        else if (!LeavesForWantOfCoins(table, opponent))
            Start(table);
    }

    bool LeavesForWantOfCoins(Table table, Seat seat)
    {
        var coins = stakes.Spendable(accounts[seat.UserId]);
        if (coins >= table.Room.entryFee)
            return false;
        // Sent before Leave, because Send skips a seat that has left.
        Send(seat, new() { error = OP_ERROR_NOT_ENOUGH_COINS, syncedSoftCurrency = coins });
        Leave(table, seat);
        return true;
    }

    // The break passes to the other player. The new table has an id of its own, so no late message of the old game can reach it.
    void Start(Table finished)
    {
        finished.RematchHasStarted = true;
        // Seats[1] goes first and so becomes the breaker, and the game number rises by one.
        var table = tables.Open(finished.Room, Again(finished.Seats[1]), Again(finished.Seats[0]), finished.Info.gameId + 1);
        foreach (var seat in finished.Seats)
        {
            // HasLeft is set only after this message, or Send would withhold the new table from
            // the player.
            Send(seat, new() { error = OP_ERROR_NONE, accepted = true, tableInfo = table.Info });
            seat.HasLeft = true;
        }
    }

    PlayerInfo Again(Seat seat)
    {
        // Account data is read afresh, while the match score and captain carry over: a score of 2
        // to 1 stays 2 to 1.
        var player = accounts[seat.UserId].ToPlayerInfo();
        (player.score, player.captainCardId) = (seat.Player.score, seat.Player.captainCardId);
        return player;
    }

    void Leave(Table table, Seat seat)
    {
        // Leaving twice must not notify the opponent twice.
        if (seat.HasLeft)
            return;
        (seat.HasLeft, seat.WantsRematch) = (true, false);
        Send(table.OpponentOf(seat), new() { error = OP_ERROR_NONE });
    }

    void Send(Seat seat, PlayAnotherGameResponse response)
    {
        if (!seat.HasLeft)
            sessions.ConnectionOf(seat.UserId)?.Send(response);
    }
}
