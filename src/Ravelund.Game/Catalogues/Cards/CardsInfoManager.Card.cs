/*
 * Wraps one card's record and its levels, keyed by level number, and answers what depends on both:
 * strength, injury, upgrade cost and expertise. Read turns a table element into a record and a
 * card type, and Apply in CardsInfoManager then builds the Card from them; a reply's records skip
 * Read and get their levels in Build. The properties read straight through to the record, so a
 * later change to it shows in the card. The methods that take a UserCard find their figures
 * through GetCardLevel, which falls back to another level when the player's own is missing, and
 * LevelFor adds a warning when nothing is found.
 */
using System.Xml.Linq;
using static ravelund.protocol.GameAchievementInfo;
using static ravelund.protocol.GameCardInfo;

namespace Ravelund.Game.Catalogues;

public sealed partial class CardsInfoManager
{
    /// <summary>One card of the catalogue, with the rules that depend on it.</summary>
    public sealed class Card(GameCardInfo info, OrderedDictionary<int, Card.CardLevel> cardLevels)
    {
        /// <summary>
        /// The floor of GetCardMaxForce: the force left after damage is never reported below it.
        /// </summary>
        const int WeakestForce = 50;
        /// <summary>
        /// The full force reported for a card with no usable level, so that callers still get a
        /// number.
        /// </summary>
        const int ForceWithoutLevel = 120;

        /// <summary>A blank, for a card that the catalogue lacks.</summary>
        public Card() : this(Blank(0, "", "", CardRarityType.COMMON), [])
        {
        }

        /// <summary>
        /// DumpToXml writes these as numbers (Coins 0, Gems 1, Card 2), so reordering them changes
        /// what the written copies say.
        /// </summary>
        public enum CardType
        {
            Coins,
            Gems,
            Card,
        }

        /// <summary>
        /// Read returns the type beside the record, not in it, so whoever builds a coins or gems
        /// card must set it here. Left out, the card counts as a footballer and enters cardsList.
        /// </summary>
        public CardType cardType { get; init; } = CardType.Card;
        public int id => info.id;
        public CardRarityType rarityType => info.rarityType;
        public string name => info.name ?? "";
        public string assetName => info.assetName ?? "";
        public int stadium => info.stadium;
        public CardExpertiseTypeEnum expertiseType => info.expertiseType;

        /// <summary>The level of a card that has just been found.</summary>
        public int baseLevel => info.baseLevel;

        public int maxLevel => info.maxLevel;
        public int bundleId => info.bundleId;
        public string prefabName => info.prefabName ?? "";
        public int version => info.version;
        public IReadOnlyDictionary<int, CardLevel> levels => cardLevels;

        /// <summary>The chance, in percent, that a kick at that share of a card's strength injures it.</summary>
        public static int GetInjuryChancePercentage(float forcePercentage) => forcePercentage switch
        {
            <= 50 => 0,
            <= 60 => 10,
            <= 70 => 20,
            <= 80 => 40,
            <= 90 => 50,
            _ => 70,
        };

        /// <summary>
        /// Null for a level that the card lacks, without a warning.
        /// </summary>
        public CardLevel? GetCardLevel(int level) => levels.GetValueOrDefault(level);

        /// <summary>
        /// Tries the player's level, then the highest, then the one numbered like the count of
        /// levels. With levels 1 to 3 and maxLevel 3, a player's level 7 gives level 3. With levels
        /// 1 to 4 and maxLevel 5, level 5 is missing twice and the count gives level 4.
        /// </summary>
        public CardLevel? GetCardLevel(UserCard userCard) =>
            GetCardLevel(userCard.level) ?? GetCardLevel(maxLevel) ?? GetCardLevel(levels.Count);

        public int GetCardValue(UserCard userCard) => GetCardLevel(userCard)?.value ?? 0;

        /// <summary>The copies that the next upgrade needs.</summary>
        public int GetCardNextLevelProgressValue(UserCard? userCard) =>
            (userCard == null ? GetCardLevel(1) : GetCardLevel(userCard))?.costTrainingHours ?? userCard?.amount ?? 0;

        public int GetCardMaxLevel() => maxLevel;

        /// <summary>
        /// A level above the maximum counts too, as can happen when a new catalogue lowers
        /// maxLevel.
        /// </summary>
        public bool IsCardAtMaxLevel(UserCard userCard) => userCard.level >= maxLevel;

