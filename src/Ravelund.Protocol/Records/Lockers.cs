namespace ravelund.protocol;

/// <summary>The kinds of locker. The free and the pin locker never take up a slot.</summary>
public enum LockerTypeEnum
{
    LOCKER_TYPE_FREE = 1,
    LOCKER_TYPE_TIN = 2,
    LOCKER_TYPE_PIN = 3,
    LOCKER_TYPE_BRONZE = 4,
    LOCKER_TYPE_SILVER = 5,
    LOCKER_TYPE_GOLDEN = 6,
    LOCKER_TYPE_PRO = 7,
    LOCKER_TYPE_EXPERT = 8,
    LOCKER_TYPE_SUPER = 9,
    LOCKER_TYPE_SUPER_PRO = 10,
    LOCKER_TYPE_EPIC = 11,
    LOCKER_TYPE_LEGENDARY = 12,

    /// <summary>The wildcard of achievement matching.</summary>
    LOCKER_TYPE_ANY = 999,
}

/// <summary>Why a locker is due.</summary>
public enum LockerRewardReasonEnum
{
    LOCKER_REWARD_REASON_GAME_WON = 1,
    LOCKER_REWARD_REASON_TROPHIES_2K = 2,
}

/// <summary>A locker in one of the player's four slots.</summary>
public sealed partial class UserLockerInfo : ProtocolRecord
{
    [Field(1)] public long lockerId { get; set; }
    [Field(2)] public LockerTypeEnum lockerType { get; set; }
    [Field(3)] public int stadium { get; set; }
    [Field(4)] public int secondsToOpen { get; set; }

    /// <summary>Below 0 locked, above 0 unlocking, and 0 ready to open.</summary>
    [Field(5)] public int secondsRemains { get; set; }

    [Field(6)] public int gemsPriceToOpen { get; set; }

    /// <summary>Includes the guaranteed cards.</summary>
    [Field(7)] public int minCardsCount { get; set; }

    [Optional(8)] public int minRare { get; set; }
    [Optional(9)] public int minEpic { get; set; }
    [Optional(10)] public int minLegendary { get; set; }
}

/// <summary>Asks for the player's lockers, which also come with the user data.</summary>
[Message(GET_USER_LOCKERS_REQUEST)]
public sealed partial class GetUserLockersRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
}

/// <summary>The answer to <see cref="GetUserLockersRequest"/>.</summary>
[Message(GET_USER_LOCKERS_RESPONSE)]
public sealed partial class GetUserLockersResponse : ProtocolRecord
{
    [Field(1)] public List<UserLockerInfo> lockers { get; } = [];
}

/// <summary>Starts a locker's timer or, with gems, skips it.</summary>
[Message(UNLOCK_USER_LOCKER_REQUEST)]
public sealed partial class UnlockUserLockerRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public LockerTypeEnum lockerType { get; set; }
    [Field(4)] public int stadium { get; set; }
    [Field(5)] public long lockerId { get; set; }
    [Optional(6)] public int unlockWithGems { get; set; }
}

/// <summary>The answer to <see cref="UnlockUserLockerRequest"/>.</summary>
[Message(UNLOCK_USER_LOCKER_RESPONSE)]
public sealed partial class UnlockUserLockerResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Field(2)] public long lockerId { get; set; }
    [Optional(3)] public int xp { get; set; }
}

/// <summary>Opens a locker. The free and the pin locker have the id 0.</summary>
[Message(OPEN_USER_LOCKER_REQUEST)]
public sealed partial class OpenUserLockerRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public LockerTypeEnum lockerType { get; set; }
    [Field(4)] public int stadium { get; set; }
    [Field(5)] public long lockerId { get; set; }
    [Field(6)] public LeagueDivision division { get; set; }
}

/// <summary>What was in a locker; purchases deliver theirs in this form too. Even a refusal needs a locker type.</summary>
[Message(OPEN_USER_LOCKER_RESPONSE)]
public sealed partial class OpenUserLockerResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Field(2)] public LockerTypeEnum lockerType { get; set; }
    [Optional(3)] public long lockerId { get; set; }
    [Optional(4)] public int coins { get; set; }
    [Optional(5)] public int gems { get; set; }
    [Optional(6)] public int xp { get; set; }
    [Field(7)] public List<CardInfo> cards { get; } = [];
}

/// <summary>A locker granted as a reward.</summary>
public sealed partial class RewardLocker : ProtocolRecord
{
    [Field(1)] public LockerRewardReasonEnum reason { get; set; }
    [Field(2)] public UserLockerInfo? locker { get; set; }
}

/// <summary>Asks for the locker that a won match earns.</summary>
[Message(GET_REWARD_LOCKER_REQUEST)]
public sealed partial class GetRewardLockerRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public LockerRewardReasonEnum reason { get; set; }
    [Field(4)] public int stadium { get; set; }
    [Field(5)] public int rewardsCount { get; set; }
}

/// <summary>The answer to <see cref="GetRewardLockerRequest"/>.</summary>
[Message(GET_REWARD_LOCKER_RESPONSE)]
public sealed partial class GetRewardLockerResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Field(2)] public List<RewardLocker> rewardLockers { get; } = [];
}

/// <summary>What one kind of locker is sure to hold.</summary>
public sealed partial class LockerInfo : ProtocolRecord
{
    [Field(1)] public LockerTypeEnum lockerType { get; set; }
    [Field(2)] public int priceHardCurrency { get; set; }

    /// <summary>Includes the guaranteed cards.</summary>
    [Field(3)] public int minCardsCount { get; set; }

    [Optional(4)] public int minRare { get; set; }
    [Optional(5)] public int minEpic { get; set; }
    [Optional(6)] public int minLegendary { get; set; }
}

/// <summary>Asks what these kinds of locker hold in a room.</summary>
[Message(GET_LOCKERS_INFO_REQUEST)]
public sealed partial class GetLockersInfoRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int stadium { get; set; }
    [Field(4)] public List<LockerTypeEnum> lockerTypes { get; } = [];
}

/// <summary>One entry for each kind asked about, in the same order.</summary>
[Message(GET_LOCKERS_INFO_RESPONSE)]
public sealed partial class GetLockersInfoResponse : ProtocolRecord
{
    [Field(1)] public List<LockerInfo> lockers { get; } = [];
}
