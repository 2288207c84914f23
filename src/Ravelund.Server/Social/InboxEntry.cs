namespace Ravelund.Server.Social;

/// <summary>A gift that has not been collected yet.</summary>
sealed record InboxEntry(
    long Id, long PostedAt, string Title, string Description, int Coins, int Gems, LockerTypeEnum LockerType, int LockerCount);