        /// <summary>Draws whether a kick injures the card. One that does adds its whole share of the card's strength, in percent.</summary>
        public int GetShotDamage(UserCard userCard, float shotForce)
        {
            // A level of strength 0 does no damage: the kick's share of it would be endless.
            if (LevelFor(userCard, nameof(GetShotDamage)) is not { strength: > 0 } level)
                return 0;
            // A force of 90 on a strength of 120 is 75 percent: the chance is 40, and an injury
            // adds 75 damage. The share is not capped, so a force of 150 gives 125 percent, a
            // chance of 70 and 125 damage.
            var percentage = shotForce / level.strength * 100;
            return 100 * Rng.Value < GetInjuryChancePercentage(percentage) ? Maths.RoundToInt(percentage) : 0;
        }

        /// <summary>
        /// Both forces are set even when the result is false, which means that no level was found:
        /// they are then 120 each, since without a level no injury figure weakens the card.
        /// </summary>
        public bool GetCardMaxForce(UserCard userCard, out int maxForce, out int maxForceAfterDamage)
        {
            var level = LevelFor(userCard, nameof(GetCardMaxForce));
            maxForce = level?.strength ?? ForceWithoutLevel;
            var weakening = (level?.injury ?? 0) / 100f * Maths.Clamp01(userCard.damage / 100f);
            // The injury figure is the percentage of strength lost at full damage, and damage
            // beyond 100 counts as 100. Strength 200, injury 40 and damage 50 weaken by 0.4 * 0.5
            // = 0.2, which leaves 160.
            maxForceAfterDamage = Math.Max(WeakestForce, Maths.RoundToInt((1 - weakening) * maxForce));
            return level != null;
        }

        /// <summary>
        /// Pairs each spin with its own side, so a left spin does not satisfy a right-side
        /// expertise. A card with expertise NONE matches no kick.
        /// </summary>
        public bool IsExpertiseKick(AchievementKickTypeEnum kickType) => (kickType, expertiseType)
            is (AchievementKickTypeEnum.JUMP, CardExpertiseTypeEnum.JUMP)
            or (AchievementKickTypeEnum.TOP_SPIN, CardExpertiseTypeEnum.TOP_SPIN)
            or (AchievementKickTypeEnum.BACK_SPIN, CardExpertiseTypeEnum.BACK_SPIN)
            or (AchievementKickTypeEnum.LEFT_SPIN, CardExpertiseTypeEnum.LEFT_SIDE_SPIN)
            or (AchievementKickTypeEnum.RIGHT_SPIN, CardExpertiseTypeEnum.RIGHT_SIDE_SPIN);

        /// <summary>
        /// Coins and gems write their cardType, while a footballer leaves it out, because Read
        /// takes a missing one as Card.
        /// </summary>
        public string DumpToXml() => cardType != CardType.Card
            ? XmlFields.Dump(
                1, "Card", [("id", id), ("name", name), ("rarity", (int)rarityType), ("cardType", (int)cardType), ("assetName", assetName)])
            : XmlFields.Dump(1, "Card",
                [
                    ("id", id), ("name", name), ("rarity", (int)rarityType), ("assetName", assetName), ("stadium", stadium),
                    ("expertiseType", (int)expertiseType), ("baseLevel", baseLevel), ("version", version), ("maxLevel", maxLevel),
                    ("bundleId", bundleId), ("prefabName", prefabName),
                ],
                XmlFields.Dump(2, "Levels", [], string.Concat(levels.Values.Select(level => level.DumpToXml())), closes: true));

        /// <summary>A card of the table, with its type: coins and gems have no more than their names and pictures.</summary>
        /// <remarks>Null for a card whose id is <paramref name="held"/> already, which is only logged.</remarks>
        internal static (GameCardInfo Info, CardType Type)? Read(XElement element, ISet<int> held)
        {
            var fields = XmlFields.Of(element, "card", out var id);
            // The id is claimed before the other fields are read, so a repeat is not parsed and
            // the first element wins. The caller passes one set for the whole table.
            if (!held.Add(id))
            {
                Log.Warning($"Duplicate card with id: {id}");
                return null;
            }
            var name = fields.Text("name");
            var rarity = fields.RequiredNumber<CardRarityType>("rarity");
            var type = fields.OptionalEnum("cardType", CardType.Card);
            var card = Blank(id, name, fields.Text("assetName"), rarity);
            card.version = fields.Optional("version", 1);
            // Coins and gems stop here, before the level checks, which would otherwise warn about
            // each of them for having no levels.
            if (type != CardType.Card)
                return (card, type);

            card.stadium = fields.Int("stadium");
            card.expertiseType = fields.OptionalEnum("expertiseType", CardExpertiseTypeEnum.NONE);
            card.baseLevel = fields.Int("baseLevel");
            // Without the attribute, the rarity decides: a rare card gets 5.
            card.maxLevel = fields.Optional("maxLevel", GetRarityMaxLevel(rarity));
            card.bundleId = fields.Int("bundleId");
            card.prefabName = fields.Text("prefabName");
            if (UtilsEngine.FindXmlChildNode(element, "Levels") is { } levels)
            {
                // Counts the elements as they stand, repeats included; CheckMaxLevel below counts
                // only the levels kept.
                CheckLevelsCount(id, levels.Elements().Count());
                // Repeats must be dropped here: for a table's cards, Apply fills a dictionary
                // straight from these levels, and its constructor throws on a second equal key.
                HashSet<int> heldLevels = [];
                card.levels.AddRange(levels.Elements().Select(level => CardLevel.Read(level, id, heldLevels)).OfType<GameCardLevelInfo>());
            }
            else
            {
                Log.Warning($"Can't find levels in card {id}");
            }
            // Only warns: a card with maxLevel 5 and 4 levels is kept, and GetCardLevel copes with
            // the gap.
            CheckMaxLevel(card, card.levels.Count);
            return (card, type);
        }

