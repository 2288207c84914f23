namespace ravelund.protocol;

/// <summary>Asks for an opponent in a room. It is sent again after every reconnection until a table or an error answers it.</summary>
[Message(JOIN_TABLE_REQUEST)]
public sealed partial class JoinTableRequest : ProtocolRecord, ISeatRequest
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

    /// <summary>The deck's mean deployment cost, despite the name.</summary>
    [Field(10)] public float cardsAverageLevel { get; set; }

    [Optional(11)] public string userImageUrl { get; set; } = "";
    [Optional(12)] public int level { get; set; }
    [Optional(13)] public int trophies { get; set; }
    [Optional(14)] public int captainCardId { get; set; }
    [Field(15)] public UserCardAvatarProperties? captainAvatarProps { get; set; }
    [Optional(16)] public int tableType { get; set; }
}

/// <summary>Pushed once or more: without a table while the search goes on, and with one when the game begins.</summary>
[Message(JOIN_TABLE_RESPONSE)]
public sealed partial class JoinTableResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Field(2)] public TableInfo? tableInfo { get; set; }
    [Field(3)] public List<PlayerInfo> pendingPlayers { get; } = [];
    [Optional(4)] public int captainCardId { get; set; }
    [Field(5)] public UserCardAvatarProperties? captainAvatarProps { get; set; }

    /// <summary>The player's true coin balance, sent when it does not cover the bet.</summary>
    [Optional(6)] public int syncedSoftCurrency { get; set; }
}

/// <summary>Leaves the matchmaking queue.</summary>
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

/// <summary>Sent by both sides of a friend game; the friend fields describe the other side.</summary>
[Message(FRIEND_GAME_INVITE_REQUEST)]
public sealed partial class FriendGameInviteRequest : ProtocolRecord, ISeatRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }

    /// <summary>True for the inviting side, which includes whoever follows an invite link.</summary>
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

    /// <summary>The deck's mean deployment cost, despite the name.</summary>
    [Field(14)] public float cardsAverageLevel { get; set; }

    [Optional(15)] public string userImageUrl { get; set; } = "";
    [Optional(16)] public int level { get; set; }
    [Optional(17)] public int trophies { get; set; }
    [Optional(18)] public int captainCardId { get; set; }
    [Field(19)] public UserCardAvatarProperties? captainAvatarProps { get; set; }
    [Optional(20)] public int tableType { get; set; }

    /// <summary>The room whose scenery the game borrows.</summary>
    [Optional(21)] public int visualRoomId { get; set; }

    [Optional(22)] public bool fromDeepLink { get; set; }
}

/// <summary>Pushed once or more: without a table while waiting, and with one when both friends are there.</summary>
[Message(FRIEND_GAME_INVITE_RESPONSE)]
public sealed partial class FriendGameInviteResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Field(2)] public TableInfo? tableInfo { get; set; }
    [Optional(3)] public bool friendOffline { get; set; }

    /// <summary>The player's true coin balance, sent when it does not cover the bet.</summary>
    [Optional(4)] public int syncedSoftCurrency { get; set; }
}

/// <summary>Withdraws the sender's side of a friend game.</summary>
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

/// <summary>The player's word on a rematch.</summary>
[Message(PLAY_ANOTHER_GAME_REQUEST)]
public sealed partial class PlayAnotherGameRequest : ProtocolRecord, ITableRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }

    /// <summary>True accepts; false declines, or withdraws an acceptance.</summary>
    [Field(4)] public bool flag { get; set; }
}

/// <summary>Pushed to report either player's word on a rematch.</summary>
[Message(PLAY_ANOTHER_GAME_RESPONSE)]
public sealed partial class PlayAnotherGameResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }

    /// <summary>With a table, both have accepted; without one, the opponent has and is waiting.</summary>
    [Optional(2)] public bool accepted { get; set; }

    [Field(3)] public TableInfo? tableInfo { get; set; }
    [Optional(4)] public bool canceledSuccessfully { get; set; }

    /// <summary>The player's true coin balance, sent when it does not cover the bet.</summary>
    [Optional(5)] public int syncedSoftCurrency { get; set; }
}

/// <summary>Asks for the state of a table. The game does not send it.</summary>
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
