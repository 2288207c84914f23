/*
 * Plays the Cards tab of the home screen by tapping tiles and buttons, to cover swapping, healing,
 * upgrading and sorting cards. Each test begins with Start, which adds the player, buys the
 * package of signings if asked, and opens the tab. Injure reports damage to the server and
 * restarts the client to load it, so widgets and cards must be fetched after it, not before.
 * Results are compared on up to three sides: the client's data, the server's records through
 * Booked, and the tiles on screen.
 */
namespace Ravelund.Game.Tests.Home;

public sealed class DeckTests : IDisposable
{
    /// <summary>
    /// Must stay the id that the catalogue rewrite below matches, or the package bought would not
    /// bring the added cards.
    /// </summary>
    const int SigningsPackage = 11;

    // The smallest package of gems also brings five footballers of all rarities, and copies enough to upgrade the second starter
    // twice, to his last level.
    readonly TestWorld world = new(HomePlay.Rewrite(
        "catalogues/Packages.xml",
        """(<Package id="11" .*)/>""",
        """
        $1><Card id="2" amount="9"/><Card id="10" amount="1"/><Card id="13" amount="2"/><Card id="14" amount="1"/>
        <Card id="21" amount="1"/><Card id="28" amount="1"/></Package>
        """));

    /// <summary>
    /// Null until Start has run, and replaced by Restart.
    /// </summary>
    TestPlayer ann = null!;

    /// <summary>
    /// Looked up on each use, so it gives the panel of the current client even after a restart.
    /// </summary>
    HomeCardsPanel Cards => ann.Get<HomeCardsPanel>();
    /// <summary>
    /// A copy of the ids in deck order, the captain first. A list kept from before a change
    /// therefore still shows the old order.
    /// </summary>
    List<int> Deck => [.. ann.Data.Deck.Select(card => card.id)];
    /// <summary>
    /// Healing cards are free cards too. They are told apart by their secondsToFix above zero and
    /// left out here.
    /// </summary>
    List<int> Bench => [.. ann.Data.userFreeCards.Where(card => card.secondsToFix <= 0).Select(card => card.id)];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_card_joins_a_full_deck_by_replacement_and_becomes_captain_and_the_deck_survives_a_restart()
    {
        Start(withSignings: true);
        ann.Screenshots("deck-tab");
        var (before, newcomer) = (Deck, 13);

        Tap(newcomer);
        ann.Run(0.6f);
        ann.Screenshot("deck-menu");
        Assert.False(ann.Shows("Captain"));
        ann.Click("Team up");
        ann.Run(1);
        ann.Screenshot("deck-replace");
        // Tapping the newcomer himself while a card to replace is being asked for calls the
        // replacement off and leaves the deck as it was.
        ann.Click(Cards.TileOf(newcomer)!.mainPanel);
        Assert.False(Cards.IsInReplaceDeckCardState());
        Assert.Equal(before, Deck);

        Choose(newcomer, "Team up");
        ann.Run(1);
        ann.Click(Cards.TileOf(before[3])!.mainPanel);
        ann.Run(0.1f);
        ann.Screenshot("deck-swapping");
        Assert.Equal(newcomer, Deck[3]);
        Assert.Contains(before[3], Bench);

        Choose(newcomer, "Captain");
        ann.Run(1);
        // The new captain changes places with the old one instead of pushing the others along: the
        // newcomer leaves slot 3 for slot 0, and before[0] takes slot 3.
        List<int> expected = [newcomer, before[1], before[2], before[0], .. before[4..]];
        Assert.Equal(expected, Deck);
        Assert.True(Cards.TileOf(newcomer)!.IsCaptain());
        AssertTilesMatchTheSquad();

        Restart();
        Assert.Equal(expected, Deck);
    }