        /// <summary>A card's record with the card's defaults, as a table's coins and gems keep them.</summary>
        internal static GameCardInfo Blank(int id, string name, string assetName, CardRarityType rarity) => new()
        {
            id = id,
            name = name,
            assetName = assetName,
            rarityType = rarity,
            baseLevel = 1,
            maxLevel = 1,
            bundleId = 1,
            version = 1,
        };

        CardLevel? LevelFor(UserCard userCard, string caller)
        {
            // The fallbacks run first, so the warning appears only when they fail as well, not
            // whenever the player's own level is missing.
            var level = GetCardLevel(userCard);
            if (level == null)
                Log.Warning($"{caller} failed with card_id{id}, level {userCard.level} doesn't exist!");
            return level;
        }

        /// <summary>A card's figures at one level. Precision and expertise are percentages, where 100 changes nothing.</summary>
        public sealed class CardLevel(GameCardLevelInfo info)
        {
            public const int NoExpertise = 100;

            /// <summary>
            /// The level's number, which is also its key in the card's levels.
            /// </summary>
            public int id => info.id;

            /// <summary>The deployment points that it costs.</summary>
            public int value => info.value;

            public int costCoins => info.costCoins;

            /// <summary>The copies needed to upgrade from this level.</summary>
            public int costTrainingHours => info.costTrainingHours;

            public int upgradeDuration => info.upgradeDuration;
            public int upgradeCostGems => info.upgradeCostGems;
            public int strength => info.strength;
            public int precision => info.precision;
            public int energy => info.energy;
            public int injury => info.injury;

            /// <summary>The seconds that a full heal takes.</summary>
            public int recovery => info.recovery;

            public int expertiseValue => info.expertiseValue;
            public int healingCostGems => info.healingCostGems;

            public string DumpToXml() => XmlFields.Dump(3, "Level",
            [
                ("id", id), ("value", value), ("costCoins", costCoins), ("costTrainingHours", costTrainingHours),
                ("upgradeDuration", upgradeDuration), ("upgradeCostGems", upgradeCostGems), ("strength", strength),
                ("precision", precision),
                ("energy", energy), ("injury", injury), ("recovery", recovery), ("expertiseValue", expertiseValue),
                ("healingCostGems", healingCostGems),
            ]);

            /// <remarks>Null for a level whose number is <paramref name="held"/> already, which is only logged.</remarks>
            internal static GameCardLevelInfo? Read(XElement element, int cardId, ISet<int> held)
            {
                // The suffix names the card, since a level's number alone would not tell which
                // card it belongs to.
                var fields = XmlFields.Of(element, "cardLevel", out var id, $" in card {cardId}");
                if (!held.Add(id))
                {
                    Log.Warning($"Duplicate level with id: {id} found in card {cardId}");
                    return null;
                }
                return new()
                {
                    id = id,
                    value = fields.Int("value"),
                    costCoins = fields.Int("costCoins"),
                    costTrainingHours = fields.Int("costTrainingHours"),
                    upgradeDuration = fields.Int("upgradeDuration"),
                    upgradeCostGems = fields.Int("upgradeCostGems"),
                    strength = fields.Int("strength"),
                    precision = fields.Int("precision"),
                    energy = fields.Int("energy"),
                    injury = fields.Int("injury"),
                    recovery = fields.Int("recovery"),
                    expertiseValue = fields.Optional("expertiseValue", NoExpertise),
                    healingCostGems = fields.Int("healingCostGems"),
                };
            }
        }
    }
}
