/*
 * Keeps a daily offer of cards and lockers on each account and sells from it. Every request starts
 * at DealsOf, which returns the stored DayOfDeals or draws a new one when it no longer holds.
 * Prices are not stored but read from the content each time. A purchase checks that the item is on
 * offer and not yet bought, takes the gems through Pay, marks the item as bought and then hands it
 * over.
 */
using Ravelund.Server.Content;
using Ravelund.Server.Net;
using Ravelund.Server.Players;

namespace Ravelund.Server.Economy;

/// <summary>Three cards and three lockers a day, each to be bought once for gems. The day turns at midnight UTC.</summary>
sealed class DailyDeals(GameContent content, Loot loot, Random random, TimeProvider time) : IService
{
    const int LockersPerDay = 3;
    const int DaysPerLegendaryCard = 7;

    /// <summary>
    /// Whole days since the Unix epoch, rounded down: second 1,700,000,000 falls in day 19,675.
    /// </summary>
    long Today => time.UnixSeconds() / Clock.SecondsPerDay;

    public void Route(Router router)
    {
        router.Answer<GetDailyDealsRequest, GetDailyDealsResponse>((account, _) => Describe(DealsOf(account)));
        router.Answer<PurchaseDailyCardRequest, PurchaseDailyCardResponse>(BuyCard);
        router.Answer<PurchaseDailyLockerRequest, PurchaseDailyLockerResponse>(BuyLocker);
    }

    GetDailyDealsResponse Describe(DayOfDeals deals)
    {
        // Second 1,700,000,000 is 80,000 seconds into its day, which leaves 6,400. At midnight
        // itself the remainder is 0 and a full day is left.
        var secondsLeft = Clock.SecondsPerDay - time.UnixSeconds() % Clock.SecondsPerDay;
        // The room is that of the draw, so the figures shown match the locker that BuyLocker
        // opens, even if the player has moved on since.
        var kinds = deals.Lockers.Select(type => content.Lockers.InRoom(type, deals.RoomId));
        var response = new GetDailyDealsResponse { secondsToNextDeal = (int)secondsLeft };
        response.cards.AddRange(deals.CardIds.Select(id => new DailyDealCardInfo { cardId = id, priceHardCurrency = PriceOf(id) }));
        response.lockers.AddRange(kinds.Select(kind => new DailyDealLockerInfo
        {
            lockerType = kind.Type,
            priceHardCurrency = kind.DealPrice,
            minCardsCount = kind.Cards,
            minRare = kind.MinRare,
            minEpic = kind.MinEpic,
            minLegendary = kind.MinLegendary,
        }));
        response.purchasedCardsIds.AddRange(deals.BoughtCardIds);
        response.purchasedLockersTypes.AddRange(deals.BoughtLockers);
        return response;
    }

    PurchaseDailyCardResponse BuyCard(Account account, PurchaseDailyCardRequest request)
    {
        var deals = DealsOf(account);
        // Except drops what was bought already, so one test covers both a card that is not on
        // offer and a second purchase. A request made after midnight meets the new day's cards.
        if (!deals.CardIds.Except(deals.BoughtCardIds).Contains(request.cardId))
            return new() { error = OP_ERROR_INVALID_OPERATION };
        if (Pay(account, request.priceHardCurrency, PriceOf(request.cardId)) is not OP_ERROR_NONE and var refusal)
            return new() { error = refusal };
        deals.BoughtCardIds.Add(request.cardId);
        account.AddCopies(content.Cards[request.cardId], 1);
        return new() { error = OP_ERROR_NONE, card = new() { id = request.cardId, amount = 1 } };
    }

    PurchaseDailyLockerResponse BuyLocker(Account account, PurchaseDailyLockerRequest request)
    {
        var deals = DealsOf(account);
        if (!deals.Lockers.Except(deals.BoughtLockers).Contains(request.lockerType))
            return new() { error = OP_ERROR_INVALID_OPERATION };
        var price = content.Lockers.Kinds[request.lockerType].DealPrice;
        if (Pay(account, request.priceHardCurrency, price) is not OP_ERROR_NONE and var refusal)
            return new() { error = refusal };
        deals.BoughtLockers.Add(request.lockerType);
        // A bought locker is opened at once, so it needs no free slot and no timer.
        return new() { error = OP_ERROR_NONE, locker = loot.Open(account, request.lockerType, deals.RoomId) };
    }

    static OperationErrorEnum Pay(Account account, int shownPrice, int price)
    {
        // These prices do not run down with time, so the price that the game showed must match
        // exactly, unlike the range that Countdown allows.
        if (shownPrice != price)
            return OP_ERROR_INVALID_OPERATION;
        if (account.Gems < price)
            return OP_ERROR_NOT_ENOUGH_GEMS;
        account.Credit(gems: -price);
        return OP_ERROR_NONE;
    }

    int PriceOf(int cardId) => content.Lockers.Rarities[content.Cards[cardId].rarityType].DealPrice;

    DayOfDeals DealsOf(Account account)
    {
        // A new draw is made when there is none, when its day is over, or when one of its cards
        // has left the content, since PriceOf looks the card up without a test. A change of
        // Stadium alone does not cause one.
        if (account.Deals is not { } deals || deals.Day != Today || !deals.CardIds.TrueForAll(content.Cards.ContainsKey))
            account.Deals = Draw(account.Stadium);
        return account.Deals;
    }

    // The cheapest locker is always among them, so that there is something for a small purse.
    DayOfDeals Draw(int roomId)
    {
        // Each draw has a chance of one in seven to offer a legendary card instead of an epic one.
        // It is not a fixed weekday.
        var best = random.Next(DaysPerLegendaryCard) == 0 ? CardRarityType.LEGENDARY : CardRarityType.EPIC;
        CardRarityType[] rarities = [CardRarityType.COMMON, CardRarityType.RARE, best];
        var cardIds = rarities.Select(rarity => random.GetItems(loot.CardsOnOffer(rarity, roomId), 1)[0].id);

        var kinds = content.Lockers.Kinds.Values.Where(kind => kind.DealPrice > 0).OrderBy(kind => kind.DealPrice).ToArray();
        // The shuffle starts at index 1, so the cheapest kind stays first and is sure to be taken.
        // With prices 10, 20, 50 and 90, the 10 stays and two of the other three join it. Math.Min
        // gives 0 for an empty array, where a start of 1 would throw.
        random.Shuffle(kinds.AsSpan(Math.Min(1, kinds.Length)));
        return new(Today, roomId, [.. cardIds], [.. kinds.Take(LockersPerDay).OrderBy(kind => kind.DealPrice).Select(kind => kind.Type)]);
    }
}
