namespace Ravelund.Server.Economy;

/// <summary>The gem prices of finishing a timer at once, worked out as the game does.</summary>
static class Countdown
{
    /// <summary>How far ahead of the server's clock the game's may have run.</summary>
    public const int DriftSeconds = 5;

    public static int LockerPrice(int fullPrice, long secondsLeft, int totalSeconds) =>
        Math.Clamp((int)MathF.Ceiling(fullPrice * (float)secondsLeft / totalSeconds), 1, fullPrice);

    public static int HealingPrice(int fullPrice, long secondsLeft, int totalSeconds) =>
        Math.Clamp((int)MathF.Round(fullPrice * (float)secondsLeft / totalSeconds), 1, fullPrice);

    /// <summary>
    /// The game takes off the price that it showed, which is a little old by the time the player confirms.
    /// So the server charges that price too, provided that the timer really has cost that much.
    /// </summary>
    public static bool IsFairPrice(int offered, int priceNow, int fullPrice) => offered >= priceNow && offered <= fullPrice;
}
