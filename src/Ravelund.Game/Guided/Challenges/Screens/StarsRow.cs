/*
 * Builds one empty star for each of Challenge.MaxStars with a lit star on top of it, and Show then
 * switches on as many lit ones as were earned, from the left.
 */
namespace Ravelund.Game.Guided;

/// <summary>Three stars, of which those that were earned are lit.</summary>
sealed class StarsRow : Row
{
    const float PopSeconds = 0.35f;
    const float PopGapSeconds = 0.25f;

    readonly Picture[] stars;

    public StarsRow(float side)
    {
        Spacing = side / 10;
        stars = [.. Enumerable.Range(0, Challenge.MaxStars).Select(_ => new Picture("icons/star") { Size = new(side) })];
        this.With(stars.Select(star => new Picture("icons/star_empty") { Size = new(side) }.With(star)));
    }

    public void Show(int earned, bool animate)
    {
        foreach (var (index, star) in stars.Index())
        {
            star.CancelTweens();
            (star.Active, star.Scale) = (index < earned, animate ? 0 : 1);
            // The stars pop in turn: the first waits 0.5 s, the second 0.75 s, the third 1 s.
            if (animate)
                star.ScaleTo(1, PopSeconds, Ease.OutBack).Delay((index + 2) * PopGapSeconds);
        }
    }
}
