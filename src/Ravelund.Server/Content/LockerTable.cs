/*
 * Reads locker kinds, card rarities and room bonuses from one XML root and refuses content that is
 * incomplete. The constructor parses the three tables first, then checks that a row exists for
 * each locker type but LOCKER_TYPE_ANY, each rarity and each given room id, so that later lookups
 * by key need no test of their own. Callers take the unscaled figures from Kinds, or the figures
 * of a locker won in a certain room from InRoom.
 */
namespace Ravelund.Server.Content;

/// <summary>What each kind of locker takes to open and holds, room by room, from <c>Lockers.xml</c>.</summary>
sealed class LockerTable
{
    public const int Slots = 4;

    readonly OrderedDictionary<int, RoomBonus> bonuses;

    public LockerTable(Entry root, IEnumerable<int> roomIds)
    {
        Kinds = root.Table("Locker", ReadKind, kind => kind.Type);
        Rarities = root.Table("Rarity",
            entry => new Rarity(entry.Choice<CardRarityType>("type"), entry.Int("weight", 1, 1_000_000), entry.Int("dealPrice", min: 1)),
            rarity => rarity.Type);
        bonuses = root.Table("Room",
            entry => new RoomBonus(entry.Int("id"), entry.Int("coinsPercent", 100, 100_000), entry.Int("cardsPercent", 100, 1000)),
            bonus => bonus.RoomId);

        foreach (var type in Enum.GetValues<LockerTypeEnum>().Where(type => type != LOCKER_TYPE_ANY))
            root.Require(Kinds.ContainsKey(type), $"{type} is missing");
        foreach (var type in Enum.GetValues<CardRarityType>())
            root.Require(Rarities.ContainsKey(type), $"the Rarity {type} is missing");
        foreach (var id in roomIds)
            root.Require(bonuses.ContainsKey(id), $"Room {id} is missing");
        root.Require(Kinds.Values.Any(kind => kind.WinWeight > 0), "some locker must have a winWeight");
    }

    public IReadOnlyDictionary<LockerTypeEnum, Kind> Kinds { get; }
    public IReadOnlyDictionary<CardRarityType, Rarity> Rarities { get; }

    /// <summary>A kind of locker as it comes from one room. A room that has left the catalogue gives no bonus.</summary>
    public Kind InRoom(LockerTypeEnum type, int roomId)
    {
        var kind = Kinds[type];
        if (!bonuses.TryGetValue(roomId, out var bonus))
            return kind;
        // The percentages are at least 100, and integer division rounds down: 5 cards at 150
        // percent become 7. Rounding each guarantee down keeps their sum within the scaled Cards.
        // The limits set on reading keep the products inside an int, since 20,000 coins times
        // 100,000 percent is 2,000,000,000. Times, gem prices and weights stay as they are in
        // Kinds.
        return kind with
        {
            Coins = kind.Coins * bonus.CoinsPercent / 100,
            Cards = kind.Cards * bonus.CardsPercent / 100,
            MinRare = kind.MinRare * bonus.CardsPercent / 100,
            MinEpic = kind.MinEpic * bonus.CardsPercent / 100,
            MinLegendary = kind.MinLegendary * bonus.CardsPercent / 100,
        };
    }

    static Kind ReadKind(Entry entry)
    {
        var type = entry.Choice<LockerTypeEnum>("type");
        var sitsInSlot = type is not (LOCKER_TYPE_FREE or LOCKER_TYPE_PIN);
        // A locker that waits in a slot must cost at least 1 second and 1 gem, because
        // Countdown.LockerPrice divides by the seconds and clamps between 1 and the gem price, and
        // Math.Clamp throws when its upper bound is below its lower.
        var least = sitsInSlot ? 1 : 0;
        var kind = new Kind(
            type, entry.Int("secondsToOpen", least), entry.Int("gemsToOpen", least),
            entry.Int("winWeight", 0, 1_000_000), entry.Int("dealPrice"),
            entry.Int("coins", 0, 20_000), entry.Int("gems"), entry.Int("cards", 1, 1000),
            entry.Int("minRare"), entry.Int("minEpic"), entry.Int("minLegendary"), entry.Choice<XpEventTypeEnum>("xpEvent"));
        entry.Require(type != LOCKER_TYPE_ANY, "it is not a kind of locker");
        entry.Require(sitsInSlot || kind is { WinWeight: 0, DealPrice: 0 }, "it can be neither won nor bought");
        // The sum is taken as a long, since three large ints could wrap to a negative number and
        // pass the test.
        entry.Require((long)kind.MinRare + kind.MinEpic + kind.MinLegendary <= kind.Cards, "it guarantees more cards than it holds");
        return kind;
    }

    public sealed record Kind(
        LockerTypeEnum Type, int SecondsToOpen, int GemsToOpen, int WinWeight, int DealPrice,
        int Coins, int Gems, int Cards, int MinRare, int MinEpic, int MinLegendary, XpEventTypeEnum XpEvent);

    public sealed record Rarity(CardRarityType Type, int Weight, int DealPrice);

    sealed record RoomBonus(int RoomId, int CoinsPercent, int CardsPercent);
}
