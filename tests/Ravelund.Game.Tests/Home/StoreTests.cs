namespace Ravelund.Game.Tests.Home;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// Ids from the package catalogue, which Tile compares with package.id.
    /// </summary>
    const int FreeCoins = 1;
    const int PocketOfCoins = 2;
    const int VaultOfCoins = 6;
    const int HandfulOfGems = 11;
    const int PouchOfGems = 12;
    const string Packages = "catalogues/Packages.xml";

    readonly TestWorld world = new();
    TestPlayer ann = null!;

    HomeStorePanel Store => ann.Get<HomeStorePanel>();
    string[] Unconfirmed => ann.Do(() => DataFolder.Current.List("StandInStore"));

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_daily_deals_pay_out_once_and_turn_over_at_midnight()
    {
        Start();
        ann.Screenshots("store-top");
        ann.Grant(gems: 100);
        var card = Tiles<StoreCardButton>()[1];
        Press(card.mainPanel);
        ann.Run(1);
        ann.Screenshot("store-card-popup");
        Confirm();
        ann.RunUntil(() => card.purchasedFlag);
        Assert.Equal(1, ann.Data.GetUserCard(card.cardInfo.cardId)!.amount);

        var locker = Tiles<StoreLockerButton>()[0];
        // On a locker tile the body opens a look at the contents and only the buy button leads to
        // the purchase, whereas a card tile's body leads to the purchase as well.
        Press(locker.mainPanel);
        ann.RunUntil(() => ann.Find<OpenLockerPopupDialog>() != null);
        ann.PressKey(Key.Escape);
        Press(locker.buyButton);
        ann.Run(1);
        ann.Screenshot("store-locker-popup");
        Confirm();
        ann.OpenAndCollect();
        ann.Screenshot("store-deals");
        ann.AssertAgreesWithServer();

        // Stops 20 s short of midnight: at 10:00:00 it advances 13:59:40. The restarted game must
        // log in and open the store within those 20 s to see the old deals still marked as bought.
        world.Clock.Advance(TimeSpan.FromDays(1) - world.Clock.GetUtcNow().TimeOfDay - TimeSpan.FromSeconds(20));
        Restart();
        Assert.Equal([false, true, false], Tiles<StoreCardButton>().Select(tile => tile.purchasedFlag));
        Assert.Equal([true, false, false], Tiles<StoreLockerButton>().Select(tile => tile.purchasedFlag));
        // A countdown of nearly a full day shows that midnight has passed and new deals are in
        // place, so nothing may be marked as bought any longer.
        ann.RunUntil(() => ann.Shows("Deal ends in 23h, 59m"));
        Assert.All(Tiles<StoreTile>(), tile => Assert.True(tile.buyButton.Interactable));
    }

    [Fact]
    public void The_countdown_stops_at_one_second_and_the_deals_turn_over_in_the_open_store()
    {
        Start();
        var before = Tiles<StoreCardButton>()[0];

        // Whole seconds and 0.7 more: the countdown then looks at the clock with 1.3 s left, and next with 0.3 s, which shows as 0.
        var toMidnight = TimeSpan.FromDays(1) - world.Clock.GetUtcNow().TimeOfDay;
        world.Clock.Advance(TimeSpan.FromSeconds(Math.Floor(toMidnight.TotalSeconds) - 3 + 0.7));
        HashSet<string> shown = [];
        DateTimeOffset? oneSecondShown = null;
        // The condition doubles as a sampler: each time it is asked it notes the countdown's text
        // and the first moment of 1s, and it ends when the old tile has been removed.
        ann.RunUntil(() =>
        {
            shown.Add(Store.cardsEndTimeText.Text);
            if (Store.cardsEndTimeText.Text.Contains(">1s<"))
                oneSecondShown ??= world.Clock.GetUtcNow();
            return !before.IsAlive;
        }, withinSeconds: 10);
        // The old tile must outlive the first sight of 1s by at least a second, so the last text
        // stays up instead of running on to 0.
        Assert.InRange(world.Clock.GetUtcNow() - oneSecondShown!.Value, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1.8));
        ann.RunUntil(() => Tiles<StoreCardButton>().Count == 3);
        Assert.DoesNotContain(shown, text => text.Contains(">0s<"));
        ann.RunUntil(() => ann.Shows("Deal ends in 23h, 59m"));
    }

    [Fact]
    public void A_card_tile_refuses_a_second_press_within_a_second_of_its_own_even_when_the_store_refused_the_first()
    {
        Start();
        var (first, second) = (Tiles<StoreCardButton>()[0], Tiles<StoreCardButton>()[1]);
        // Calls the handler directly and looks for the popup before any more time runs. It closes
        // the popup at once, so that the next call can find only its own.
        bool Opens(StoreCardButton tile)
        {
            ann.Do(tile.OnBuyButtonClicked);
            var popup = ann.Find<StoreItemPopupDialog>();
            ann.Do(() => popup?.CloseImmediately());
            ann.RunFrames();
            return popup != null;
        }

        // Counted from the first tile's press, the second tile is pressed at 0.5, 1.1 and 1.6 s.
        // The press at 0.5 falls within the store's second. The one at 1.1 is only 0.6 after the
        // tile's own refused press, so it fails too. The one at 1.6 is 1.1 after that press and
        // opens, which shows that the refusal at 1.1 did not start the wait again.
        ann.Run(1.1f);
        Assert.True(Opens(first));
        ann.Run(0.5f);
        Assert.False(Opens(second));
        ann.Run(0.6f);
        Assert.False(Opens(second));
        ann.Run(0.5f);
        Assert.True(Opens(second));
    }

    [Fact]
    public void A_refused_deal_is_not_marked_as_purchased()
    {
        Start();
        var card = Tiles<StoreCardButton>()[2];
        // Changes only the player's own copy of the balance, so the popup lets the purchase
        // through and the refusal comes from the server.
        ann.Data.hardCurrency = 1000;
        Press(card.buyButton);
        Confirm();
        ann.RunUntil(() => ann.Shows("Something went wrong"));
        // The gems must still be 1000: a refusal takes nothing and marks nothing.
        Assert.Equal((false, 1000), (card.purchasedFlag, ann.Data.hardCurrency));
        Assert.Null(ann.Data.GetUserCard(card.cardInfo.cardId));
    }

    [Fact]
    public void A_lost_fetch_of_the_deals_leaves_the_gems_and_coins_on_sale_and_the_next_visit_asks_again()
    {
        ann = world.AddPlayer("Anna");
        ann.WaitForHomeButtons();
        // Blocked before the tab is opened, so that the request for the deals is the one that gets
        // lost. OpenTab cannot be used here, as it waits for the daily cards.
        world.Server.Block(ann.Comm.userId);
        ann.Click("Store");
        ann.RunUntil(() => Tiles<StoreItemButton>().Count > 0 && !ann.Shows("Loading..."));
        ann.Run(1);
        ann.Screenshot("store-deals-lost");
        Assert.False(ann.Shows("Something went wrong"));
        Assert.Empty(Tiles<StoreCardButton>());
        Assert.True(ann.CanClick(Tile(HandfulOfGems).buyButton) && Tile(PocketOfCoins).IsLive);

        world.Server.Unblock(ann.Comm.userId);

        // A connection that the game opens in the moment the block is lifted can stay silent until its watchdog replaces it, 20 s on:
        // the next visit is to find a live one.
        ann.Run(21);
        ann.RunUntil(() => ann.Comm.IsReady(), withinSeconds: 60);
        ann.Click("Home");
        ann.WaitForHomeButtons();
        OpenTab();
        Assert.Equal(3, Tiles<StoreCardButton>().Count);
        // Single also guards against the second visit adding the gem packs again beside the first
        // ones.
        Assert.Single(Tiles<StoreItemButton>(), tile => tile.package.id == HandfulOfGems);
    }

    [Fact]
    public void The_last_gems_buy_coins_and_a_player_who_is_short_is_led_to_the_gems()
    {
        ann = world.AddPlayer("Anna");
        ann.Tap(ann.Home.topBar.coinsButton);
        ann.RunUntil(() => Tiles<StoreItemButton>().Count > 0);
        ann.Click(Tile(PocketOfCoins).buyButton);
        ann.Run(1);
        ann.Screenshot("store-coins-popup");
        Confirm();
        // The player starts with 500 coins and 20 gems, and the pocket brings 1000 coins for all
        // 20 gems. The balance of exactly zero is the edge case: the last gem can be spent.
        ann.RunUntil(() => ann.Data.softCurrency == 1500);
        ann.AssertAgreesWithServer();
        Assert.Equal(0, ann.Data.hardCurrency);
        ann.Run(1);
        ann.Screenshot("store-coins");

        // With no gems left, confirming leads to the offer of gems instead of a purchase.
        ann.Click(Tile(VaultOfCoins).buyButton);
        Confirm();
        ann.Click("Get Gems");
        ann.Run(3);
        ann.Screenshots("store-gems");
        Assert.All(
            Tiles<StoreItemButton>().Where(tile => tile.package.priceRealCurrency > 0), tile => Assert.True(ann.CanClick(tile.buyButton)));
    }

    /// <summary>
    /// A purchase under way keeps the connection through a pause. Cancelling and abandoning must
    /// each end that state, or the connection would still be ready after the paused frames.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pause_after_a_cancelled_payment_or_an_abandoned_video_lets_the_connection_go_at_once(bool video)
    {
        Start();
        if (video)
        {
            PlayVideo();
            ann.Click("Abandon");
        }
        else
        {
            Press(Tile(HandfulOfGems).buyButton);
            ann.Click("Cancel");
        }
        ann.Run(1);
        ann.Do(() => ann.Context.SetPaused(true));
        ann.RunFrames();
        Assert.False(ann.Comm.IsReady());
        ann.Do(() => ann.Context.SetPaused(false));
        ann.RunUntil(() => ann.Comm.IsReady(), withinSeconds: 30);
    }

    [Fact]
    public void A_product_for_money_is_found_by_its_exact_name()
    {
        ann = world.AddPlayer("Anna");
        var shop = ann.Do(IAPManager.GetInstance);
        // If the product is not found, the comparison is with an empty tuple, so the test fails
        // with a readable difference instead of a null reference.
        Assert.Equal(("ravelund.offer_champion", 15_000, 600), shop.getProduct("Champion Pack") is { } pack ? (pack.googleId, pack.coins, pack.gems) : default);
        Assert.Null(shop.getProduct("champion pack"));
    }

    [Fact]
    public void A_gem_pack_is_credited_in_silence_when_paid_for_and_not_when_cancelled()
    {
        Start();
        Press(Tile(HandfulOfGems).buyButton);
        ann.Run(1.5f);
        ann.Screenshot("store-stand-in");
        ann.Click("Cancel");
        // The same pack is bought again straight after the cancelled try, so a purchase left half
        // open would show here.
        Press(Tile(HandfulOfGems).buyButton);
        ann.Click("Pay");
        ann.Run(1);
        // 20 gems at the start and 80 from the pack: the cancelled try added nothing and the paid
        // one counted once.
        Assert.Equal(100, ann.Data.hardCurrency);
        Assert.DoesNotContain(ann.Audio.Played, voice => voice.Clip.Name == $"{SoundsManager.SoundType.PrizesCollected}");
        Assert.Empty(Unconfirmed);
        ann.AssertAgreesWithServer();
    }

    [Fact]
    public void The_offer_proposes_a_bigger_one_and_either_pays_out_locker_by_locker()
    {
        Start();
        Press(Tiles<StorePackageItem>()[0].buyButton);
        ann.Run(1.5f);
        ann.Screenshot("store-upsell");
        Assert.True(ann.Shows("Champion Pack") && ann.Shows("Three times the coins and gems"));
        ann.Click(ann.Get<StoreSecondaryPackageDialog>().toolTipButton);
        ann.Run(1);
        ann.Screenshot("store-upsell-contents");
        Assert.True(ann.Shows("* At least 1 Epic card\n") && ann.Shows("* At least 6 Epic cards"));
        // Closes the list of contents, so that the buy button below can be clicked.
        ann.PressKey(Key.Escape);

        ann.Click(ann.Get<StoreSecondaryPackageDialog>().buyButton);
        ann.Click("Pay");
        // The bigger pack holds two lockers, each opened by its own call, and the smaller one
        // bought later holds one.
        ann.OpenAndCollect();
        ann.OpenAndCollect();
        // 500 coins at the start and 15,000 from the pack make 15,500; anything above that came
        // out of the lockers.
        Assert.True(ann.Data.softCurrency > 15_500 && ann.Data.GetUserCard(21)?.amount >= 2);

        Press(Tiles<StorePackageItem>()[0].buyButton);
        ann.Click(ann.Get<StoreSecondaryPackageDialog>().buyParentPackageButton);
        // The sheet has to name the smaller pack, which proves that the second button does not buy
        // the one proposed.
        ann.RunUntil(() => ann.Find<StandInStoreSheet>()?.GetAll<Label>().Any(label => label.Text == "Kick-Off Pack") == true);
        ann.Click("Pay");
        ann.OpenAndCollect();

        var seen = Holdings();
        // Equal holdings after a new login show that the server recorded what the player saw.
        Restart();
        Assert.Equal(seen, Holdings());
    }

    [Fact]
    public void An_upsell_whose_picture_does_not_come_opens_after_three_seconds_without_its_title_and_description()
    {
        world.StopServer();
        // Swaps the picture's name in the catalogue for another, so the upsell has to wait for a
        // picture from the server.
        world.StartServer(HomePlay.Rewrite(Packages, "offer_champion", "offer_afar"));
        Start();

        // A picture server that takes the call and never answers.
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        // Port 0 lets the system choose a free port, so the number can be read only once the
        // listener has started.
        ann.Do(() => ann.Comm.assetsDomain = $"http://127.0.0.1:{((System.Net.IPEndPoint)silent.LocalEndpoint).Port}/");
        ann.Run(1.1f);
        // Clicked directly, because Press would run another half second after the click and spoil
        // the measurement.
        ann.Click(Tiles<StorePackageItem>()[0].buyButton);
        ann.RunUntil(() => ann.Find<StoreSecondaryPackageDialog>() != null);
        var (upsell, asked) = (ann.Get<StoreSecondaryPackageDialog>(), ann.Do(() => Time.Now));
        // The dialog exists from the start but its content stays at scale 0 until the picture
        // arrives or the wait ends. The range checked next allows a frame or so around three
        // seconds.
        ann.RunUntil(() => ((Widget)upsell.buyButton.Parent!).Scale > 0);
        Assert.InRange(ann.Do(() => Time.Now) - asked, 2.99f, 3.02f);

        ann.Run(1);
        ann.Screenshot("store-upsell-without-picture");
        Assert.True(ann.CanClick(ann.Get<StoreSecondaryPackageDialog>().buyButton));
        Assert.False(ann.Shows("Champion Pack") || ann.Shows("Three times the coins and gems"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_killed_between_payment_and_reply_is_credited_exactly_once(bool serverHeard)
    {
        Start();
        Press(Tiles<StorePackageItem>()[0].buyButton);
        ann.Click(ann.Get<StoreSecondaryPackageDialog>().buyParentPackageButton);
        ann.Run(1.5f);
        // The handler is called directly, so that no frame runs and no report goes out unless the
        // test steps one itself.
        ann.Find<StandInStoreSheet>()!.OnOkButtonClicked();
        if (serverHeard)
        {
            // One frame sends the report; the game never runs another, in which it would read the reply.
            ann.Step();
            // Waits in real time for the server to work, without running a frame of the game.
            Assert.True(SpinWait.SpinUntil(() => ann.Account.Gems > 20, TimeSpan.FromSeconds(30)));
        }
        Assert.Equal((20, 1), (ann.Data.hardCurrency, Unconfirmed.Length));

        ann = world.Restart(ann);
        ann.RunUntil(() => Unconfirmed.Length == 0);
        if (!serverHeard)
            ann.OpenAndCollect();
        // 20 gems at the start and 200 from the pack make 220, and the locker may add a few. A
        // second credit would bring at least 420.
        Assert.InRange(ann.Data.hardCurrency, 220, 230);
        ann.AssertAgreesWithServer();
    }

    [Fact]
    public void Payments_made_while_the_connection_is_down_are_all_reported_when_it_is_back()
    {
        Start();
        Press(Tile(HandfulOfGems).buyButton);
        ann.Run(1.5f);
        // Bought through the manager, since the first sheet is still open over the store. Both
        // payments are then pending at once.
        ann.Do(() => IAPManager.GetInstance().BuyPackage(Tile(PouchOfGems).package));
        ann.Run(1);

        world.CutConnection(ann);
        // The sheets are copied to a list first, because paying may take a sheet out of the tree
        // being walked.
        foreach (var sheet in ann.Do(() => Scene.Root.GetAll<StandInStoreSheet>().ToList()))
            sheet.OnOkButtonClicked();
        Assert.Equal(2, Unconfirmed.Length);
        ann.RunUntil(() => Unconfirmed.Length == 0);
        Assert.Equal(20 + 80 + 260, ann.Data.hardCurrency);
        ann.AssertAgreesWithServer();
    }

    // A pause with no purchase under way drops the connection at once, and the server comes back without the session, on which the
    // report of the payment just made is lost. The report sent once the game has logged in again goes through.
    [Fact]
    public void A_report_lost_as_its_payment_comes_in_says_so_and_its_second_sending_credits_it_without_a_word()
    {
        Start();
        Press(Tile(HandfulOfGems).buyButton);
        ann.Run(1.5f);
        var sheet = ann.Find<StandInStoreSheet>()!;
        // Payment and pause happen in one call, so no frame comes between them in which the report
        // could get through.
        ann.Do(() =>
        {
            sheet.OnOkButtonClicked();
            ann.Context.SetPaused(true);
        });
        ann.RunFrames();
        world.StopServer();
        world.StartServer();
        ann.Do(() => ann.Context.SetPaused(false));
        ann.RunUntil(() => ann.Shows("Something went wrong"));
        Assert.Equal(20, ann.Data.hardCurrency);
        ann.Click("OK");

        // The list empties only when the second report has been accepted. That one must show no
        // message, as the player has already been told of the failure.
        ann.RunUntil(() => Unconfirmed.Length == 0, withinSeconds: 40);
        ann.Run(1);
        Assert.False(ann.Shows("Something went wrong"));
        Assert.Equal(100, ann.Data.hardCurrency);
        ann.AssertAgreesWithServer();
    }

    /// <summary>
    /// The first case is a product that is not sold with a receipt in good form, the second a real
    /// gem pack with a receipt that cannot be read.
    /// </summary>
    [Theory]
    [InlineData("99", """{"Payload":""}""")]
    [InlineData("11", "smudged")]
    public void A_payment_that_makes_no_sense_is_left_with_the_store(string productId, string receipt)
    {
        var payment = System.Text.Json.JsonSerializer.Serialize(new Purchase(productId, "7", receipt, 1, "USD"));
        ann = world.AddPlayer("Anna");
        ann.Do(() => DataFolder.Current.Write("StandInStore/7.json", payment));
        // A torn record lies beside the payment, and reading it must not keep the payment from
        // being handled.
        ann.Do(() => DataFolder.Current.Write("StandInStore/8.json", "{ torn"));
        ann = world.Restart(ann);
        ann.RunUntil(() => ann.Shows("Something went wrong"));
        // The payment stays on record and brings no gems, so it is neither lost nor credited
        // wrongly.
        Assert.Contains("7.json", Unconfirmed);
        Assert.Equal(20, ann.Data.hardCurrency);
    }

    [Fact]
    public void A_video_pays_when_it_has_been_watched_and_closed_and_is_not_offered_to_the_rich()
    {
        Start();
        PlayVideo();
        ann.Run(2);
        ann.Screenshot("store-video");
        ann.Click("Abandon");
        // Together with the 2 s above this is longer than a reward could take to show, and the
        // account still holds the 500 coins of the start.
        ann.Run(6);
        Assert.Equal(500, ann.Account.Coins);

        PlayVideo();
        ann.RunUntil(() => ann.Account.Coins == 700);
        ann.Run(1);
        // The server has added its 200 while the player's own balance still reads 500; the coins
        // are shown only once the video is closed.
        Assert.Equal(500, ann.Data.softCurrency);
        ann.Click("Close");
        ann.Run(1);
        ann.AssertAgreesWithServer();

        ann.Grant(coins: 10_000);
        Assert.False(Tile(FreeCoins).buyButton.Interactable);
    }

    // Coins on their way hold the offer back, and the coins' own landing settles the button then, not the player's return to the tab.
    [Fact]
    public void The_free_coins_button_stays_on_the_home_tab_on_a_return_while_coins_on_their_way_hold_the_video_back()
    {
        ann = world.AddPlayer("Anna");
        ann.WaitForHomeButtons();
        Assert.True(ann.Tab.promoButtonLeft.Active);
        ann.Do(() => SystemManager.GetInstance().SetPendingSoftCurrency(10_000));

        ann.Tap(ann.Home.navBarToggles[(int)HomeDialog.PanelsEnum.Cards]);
        ann.Tap(ann.Home.navBarToggles[(int)HomeDialog.PanelsEnum.Home]);
        ann.Run(1);
        Assert.True(ann.Tab.promoButtonLeft.Active);
    }

    [Fact]
    public void A_video_whose_reward_is_lost_with_the_connection_says_so()
    {
        Start();
        PlayVideo();
        ann.Run(5.5f);
        // Blocked before the connection is cut, so the game cannot reconnect and collect the
        // reward after all.
        world.Server.Block(ann.Comm.userId);
        world.CutConnection(ann);
        ann.RunUntil(() => ann.Shows("Something went wrong"));
    }

    [Fact]
    public void Offers_turn_by_arrow_and_by_swipe_and_leave_when_they_end_and_packages_that_ended_since_the_login_are_not_sold()
    {
        var now = world.Clock.GetUtcNow().ToUnixTimeSeconds();
        string Offer(int id, long start, long end) => $"""
            <Package id="{id}" packageType="GAME_PACKAGE" iconAssetName="gems3" name="Offer {id}" desc="" priceSoftCurrency="0"
              priceHardCurrency="0" priceRealCurrency="199" packageSoftCurrency="0" packageHardCurrency="300" bannerText=""
              appleId="o{id}" googleId="o{id}" startTime="{start}" endTime="{end}" parentPackageId="0" enabled="1">
              <Locker type="LOCKER_TYPE_SILVER" amount="2"/>
            </Package>
            """;
        string GemsUntil(long end) => $"""
            <Package id="17" packageType="GAME_PACKAGE_HARD_CURRENCY" iconAssetName="gems1" name="Last Gems" desc="" priceSoftCurrency="0"
              priceHardCurrency="0" priceRealCurrency="99" packageSoftCurrency="0" packageHardCurrency="90" bannerText=""
              appleId="g17" googleId="g17" startTime="0" endTime="{end}" parentPackageId="0" enabled="1"/>
            """;
        world.StopServer();
        // Offer 30 has just ended and 31 has not begun, so neither is shown. Offer 32 has no end,
        // as 0 means no limit, and 33 ends in 20 s. With the pack already in the catalogue that
        // makes three pages. The gems for sale until 3 s from now are still valid at login but not
        // when the store is built, at least 8 s later.
        world.StartServer(HomePlay.Rewrite(
            Packages, "</Packages>", $"{Offer(30, 0, now)}{Offer(31, now + 99, 0)}{Offer(32, now, 0)}{Offer(33, 0, now + 20)}{GemsUntil(now + 3)}</Packages>"));

        // The store is first built some seconds after the login, and counts down from the server's time then, and sells by it.
        ann = world.AddPlayer("Anna");
        ann.WaitForHomeButtons();
        ann.Run(8);
        OpenTab();
        var secondsLeft = now + 20 - world.Clock.GetUtcNow().ToUnixTimeSeconds();
        Assert.True(ann.Shows("Offer 1/3"));
        Assert.DoesNotContain(Tiles<StoreItemButton>(), tile => tile.package.id == 17);
        Assert.False(Store.packagesPanel.leftButton.Active);

        ann.Click(Store.packagesPanel.rightButton);
        ann.Run(1);
        Assert.True(ann.Shows("Offer 2/3"));
        var page = Store.packagesPanel.CanvasBounds.Centre;
        ann.Drag(page + new Vector2(250, 0), page - new Vector2(200, 0));
        ann.Run(1);
        ann.Screenshot("store-offers");
        Assert.True(ann.Shows("Offer 3/3"));
        // Written as the page was built, a moment before the tab had opened.
        Assert.Contains(Enumerable.Range(0, 4), early => ann.Shows($"Offer ends in {secondsLeft + early}s"));

        // When offer 33 ends while its page is open, the page goes and the strip falls back to the
        // second of two, which must be ready to buy from.
        ann.RunUntil(() => ann.Shows("Offer 2/2"));
        ann.Run(1);
        Assert.True(ann.CanClick(Tiles<StorePackageItem>()[1].buyButton));
    }

    void Start()
    {
        ann = world.AddPlayer("Anna");
        OpenTab();
    }

    void Restart()
    {
        ann = world.Restart(ann);
        OpenTab();
    }

    /// <summary>
    /// Waits for the daily cards, so it returns only once the deals have arrived, and it would time
    /// out if their fetch were lost.
    /// </summary>
    void OpenTab()
    {
        ann.WaitForHomeButtons();
        ann.Click("Store");
        ann.RunUntil(() => ann.Shows("Daily Cards"));
        ann.Run(0.6f);
    }

    List<T> Tiles<T>() where T : Widget => [.. Store.GetAll<T>()];

    /// <summary>
    /// Throws when the package has no tile or more than one.
    /// </summary>
    StoreItemButton Tile(int packageId) => Tiles<StoreItemButton>().Single(tile => tile.package.id == packageId);

    /// <summary>
    /// The first wait outlasts the second in which a tile refuses another press. The part is then
    /// scrolled to the centre so that the click can reach it, and the last wait gives the popup
    /// time to open.
    /// </summary>
    void Press(Widget part)
    {
        ann.Run(1.1f);
        Store.scrollRect.Offset = Store.scrollRect.OffsetToCentre(part);
        ann.Click(part);
        ann.Run(0.5f);
    }

    void Confirm()
    {
        ann.RunUntil(() => ann.Find<StoreItemPopupDialog>() != null);
        ann.Click(ann.Get<StoreItemPopupDialog>().buyButton);
    }

    /// <summary>
    /// A video goes through the same popup as a purchase, so it is confirmed before it plays.
    /// </summary>
    void PlayVideo()
    {
        Press(Tile(FreeCoins).buyButton);
        Confirm();
        ann.RunUntil(() => ann.Find<StandInVideo>() != null);
    }

    /// <summary>
    /// Cards are sorted by id, so two holdings compare equal whatever order the dictionary yields
    /// them in.
    /// </summary>
    string Holdings() => $"{ann.Data.softCurrency} {ann.Data.hardCurrency} {ann.Data.xp} "
        + string.Join(' ', ann.Data.userCards.Values.Select(card => (card.id, card.amount)).Order());
}
