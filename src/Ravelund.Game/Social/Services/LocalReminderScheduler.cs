using System.Text.Json;

namespace Ravelund.Game.Social;

/// <summary>
/// The stand-in scheduler: a stored schedule, shown through the desktop's notifier for as long as the game's process lives.
/// </summary>
public sealed class LocalReminderScheduler : Node, IReminderScheduler
{
    public const string ScheduleFile = "reminders.json";

    readonly List<Entry> schedule = [];
    readonly List<ITimer> timers = [];

    public void Schedule(Reminder reminder)
    {
        var (clock, desktop) = (GameContext.Current.Environment.WallClock, Shell.Current);
        var delay = reminder.Delay > TimeSpan.Zero ? reminder.Delay : TimeSpan.Zero;
        timers.Add(clock.CreateTimer(_ => desktop.Notify(reminder.Title, reminder.Text), null, delay, Timeout.InfiniteTimeSpan));
        schedule.Add(new(clock.GetUtcNow() + delay, reminder.Title, reminder.Text));
        DataFolder.Current.Write(ScheduleFile, JsonSerializer.SerializeToUtf8Bytes(schedule));
    }

    public void CancelAll()
    {
        StopTimers();
        schedule.Clear();
        DataFolder.Current.Delete(ScheduleFile);
    }

    protected override void OnDestroyed() => StopTimers();

    void StopTimers()
    {
        timers.ForEach(timer => timer.Dispose());
        timers.Clear();
    }

    /// <summary>One line of the stored schedule.</summary>
    public sealed record Entry(DateTimeOffset Due, string Title, string Text);
}
