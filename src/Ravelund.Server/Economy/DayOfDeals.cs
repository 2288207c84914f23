namespace Ravelund.Server.Economy;

/// <summary>One player's deals of one day, kept so that they stay the same when the player opens a new room.</summary>
sealed record DayOfDeals(long Day, int RoomId, List<int> CardIds, List<LockerTypeEnum> Lockers)
{
    public List<int> BoughtCardIds { get; set; } = [];
    public List<LockerTypeEnum> BoughtLockers { get; set; } = [];
}
