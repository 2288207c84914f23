/*
 * Plays one client against a TestWorld and checks how inbox entries are shown, collected, paid out
 * and kept across restarts. A typical test posts gifts on the server, restarts the client so that
 * it loads them, goes through OpenInbox, then clicks a title and Collect. Restart returns the
 * player object to carry on with, so its result replaces the old variable. Two tallies are
 * compared at chosen moments: Account moves first, while Data, which the screens go by, follows
 * only when the coins have landed or the lockers have dropped into their slots.
 */
namespace Ravelund.Game.Tests.Social;

public sealed class InboxTests : IDisposable
{
    /// <summary>
    /// Title of the entry that a new player has without any gift being posted. It pays 500 coins
    /// and 30 gems, and it adds one to the pending counts below unless it has been collected.
    /// </summary>
    const string Welcome = "Welcome to Ravelund!";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// players, clock or server.
    /// </summary>
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_gift_flies_to_the_counters_pays_once_and_stays_on_show_for_a_week()
    {
        var ann = OpenInbox(world.AddPlayer("Anna"));
        var (coins, gems) = (ann.Data.softCurrency, ann.Data.hardCurrency);
        var bar = ann.Get<HomeDialog>().topBar;
        // The flying icons are added as children of the top bar, so they are told apart by
        // subtracting the children that were there before the click.
        var before = bar.Children.ToHashSet();
        ann.Click(Welcome);
        ann.Click("Collect");
        ann.RunUntil(() => bar.Children.Except(before).Any());
        // The entry stops being pending as soon as the icons set off, although the balance shown
        // has not changed yet.
        Assert.Equal(0, ann.Inbox.GetPendingNotificationsCount());

        // A quarter of the way through its time, a gift is a tenth bigger, however far along its path it is.
        ann.Run(0.25f * 0.75f);
        // One icon each for coins and gems. The flight lasts 0.75 s, so 0.1875 s have passed here;
        // with the next 0.1 s it is 0.2875 s, still in the air, which is why the coins are
        // expected unchanged below.
        var icons = bar.Children.Except(before).OfType<Widget>().ToList();
        Assert.Equal(2, icons.Count);
        Assert.All(icons, icon => Assert.InRange(icon.Scale, 1.09f, 1.11f));
        ann.Run(0.1f);
        ann.Screenshot("social-inbox-paying");
        Assert.Equal(coins, ann.Data.softCurrency);
        ann.Run(2);
        Assert.Equal((coins + 500, gems + 30), (ann.Data.softCurrency, ann.Data.hardCurrency));
        Assert.Equal((coins + 500, gems + 30), (ann.Account.Coins, ann.Account.Gems));

        // A collected gift is kept for seven days. At 6.9 days it is still listed but has no
        // Collect button, and the further 0.1 brings it to the limit, where it disappears.
        world.Clock.Advance(TimeSpan.FromDays(6.9));
        ann = OpenInbox(world.Restart(ann));
        Assert.True(ann.Shows(Welcome));
        Assert.False(ann.Shows("Collect"));

        world.Clock.Advance(TimeSpan.FromDays(0.1));
        ann = OpenInbox(world.Restart(ann));
        Assert.True(ann.Shows("Your inbox is empty."));
    }

    /// <summary>
    /// The gifts hold 2 and 3 lockers, one more than the four slots take. The first collection
    /// books 3, and since those are still on their way, Data reports 0 throughout; a check against
    /// Data alone would miss the warning.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Lockers_on_their_way_count_against_the_slots_and_arrive_however_the_inbox_is_left(bool byTab)
    {
        var ann = world.AddPlayer("Anna");
        world.Server.PostGift(ann.Id, "Two more", lockers: 2);
        world.Server.PostGift(ann.Id, "Cup winner", coins: 2500, gems: 40, lockers: 3);
        ann = OpenInbox(world.Restart(ann));
        ann.Click("Cup winner");
        ann.Run(1);
        ann.Screenshot("social-inbox");
        ann.Click("Collect");
        ann.Run(2);
        ann.Click("Two more");
        ann.Click("Collect");
        // Closing the warning leaves the gift uncollected, so the account stays at 3 and Collect
        // can be clicked again. Claiming accepts the loss: 3 + 2 is cut to 4.
        ann.Answer("WARNING! Looks like your lockers slots are full.", "Close");
        Assert.Equal(3, ann.Account.Lockers);
        ann.Click("Collect");
        ann.Answer("WARNING!", "Claim");
        Assert.Equal((0, 4), (ann.Data.GetUserLockersCount(), ann.Account.Lockers));

        if (byTab)
        {
            // Changing tab takes the inbox away by itself. The home tab has to be opened again
            // afterwards, because the lockers arrive only there.
            ann.Open(HomeDialog.PanelsEnum.Friends);
            Assert.Null(ann.Do(HomeNotificationsPanel.GetInstance));
            ann.Open(HomeDialog.PanelsEnum.Home);
        }
        else
        {
            ann.PressKey(Key.Escape);
        }
        ann.RunUntil(() => ann.Data.GetUserLockersCount() == 4);
        Assert.Null(ann.Do(HomeNotificationsPanel.GetInstance));
    }

