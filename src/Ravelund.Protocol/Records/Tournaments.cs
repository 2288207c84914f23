namespace ravelund.protocol;

/// <summary>One tournament. Tournaments are part of the protocol, but no screen offers them.</summary>
public sealed partial class TournamentInfo : ProtocolRecord
{
    /// <summary>The kinds of tournament.</summary>
    public enum TournamentTypeEnum
    {
        SIT_N_GO = 1,
        EVENT = 2,
    }

    /// <summary>How far a tournament has got.</summary>
    public enum TournamentStatusEnum
    {
        OPEN = 1,
        INIT_FAILED = 2,
        RUNNING = 3,
        FINISHED = 4,
        CANCELED = 5,
    }

    [Field(1)] public long id { get; set; }
    [Field(2)] public string? serverIp { get; set; }
    [Field(3)] public int serverPort { get; set; }
    [Field(4)] public TournamentTypeEnum type { get; set; }
    [Field(5)] public TournamentStatusEnum status { get; set; }
    [Field(6)] public int roomId { get; set; }
    [Field(7)] public string? name { get; set; }
    [Field(8)] public int buyIn { get; set; }
    [Field(9)] public int players { get; set; }
    [Field(10)] public int prize1 { get; set; }
    [Field(11)] public int prize2 { get; set; }
    [Field(12)] public int prize3 { get; set; }
    [Optional(13)] public int minPlayers { get; set; }
    [Optional(14)] public int maxPlayers { get; set; }
    [Optional(15)] public long startTimeSeconds { get; set; }
}

/// <summary>One game of a tournament, and the server that hosts it.</summary>
public sealed partial class TournamentGameInfo : ProtocolRecord
{
    [Field(1)] public long tournamentId { get; set; }
    [Field(2)] public long gameId { get; set; }
    [Field(3)] public int round { get; set; }
    [Optional(4)] public string serverIp { get; set; } = "";
    [Optional(5)] public int serverPort { get; set; }
}

/// <summary>Asks for the list of tournaments.</summary>
[Message(GET_TOURNAMENTS_REQUEST)]
public sealed partial class GetTournamentsRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
}

/// <summary>The answer to <see cref="GetTournamentsRequest"/>.</summary>
[Message(GET_TOURNAMENTS_RESPONSE)]
public sealed partial class GetTournamentsResponse : ProtocolRecord
{
    [Field(1)] public List<TournamentInfo> tournaments { get; } = [];
}

/// <summary>Registers for a tournament.</summary>
[Message(JOIN_TOURNAMENTS_REQUEST)]
public sealed partial class JoinTournamentRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tournamentId { get; set; }
}

/// <summary>The answer to <see cref="JoinTournamentRequest"/>.</summary>
[Message(JOIN_TOURNAMENTS_RESPONSE)]
public sealed partial class JoinTournamentResponse : ProtocolRecord
{
    [Field(1)] public bool success { get; set; }
    [Optional(2)] public bool alreadyStarted { get; set; }
}

/// <summary>Withdraws from a tournament.</summary>
[Message(LEAVE_TOURNAMENTS_REQUEST)]
public sealed partial class LeaveTournamentRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public long tournamentId { get; set; }
}

/// <summary>The answer to <see cref="LeaveTournamentRequest"/>.</summary>
[Message(LEAVE_TOURNAMENTS_RESPONSE)]
public sealed partial class LeaveTournamentResponse : ProtocolRecord
{
    [Field(1)] public bool success { get; set; }
}

/// <summary>Announces that a tournament game is ready to be joined.</summary>
[Message(TOURNAMENT_GAME_STARTED)]
public sealed partial class TournamentGameStarted : ProtocolRecord
{
    [Field(1)] public TournamentGameInfo? gameInfo { get; set; }
}

/// <summary>Asks for a seat at a tournament game.</summary>
[Message(JOIN_TOURNAMENT_GAME_REQUEST)]
public sealed partial class JoinTournamentGameRequest : ProtocolRecord
{
    [Field(1)] public int userId { get; set; }
    [Field(2)] public long tournamentId { get; set; }
    [Field(3)] public long tournamentGameId { get; set; }
    [Field(4)] public ClientType? clientType { get; set; }
    [Field(5)] public int clientVersion { get; set; }
}

/// <summary>The answer to <see cref="JoinTournamentGameRequest"/>.</summary>
[Message(JOIN_TOURNAMENT_GAME_RESPONSE)]
public sealed partial class JoinTournamentGameResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Field(2)] public TableInfo? tableInfo { get; set; }
}

/// <summary>Asks where the player stands in a tournament.</summary>
[Message(GET_TOURNAMENT_STATUS_REQUEST)]
public sealed partial class GetTournamentStatusRequest : ProtocolRecord
{
    [Field(1)] public int userId { get; set; }
    [Field(2)] public long tournamentId { get; set; }
}

/// <summary>The answer to <see cref="GetTournamentStatusRequest"/>.</summary>
[Message(GET_TOURNAMENT_STATUS_RESPONSE)]
public sealed partial class GetTournamentStatusResponse : ProtocolRecord
{
    [Field(1)] public bool success { get; set; }
    [Field(2)] public TournamentGameInfo? gameInfo { get; set; }
}

/// <summary>Reports a won tournament game.</summary>
[Message(TOURNAMENT_GAME_WON_REQUEST)]
public sealed partial class TournamentGameWonRequest : ProtocolRecord
{
    [Field(1)] public int userId { get; set; }
    [Field(2)] public long tournamentId { get; set; }
    [Field(3)] public long tournamentGameId { get; set; }
}

/// <summary>The answer to <see cref="TournamentGameWonRequest"/>.</summary>
[Message(TOURNAMENT_GAME_WON_RESPONSE)]
public sealed partial class TournamentGameWonResponse : ProtocolRecord
{
    [Field(1)] public bool success { get; set; }
    [Field(2)] public TournamentGameInfo? gameInfo { get; set; }
}
