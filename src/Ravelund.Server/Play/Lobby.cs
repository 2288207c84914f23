/*
 * Keeps at most one waiting applicant per room and seats the next eligible player who joins
 * against him. Join first settles bad requests and repeats, then frees the player from older
 * games, checks coins, and either stores him as waiting or opens a table. Entries also end by
 * cancelling, by GiveUpOnLongWaits, or when the waiting player can no longer pay.
 */
using Ravelund.Server.Content;
using Ravelund.Server.Net;
using Ravelund.Server.Players;
using Ravelund.Server.Storage;

namespace Ravelund.Server.Play;

/// <summary>Matchmaking: whoever comes into a room plays the player who is waiting there, and that player breaks.</summary>
sealed class Lobby(
    GameContent content, Documents<int, Account> accounts, Rooms rooms, Seating seating, Sessions sessions, TimeProvider time) : IService
{
    /// <summary>Development builds ask for a room by its id plus this.</summary>
    const int DevRoomOffset = 1000;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>
    /// Keyed by room id, not by player, which is why Leave has to search the values.
    /// </summary>
    readonly Dictionary<int, Applicant> waitingByRoom = [];

    public void Route(Router router)
    {
        router.FromPlayer<JoinTableRequest>(Join, Router.Refusal<JoinTableResponse>);
        router.Answer<CancelJoinTableRequest, CancelJoinTableResponse>((account, _) =>
        {
            Leave(account.Id);
            return new() { error = OP_ERROR_NONE };
        });
    }

    /// <summary>
    /// Longest wait first, each with the time waited so far.
    /// </summary>
    public IReadOnlyList<WaitingPlayer> WaitingPlayers() =>
    [
        .. from room in waitingByRoom
           let player = room.Value
           orderby player.Since
           select new WaitingPlayer(player.UserId, accounts[player.UserId].Name, room.Key, time.GetUtcNow() - player.Since),
    ];

    public void Leave(int userId)
    {
        foreach (var (roomId, _) in waitingByRoom.Where(room => room.Value.UserId == userId).ToList())
            waitingByRoom.Remove(roomId);
    }

    public void GiveUpOnLongWaits()
    {
        // TurnAway removes entries from waitingByRoom, so the overdue ones are copied to a list
        // before the loop.
        foreach (var waiting in waitingByRoom.Values.Where(waiting => time.GetUtcNow() - waiting.Since >= Patience).ToList())
            TurnAway(waiting.UserId, OP_ERROR_NO_MATCHES_FOUND);
    }

    // The lobby reveals an opponent only from its spinning strip of pictures, so every table comes after a list of players.
    void Join(Connection connection, JoinTableRequest request)
    {
        var userId = request.userId;
        // An id of 1007 becomes 7, while 1000 itself is not above the offset and stays as it is.
        var roomId = request.roomId > DevRoomOffset ? request.roomId - DevRoomOffset : request.roomId;
        // The lookup comes first because MayEnter and the bet check need the room it yields. The
        // bet must equal the entry fee exactly.
        if (!content.Rooms.TryGetValue(roomId, out var room) || !MayEnter(connection, userId, room) || request.bet != room.entryFee)
        {
            connection.Send(new JoinTableResponse { error = OP_ERROR_INVALID_OPERATION });
            return;
        }
        if (seating.TableAlreadyFound(userId, roomId) is { } found)
        {
            Seating.Repeat(found, connection, Searching(null), Matched(found));
            return;
        }

        var waiting = waitingByRoom.GetValueOrDefault(roomId);
        // A repeat from the waiting player must not seat him against himself. His entry keeps its
        // Since, so asking again does not lengthen the wait.
        if (waiting?.UserId == userId)
        {
            connection.Send(Searching(null));
            return;
        }

        seating.Free(userId);
        if (!CanPay(userId, room))
            return;
        var applicant = new Applicant(userId, request.captainCardId, time.GetUtcNow());
        connection.Send(Searching(waiting));
        // The waiting player's coins are checked again, as he may have spent some since he joined.
        // If he falls short, CanPay turns him away and the newcomer takes the place.
        if (waiting is null || !CanPay(waiting.UserId, room))
        {
            waitingByRoom[roomId] = applicant;
            return;
        }
        // The first applicant passed to Seat breaks, so the waiting player must come before the
        // newcomer.
        var table = seating.Seat(room, waiting, applicant);
        foreach (var seat in table.Seats)
            seat.Connection?.Send(Matched(table));
    }

    // On the server's own machine every room is open: the developer menu unlocks rooms without telling the server.
    bool MayEnter(Connection connection, int userId, GameRoomInfo room) =>
        !room.comingSoon && (connection.IsLoopback || rooms.IsOpen(accounts[userId], room));

    bool CanPay(int userId, GameRoomInfo room)
    {
        if (seating.Coins(userId) >= room.entryFee)
            return true;
        TurnAway(userId, OP_ERROR_NOT_ENOUGH_COINS);
        return false;
    }

    /// <summary>
    /// The entry goes even if the player has no connection to be told on. The balance is sent along
    /// whatever the reason.
    /// </summary>
    void TurnAway(int userId, OperationErrorEnum reason)
    {
        Leave(userId);
        sessions.ConnectionOf(userId)?.Send(new JoinTableResponse { error = reason, syncedSoftCurrency = seating.Coins(userId) });
    }

    /// <summary>
    /// With nobody waiting, the list of pending players stays empty but the answer is still a
    /// success.
    /// </summary>
    JoinTableResponse Searching(Applicant? waiting)
    {
        var response = new JoinTableResponse { error = OP_ERROR_NONE };
        if (waiting is not null)
            response.pendingPlayers.Add(seating.Describe(waiting));
        return response;
    }

    static JoinTableResponse Matched(Table table) => new() { error = OP_ERROR_NONE, tableInfo = table.Info };
}
