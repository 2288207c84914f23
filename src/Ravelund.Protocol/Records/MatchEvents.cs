namespace ravelund.protocol;

/// <summary>Pushed by the server, despite the name: the turn clock of this user has run out.</summary>
[Message(CURRENT_PLAYER_TURN_TIMEOUT_REQUEST)]
public sealed partial class CurrentPlayerTurnTimeoutRequest : ProtocolRecord, ITableRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }
}

/// <summary>Claims the game after the opponent has been silent for too long.</summary>
[Message(WAITING_SHOT_END_TIMEOUT_REQUEST)]
public sealed partial class WaitingShotEndTimeoutRequest : ProtocolRecord, ITableRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }
}

/// <summary>Success wins the game; a refusal may bring the table to resume from.</summary>
[Message(WAITING_SHOT_END_TIMEOUT_RESPONSE)]
public sealed partial class WaitingShotEndTimeoutResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Field(2)] public TableInfo? tableInfo { get; set; }
}

/// <summary>Resigns the game.</summary>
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

/// <summary>Relayed to the opponent. Emojis count from 1 to 20.</summary>
[Message(EMOJI_REQUEST)]
public sealed partial class EmojiRequest : ProtocolRecord, ITableRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }
    [Field(4)] public int emojiId { get; set; }
}

/// <summary>Relayed when the player taps their footballer after the game: 0 idle, 1 victory, 2 defeat.</summary>
[Message(PLAY_AVATAR_ANIMATION_REQUEST)]
public sealed partial class PlayAvatarAnimationRequest : ProtocolRecord, ITableRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }
    [Field(4)] public int animationId { get; set; }
}

/// <summary>Reports a game that two players played on one device.</summary>
[Message(OFFLINE_GAME_ENDED_REQUEST)]
public sealed partial class OfflineGameEndedRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int roomId { get; set; }

    /// <summary>True whatever the outcome; the sign of the coins tells who won.</summary>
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
