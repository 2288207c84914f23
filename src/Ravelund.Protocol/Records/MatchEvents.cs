namespace ravelund.protocol;

[Message(CURRENT_PLAYER_TURN_TIMEOUT_REQUEST)]
public sealed partial class CurrentPlayerTurnTimeoutRequest : ProtocolRecord, ITableRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }
}

[Message(WAITING_SHOT_END_TIMEOUT_REQUEST)]
public sealed partial class WaitingShotEndTimeoutRequest : ProtocolRecord, ITableRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }
}

/// <summary>The answer to <see cref="WaitingShotEndTimeoutRequest"/>.</summary>
[Message(WAITING_SHOT_END_TIMEOUT_RESPONSE)]
public sealed partial class WaitingShotEndTimeoutResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Field(2)] public TableInfo? tableInfo { get; set; }
}

[Message(PLAYER_GAVE_UP_REQUEST)]
public sealed partial class PlayerGaveUpRequest : ProtocolRecord, ITableRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }
}

/// <summary>The answer to <see cref="PlayerGaveUpRequest"/>.</summary>
[Message(PLAYER_GAVE_UP_RESPONSE)]
public sealed partial class PlayerGaveUpResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
}

[Message(EMOJI_REQUEST)]
public sealed partial class EmojiRequest : ProtocolRecord, ITableRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }
    [Field(4)] public int emojiId { get; set; }
}

[Message(PLAY_AVATAR_ANIMATION_REQUEST)]
public sealed partial class PlayAvatarAnimationRequest : ProtocolRecord, ITableRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }
    [Field(4)] public int animationId { get; set; }
}

[Message(OFFLINE_GAME_ENDED_REQUEST)]
public sealed partial class OfflineGameEndedRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int roomId { get; set; }
    [Field(4)] public bool won { get; set; }
    [Field(5)] public int shotNumber { get; set; }
    [Field(6)] public int solidPlayerId { get; set; }
    [Field(7)] public ShotStatus? status { get; set; }
    [Field(8)] public int gameLengthSeconds { get; set; }
    [Optional(9)] public int selectedBlackBallPocket { get; set; }
    [Field(10)] public int softCurrencyToAdd { get; set; }
    [Field(11)] public int trophiesToAdd { get; set; }
}

/// <summary>The answer to <see cref="OfflineGameEndedRequest"/>.</summary>
[Message(OFFLINE_GAME_ENDED_RESPONSE)]
public sealed partial class OfflineGameEndedResponse : ProtocolRecord
{
    [Field(1)] public bool success { get; set; }
}
