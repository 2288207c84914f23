using Ravelund.Server.Net;
using Ravelund.Server.Players;

namespace Ravelund.Server.Play;

/// <summary>Makes an outcome the table's, has a deciding one booked, and sees that each player hears of it exactly once.</summary>
sealed class Results(Tables tables, Bookings bookings, Sessions sessions)
{
    /// <summary>Far above what the best match can earn.</summary>
    const int MaxMatchXp = 5000;

    // The booking comes first: if it cannot be stored, the table is still running and the players' repeats try again.
    public void Settle(Table table, ShotEndInfo outcome)
    {
        if (table.SeatOf(outcome.winnerUserId) is { } winner)
        {
            bookings.BookMatch(table.Room, winner, table.OpponentOf(winner), outcome.status!.status);
            winner.Player.score++;
            foreach (var seat in table.Seats)
                seat.HasLeft = sessions.ConnectionOf(seat.UserId) is null;
        }
        table.Apply(outcome, tables.Now);
    }

    public void GiveUp(Table table, Seat quitter)
    {
        Settle(table, ShotRules.AfterGivingUp(table, quitter));

        // A game that is no longer in this match would keep the news and win its next match with it.
        // So a winner who has reconnected is told only on speaking at this table again.
        var winner = table.OpponentOf(quitter);
        if (winner.Connection == sessions.ConnectionOf(winner.UserId))
            Tell(table, winner);
    }

    /// <summary>Sends the latest outcome, unless the player's present connection has had it.</summary>
    public void Tell(Table table, Seat seat)
    {
        if (table.Outcome is not { } outcome || sessions.ConnectionOf(seat.UserId) is not { } connection || seat.ToldOutcome == connection)
            return;
        seat.ToldOutcome = connection;
        connection.Send(new ShotEndedResponse
        {
            error = OP_ERROR_NONE,
            shotId = outcome.shotId,
            syncedShotEndInfo = outcome,
            updateCurrentPlayerId = outcome.status!.status == ShotStatusEnum.GAME_LOST_PLAYER_GAVE_UP ? 0 : outcome.currentPlayerId,
        });
    }

    /// <summary>
    /// A game that comes back under the session that it played with is still at its table. A match decided while it was away, as
    /// by its own silent turn, would go on there until its clock ran out, since it asks nothing while it is to play.
    /// </summary>
    public void TellOnReturn(int userId, long sessionId)
    {
        if (tables.LatestOf(userId) is { IsFinished: true } table && table.SeatOf(userId) is { ToldOutcome: null } seat
            && seat.Connection?.SessionId == sessionId)
            Tell(table, seat);
    }

    /// <summary>Takes the running total of a report. One that comes after the booking adds only what is new in it.</summary>
    public void CountXp(Table table, Seat seat, int reported)
    {
        var total = Math.Clamp(reported, seat.Xp, MaxMatchXp);
        if (table.IsFinished)
            bookings.BookLateXp(seat.UserId, total - seat.Xp);
        seat.Xp = total;
    }

    public static void TellOfMissingTable(Connection connection) =>
        connection.Send(new ShotEndedResponse { error = OP_ERROR_TABLE_DOES_NOT_EXIST });
}
