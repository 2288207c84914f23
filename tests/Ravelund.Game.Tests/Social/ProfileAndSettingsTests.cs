/*
 * Exercises the profile, settings and home-screen reminders by driving a whole game client as a
 * player would, with clicks, keys and game time. Each test gets its own TestWorld, because xUnit
 * builds a new instance of the class per test, and Dispose tears that world down. A test adds a
 * player, acts on the screen, runs the game for a while so that answers arrive, then compares what
 * the client holds with the server's account, the screen or the shell. Time inside the game moves
 * with Run, while world.Clock.Advance jumps the clock.
 */
using System.Text.Json;

namespace Ravelund.Game.Tests.Social;

public sealed class ProfileAndSettingsTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_finished_achievement_is_collected_in_the_profile_and_pays_once()
    {
        var ann = OpenProfileAfterTenKicks();
        // Read just before the click, so the comparison below sees only what the collecting pays.
        var gems = ann.Data.hardCurrency;
        ann.Screenshot("social-profile");

        ann.Click("Warming Up");
        ann.Run(3);

        // Client and server must both show exactly three more: starting from 10, a result of 13 on
        // each side passes, and a double payment of 16 fails.
        Assert.Equal((gems + 3, gems + 3), (ann.Data.hardCurrency, ann.Account.Gems));
        Assert.False(ann.Shows("Warming Up"));
        ann.PressKey(Key.Escape);
        ann.Run(2);
        Assert.True(ann.CanClick(ann.Get<HomeMainPanel>().profileButton));
    }

    /// <summary>
    /// The busy and unauthorized answers must leave the achievement in the list to be collected
    /// again, whereas the invalid operation counts as already collected and removes it.
    /// </summary>
    [Theory]
    [InlineData(OperationErrorEnum.OP_ERROR_BUSY, "Something went wrong", true)]
    [InlineData(OperationErrorEnum.OP_ERROR_UNAUTHORIZED, "Something went wrong", true)]
    [InlineData(OperationErrorEnum.OP_ERROR_INVALID_OPERATION, "Achievement already collected.", false)]
    public void A_passing_fault_does_not_cost_the_achievement(OperationErrorEnum error, string message, bool kept)
    {
        var ann = OpenProfileAfterTenKicks();

        // Queued first, so that it is ahead of the server's own answer.
        ann.Comm.GetProtocolHandler().OnProtocolMessage(
            ClientSocket.NetworkMsgEnum.MSG_RECEIVED,
            ProtocolMessagesIdsEnum.COLLECT_USER_ACHIEVEMENT_RESPONSE,
            ProtocolLibrarySerializer.Shared.Serialize(new CollectUserAchievementResponse { error = error }));
        // Called on the item directly, with no game time run since the answer was queued, so the
        // prepared error is still waiting when the request goes out.
        ann.Find<HomeProfilePanel>()!.GetAll<HomeProfileStatsPanelAchievementItem>().First().OnClicked();

        // Answer returns only when the popup has come and gone, so the list is checked after the
        // client has dealt with the error.
        ann.Answer(message);

        Assert.Equal(kept, ann.Shows("Warming Up"));
    }

    [Fact]
    public void The_settings_mute_the_game_for_good_and_write_a_problem_report()
    {
        var ann = world.AddPlayer("Anna Lee");
        ann.Open(home => home.OnSettingsButtonClicked());
        // The cast selects the Click overload that takes a widget.
        ann.Click((Widget)ann.Get<HomeSettingsPanel>().Find("MusicSwitch")!);
        ann.Click("User ID: 1001");
        ann.Run(0.5f);
        ann.Screenshot("social-settings");

        // Only the beginning is compared, since the body goes on after the user name. The space in
        // "Anna Lee" has to arrive as %20 and the line break as %0A.
        Assert.StartsWith(
            "mailto:support@ravelund.example?subject=Report%20Problem%2C%20UserID%3A%201001"
                + "&body=Hello%2C%0AMy%20Username%3A%20Anna%20Lee%0A",
            Assert.Single(ann.Shell.Opened).AbsoluteUri);
        ann.Click("Close");
        ann.RunUntil(() => ann.Find<HomeMainPanel>() != null);
        // The switches are read from the restarted game, so the choice must have been stored. Only
        // the music was switched off, hence false for sound and true for music.
        var sounds = world.Restart(ann).Get<SoundsManager>();
        Assert.Equal((false, true), (sounds.IsSoundMuted(), sounds.IsMusicMuted()));
    }

    [Fact]
    public void The_back_key_closes_the_settings_and_holds_the_home_buttons_for_a_second_from_the_first_press()
    {
        var ann = world.AddPlayer("Anna");
        ann.Open(home => home.OnSettingsButtonClicked());
        var home = ann.Get<HomeDialog>();

        ann.PressKey(Key.Escape);
        ann.Run(0.5f);
        ann.PressKey(Key.Escape);
        ann.Run(0.4f);
        // Here 0.9 seconds have passed since the first press and 0.4 since the second. At 1.2
        // seconds the buttons must be free again; had the second press started a new second, they
        // would stay held until 1.5.
        Assert.True(home.IsInputDisabled());
        ann.Run(0.3f);

        Assert.False(home.IsInputDisabled());
        Assert.Null(ann.Find<HomeSettingsPanel>());
        Assert.True(ann.Get<HomeMainPanel>().IsActive());
    }

    [Fact]
    public void Minimising_schedules_the_reminders_and_returning_clears_them()
    {
        var ann = world.AddPlayer("Anna");
        ann.Context.SetPaused(true);
        Assert.Equal(4, Schedule(ann).Length);
        ann.Context.SetPaused(false);
        Assert.Empty(Schedule(ann));

        // The gift reaches the inbox through the restart, and its locker is then collected by a
        // direct request instead of through the screen.
        world.Server.PostGift(ann.Id, "A locker", lockers: 1);
        ann = world.Restart(ann);
        ann.Ask<CollectUserNotificationResponse>(new CollectUserNotificationRequest
        {
            notificationType = NotificationTypeEnum.SYSTEM_NOTIFICATION,
            notificationId = ann.Inbox.GetNotifications()[0].id,
        });
        // Closed before the clock moves, so the two days pass while no game is running.
        ann.Dispose();
        world.Clock.Advance(TimeSpan.FromDays(2));
        ann = world.Restart(ann);
        ann.Context.SetPaused(true);
        world.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(("Ravelund", "Oops! You forgot to unlock a locker!"), Assert.Single(ann.Shell.Notifications));

        // Returning empties the schedule, so four more days must add nothing to the one
        // notification already shown.
        ann.Context.SetPaused(false);
        world.Clock.Advance(TimeSpan.FromDays(4));
        Assert.Single(ann.Shell.Notifications);
    }

    [Fact]
    public void The_reminders_name_the_locker_and_the_footballer_still_on_their_way_and_not_those_already_done()
    {
        var ann = world.AddPlayer("Anna");
        ann.Dispose();
        world.Clock.Advance(TimeSpan.FromDays(2));
        ann = world.Restart(ann);

        // Away from the Cards tab and with no slot of these lockers drawn, nothing brings the timers up to date.
        ann.Open(HomeDialog.PanelsEnum.Store);
        // One card and one locker have 5 seconds left and run out during the ten seconds that
        // follow; the others, at 900 and 600, are still under way when the game is paused.
        ann.Do(() =>
        {
            (ann.Data.GetUserCard(9)!.secondsToFix, ann.Data.GetUserCard(4)!.secondsToFix) = (5, 900);
            ann.Data.RestartCardTimers();
            ann.Data.AgeLockerTimers();
            var lockers = ann.Data.userLockersResponse!.lockers;
            lockers.Clear();
            lockers.Add(new() { lockerId = 1, lockerType = LockerTypeEnum.LOCKER_TYPE_EPIC, secondsRemains = 5 });
            lockers.Add(new() { lockerId = 2, lockerType = LockerTypeEnum.LOCKER_TYPE_GOLDEN, secondsRemains = 600 });
        });
        ann.Run(10);
        // Taken before the pause, as the due times below are measured from this moment.
        var (pausedAt, fourth) = (world.Clock.GetUtcNow(), ann.Do(() => CardsInfoManager.GetInstance().GetCard(4)!.name));
        ann.Context.SetPaused(true);

        var due = Schedule(ann).Skip(3).ToDictionary(entry => entry.Text, entry => (int)Math.Round((entry.Due - pausedAt).TotalSeconds));
        // Ten of the 600 seconds are gone, leaving 590, and the reminder is expected three seconds
        // after that, at 593. The card gives 900 - 10 + 3 = 893 in the same way.
        Assert.Equal(593, due["Golden Locker in unlocked!"], tolerance: 1);
        Assert.Equal(893, due[$"{fourth} is feeling better, get him back to the game"], tolerance: 1);
        // Exactly two reminders may remain besides the one for a new locker, so the card and the
        // locker that ran out earlier must not appear.
        Assert.Equal(2, due.Count(entry => entry.Key != "New Locker is available, time to play!"));
    }

    /// <summary>
    /// Reads the stored schedule from the player's files. A file that is not there counts as an
    /// empty list, so a test for no reminders accepts both a removed file and an empty one.
    /// </summary>
    static LocalReminderScheduler.Entry[] Schedule(TestPlayer player) =>
        JsonSerializer.Deserialize<LocalReminderScheduler.Entry[]>(
            player.Context.Files.ReadText(LocalReminderScheduler.ScheduleFile) ?? "[]")!;

    /// <summary>
    /// Reports the kicks straight to the achievements manager instead of playing a match, and does
    /// so before the profile opens, so that the panel already finds "Warming Up" finished.
    /// </summary>
    TestPlayer OpenProfileAfterTenKicks()
    {
        var ann = world.AddPlayer("Anna");
        ann.Do(AchievementsInfoManager.GetInstance).OnGameEvent(
            GameAchievementInfo.AchievementTypeEnum.T_KICK, GameAchievementInfo.AchievementKickTypeEnum.ANY,
            LockerTypeEnum.LOCKER_TYPE_ANY, 1, 10);
        ann.Open(home => home.OnProfileButtonClicked());
        return ann;
    }
}
