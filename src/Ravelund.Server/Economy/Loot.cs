using Ravelund.Server.Content;
using Ravelund.Server.Players;

namespace Ravelund.Server.Economy;

/// <summary>The luck of the game: which locker a win earns, and what a locker holds.</summary>
sealed class Loot(GameContent content, Random random)
{
    /// <summary>Copies come in stacks, so that the opening screen has room for them and upgrades come within reach.</summary>
    const int CommonStacks = 3;
    const int RarerStacks = 1;

    const double CoinsSpread = 0.25;

    public LockerTypeEnum DrawWinLocker() => Draw(content.Lockers.Kinds.Values, kind => kind.WinWeight).Type;

    /// <summary>The cards of one rarity that a room offers. A room that has none yet offers the earliest, to keep its guarantees.</summary>
    public GameCardInfo[] CardsOnOffer(CardRarityType rarity, int roomId)
    {
        var cards = content.Cards.Values.Where(card => card.rarityType == rarity).ToList();
        var reach = Math.Max(roomId, cards.Min(card => card.stadium));
        return [.. cards.Where(card => card.stadium <= reach)];
    }

    /// <summary>Draws a locker's contents and gives them to the player.</summary>
    public OpenUserLockerResponse Open(Account account, LockerTypeEnum type, int roomId)
    {
        var kind = content.Lockers.InRoom(type, roomId);
        var opened = new OpenUserLockerResponse
        {
            error = OP_ERROR_NONE,
            lockerType = type,
            coins = (int)(kind.Coins * (1 + CoinsSpread * random.NextDouble())),
            gems = kind.Gems,
            xp = content.XpEvents[kind.XpEvent].xp,
        };
        opened.cards.AddRange(DrawRarities(kind).CountBy(rarity => rarity).OrderBy(share => share.Key)
            .SelectMany(share => DrawStacks(share.Key, share.Value, roomId)));

        account.Credit(opened.coins, opened.gems, opened.xp);
        foreach (var stack in opened.cards)
            account.AddCopies(content.Cards[stack.id], stack.amount);
        return opened;
    }

    List<CardRarityType> DrawRarities(LockerTable.Kind kind)
    {
        List<CardRarityType> rarities =
        [
            .. Enumerable.Repeat(CardRarityType.RARE, kind.MinRare),
            .. Enumerable.Repeat(CardRarityType.EPIC, kind.MinEpic),
            .. Enumerable.Repeat(CardRarityType.LEGENDARY, kind.MinLegendary),
        ];
        while (rarities.Count < kind.Cards)
            rarities.Add(Draw(content.Lockers.Rarities.Values, rarity => rarity.Weight).Type);
        return rarities;
    }

    IEnumerable<CardInfo> DrawStacks(CardRarityType rarity, int copies, int roomId)
    {
        var cards = CardsOnOffer(rarity, roomId);
        random.Shuffle(cards);
        var stacks = Math.Min(cards.Length, rarity == CardRarityType.COMMON ? CommonStacks : RarerStacks);
        return Enumerable.Range(0, copies).CountBy(_ => cards[random.Next(stacks)].id)
            .Select(stack => new CardInfo { id = stack.Key, amount = stack.Value });
    }

    T Draw<T>(IEnumerable<T> choices, Func<T, int> weightOf)
    {
        var ticket = random.Next(choices.Sum(weightOf));
        return choices.First(choice => (ticket -= weightOf(choice)) < 0);
    }
}
