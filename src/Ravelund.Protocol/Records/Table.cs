namespace ravelund.protocol;

public sealed partial class TableInfo : ProtocolRecord
{
    [Field(1)] public long tableId { get; set; }
    [Field(2)] public int gameId { get; set; }
    [Field(3)] public int roomId { get; set; }
    [Field(4)] public int bet { get; set; }
    [Field(5)] public PlayerInfo? player1 { get; set; }
    [Field(6)] public PlayerInfo? player2 { get; set; }
    [Field(7)] public int currentPlayerId { get; set; }
    [Field(8)] public int solidPlayerId { get; set; }
    [Field(9)] public int shotTime { get; set; }
    [Field(10)] public int shotTimeLeft { get; set; }
    [Field(11)] public ShotInfo? lastShotInfo { get; set; }
    [Field(12)] public ShotStatus? status { get; set; }
    [Optional(13)] public bool breakShot { get; set; }
    [Optional(14)] public bool ballInHand { get; set; }
    [Optional(15)] public int selectedBlackBallPocket { get; set; }
    [Optional(16)] public long tournamentGameId { get; set; }
    [Optional(17)] public int overallTime { get; set; }
}

public sealed partial class PlayerInfo : ProtocolRecord
{
    [Field(1)] public int userId { get; set; }
    [Field(2)] public string? userName { get; set; }
    [Field(3)] public int rank { get; set; }
    [Field(4)] public int score { get; set; }
    [Optional(5)] public int level { get; set; }
    [Optional(6)] public int trophies { get; set; }
    [Optional(7)] public string userImageUrl { get; set; } = "";
    [Optional(8)] public int overallTimeLeft { get; set; }
    [Optional(9)] public LeagueDivision division { get; set; }
    [Optional(10)] public int captainCardId { get; set; }
    [Field(11)] public UserCardAvatarProperties? captainAvatarProps { get; set; }
    [Optional(12)] public string snUserId { get; set; } = "";
}

public sealed partial class ShotInfo : ProtocolRecord
{
    [Field(1)] public int shotId { get; set; }
    [Field(2)] public float dir { get; set; }
    [Field(3)] public float force { get; set; }
    [Optional(4)] public float angle { get; set; }
    [Optional(5)] public float forwardSpin { get; set; }
    [Optional(6)] public float sideSpin { get; set; }
    [Field(7)] public List<BallInfo> balls { get; } = [];
}

public sealed partial class ShotEndInfo : ProtocolRecord
{
    [Field(1)] public int shotId { get; set; }
    [Field(2)] public ShotStatus? status { get; set; }
    [Field(3)] public bool ballInHand { get; set; }
    [Field(4)] public bool breakShot { get; set; }
    [Field(5)] public int currentPlayerId { get; set; }
    [Field(6)] public int solidPlayerId { get; set; }
    [Field(7)] public int winnerUserId { get; set; }
    [Field(8)] public List<BallInfo> balls { get; } = [];
}

public sealed partial class ShotStatus : ProtocolRecord
{
    public enum ShotStatusEnum
    {
        NONE = 1,
        SWITCH_TURN = 2,
        SWITCH_TURN_OUT_OF_TIME = 3,
        BALL_POCKETED = 4,
        ILLEGAL_BREAK = 5,
        INVALID_BALL_TOUCHED = 6,
        INVALID_BALL_POCKETED = 7,
        NO_CUSHION_CONTACT = 8,
        BALL_OUT_OF_TABLE = 9,
        NO_BALLS_HIT = 10,
        CUE_BALL_POCKETED = 11,
        GAME_WON = 12,
        GAME_WON_OPPONENT_OFFLINE = 13,
        GAME_LOST_BLACK_WRONG_POCKET = 14,
        GAME_LOST_BLACK_POCKETED = 15,
        GAME_LOST_BLACK_POCKETED_AND_INVALID_BALL_TOUCHED = 16,
        GAME_LOST_BLACK_POCKETED_AND_BALL_OUT_OF_TABLE = 17,
        GAME_LOST_BLACK_POCKETED_AND_CUE_BALL_POCKETED = 18,
        GAME_LOST_BLACK_OUT_OF_TABLE = 19,
        GAME_CANCELED = 20,
        GAME_LOST_OVERALL_TIME_EXPIRED = 21,
        BLACK_BALL_POCKETED_ON_BREAK = 22,
        GAME_LOST_PLAYER_GAVE_UP = 23,
        TOURNAMENT_GAME_WON_BOTH_OFFLINE = 98,
        TABLE_OUT_OF_SYNC = 99,
    }

    [Field(1)] public ShotStatusEnum status { get; set; }
}

public sealed partial class BallInfo : ProtocolRecord
{
    [Field(1)] public int x { get; set; }
    [Field(2)] public int y { get; set; }
    [Field(3)] public int z { get; set; }
}

public sealed partial class BallInfoExtended : ProtocolRecord
{
    [Field(1)] public int ballId { get; set; }
    [Field(2)] public BallPref? pos { get; set; }
    [Field(3)] public BallPref? rot { get; set; }
    [Field(4)] public BallPref? vel { get; set; }
    [Field(5)] public BallPref? angVel { get; set; }
}

public sealed partial class BallPref : ProtocolRecord
{
    [Field(1)] public float x { get; set; }
    [Field(2)] public float y { get; set; }
    [Field(3)] public float z { get; set; }
}

public sealed partial class UserCardAvatarProperties : ProtocolRecord
{
    [Field(1)] public UserCardAvatarProperty? shirt { get; set; }
    [Field(2)] public UserCardAvatarProperty? pants { get; set; }
    [Field(3)] public UserCardAvatarProperty? shoes { get; set; }
}

public sealed partial class UserCardAvatarProperty : ProtocolRecord
{
    [Optional(1)] public int color { get; set; }
    [Optional(2)] public int textureId { get; set; }
}
