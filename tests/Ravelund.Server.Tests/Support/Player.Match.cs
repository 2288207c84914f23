/*
 * Plays a match from the client's side, message by message. Meet seats two players and keeps the
 * table each was given, from which later shots and reports take their ball positions. PlayTurn
 * sends one shot, has both players report its end and reads an outcome on each connection. The two
 * must agree on shotId: NextShot counts it up for the shooter, and SeeShot copies it to the
 * observer.
 */
namespace Ravelund.Server.Tests.Support;

sealed partial class Player
{
    public const int FirstRoomFee = 100;

    /// <summary>
    /// Back to 0 at each new table, so the first shot there is number 1.
    /// </summary>
    int shotId;

    public TableInfo Table { get; private set; } = new();

    public static JoinTableRequest JoinRequest(int room = 1, int bet = FirstRoomFee) =>
        new() { roomId = room, bet = bet, captainCardId = 4 };

    public void SitAt(TableInfo? table) => (Table, shotId) = (table!, 0);

    /// <summary>Waits in the first room until the other player comes, and so has the break.</summary>
    public async Task Meet(Player other)
    {
        Assert.Null((await Ask<JoinTableResponse>(JoinRequest())).tableInfo);
        // The one who joins second is first told who is waiting; only then does each get a
        // response with the table.
        Assert.Equal(UserId, Assert.Single((await other.Ask<JoinTableResponse>(JoinRequest())).pendingPlayers).userId);
        SitAt((await Expect<JoinTableResponse>()).tableInfo);
        other.SitAt((await other.Expect<JoinTableResponse>()).tableInfo);
    }

    /// <summary>
    /// Uses up a number at each call, whether or not the request is sent. The balls lie as they did
    /// at seating, since no shot updates Table.
    /// </summary>
    public PlayShotRequest NextShot()
    {
        var shot = new ShotInfo { shotId = ++shotId, force = 30 };
        shot.balls.AddRange(Table.lastShotInfo!.balls);
        return new() { shotInfo = shot };
    }

    public async Task<PlayShotRequest> SeeShot()
    {
        var shot = await Expect<PlayShotRequest>();
        shotId = shot.shotInfo!.shotId;
        return shot;
    }

    public async Task Shoot(Player observer)
    {
        Assert.Equal(OP_ERROR_NONE, await Try<PlayShotResponse>(NextShot()));
        await observer.SeeShot();
    }

    /// <summary>A report in which the cue ball has moved, and ball 0 by the given distance.</summary>
    public ShotEndedRequest Report(ShotStatus.ShotStatusEnum status, Player named, int xp = 0, int moved = 1000)
    {
        var report = new ShotEndedRequest
        {
            shotId = shotId,
            status = new() { status = status },
            currentPlayerId = named.UserId,
            solidPlayerId = -1,
            xp = xp,
        };
        // New objects, because the shifts below would otherwise move the balls of the seated
        // table.
        report.balls.AddRange(Table.lastShotInfo!.balls.Select(ball => new BallInfo { x = ball.x, z = ball.z }));
        report.balls[0].x += moved;
        report.balls[9].x += 2000;
        return report;
    }

    public async Task<ShotEndInfo> Outcome() => (await Expect<ShotEndedResponse>()).syncedShotEndInfo!;

    public async Task<ShotEndInfo> PlayTurn(Player observer, ShotStatus.ShotStatusEnum status, Player named, int xp = 0, int moved = 1000)
    {
        await Shoot(observer);
        await Send(Report(status, named, xp, moved));
        // Only the shooter's report carries the xp; the observer's leaves it at 0.
        await observer.Send(observer.Report(status, named, moved: moved));
        await observer.Outcome();
        return await Outcome();
    }

    /// <summary>A whole match, after which both have left the table.</summary>
    public async Task Beat(Player loser, int xp = 0)
    {
        await Meet(loser);
        await PlayTurn(loser, GAME_WON, this, xp);
        await Ask<PlayAnotherGameResponse>(new PlayAnotherGameRequest());
        // The winner's request brings the loser a response too. He must read it before he asks, or
        // he would take it for his own reply.
        await loser.Expect<PlayAnotherGameResponse>();
        await loser.Ask<PlayAnotherGameResponse>(new PlayAnotherGameRequest());
    }

    public Task<GetRewardLockerResponse> ClaimLocker() =>
        Ask<GetRewardLockerResponse>(new GetRewardLockerRequest { reason = LockerRewardReasonEnum.LOCKER_REWARD_REASON_GAME_WON });

    public async Task<UserLockerInfo> EarnLocker()
    {
        await Ask<OfflineGameEndedResponse>(new OfflineGameEndedRequest { softCurrencyToAdd = FirstRoomFee });
        return Assert.Single((await ClaimLocker()).rewardLockers).locker!;
    }
}
