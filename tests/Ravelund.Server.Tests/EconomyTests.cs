/*
 * Checks what players gain and pay outside the shots of a match: lockers, healing, packages, paid
 * orders, daily deals, levels and achievements. Each test starts a TestServer, registers new
 * players and sends requests through them; Ask yields the response and Try just its error. The
 * answers are then compared with the stored account that AccountOf reads. Expected sums rest on a
 * new player's 500 coins and 20 gems, which Fund and the rewards then change. Steps within a test
 * build on one another, with Wait letting the timers run, so their order matters.
 */
using Ravelund.Server.Tests.Support;

namespace Ravelund.Server.Tests;

public sealed class EconomyTests
{
    const int FourHours = 4 * 60 * 60;

    /// <summary>
    /// With gems left at 0 the request starts the locker's timer; any other figure is an offer to
    /// pay for opening it at once, which the server compares with its own price.
    /// </summary>
    static UnlockUserLockerRequest Unlock(UserLockerInfo locker, int gems = 0) =>
        new() { lockerId = locker.lockerId, lockerType = locker.lockerType, unlockWithGems = gems };

    static OpenUserLockerRequest Open(UserLockerInfo locker) => new() { lockerId = locker.lockerId, lockerType = locker.lockerType };

    /// <summary>
    /// Names a type and no locker id, which is how the free and pin lockers are opened: they take
    /// no slot in the player's list.
    /// </summary>
    static OpenUserLockerRequest Open(LockerTypeEnum type) => new() { lockerType = type };