    [Fact]
    public void An_injured_captain_is_substituted_while_he_heals_and_comes_back_to_the_bench_in_his_own_time()
    {
        Start();
        // Without the signings the bench holds exactly one card, so the first healing uses up the
        // only substitute.
        var (before, substitute) = (Deck, Bench.Single());
        Injure(before[0], before[1]);

        Choose(before[0], "Heal");
        ann.Run(1.5f);
        ann.Screenshot("deck-heal-popup");
        ann.Click("Heal player");
        ann.Run(3);
        // Unlike a swap, this closes the gap: everyone moves up one place, the second card becomes
        // captain and the substitute joins at the end.
        Assert.Equal([.. before[1..], substitute], Deck);
        AssertTilesMatchTheSquad();
        ScrollTo(before[0]);
        ann.Screenshot("deck-healing");

        Choose(before[1], "Heal");
        ann.RunUntil(() => ann.Shows("No replacement on the bench. Recruit more players."));
        Assert.False(ann.Shows("Heal player"));
        ann.PressKey(Key.Escape);

        // Time passes for the server while the client is about to restart. The healing must resume
        // with what is left of it, still running at first and over within 20 seconds.
        world.Clock.Advance(TimeSpan.FromSeconds(40));
        Restart();
        Assert.Equal(1, Cards.GetHealingCardsCount());
        ann.RunUntil(() => Cards.GetHealingCardsCount() == 0, withinSeconds: 20);
        ann.Run(1.5f);
        Assert.Equal([before[0]], Bench);
        Assert.False(ann.Shows("Healing"));
        AssertTilesMatchTheSquad();
        Assert.Equal((0, 0), (ann.Data.GetUserCard(before[0])!.damage, Booked(before[0]).damage));
    }

    [Fact]
    public void A_deck_card_sent_to_an_open_healing_row_waits_for_the_row_to_grow_again_as_the_first_one_did()
    {
        Start(withSignings: true);
        var before = Deck;
        Injure(before[0], before[1]);
        // Found only after Injure, whose restart would have left an earlier widget behind. The
        // label's parent is the title whose fading is watched.
        var title = (Widget)Cards.GetAll<Label>().Single(label => label.Text == "Healing").Parent!;
        (float Seconds, float Faintest) SendToHealing(int id)
        {
            Choose(id, "Heal");
            ann.Click("Heal player");
            // The clock is read after the click on "Heal player", so both measurements start at
            // the same point of the sequence.
            var (clicked, faintest) = (ann.Do(() => Time.Now), 1f);
            ann.RunUntil(() =>
            {
                // A title that is not live counts as fully faded, as on the first healing, when
                // the row is not open yet.
                faintest = title.IsLive ? MathF.Min(faintest, title.Alpha) : 0;
                return !Deck.Contains(id);
            });
            return (ann.Do(() => Time.Now) - clicked, faintest);
        }

        var first = SendToHealing(before[0]);
        ann.Run(2);
        var second = SendToHealing(before[1]);
        // The second card must leave the deck as long after the click as the first did, within
        // 0.05 seconds, though the row is already open. Without the wait for the row it would
        // leave sooner.
        Assert.InRange(second.Seconds, first.Seconds - 0.05f, first.Seconds + 0.05f);
        Assert.All([first.Faintest, second.Faintest], faintest => Assert.InRange(faintest, 0, 0.2f));
    }

    [Fact]
    public void A_healing_whose_time_is_up_completes_however_often_the_timers_are_brought_up_to_date()
    {
        Start();
        var captain = Deck[0];
        Injure(captain);
        Choose(captain, "Heal");
        ann.Click("Heal player");
        var card = ann.Data.GetUserCard(captain)!;
        // Stops in the narrow state where the time is up but secondsToFix is still above zero, so
        // the completion has not been settled yet.
        ann.RunUntil(() => card.secondsToFix > 0 && card.secondsToFix <= ann.Data.SecondsSinceCardsReceived, withinSeconds: 120);

        // As other healings would, one after another.
        for (var rebase = 0; rebase < 6 && card.damage > 0; rebase++)
        {
            // Each call brings the timers up to date again while the completion is pending. The
            // card must still be healed within six rounds of half a second, and the loop ends
            // early once its damage is gone.
            ann.Do(Cards.UpdateCardsTimers);
            ann.Run(0.5f);
        }
        Assert.Equal(0, card.damage);
    }

