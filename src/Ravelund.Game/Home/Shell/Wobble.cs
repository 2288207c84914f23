namespace Ravelund.Game.Home;

/// <summary>The shapes of the small motions that draw the eye.</summary>
static class Wobble
{
    const int Swings = 3;

    /// <summary>Swings between 1 and -1, less each time, and is still from t = 1 on.</summary>
    public static float Fading(float t) => t >= 1 ? 0 : MathF.Sin(t * Swings * MathF.Tau) * (1 - t);

    /// <summary>From 0 up to 1 and back, and still from t = 1 on.</summary>
    public static float Hop(float t) => MathF.Sin(Maths.Clamp01(t) * MathF.PI);
}
