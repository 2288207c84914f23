/*
 * Turns the card entries into protocol records with their levels, and checks them at three depths.
 * ReadLevel compares a level with those already on its card, ReadCard checks the card as a whole
 * against its rarity and the rooms, and Read checks what only the full set can show. A failed
 * check stops the server's start.
 */
namespace Ravelund.Server.Content;

/// <summary>Reads and checks <c>Cards.xml</c>. The limits of the figures are the ends of the bars on the card screens.</summary>
static class CardsFile
{
    const int DeploymentPoints = 10;

    /// <summary>The hardest kick is half of this, and a kick of up to half a card's strength never injures.</summary>
    const int UninjurableStrength = 100;

    public static IReadOnlyDictionary<int, GameCardInfo> Read(Entry root, IReadOnlyDictionary<int, GameRoomInfo> rooms)
    {
        var cards = root.Table("Card", entry => ReadCard(entry, rooms), card => card.id);
        // These checks wait for the whole table, since no single entry can show that a card or a
        // rarity is missing.
        root.Require(Enumerable.Range(1, GameContent.StarterCardCount).All(cards.ContainsKey), "the starter cards 1 to 9 must all exist");
        foreach (var rarity in Enum.GetValues<CardRarityType>())
            root.Require(cards.Values.Any(card => card.rarityType == rarity), $"lockers need at least one {rarity} card");
        return cards;
    }

    static GameCardInfo ReadCard(Entry entry, IReadOnlyDictionary<int, GameRoomInfo> rooms)
    {
        var rarity = entry.Choice<CardRarityType>("rarity");
        // Needed before the card is built: it is the upper limit of baseLevel and stands in for a
        // missing maxLevel.
        var levelCount = LevelCount(rarity);
        var card = new GameCardInfo
        {
            id = entry.Int("id", min: 1),
            rarityType = rarity,
            name = entry.Text("name"),
            assetName = entry.AssetName("assetName"),
            stadium = entry.Int("stadium"),
            expertiseType = entry.Choice<GameCardInfo.CardExpertiseTypeEnum>("expertiseType"),
            baseLevel = entry.Int("baseLevel", 1, levelCount),
            maxLevel = entry.IntOr("maxLevel", levelCount),
            version = entry.IntOr("version", 1),
            bundleId = entry.Int("bundleId", min: 1),
            prefabName = entry.AssetName("prefabName"),
        };
        // Each level is added before the next is read, because ReadLevel takes the number and the
        // training hours it expects from card.levels.
        foreach (var level in entry.Child("Levels").Children("Level"))
            card.levels.Add(ReadLevel(level, card));
        entry.Require(rooms.ContainsKey(card.stadium), "stadium must name a room");
        // A maxLevel in the file may only repeat the rarity's count. This check also guarantees
        // that levels[0] exists for the next one.
        entry.Require(card.maxLevel == levelCount && card.levels.Count == levelCount, $"a {rarity} card has {levelCount} levels");
        // Cards above 9 pass at once; cards 1 to 9 need a first-level strength of at most 99.
        entry.Require(card.id > GameContent.StarterCardCount || card.levels[0].strength < UninjurableStrength,
            $"a starter card's strength must begin below {UninjurableStrength}, or it is never injured");
        return card;
    }

    static GameCardLevelInfo ReadLevel(Entry entry, GameCardInfo card)
    {
        var level = new GameCardLevelInfo
        {
            id = entry.Int("id"),
            value = entry.Int("value", 1, DeploymentPoints),
            costCoins = entry.Int("costCoins"),
            costTrainingHours = entry.Int("costTrainingHours", min: 1),
            upgradeDuration = entry.Int("upgradeDuration"),
            upgradeCostGems = entry.Int("upgradeCostGems"),
            strength = entry.Int("strength", 1, 125),
            precision = entry.Int("precision", 0, 200),
            energy = entry.Int("energy", 40, 450),
            injury = entry.Int("injury", 0, 100),
            recovery = entry.Int("recovery", 5, Clock.SecondsPerDay),
            expertiseValue = entry.IntOr("expertiseValue", 100, min: 1),
            healingCostGems = entry.Int("healingCostGems", min: 1),
        };
        // With two levels on the card, the next must have id 3; a gap, a repeat or a swap is
        // refused.
        entry.Require(level.id == card.levels.Count + 1, "levels are numbered from 1, in order");
        // The first level is compared with 0. Totals of 4, 8, 8 fail at the third level, since an
        // equal total does not rise.
        entry.Require(level.costTrainingHours > (card.levels.LastOrDefault()?.costTrainingHours ?? 0),
            "costTrainingHours is a running total, so it must rise");
        // A missing expertiseValue reads as 100, so a card without an expertise can leave it out.
        entry.Require(card.expertiseType != GameCardInfo.CardExpertiseTypeEnum.NONE || level.expertiseValue == 100,
            "expertiseValue must be 100 on a card without an expertise");
        return level;
    }

    /// <summary>
    /// ReadCard demands exactly this many Level elements, so a change here needs the same change in
    /// the catalogue.
    /// </summary>
    static int LevelCount(CardRarityType rarity) => rarity switch
    {
        CardRarityType.COMMON => 3,
        CardRarityType.RARE => 5,
        CardRarityType.EPIC => 8,
        _ => 10,
    };
}
