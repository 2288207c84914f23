namespace ravelund.protocol;

/// <summary>One room of the room catalogue.</summary>
public sealed partial class GameRoomInfo : ProtocolRecord
{
    [Field(1)] public int id { get; set; }
    [Field(2)] public string? name { get; set; }
    [Field(3)] public string? desc { get; set; }
    [Field(4)] public string? logoAssetName { get; set; }
    [Field(5)] public string? bgAssetName { get; set; }
    [Field(6)] public string? buttonAssetId { get; set; }
    [Field(7)] public int trophiesToUnlock { get; set; }
    [Field(8)] public int demotionAt { get; set; }
    [Field(9)] public int entryFee { get; set; }
    [Field(10)] public int reward { get; set; }
    [Field(11)] public int trophiesPerWin { get; set; }
    [Field(12)] public int trophiesPerLose { get; set; }

    /// <summary>The trophies that the room holds for each player; wins collect them and losses give them back.</summary>
    [Field(13)] public int maxTrophies { get; set; }

    [Field(14)] public int version { get; set; }

    /// <summary>The room whose last trophy opens this one; 0 for none.</summary>
    [Optional(15)] public int parentRoomId { get; set; }

    [Optional(16)] public bool comingSoon { get; set; }
    [Optional(17)] public int tableType { get; set; }
}

/// <summary>Asks for the room catalogue. Versions are in hundredths.</summary>
[Message(GET_GAME_ROOMS_REQUEST)]
public sealed partial class GetGameRoomsRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public int version { get; set; }
}

/// <summary>The answer to <see cref="GetGameRoomsRequest"/>.</summary>
[Message(GET_GAME_ROOMS_RESPONSE)]
public sealed partial class GetGameRoomsResponse : ProtocolRecord
{
    [Field(1)] public int version { get; set; }
    [Field(2)] public List<GameRoomInfo> rooms { get; } = [];
}

/// <summary>The player's standing in one opened room.</summary>
public sealed partial class UserRoomInfo : ProtocolRecord
{
    [Field(1)] public int id { get; set; }

    /// <summary>The trophies still to be won here.</summary>
    [Field(2)] public int trophiesLeft { get; set; }

    [Field(3)] public int wins { get; set; }
    [Field(4)] public int losses { get; set; }
}

/// <summary>Asks for the player's rooms, which also come with the user data.</summary>
[Message(GET_USER_ROOMS_REQUEST)]
public sealed partial class GetUserRoomsRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
}

/// <summary>The answer to <see cref="GetUserRoomsRequest"/>.</summary>
[Message(GET_USER_ROOMS_RESPONSE)]
public sealed partial class GetUserRoomsResponse : ProtocolRecord
{
    [Field(1)] public List<UserRoomInfo> rooms { get; } = [];
}
