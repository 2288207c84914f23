namespace Ravelund.Game.Match;

/// <summary>Where the black comes back after it dropped on the break.</summary>
public static class BlackSpots
{
    const int StepsPerQuarter = 20;

    /// <summary>The first spot clear of the other balls: behind the foot spot, else before it, else in the head half.</summary>
    public static Vector3? FirstFree(Table table, IReadOnlyList<Vector3> balls) =>
        Along(table.tableSpotFoot, table.tableSpotFootRail, StepsPerQuarter)
            .Concat(Along(table.tableSpotFoot, table.tableSpotCenter, StepsPerQuarter))
            .Concat(Along(table.tableSpotCenter, table.tableSpotHeadRail, 2 * StepsPerQuarter))
            .Where(spot => balls.All(ball => Vector3.Distance(ball, spot) >= 2 * Ball.Radius))
            .Cast<Vector3?>()
            .FirstOrDefault();

    static IEnumerable<Vector3> Along(Spatial from, Spatial to, int steps) =>
        Enumerable.Range(0, steps).Select(step => Vector3.Lerp(from.Position, to.Position, (float)step / steps));
}
