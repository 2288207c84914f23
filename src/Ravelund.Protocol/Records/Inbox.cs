namespace ravelund.protocol;

/// <summary>Whether an inbox entry comes from the game or from another player.</summary>
public enum NotificationTypeEnum
{
    SYSTEM_NOTIFICATION = 1,
    USER_NOTIFICATION = 2,
}

/// <summary>One inbox entry. It needs a locker type even when it grants no lockers.</summary>
public sealed partial class UserNotificationInfo : ProtocolRecord
{
    [Field(1)] public NotificationTypeEnum notificationType { get; set; }

    /// <summary>Negative for the entries that the client makes itself.</summary>
    [Field(2)] public long id { get; set; }

    [Field(3)] public string? title { get; set; }
    [Field(4)] public string? description { get; set; }

    /// <summary>0 when the game itself is the sender.</summary>
    [Field(5)] public int senderUserId { get; set; }

    [Field(6)] public string? senderUserName { get; set; }
    [Optional(7)] public string senderUserImageUrl { get; set; } = "";
    [Field(8)] public int rewardSoftCurrency { get; set; }
    [Field(9)] public int rewardHardCurrency { get; set; }
    [Field(10)] public LockerTypeEnum rewardLockerType { get; set; }
    [Field(11)] public int rewardLockersCount { get; set; }
    [Field(12)] public string? rewardCardsIds { get; set; }
    [Field(13)] public int ttlSeconds { get; set; }
    [Field(14)] public long createdUnixTimeStamp { get; set; }
    [Field(15)] public bool collected { get; set; }
    [Optional(16)] public long collectedUnixTimeStamp { get; set; }
}

/// <summary>Asks for the player's inbox.</summary>
[Message(GET_USER_NOTIFICATIONS_REQUEST)]
public sealed partial class GetUserNotificationsRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
}

/// <summary>The answer to <see cref="GetUserNotificationsRequest"/>.</summary>
[Message(GET_USER_NOTIFICATIONS_RESPONSE)]
public sealed partial class GetUserNotificationsResponse : ProtocolRecord
{
    [Field(1)] public List<UserNotificationInfo> notifications { get; } = [];
}

/// <summary>Collects an inbox entry and its rewards.</summary>
[Message(COLLECT_USER_NOTIFICATION_REQUEST)]
public sealed partial class CollectUserNotificationRequest : ProtocolRecord, ISessionRequest
{
    [Field(1)] public long sessionId { get; set; }
    [Field(2)] public int userId { get; set; }
    [Field(3)] public NotificationTypeEnum notificationType { get; set; }
    [Field(4)] public long notificationId { get; set; }
    [Field(5)] public int stadium { get; set; }
    [Field(6)] public bool hasRewards { get; set; }

    /// <summary>The player has agreed to lose the lockers that find no free slot.</summary>
    [Field(7)] public bool discardLockers { get; set; }
}

/// <summary>The answer to <see cref="CollectUserNotificationRequest"/>.</summary>
[Message(COLLECT_USER_NOTIFICATION_RESPONSE)]
public sealed partial class CollectUserNotificationResponse : ProtocolRecord, IResultResponse
{
    [Field(1)] public OperationErrorEnum error { get; set; }
    [Optional(2)] public int rewardSoftCurrency { get; set; }
    [Optional(3)] public int rewardHardCurrency { get; set; }
    [Field(4)] public List<UserLockerInfo> lockers { get; } = [];
    [Field(5)] public List<CardInfo> cards { get; } = [];
}
