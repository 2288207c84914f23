namespace ravelund.protocol;

/// <summary>The developer menu's change of a balance.</summary>
[Message(UPDATE_USER_INFO_REQUEST)]
public sealed partial class UpdateUserInfoRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int softCurrencyToAdd { get; set; }
    [Field(4)] public int hardCurrencyToAdd { get; set; }
    [Field(5)] public int trophiesToAdd { get; set; }
}

/// <summary>The totals after the change.</summary>
[Message(UPDATE_USER_INFO_RESPONSE)]
public sealed partial class UpdateUserInfoResponse : ProtocolRecord
{
    [Field(1)] public bool success { get; set; }
    [Optional(2)] public int softCurrency { get; set; }
    [Optional(3)] public int hardCurrency { get; set; }
    [Optional(4)] public int trophies { get; set; }
}

/// <summary>The developer menu's reset of one achievement.</summary>
[Message(RESET_USER_ACHIEVEMENT_REQUEST)]
public sealed partial class ResetUserAchievementRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int achievementId { get; set; }
}

/// <summary>The answer to <see cref="ResetUserAchievementRequest"/>.</summary>
[Message(RESET_USER_ACHIEVEMENT_RESPONSE)]
public sealed partial class ResetUserAchievementResponse : ProtocolRecord
{
    [Field(1)] public bool success { get; set; }
}

/// <summary>A service request for a server's operators. The game never builds one.</summary>
[Message(K_S_REQUEST)]
public sealed partial class KSRequest : ProtocolRecord
{
    [Field(1)] public long cipher1 { get; set; }
    [Field(2)] public long cipher2 { get; set; }
    [Field(3)] public long cipher3 { get; set; }
    [Field(4)] public long cipher4 { get; set; }
    [Field(5)] public string? serverIp { get; set; }
    [Field(6)] public string? pwd { get; set; }
    [Field(7)] public string? mainServerIp { get; set; }
    [Field(8)] public string? reason { get; set; }
    [Field(9)] public bool dimmed { get; set; }
}
