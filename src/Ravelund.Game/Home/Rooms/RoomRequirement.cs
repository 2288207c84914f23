namespace Ravelund.Game.Home;

/// <summary>One thing that a room asks of the player, and how much of it they have.</summary>
/// <param name="Of">What is counted.</param>
/// <param name="Have">The player's count.</param>
/// <param name="Needed">The room's count.</param>
/// <param name="Level">For <see cref="Kind.Level"/>, the level that the cards must have reached.</param>
public sealed record RoomRequirement(RoomRequirement.Kind Of, int Have, int Needed, int Level = 0)
{
    public enum Kind
    {
        Trophies,
        Legendary,
        Epic,
        Rare,
        Healed,
        Level,
    }

    public bool IsMet => Have >= Needed;

    public string Progress => $"{Math.Min(Have, Needed)}/{Needed}";

    public string Description => string.Format(LocalizationManager.Get(Of switch
    {
        Kind.Trophies => "Win {0} Trophies\nIn Previous Rooms",
        Kind.Legendary => "At Least {0} Legendary Players\nOn Your Team",
        Kind.Epic => "At Least {0} Epic Players\nOn Your Team",
        Kind.Rare => "At Least {0} Rare Players\nOn Your Team",
        Kind.Healed => "At Least {0} Healed Players\nOn Your Team",
        _ => "At Least {0} Players At LVL {1}\nOn Your Team",
    }), Needed, Level);

    /// <summary>The trophies while the room is locked, and what it asks of the deck. Of the rarities only the rarest is listed.</summary>
    public static IEnumerable<RoomRequirement> ListFor(
        RoomsInfoManager.Room room, UserData.DeckCardsStats stats, RoomsInfoManager.RoomCardsInfo? rci, int cardsAtLevel)
    {
        var rooms = RoomsInfoManager.GetInstance();
        if (!rooms.IsRoomOpened(room))
            yield return new(Kind.Trophies, rooms.GetRoomsCollectedTrophies(), room.trophiesToUnlock);
        if (rci == null)
            yield break;

        RoomRequirement[] rarities =
        [
            new(Kind.Legendary, stats.legendaryCount, rci.minumumLegendary),
            new(Kind.Epic, stats.epicCount, rci.minumumEpic),
            new(Kind.Rare, stats.rareCount, rci.minumumRare),
        ];
        var asked = rarities.Where(rarity => rarity.Needed > 0).ToList();

        // A lesser rarity takes the place of a rarer one that is met, or the player would be kept out with no reason shown.
        if ((asked.Find(rarity => !rarity.IsMet) ?? asked.FirstOrDefault()) is { } shown)
            yield return shown;
        if (rci.minimumFixedCards > 0)
            yield return new(Kind.Healed, stats.fixedCount, rci.minimumFixedCards);
        if (rci.minimumLevel > 0 && rci.minimumLevelCount > 0)
            yield return new(Kind.Level, cardsAtLevel, rci.minimumLevelCount, rci.minimumLevel);
    }

    /// <summary>A picture of what is counted, about 70 units across.</summary>
    public Widget Emblem() => Of switch
    {
        Kind.Trophies => new Picture("icons/trophy") { Size = new(68) },
        Kind.Legendary => HomeLook.CardBack(CardRarityType.LEGENDARY, 52),
        Kind.Epic => HomeLook.CardBack(CardRarityType.EPIC, 52),
        Kind.Rare => HomeLook.CardBack(CardRarityType.RARE, 52),
        Kind.Healed => new Picture("icons/heal") { Size = new(68) },
        _ => new Panel(Theme.Blue with { Radius = 14 }) { Size = new(66, 72) }.With(
            new Label(Theme.SmallCaption with { Size = 18 }, string.Format(LocalizationManager.Get("LVL\n<size=+20>{0}</size>"), Level))),
    };
}
