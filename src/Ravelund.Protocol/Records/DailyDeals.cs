namespace ravelund.protocol;

/// <summary>A card among the day's deals.</summary>
public sealed partial class DailyDealCardInfo : ProtocolRecord
{
    [Field(1)] public int cardId { get; set; }
    [Field(2)] public int priceHardCurrency { get; set; }
}

/// <summary>A locker among the day's deals.</summary>
public sealed partial class DailyDealLockerInfo : ProtocolRecord
{
    [Field(1)] public LockerTypeEnum lockerType { get; set; }
    [Field(2)] public int priceHardCurrency { get; set; }

    /// <summary>Includes the guaranteed cards.</summary>
    [Field(3)] public int minCardsCount { get; set; }

    [Optional(4)] public int minRare { get; set; }
    [Optional(5)] public int minEpic { get; set; }
    [Optional(6)] public int minLegendary { get; set; }
}

/// <summary>Asks for the day's deals.</summary>
[Message(GET_DAILY_DEALS_REQUEST)]
public sealed partial class GetDailyDealsRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int stadium { get; set; }
}

/// <summary>The answer to <see cref="GetDailyDealsRequest"/>.</summary>
[Message(GET_DAILY_DEALS_RESPONSE)]
public sealed partial class GetDailyDealsResponse : ProtocolRecord
{
    [Field(1)] public List<DailyDealCardInfo> cards { get; } = [];
    [Field(2)] public List<int> purchasedCardsIds { get; } = [];
    [Field(3)] public List<DailyDealLockerInfo> lockers { get; } = [];
    [Field(4)] public List<LockerTypeEnum> purchasedLockersTypes { get; } = [];
    [Field(5)] public int secondsToNextDeal { get; set; }
}

/// <summary>Buys a card of the day's deals with gems.</summary>
[Message(PURCHASE_DAILY_CARD_REQUEST)]
public sealed partial class PurchaseDailyCardRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }

    /// <summary>Its place in the list of deals, from 0.</summary>
    [Field(3)] public int cardNumber { get; set; }

    [Field(4)] public int cardId { get; set; }
    [Field(5)] public int priceHardCurrency { get; set; }
}

/// <summary>The answer to <see cref="PurchaseDailyCardRequest"/>.</summary>
[Message(PURCHASE_DAILY_CARD_RESPONSE)]
public sealed partial class PurchaseDailyCardResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Field(2)] public CardInfo? card { get; set; }
}

/// <summary>Buys a locker of the day's deals with gems; it arrives opened.</summary>
[Message(PURCHASE_DAILY_LOCKER_REQUEST)]
public sealed partial class PurchaseDailyLockerRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }

    /// <summary>Its place in the list of deals, from 0.</summary>
    [Field(3)] public int lockerNumber { get; set; }

    [Field(4)] public LockerTypeEnum lockerType { get; set; }
    [Field(5)] public int stadium { get; set; }
    [Field(6)] public LeagueDivision division { get; set; }
    [Field(7)] public int priceHardCurrency { get; set; }
}

/// <summary>The answer to <see cref="PurchaseDailyLockerRequest"/>.</summary>
[Message(PURCHASE_DAILY_LOCKER_RESPONSE)]
public sealed partial class PurchaseDailyLockerResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Field(2)] public OpenUserLockerResponse? locker { get; set; }
}