    [Fact]
    public void A_healing_runs_on_while_the_window_is_minimised_and_its_price_falls_with_it()
    {
        Start();
        var captain = Deck[0];
        Injure(captain);
        Choose(captain, "Heal");
        ann.Click("Heal player");
        ann.Run(3);

        // Half of its minute goes by in the background, and half of its price with it.
        world.SkipAway(TimeSpan.FromSeconds(30));
        ann.Run(1.5f);
        var booked = Booked(captain).secondsToFix;
        var level = ann.Do(() => CardsInfoManager.GetInstance().GetCard(captain)!.GetCardLevel(1)!);
        // The screen and the server may be a second apart when they are read, so one second either
        // way is accepted, for the time as well as for the price worked out from it.
        int[] left = [booked - 1, booked, booked + 1];
        Assert.Contains(left, seconds => ann.Shows(UtilsEngine.FormatSecondsShort(seconds)));

        Tap(captain);
        ann.RunUntil(() => ann.Shows("Heal now for"));
        Assert.Contains(left, seconds => ann.Shows($"Heal now for\n{CardRules.HealingPrice(seconds / (float)level.recovery, level.healingCostGems)}"));
    }

    [Fact]
    public void A_card_healed_on_the_spot_is_fit_at_once_where_it_stands_whether_or_not_its_healing_had_started()
    {
        Start(withSignings: true);
        // The two cases side by side: the substitute's healing is already running, while the
        // captain only has the popup open and has not been sent off.
        var (captain, substitute) = (Deck[0], 28);
        Injure(captain, substitute);
        Choose(substitute, "Heal");
        ann.Click("Heal player");
        ann.Run(3);
        var deck = Deck;

        // What a heal that the server answers with no time left to run does.
        Choose(captain, "Heal");
        ann.RunUntil(() => ann.Shows("Heal player"));
        ann.Do(() => Cards.OnCardFixed(captain, 0));
        ann.Do(() => Cards.OnCardFixed(substitute, 0));
        ann.Run(3);

        Assert.All((int[])[captain, substitute], id => Assert.Equal((0, 0), (ann.Data.GetUserCard(id)!.damage, ann.Data.GetUserCard(id)!.secondsToFix)));
        // The captain keeps his slot, as a healing that takes no time calls for no substitute.
        Assert.Equal(deck, Deck);
        Assert.Equal(0, Cards.GetHealingCardsCount());
        Assert.Contains(substitute, Bench);
        AssertTilesMatchTheSquad();
    }

    [Fact]
    public void Four_heal_at_once_and_gems_finish_a_healing_for_what_is_left_of_it()
    {
        Start(withSignings: true);
        // The first four fill the healing slots one by one, and 10 is the fifth that must be
        // turned away.
        int[] injured = [28, 21, 13, 14, 10];
        Injure(injured);
        foreach (var id in injured[..4])
        {
            Choose(id, "Heal");
            ann.Click("Heal player");
            ann.Run(3);
        }
        Choose(10, "Heal");
        ann.RunUntil(() => ann.Shows("All healing slots are taken."));
        ann.PressKey(Key.Escape);
        AssertTilesMatchTheSquad();

        // Each later healing moved the time from which all the timers count.
        var secondsLeft = ann.Data.GetUserCard(28)!.secondsToFix - ann.Do(() => ann.Data.SecondsSinceCardsReceived);
        Assert.InRange(secondsLeft - Booked(28).secondsToFix, -1, 5);

        // A negative grant takes away exactly what she has, so the attempt to pay has to end in
        // the offer of gems.
        ann.Grant(gems: -ann.Data.hardCurrency);
        Tap(28);
        ann.Click(ann.Get<CardInfoPopupDialog>().fixButton);
        ann.RunUntil(() => ann.Shows("Get Gems"));
        ann.PressKey(Key.Escape);
        ann.Grant(gems: 100);
        ann.Run(1);
        ann.Screenshot("deck-heal-now");
        // Read just before the click, because the price falls as time passes and the button is
        // found by its exact text.
        var price = Cards.TileOf(28)!.GetFixPrice();
        ann.Click($"Heal now for\n{price}");
        ann.Run(3.5f);
        Assert.Equal(100 - price, ann.Data.hardCurrency);
        // Three of the four go on healing, and the server has cleared the damage of the one that
        // was paid for.
        Assert.Equal((3, 0), (Cards.GetHealingCardsCount(), Booked(28).damage));
        Assert.Contains(28, Bench);
        AssertTilesMatchTheSquad();
        ann.AssertAgreesWithServer();
    }