    // The slots are on the home tab alone: whichever way the inbox goes, and over whichever tab, its lockers wait for that tab.
    [Theory]
    [InlineData(HomeDialog.PanelsEnum.Home, "Close")]
    [InlineData(HomeDialog.PanelsEnum.Home, "Escape")]
    [InlineData(HomeDialog.PanelsEnum.Home, "Store")]
    [InlineData(HomeDialog.PanelsEnum.Store, "Close")]
    [InlineData(HomeDialog.PanelsEnum.Store, "Escape")]
    [InlineData(HomeDialog.PanelsEnum.Store, "Home")]
    [InlineData(HomeDialog.PanelsEnum.Store, "Friends")]
    public void The_inbox_lockers_drop_into_the_slots_in_view_however_it_closes_over_any_tab(HomeDialog.PanelsEnum over, string way)
    {
        var ann = world.AddPlayer("Anna");
        world.Server.PostGift(ann.Id, "Cup winner", lockers: 2);
        ann = world.Restart(ann);
        ann.Open(over);
        ann = OpenInbox(ann);
        ann.Click("Cup winner");
        ann.Click("Collect");
        // Waits until the server has booked the lockers before anything is closed, so that the
        // inbox is holding them when it goes. Replies that land later are covered by two other
        // tests.
        ann.RunUntil(() => ann.Account.Lockers == 2);
        ann.Run(0.5f);

        var tab = ann.Get<HomeMainPanel>();
        // Being the chosen tab is not enough: the panel must also have finished sliding, or the
        // lockers would drop into slots that are still moving.
        bool InView() => tab.IsLive && tab.IsActive() && !tab.IsTransitionInProgress();
        // Any way other than Close and Escape names a tab, and the value of that enum member is
        // also the index of its toggle in the navigation bar.
        if (way == "Close")
            ann.Click("Close");
        else if (way == "Escape")
            ann.PressKey(Key.Escape);
        else
            ann.Click(ann.Get<HomeDialog>().navBarToggles[(int)Enum.Parse<HomeDialog.PanelsEnum>(way)]);

        // These two ways leave another tab in view, so 2.5 s must pass without a locker before the
        // home tab is opened by hand. Close and Escape over the store need no such step: the home
        // tab is expected to come into view without it.
        if (way is "Store" or "Friends")
        {
            ann.Run(2.5f);
            Assert.Equal(0, ann.Data.GetUserLockersCount());
            ann.Open(HomeDialog.PanelsEnum.Home);
        }
        // Stops at the first locker, so that the check of the tab applies to the moment the drop
        // begins and not to its end.
        ann.RunUntil(() => ann.Data.GetUserLockersCount() > 0);
        Assert.True(InView());
        ann.RunUntil(() => ann.Data.GetUserLockersCount() == 2);
    }

    /// <summary>
    /// Three lockers are booked but undelivered when the second inbox opens. The other gift's two
    /// would make five for four slots, so the warning must appear although Data still counts none;
    /// after Close, only the first three arrive.
    /// </summary>
    [Fact]
    public void Lockers_that_wait_for_the_home_tab_hold_their_slots_against_an_inbox_opened_meanwhile()
    {
        var ann = world.AddPlayer("Anna");
        world.Server.PostGift(ann.Id, "Cup winner", lockers: 3);
        world.Server.PostGift(ann.Id, "Runner up", lockers: 2);
        ann = world.Restart(ann);
        ann.Open(HomeDialog.PanelsEnum.Store);
        ann = OpenInbox(ann);
        ann.Click("Cup winner");
        ann.Click("Collect");
        ann.RunUntil(() => ann.Account.Lockers == 3);
        ann.Open(HomeDialog.PanelsEnum.Friends);

        // The client is not restarted here, since the waiting lockers are held by the running one.
        // OpenInbox returns the same player, so its result can be dropped.
        OpenInbox(ann);
        ann.Click("Runner up");
        ann.Click("Collect");
        ann.Answer("WARNING! Looks like your lockers slots are full.", "Close");
        ann.Open(HomeDialog.PanelsEnum.Home);
        ann.RunUntil(() => ann.Data.GetUserLockersCount() == 3);
    }

