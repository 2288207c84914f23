namespace ravelund.protocol;

/// <summary>The kind of client. A new one holds no valid kind and cannot be sent until it has one.</summary>
public sealed partial class ClientType : ProtocolRecord
{
    /// <summary>The platforms that the server tells apart.</summary>
    public enum ClientTypeEnum
    {
        WEB = 1,
        IPHONE = 2,
        ANDROID = 3,
    }

    [Field(1)] public ClientTypeEnum clientType { get; set; }
}

/// <summary>Says where an identity comes from: the device itself or a social network.</summary>
public sealed partial class SNType : ProtocolRecord
{
    /// <summary>The sources of an identity.</summary>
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

/// <summary>Sent in place of a login while the device has no user id.</summary>
[Message(CREATE_ACCOUNT_REQUEST)]
public sealed partial class CreateAccountRequest : ProtocolRecord
{
    [Field(1)] public SNType? snType { get; set; }

    /// <summary>The device's id.</summary>
    [Field(2)] public string? snUserId { get; set; }

    [Field(3)] public string? token { get; set; }
    [Field(4)] public ClientType? clientType { get; set; }

    /// <summary>The application's version times 1000.</summary>
    [Field(5)] public int clientVersion { get; set; }

    /// <summary>The language's English name, such as "English"; not a code.</summary>
    [Field(6)] public string? langCode { get; set; }

    [Field(7)] public string? userName { get; set; }
    [Optional(8)] public string userImageUrl { get; set; } = "";
    [Field(9)] public SNType? connectedSNType { get; set; }
    [Optional(10)] public string connectedSNUserId { get; set; } = "";
}

/// <summary>The account was created exactly when the login record is present.</summary>
[Message(CREATE_ACCOUNT_RESPONSE)]
public sealed partial class CreateAccountResponse : ProtocolRecord
{
    [Optional(1)] public string error { get; set; } = "";
    [Field(2)] public LoginResponse? loginResponse { get; set; }
    [Optional(3)] public bool newAccountFlag { get; set; }

    /// <summary>When not empty, the device's id from now on.</summary>
    [Optional(4)] public string newSnUserId { get; set; } = "";
}

/// <summary>Opens a session for the account of this device.</summary>
[Message(LOGIN_REQUEST)]
public sealed partial class LoginRequest : ProtocolRecord
{
    [Field(1)] public SNType? snType { get; set; }

    /// <summary>The device's id.</summary>
    [Field(2)] public string? snUserId { get; set; }

    [Field(3)] public string? token { get; set; }
    [Field(4)] public ClientType? clientType { get; set; }
    [Field(5)] public int clientVersion { get; set; }
    [Field(6)] public SNType? connectedSNType { get; set; }
    [Optional(7)] public string connectedSNUserId { get; set; } = "";
    [Optional(8)] public int userId { get; set; }
}

/// <summary>
/// A new session and the player's standing; -1 as user or session id means that the login failed. Catalogue versions are in
/// hundredths, and each digest is the MD5 of that catalogue's reply body in lowercase hexadecimal.
/// </summary>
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

    /// <summary>The id of the player's room.</summary>
    [Optional(9)] public int stadium { get; set; }

    [Optional(10)] public int level { get; set; }
    [Optional(11)] public int xp { get; set; }
    [Optional(12)] public int gameCardsVersion { get; set; }
    [Optional(13)] public int gameRoomsVersion { get; set; }
    [Optional(14)] public int gameLevelsVersion { get; set; }
    [Optional(15)] public int gameAchievementsVersion { get; set; }
    [Optional(16)] public int secondsFromLastFreeLocker { get; set; }

    /// <summary>Steps gained towards the pin locker, out of eight.</summary>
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

    /// <summary>Seconds, on the clock that store offers start and end by.</summary>
    [Optional(27)] public long serverTime { get; set; }
}

/// <summary>Asks, after the login, for all that the player owns.</summary>
[Message(GET_USER_DATA_REQUEST)]
public sealed partial class GetUserDataRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
}

/// <summary>Five answers in one. League, cards and lockers must be present; rooms and friends may be missing.</summary>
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

/// <summary>Asks whether a name is free. It has no message id, so nothing can send it.</summary>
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

/// <summary>Links the account to a social network.</summary>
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

    /// <summary>The account that the network identity belongs to, which may not be the sender's.</summary>
    [Field(3)] public LoginResponse? loginResponse { get; set; }
}

/// <summary>Unlinks a social network from the account.</summary>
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

/// <summary>Registers where this installation's push notifications go.</summary>
[Message(SET_USER_PN_TOKEN_REQUEST)]
public sealed partial class SetUserPnTokenRequest : ProtocolRecord, ISessionRequest
{
    /// <summary>The push service that issued the token.</summary>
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
