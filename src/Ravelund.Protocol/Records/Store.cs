namespace ravelund.protocol;

/// <summary>One package of the store. A coin package with no price is earned by watching a video.</summary>
public sealed partial class GamePackageInfo : ProtocolRecord
{
    /// <summary>The row of the store that a package belongs in: offers, gems or coins.</summary>
    public enum GamePackageTypeEnum
    {
        GAME_PACKAGE = 1,
        GAME_PACKAGE_HARD_CURRENCY = 2,
        GAME_PACKAGE_SOFT_CURRENCY = 3,
    }

    [Field(1)] public int id { get; set; }
    [Field(2)] public GamePackageTypeEnum packageType { get; set; }
    [Field(3)] public string? iconAssetName { get; set; }
    [Field(4)] public string? name { get; set; }
    [Field(5)] public string? description { get; set; }
    [Field(6)] public int priceSoftCurrency { get; set; }
    [Field(7)] public int priceHardCurrency { get; set; }
    [Field(8)] public int packageSoftCurrency { get; set; }
    [Field(9)] public int packageHardCurrency { get; set; }
    [Field(10)] public bool enabled { get; set; }
    [Field(11)] public List<GamePackageLockerInfo> lockers { get; } = [];
    [Field(12)] public List<GamePackageCardInfo> cards { get; } = [];

    /// <summary>Seconds on the server's clock, like the end time; 0 or less for no limit.</summary>
    [Optional(13)] public long startTime { get; set; }

    [Optional(14)] public long endTime { get; set; }

    /// <summary>In hundredths of the currency.</summary>
    [Optional(15)] public int priceRealCurrency { get; set; }

    [Optional(16)] public string googleId { get; set; } = "";
    [Optional(17)] public string appleId { get; set; } = "";
    [Optional(18)] public string bannerText { get; set; } = "";

    /// <summary>The offer that this one is shown before, as its secondary offer; 0 for none.</summary>
    [Optional(19)] public int parentPackageId { get; set; }
}

/// <summary>Cards inside a package.</summary>
public sealed partial class GamePackageCardInfo : ProtocolRecord
{
    [Field(1)] public int id { get; set; }
    [Field(2)] public int amount { get; set; }
}

/// <summary>Lockers inside a package.</summary>
public sealed partial class GamePackageLockerInfo : ProtocolRecord
{
    [Field(1)] public LockerTypeEnum lockerType { get; set; }
    [Field(2)] public int amount { get; set; }
}

/// <summary>Asks for the package catalogue. Versions are in hundredths.</summary>
[Message(GET_GAME_PACKAGES_REQUEST)]
public sealed partial class GetGamePackagesRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int version { get; set; }
    [Field(4)] public int stadium { get; set; }
}

/// <summary>The answer to <see cref="GetGamePackagesRequest"/>.</summary>
[Message(GET_GAME_PACKAGES_RESPONSE)]
public sealed partial class GetGamePackagesResponse : ProtocolRecord
{
    [Field(1)] public int version { get; set; }
    [Field(2)] public List<GamePackageInfo> packages { get; } = [];
}

/// <summary>Buys a package with coins or gems. The two amounts are what it costs.</summary>
[Message(PURCHASE_PACKAGE_REQUEST)]
public sealed partial class PurchasePackageRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int packageId { get; set; }
    [Field(4)] public int stadium { get; set; }
    [Field(5)] public LeagueDivision division { get; set; }
    [Field(6)] public int softCurrency { get; set; }
    [Field(7)] public int hardCurrency { get; set; }
}

/// <summary>The answer to <see cref="PurchasePackageRequest"/>.</summary>
[Message(PURCHASE_PACKAGE_RESPONSE)]
public sealed partial class PurchasePackageResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Optional(2)] public int packageSoftCurrency { get; set; }
    [Optional(3)] public int packageHardCurrency { get; set; }
    [Field(4)] public List<OpenUserLockerResponse> lockers { get; } = [];
    [Field(5)] public List<CardInfo> cards { get; } = [];
}

/// <summary>Reports a purchase made in the platform's store. The two amounts are what the package gives.</summary>
[Message(IN_APP_PURCHASE_REQUEST)]
public sealed partial class InAppPurchaseRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public ClientType? clientType { get; set; }
    [Field(4)] public bool isSandBox { get; set; }
    [Field(5)] public int softCurrency { get; set; }
    [Field(6)] public int hardCurrency { get; set; }
    [Field(7)] public string? productId { get; set; }
    [Field(8)] public string? orderId { get; set; }

    /// <summary>Decimal text, such as "4.99".</summary>
    [Field(9)] public string? price { get; set; }

    [Field(10)] public string? receiptData { get; set; }
    [Field(11)] public string? sig { get; set; }
    [Field(12)] public int packageId { get; set; }
    [Field(13)] public int stadium { get; set; }
    [Field(14)] public LeagueDivision division { get; set; }
}

/// <summary>The answer to <see cref="InAppPurchaseRequest"/>.</summary>
[Message(IN_APP_PURCHASE_RESPONSE)]
public sealed partial class InAppPurchaseResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }

    /// <summary>The purchase was credited before, so nothing is granted again.</summary>
    [Optional(2)] public bool alreadyCollected { get; set; }

    [Field(3)] public PurchasePackageResponse? purchasePackageResponse { get; set; }
}

/// <summary>Claims the reward for a watched video.</summary>
[Message(AD_VIEWED_REQUEST)]
public sealed partial class AdViewedRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int packageId { get; set; }
}

/// <summary>The answer to <see cref="AdViewedRequest"/>.</summary>
[Message(AD_VIEWED_RESPONSE)]
public sealed partial class AdViewedResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Optional(2)] public int rewardSoftCurrency { get; set; }
    [Optional(3)] public int rewardHardCurrency { get; set; }
}

/// <summary>Asks for the player's true balance, after the server has refused a price.</summary>
[Message(RESYNC_USER_BALANCE_REQUEST)]
public sealed partial class ResyncUserBalanaceRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
}

/// <summary>The answer to <see cref="ResyncUserBalanaceRequest"/>.</summary>
[Message(RESYNC_USER_BALANCE_RESPONSE)]
public sealed partial class ResyncUserBalanaceResponse : ProtocolRecord
{
    [Field(1)] public bool success { get; set; }
    [Optional(2)] public int softCurrency { get; set; }
    [Optional(3)] public int hardCurrency { get; set; }
    [Optional(4)] public int rank { get; set; }
    [Optional(5)] public int trophies { get; set; }
}
