namespace Ravelund.Game.DevTools;

/// <summary>Shows any kind of locker in a slot, to check how it looks.</summary>
public sealed class TestHomeLockers : Row
{
    static readonly LockerTypeEnum[] Types =
        [.. Enum.GetValues<LockerTypeEnum>().Where(type =>
            type is not (LockerTypeEnum.LOCKER_TYPE_FREE or LockerTypeEnum.LOCKER_TYPE_PIN))];

    readonly LockerSlotButton targetLocker;

    public TestHomeLockers()
    {
        Spacing = 30;
        this.With(
            new Dropdown(Theme.Control) { Options = [.. Types.Select(Utils.LockerTypeEnumToString)], OnChanged = Show },
            // A picture only: its locker is none of the player's, and a tap would offer to open it on the server.
            targetLocker = new LockerSlotButton(HomeMainPanel.GetInstance()!) { IgnoresPointer = true });
    }

    // The drop-down opens on the first kind, so the slot shows that one at once rather than an empty slot beside it.
    protected override void Start() => Show(0);

    void Show(int index) => targetLocker.Init(
        new() { lockerId = -1, lockerType = Types[index], stadium = 1, secondsToOpen = 60, secondsRemains = -1, gemsPriceToOpen = 5 },
        pendingAnimation: false,
        withTransition: true);
}