    [Fact]
    public void An_upgrade_waits_for_the_players_level_and_spends_coins_but_no_copies()
    {
        Start(withSignings: true);
        Choose(2, "Upgrade");
        ann.RunUntil(() => ann.Shows("Reach level 2 to upgrade"));
        // The popup opens for a card that cannot be upgraded yet, but its button stays inactive
        // until the player reaches level 2.
        Assert.False(ann.Get<CardInfoPopupDialog>().upgradeButton.Active);
        ann.PressKey(Key.Escape);

        ann.LevelUp();
        var coins = ann.Data.softCurrency;
        Choose(2, "Upgrade");
        ann.Run(1.5f);
        ann.Screenshot("deck-upgrade-popup");
        ann.Click("Upgrade\n100");
        ann.RunUntil(() => ann.Shows("Level: 2"));
        ann.RunUntil(() => ann.Find<CardInfoPopupDialog>() == null);
        Assert.Equal((coins - 100, coins - 100), (ann.Data.softCurrency, ann.Account.Coins));
        // The starter's own copy and the nine from the package make 10, and that number is the
        // same after both upgrades.
        Assert.Equal((2, 10), (Booked(2).level, Booked(2).amount));

        // Up to the last level, the copies bar fills again towards that level's own target while the popup stays.
        ann.LevelUp();
        Choose(2, "Upgrade");
        ann.Click("Upgrade\n300");
        ann.RunUntil(() => ann.Shows("Level: 3"));
        // Taken while the popup is still up after the upgrade. Only live labels are read, so
        // hidden texts do not count.
        var shown = ann.Get<CardInfoPopupDialog>().GetAll<Label>().Where(label => label.IsLive).Select(label => label.Text).ToList();
        Assert.Contains("10/25", shown);
        Assert.DoesNotContain("Max level", shown);
        ann.RunUntil(() => ann.Find<CardInfoPopupDialog>() == null);
        Assert.Equal((3, 10), (Booked(2).level, Booked(2).amount));

        Choose(2, "Info");
        ann.Run(1.5f);
        ann.Screenshot("deck-info-popup");
        Assert.True(ann.Shows("Level maxed"));
        ann.Click((Widget)ann.Get<CardInfoPopupDialog>().Find("HelpButton")!);
        ann.Run(1);
        ann.Screenshot("deck-stats-help");
    }

    [Fact]
    public void A_refused_upgrade_costs_nothing_and_corrects_the_copies()
    {
        Start();
        // Level and copies are raised in the client's data only. The client therefore offers the
        // upgrade, but the server, which knows of neither, refuses it.
        ann.Data.level = 2;
        ann.Data.AddUserCard(2, 5);
        Choose(2, "Upgrade");
        ann.Click("Upgrade\n100");
        ann.RunUntil(() => ann.Shows("Something went wrong"));
        // The five made-up copies are gone again, leaving the single real one, and the 500 coins
        // are untouched.
        Assert.Equal((1, 1, 500), (ann.Data.GetUserCard(2)!.level, ann.Data.GetUserCard(2)!.amount, ann.Data.softCurrency));
        Assert.False(Cards.TileOf(2)!.CanUpgrade(false));
    }

    [Fact]
    public void The_bench_sorts_by_the_order_that_its_button_names_and_keeps_a_card_above_the_players_level()
    {
        Start();
        // Added on the client alone, and at level 5, above the level of a new player. The sorting
        // and the refusal to team up are both checked on these cards.
        foreach (var id in (int[])[13, 28, 21])
            ann.Data.AddUserCard(id, 1)!.level = 5;
        ann.Click(Cards.GetAll<Label>().First(label => label.Text == "Rarity"));
        ann.Run(1);
        // The order on screen is read from the tiles' X, left to right, as the data list need not
        // be in that order.
        Assert.Equal([28, 21, 13], Bench.OrderBy(id => Cards.TileOf(id)!.X).Take(3));
        Assert.True(ann.Shows("Stadium"));
        AssertTilesMatchTheSquad();

        Cards.scrollRect.Offset = 760;
        ann.RunFrames(2);
        ann.Screenshot("deck-missing");
        Choose(28, "Team up");
        ann.RunUntil(() => ann.Shows("Reach level 5 to add level 5 cards to Deck"));
        Assert.False(Cards.IsInReplaceDeckCardState());
    }

    [Fact]
    public void A_card_that_the_catalogue_lacks_is_a_silhouette_whose_details_still_open()
    {
        Start();
        ann.Data.userFreeCards.Add(new() { id = 999, level = 3, amount = 1 });
        // The card was slipped into the data behind the panel's back, so the panel has to be set
        // up again to give it a tile.
        Cards.Init();
        Choose(999, "Info");
        ann.RunUntil(() => ann.Shows("Level: 3"));
        Assert.True(ann.Shows("Level3"));
    }

