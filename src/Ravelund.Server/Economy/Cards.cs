/*
 * Answers the requests that list, injure, heal and upgrade the cards of an account. Healing has no
 * background timer: HealedAt holds the second at which it ends, or null, and DischargeHealed
 * clears the finished ones before cards are listed, injured or healed. A request to heal goes
 * either to StartHealing, which takes one of the healing slots, or to HealForGems, which ends the
 * healing at once. Refusals leave the account's coins, gems and card levels untouched.
 */
using Ravelund.Server.Content;
using Ravelund.Server.Net;
using Ravelund.Server.Players;

namespace Ravelund.Server.Economy;

/// <summary>A player's footballers: their injuries, their healing and their upgrades.</summary>
sealed class Cards(GameContent content, Stakes stakes, TimeProvider time) : IService
{
    const int FullDamage = 100;
    const int HealingSlots = 4;

    /// <summary>The game wipes the damage of a card whose healing time is 0.</summary>
    const int NotHealing = -1;

    public void Route(Router router)
    {
        router.Answer<GetUserCardsRequest, GetUserCardsResponse>((account, _) => Describe(account));
        router.Answer<UpdateUserCardsDamageRequest, UpdateUserCardsDamageResponse>(Injure, Router.Bodiless<UpdateUserCardsDamageResponse>);
        router.Answer<FixUserCardRequest, FixUserCardResponse>(Heal);
        router.Answer<UpgradeUserCardRequest, UpgradeUserCardResponse>(Upgrade);
    }

    public GetUserCardsResponse Describe(Account account)
    {
        DischargeHealed(account);
        var response = new GetUserCardsResponse();
        foreach (var (id, card) in account.Cards)
        {
            // The subtraction gives null when HealedAt is null, and then damage decides between -1
            // and 0. A card healed at second 1000 shows 60 at second 940. Finished cards were
            // discharged above, so a healing card shows more than 0 here.
            var seconds = (int?)(card.HealedAt - time.UnixSeconds()) ?? (card.Damage > 0 ? NotHealing : 0);
            response.cards.Add(new() { id = id, amount = card.Copies, level = card.Level, damage = card.Damage, secondsToFix = seconds });
        }
        return response;
    }

    // The figures are totals, so a repeated report adds nothing. Only healing lowers one.
    UpdateUserCardsDamageResponse Injure(Account account, UpdateUserCardsDamageRequest report)
    {
        // Finished healing must be cleared before new damage is noted. A card healed from 60 would
        // otherwise keep 60 as its lower bound when 20 is reported, and the next discharge would
        // wipe the new injury too.
        DischargeHealed(account);
        foreach (var injury in report.cardsDamage)
        {
            // The present damage is the lower bound: at 40, a report of 30 leaves 40, one of 55
            // gives 55 and one of 130 gives 100. A card that the account does not own is passed
            // over.
            if (account.Cards.TryGetValue(injury.cardId, out var card))
                card.Damage = Math.Clamp(injury.damage, card.Damage, FullDamage);
        }
        return new() { error = OP_ERROR_NONE };
    }

    FixUserCardResponse Heal(Account account, FixUserCardRequest request)
    {
        DischargeHealed(account);
        if (Find(account, request.cardId) is not var (card, level) || card.Damage == 0)
            return new() { error = OP_ERROR_INVALID_OPERATION };
        return request.fixWithGems == 0 ? StartHealing(account, card, level) : HealForGems(account, card, level, request.fixWithGems);
    }

    FixUserCardResponse StartHealing(Account account, Account.OwnedCard card, GameCardLevelInfo level)
    {
        var now = time.UnixSeconds();
        // A healing with 5 seconds or less to go no longer holds a slot, as the game's clock may
        // already have ended it. Cards that are not healing compare as null and are not counted. A
        // card already healing skips the test, since it takes no new slot.
        if (card.HealedAt is null && account.Cards.Values.Count(other => other.HealedAt - now > Countdown.DriftSeconds) >= HealingSlots)
            return new() { error = OP_ERROR_BUSY };
        // A repeated request keeps the first end time and is answered with what is left of it.
        card.HealedAt ??= now + level.recovery;
        return new() { error = OP_ERROR_NONE, secondsToFix = (int)(card.HealedAt - now) };
    }

    FixUserCardResponse HealForGems(Account account, Account.OwnedCard card, GameCardLevelInfo level, int offered)
    {
        // The whole subtraction stands left of the ??, so a card that is not healing is priced for
        // its full recovery. With a full price of 20 gems and a recovery of 600 seconds, 305
        // seconds to go count as 300 and cost 10, and an offer from 10 to 20 is taken. Near the
        // end the figure may fall below 0, and HealingPrice lifts the price to 1.
        var secondsLeft = card.HealedAt - time.UnixSeconds() - Countdown.DriftSeconds ?? level.recovery;
        var price = Countdown.HealingPrice(level.healingCostGems, secondsLeft, level.recovery);
        if (!Countdown.IsFairPrice(offered, price, level.healingCostGems))
            return new() { error = OP_ERROR_INVALID_OPERATION };
        if (account.Gems < offered)
            return new() { error = OP_ERROR_NOT_ENOUGH_GEMS };
        account.Credit(gems: -offered);
        (card.Damage, card.HealedAt) = (0, null);
        return new() { error = OP_ERROR_NONE };
    }

    // The copies that a level needs are a running total, so an upgrade spends only coins. A card may not outgrow its player.
    UpgradeUserCardResponse Upgrade(Account account, UpgradeUserCardRequest request)
    {
        if (Find(account, request.cardId) is not var (card, level))
            return new() { error = OP_ERROR_INVALID_OPERATION };
        // The level named in the request must be the present one, so a request sent twice cannot
        // buy two levels. Find gives the row of the present level, whose costs are those of
        // leaving it.
        var isDue = request.cardLevel == card.Level && card.Level < content.Cards[request.cardId].maxLevel
            && card.Copies >= level.costTrainingHours && account.Level > card.Level;
        if (!isDue || request.softCurrencyPrice != level.costCoins)
            return new() { error = OP_ERROR_INVALID_OPERATION, syncCardsAmount = card.Copies };
        if (stakes.Spendable(account) < level.costCoins)
            return new() { error = OP_ERROR_NOT_ENOUGH_COINS, syncCardsAmount = card.Copies };

        account.Credit(-level.costCoins);
        return new() { error = OP_ERROR_NONE, newLevelId = ++card.Level, syncCardsAmount = card.Copies };
    }

    (Account.OwnedCard Card, GameCardLevelInfo Level)? Find(Account account, int cardId) =>
        account.Cards.TryGetValue(cardId, out var card) && content.Cards.TryGetValue(cardId, out var info)
            ? (card, info.levels[Math.Min(card.Level, info.maxLevel) - 1])
            : null;

    /// <summary>
    /// A HealedAt of null fails the comparison, so cards that are not healing keep their damage.
    /// </summary>
    void DischargeHealed(Account account)
    {
        foreach (var card in account.Cards.Values.Where(card => card.HealedAt <= time.UnixSeconds()))
            (card.Damage, card.HealedAt) = (0, null);
    }
}
