namespace Ravelund.Game.Home;

/// <summary>The locker that eight pins open.</summary>
public sealed class PinLockerButton : GiftLockerButton
{
    const float FillSeconds = 0.5f;

    readonly ProgressBarScaled pinLockerProgress;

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

    public void Show(int pins, bool animate)
    {
        // Pins won while the tab is away fill the bar when the player is there to see it.
        if (animate && !ActiveInHierarchy)
            return;

        var isFull = pins >= UserData.PinsPerLocker;
        (Interactable, pinLockerProgress.Active, pinLockerProgress.valueText.Text) = (isFull, !isFull, $"{pins}/{UserData.PinsPerLocker}");
        Enter(isFull ? "PinLockerAvailable" : "PinLockerIdle");

        var fill = (float)pins / UserData.PinsPerLocker;
        pinLockerProgress.CancelTweens();
        if (animate)
            pinLockerProgress.TweenValue(pinLockerProgress.GetFillAmount(), fill, FillSeconds, Fill, Ease.OutCirc);
        else
            Fill(fill);
    }

    void Fill(float share) => pinLockerProgress.SetFillAmount(share);
}
