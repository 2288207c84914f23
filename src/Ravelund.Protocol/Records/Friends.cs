namespace ravelund.protocol;

/// <summary>A friend, or a friend request that awaits its answer.</summary>
public sealed partial class UserFriendInfo : ProtocolRecord
{
    [Field(1)] public int userId { get; set; }
    [Field(2)] public string? userName { get; set; }
    [Field(3)] public int score { get; set; }
    [Optional(4)] public string userImageUrl { get; set; } = "";
    [Optional(5)] public bool pending { get; set; }

    /// <summary>The number of an <see cref="SNType.SNTypeEnum"/>; 0 for a friend made in the game.</summary>
    [Optional(6)] public int snType { get; set; }

    [Optional(7)] public string snUserId { get; set; } = "";
}

/// <summary>Asks for the player's friends, who also come with the user data.</summary>
[Message(GET_USER_FRIENDS_REQUEST)]
public sealed partial class GetUserFriendsRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
}

/// <summary>The answer to <see cref="GetUserFriendsRequest"/>.</summary>
[Message(GET_USER_FRIENDS_RESPONSE)]
public sealed partial class GetUserFriendsResponse : ProtocolRecord
{
    [Field(1)] public List<UserFriendInfo> friends { get; } = [];
}

/// <summary>Asks to befriend another player.</summary>
[Message(ADD_USER_FRIEND_REQUEST)]
public sealed partial class AddUserFriendRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public string? userName { get; set; }
    [Field(4)] public string? userImageUrl { get; set; }
    [Field(5)] public int userLevel { get; set; }
    [Field(6)] public int friendId { get; set; }
    [Field(7)] public string? friendName { get; set; }
    [Field(8)] public string? friendImageUrl { get; set; }
    [Optional(9)] public bool fromDeepLink { get; set; }

    /// <summary>The inviter's token, when the request comes from an invite link.</summary>
    [Optional(10)] public string friendToken { get; set; } = "";
}

/// <summary>The answer to <see cref="AddUserFriendRequest"/>.</summary>
[Message(ADD_USER_FRIEND_RESPONSE)]
public sealed partial class AddUserFriendResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Optional(2)] public int friendScore { get; set; }
}

/// <summary>Accepts or declines a friend request.</summary>
[Message(CONFIRM_USER_FRIEND_REQUEST)]
public sealed partial class ConfirmUserFriendRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int friendId { get; set; }
    [Field(4)] public bool confirm { get; set; }
}

/// <summary>The answer to <see cref="ConfirmUserFriendRequest"/>.</summary>
[Message(CONFIRM_USER_FRIEND_RESPONSE)]
public sealed partial class ConfirmUserFriendResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
}

/// <summary>Ends a friendship.</summary>
[Message(REMOVE_USER_FRIEND_REQUEST)]
public sealed partial class RemoveUserFriendRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int friendId { get; set; }
}

/// <summary>The answer to <see cref="RemoveUserFriendRequest"/>.</summary>
[Message(REMOVE_USER_FRIEND_RESPONSE)]
public sealed partial class RemoveUserFriendResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
}

/// <summary>Asks for the token that the player's invite links carry.</summary>
[Message(GET_USER_TOKEN_REQUEST)]
public sealed partial class GetUserTokenRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
}

/// <summary>The answer to <see cref="GetUserTokenRequest"/>.</summary>
[Message(GET_USER_TOKEN_RESPONSE)]
public sealed partial class GetUserTokenResponse : ProtocolRecord
{
    [Field(1)] public string? token { get; set; }
}

/// <summary>Asks for another player's profile.</summary>
[Message(GET_PLAYER_INFO_REQUEST)]
public sealed partial class GetPlayerInfoRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int playerUserId { get; set; }
}

/// <summary>The answer to <see cref="GetPlayerInfoRequest"/>.</summary>
[Message(GET_PLAYER_INFO_RESPONSE)]
public sealed partial class GetPlayerInfoResponse : ProtocolRecord
{
    [Field(1)] public int playerUserId { get; set; }
    [Optional(2)] public int rank { get; set; }
    [Optional(3)] public int trophies { get; set; }
    [Optional(4)] public int stadium { get; set; }
    [Optional(5)] public int level { get; set; }
    [Optional(6)] public int xp { get; set; }
    [Optional(7)] public int totalWins { get; set; }
    [Optional(8)] public int totalLoses { get; set; }
    [Optional(9)] public int totalCoinsWon { get; set; }
    [Optional(10)] public int coins { get; set; }
    [Optional(11)] public int gems { get; set; }
}

/// <summary>Asks for another player's trophies. The game does not send it.</summary>
[Message(GET_PLAYER_TROPHIES_REQUEST)]
public sealed partial class GetPlayerTrophiesRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int playerUserId { get; set; }
}

/// <summary>The answer to <see cref="GetPlayerTrophiesRequest"/>.</summary>
[Message(GET_PLAYER_TROPHIES_RESPONSE)]
public sealed partial class GetPlayerTrophiesResponse : ProtocolRecord
{
    [Field(1)] public int playerUserId { get; set; }
    [Field(2)] public int trophies { get; set; }
}
