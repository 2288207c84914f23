namespace ravelund.protocol;

/// <summary>One achievement of the catalogue.</summary>
public sealed partial class GameAchievementInfo : ProtocolRecord
{
    /// <summary>What an achievement counts.</summary>
    public enum AchievementTypeEnum
    {
        T_KICK = 1,
        T_POCKET_BALL = 2,
        T_POCKET_BLACK_BALL = 3,
        T_POCKET_BALL_WITHOUT_TOUCHING_CUSION = 4,
        T_POCKET_BALL_AFTER_CUSION = 5,
        T_POCKET_BALL_AFTER_2_CUSIONS = 6,
        T_POCKET_BALL_AFTER_3_CUSIONS = 7,
        T_POCKET_2_BALLS_IN_ONE_SHOT = 8,
        T_POCKET_2_BALLS_IN_A_ROW = 9,
        T_POCKET_3_BALLS_IN_A_ROW = 10,
        T_CLEAR_TABLE_IN_ONE_TURN = 11,
        T_FOUL = 12,
        T_CUE_BALL_OUT = 13,
        T_COLOR_BALL_OUT = 14,
        T_WIN_MATCHES_IN_A_ROW = 20,
        T_PLAY_A_MATCH = 21,
        T_WIN_A_MATCH = 22,
        T_WIN_TROPHIES = 23,
        T_REACH_TROPHIES_COUNT = 24,
        T_RANK_GLOBAL = 30,
        T_RANK_LEAGUE = 31,
        T_RANK_FRIENDS = 32,
        T_UNLOCK_LOCKER = 100,
        T_OPEN_LOCKER = 101,
        T_SHARE_VIDEO = 125,
        T_SEND_GIFT = 126,
        T_INVITE_FRIENDS = 127,
        T_WIN_A_MATCH_AGAINST_A_FRIEND = 128,
        T_WATCH_REPLAY = 129,
    }

    /// <summary>The kind of a kick. Side spin stands for both left and right.</summary>
    public enum AchievementKickTypeEnum
    {
        ANY = 1,
        NORMAL = 2,
        JUMP = 3,
        TOP_SPIN = 4,
        BACK_SPIN = 5,
        SIDE_SPIN = 6,
        RIGHT_SPIN = 7,
        LEFT_SPIN = 8,
    }

    [Field(1)] public int id { get; set; }

    /// <summary>The achievement that must be finished before this one counts; 0 for none.</summary>
    [Field(2)] public int parentId { get; set; }

    [Field(3)] public string? iconAssetName { get; set; }
    [Field(4)] public string? name { get; set; }
    [Field(5)] public string? description { get; set; }
    [Field(6)] public AchievementTypeEnum type { get; set; }
    [Field(7)] public AchievementKickTypeEnum kickType { get; set; }
    [Field(8)] public LockerTypeEnum lockerType { get; set; }

    /// <summary>0 for any room.</summary>
    [Field(9)] public int roomId { get; set; }

    /// <summary>The count to reach; for a ranking, the rank.</summary>
    [Field(10)] public int amount { get; set; }

    [Field(11)] public int rewardHardCurrency { get; set; }
}

/// <summary>Asks for the achievement catalogue. Versions are in hundredths.</summary>
[Message(GET_GAME_ACHIEVEMENTS_REQUEST)]
public sealed partial class GetGameAchievementsRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int version { get; set; }
}

/// <summary>The answer to <see cref="GetGameAchievementsRequest"/>.</summary>
[Message(GET_GAME_ACHIEVEMENTS_RESPONSE)]
public sealed partial class GetGameAchievementsResponse : ProtocolRecord
{
    [Field(1)] public int version { get; set; }
    [Field(2)] public List<GameAchievementInfo> achievements { get; } = [];
}

/// <summary>The player's progress on one achievement.</summary>
public sealed partial class UserAchievementInfo : ProtocolRecord
{
    [Field(1)] public int id { get; set; }
    [Field(2)] public int progress { get; set; }
    [Field(3)] public bool finished { get; set; }
    [Field(4)] public bool collected { get; set; }
}

/// <summary>Asks for the player's progress on all achievements.</summary>
[Message(GET_USER_ACHIEVEMENTS_REQUEST)]
public sealed partial class GetUserAchievementsRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
}

/// <summary>The answer to <see cref="GetUserAchievementsRequest"/>.</summary>
[Message(GET_USER_ACHIEVEMENTS_RESPONSE)]
public sealed partial class GetUserAchievementsResponse : ProtocolRecord
{
    /// <summary>Means nothing, but keeps the body from ever being empty.</summary>
    [Field(1)] public int stab { get; set; }

    [Field(2)] public List<UserAchievementInfo> achievements { get; } = [];
}

/// <summary>Reports the achievements whose progress has changed.</summary>
[Message(UPDATE_USER_ACHIEVEMENTS_REQUEST)]
public sealed partial class UpdateUserAchievementsRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public List<UserAchievementInfo> achievements { get; } = [];
}

/// <summary>The answer to <see cref="UpdateUserAchievementsRequest"/>.</summary>
[Message(UPDATE_USER_ACHIEVEMENTS_RESPONSE)]
public sealed partial class UpdateUserAchievementsResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
}

/// <summary>Collects the gems of a finished achievement.</summary>
[Message(COLLECT_USER_ACHIEVEMENT_REQUEST)]
public sealed partial class CollectUserAchievementRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int achievementId { get; set; }
}

/// <summary>The answer to <see cref="CollectUserAchievementRequest"/>.</summary>
[Message(COLLECT_USER_ACHIEVEMENT_RESPONSE)]
public sealed partial class CollectUserAchievementResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Optional(2)] public int hardCurrency { get; set; }
}
