namespace Ravelund.Game.Match;

/// <summary>Whether something from another device, or from a file, could have come out of a real game.</summary>
public static class Plausible
{
    /// <summary>Farther than the wildest jump carries a ball, and more than any speed, spin or angle.</summary>
    const float Limit = 1000;

    const float WireUnitsPerUnit = 1000;
    const float RoundingSlack = 0.01f;
    const float LongestShotSeconds = 120;

    public static bool Balls(List<BallInfo>? balls) => balls is { Count: BallSet.Count } && balls.TrueForAll(ball => Within(PlaceOf(ball)));

    public static bool Shot(ShotInfo shot) =>
        shot is
        {
            dir: >= -360 and <= 360,
            force: > 0 and <= GameManager.MaxForce,
            angle: >= 0 and <= Kicks.JumpAngle,
            forwardSpin: >= -Kicks.MaxForwardSpin and <= Kicks.MaxForwardSpin,
            sideSpin: >= -Kicks.SideSpin and <= Kicks.SideSpin,
        }
        && Balls(shot.balls);

    public static bool Sync(SyncBalls sync) => sync.time is >= 0 and < LongestShotSeconds && sync.balls.TrueForAll(ball =>
        ball.ballId is >= 0 and < BallSet.Count && Within(ball.pos) && Within(ball.rot) && Within(ball.vel) && Within(ball.angVel));

    public static bool Placement(BallInfo? ball, Table.TableRegion cloth) =>
        ball != null && Vector3.Distance(PlaceOf(ball), cloth.Clamp(PlaceOf(ball)).WithY(0)) < RoundingSlack;

    public static bool Card(AimRequest aim) =>
        aim is { cardLevel: >= 0, cardDamage: >= 0 and <= GameManager.MaxDamage, cardEnergy: >= 0, cardMaxEnergy: >= 0 }
        && CardsInfoManager.GetInstance().GetCard(aim.cardId) != null;

    /// <summary>An outcome in which no ball moved may list none.</summary>
    public static bool Outcome(ShotEndInfo outcome, TableInfo table) =>
        outcome.status != null
        && NamesPlayersOf(table, outcome.currentPlayerId, outcome.solidPlayerId)
        && (outcome.balls.Count == 0 || Balls(outcome.balls));

    public static bool Table(TableInfo table) =>
        table is { player1: not null, player2: not null }
        && NamesPlayersOf(table, table.currentPlayerId, table.solidPlayerId)
        && (table.lastShotInfo is not { balls.Count: > 0 } || Balls(table.lastShotInfo.balls));

    static bool NamesPlayersOf(TableInfo table, int moverId, int solidId) =>
        table.Seats(moverId) && (solidId == TableRecords.OpenTable || table.Seats(solidId));

    static Vector3 PlaceOf(BallInfo ball) => new Vector3(ball.x, ball.y, ball.z) / WireUnitsPerUnit;

    static bool Within(BallPref? vector) => vector != null && Within(new Vector3(vector.x, vector.y, vector.z));

    // False for anything that is not a number, too.
    static bool Within(Vector3 vector) => vector.Length() < Limit;
}
