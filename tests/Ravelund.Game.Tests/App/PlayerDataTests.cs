/*
 * Checks how the player's data is built from server answers and stored preferences, and what of it
 * survives logins, absences and damaged values. xUnit makes a new instance of the class for each
 * test case, so each one has its own world with Anna already logged in, and Dispose takes the
 * world down. Most tests feed a response or a preference straight into her data, let game time
 * pass with Run or SkipAway, and read the result back. A few start a further game beside hers,
 * with its own log, where the state before a login or at the opening matters.
 */
namespace Ravelund.Game.Tests.App;

public sealed class PlayerDataTests : IDisposable
{
    readonly TestWorld world = new();
    readonly TestPlayer ann;

    public PlayerDataTests() => ann = world.AddPlayer("Anna");

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_stored_deck_closes_its_gaps_leaves_out_the_healing_and_is_filled_up()
    {
        // Only 4 and 6 survive from this list: the second 4 is a duplicate, 0 is an empty slot, 99
        // is no known card and 2 still has 300 seconds of healing left. The survivors close up to
        // the front in their stored order.
        StoredArrays.Set("deck", [4, 4, 0, 99, 2, 6]);
        var cards = new GetUserCardsResponse
        {
            cards = { new() { id = 2, level = 1, damage = 40, secondsToFix = 300 }, new() { id = 6, level = 1, damage = 40 } },
        };

        ann.Data.InitUserCards(cards);

        var deck = ann.Data.Deck.Select(card => card.id).ToList();
        Assert.Equal([4, 6], deck[..2]);
        Assert.Equal(deck, StoredArrays.Get("deck"));
        // The answer names only cards 2 and 6, yet deck and free cards together hold 1 to 9, each
        // once. So a card the server leaves out still exists for the player, and none may be lost
        // or doubled by the fill.
        Assert.Equal(Enumerable.Range(1, 9), deck.Concat(ann.Data.userFreeCards.Select(card => card.id)).Order());
        // Damage counts only while there is time left to heal: card 6 came with damage 40 but no
        // seconds, so it reads 0.
        Assert.Equal((40, 0), (ann.Data.GetUserCard(2)!.damage, ann.Data.GetUserCard(6)!.damage));
    }

    /// <summary>
    /// Both cases leave too few healthy cards for a deck of eight. In the first, 9 - 3 = 6 are
    /// healthy, so at least two healing ones must be drawn; in the second, seven are stored and the
    /// last slot can only go to 8 or 9, both healing.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 2, 3, 4 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7 }, new[] { 8, 9 })]
    public void The_random_fill_takes_cards_under_healing_too(int[] stored, int[] healing)
    {
        StoredArrays.Set("deck", stored);
        var cards = new GetUserCardsResponse();
        cards.cards.AddRange(Enumerable.Range(1, 9).Select(id => healing.Contains(id)
            ? new UserCard { id = id, level = 1, amount = 1, damage = 40, secondsToFix = 300 }
            : UserData.NewCard(id)));

        ann.Data.InitUserCards(cards);

        var deck = ann.Data.Deck.Select(card => card.id).ToList();
        Assert.Equal(8, deck.Count);
        // The fill only appends, so the stored cards keep their places at the front. The filled
        // deck is stored at once, or the next start would draw other cards.
        Assert.Equal(stored, deck[..stored.Length]);
        Assert.Equal(deck, StoredArrays.Get("deck"));
    }

    [Theory]
    [InlineData("AQUAAAAAAAAABwAAAA==", new[] { 5, 0, 7 }, false)]
    [InlineData("AQ==", new int[0], false)]
    [InlineData("AQUAAA==", new int[0], true)] // Not a whole number of entries: the one damage that is told of.
    [InlineData("AgUAAAA=", new int[0], false)]
    [InlineData("not base64!", new int[0], false)]
    public void A_stored_list_reads_back_or_as_empty_and_only_a_broken_length_is_logged(string text, int[] read, bool logged)
    {
        Prefs.SetString("deck", text);

        Assert.Equal(read, StoredArrays.Get("deck"));
        Assert.Equal(logged, ann.Log.Has("Corrupt preference file for deck"));
        StoredArrays.Set("deck", read);
        // Writing back what was read gives the two sound texts unchanged, while each damaged one
        // is replaced by the text of an empty list.
        Assert.Equal(text is "AQUAAAAAAAAABwAAAA==" or "AQ==" ? text : "AQ==", Prefs.GetString("deck"));
    }

    [Fact]
    public void Missing_cards_asked_for_before_the_catalogue_is_read_are_none_and_the_log_says_why()
    {
        // This second game has settings but no card catalogue, and the warning must land in its
        // log and not in Anna's.
        using var early = new WindowlessGame();
        Instances.Set(new GameSettings());

        Assert.Empty(UserData.GetInstance().GetMissingCards());
        Assert.True(early.Log.Has("GetMissingCards called before CardsInfoManager was initialized?!"));
        Assert.False(ann.Log.Has("GetMissingCards called before"));
        Assert.NotEmpty(ann.Do(ann.Data.GetMissingCards));
    }

