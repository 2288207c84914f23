namespace Ravelund.Server.Play;

/// <summary>Where the ten balls stand before the break, in thousandths of a unit.</summary>
static class Rack
{
    public const int BallCount = 10;
    public const int CueBallId = 9;

    const int FootSpot = 3750;
    const int HeadSpot = -3750;
    const int HalfStep = 505;
    const int RowStep = 875;

    /// <summary>A diamond around the black, by ball id: half steps to the right, and rows behind the foot spot.</summary>
    static readonly (int Across, int Row)[] Diamond = [(0, -2), (-1, -1), (1, -1), (0, 0), (-2, 0), (2, 0), (1, 1), (-1, 1), (0, 2)];

    public static IEnumerable<BallInfo> Balls() => Diamond
        .Select(spot => new BallInfo { x = spot.Across * HalfStep, z = FootSpot + spot.Row * RowStep })
        .Append(new BallInfo { z = HeadSpot });
}
