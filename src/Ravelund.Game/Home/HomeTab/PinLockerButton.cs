namespace Ravelund.Game.Home;

/// <summary>The locker that eight pins open.</summary>
public sealed class PinLockerButton : GiftLockerButton
{
    const float FillSeconds = 0.5f;
    const float PinShare = 1f / UserData.PinsPerLocker;

    public readonly ProgressBarScaled pinLockerProgress;

    public PinLockerButton(Action onClick) : base("lockers/pin", "Pin locker", onClick)
    {
        pinLockerProgress = Add(new ProgressBarScaled(Theme.Gold)
        {
            Position = StatusPosition + new Vector2(8, 0),
            Size = new(180, 32),
        }.With(
            new Picture("icons/pin") { Anchor = Anchor.Left, Position = new(-2, 2), Size = new(44) }));
        AddWaitingState("PinLockerIdle");
        AddReadyState("PinLockerAvailable");
    }

    /// <summary>The pin count that the bar last filled up to; -1 at start, so that the first fill runs up from empty.</summary>
    int lastPinLockerProgress = -1;

    public void Show(int pins, bool animate)
    {
        var state = pins >= UserData.PinsPerLocker ? "PinLockerAvailable" : "PinLockerIdle";
        if (pins == lastPinLockerProgress)
        {
            Enter(state);
            return;
        }

        pinLockerProgress.CancelTweens();
        if (animate)
        {
            // Pins won while the tab is away fill the bar when the player is there to see it.
            if (!ActiveInHierarchy)
                return;
            pinLockerProgress.TweenValue(lastPinLockerProgress * PinShare, pins * PinShare, FillSeconds, Fill, Ease.OutCirc).Then(() =>
            {
                Enter(state);
                lastPinLockerProgress = pins;
            });
        }
        else
        {
            Fill(pins * PinShare);
            Enter(state);
        }

        var isFull = pins >= UserData.PinsPerLocker;
        (Interactable, ShowsOpenNow, pinLockerProgress.Active) = (isFull, isFull, !isFull);
        pinLockerProgress.valueText.Text = $"{pins}/{UserData.PinsPerLocker}";
    }

    void Fill(float share) => pinLockerProgress.SetFillAmount(share);
}
