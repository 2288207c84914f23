namespace ravelund.protocol;

public enum LeagueDivision
{
    UNKNOWN_DIVISION = 0,
    ROOKIE_I = 1,
    ROOKIE_II = 2,
    ROOKIE_III = 3,
    PROFESSIONAL_I = 4,
    PROFESSIONAL_II = 5,
    PROFESSIONAL_III = 6,
    EXPERT_I = 7,
    EXPERT_II = 8,
    EXPERT_III = 9,
    MASTER_I = 10,
    MASTER_II = 11,
    MASTER_III = 12,
}

[Message(GET_USER_LEAGUE_REQUEST)]
public sealed partial class GetUserLeagueRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Optional(3)] public bool prevWeek { get; set; }
}

/// <summary>The answer to <see cref="GetUserLeagueRequest"/>.</summary>
[Message(GET_USER_LEAGUE_RESPONSE)]
public sealed partial class GetUserLeagueResponse : ProtocolRecord
{
    [Field(1)] public LeagueDivision division { get; set; }
    [Field(2)] public int bucketId { get; set; }
    [Field(3)] public int secondsRemainsTillEnd { get; set; }
    [Field(4)] public List<PlayerInfo> players { get; } = [];
    [Field(5)] public LeagueDivision currentDivision { get; set; }
}

[Message(GET_LEADERBOARD_REQUEST)]
public sealed partial class GetLeaderboardRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Optional(3)] public int newScore { get; set; }
    [Optional(4)] public int minRank { get; set; }
}

/// <summary>The answer to <see cref="GetLeaderboardRequest"/>.</summary>
[Message(GET_LEADERBOARD_RESPONSE)]
public sealed partial class GetLeaderboardResponse : ProtocolRecord
{
    [Field(1)] public List<PlayerInfo> players { get; } = [];
}

[Message(GET_USER_FRIENDS_LEADERBOARD_REQUEST)]
public sealed partial class GetUserFriendsLeaderboardRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public SNType? snType { get; set; }
    [Field(4)] public List<string> friends { get; } = [];
}

/// <summary>The answer to <see cref="GetUserFriendsLeaderboardRequest"/>.</summary>
[Message(GET_USER_FRIENDS_LEADERBOARD_RESPONSE)]
public sealed partial class GetUserFriendsLeaderboardResponse : ProtocolRecord
{
    [Field(1)] public List<PlayerInfo> players { get; } = [];
}
