namespace Ravelund.Game.Home;

/// <summary>How far the player is through their level. The numbers on it are running totals.</summary>
public sealed class XpBar() : ProgressBarScaled(Theme.Teal)
{
    const float CountSeconds = 1;

    int currentXp;

    /// <param name="xp">The player's total.</param>
    /// <param name="levelStart">The total at which the level began.</param>
    /// <param name="levelEnd">The total at which it ends; negative past the last level, which shows as full.</param>
    /// <param name="animate">Counts on from what it showed last.</param>
    public void Show(int xp, int levelStart, int levelEnd, bool animate)
    {
        CancelTweens();
        // Past the last level there is no bound (-1), and counting up to it would read "-1/-1"; the player's total stands there, full.
        var (start, end) = (Math.Max(levelStart, 0), levelEnd < 0 ? xp : levelEnd);
        var value = Math.Min(xp, end);
        if (animate)
            TweenValue(currentXp, value, CountSeconds, Draw);
        else
            Draw(value);
        currentXp = value;

        void Draw(float shown) =>
            SetFillAmount(levelEnd > start ? (shown - start) / (end - start) : 1, $"{Maths.RoundToInt(shown)}/{end}");
    }
}
