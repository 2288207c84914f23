namespace ravelund.protocol;

/// <summary>The divisions, from the lowest to the highest.</summary>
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

/// <summary>Asks for the player's league group, which also comes with the user data.</summary>
[Message(GET_USER_LEAGUE_REQUEST)]
public sealed partial class GetUserLeagueRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Optional(3)] public bool prevWeek { get; set; }
}

/// <summary>The player's league group, in rank order.</summary>
[Message(GET_USER_LEAGUE_RESPONSE)]
public sealed partial class GetUserLeagueResponse : ProtocolRecord
{
    [Field(1)] public LeagueDivision division { get; set; }
    [Field(2)] public int bucketId { get; set; }
    [Field(3)] public int secondsRemainsTillEnd { get; set; }
    [Field(4)] public List<PlayerInfo> players { get; } = [];
    [Field(5)] public LeagueDivision currentDivision { get; set; }
}

/// <summary>Asks for the global leaderboard.</summary>
[Message(GET_LEADERBOARD_REQUEST)]
public sealed partial class GetLeaderboardRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }

    /// <summary>The player's trophies, set only when they differ from the server's last count.</summary>
    [Optional(3)] public int newScore { get; set; }

    [Optional(4)] public int minRank { get; set; }
}

/// <summary>The answer to <see cref="GetLeaderboardRequest"/>.</summary>
[Message(GET_LEADERBOARD_RESPONSE)]
public sealed partial class GetLeaderboardResponse : ProtocolRecord
{
    [Field(1)] public List<PlayerInfo> players { get; } = [];
}

/// <summary>Asks for the scores of friends, named by their ids on a social network.</summary>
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