    [Fact]
    public void Lockers_arrive_one_by_one_and_never_a_fifth()
    {
        // With a step of 0.25 seconds only locker 1 is there right after the call, and 2 and 3 are
        // still on their way. 4 and 5 are added directly and overtake them; within the next second
        // 2 takes the fourth place, and 3 finds no room and is dropped.
        ann.Data.AddUserLockers(Lockers(1, 2, 3), 0.25f, false);
        Assert.Equal(1, ann.Data.GetUserLockersCount());
        Lockers(4, 5).ForEach(ann.Data.AddUserLocker);
        ann.Run(1);

        Assert.Equal([1, 4, 5, 2], ann.Data.userLockersResponse!.lockers.Select(locker => locker.lockerId));

        static List<UserLockerInfo> Lockers(params long[] ids) =>
            [.. ids.Select(id => new UserLockerInfo { lockerId = id, lockerType = LockerTypeEnum.LOCKER_TYPE_TIN, secondsRemains = -1 })];
    }

    [Fact]
    public void A_running_locker_keeps_counting_through_a_minimised_window_and_the_login_that_follows()
    {
        var locker = new UserLockerInfo { lockerId = 7, lockerType = LockerTypeEnum.LOCKER_TYPE_TIN, secondsRemains = 1000 };
        ann.Do(() => ann.Data.InitUserLockers(new() { lockers = { locker } }));
        // The minute away is taken off in full: 1000 - 60 = 940.
        world.SkipAway(TimeSpan.FromSeconds(60));
        Assert.Equal(940, ann.Data.GetSecondsRemains(locker));

        // A new login must not restart the count or drop the time already run, so ten seconds
        // later 930 remain.
        ann.Do(() => ann.Data.Init(new() { userId = ann.Data.userId, userName = ann.Data.userName, level = 1, stadium = 1 }));
        ann.Run(10);
        Assert.Equal(930, ann.Data.GetSecondsRemains(locker));
    }

    [Fact]
    public void The_lockers_the_cards_and_the_free_locker_count_real_seconds_while_a_replay_plays_fast()
    {
        var locker = new UserLockerInfo { lockerId = 7, lockerType = LockerTypeEnum.LOCKER_TYPE_TIN, secondsRemains = 1000 };
        ann.Do(() => ann.Data.InitUserLockers(new() { lockers = { locker } }));
        var cardsBefore = ann.Do(() => ann.Data.SecondsSinceCardsReceived);

        // At triple speed a count on game time would lose 30 seconds in this run. The expected 990
        // shows that only the 10 real ones are taken off.
        ann.Do(() => Time.Scale = 3);
        ann.Run(10);
        ann.Do(() => Time.Scale = 1);
        Assert.Equal(990, ann.Data.GetSecondsRemains(locker));
        Assert.Equal(10, ann.Do(() => ann.Data.SecondsSinceCardsReceived) - cardsBefore, tolerance: 0.05);

        // The free locker counts from the login on the same clock, after a replay as before it.
        ann.Do(() => ann.Data.Init(new() { userId = ann.Data.userId, userName = ann.Data.userName, level = 1, stadium = 1 }));
        ann.Run(5);
        var freeLockerRun = ann.Do(() => SystemManager.GetInstance().GetRealTimeFromStartup() - ann.Data.loginReceivedTime);
        Assert.Equal(5, freeLockerRun, tolerance: 0.05);
        // The locker has now run 10 seconds during the replay and 5 after the login: 1000 - 15 =
        // 985.
        Assert.Equal(985, ann.Data.GetSecondsRemains(locker));
    }

    /// <summary>
    /// The remembered place is ROOKIE_II, rank 8. A change of division decides alone: ROOKIE_III is
    /// a rise even at rank 50, and ROOKIE_I a fall even at rank 1. Only within the same division
    /// does the rank count, where a smaller number is better, so 5 is a rise and 8 is no move.
    /// </summary>
    [Theory]
    [InlineData(LeagueDivision.ROOKIE_III, 50, 1)]
    [InlineData(LeagueDivision.ROOKIE_I, 1, -1)]
    [InlineData(LeagueDivision.ROOKIE_II, 5, 1)]
    [InlineData(LeagueDivision.ROOKIE_II, 8, 0)]
    public void A_move_in_the_league_goes_by_division_first(LeagueDivision division, int rank, int move)
    {
        (ann.Data.userLastLeagueDivision, ann.Data.userLastLeagueRank) = (LeagueDivision.ROOKIE_II, 8);
        ann.Data.userLeagueResponse = new() { division = division, players = { new() { userId = ann.Data.userId, rank = rank } } };
        Assert.Equal(move, ann.Data.userLastLeagueRankReposition);
    }

