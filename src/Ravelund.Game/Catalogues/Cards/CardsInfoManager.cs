namespace Ravelund.Game.Catalogues;

/// <summary>Every footballer's card, and the two that stand for coins and gems in lists of rewards.</summary>
public sealed partial class CardsInfoManager() : Catalogue<GetGameCardsResponse>("cards")
{
    public const int CoinsCardId = -2;
    public const int GemsCardId = -1;

    const int FewestLevels = 3;
    const int MostLevels = 10;

    OrderedDictionary<int, Card> cards = [];
    List<Card> cardsList = [];
    Dictionary<int, int> cardsVersions = [];

    // The cards of the built-in table that stand for coins or gems; a reply's cards are all footballers.
    Dictionary<GameCardInfo, Card.CardType> tableCardTypes = new(ReferenceEqualityComparer.Instance);

    public static CardsInfoManager GetInstance() => Instances.GetOrCreate<CardsInfoManager>();

    public static string GetBundleName(int bundleId) => $"cards/cardsbundle{bundleId}";

    public static int GetRarityMaxLevel(CardRarityType rarity) => rarity switch
    {
        CardRarityType.COMMON => 3,
        CardRarityType.RARE => 5,
        CardRarityType.EPIC => 8,
        _ => MostLevels,
    };

    public static Sprite? GetUnknownCardIcon() => Sprite.Named("cards/unknown");

    public static Sprite? GetCardRarityIcon(Card? card) => card == null ? null : Sprite.Named(card.cardType switch
    {
        Card.CardType.Coins => "icons/coin",
        Card.CardType.Gems => "icons/gem",
        _ => $"rarities/{card.rarityType.ToString().ToLowerInvariant()}",
    });

    public Card? GetCard(int id) => Lookup(cards, id, "card");

    /// <summary>False until a reply, the cache or the built-in table has been applied, which always brings coins and gems.</summary>
    public bool IsInitialized => cards.Count > 0;

    /// <summary>The footballers, without coins and gems.</summary>
    public List<Card> GetCardsList() => cardsList;

    /// <summary>The catalogue's entries without the two that stand for coins and gems.</summary>
    public int GetCardsCount() => cards.Count - 2;

    public int GetCardOriginalVersion(int id) => cardsVersions.GetValueOrDefault(id, 1);

    public Card? GetRandomCard(CardRarityType rarity) =>
        cardsList.FindAll(card => card.rarityType == rarity) is { Count: > 0 } candidates ? Rng.Pick(candidates) : null;

    public OrderedDictionary<string, int> GetCardsBundles() =>
        new(cardsList.Select(card => card.bundleId).Distinct().Select(id => KeyValuePair.Create(GetBundleName(id), id)));

    /// <summary>Writes a table of 999 cards to the data folder, for trying the screens on a large catalogue.</summary>
    public void GenerateDummyFile()
    {
        var dummies = Enumerable.Range(1, 999).Select(id => new Card(
            new()
            {
                id = id,
                name = "Dummy",
                assetName = "unknown",
                rarityType = CardRarityType.LEGENDARY,
                baseLevel = 1,
                maxLevel = MostLevels,
            },
            new(Enumerable.Range(1, MostLevels).Select(level => KeyValuePair.Create(level, new Card.CardLevel(new() { id = level }))))));
        // Into the player's data folder: the built-in tables ship inside the game, which does not write where it is installed.
        DataFolder.Current.Write(
            "DummyCards.txt", $"<Cards version=\"1.2\">{string.Concat(dummies.Select(card => card.DumpToXml()))}\n</Cards>");
    }

    protected override ProtocolRecord NewRequest(int heldVersion) => new GetGameCardsRequest { version = heldVersion };

    protected override int VersionOf(GetGameCardsResponse response) => response.version;

    // Card 1 stands in for every card that the catalogue lacks, in a deck and on the table. A reply without it, taken, leaves a
    // new player's deck with no footballer that has energy to kick, and his first match never gets to its first kick.
    protected override string? Fault(GetGameCardsResponse response) =>
        response.cards.Exists(card => card.id == UserData.FallbackCardId) ? null : "the fallback card is missing";

    protected override GetGameCardsResponse ReadBuiltIn()
    {
        var response = new GetGameCardsResponse();
        HashSet<int> held = [];
        var read = ReadTable("Cards", element => Card.Read(element, held)).OfType<(GameCardInfo Info, Card.CardType Type)>().ToList();
        response.cards.AddRange(read.Select(card => card.Info));
        cardsVersions = response.cards.DistinctBy(card => card.id).ToDictionary(card => card.id, card => card.version);
        tableCardTypes = new(
            read.Where(card => card.Type != Card.CardType.Card).Select(card => KeyValuePair.Create(card.Info, card.Type)),
            ReferenceEqualityComparer.Instance);
        return response;
    }

    // A table may define coins and gems itself, and what it lacks of the two follows it; a reply's own are repeats.
    protected override void Apply(GetGameCardsResponse response)
    {
        var (types, fromTable) = (tableCardTypes, ReadingTable);
        tableCardTypes = new(ReferenceEqualityComparer.Instance);
        Card[] currencies =
        [
            new(Card.Blank(CoinsCardId, "Coins", "coins", CardRarityType.COMMON), []) { cardType = Card.CardType.Coins },
            new(Card.Blank(GemsCardId, "Gems", "gems", CardRarityType.RARE), []) { cardType = Card.CardType.Gems },
        ];
        // A repeat of a card already listed is dropped with its duplicate line alone: its levels are not looked at.
        HashSet<int> seen = [CoinsCardId, GemsCardId];
        var listed = response.cards.Select(info => !fromTable ? seen.Add(info.id) ? Build(info) : new Card(info, [])
            : types.TryGetValue(info, out var type) ? new Card(info, []) { cardType = type }
            : new Card(info, new(info.levels.Select(level => KeyValuePair.Create(level.id, new Card.CardLevel(level))))));
        cards = Keyed(fromTable ? listed : currencies.Concat(listed), card => card.id, id => $"Duplicate card with id: {id}", "cards");
        foreach (var currency in currencies)
            cards.TryAdd(currency.id, currency);
        cardsList = [.. cards.Values.Where(card => card.cardType == Card.CardType.Card)];
    }

    protected override void WriteCopies() => WriteCopy("Cards", cards.Values.Select(card => card.DumpToXml()));

    static void CheckLevelsCount(int cardId, int count)
    {
        if (count is < FewestLevels or > MostLevels)
            Log.Warning($"{(count < FewestLevels ? "Less than 3" : "More than 10")} levels found in card {cardId} ({count})");
    }

    static void CheckMaxLevel(GameCardInfo info, int count)
    {
        if (info.maxLevel != count)
            Log.Warning($"Mismatch levels count (maxLevel = {info.maxLevel}, levels count = {count}) found in card {info.id}");
    }

    // A reply's card: a table's was checked as it was read.
    Card Build(GameCardInfo info)
    {
        CheckLevelsCount(info.id, info.levels.Count);
        var levels = Keyed(
            info.levels.Select(level => new Card.CardLevel(level)), level => level.id,
            id => $"Duplicate level with id: {id} found in card {info.id}", "cards");
        CheckMaxLevel(info, levels.Count);
        return new(info, levels);
    }
}
