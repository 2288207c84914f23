namespace Ravelund.Game.MatchScreens;

/// <summary>How the lobby's parts come and go.</summary>
static class LobbyMotions
{
    public const float Seconds = 0.5f;

    extension(Widget part)
    {
        public Tween GrowIn(float from = 0)
        {
            part.CancelTweens();
            (part.Active, part.Scale) = (true, from);
            return part.ScaleTo(1, Seconds, Ease.OutBack);
        }

        public void ShrinkAway()
        {
            part.CancelTweens();
            part.ScaleTo(0, Seconds, Ease.InBack).Then(() => part.Active = false);
        }
    }

    /// <summary>A curve from 0 to 1 that sets off and arrives at the given slopes.</summary>
    public static float Hermite(float f, float startSlope, float endSlope) =>
        startSlope * (f * f * f - 2 * f * f + f) + (3 * f * f - 2 * f * f * f) + endSlope * (f * f * f - f * f);

    /// <summary>The size of something thrown towards the viewer: it swells until half-way, then quickly drops away.</summary>
    public static float Swell(float progress, float start, float peak, float end) =>
        progress < 0.5f ? Maths.Lerp(start, peak, 2 * progress) : Maths.Lerp(peak, end, Ease.OutExpo.At(2 * progress - 1));
}
