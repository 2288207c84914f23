namespace Ravelund.Game.Match;

/// <summary>The layers that probes of the table tell apart. Cushions, pockets and challenge items stay on layer 0.</summary>
public static class TableLayers
{
    /// <summary>The cloth, the nets under it and the floor.</summary>
    public const int Ground = 20;

    public const int Balls = 21;
    public const int BallInHand = 22;

    /// <summary>The mask of all that can be in a ball's way.</summary>
    public const int Obstacles = ~(1 << Ground | 1 << BallInHand);
}
