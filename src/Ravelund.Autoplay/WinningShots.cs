/*
 * Holds a table of prepared kicks, keyed by challenge id, as data only. Each kick names a spot on
 * the table rather than an angle, so YawFrom needs the cue ball's position at that moment.
 */
using static Ravelund.Game.MatchScreens.ShootPanel.KickButtonType;

namespace Ravelund.Autoplay;

/// <summary>A way to win each of the shipped challenges with three stars.</summary>
public static class WinningShots
{
    /// <summary>
    /// Challenge 4 takes two kicks, at 0.18 and then 0.24 of the slider. A kick that names no dial
    /// setting or pocket keeps PlannedShot's defaults.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, PlannedShot[]> ByChallenge = new Dictionary<int, PlannedShot[]>
    {
        [1] = [new(1.7f, 1.5f, 0.45f)],
        [2] = [new(-0.8f, 1.5f, 0.4f)],
        [3] = [new(4.05f, 5.8f, 0.3f)],
        [4] = [new(-1.3f, 1.7f, 0.18f), new(1.8f, 4.6f, 0.24f)],
        [5] = [new(-1.85f, 2, 0.85f)],
        [6] = [new(1.2f, 3, 0.147f)],
        [7] = [new(-1.2f, -2.2f, 0.13f), new(0.6f, 3.2f, 0.12f), new(2.4f, -2, 0.22f)],
        [8] = [new(-1, 6.3f, 0.45f, JumpShot)],
        [9] = [new(-2.6f, 0, 0.13f), new(0.4f, 4.6f, 0.11f), new(3, -0.5f, 0.12f)],
        [10] = [new(-3.05f, 4.81f, 0.55f, BackSpin), new(3.01f, 5.37f, 0.4f)],
        [11] = [new(2, 0, 0.29f, LeftSpin)],
        [12] = [new(1.27f, -1.5f, 0.5f)],
        [13] = [new(2.5f, -0.84f, 0.19f), new(-2.71f, 5.08f, 0.3f, Pocket: 3)],
    };
}