    /// <summary>
    /// The 104 posted gifts and the welcome entry make 105, which the inbox badge shows in full,
    /// while 100 friend requests read "99+".
    /// </summary>
    [Fact]
    public void The_inbox_badge_counts_every_waiting_gift_where_the_friend_requests_stop_at_99()
    {
        var ann = world.AddPlayer("Anna");
        for (var gift = 1; gift <= 104; gift++)
            world.Server.PostGift(ann.Id, $"Gift {gift}", coins: 1);
        ann = world.Restart(ann);
        var home = ann.Get<HomeDialog>();
        ann.RunUntil(() => BadgeText(home.topBar) == "105");
        ann.Run(1);
        ann.Screenshot("social-inbox-badge");

        ann.Do(() => home.SetPendingFriendsCount(100));
        Assert.Equal("99+", BadgeText(home.GetAll<NavBar>().Single()));
    }

    /// <summary>
    /// Each Single throws if the bar has no badge or several, so a bar passed in here must hold
    /// exactly one badge with one label.
    /// </summary>
    static string BadgeText(Widget bar) => bar.GetAll<CountBadge>().Single().GetAll<Label>().Single().Text;

    [Fact]
    public void A_reply_that_lands_while_the_inbox_slides_shut_still_flies_its_coins_and_its_lockers_wait_for_the_home_tab()
    {
        var ann = world.AddPlayer("Anna");
        world.Server.PostGift(ann.Id, "Cup winner", coins: 10, lockers: 2);
        world.Server.PostGift(ann.Id, "Well played", text: "Well played");
        ann = OpenInbox(world.Restart(ann));
        // The text of this gift equals its title, and both are expected on screen, hence two
        // matches.
        Assert.Equal(2, ann.Texts.Count(text => text == "Well played"));

        ann.Click("Cup winner");
        ann.Run(1);
        // The row is looked up before Escape, while the panel is sure to be found, and its handler
        // is called directly afterwards so that the request goes out with the inbox already
        // closing.
        var row = ann.Get<HomeNotificationsPanel>().GetAll<HomeNotificationsPanelItem>()
            .Single(item => item.GetAll<Label>().Any(label => label.Text == "Cup winner"));
        var bar = ann.Get<HomeDialog>().topBar;
        var before = bar.Children.ToHashSet();
        ann.PressKey(Key.Escape);
        ann.Do(row.OnCollectButtonClicked);
        ann.RunUntil(() => ann.Account.Lockers == 2);
        // The tight limit shows that the coins set off with the reply and do not wait for the home
        // tab as the lockers do.
        ann.RunUntil(() => bar.Children.Except(before).Any(), withinSeconds: 0.1f);
        ann.Run(0.2f);
        ann.Screenshot("social-inbox-closing-paying");
        Assert.Equal(0, ann.Data.GetUserLockersCount());

        ann.RunUntil(() => ann.Data.GetUserLockersCount() > 0);
        Assert.True(ann.Get<HomeMainPanel>().IsLive);
        ann.RunUntil(() => ann.Data.GetUserLockersCount() == 2);
    }

    [Fact]
    public void Lockers_whose_reply_lands_once_the_inbox_has_gone_come_at_once_and_those_it_held_still_wait_for_the_home_tab()
    {
        var ann = world.AddPlayer("Anna");
        world.Server.PostGift(ann.Id, "Cup winner", lockers: 2);
        world.Server.PostGift(ann.Id, "Late post", lockers: 1);
        ann = OpenInbox(world.Restart(ann));
        ann.Click("Cup winner");
        ann.Click("Collect");
        ann.RunUntil(() => ann.Account.Lockers == 2);
        var panel = ann.Get<HomeNotificationsPanel>();
        // The row is kept in a variable because its handler is called after the panel has died,
        // when a search could no longer find it.
        var late = panel.GetAll<HomeNotificationsPanelItem>().Single(item => item.GetAll<Label>().Any(label => label.Text == "Late post"));

        ann.PressKey(Key.Escape);
        ann.RunUntil(() => !panel.IsAlive);
        ann.Do(late.OnCollectButtonClicked);
        ann.RunUntil(() => ann.Data.GetUserLockersCount() > 0);
        // Single relies on the lockers landing one by one. The gift collected last has the highest
        // locker id, so finding that id first proves that the late locker overtook the two held
        // back.
        var first = ann.Data.userLockersResponse!.lockers.Single().lockerId;
        ann.RunUntil(() => ann.Data.GetUserLockersCount() == 3);

        Assert.Equal(ann.Data.userLockersResponse!.lockers.Max(locker => locker.lockerId), first);
    }

