using Ravelund.Server.Net;
using Ravelund.Server.Players;

namespace Ravelund.Server.Play;

/// <summary>The course of a match: shots, the two reports of each, time-outs, silence and giving up. Any of them may come twice.</summary>
sealed class Turns(Tables tables, Results results, Sessions sessions, TimeProvider time, Action<string> log) : IService
{
    /// <summary>A game asks fifteen seconds after its own report, and the other report is due half a second after that one.</summary>
    static readonly TimeSpan ReportPatience = TimeSpan.FromSeconds(12);

    /// <summary>The turns whose watcher saw the shot end otherwise than its shooter did.</summary>
    public long DisagreedTurns { get; private set; }

    public void Route(Router router)
    {
        // The game takes any answer to these two as success, so without a session they get none, and it repeats them after its login.
        router.FromPlayer<PlayShotRequest>(OnShot);
        router.FromPlayer<ShotEndedRequest>(OnReport);
        router.FromPlayer<RetransmitOpponentLastShotRequest>(OnReturn);
        router.FromPlayer<WaitingShotEndTimeoutRequest>(OnSilence, Router.Refusal<WaitingShotEndTimeoutResponse>);
        router.FromPlayer<PlayerGaveUpRequest>(OnGiveUp, Router.Refusal<PlayerGaveUpResponse>);
    }

    void OnShot(Connection connection, PlayShotRequest request)
    {
        if (tables.Hear(connection, request) is not var (table, seat))
        {
            connection.Send(new PlayShotResponse { error = OP_ERROR_TABLE_DOES_NOT_EXIST });
            return;
        }
        connection.Send(new PlayShotResponse { error = TakeShot(table, seat, request) });
        if (table.IsFinished)
            results.Tell(table, seat);
    }

    OperationErrorEnum TakeShot(Table table, Seat seat, PlayShotRequest request)
    {
        if (!ShotRules.IsPlayable(request.shotInfo))
            return OP_ERROR_INVALID_OPERATION;
        if (request.shotInfo!.shotId == seat.LastShot?.shotInfo!.shotId)
            return OP_ERROR_NONE;
        if (table.IsFinished || seat != table.Mover || table.RunningShot is not null)
            return OP_ERROR_NOT_IN_TURN;
        if (request.shotInfo.shotId != table.LastShotId + 1)
            return OP_ERROR_TABLE_OUT_OF_SYNC;

        request.sessionId = 0;
        seat.LastShot = request;
        table.RunningShot = request.shotInfo;
        sessions.ConnectionOf(table.OpponentOf(seat).UserId)?.Send(request);
        return OP_ERROR_NONE;
    }

    void OnReport(Connection connection, ShotEndedRequest report)
    {
        if (tables.Hear(connection, report) is not var (table, seat))
        {
            Results.TellOfMissingTable(connection);
            return;
        }
        if (!ShotRules.MakesSense(table, report))
        {
            connection.Send(new ShotEndedResponse { error = OP_ERROR_INVALID_OPERATION });
            return;
        }

        results.CountXp(table, seat, report.xp);
        var isTimeOut = report.status!.status == ShotStatusEnum.SWITCH_TURN_OUT_OF_TIME;
        if (table.IsFinished)
        {
            CompareLate(table, seat, report);
            results.Tell(table, seat);
        }
        else if (isTimeOut && seat == table.Mover && table.RunningShot is null)
            SettleAndTell(table, ShotRules.AfterTimeOut(table, report));
        else if (!isTimeOut && report.shotId == table.RunningShot?.shotId)
            TakeReport(table, seat, report);
        else if (isTimeOut || report.shotId <= table.LastShotId)
        {
            CompareLate(table, seat, report);
            TellAgain(table, seat);
        }

        // What is left is the report of a shot that never arrived. The game repeats it once that shot is acknowledged.
    }

    void TakeReport(Table table, Seat seat, ShotEndedRequest report)
    {
        if (seat.Report is null)
            (seat.Report, seat.ReportedAt) = (report, time.GetUtcNow());
        if (table.OpponentOf(seat).Report is null)
            return;
        var (shot, shooter, watcher) = (table.RunningShot!, table.Mover.Report!, table.OpponentOf(table.Mover).Report!);
        Compare(table, shot.shotId, shooter, watcher);
        SettleAndTell(table, ShotRules.AfterShot(table, shot, shooter));
    }

    void Compare(Table table, int shotId, ShotEndedRequest shooter, ShotEndedRequest watcher)
    {
        if (ShotRules.Differences(shooter, watcher) is not { Count: > 0 } differences)
            return;
        DisagreedTurns++;
        log($"Table {table.Id}, shot {shotId}: the watcher's report differs from the shooter's: {string.Join("; ", differences)}");
    }

