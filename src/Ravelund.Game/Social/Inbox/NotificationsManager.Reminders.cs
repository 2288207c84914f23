/*
 * Schedules local reminders when the game is paused and cancels them when it returns. Three are
 * set for fixed hours on the coming days; the others depend on the player's lockers and cards at
 * the moment of the pause. Each goes through Remind, which translates the text, fills in the name
 * and keeps a failure from stopping the rest.
 */
namespace Ravelund.Game.Social;

// The reminders that call a player back, scheduled on every pause and cleared on every return.
public sealed partial class NotificationsManager
{
    const string NewCardsText = "Window of opportunity: New Player cards are available in the Shop!";
    const string FreeLockerText = "New Locker is available, time to play!";

    // A reminder comes a moment after its timer, so that the thing is surely ready.
    const int MarginSeconds = 3;

    static readonly Colour ReminderTint = new(0, 0.6f, 1);
    static readonly TimeSpan ForgottenLockerDelay = TimeSpan.FromMinutes(5);

    /// <summary>
    /// The kind is not handed to the scheduler; it only names the reminder in the error log.
    /// </summary>
    public enum PredefinedLocalNotifications
    {
        Day1,
        Day2,
        Day3,
        Day7,
        FreeLockerReady,
        UnlockedLockerFound,
        LockerReady,
        CardHealed,
        Last,
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            ScheduleReminders();
        else
            ClearReminders("clearLocalNotifications: ");
    }

    /// <summary>
    /// Counts from midnight today: at 22:30, 10 o'clock in 1 day is 11 hours 30 minutes away. With
    /// inDays at least 1 the delay stays positive.
    /// </summary>
    static TimeSpan Until(int hour, int inDays) => Time.LocalNow.Date.AddDays(inDays).AddHours(hour) - Time.LocalNow;

    /// <summary>
    /// A timer with 600 seconds left gives a reminder in 603.
    /// </summary>
    static TimeSpan JustAfter(double seconds) => TimeSpan.FromSeconds(seconds + MarginSeconds);

    static string NameOf(LockerTypeEnum locker) => locker switch
    {
        LockerTypeEnum.LOCKER_TYPE_EPIC => "Epic Locker",
        LockerTypeEnum.LOCKER_TYPE_LEGENDARY => "Legendary Locker",
        LockerTypeEnum.LOCKER_TYPE_GOLDEN => "Golden Locker",
        _ => "Locker",
    };

    void ScheduleReminders()
    {
        Remind(PredefinedLocalNotifications.Day1, Until(hour: 10, inDays: 1), NewCardsText);
        Remind(PredefinedLocalNotifications.Day2, Until(hour: 12, inDays: 2), "It never get easier, you just get better - come and play");
        Remind(PredefinedLocalNotifications.Day3, Until(hour: 12, inDays: 3), "The croud is missing you in the Arena!");
        // On the day of installation a free locker is announced for a day later, whatever the
        // timers say, and the reminders about the player's own lockers and cards are skipped.
        if (SystemManager.GetInstance().GetDaysFromInstall() == 0)
        {
            Remind(PredefinedLocalNotifications.FreeLockerReady, TimeSpan.FromDays(1), FreeLockerText);
            return;
        }

        var player = UserData.GetInstance();
        // No home tab gives null, which fails the pattern just as 0 does: no reminder then.
        if (HomeMainPanel.GetInstance()?.GetSecondsToFreeLocker() is > 0 and { } toFreeLocker)
            Remind(PredefinedLocalNotifications.FreeLockerReady, JustAfter(toFreeLocker), FreeLockerText);
        // The locker and its time are used only when the call returns true.
        if (player.GetMostValueUnlockingLocker(out var locker, out var toUnlock))
            Remind(PredefinedLocalNotifications.LockerReady, JustAfter(toUnlock), "{0} in unlocked!", NameOf((LockerTypeEnum)locker));
        if (player.HasUserLockedLocker())
            Remind(PredefinedLocalNotifications.UnlockedLockerFound, ForgottenLockerDelay, "Oops! You forgot to unlock a locker!");
        if (player.GetMostValueHealingCard(out var card, out var toHeal))
            Remind(PredefinedLocalNotifications.CardHealed, JustAfter(toHeal), "{0} is feeling better, get him back to the game", card);
    }

    // Each is caught on its own: one that the scheduler refuses would otherwise leave the rest of the pause's reminders unscheduled.
    void Remind(PredefinedLocalNotifications kind, TimeSpan delay, string text, string? subject = null)
    {
        try
        {
            // Translated before the name goes in, so the translation must keep its {0}. A
            // translation with broken placeholders throws here, inside the try, and costs only
            // this reminder.
            var message = string.Format(LocalizationManager.Get(text), subject);
            reminders.Schedule(new(delay, GameManager.AppName, message, ReminderTint, Silent: false));
        }
        catch (Exception exception)
        {
            Log.Error($"Could not schedule the reminder {kind}: {exception.Message}");
        }
    }

    void ClearReminders(string logPrefix)
    {
        try
        {
            // Cancels the lot rather than one kind at a time, so the next pause does not add to
            // old reminders.
            reminders.CancelAll();
        }
        catch (Exception exception)
        {
            Log.Error(logPrefix + exception.Message);
        }
    }
}
