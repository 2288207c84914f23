namespace ravelund.protocol;

/// <summary>The deeds that earn XP.</summary>
public enum XpEventTypeEnum
{
    GAME_WON = 1,
    GAME_WON_OPPONENT_GAVE_UP = 2,
    GAME_WON_OPPONENT_OFFLINE = 3,
    GAME_WON_OPPONENT_BLACK_WRONG_POCKET = 4,
    GAME_WON_OPPONENT_BLACK_POCKETED_ILLEGALLY = 5,
    GAME_WON_OPPONENT_BLACK_POCKETED_AND_INVALID_BALL_TOUCHED = 6,
    GAME_WON_OPPONENT_BLACK_POCKETED_AND_BALL_OUT_OF_TABLE = 7,
    GAME_WON_OPPONENT_BLACK_POCKETED_AND_CUE_BALL_POCKETED = 8,
    GAME_WON_OPPONENT_BLACK_OUT_OF_TABLE = 9,
    POCKETING_LEGAL_BALL = 20,
    POCKETING_LEGAL_BALL_WITH_JUMP = 21,
    POCKETING_LEGAL_BALL_WITH_TOP_SPIN = 22,
    POCKETING_LEGAL_BALL_WITH_SIDE_SPIN = 23,
    POCKETING_LEGAL_BALL_WITH_BACK_SPIN = 24,
    POCKETING_LEGAL_BALL_AFTER_CUSION = 25,
    POCKETING_LEGAL_BALL_AFTER_2_CUSIONS = 26,
    POCKETING_LEGAL_BALL_AFTER_3_CUSIONS = 27,
    POCKETING_2_LEGAL_BALLS_IN_ONE_SHOT = 28,
    POCKETING_3_LEGAL_BALLS_IN_ONE_SHOT = 29,
    POCKETING_4_LEGAL_BALLS_IN_ONE_SHOT = 30,
    OPENING_LOCKER_TIN = 50,
    OPENING_LOCKER_BRONZE = 51,
    OPENING_LOCKER_SILVER = 52,
    OPENING_LOCKER_GOLDEN = 53,
    OPENING_LOCKER_PRO = 54,
    OPENING_LOCKER_EXPERT = 55,
    OPENING_LOCKER_SUPER = 56,
    OPENING_LOCKER_SUPER_PRO = 57,
    OPENING_LOCKER_EPIC = 58,
    OPENING_LOCKER_LEGENDARY = 59,
}

/// <summary>One player level and its rewards.</summary>
public sealed partial class GameLevelInfo : ProtocolRecord
{
    [Field(1)] public int id { get; set; }
    [Field(2)] public int maxXp { get; set; }
    [Field(3)] public int rewardSoftCurrency { get; set; }
    [Field(4)] public int rewardHardCurrency { get; set; }
    [Field(5)] public LockerTypeEnum rewardLockerType { get; set; }
    [Field(6)] public int rewardLockersCount { get; set; }
}

/// <summary>The XP that one deed earns.</summary>
public sealed partial class GameXpEventInfo : ProtocolRecord
{
    [Field(1)] public XpEventTypeEnum xpEventType { get; set; }
    [Field(2)] public int xp { get; set; }
}

/// <summary>Asks for the catalogue of levels and XP. Versions are in hundredths.</summary>
[Message(GET_GAME_LEVELS_REQUEST)]
public sealed partial class GetGameLevelsRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int version { get; set; }
}

/// <summary>The answer to <see cref="GetGameLevelsRequest"/>.</summary>
[Message(GET_GAME_LEVELS_RESPONSE)]
public sealed partial class GetGameLevelsResponse : ProtocolRecord
{
    [Field(1)] public int version { get; set; }
    [Field(2)] public List<GameLevelInfo> levels { get; } = [];
    [Field(3)] public List<GameXpEventInfo> xpEvents { get; } = [];
}

/// <summary>Adds XP for one deed. The game reports its XP with each turn instead.</summary>
[Message(ADD_USER_XP_REQUEST)]
public sealed partial class AddUserXpRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public XpEventTypeEnum xpEventType { get; set; }
    [Field(4)] public int xp { get; set; }
}

/// <summary>The answer to <see cref="AddUserXpRequest"/>.</summary>
[Message(ADD_USER_XP_RESPONSE)]
public sealed partial class AddUserXpResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Optional(2)] public int xp { get; set; }
}

/// <summary>Claims the next level.</summary>
[Message(USER_LEVEL_UP_REQUEST)]
public sealed partial class UserLevelUpRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int newLevel { get; set; }
    [Field(4)] public int xp { get; set; }
    [Field(5)] public int stadium { get; set; }

    /// <summary>The number of free locker slots.</summary>
    [Field(6)] public int lockersSpace { get; set; }
}

/// <summary>The rewards of a level or, after a refusal, a correction in one of the last three fields.</summary>
[Message(USER_LEVEL_UP_RESPONSE)]
public sealed partial class UserLevelUpResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Optional(2)] public int newLevel { get; set; }
    [Optional(3)] public int rewardSoftCurrency { get; set; }
    [Optional(4)] public int rewardHardCurrency { get; set; }
    [Optional(5)] public LockerTypeEnum rewardLockerType { get; set; } = LockerTypeEnum.LOCKER_TYPE_FREE;
    [Optional(6)] public int rewardLockersCount { get; set; }
    [Field(7)] public List<UserLockerInfo> lockers { get; } = [];

    /// <summary>The reward lockers as an inbox gift, when the slots were full.</summary>
    [Field(8)] public UserNotificationInfo? notification { get; set; }

    [Optional(9)] public int updatedLevelMaxXp { get; set; }
    [Optional(10)] public int updatedCurrentLevel { get; set; }
    [Optional(11)] public int updatedCurrentXp { get; set; }
}
