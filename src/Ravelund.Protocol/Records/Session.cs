namespace ravelund.protocol;

/// <summary>The first message to the main server: where is my game server?</summary>
[Message(GET_GAME_SERVER_INFO_REQUEST)]
public sealed partial class GetGameServerInfoRequest : ProtocolRecord
{
    [Field(1)] public int gameId { get; set; }
    [Field(2)] public string? secretKey { get; set; }

    /// <summary>The application's version times 1000.</summary>
    [Field(3)] public int clientVersion { get; set; }

    [Optional(4)] public int userId { get; set; }
}

/// <summary>The game server to use, and the servers of the rooms that are hosted elsewhere.</summary>
[Message(GET_GAME_SERVER_INFO_RESPONSE)]
public sealed partial class GetGameServerInfoResponse : ProtocolRecord
{
    [Field(1)] public string? ip { get; set; }
    [Field(2)] public int port { get; set; }
    [Optional(3)] public bool updateRequired { get; set; }
    [Field(4)] public List<RoomServerInfo> roomServers { get; } = [];
}

/// <summary>The server that hosts one room.</summary>
public sealed partial class RoomServerInfo : ProtocolRecord
{
    [Field(1)] public int roomId { get; set; }
    [Field(2)] public string? ip { get; set; }
    [Field(3)] public int port { get; set; }
}

/// <summary>The server's order to start over from the main server. A running match ignores it.</summary>
[Message(RECONNECT_TO_MAIN_SERVER)]
public sealed partial class ReconnectToMainServer : ProtocolRecord
{
    [Field(1)] public int stub { get; set; }
}

/// <summary>Sent when the client has been silent for a while. Both ids are -1 until they are known.</summary>
[Message(KEEP_ALIVE_REQUEST)]
public sealed partial class KeepAliveRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
}

/// <summary>The answer to <see cref="KeepAliveRequest"/>.</summary>
[Message(KEEP_ALIVE_RESPONSE)]
public sealed partial class KeepAliveResponse : ProtocolRecord
{
    [Field(1)] public int stub { get; set; }
}

/// <summary>Pushed when the server no longer knows the session; the client logs in again.</summary>
[Message(SESSION_EXPIRED_RESPONSE)]
public sealed partial class SessionExpiredResponse : ProtocolRecord
{
    [Field(1)] public int stub { get; set; }
}

/// <summary>Says that the player is still there. The game does not send it.</summary>
[Message(USER_ACTIVE_REQUEST)]
public sealed partial class UserActiveRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
}

/// <summary>The answer to <see cref="UserActiveRequest"/>.</summary>
[Message(USER_ACTIVE_RESPONSE)]
public sealed partial class UserActiveResponse : ProtocolRecord
{
    [Field(1)] public bool success { get; set; }
}

/// <summary>Ends a session. The game does not send it.</summary>
[Message(LOGOUT_REQUEST)]
public sealed partial class LogoutRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
}

/// <summary>The answer to <see cref="LogoutRequest"/>.</summary>
[Message(LOGOUT_RESPONSE)]
public sealed partial class LogoutResponse : ProtocolRecord
{
    [Field(1)] public bool success { get; set; }
}

/// <summary>Asks how busy the server is.</summary>
[Message(GET_SERVER_STATUS_REQUEST)]
public sealed partial class GetServerStatusRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
}

/// <summary>The answer to <see cref="GetServerStatusRequest"/>.</summary>
[Message(GET_SERVER_STATUS_RESPONSE)]
public sealed partial class GetServerStatusResponse : ProtocolRecord
{
    [Field(1)] public int tablesCount { get; set; }
    [Field(2)] public int pendingPlayersCount { get; set; }
}
