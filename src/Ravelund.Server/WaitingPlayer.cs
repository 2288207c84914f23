namespace Ravelund.Server;

/// <summary>A player who is looking for an opponent.</summary>
public sealed record WaitingPlayer(int UserId, string Name, int RoomId, TimeSpan Waited);
