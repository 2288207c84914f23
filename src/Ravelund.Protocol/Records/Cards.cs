namespace ravelund.protocol;

/// <summary>How rare a card is.</summary>
public enum CardRarityType
{
    COMMON = 0,
    RARE = 1,
    EPIC = 2,
    LEGENDARY = 3,
}

/// <summary>One footballer of the card catalogue.</summary>
public sealed partial class GameCardInfo : ProtocolRecord
{
    /// <summary>The kick that a footballer excels at.</summary>
    public enum CardExpertiseTypeEnum
    {
        NONE = 0,
        JUMP = 1,
        TOP_SPIN = 2,
        BACK_SPIN = 3,
        LEFT_SIDE_SPIN = 4,
        RIGHT_SIDE_SPIN = 5,
    }

    [Field(1)] public int id { get; set; }
    [Field(2)] public CardRarityType rarityType { get; set; }
    [Field(3)] public string? name { get; set; }
    [Field(4)] public string? assetName { get; set; }

    /// <summary>The room from which the card can be found.</summary>
    [Field(5)] public int stadium { get; set; }

    [Field(6)] public int baseLevel { get; set; }
    [Field(7)] public int maxLevel { get; set; }
    [Field(8)] public int version { get; set; }
    [Field(9)] public List<GameCardLevelInfo> levels { get; } = [];
    [Optional(10)] public CardExpertiseTypeEnum expertiseType { get; set; }
    [Optional(11)] public int bundleId { get; set; }
    [Field(12)] public string? prefabName { get; set; }
}

/// <summary>A card at one level. The costs are those of upgrading from this level.</summary>
public sealed partial class GameCardLevelInfo : ProtocolRecord
{
    [Field(1)] public int id { get; set; }

    /// <summary>The deployment points that the card costs in a match.</summary>
    [Field(2)] public int value { get; set; }

    [Field(3)] public int costCoins { get; set; }

    /// <summary>Copies of the card, despite the name.</summary>
    [Field(4)] public int costTrainingHours { get; set; }

    [Field(5)] public int upgradeDuration { get; set; }
    [Field(6)] public int upgradeCostGems { get; set; }
    [Field(7)] public int strength { get; set; }

    /// <summary>A percentage; 100 is neutral.</summary>
    [Field(8)] public int precision { get; set; }

    [Field(9)] public int energy { get; set; }

    /// <summary>The percentage of strength lost at full damage.</summary>
    [Field(10)] public int injury { get; set; }

    /// <summary>The seconds that a full healing takes.</summary>
    [Field(11)] public int recovery { get; set; }

    [Field(12)] public int healingCostGems { get; set; }

    /// <summary>A percentage; 100 is neutral.</summary>
    [Optional(13)] public int expertiseValue { get; set; }
}

/// <summary>Asks for the card catalogue. Versions are in hundredths.</summary>
[Message(GET_GAME_CARDS_REQUEST)]
public sealed partial class GetGameCardsRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int version { get; set; }
}

/// <summary>The answer to <see cref="GetGameCardsRequest"/>.</summary>
[Message(GET_GAME_CARDS_RESPONSE)]
public sealed partial class GetGameCardsResponse : ProtocolRecord
{
    [Field(1)] public int version { get; set; }
    [Field(2)] public List<GameCardInfo> cards { get; } = [];
}

/// <summary>Copies of a card, granted by a locker, a gift or a purchase.</summary>
public sealed partial class CardInfo : ProtocolRecord
{
    [Field(1)] public int id { get; set; }
    [Field(2)] public int amount { get; set; }
}

/// <summary>A card that the player owns. Its timers count from the arrival of the message.</summary>
public sealed partial class UserCard : ProtocolRecord
{
    [Field(1)] public int id { get; set; }
    [Field(2)] public int amount { get; set; }
    [Field(3)] public int level { get; set; }

    /// <summary>From 0 to 100.</summary>
    [Field(4)] public int damage { get; set; }

    [Optional(5)] public int secondsToUpgrade { get; set; }

    /// <summary>Above 0 while healing, below 0 while waiting to be healed. Exactly 0 clears the damage.</summary>
    [Optional(6)] public int secondsToFix { get; set; }
}

/// <summary>Asks for the player's cards, which also come with the user data.</summary>
[Message(GET_USER_CARDS_REQUEST)]
public sealed partial class GetUserCardsRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
}

/// <summary>The answer to <see cref="GetUserCardsRequest"/>.</summary>
[Message(GET_USER_CARDS_RESPONSE)]
public sealed partial class GetUserCardsResponse : ProtocolRecord
{
    [Field(1)] public List<UserCard> cards { get; } = [];
}

/// <summary>Starts healing a card or, with gems, heals it at once.</summary>
[Message(FIX_USER_CARD_REQUEST)]
public sealed partial class FixUserCardRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int cardId { get; set; }
    [Field(4)] public int cardLevel { get; set; }
    [Optional(5)] public int fixWithGems { get; set; }
}

/// <summary>The answer to <see cref="FixUserCardRequest"/>.</summary>
[Message(FIX_USER_CARD_RESPONSE)]
public sealed partial class FixUserCardResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Optional(2)] public int secondsToFix { get; set; }
}

/// <summary>Raises a card by one level from the level named.</summary>
[Message(UPGRADE_USER_CARD_REQUEST)]
public sealed partial class UpgradeUserCardRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int cardId { get; set; }
    [Field(4)] public int cardLevel { get; set; }
    [Field(5)] public int softCurrencyPrice { get; set; }
    [Optional(6)] public int upgradeWithGems { get; set; }
}

/// <summary>The answer to <see cref="UpgradeUserCardRequest"/>.</summary>
[Message(UPGRADE_USER_CARD_RESPONSE)]
public sealed partial class UpgradeUserCardResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Optional(2)] public int secondsToUpgrade { get; set; }
    [Optional(3)] public int newLevelId { get; set; }

    /// <summary>The copies that the server counts, sent to correct the client after a refusal.</summary>
    [Optional(4)] public int syncCardsAmount { get; set; }
}

/// <summary>A card's whole damage, not an increase.</summary>
public sealed partial class UserCardDamage : ProtocolRecord
{
    [Field(1)] public int cardId { get; set; }
    [Field(2)] public int damage { get; set; }
}

/// <summary>Reports the cards that were hurt since the last report.</summary>
[Message(UPDATE_USER_CARDS_DAMAGE_REQUEST)]
public sealed partial class UpdateUserCardsDamageRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public List<UserCardDamage> cardsDamage { get; } = [];
}

/// <summary>The answer to <see cref="UpdateUserCardsDamageRequest"/>.</summary>
[Message(UPDATE_USER_CARDS_DAMAGE_RESPONSE)]
public sealed partial class UpdateUserCardsDamageResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
}
