namespace Ravelund.Game.Foundation;

/// <summary>The flight of a reward's icon to its counter: a quick start, a linger half way, and a dive.</summary>
public static class RewardFlight
{
    const float Seconds = 0.75f;
    const float EndSlope = 2.5f;
    const float SwollenScale = 1.2f;
    const float LandingScale = 0.5f;
    const float LandingDegrees = 8;

    /// <summary>Flies to where the target is now. The icon is destroyed when it lands.</summary>
    public static void tweenIconToTarget(this Widget icon, Widget target, float delay, Action? onEndAction, float baseScale = 1)
    {
        var (from, to) = (icon.CanvasPosition, target.CanvasBounds.Centre);
        icon.TweenValue(0, 1, Seconds, time =>
        {
            var way = Progress(time);
            icon.CanvasPosition = Vector2.Lerp(from, to, way);
            icon.Scale = baseScale * (way < 0.5f
                ? Maths.Lerp(1, SwollenScale, 2 * way)
                : Maths.Lerp(SwollenScale, LandingScale, Ease.OutExpo.At(2 * way - 1)));
        }).Delay(delay);
        icon.RotateTo(LandingDegrees, Seconds, Ease.InQuart).Delay(delay).Then(icon.Destroy).Then(onEndAction);
    }

    // The cubic from 0 to 1 that has the same slope at both ends.
    static float Progress(float t) => t * (EndSlope + (EndSlope - 1) * t * (2 * t - 3));
}
