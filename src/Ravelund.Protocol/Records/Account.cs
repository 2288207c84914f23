namespace ravelund.protocol;

public sealed partial class ClientType : ProtocolRecord
{
    public enum ClientTypeEnum
    {
        WEB = 1,
        IPHONE = 2,
        ANDROID = 3,
    }

    [Field(1)] public ClientTypeEnum clientType { get; set; }
}

public sealed partial class SNType : ProtocolRecord
{
    public enum SNTypeEnum
    {
        NONE = 0,
        MOBILE_ANDROID = 1,
        MOBILE_IPHONE = 2,
        FACEBOOK = 3,
        VK = 4,
        GOOGLE_PLAY = 5,
        IOS_GAME_CENTER = 6,
    }

    [Field(1)] public SNTypeEnum snType { get; set; }
}

[Message(CREATE_ACCOUNT_REQUEST)]
public sealed partial class CreateAccountRequest : ProtocolRecord
{
    [Field(1)] public SNType? snType { get; set; }
    [Field(2)] public string? snUserId { get; set; }
    [Field(3)] public string? token { get; set; }
    [Field(4)] public ClientType? clientType { get; set; }
    [Field(5)] public int clientVersion { get; set; }
    [Field(6)] public string? langCode { get; set; }
    [Field(7)] public string? userName { get; set; }
    [Optional(8)] public string userImageUrl { get; set; } = "";
    [Field(9)] public SNType? connectedSNType { get; set; }
    [Optional(10)] public string connectedSNUserId { get; set; } = "";
}

/// <summary>The answer to <see cref="CreateAccountRequest"/>.</summary>
[Message(CREATE_ACCOUNT_RESPONSE)]
public sealed partial class CreateAccountResponse : ProtocolRecord
{
    [Optional(1)] public string error { get; set; } = "";
    [Field(2)] public LoginResponse? loginResponse { get; set; }
    [Optional(3)] public bool newAccountFlag { get; set; }
    [Optional(4)] public string newSnUserId { get; set; } = "";
}

[Message(LOGIN_REQUEST)]
public sealed partial class LoginRequest : ProtocolRecord
{
    [Field(1)] public SNType? snType { get; set; }
    [Field(2)] public string? snUserId { get; set; }
    [Field(3)] public string? token { get; set; }
    [Field(4)] public ClientType? clientType { get; set; }
    [Field(5)] public int clientVersion { get; set; }
    [Field(6)] public SNType? connectedSNType { get; set; }
    [Optional(7)] public string connectedSNUserId { get; set; } = "";
    [Optional(8)] public int userId { get; set; }
}

/// <summary>The answer to <see cref="LoginRequest"/>.</summary>
[Message(LOGIN_RESPONSE)]
public sealed partial class LoginResponse : ProtocolRecord
{
    [Field(1)] public int userId { get; set; }
    [Optional(2)] public long sessionId { get; set; }
    [Optional(3)] public int softCurrency { get; set; }
    [Optional(4)] public int hardCurrency { get; set; }
    [Optional(5)] public string userName { get; set; } = "";
    [Optional(6)] public string userImageUrl { get; set; } = "";
    [Optional(7)] public int rank { get; set; }
    [Optional(8)] public int trophies { get; set; }
    [Optional(9)] public int stadium { get; set; }
    [Optional(10)] public int level { get; set; }
    [Optional(11)] public int xp { get; set; }
    [Optional(12)] public int gameCardsVersion { get; set; }
    [Optional(13)] public int gameRoomsVersion { get; set; }
    [Optional(14)] public int gameLevelsVersion { get; set; }
    [Optional(15)] public int gameAchievementsVersion { get; set; }
    [Optional(16)] public int secondsFromLastFreeLocker { get; set; }
    [Optional(17)] public int pinLockerCount { get; set; }
    [Optional(18)] public int totalWins { get; set; }
    [Optional(19)] public int totalLoses { get; set; }
    [Optional(20)] public int totalCoinsWon { get; set; }
    [Optional(21)] public int gamePackagesVersion { get; set; }
    [Optional(22)] public string gameCardsVersionMd5 { get; set; } = "";
    [Optional(23)] public string gameRoomsVersionMd5 { get; set; } = "";
    [Optional(24)] public string gameLevelsVersionMd5 { get; set; } = "";
    [Optional(25)] public string gameAchievementsVersionMd5 { get; set; } = "";
    [Optional(26)] public string gamePackagesVersionMd5 { get; set; } = "";
    [Optional(27)] public long serverTime { get; set; }
}

