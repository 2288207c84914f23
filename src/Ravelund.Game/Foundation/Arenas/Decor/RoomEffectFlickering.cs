/*
 * Eases a value between 0 and 1 and tints the node's drawables with the mix of two colours that it
 * gives. Wake collects the drawables and sets the first times. Frame starts a burst when one is
 * due, lets Switch turn the target over when its time is up, and then eases towards it.
 */
namespace Ravelund.Game.Foundation;

/// <summary>Flickers the tint of what its node shows: single flashes, and now and then a quick burst of them.</summary>
public sealed class RoomEffectFlickering : RoomEffect
{
    const float EasePerFrame = 0.2f;
    const float CloseEnough = 0.0001f;

    public Colour colorMin;
    public Colour colorMax;
    public float flickerDurationMin = 0.05f;
    public float flickerDurationMax = 0.5f;
    public float flickerIntervalMin = 0.2f;
    public float flickerIntervalMax = 2.5f;
    public float multipleFlickersIntervalMin = 1;
    public float multipleFlickersIntervalMax = 1;
    public int multipleFlickersCountMin = 3;
    public int multipleFlickersCountMax = 3;

    Drawable[] renderers = [];
    float nextUpdateTime;
    float flickerValue;
    float flickerTargetValue;
    /// <summary>
    /// Null while a burst runs. A comparison with null is false, so Frame cannot start a second
    /// burst before Switch sets a new time.
    /// </summary>
    float? nextMultipleFlickersTime;
    int multipleFlickersCount;

    float Flash => Rng.Range(flickerDurationMin, flickerDurationMax);

    float Rest => Rng.Range(flickerIntervalMin, flickerIntervalMax);

    float NextBurstTime => Time.Now + Rng.Range(multipleFlickersIntervalMin, multipleFlickersIntervalMax);

    // A sign of ours is a group of pieces, each drawn apart; one renderer alone would leave the rest of the sign unlit.
    protected override void Wake() =>
        (renderers, nextUpdateTime, nextMultipleFlickersTime) = ([.. Node.GetAll<Drawable>()], Time.Now + Rest, NextBurstTime);

    protected override void Frame()
    {
        if (nextMultipleFlickersTime <= Time.Now)
            (nextMultipleFlickersTime, multipleFlickersCount) = (null, Rng.Range(multipleFlickersCountMin, multipleFlickersCountMax));
        if (nextUpdateTime <= Time.Now)
            Switch();
        // A settled value writes no tint, so the drawables keep their own tint until the first
        // flash.
        if (MathF.Abs(flickerTargetValue - flickerValue) <= CloseEnough)
            return;
        flickerValue = Maths.Lerp(flickerValue, flickerTargetValue, EasePerFrame);
        foreach (var renderer in renderers)
            renderer.Material.Tint = Colour.Lerp(colorMin, colorMax, flickerValue);
    }

    void Switch()
    {
        // The eased value decides, not the target. After three frames of a flash it is 0.488, so a
        // flash that ends that soon is followed by another flash.
        var flashes = flickerValue < 0.5f;
        flickerTargetValue = flashes ? 1 : 0;
        // Inside a burst the dark gaps are as short as flashes. The count drops on going dark,
        // after this line has used it.
        nextUpdateTime = Time.Now + (flashes || multipleFlickersCount > 0 ? Flash : Rest);
        if (!flashes && multipleFlickersCount > 0 && --multipleFlickersCount == 0)
            nextMultipleFlickersTime = NextBurstTime;
    }
}