    /// <summary>
    /// A locker goes from waiting to timed to opened, and each step is tried too early or twice as
    /// well as at its proper time. The final comparison covers the whole account, so a reward paid
    /// twice or a locker left in its slot would show.
    /// </summary>
    [Fact]
    public async Task Lockers_fill_four_slots_run_one_timer_and_pay_once_what_they_show()
    {
        await using var test = await TestServer.Start();
        var ann = await test.Register("Ann");
        var (first, second) = (await ann.EarnLocker(), await ann.EarnLocker());
        await ann.EarnLocker();
        await ann.EarnLocker();
        // The offline game comes just before the fifth claim, and the error expected from that
        // claim is the one for full slots.
        await ann.Ask<OfflineGameEndedResponse>(new OfflineGameEndedRequest { softCurrencyToAdd = -100 });
        Assert.Equal(OP_ERROR_NO_MORE_LOCKERS_SPACE, (await ann.ClaimLocker()).error);

        // Negative seconds mean that the timer has not been started, which is different from a
        // timer that has run out.
        Assert.True(first.secondsRemains < 0);
        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<OpenUserLockerResponse>(Open(first)));
        Assert.Equal(OP_ERROR_NONE, await ann.Try<UnlockUserLockerResponse>(Unlock(first)));
        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<UnlockUserLockerResponse>(Unlock(second)));
        test.Wait(first.secondsToOpen - 10);
        Assert.Equal(10, (await ann.Data()).userLockers!.lockers[0].secondsRemains);
        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<OpenUserLockerResponse>(Open(first)));

        // Of the 10 seconds left, 8 pass, so the locker is opened with 2 still to go: the server
        // allows a small lead. The attempt with 10 left was refused, so the allowance lies
        // somewhere between.
        test.Wait(8);
        var before = test.AccountOf(ann);
        var opened = await ann.Ask<OpenUserLockerResponse>(Open(first));
        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<OpenUserLockerResponse>(Open(first)));
        Assert.Equal(first.minCardsCount, opened.cards.Sum(stack => stack.amount));
        // A new player owns 9 card copies, so the total must be those 9 plus what this one locker
        // showed.
        Assert.Equal(9 + first.minCardsCount, (await ann.Data()).userCards!.cards.Sum(card => card.amount));
        var paid = before with { Coins = before.Coins + opened.coins, Gems = before.Gems + opened.gems, Xp = opened.xp, Lockers = 3 };
        Assert.Equal(paid, test.AccountOf(ann));
    }

    /// <summary>
    /// The price falls with the time left, and an offer must match it at that moment. Refused
    /// offers must cost nothing, which the closing balance of 200 less half the price proves.
    /// </summary>
    [Fact]
    public async Task Opening_at_once_costs_gems_in_proportion_to_the_time_left()
    {
        await using var test = await TestServer.Start();
        var ann = await test.Register("Ann");
        var locker = await ann.EarnLocker();
        // A price of 4 or more keeps the offers below distinct: for 4, half is 2 and half - 1 is
        // 1. With a price of 2, half - 1 would be 0, which is no offer at all but a request for
        // the timer.
        while (locker.gemsPriceToOpen < 4)
            locker = await ann.EarnLocker();
        // Rounds up, as the server does: a price of 5 gives 3 at half time.
        var half = (locker.gemsPriceToOpen + 1) / 2;
        // Takes away the 20 gems a new player has, so that the first offer fails for want of gems
        // although it names the right price.
        await ann.Fund(gems: -20);

        Assert.Equal(OP_ERROR_NOT_ENOUGH_GEMS, await ann.Try<UnlockUserLockerResponse>(Unlock(locker, locker.gemsPriceToOpen)));
        await ann.Fund(gems: 200);
        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<UnlockUserLockerResponse>(Unlock(locker, half)));
        await ann.Ask<UnlockUserLockerResponse>(Unlock(locker));
        test.Wait(locker.secondsToOpen / 2);
        // One gem too few, a negative sum and far too much. 199 is still within her 200 gems, so
        // it is refused for being the wrong price and not for lack of funds.
        foreach (var madeUp in (int[])[half - 1, -5, 199])
            Assert.NotEqual(OP_ERROR_NONE, await ann.Try<UnlockUserLockerResponse>(Unlock(locker, madeUp)));
        Assert.Equal(OP_ERROR_NONE, await ann.Try<UnlockUserLockerResponse>(Unlock(locker, half)));
        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<UnlockUserLockerResponse>(Unlock(locker, half)));

        Assert.Equal(200 - half, test.AccountOf(ann).Gems);
        Assert.Equal(OP_ERROR_NONE, await ann.Try<OpenUserLockerResponse>(Open(locker)));
    }

    /// <summary>
    /// Covers the two kinds opened by type alone: one earned by waiting, the other by playing.
    /// </summary>
    [Fact]
    public async Task Free_lockers_carry_time_over_and_the_pin_locker_takes_eight_games()
    {
        await using var test = await TestServer.Start();
        var ann = await test.Register("Ann");
        async Task<bool> Opens(LockerTypeEnum type) => await ann.Try<OpenUserLockerResponse>(Open(type)) == OP_ERROR_NONE;

        Assert.Equal((true, false), (await Opens(LOCKER_TYPE_FREE), await Opens(LOCKER_TYPE_FREE)));
        // Ten hours hold two whole intervals of four and a half one. Two lockers open, the third
        // is refused, and the remaining two hours must still count towards the next, as the login
        // then reports 7200 seconds.
        test.Wait(2.5 * FourHours);
        Assert.Equal((true, true, false), (await Opens(LOCKER_TYPE_FREE), await Opens(LOCKER_TYPE_FREE), await Opens(LOCKER_TYPE_FREE)));
        Assert.InRange((await ann.LogIn()).secondsFromLastFreeLocker, FourHours / 2, FourHours / 2 + 1);

        // A win of 101 is refused and must not count as a game. If it did, the pin locker would
        // open after seven more and the last check inside the loop would fail.
        Assert.False((await ann.Ask<OfflineGameEndedResponse>(new OfflineGameEndedRequest { softCurrencyToAdd = 101 })).success);
        for (var games = 0; games < 8; games++)
        {
            Assert.False(await Opens(LOCKER_TYPE_PIN));
            await ann.Ask<OfflineGameEndedResponse>(new OfflineGameEndedRequest { softCurrencyToAdd = -100 });
        }
        // The operands run from left to right, so the second attempt at the pin locker meets a
        // counter already used up by the first.
        Assert.Equal((true, false, false), (await Opens(LOCKER_TYPE_PIN), await Opens(LOCKER_TYPE_PIN), await Opens(LOCKER_TYPE_EPIC)));
    }

    /// <summary>
    /// Five cards are hurt alike, so that one heals by time, one by gems, and the fifth finds no
    /// room among the four that may heal together.
    /// </summary>
    [Fact]
    public async Task An_injury_stays_until_it_is_healed_by_time_or_gems()
    {
        await using var test = await TestServer.Start();
        var ann = await test.Register("Ann");
        // Single makes the test fail if the player lacks the card or holds two entries for it.
        async Task<(int, int)> Card(int id) =>
            (await ann.Data()).userCards!.cards.Where(card => card.id == id).Select(card => (card.damage, card.secondsToFix)).Single();
        var report = new UpdateUserCardsDamageRequest();
        report.cardsDamage.AddRange(Enumerable.Range(1, 5).Select(id => new UserCardDamage { cardId = id, damage = 60 }));

        await ann.Ask<UpdateUserCardsDamageResponse>(report);
        // The same report again leaves the damage at 60 and does not add up to 120. The -1 beside
        // it means that healing has not been asked for.
        await ann.Ask<UpdateUserCardsDamageResponse>(report);
        Assert.Equal((60, -1), await Card(1));

        for (var id = 1; id <= 4; id++)
            Assert.Equal(60, (await ann.Ask<FixUserCardResponse>(new FixUserCardRequest { cardId = id })).secondsToFix);
        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<FixUserCardResponse>(new FixUserCardRequest { cardId = 5 }));
        // One gem is refused while 60 seconds remain and accepted at 30, so the price follows the
        // time left.
        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<FixUserCardResponse>(new FixUserCardRequest { cardId = 2, fixWithGems = 1 }));
        test.Wait(30);
        Assert.Equal(OP_ERROR_NONE, await ann.Try<FixUserCardResponse>(new FixUserCardRequest { cardId = 2, fixWithGems = 1 }));
        // Card 1 is halfway through its time but keeps its full damage of 60: healing takes effect
        // at the end, not bit by bit. The one gem for card 2 leaves 19 of 20.
        Assert.Equal(((60, 30), (0, 0), 19), (await Card(1), await Card(2), test.AccountOf(ann).Gems));

        test.Wait(30);
        // Card 5 was never accepted for healing, so the minute that cured card 1 did nothing for
        // it.
        Assert.Equal(((0, 0), (60, -1)), (await Card(1), await Card(5)));
    }

    /// <summary>
    /// The order supplies the card copies that the upgrade needs, which is why the two are tested
    /// together. The upgrade is tried with too few copies, at a wrong price and at too low a player
    /// level before it succeeds.
    /// </summary>
    [Fact]
    public async Task A_paid_order_is_credited_once_and_its_copies_upgrade_a_card_below_the_players_level_for_coins_only()
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = (await test.Register("Ann"), await test.Register("Bob"));
        static InAppPurchaseRequest Order(string store, int product) => new()
        {
            packageId = 22,
            orderId = "order-1",
            receiptData = $$"""{ "store": "{{store}}", "orderId": "order-1", "productId": "{{product}}" }""",
        };
        static UpgradeUserCardRequest Upgrade(int card, int price) => new() { cardId = card, cardLevel = 1, softCurrencyPrice = price };

        // A store that is not accepted, a product that does not belong to the package, and no
        // receipt. None may use up order-1, since the genuine order that follows has the same id.
        foreach (var forged in (InAppPurchaseRequest[])[Order("Elsewhere", 22), Order("StandIn", 11), new() { packageId = 22 }])
            Assert.Equal(OP_ERROR_UNAUTHORIZED, await ann.Try<InAppPurchaseResponse>(forged));
        var grant = (await ann.Ask<InAppPurchaseResponse>(Order("StandIn", 22))).purchasePackageResponse!;
        Assert.True((await ann.Ask<InAppPurchaseResponse>(Order("StandIn", 22))).alreadyCollected);
        // The order was sent twice, yet the package and its lockers are counted once here.
        var coins = 500 + grant.packageSoftCurrency + grant.lockers.Sum(locker => locker.coins);
        Assert.Equal(coins, test.AccountOf(ann).Coins);
        Assert.InRange(grant.lockers[1].cards.Where(stack => stack.id >= 21).Sum(stack => stack.amount), 6, 12);

        var copies = (await ann.Data()).userCards!.cards.Single(card => card.id == 21).amount;
        var single = (await ann.Data()).userCards!.cards.First(card => card is { id: <= 9, amount: 1 }).id;
        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<UpgradeUserCardResponse>(Upgrade(single, 100)));
        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<UpgradeUserCardResponse>(Upgrade(21, 1)));
        // Price and copies are right this time. A level 1 card has to be below the player's level,
        // and Ann is still at level 1.
        Assert.Equal(OP_ERROR_INVALID_OPERATION, await ann.Try<UpgradeUserCardResponse>(Upgrade(21, 600)));
        Assert.Equal(coins, test.AccountOf(ann).Coins);

        await ann.Beat(bob, xp: 200);
        Assert.Equal(OP_ERROR_NONE, await ann.Try<UserLevelUpResponse>(new UserLevelUpRequest { newLevel = 2, xp = 200 }));
        // The won match and the new level have both paid coins, so the balance is read afresh
        // before the upgrade.
        coins = test.AccountOf(ann).Coins;
        Assert.Equal(2, (await ann.Ask<UpgradeUserCardResponse>(Upgrade(21, 600))).newLevelId);
        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<UpgradeUserCardResponse>(Upgrade(21, 600)));
        // The copies are a condition and not a payment: their number is the same as before the
        // upgrade.
        Assert.Equal(copies, (await ann.Data()).userCards!.cards.Single(card => card.id == 21).amount);
        Assert.Equal(coins - 600, test.AccountOf(ann).Coins);
    }

    /// <summary>
    /// The closing balance accounts for each step: 500 coins at the start, 1000 from package 2 and
    /// 200 from the video give 1700, and the 20 gems are spent. A refused purchase that still
    /// charged or paid would upset it.
    /// </summary>
    [Fact]
    public async Task Packages_sell_only_at_their_own_price_and_only_the_video_package_is_free()
    {
        await using var test = await TestServer.Start();
        var ann = await test.Register("Ann");
        Task<OperationErrorEnum> Buy(int id, int gems) =>
            ann.Try<PurchasePackageResponse>(new PurchasePackageRequest { packageId = id, hardCurrency = gems });

        // Package 2 is refused here for 1 gem and sold below for 20. Package 1 cannot be bought
        // for nothing; it is paid out through AdViewedRequest.
        foreach (var (id, gems) in ((int, int)[])[(2, 1), (1, 0), (11, 0), (3, 90), (99, 0)])
            Assert.NotEqual(OP_ERROR_NONE, await Buy(id, gems));
        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<AdViewedResponse>(new AdViewedRequest { packageId = 6 }));
        Assert.Equal(OP_ERROR_NONE, await Buy(2, 20));
        Assert.Equal(200, (await ann.Ask<AdViewedResponse>(new AdViewedRequest { packageId = 1 })).rewardSoftCurrency);

        var balance = await ann.Ask<ResyncUserBalanaceResponse>(new ResyncUserBalanaceRequest());
        Assert.Equal((1700, 0), (balance.softCurrency, balance.hardCurrency));
    }

    [Fact]
    public async Task Each_deal_sells_once_a_day()
    {
        await using var test = await TestServer.Start();
        var ann = await test.Register("Ann");
        await ann.Fund(gems: 980);
        var deals = await ann.Ask<GetDailyDealsResponse>(new GetDailyDealsRequest());
        var (card, locker) = (deals.cards[1], deals.lockers[0]);
        var buyCard = new PurchaseDailyCardRequest { cardId = card.cardId, priceHardCurrency = card.priceHardCurrency };
        var buyLocker = new PurchaseDailyLockerRequest { lockerType = locker.lockerType, priceHardCurrency = locker.priceHardCurrency };

        // Leaves out the price, so it stands at 0 and does not match the offer.
        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<PurchaseDailyCardResponse>(new PurchaseDailyCardRequest { cardId = card.cardId }));
        Assert.Equal(card.cardId, (await ann.Ask<PurchaseDailyCardResponse>(buyCard)).card!.id);
        var opened = (await ann.Ask<PurchaseDailyLockerResponse>(buyLocker)).locker!;
        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<PurchaseDailyCardResponse>(buyCard));
        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<PurchaseDailyLockerResponse>(buyLocker));
        // 980 gems on top of the first 20 make 1000. The bought locker is opened on the spot and
        // may hold gems itself, hence the addition.
        Assert.Equal(1000 - card.priceHardCurrency - locker.priceHardCurrency + opened.gems, test.AccountOf(ann).Gems);

        // Stops one second short of the change to show that the purchases are remembered until
        // then; one more second brings three new cards, empty lists and a full day of 86,400
        // seconds.
        test.Wait(deals.secondsToNextDeal - 1);
        var late = await ann.Ask<GetDailyDealsResponse>(new GetDailyDealsRequest());
        Assert.True(late is { secondsToNextDeal: 1, purchasedCardsIds.Count: 1, purchasedLockersTypes.Count: 1 });
        test.Wait(1);
        var next = await ann.Ask<GetDailyDealsResponse>(new GetDailyDealsRequest());
        Assert.True(next is { secondsToNextDeal: 86_400, cards.Count: 3, purchasedCardsIds: [], purchasedLockersTypes: [] });
    }

    /// <summary>
    /// Three lockers leave one free slot: the prize of level 2 takes it and that of level 3 must go
    /// to the inbox.
    /// </summary>
    [Fact]
    public async Task A_level_pays_once_and_its_locker_waits_in_the_inbox_when_the_slots_are_full()
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = (await test.Register("Ann"), await test.Register("Bob"));
        // Claims 9000 xp each time, although the match brought 400. The server goes by its own
        // figure, so level 4 is refused and the answer states 400.
        Task<UserLevelUpResponse> Claim(int level) => ann.Ask<UserLevelUpResponse>(new UserLevelUpRequest { newLevel = level, xp = 9000 });
        await ann.Beat(bob, xp: 400);
        for (var slots = 0; slots < 3; slots++)
            await ann.EarnLocker();
        var before = test.AccountOf(ann);

        var (second, repeated, third, early) = (await Claim(2), await Claim(2), await Claim(3), await Claim(4));

        Assert.True(second is { error: OP_ERROR_NONE, newLevel: 2, lockers.Count: 1, notification: null });
        // Each refusal corrects what the player had wrong: the level when it was already reached,
        // the xp when there is too little. The other figures stay 0.
        Assert.True(repeated is { error: not OP_ERROR_NONE, updatedCurrentLevel: 2, updatedLevelMaxXp: 0 });
        Assert.True(third is { error: OP_ERROR_NONE, lockers: [], notification.rewardLockersCount: 1 });
        Assert.True(early is { error: not OP_ERROR_NONE, updatedCurrentXp: 400, updatedCurrentLevel: 0, updatedLevelMaxXp: 0 });
        // Only the coins of level 2 have arrived. Those of level 3 wait in the notification along
        // with the locker.
        Assert.Equal(before.Coins + second.rewardSoftCurrency, test.AccountOf(ann).Coins);
        Assert.Equal(third.rewardSoftCurrency, third.notification.rewardSoftCurrency);

        var inbox = (await ann.Ask<GetUserNotificationsResponse>(new GetUserNotificationsRequest())).notifications;
        Task<OperationErrorEnum> Collect(UserNotificationInfo entry, bool discard = false) => ann.Try<CollectUserNotificationResponse>(
            new CollectUserNotificationRequest
            {
                notificationType = entry.notificationType,
                notificationId = entry.id,
                discardLockers = discard,
            });
        Assert.Equal(third.notification.id, inbox[0].id);
        Assert.Equal(OP_ERROR_NO_MORE_LOCKERS_SPACE, await Collect(inbox[0]));
        Assert.Equal(OP_ERROR_NONE, await Collect(inbox[0], discard: true));
        // Read again because the discarded entry has just paid its coins.
        before = test.AccountOf(ann);
        // The slots are still full, but this entry is accepted without discarding anything.
        Assert.Equal(OP_ERROR_NONE, await Collect(inbox[1]));
        Assert.NotEqual(OP_ERROR_NONE, await Collect(inbox[1]));
        var (coins, gems) = (before.Coins + inbox[1].rewardSoftCurrency, before.Gems + inbox[1].rewardHardCurrency);
        Assert.Equal(before with { Coins = coins, Gems = gems, Lockers = 4 }, test.AccountOf(ann));
        Assert.Empty((await ann.Ask<GetUserNotificationsResponse>(new GetUserNotificationsRequest())).notifications);
    }

    /// <summary>
    /// The server accepts a collection it has no progress for, so the later report must neither
    /// undo it nor make it payable again.
    /// </summary>
    [Fact]
    public async Task An_achievement_pays_once_even_when_collected_before_its_report()
    {
        await using var test = await TestServer.Start();
        var ann = await test.Register("Ann");
        var collect = new CollectUserAchievementRequest { achievementId = 1 };
        var report = new UpdateUserAchievementsRequest();
        report.achievements.AddRange([new() { id = 1, progress = 4 }, new() { id = 3, progress = 2 }]);

        var reward = (await ann.Ask<CollectUserAchievementResponse>(collect)).hardCurrency;
        await ann.Ask<UpdateUserAchievementsResponse>(report);
        await ann.Ask<UpdateUserAchievementsResponse>(report);

        Assert.NotEqual(OP_ERROR_NONE, await ann.Try<CollectUserAchievementResponse>(collect));
        Assert.Equal((3, 23), (reward, test.AccountOf(ann).Gems));
        var stored = (await ann.Ask<GetUserAchievementsResponse>(new GetUserAchievementsRequest())).achievements;
        // Collecting set achievement 1 to 10, and the reported 4 does not lower it. Achievement 3
        // was reported twice as 2 and stays 2, so progress is a total and not an increment.
        Assert.Equal([(1, 10, true), (3, 2, false)], stored.Select(progress => (progress.id, progress.progress, progress.collected)));

        // After the reset the same collection is accepted again, without a new report.
        await ann.Ask<ResetUserAchievementResponse>(new ResetUserAchievementRequest { achievementId = 1 });
        Assert.Equal(OP_ERROR_NONE, await ann.Try<CollectUserAchievementResponse>(collect));
    }
}