    [Fact]
    public void A_footballer_without_expertise_shows_none_in_his_details()
    {
        Start();
        var plain = Deck.First(id => CardsInfoManager.GetInstance().GetCard(id)!.expertiseType == GameCardInfo.CardExpertiseTypeEnum.NONE);
        Choose(plain, "Info");
        // Comparing with true also covers the time before the popup exists, when the whole
        // expression is null.
        ann.RunUntil(() => ann.Find<CardInfoPopupDialog>()?.expertiseText.IsLive == true);
        Assert.Equal("0%", ann.Get<CardInfoPopupDialog>().expertiseText.Text);
    }

    /// <summary>
    /// Has to be the first call of a test, as everything else needs ann. With signings, the package
    /// is bought and paid for before the tab is opened.
    /// </summary>
    void Start(bool withSignings = false)
    {
        ann = world.AddPlayer("Anna");
        if (withSignings)
        {
            ann.Do(() => IAPManager.GetInstance().BuyPackage(PackagesInfoManager.GetInstance().GetPackage(SigningsPackage)!));
            ann.Click("Pay");
            ann.Run(1);
        }
        OpenTab();
    }

    void Restart()
    {
        ann = world.Restart(ann);
        OpenTab();
    }

    void OpenTab()
    {
        ann.WaitForHomeButtons();
        ann.Click("Cards");
        // Waits until the tab has finished sliding in, so that the taps that follow do not land on
        // moving tiles.
        ann.RunUntil(() => Cards.IsActive() && !Cards.IsTransitionInProgress());
    }

    /// <summary>
    /// Gives each card 60 damage on the server only. The client learns of it through the restart,
    /// which also leaves the Cards tab open again.
    /// </summary>
    void Injure(params int[] ids)
    {
        var report = new UpdateUserCardsDamageRequest();
        report.cardsDamage.AddRange(ids.Select(id => new UserCardDamage { cardId = id, damage = 60 }));
        ann.Ask<UpdateUserCardsDamageResponse>(report);
        Restart();
    }

    /// <summary>
    /// Lets running animations finish before measuring, then centres the tile and gives the new
    /// offset two frames to take effect. The card must have a tile.
    /// </summary>
    void ScrollTo(int id)
    {
        ann.Run(0.8f);
        Cards.scrollRect.Offset = Cards.scrollRect.OffsetToCentre(Cards.TileOf(id)!);
        ann.RunFrames(2);
    }

    void Tap(int id)
    {
        ScrollTo(id);
        ann.Click(Cards.TileOf(id)!.mainPanel);
    }

    /// <summary>
    /// The tap opens the card's menu, and the action is then found by the text on its button.
    /// </summary>
    void Choose(int id, string action)
    {
        Tap(id);
        ann.Click(action);
    }

    /// <summary>
    /// Asks the server anew on each call, so it shows what is really stored and not what the client
    /// believes. Single throws unless the player has exactly one such card.
    /// </summary>
    UserCard Booked(int id) => ann.Ask<GetUserCardsResponse>(new GetUserCardsRequest()).cards.Single(card => card.id == id);

    void AssertTilesMatchTheSquad()
    {
        var tiles = Cards.GetAll<CardButton>().ToList();
        // Deck tiles must match in order, since the slot matters. Owned tiles are compared by
        // sorted ids, since the bench may be sorted differently from the data.
        Assert.Equal(ann.Data.userDeckCards, tiles.Where(tile => tile.type == CardButton.CardButtonType.Deck).Select(tile => tile.uc));
        Assert.Equal(
            ann.Data.userFreeCards.Select(card => card.id).Order(),
            tiles.Where(tile => tile.type == CardButton.CardButtonType.Owned).Select(tile => tile.uc!.id).Order());
        // Every catalogue card from 1 to 32 has exactly one tile, whether owned or not. A card
        // with any other id in the squad would fail this check.
        Assert.Equal(Enumerable.Range(1, 32), tiles.Select(tile => tile.uc!.id).Order());
        // No tile may be left shifted or raised above the others, so animations must have ended
        // before this is called.
        Assert.All(tiles, tile => Assert.Equal((Vector2.Zero, null), (tile.mainPanel.Position, tile.Order)));
    }
}