    [Fact]
    public void A_gift_that_could_not_be_collected_can_be_tried_again()
    {
        var ann = OpenInbox(world.AddPlayer("Anna"));
        ann.Click(Welcome);
        ann.Run(1);
        ann.ClickWhileTurnedAway("Collect");

        ann.Click("Collect");
        // A new player has 500 coins, so 1000 means that the welcome gift was paid once, by the
        // second click.
        ann.RunUntil(() => ann.Data.softCurrency == 1000);
    }

    [Fact]
    public void An_entry_numbered_0_is_collected_on_the_device_and_kept_for_the_week()
    {
        var ann = world.AddPlayer("Anna");
        // The id is left at its default of 0, which marks an entry that the client made for
        // itself.
        var local = new UserNotificationInfo
        {
            notificationType = NotificationTypeEnum.SYSTEM_NOTIFICATION,
            title = "Well done",
            description = "Kept here",
            senderUserName = "",
            rewardLockerType = LockerTypeEnum.LOCKER_TYPE_GOLDEN,
            rewardLockersCount = 1,
            rewardCardsIds = "",
            createdUnixTimeStamp = Utils.DateTimeToUnixTime(world.Clock.GetUtcNow().UtcDateTime),
        };
        ann.Do(() => ann.Inbox.AddNewNotification(local));
        ann = OpenInbox(ann);
        ann.Click("Well done");
        ann.Click("Collect");
        ann.Run(1);

        // The server knows no such entry, and would have refused it.
        Assert.False(ann.Shows("Something went wrong"));
        // The inbox marks the very object it was given. The one entry still pending is the welcome
        // gift.
        Assert.True(local.collected);
        Assert.Equal(1, ann.Inbox.GetPendingNotificationsCount());

        ann = OpenInbox(world.Restart(ann));
        Assert.Contains(ann.Inbox.GetNotifications(), entry => entry is { id: 0, title: "Well done", collected: true });
    }

    [Fact]
    public void A_damaged_file_of_collected_gifts_counts_as_empty()
    {
        var ann = world.AddPlayer("Anna");
        // The bytes are written before the restart because the next client reads the file as it
        // starts. It must then come up with the welcome entry alone.
        ann.Do(() => CommManager.WriteToCache(ProtocolMessagesIdsEnum.GET_USER_NOTIFICATIONS_RESPONSE, [0x0A, 0x7F, 0x01]));

        ann = world.Restart(ann);

        Assert.Equal(Welcome, Assert.Single(ann.Inbox.GetNotifications()).title);
    }

    [Fact]
    public void An_entry_that_cannot_be_written_down_does_not_stop_later_ones_being_kept()
    {
        var ann = OpenInbox(world.AddPlayer("Anna"));
        // Only an id, a type and a title are set. Entry 77 must be missing after the restart,
        // while the welcome gift collected after it is remembered.
        var unwritable = new UserNotificationInfo { id = 77, notificationType = NotificationTypeEnum.USER_NOTIFICATION, title = "Odd" };
        ann.Do(() => ann.Inbox.OnNotificationCollected(unwritable));
        ann.Click(Welcome);
        ann.Click("Collect");
        ann.RunUntil(() => ann.Inbox.GetNotifications().TrueForAll(entry => entry.collected));

        ann = OpenInbox(world.Restart(ann));

        Assert.Equal(Welcome, Assert.Single(ann.Inbox.GetNotifications()).title);
        Assert.False(ann.Shows("Collect"));
    }

    [Fact]
    public void A_collection_that_the_disk_refuses_is_said_and_written_down_with_the_next()
    {
        var ann = world.AddPlayer("Anna");
        world.Server.PostGift(ann.Id, "Cup winner", coins: 10);
        ann = OpenInbox(world.Restart(ann));
        // A directory at the path of the ".new" file makes it impossible to create that file, so
        // writing down the collection fails until the directory is deleted.
        var blocker = ann.Do(() => DataFolder.Current.PathOf($"/Cache/{ProtocolMessagesIdsEnum.GET_USER_NOTIFICATIONS_RESPONSE}.bin.new"));
        Directory.CreateDirectory(blocker);
        ann.Click(Welcome);
        ann.Click("Collect");
        ann.RunUntil(() => ann.Log.Has("OnNotificationCollected failed: "));

        Directory.Delete(blocker);
        ann.Click("Cup winner");
        ann.Click("Collect");
        ann.RunUntil(() => ann.Inbox.GetPendingNotificationsCount() == 0);
        ann.Run(3);
        ann = OpenInbox(world.Restart(ann));
        // Both gifts count as collected, so the second write held the earlier collection as well
        // as its own.
        Assert.Equal(2, ann.Inbox.GetNotifications().Count(entry => entry.collected));
    }

    static TestPlayer OpenInbox(TestPlayer player)
    {
        player.Open(home => home.OnNotificationsButtonClicked());
        return player;
    }
}
