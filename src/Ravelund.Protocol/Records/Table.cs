namespace ravelund.protocol;

/// <summary>The state of one table. The server deals it, and the match keeps it up to date as the turns pass.</summary>
public sealed partial class TableInfo : ProtocolRecord
{
    [Field(1)] public long tableId { get; set; }
    [Field(2)] public int gameId { get; set; }
    [Field(3)] public int roomId { get; set; }

    /// <summary>The coins that each player stakes; the pot is twice this.</summary>
    [Field(4)] public int bet { get; set; }

    [Field(5)] public PlayerInfo? player1 { get; set; }
    [Field(6)] public PlayerInfo? player2 { get; set; }

    /// <summary>The player in turn; once the game is over, the player of whom the status speaks.</summary>
    [Field(7)] public int currentPlayerId { get; set; }

    /// <summary>-1 while the table is open.</summary>
    [Field(8)] public int solidPlayerId { get; set; }

    /// <summary>Seconds for one turn; below 1, turns have no clock.</summary>
    [Field(9)] public int shotTime { get; set; }

    [Field(10)] public int shotTimeLeft { get; set; }

    /// <summary>The id of the last shot, and where the balls lie for the next.</summary>
    [Field(11)] public ShotInfo? lastShotInfo { get; set; }

    [Field(12)] public ShotStatus? status { get; set; }
    [Optional(13)] public bool breakShot { get; set; }
    [Optional(14)] public bool ballInHand { get; set; }

    /// <summary>Pockets count from 1; both 0 and -1 mean that none is called.</summary>
    [Optional(15)] public int selectedBlackBallPocket { get; set; }

    [Optional(16)] public long tournamentGameId { get; set; }

    /// <summary>Above 0 when each player also has a clock for the whole game.</summary>
    [Optional(17)] public int overallTime { get; set; }
}

/// <summary>A player's public row: at a table, in the matchmaking queue or on a leaderboard.</summary>
public sealed partial class PlayerInfo : ProtocolRecord
{
    [Field(1)] public int userId { get; set; }
    [Field(2)] public string? userName { get; set; }
    [Field(3)] public int rank { get; set; }

    /// <summary>At a table, games won in this series; on the global board, trophies; in a league, hundreds of coins won.</summary>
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

/// <summary>One kick: all that the opponent needs to play it again.</summary>
public sealed partial class ShotInfo : ProtocolRecord
{
    [Field(1)] public int shotId { get; set; }

    /// <summary>Yaw in degrees from +z.</summary>
    [Field(2)] public float dir { get; set; }

    [Field(3)] public float force { get; set; }

    /// <summary>The lift of a jump kick.</summary>
    [Optional(4)] public float angle { get; set; }

    [Optional(5)] public float forwardSpin { get; set; }
    [Optional(6)] public float sideSpin { get; set; }

    /// <summary>Every ball before the kick, in ball-id order.</summary>
    [Field(7)] public List<BallInfo> balls { get; } = [];
}

/// <summary>The outcome of a shot as the server has agreed it.</summary>
public sealed partial class ShotEndInfo : ProtocolRecord
{
    [Field(1)] public int shotId { get; set; }
    [Field(2)] public ShotStatus? status { get; set; }
    [Field(3)] public bool ballInHand { get; set; }
    [Field(4)] public bool breakShot { get; set; }
    [Field(5)] public int currentPlayerId { get; set; }

    /// <summary>-1 while the table is open.</summary>
    [Field(6)] public int solidPlayerId { get; set; }

    /// <summary>0 while the game goes on.</summary>
    [Field(7)] public int winnerUserId { get; set; }

    /// <summary>Every ball in ball-id order, or none when the positions need no correction.</summary>
    [Field(8)] public List<BallInfo> balls { get; } = [];
}

/// <summary>The status of a table or a shot. A new one holds no valid status and cannot be sent until it has one.</summary>
public sealed partial class ShotStatus : ProtocolRecord
{
    /// <summary>What became of a shot. The wins and losses speak of the player in turn.</summary>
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

/// <summary>A ball's position in thousandths of a world unit. A ball out of play is parked at a height of -4000.</summary>
public sealed partial class BallInfo : ProtocolRecord
{
    [Field(1)] public int x { get; set; }
    [Field(2)] public int y { get; set; }
    [Field(3)] public int z { get; set; }
}

/// <summary>The whole state of a moving ball, in world units.</summary>
public sealed partial class BallInfoExtended : ProtocolRecord
{
    [Field(1)] public int ballId { get; set; }
    [Field(2)] public BallPref? pos { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    [Field(3)] public BallPref? rot { get; set; }

    [Field(4)] public BallPref? vel { get; set; }

    /// <summary>Radians a second.</summary>
    [Field(5)] public BallPref? angVel { get; set; }
}

/// <summary>A vector.</summary>
public sealed partial class BallPref : ProtocolRecord
{
    [Field(1)] public float x { get; set; }
    [Field(2)] public float y { get; set; }
    [Field(3)] public float z { get; set; }
}

/// <summary>A footballer's kit. It is carried along, but the game neither sets nor reads it.</summary>
public sealed partial class UserCardAvatarProperties : ProtocolRecord
{
    [Field(1)] public UserCardAvatarProperty? shirt { get; set; }
    [Field(2)] public UserCardAvatarProperty? pants { get; set; }
    [Field(3)] public UserCardAvatarProperty? shoes { get; set; }
}

/// <summary>One piece of a kit.</summary>
public sealed partial class UserCardAvatarProperty : ProtocolRecord
{
    [Optional(1)] public int color { get; set; }
    [Optional(2)] public int textureId { get; set; }
}
