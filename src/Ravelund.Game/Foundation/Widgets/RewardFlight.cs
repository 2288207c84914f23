namespace Ravelund.Game.Foundation;

/// <summary>The flight of a reward's icon to its counter: a quick start, a linger half way, and a dive. Coins fly on its curves.</summary>
public static class RewardFlight
{
    const float Seconds = 0.75f;
    const float EndSlope = 2.5f;
    const float SwollenScale = 1.2f;
    const float LandingScale = 0.5f;
    const float LandingDegrees = 8;

    /// <summary>
    /// Flies to where the target is now. The icon is destroyed when it lands. It swells with the way it has come, or, for the
    /// inbox's gifts, with the time it has flown.
    /// </summary>
    public static void tweenIconToTarget(
        this Widget icon, Widget target, float delay, Action? onEndAction, float baseScale = 1, bool swellsWithTime = false)
    {
        var (from, to) = (icon.CanvasPosition, target.CanvasBounds.Centre);
        icon.TweenValue(0, 1, Seconds, time =>
        {
            var way = Hermite(time, EndSlope, EndSlope);
            icon.CanvasPosition = Vector2.Lerp(from, to, way);
            icon.Scale = baseScale * Swell(swellsWithTime ? time : way, 1, SwollenScale, LandingScale);
        }).Delay(delay);
        icon.RotateTo(LandingDegrees, Seconds, Ease.InQuart).Delay(delay).Then(icon.Destroy).Then(onEndAction);
    }

    /// <summary>A curve from 0 to 1 that sets off and arrives at the given slopes.</summary>
    public static float Hermite(float f, float startSlope, float endSlope) =>
        startSlope * (f * f * f - 2 * f * f + f) + (3 * f * f - 2 * f * f * f) + endSlope * (f * f * f - f * f);

    /// <summary>The size of something thrown towards the viewer: it swells until half-way, then quickly drops away.</summary>
    public static float Swell(float progress, float start, float peak, float end) =>
        progress < 0.5f ? Maths.Lerp(start, peak, 2 * progress) : Maths.Lerp(peak, end, Ease.OutExpo.At(2 * progress - 1));
}
