using Ravelund.Server.Net;
using Ravelund.Server.Players;

namespace Ravelund.Server.Play;

/// <summary>The running tables, and the finished ones whose result a player may still come back for.</summary>
sealed class Tables(Sessions sessions, Stakes stakes, TimeProvider time)
{
    static readonly TimeSpan KeptInSilence = TimeSpan.FromMinutes(10);

    readonly Dictionary<long, Table> tables = [];
    readonly Dictionary<int, Table> latestByUser = [];

    // A game that outlives the server must not find somebody else's table under its old id.
    long lastId = Random.Shared.Next(100_000, 900_000) * 1000L;

    public DateTimeOffset Now => time.GetUtcNow();

    public Table? LatestOf(int userId) => latestByUser.GetValueOrDefault(userId);

    public bool HaveJustMet(int userId, int otherId) => LatestOf(userId)?.SeatOf(otherId) is not null;

    public Table Open(GameRoomInfo room, PlayerInfo breaker, PlayerInfo other, int gameNumber = 1)
    {
        var table = new Table(++lastId, gameNumber, room, breaker, other, Now);
        tables.Add(table.Id, table);
        foreach (var seat in table.Seats)
        {
            latestByUser[seat.UserId] = table;
            seat.Connection = sessions.ConnectionOf(seat.UserId);
            stakes.Hold(seat.UserId, room.entryFee);
        }
        return table;
    }

    /// <summary>The table and seat that a message is about; null unless its sender sits there.</summary>
    public (Table Table, Seat Seat)? Hear(Connection connection, ITableRequest request)
    {
        if (!tables.TryGetValue(request.tableId, out var table) || table.SeatOf(request.userId) is not { } seat)
            return null;
        table.LastHeardAt = Now;
        seat.Connection = connection;
        seat.HasSpoken = true;
        return (table, seat);
    }

    /// <summary>A match that both players have walked away from is called off, and costs neither.</summary>
    public void ClearDeserted()
    {
        foreach (var table in tables.Values.Where(table => Now - table.LastHeardAt > KeptInSilence).ToList())
        {
            tables.Remove(table.Id);
            foreach (var seat in table.Seats.Where(seat => LatestOf(seat.UserId) == table))
            {
                latestByUser.Remove(seat.UserId);
                stakes.Release(seat.UserId);
            }
        }
    }
}
