namespace ravelund.protocol;

public enum CardRarityType
{
    COMMON = 0,
    RARE = 1,
    EPIC = 2,
    LEGENDARY = 3,
}

public sealed partial class GameCardInfo : ProtocolRecord
{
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
    [Field(5)] public int stadium { get; set; }
    [Field(6)] public int baseLevel { get; set; }
    [Field(7)] public int maxLevel { get; set; }
    [Field(8)] public int version { get; set; }
    [Field(9)] public List<GameCardLevelInfo> levels { get; } = [];
    [Optional(10)] public CardExpertiseTypeEnum expertiseType { get; set; }
    [Optional(11)] public int bundleId { get; set; }
    [Field(12)] public string? prefabName { get; set; }
}

public sealed partial class GameCardLevelInfo : ProtocolRecord
{
    [Field(1)] public int id { get; set; }
    [Field(2)] public int value { get; set; }
    [Field(3)] public int costCoins { get; set; }
    [Field(4)] public int costTrainingHours { get; set; }
    [Field(5)] public int upgradeDuration { get; set; }
    [Field(6)] public int upgradeCostGems { get; set; }
    [Field(7)] public int strength { get; set; }
    [Field(8)] public int precision { get; set; }
    [Field(9)] public int energy { get; set; }
    [Field(10)] public int injury { get; set; }
    [Field(11)] public int recovery { get; set; }
    [Field(12)] public int healingCostGems { get; set; }
    [Optional(13)] public int expertiseValue { get; set; }
}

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

public sealed partial class CardInfo : ProtocolRecord
{
    [Field(1)] public int id { get; set; }
    [Field(2)] public int amount { get; set; }
}

public sealed partial class UserCard : ProtocolRecord
{
    [Field(1)] public int id { get; set; }
    [Field(2)] public int amount { get; set; }
    [Field(3)] public int level { get; set; }
    [Field(4)] public int damage { get; set; }
    [Optional(5)] public int secondsToUpgrade { get; set; }
    [Optional(6)] public int secondsToFix { get; set; }
}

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
    [Optional(4)] public int syncCardsAmount { get; set; }
}

public sealed partial class UserCardDamage : ProtocolRecord
{
    [Field(1)] public int cardId { get; set; }
    [Field(2)] public int damage { get; set; }
}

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
