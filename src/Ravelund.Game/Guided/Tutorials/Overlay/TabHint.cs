/*
 * Loops two growing rings for as long as the widget is enabled, the second 0.4 s behind the first.
 * Pose sets size and opacity from the one tweened scale.
 */
namespace Ravelund.Game.Guided;

/// <summary>Two rings that ripple out of a tab with something new behind it.</summary>
public sealed class TabHint : Widget
{
    const float PulseSeconds = 1.25f;
    const float SecondRingDelay = 0.4f;
    const float Smallest = 0.5f;
    const float Largest = 1.25f;
    const float FadesFrom = 0.75f;

    readonly Picture[] rings = [Ring(), Ring()];

    public TabHint()
    {
        Y = 14;
        this.With(rings);
    }

    /// <summary>Both rings start again from the tab.</summary>
    public void Pulse()
    {
        CancelTweens();
        foreach (var (index, ring) in rings.Index())
        {
            // Keeps a ring hidden until its delayed tween first poses it.
            ring.Alpha = 0;
            After(index * SecondRingDelay, () => TweenValue(Smallest, Largest, PulseSeconds, scale => Pose(ring, scale)).Loop());
        }
    }

    protected override void OnEnabled() => Pulse();

    protected override void OnDisabled() => CancelTweens();

    static Picture Ring() => new("fx/ring") { Width = 170 };

    /// <summary>
    /// Opaque up to scale 0.75, then fading fast: 0.8 gives 0.55, and from about 0.94 up to 1.25
    /// the ring is invisible, which leaves a pause between ripples.
    /// </summary>
    static void Pose(Picture ring, float scale) =>
        (ring.Scale, ring.Alpha) = (scale, scale <= FadesFrom ? 1 : Maths.Clamp01(FadesFrom - 4 * (scale - FadesFrom)));
}