    // A turn settled from the shooter's report alone is still compared with the watcher's, once that comes.
    void CompareLate(Table table, Seat seat, ShotEndedRequest report)
    {
        if (report.status!.status == ShotStatusEnum.SWITCH_TURN_OUT_OF_TIME
            || table.SettledAlone is not var (shotId, watcher, shooter) || shotId != report.shotId || watcher != seat)
            return;
        table.SettledAlone = null;
        Compare(table, shotId, shooter, report);
    }

    void SettleAndTell(Table table, ShotEndInfo outcome)
    {
        results.Settle(table, outcome);
        foreach (var seat in table.Seats)
            results.Tell(table, seat);
    }

    void TellAgain(Table table, Seat seat)
    {
        if (seat.ToldOutcome == seat.Connection)
            return;
        results.Tell(table, seat);
        table.RestartTurnFor(seat, time.GetUtcNow());
    }

    // The game sends this when it has reconnected and believes that the opponent is to play.
    void OnReturn(Connection connection, RetransmitOpponentLastShotRequest request)
    {
        if (tables.Hear(connection, request) is not var (table, seat))
            Results.TellOfMissingTable(connection);
        else if (table.IsFinished)
            results.Tell(table, seat);
        else if (seat == table.Mover && table.RunningShot is null && table.Info.status!.status == ShotStatusEnum.SWITCH_TURN_OUT_OF_TIME)
            TellAgain(table, seat);
        else
            RepeatLastShot(table, table.OpponentOf(seat), connection);
    }

    // A pocket that the mover has called for his coming or running shot went out on the connection that was lost, as the shot may have.
    static void RepeatLastShot(Table table, Seat mover, Connection connection)
    {
        if (mover == table.Mover && table.PocketCall is var (shotId, call) && shotId == table.LastShotId + 1)
            connection.Send(call);
        if (mover.LastShot is { } shot)
            connection.Send(shot);
    }

    // An answer without an error wins the asker the match.
    void OnSilence(Connection connection, WaitingShotEndTimeoutRequest request)
    {
        if (tables.Hear(connection, request) is not var (table, seat))
        {
            connection.Send(new WaitingShotEndTimeoutResponse { error = OP_ERROR_TABLE_DOES_NOT_EXIST });
            return;
        }

        var opponent = table.OpponentOf(seat);
        if (!table.IsFinished && IsOverdue(table, opponent))
        {
            results.Settle(table, ShotRules.AfterOpponentVanished(table, seat));
            connection.Send(new WaitingShotEndTimeoutResponse { error = OP_ERROR_NONE });
            results.Tell(table, opponent);
        }
        else
        {
            SettleFromShooterAlone(table, opponent);
            connection.Send(new WaitingShotEndTimeoutResponse { error = OP_ERROR_TABLE_OUT_OF_SYNC, tableInfo = table.Info });
            table.RestartTurnFor(seat, time.GetUtcNow());
        }
        seat.ToldOutcome = connection;
    }

    // An opponent whose balls are still rolling hears the outcome later, in answer to the report.
    void SettleFromShooterAlone(Table table, Seat opponent)
    {
        if (table.RunningShot is not { } shot || table.Mover.Report is not { } report)
            return;
        var opponentIsWaiting = opponent.Report is not null;
        table.SettledAlone = (shot.shotId, table.OpponentOf(table.Mover), report);
        results.Settle(table, ShotRules.AfterShot(table, shot, report));
        if (opponentIsWaiting)
            results.Tell(table, opponent);
    }

    bool IsOverdue(Table table, Seat seat)
    {
        var now = time.GetUtcNow();
        if (table.RunningShot is null)
            return seat == table.Mover && now >= table.ShotDueAt;
        var other = table.OpponentOf(seat);
        return seat.Report is null && other.Report is not null && now - other.ReportedAt >= ReportPatience;
    }

    void OnGiveUp(Connection connection, PlayerGaveUpRequest request)
    {
        if (tables.Hear(connection, request) is not var (table, seat))
        {
            connection.Send(new PlayerGaveUpResponse { error = OP_ERROR_TABLE_DOES_NOT_EXIST });
            return;
        }
        if (!table.IsFinished)
            results.GiveUp(table, seat);

        var hasAlreadyWon = table.Outcome!.winnerUserId == seat.UserId;
        if (hasAlreadyWon)
            results.Tell(table, seat);
        seat.ToldOutcome = connection;
        connection.Send(new PlayerGaveUpResponse { error = hasAlreadyWon ? OP_ERROR_INVALID_OPERATION : OP_ERROR_NONE });
    }
}