    [Fact]
    public void The_first_login_stores_the_league_memory_that_it_starts_from()
    {
        string[] keys = ["userLastLeagueRank", "userLastLeagueDivision", "userLastLeagueRankReposition"];
        Assert.All(keys, key => Assert.True(ann.Do(() => Prefs.HasKey(key)), key));
        // The keys are written even though she has no rank yet, so the stored rank is the
        // NeverRanked marker and not a missing value.
        Assert.Equal(UserData.NeverRanked, ann.Do(() => Prefs.GetInt("userLastLeagueRank")));
    }

    [Fact]
    public void The_back_office_hears_at_the_opening_which_graphics_device_draws_the_game()
    {
        var folder = Directory.CreateTempSubdirectory("ravelund-");
        try
        {
            using var drawn = new GameContext(ann.Context.Environment with
            {
                DataDirectory = folder.FullName,
                GraphicsDeviceVendor = "Mesa/X.org",
                GraphicsDeviceName = "llvmpipe",
            }).MakeCurrent();
            BackOffice.AppOpen("Ravelund");
            var open = Instances.Get<AnalyticsRecorder>().Calls.Single(call => call.Method == MethodNames.AppOpen);
            // Vendor and device name are joined with a space into the last argument.
            Assert.Equal(["Ravelund", null, "Mesa/X.org llvmpipe"], open.Arguments);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_damaged_date_of_the_last_run_is_said_in_the_log_and_stored_anew()
    {
        var bob = world.Launch("bob", () =>
        {
            Veteran.Store("Bob");
            // This replaces whatever Veteran.Store wrote, so it has to come after it.
            Prefs.SetString("lastRunDate", "yesterday");
        }).WaitUntilHome();

        Assert.True(bob.Log.Has("Failed to retrieve lastRunDate"));
        // The damaged date counts as no last run for this session, while the preference already
        // holds a readable date for the next one.
        Assert.Null(bob.Do(() => SystemManager.GetInstance().lastRunDate));
        Assert.NotNull(bob.Do(() => UtilsEngine.GetDateTimeFromPrefs("lastRunDate")));
    }

    [Fact]
    public void Milestones_reach_the_analytics_once_and_the_back_office_only_when_asked()
    {
        var system = ann.Get<SystemManager>();
        system.OnRoomOpened(4);
        system.OnRoomOpened(4);
        system.OnRoomOpened(5);
        system.OnProductPurchased(4.99m, "EUR", "11", "gems", null);

        var calls = ann.Get<AnalyticsRecorder>().Calls;
        // Room 4 is reported once although it opened twice, and room 5 is not reported. The single
        // purchase gives two entries, the first deposit and the purchase itself.
        Assert.Equal(
            ["game_loaded", "room_open_4", "1_st_deposit", "purchase"],
            calls.Where(call => call.Method == "track").Select(call => call.Arguments[0]));
        // Of the milestones only game_loaded is sent on to the back office as an event. Single
        // also fails if a room or a deposit were sent there too.
        Assert.Equal(["game_loaded", "", "", "value=truebo_sep\n"], calls.Single(call => call.Method == MethodNames.SendEvent).Arguments);
        Assert.Equal([4.99, "EUR", "11", ""], calls.Single(call => call.Method == MethodNames.Purchase).Arguments);
    }

    [Fact]
    public void A_tracker_id_that_comes_before_the_opening_waits_and_only_the_last_one_goes_out()
    {
        var calls = ann.Get<AnalyticsRecorder>().Calls;
        ann.Do(() =>
        {
            // A manager of its own is used because Anna's has been through its opening already.
            // Before Init an id is only kept, and a later one replaces it, so "spring" is never
            // sent. The second Init must not send "summer" again, and after the opening an id goes
            // out directly.
            var events = new EventsManager();
            events.OnTrackerId("spring");
            events.OnTrackerId("summer");
            Assert.DoesNotContain(calls, call => call.Method == MethodNames.SetTrackerId);
            events.Init();
            events.Init();
            events.OnTrackerId("autumn");
        });

        Assert.Equal(["summer", "autumn"], calls.Where(call => call.Method == MethodNames.SetTrackerId).Select(call => call.Arguments[0]));
    }

    [Fact]
    public void A_broken_settings_file_on_the_server_keeps_the_last_good_one_and_a_later_one_still_arrives()
    {
        (string, bool)[] files =
            [("<S><AimIndicator maxRoom='3'/></S>", false), ("<S><Aim", false), ("<S><AimIndicator maxRoom='4'/></S>", true)];
        // The order matters: the broken file has to come after a good one to show that the limit
        // of room 3 stays, and before another good one to show that the failure does not stop
        // later downloads.
        foreach (var (file, aimsInRoom4) in files)
        {
            world.StopServer();
            world.StartServer(content => File.WriteAllText(Path.Combine(content, "settings/SystemSettings.xml"), file));
            // The short absence makes the game look at the server's files again, and the wait lets
            // that download finish before the setting is read.
            world.SkipAway(TimeSpan.FromSeconds(1));
            ann.RunUntil(() => !SystemManager.GetInstance().IsDownloadInProgress());
            Assert.Equal(aimsInRoom4, SystemManager.GetInstance().IsAimIndicatorEnabled(4));
        }
    }
}
