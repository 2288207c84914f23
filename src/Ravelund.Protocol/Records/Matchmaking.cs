namespace ravelund.protocol;

[Message(JOIN_TABLE_REQUEST)]
public sealed partial class JoinTableRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public string? userName { get; set; }
    [Field(4)] public int clientVersion { get; set; }
    [Field(5)] public int roomId { get; set; }
    [Field(6)] public int bet { get; set; }
    [Field(7)] public int rank { get; set; }
    [Field(8)] public LeagueDivision division { get; set; }
    [Field(9)] public int winPercentage { get; set; }
    [Field(10)] public float cardsAverageLevel { get; set; }
    [Optional(11)] public string userImageUrl { get; set; } = "";
    [Optional(12)] public int level { get; set; }
    [Optional(13)] public int trophies { get; set; }
    [Optional(14)] public int captainCardId { get; set; }
    [Field(15)] public UserCardAvatarProperties? captainAvatarProps { get; set; }
    [Optional(16)] public int tableType { get; set; }
}

/// <summary>The answer to <see cref="JoinTableRequest"/>.</summary>
[Message(JOIN_TABLE_RESPONSE)]
public sealed partial class JoinTableResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Field(2)] public TableInfo? tableInfo { get; set; }
    [Field(3)] public List<PlayerInfo> pendingPlayers { get; } = [];
    [Optional(4)] public int captainCardId { get; set; }
    [Field(5)] public UserCardAvatarProperties? captainAvatarProps { get; set; }
    [Optional(6)] public int syncedSoftCurrency { get; set; }
}

[Message(CANCEL_JOIN_TABLE_REQUEST)]
public sealed partial class CancelJoinTableRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
}

/// <summary>The answer to <see cref="CancelJoinTableRequest"/>.</summary>
[Message(CANCEL_JOIN_TABLE_RESPONSE)]
public sealed partial class CancelJoinTableResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
}

[Message(FRIEND_GAME_INVITE_REQUEST)]
public sealed partial class FriendGameInviteRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public bool inviteFriend { get; set; }
    [Field(4)] public int friendId { get; set; }
    [Field(5)] public SNType? friendSnType { get; set; }
    [Optional(6)] public string friendSnIdOrToken { get; set; } = "";
    [Field(7)] public string? userName { get; set; }
    [Field(8)] public int clientVersion { get; set; }
    [Field(9)] public int roomId { get; set; }
    [Field(10)] public int bet { get; set; }
    [Field(11)] public int rank { get; set; }
    [Field(12)] public LeagueDivision division { get; set; }
    [Field(13)] public int winPercentage { get; set; }
    [Field(14)] public float cardsAverageLevel { get; set; }
    [Optional(15)] public string userImageUrl { get; set; } = "";
    [Optional(16)] public int level { get; set; }
    [Optional(17)] public int trophies { get; set; }
    [Optional(18)] public int captainCardId { get; set; }
    [Field(19)] public UserCardAvatarProperties? captainAvatarProps { get; set; }
    [Optional(20)] public int tableType { get; set; }
    [Optional(21)] public int visualRoomId { get; set; }
    [Optional(22)] public bool fromDeepLink { get; set; }
}

/// <summary>The answer to <see cref="FriendGameInviteRequest"/>.</summary>
[Message(FRIEND_GAME_INVITE_RESPONSE)]
public sealed partial class FriendGameInviteResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Field(2)] public TableInfo? tableInfo { get; set; }
    [Optional(3)] public bool friendOffline { get; set; }
    [Optional(4)] public int syncedSoftCurrency { get; set; }
}

[Message(CANCEL_FRIEND_GAME_INVITE_REQUEST)]
public sealed partial class CancelFriendGameInviteRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int friendId { get; set; }
    [Optional(4)] public int roomId { get; set; }
}

/// <summary>The answer to <see cref="CancelFriendGameInviteRequest"/>.</summary>
[Message(CANCEL_FRIEND_GAME_INVITE_RESPONSE)]
public sealed partial class CancelFriendGameInviteResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
}

[Message(PLAY_ANOTHER_GAME_REQUEST)]
public sealed partial class PlayAnotherGameRequest : ProtocolRecord, ITableRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }
    [Field(4)] public bool flag { get; set; }
}

/// <summary>The answer to <see cref="PlayAnotherGameRequest"/>.</summary>
[Message(PLAY_ANOTHER_GAME_RESPONSE)]
public sealed partial class PlayAnotherGameResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Optional(2)] public bool accepted { get; set; }
    [Field(3)] public TableInfo? tableInfo { get; set; }
    [Optional(4)] public bool canceledSuccessfully { get; set; }
    [Optional(5)] public int syncedSoftCurrency { get; set; }
}

[Message(SYNC_TABLE_REQUEST)]
public sealed partial class SyncTableRequest : ProtocolRecord, ITableRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }
}

/// <summary>The answer to <see cref="SyncTableRequest"/>.</summary>
[Message(SYNC_TABLE_RESPONSE)]
public sealed partial class SyncTableResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Field(2)] public TableInfo? tableInfo { get; set; }
}
