namespace Ravelund.Server.Play;

/// <summary>One game between two players. The server runs no physics: the table holds what the players last agreed on.</summary>
sealed class Table
{
    const int TurnSeconds = 30;

    static readonly TimeSpan TurnWithGrace = TimeSpan.FromSeconds(TurnSeconds + 10);

    /// <summary>The lobby's reveal and the footballer's walk on come before the first turn's clock starts.</summary>
    static readonly TimeSpan Opening = TimeSpan.FromSeconds(10);

    bool turnWasRestarted;

    public Table(long id, int gameNumber, GameRoomInfo room, PlayerInfo breaker, PlayerInfo other, DateTimeOffset now)
    {
        Room = room;
        Seats = [new(breaker), new(other)];
        OpenedAt = LastHeardAt = now;
        ShotDueAt = now + Opening + TurnWithGrace;
        Info = new()
        {
            tableId = id,
            gameId = gameNumber,
            roomId = room.id,
            bet = room.entryFee,
            player1 = breaker,
            player2 = other,
            currentPlayerId = breaker.userId,
            solidPlayerId = ShotRules.OpenTable,
            shotTime = TurnSeconds,
            shotTimeLeft = TurnSeconds,
            breakShot = true,
            ballInHand = true,
            status = new() { status = ShotStatusEnum.NONE },
            lastShotInfo = new(),
        };
        Info.lastShotInfo.balls.AddRange(Rack.Balls());
    }

    public TableInfo Info { get; }
    public GameRoomInfo Room { get; }
    public IReadOnlyList<Seat> Seats { get; }
    public DateTimeOffset OpenedAt { get; }
    public DateTimeOffset LastHeardAt { get; set; }
    public DateTimeOffset ShotDueAt { get; private set; }

    /// <summary>The shot that has been taken and whose outcome is not agreed yet.</summary>
    public ShotInfo? RunningShot { get; set; }

    /// <summary>The last pocket called for the black, and the shot that it was called for.</summary>
    public (int ShotId, SelectBlackBallPocketRequest Call)? PocketCall { get; set; }

    /// <summary>A shot settled from its shooter's report alone, whose watcher's report is still to be compared with it.</summary>
    public (int ShotId, Seat Watcher, ShotEndedRequest ShooterReport)? SettledAlone { get; set; }

    public ShotEndInfo? Outcome { get; private set; }
    public bool RematchHasStarted { get; set; }

    public long Id => Info.tableId;
    public int LastShotId => Info.lastShotInfo!.shotId;
    public IReadOnlyList<BallInfo> Balls => Info.lastShotInfo!.balls;
    public Seat Mover => SeatOf(Info.currentPlayerId)!;
    public bool IsFinished => Outcome is { winnerUserId: not 0 };

    public Seat? SeatOf(int userId) => Seats[0].UserId == userId ? Seats[0] : Seats[1].UserId == userId ? Seats[1] : null;

    public Seat OpponentOf(Seat seat) => Seats[0] == seat ? Seats[1] : Seats[0];

    public void Apply(ShotEndInfo outcome, DateTimeOffset now)
    {
        Outcome = outcome;
        RunningShot = null;
        ShotDueAt = now + TurnWithGrace;
        turnWasRestarted = false;
        foreach (var seat in Seats)
            (seat.Report, seat.ToldOutcome) = (null, null);

        Info.status = outcome.status;
        Info.currentPlayerId = outcome.currentPlayerId;
        Info.solidPlayerId = outcome.solidPlayerId;
        Info.breakShot = outcome.breakShot;
        Info.ballInHand = outcome.ballInHand;
        var balls = outcome.balls.Count > 0 ? outcome.balls : Balls;
        Info.lastShotInfo = new() { shotId = outcome.shotId };
        Info.lastShotInfo.balls.AddRange(balls);
    }

    /// <summary>A mover who learns of the turn late gets all of its time, but only once, or reconnecting could stall for ever.</summary>
    public void RestartTurnFor(Seat seat, DateTimeOffset now)
    {
        if (seat != Mover || turnWasRestarted)
            return;
        turnWasRestarted = true;
        if (ShotDueAt < now + TurnWithGrace)
            ShotDueAt = now + TurnWithGrace;
    }
}
