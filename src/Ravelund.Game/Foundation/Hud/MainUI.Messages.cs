/*
 * Both messages are tweens on their labels, and each Show or Hide cancels the label's running
 * tween first, so that two never pull at it together. The callout needs no call to end, as its own
 * tween takes it to transparent. The overlay waits for HideOverlayMessage, which
 * DismissOverlayOnPress calls from the frame loop.
 */
namespace Ravelund.Game.Foundation;

// The callout that rises over the table and fades, and the overlay message that stays until the next press.
public partial class MainUI
{
    const float CalloutSeconds = 1.5f;
    const float CalloutRise = 200;
    /// <summary>
    /// The part of the run spent fading in, and again fading out: 0.25 of 1.5 seconds is 0.375
    /// seconds each.
    /// </summary>
    const float CalloutFadeShare = 0.25f;
    const float OverlaySeconds = 0.25f;

    static readonly Colour GoodNews = Colour.Bytes(20, 237, 230);
    static readonly Colour BadNews = Colour.Bytes(235, 57, 16);

    /// <summary>When the last callout will have gone, on the frame clock.</summary>
    public float popupMessageVisibleUntil;

    bool overlayMessageVisibleFlag;
    bool overlayMessageFilterFirstMouseDownEventFlag;

    public void ShowCalloutMessage(string? text, bool isPositive)
    {
        if (string.IsNullOrEmpty(text))
            return;
        popupMessageVisibleUntil = Time.Now + CalloutSeconds;
        (popupMessageText.Text, popupMessageText.Colour, popupMessageText.Active) = (text, isPositive ? GoodNews : BadNews, true);
        popupMessageText.CancelTweens();
        // Puts the label at its low, transparent start at once, so that the new text does not show
        // where the last callout had got to.
        PoseCallout(0);
        popupMessageText.TweenValue(0, 1, CalloutSeconds, PoseCallout);
    }

    public void HideCalloutMessage()
    {
        popupMessageText.CancelTweens();
        popupMessageText.Active = false;
    }

    public void ShowOverlayMessage(string? text, float delay = 0)
    {
        if (string.IsNullOrEmpty(text))
            return;
        (overlayMessageVisibleFlag, overlayMessageFilterFirstMouseDownEventFlag) = (true, Pointer.IsHeld);
        (overlayMessageText.Text, overlayMessageText.Scale, overlayMessageText.Active) = (text, 0, true);
        overlayMessageText.CancelTweens();
        // A negative delay counts as none.
        overlayMessageText.ScaleTo(1, OverlaySeconds, Ease.OutBack).Delay(MathF.Max(0, delay));
    }

    public void HideOverlayMessage(bool immediate)
    {
        // Cleared before the shrinking starts, so a press during it does not start it again.
        overlayMessageVisibleFlag = false;
        overlayMessageText.CancelTweens();
        if (immediate)
            overlayMessageText.Active = false;
        else
            overlayMessageText.ScaleTo(0, OverlaySeconds, Ease.InBack).Then(() => overlayMessageText.Active = false);
    }

    /// <summary>
    /// Progress runs from 0 to 1 while Y goes from -200 to 200. Alpha follows the nearer end: 0.1
    /// and 0.9 both give 0.1 / 0.25 = 0.4, and 0.5 gives 2, clamped to 1.
    /// </summary>
    void PoseCallout(float progress)
    {
        popupMessageText.Y = Maths.Lerp(-CalloutRise, CalloutRise, progress);
        popupMessageText.Alpha = Maths.Clamp01(MathF.Min(progress, 1 - progress) / CalloutFadeShare);
    }

    // A press that was already down when the message came does not count.
    void DismissOverlayOnPress()
    {
        if (!Pointer.IsHeld)
            overlayMessageFilterFirstMouseDownEventFlag = false;
        else if (overlayMessageVisibleFlag && !overlayMessageFilterFirstMouseDownEventFlag)
            HideOverlayMessage(immediate: false);
    }
}
