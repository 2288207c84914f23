/*
 * Shows whether the free locker can be opened, and how long is left if not. Show takes the elapsed
 * seconds, SecondsToWait turns them into a countdown or -1, and the result picks the pose, the
 * status text and whether taps count.
 */
namespace Ravelund.Game.Home;

/// <summary>The locker that is free every four hours.</summary>
public sealed class FreeLockerButton : GiftLockerButton
{
    public const int PeriodSeconds = 14_400;

    readonly Label freeLockerProgressText;
    readonly Picture secondLockerImage;
    int? shownWait;

    public FreeLockerButton(Action onClick) : base("lockers/free", "Free locker", onClick)
    {
        freeLockerProgressText = Add(new Label(Theme.Note) { Position = StatusPosition, Width = TextWidth });
        secondLockerImage = Add(new Picture("lockers/free") { Position = new(-130, 6), Size = new(70, 88), Rotation = 8 });
        secondLockerImage.SiblingIndex = lockerImage.SiblingIndex;
        AddWaitingState("FreeLockerDisabled");
        AddReadyState("FreeLockerOnlyOne");
        AddReadyState("FreeLockerMoreThanOne", seconds: 1.2f);
    }

    /// <summary>-1 when there is nothing to wait for.</summary>
    public static int SecondsToWait(long elapsed) => elapsed <= PeriodSeconds ? (int)(PeriodSeconds - elapsed) : -1;

    /// <param name="elapsed">The seconds since the last free locker.</param>
    public void Show(long elapsed)
    {
        // At 14,400 seconds this is 0, which still counts as waiting; 14,401 gives -1.
        var wait = SecondsToWait(elapsed);
        secondLockerImage.Active = elapsed > 2 * PeriodSeconds;
        // Comes before the early return because the wait stays -1 when a second locker is saved
        // up, yet the pose must change.
        Enter(wait >= 0 ? "FreeLockerDisabled" : secondLockerImage.Active ? "FreeLockerMoreThanOne" : "FreeLockerOnlyOne");
        if (wait == shownWait)
            return;
        (shownWait, Interactable, ShowsOpenNow) = (wait, wait < 0, wait < 0);
        freeLockerProgressText.Text = wait < 0 ? "" : LocalizationManager.Get("opens in: ") + UtilsEngine.FormatSecondsShort(wait);
    }
}
