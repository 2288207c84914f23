using static ravelund.protocol.ShotStatus.ShotStatusEnum;

namespace Ravelund.Server.Play;

/// <summary>Turns what the players report into the outcome that both of them get.</summary>
static class ShotRules
{
    public const int OpenTable = -1;

    /// <summary>In thousandths of a unit: more than rounding and settling can account for.</summary>
    const int RestTolerance = 10;

    public static bool IsPlayable(ShotInfo? shot) =>
        shot is { balls.Count: Rack.BallCount } && float.IsFinite(shot.dir + shot.force + shot.angle + shot.forwardSpin + shot.sideSpin);

    public static bool MakesSense(Table table, ShotEndedRequest report) =>
        report is { balls.Count: Rack.BallCount, status.status: var status }
        && status is (>= NONE and <= GAME_LOST_BLACK_OUT_OF_TABLE and not GAME_WON_OPPONENT_OFFLINE) or BLACK_BALL_POCKETED_ON_BREAK
        && table.SeatOf(report.currentPlayerId) is not null
        && (report.solidPlayerId == OpenTable || table.SeatOf(report.solidPlayerId) is not null);

    public static ShotEndInfo AfterShot(Table table, ShotInfo shot, ShotEndedRequest report)
    {
        var status = report.status!.status;
        var named = table.SeatOf(report.currentPlayerId)!;
        var outcome = new ShotEndInfo
        {
            shotId = shot.shotId,
            status = new() { status = status },
            ballInHand = report.ballInHand,
            breakShot = table.Info.breakShot && BreakIsStillToCome(status, shot, report),
            currentPlayerId = named.UserId,
            solidPlayerId = report.solidPlayerId,
            winnerUserId = status switch
            {
                GAME_WON => named.UserId,
                >= GAME_LOST_BLACK_WRONG_POCKET and <= GAME_LOST_BLACK_OUT_OF_TABLE => table.OpponentOf(named).UserId,
                _ => 0,
            },
        };
        outcome.balls.AddRange(status == ILLEGAL_BREAK ? table.Balls : report.balls);
        return outcome;
    }

    /// <summary>
    /// Where the watcher's report parts from the shooter's, each as "what the watcher saw, not what the shooter saw". Both devices
    /// work a shot out from the same positions, so any difference is a fault of one of them. XP is each player's own.
    /// </summary>
    public static List<string> Differences(ShotEndedRequest shooter, ShotEndedRequest watcher)
    {
        var differences = new List<string>();
        void Compare<T>(string what, T watcherSaw, T shooterSaw)
        {
            if (!EqualityComparer<T>.Default.Equals(watcherSaw, shooterSaw))
                differences.Add($"{what} {watcherSaw}, not {shooterSaw}");
        }

        Compare("status", watcher.status!.status, shooter.status!.status);
        Compare("mover", watcher.currentPlayerId, shooter.currentPlayerId);
        Compare("solids", watcher.solidPlayerId, shooter.solidPlayerId);
        Compare("winner", watcher.winnerUserId, shooter.winnerUserId);
        Compare("ball in hand", watcher.ballInHand, shooter.ballInHand);
        for (var id = 0; id < Rack.BallCount; id++)
        {
            var (seen, shot) = (watcher.balls[id], shooter.balls[id]);
            if (Math.Abs((long)seen.x - shot.x) + Math.Abs((long)seen.y - shot.y) + Math.Abs((long)seen.z - shot.z) > RestTolerance)
                differences.Add($"ball {id} at ({seen.x}, {seen.y}, {seen.z}), not ({shot.x}, {shot.y}, {shot.z})");
        }
        return differences;
    }

    // The report's shot id is whatever the game last had, even from an earlier match, so the table's own is used.
    public static ShotEndInfo AfterTimeOut(Table table, ShotEndedRequest report)
    {
        var outcome = Unchanged(table, SWITCH_TURN_OUT_OF_TIME, table.OpponentOf(table.Mover));
        outcome.ballInHand = true;
        outcome.balls.AddRange(report.balls);
        return outcome;
    }

    public static ShotEndInfo AfterGivingUp(Table table, Seat quitter) =>
        Unchanged(table, GAME_LOST_PLAYER_GAVE_UP, quitter, table.OpponentOf(quitter));

    public static ShotEndInfo AfterOpponentVanished(Table table, Seat winner) =>
        Unchanged(table, GAME_WON_OPPONENT_OFFLINE, winner, winner);

    static ShotEndInfo Unchanged(Table table, ShotStatusEnum status, Seat named, Seat? winner = null) => new()
    {
        shotId = table.LastShotId,
        status = new() { status = status },
        breakShot = table.Info.breakShot,
        currentPlayerId = named.UserId,
        solidPlayerId = table.Info.solidPlayerId,
        winnerUserId = winner?.UserId ?? 0,
    };

    // No report says whether the next shot is a break. It is after an illegal one, and after a foul that left the rack standing.
    static bool BreakIsStillToCome(ShotStatusEnum status, ShotInfo shot, ShotEndedRequest report) =>
        status == ILLEGAL_BREAK || (status is not (SWITCH_TURN or BALL_POCKETED) && !MovedAnObjectBall(shot.balls, report.balls));

    static bool MovedAnObjectBall(List<BallInfo> before, List<BallInfo> after) => Enumerable.Range(0, Rack.BallCount).Any(id =>
        id != Rack.CueBallId && Math.Abs((long)before[id].x - after[id].x) + Math.Abs((long)before[id].z - after[id].z) > RestTolerance);
}
