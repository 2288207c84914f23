/*
 * Computes eased values from one ease-in equation per family. At splits an Ease into family and
 * form, then mirrors or halves the result of In for the out and in-out forms, which relies on the
 * enum keeping its groups of three after Linear. Input is clamped to 0..1 and both ends are
 * returned exactly, though back and elastic curves leave that range in between.
 */
namespace Ravelund.Engine.Tweening;

/// <summary>The equations behind <see cref="Ease"/>.</summary>
public static class Easing
{
    const float BackPull = 1.70158f;
    const float InOutBackStretch = 1.525f;

    /// <summary>The curve's value at <paramref name="t"/>; <paramref name="overshoot"/> scales how far the back curves swing out.</summary>
    public static float At(this Ease ease, float t, float overshoot = 1)
    {
        t = Maths.Clamp01(t);
        if (ease == Ease.Linear || t is 0 or 1)
            return t;

        // OutCubic is 5: (5 - 1) % 3 = 1 selects the out form, and 5 - 1 = 4 is InCubic, the
        // family.
        var form = (ease - Ease.InQuad) % 3;
        var family = ease - form;
        var pull = BackPull * overshoot;
        return form switch
        {
            0 => In(family, t, pull),
            1 => 1 - In(family, 1 - t, pull),
            _ when t < 0.5f => In(family, 2 * t, pull * InOutBackStretch) / 2,
            _ => 1 - In(family, 2 - 2 * t, pull * InOutBackStretch) / 2,
        };
    }

    static float In(Ease family, float t, float pull) => family switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((pull + 1) * t - pull),
        Ease.InElastic => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1.075f) * MathF.Tau / 0.3f),
        _ => 1 - Bounce(1 - t),
    };

    static float Bounce(float t)
    {
        // The parabolas meet at height 1: where t * 2.75 is 2, both 0.5 * 0.5 + 0.75 and 0.25 *
        // 0.25 + 0.9375 give 1.
        var (centre, floor) = (t * 2.75f) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var offset = t * 2.75f - centre;
        return offset * offset + floor;
    }
}
