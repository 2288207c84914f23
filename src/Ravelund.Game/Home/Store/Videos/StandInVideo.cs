/*
 * Plays the clip by advancing one clock, from which the ball, the boot and the timeline are all
 * worked out, and grants the reward when that clock reaches its end.
 */
namespace Ravelund.Game.Home;

/// <summary>A few seconds of keepy-uppy in place of an advertisement. Closing it before the end forfeits the reward.</summary>
public sealed partial class StandInVideo : PopupDialog
{
    const float ClipSeconds = 6;
    const float KickSeconds = 0.75f;
    const float BallRise = 250;

    readonly Action onRewarded;
    float played;

    public bool IsPaused { get; set; }

    protected override void Frame()
    {
        base.Frame();
        if (IsPaused || isClosedFlag || played >= ClipSeconds)
            return;

        // Capped at the clip's length, so the guard above stops later frames and the reward is
        // given once.
        played = MathF.Min(played + Time.Delta, ClipSeconds);
        // One bounce lasts KickSeconds: 0 at the kick, 1 after 0.375 s, 0 again at 0.75 s, which
        // makes eight in the clip.
        var flight = MathF.Abs(MathF.Sin(played / KickSeconds * MathF.PI));
        (ball.Y, ball.Rotation, boot.Rotation) = (BallRest + BallRise * flight, -200 * played, 14 - 30 * MathF.Sqrt(flight));
        timeline.SetFillAmount(played / ClipSeconds);
        if (played < ClipSeconds)
            return;

        (statusText.Text, closeButton.Text, closeButton.Style) = ("Reward earned!", "Close", Theme.GreenButton.Box);
        onRewarded();
    }
}
