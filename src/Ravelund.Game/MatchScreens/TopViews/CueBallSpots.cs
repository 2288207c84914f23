namespace Ravelund.Game.MatchScreens;

/// <summary>Where the cue ball lies when a player first gets it in hand.</summary>
public static class CueBallSpots
{
    const float BreakMargin = 1;
    const float HalfLength = 7;
    const float Step = 0.5f;

    static readonly float[] Columns = [0, 1, 2, 3, 4, -1, -2, -3, -4];
    static readonly Vector3 LastResort = new(-4, 0, 7);

    public static Vector3 ForBreak(Table.TableRegion region) => new(
        Rng.Range(region.minX + BreakMargin, region.maxX - BreakMargin),
        0,
        Rng.Range(region.minZ + BreakMargin, region.maxZ - BreakMargin));

    /// <summary>The first free spot, looking up the middle of the table from the head rail, then further out.</summary>
    public static Vector3 FirstFree(Func<Vector3, bool> isFree)
    {
        foreach (var x in Columns)
        {
            for (var spot = new Vector3(x, 0, -HalfLength); spot.Z <= HalfLength; spot.Z += Step)
            {
                if (isFree(spot))
                    return spot;
            }
        }

        return LastResort;
    }
}
