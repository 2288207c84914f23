namespace Ravelund.Game.Home;

/// <summary>The coins of a video reward, which fly to the top bar one after another and are credited as they land.</summary>
static class CoinShower
{
    public const float Seconds = Coins * Interval + 1;

    const int Coins = 10;
    const float Interval = 0.2f;
    const float FlightSeconds = 0.75f;
    const float SpinSeconds = 0.6f;
    const float LandsAt = 0.95f;
    const float MidFlightScale = 3;

    static readonly Vector2 Rise = new(0, 64);
    static readonly Vector2 Swing = new(128, 192);

    public static IEnumerable<Wait> Pour(int amount, Vector2 from, TopBar topBar)
    {
        foreach (var share in Shares(amount).Where(share => share > 0))
        {
            Launch(share, from + Rise, topBar);
            yield return Wait.Seconds(Interval);
        }
        yield return Wait.Seconds(FlightSeconds);
    }

    /// <summary>Each coin carries a tenth, rounded down, and the last one the rest.</summary>
    /// <remarks>Shares of a rounded tenth would not add up to the reward: 5 coins would fly as none, and 15 as 20.</remarks>
    static IEnumerable<int> Shares(int amount) => Enumerable.Repeat(amount / Coins, Coins - 1).Append(amount / Coins + amount % Coins);

    static void Launch(int share, Vector2 from, TopBar topBar)
    {
        var counter = topBar.coinsButton;
        var path = Curve.Bezier(new(from, 0), new(from, 0), new(from + Swing, 0), new(counter.Icon.CanvasPosition, 0));
        var coin = topBar.Add(new Picture("icons/coin") { Size = new(36), Rotation = -25, Scale = 0 });
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.LobbyCoinFly);
        coin.TweenValue(0, LandsAt, LandsAt * FlightSeconds, time =>
        {
            var way = RewardFlight.Hermite(time, 1.5f, 1.5f);
            var size = float.Lerp(MidFlightScale, 1, MathF.Abs(2 * way - 1));
            var spin = MathF.Tau * Maths.Clamp01(time * FlightSeconds / SpinSeconds);
            (coin.CanvasPosition, coin.ScaleXY) = (path.At(way).AsVector2(), new(size, size * MathF.Cos(spin)));
        }).Then(() =>
        {
            coin.Destroy();
            UserData.GetInstance().softCurrency += share;
            counter.Bump();
        });
    }
}