[Message(GET_USER_DATA_REQUEST)]
public sealed partial class GetUserDataRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
}

/// <summary>The answer to <see cref="GetUserDataRequest"/>.</summary>
[Message(GET_USER_DATA_RESPONSE)]
public sealed partial class GetUserDataResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Field(2)] public GetUserLeagueResponse? userLeague { get; set; }
    [Field(3)] public GetUserCardsResponse? userCards { get; set; }
    [Field(4)] public GetUserLockersResponse? userLockers { get; set; }
    [Field(5)] public GetUserRoomsResponse? userRooms { get; set; }
    [Field(6)] public GetUserFriendsResponse? userFriends { get; set; }
}

public sealed partial class CheckUserNameRequest : ProtocolRecord
{
    [Field(1)] public string? userName { get; set; }
}

/// <summary>The answer to <see cref="CheckUserNameRequest"/>.</summary>
public sealed partial class CheckUserNameResponse : ProtocolRecord
{
    [Field(1)] public bool alreadyExist { get; set; }
    [Field(2)] public List<string> suggestedNames { get; } = [];
}

[Message(USER_SN_CONNECT_REQUEST)]
public sealed partial class UserSNConnectRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public SNType? connectedSNType { get; set; }
    [Field(4)] public string? connectedSNUserId { get; set; }
    [Field(5)] public string? userImageUrl { get; set; }
    [Field(6)] public string? userName { get; set; }
    [Field(7)] public ClientType? clientType { get; set; }
    [Optional(8)] public int clientVersion { get; set; }
}

/// <summary>The answer to <see cref="UserSNConnectRequest"/>.</summary>
[Message(USER_SN_CONNECT_RESPONSE)]
public sealed partial class UserSNConnectResponse : ProtocolRecord
{
    [Field(1)] public bool success { get; set; }
    [Field(2)] public bool existingAccount { get; set; }
    [Field(3)] public LoginResponse? loginResponse { get; set; }
}

[Message(USER_SN_DISCONNECT_REQUEST)]
public sealed partial class UserSNDisconnectRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public SNType? connectedSNType { get; set; }
    [Field(4)] public string? connectedSNUserId { get; set; }
    [Optional(5)] public string userImageUrl { get; set; } = "";
    [Optional(6)] public string originalUserName { get; set; } = "";
}

/// <summary>The answer to <see cref="UserSNDisconnectRequest"/>.</summary>
[Message(USER_SN_DISCONNECT_RESPONSE)]
public sealed partial class UserSNDisconnectResponse : ProtocolRecord
{
    [Field(1)] public bool success { get; set; }
}

[Message(SET_USER_PN_TOKEN_REQUEST)]
public sealed partial class SetUserPnTokenRequest : ProtocolRecord, ISessionRequest
{
    public enum PnType
    {
        GCM = 1,
        IPHONE = 2,
    }

    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public PnType pnType { get; set; }
    [Field(4)] public string? pnToken { get; set; }
}

/// <summary>The answer to <see cref="SetUserPnTokenRequest"/>.</summary>
[Message(SET_USER_PN_TOKEN_RESPONSE)]
public sealed partial class SetUserPnTokenResponse : ProtocolRecord
{
    [Field(1)] public bool success { get; set; }
}
