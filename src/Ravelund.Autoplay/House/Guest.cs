namespace Ravelund.Autoplay;

/// <summary>Somebody in a room's queue, as the server sees them.</summary>
public readonly record struct Guest(int UserId, int RoomId, TimeSpan Waited);
