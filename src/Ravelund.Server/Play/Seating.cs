using Ravelund.Server.Net;
using Ravelund.Server.Players;
using Ravelund.Server.Storage;

namespace Ravelund.Server.Play;

/// <summary>What the room lobby and friend games share: a player waits for one game at a time, and sits at one table at a time.</summary>
sealed class Seating(Tables tables, Results results, Rematches rematches, Documents<int, Account> accounts, Stakes stakes)
{
    const int DefaultCaptainId = 1;

    static readonly TimeSpan RepeatWindow = TimeSpan.FromSeconds(30);

    /// <summary>Tells the user id of a player who is now asking for a game, or has got one, and so waits for no other.</summary>
    public event Action<int>? Claimed;

    public int Coins(int userId) => stakes.Spendable(accounts[userId]);

    /// <summary>
    /// The table that an earlier copy of this request has already won. The game sends its request twice after a login,
    /// and again after every reconnect until it has seen the table.
    /// </summary>
    public Table? TableAlreadyFound(int userId, int roomId) =>
        tables.LatestOf(userId) is { Outcome: null } table && table.Room.id == roomId
        && !table.SeatOf(userId)!.HasSpoken && tables.Now - table.OpenedAt < RepeatWindow
            ? table
            : null;

    /// <summary>Announces a table again, if it was found while the player was on another connection.</summary>
    public static void Repeat(Table table, Connection connection, params ReadOnlySpan<ProtocolRecord> announcements)
    {
        var seat = table.SeatOf(connection.UserId!.Value)!;
        if (seat.Connection == connection)
            return;
        seat.Connection = connection;
        foreach (var announcement in announcements)
            connection.Send(announcement);
    }

    /// <summary>Frees the player for a new game. One who has walked out of a running match has given it up.</summary>
    public void Free(int userId)
    {
        if (tables.LatestOf(userId) is { IsFinished: false } table)
            results.GiveUp(table, table.SeatOf(userId)!);
        rematches.Leave(userId);
        Claimed?.Invoke(userId);
    }

    public Table Seat(GameRoomInfo room, Applicant breaker, Applicant other)
    {
        Claimed?.Invoke(breaker.UserId);
        Claimed?.Invoke(other.UserId);
        return tables.Open(room, Describe(breaker), Describe(other));
    }

    public PlayerInfo Describe(Applicant applicant)
    {
        var account = accounts[applicant.UserId];
        var player = account.ToPlayerInfo();
        player.captainCardId = account.Cards.ContainsKey(applicant.CaptainId) ? applicant.CaptainId : DefaultCaptainId;
        return player;
    }
}
