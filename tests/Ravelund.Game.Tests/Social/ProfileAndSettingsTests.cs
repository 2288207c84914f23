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
        var gems = ann.Data.hardCurrency;
        ann.Screenshot("social-profile");

        ann.Click("Warming Up");
        ann.Run(3);

        Assert.Equal((gems + 3, gems + 3), (ann.Data.hardCurrency, ann.Account.Gems));
        Assert.False(ann.Shows("Warming Up"));
        ann.PressKey(Key.Escape);
        ann.Run(2);
        Assert.True(ann.CanClick(ann.Get<HomeMainPanel>().profileButton));
    }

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
        ann.Find<HomeProfilePanel>()!.GetAll<HomeProfileStatsPanelAchievementItem>().First().OnClicked();

        ann.Answer(message);

        Assert.Equal(kept, ann.Shows("Warming Up"));
    }

    [Fact]
    public void The_settings_mute_the_game_for_good_and_write_a_problem_report()
    {
        var ann = world.AddPlayer("Anna Lee");
        ann.Open(home => home.OnSettingsButtonClicked());
        ann.Click((Widget)ann.Get<HomeSettingsPanel>().Find("MusicSwitch")!);
        ann.Click("User ID: 1001");
        ann.Run(0.5f);
        ann.Screenshot("social-settings");

        Assert.StartsWith(
            "mailto:support@ravelund.example?subject=Report%20Problem%2C%20UserID%3A%201001"
                + "&body=Hello%2C%0AMy%20Username%3A%20Anna%20Lee%0A",
            Assert.Single(ann.Shell.Opened).AbsoluteUri);
        ann.Click("Close");
        ann.RunUntil(() => ann.Find<HomeMainPanel>() != null);
        var sounds = world.Restart(ann).Get<SoundsManager>();
        Assert.Equal((false, true), (sounds.IsSoundMuted(), sounds.IsMusicMuted()));
    }

    [Fact]
    public void Minimising_schedules_the_reminders_and_returning_clears_them()
    {
        var ann = world.AddPlayer("Anna");
        ann.Context.SetPaused(true);
        Assert.Equal(4, Schedule(ann).Length);
        ann.Context.SetPaused(false);
        Assert.Empty(Schedule(ann));

        world.Server.PostGift(ann.Id, "A locker", lockers: 1);
        ann = world.Restart(ann);
        ann.Ask<CollectUserNotificationResponse>(new CollectUserNotificationRequest
        {
            notificationType = NotificationTypeEnum.SYSTEM_NOTIFICATION,
            notificationId = ann.Inbox.GetNotifications()[0].id,
        });
        ann.Dispose();
        world.Clock.Advance(TimeSpan.FromDays(2));
        ann = world.Restart(ann);
        ann.Context.SetPaused(true);
        world.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(("Ravelund", "Oops! You forgot to unlock a locker!"), Assert.Single(ann.Shell.Notifications));

        ann.Context.SetPaused(false);
        world.Clock.Advance(TimeSpan.FromDays(4));
        Assert.Single(ann.Shell.Notifications);
    }

    [Fact]
    public void The_healing_reminder_names_the_footballer_still_healing_and_not_one_already_fit()
    {
        var ann = world.AddPlayer("Anna");
        ann.Dispose();
        world.Clock.Advance(TimeSpan.FromDays(2));
        ann = world.Restart(ann);

        // Neither tile is on screen: the Cards tab is never opened, so nothing brings the two timers up to date.
        ann.Do(() =>
        {
            (ann.Data.GetUserCard(9)!.secondsToFix, ann.Data.GetUserCard(4)!.secondsToFix) = (5, 900);
            ann.Data.RestartCardTimers();
        });
        ann.Run(10);
        var (pausedAt, fourth) = (world.Clock.GetUtcNow(), ann.Do(() => CardsInfoManager.GetInstance().GetCard(4)!.name));
        ann.Context.SetPaused(true);

        var healed = Assert.Single(Schedule(ann), entry => entry.Text.EndsWith("is feeling better, get him back to the game"));
        Assert.Equal($"{fourth} is feeling better, get him back to the game", healed.Text);
        Assert.InRange((healed.Due - pausedAt).TotalSeconds, 892, 894);
    }

    static LocalReminderScheduler.Entry[] Schedule(TestPlayer player) =>
        JsonSerializer.Deserialize<LocalReminderScheduler.Entry[]>(
            player.Context.Files.ReadText(LocalReminderScheduler.ScheduleFile) ?? "[]")!;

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
