namespace Ravelund.Game.Social;

/// <summary>Shows reminders while the game itself stands still.</summary>
public interface IReminderScheduler
{
    void Schedule(Reminder reminder);

    void CancelAll();
}
