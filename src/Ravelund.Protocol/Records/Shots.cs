namespace ravelund.protocol;

/// <summary>Relayed to the opponent: where the player aims, what they are doing, or which card they deploy.</summary>
[Message(AIM_REQUEST)]
public sealed partial class AimRequest : ProtocolRecord, ITableRequest
{
    /// <summary>What the player in turn is doing.</summary>
    public enum StateEnum
    {
        AIM_REQUEST_STATE_NONE = 1,
        AIM_REQUEST_STATE_AIM = 2,
        AIM_REQUEST_STATE_SHOOT = 3,
        AIM_REQUEST_STATE_BALL_IN_HAND = 4,
        AIM_REQUEST_STATE_POCKET_SELECT = 5,
    }

    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }

    /// <summary>Camera yaw in whole degrees.</summary>
    [Field(4)] public int dir { get; set; }

    /// <summary>Above 0, the message is a deployment and the other card fields count.</summary>
    [Optional(5)] public int cardId { get; set; }

    [Optional(6)] public int cardEnergy { get; set; }
    [Optional(7)] public int cardMaxEnergy { get; set; }
    [Optional(8)] public int cardLevel { get; set; }
    [Optional(9)] public int cardDamage { get; set; }
    [Field(10)] public UserCardAvatarProperties? avatarProps { get; set; }
    [Optional(11)] public StateEnum state { get; set; } = StateEnum.AIM_REQUEST_STATE_NONE;
}

/// <summary>A kick, relayed to the opponent. It is sent again after a reconnection until it is answered.</summary>
[Message(PLAY_SHOT_REQUEST)]
public sealed partial class PlayShotRequest : ProtocolRecord, ITableRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }
    [Field(4)] public ShotInfo? shotInfo { get; set; }
}

/// <summary>The answer to <see cref="PlayShotRequest"/>.</summary>
[Message(PLAY_SHOT_RESPONSE)]
public sealed partial class PlayShotResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
}

/// <summary>Relayed while a shot runs: the balls that have touched something since the last one.</summary>
[Message(SYNC_BALLS)]
public sealed partial class SyncBalls : ProtocolRecord, ITableRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }
    [Field(4)] public int shotId { get; set; }

    /// <summary>Counts from 1 within each shot.</summary>
    [Field(5)] public int messageId { get; set; }

    /// <summary>Seconds since the cue ball was struck.</summary>
    [Field(6)] public float time { get; set; }

    [Field(7)] public List<BallInfoExtended> balls { get; } = [];
}

/// <summary>Relayed while the player has ball in hand. This position alone is rounded instead of floored.</summary>
[Message(SET_CUE_BALL_POSITION_REQUEST)]
public sealed partial class SetCueBallPositionRequest : ProtocolRecord, ITableRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }
    [Field(4)] public BallInfo? ballInfo { get; set; }
}

/// <summary>The answer to <see cref="SetCueBallPositionRequest"/>.</summary>
[Message(SET_CUE_BALL_POSITION_RESPONSE)]
public sealed partial class SetCueBallPositionResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
}

/// <summary>Relayed when the player calls a pocket for the black. Pockets count from 1.</summary>
[Message(SELECT_BLACK_BALL_POCKET_REQUEST)]
public sealed partial class SelectBlackBallPocketRequest : ProtocolRecord, ITableRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }
    [Field(4)] public int pocket { get; set; }
}

/// <summary>The answer to <see cref="SelectBlackBallPocketRequest"/>.</summary>
[Message(SELECT_BLACK_BALL_POCKET_RESPONSE)]
public sealed partial class SelectBlackBallPocketResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
}

/// <summary>Each client's own verdict on a turn. It is sent again after a reconnection until it is answered.</summary>
[Message(SHOT_ENDED_REQUEST)]
public sealed partial class ShotEndedRequest : ProtocolRecord, ITableRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }
    [Field(4)] public int shotId { get; set; }
    [Field(5)] public ShotStatus? status { get; set; }
    [Field(6)] public bool ballInHand { get; set; }
    [Field(7)] public bool breakShot { get; set; }
    [Field(8)] public int currentPlayerId { get; set; }

    /// <summary>-1 while the table is open.</summary>
    [Field(9)] public int solidPlayerId { get; set; }

    /// <summary>0 while the game goes on.</summary>
    [Field(10)] public int winnerUserId { get; set; }

    [Field(11)] public List<BallInfo> balls { get; } = [];

    /// <summary>All the XP that the sender has earned in this match so far.</summary>
    [Optional(12)] public int xp { get; set; }
}

/// <summary>The agreed outcome of a turn. It also comes unasked when the opponent resigns.</summary>
[Message(SHOT_ENDED_RESPONSE)]
public sealed partial class ShotEndedResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }

    /// <summary>When present, it replaces the client's own verdict.</summary>
    [Field(2)] public ShotEndInfo? syncedShotEndInfo { get; set; }

    [Optional(3)] public int updateCurrentPlayerId { get; set; }
    [Optional(4)] public int currentPlayerOverallTimeLeft { get; set; }
    [Optional(5)] public int shotId { get; set; }
    [Field(6)] public ShotStatus? newStatus { get; set; }
}

/// <summary>Asks for the opponent's last kick again, after a reconnection.</summary>
[Message(RETRASMIT_OPPONENT_LAST_SHOT_REQUEST)]
public sealed partial class RetransmitOpponentLastShotRequest : ProtocolRecord, ITableRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tableId { get; set; }
}
