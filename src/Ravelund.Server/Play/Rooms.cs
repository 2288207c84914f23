/*
 * Keeps each account's wins, losses and trophies per room. A standing in a room also serves as the
 * record that it has been opened, so CountWin creates one for each room that a win unlocks, and a
 * later loss of trophies does not lock it again.
 */
using Ravelund.Server.Content;
using Ravelund.Server.Players;

namespace Ravelund.Server.Play;

/// <summary>A player's trophies in each room, and the rooms that they open.</summary>
sealed class Rooms(GameContent content)
{
    public GetUserRoomsResponse Describe(Account account)
    {
        var response = new GetUserRoomsResponse();
        foreach (var room in content.Rooms.Values)
        {
            if (!account.Rooms.TryGetValue(room.id, out var standing))
                continue;
            var trophiesLeft = Math.Max(0, room.maxTrophies - standing.Trophies);
            response.rooms.Add(new() { id = room.id, trophiesLeft = trophiesLeft, wins = standing.Wins, losses = standing.Losses });
        }
        return response;
    }

    public bool IsOpen(Account account, GameRoomInfo room) =>
        !room.comingSoon
            && (account.Rooms.ContainsKey(room.id) || account.Trophies >= room.trophiesToUnlock || HasEmptied(account, room.parentRoomId));

    public void CountWin(Account account, GameRoomInfo room)
    {
        var standing = StandingIn(account, room);
        standing.Wins++;
        // Capped at the room's maximum: 48 plus 5 with a maximum of 50 gives 50. This precedes the
        // loop below, whose IsOpen checks may depend on the new count.
        standing.Trophies = Math.Min(room.maxTrophies, standing.Trophies + room.trophiesPerWin);
        foreach (var open in content.Rooms.Values.Where(other => IsOpen(account, other)))
            StandingIn(account, open);
    }

    /// <summary>A loss takes only trophies that were won in that room, and never closes one.</summary>
    public static void CountLoss(Account account, GameRoomInfo room)
    {
        var standing = StandingIn(account, room);
        standing.Losses++;
        standing.Trophies = Math.Max(0, standing.Trophies - room.trophiesPerLose);
    }

    /// <summary>
    /// Without a standing in the parent room the answer is false before content.Rooms is indexed.
    /// </summary>
    bool HasEmptied(Account account, int roomId) =>
        account.Rooms.TryGetValue(roomId, out var standing) && standing.Trophies >= content.Rooms[roomId].maxTrophies;

    /// <summary>
    /// TryAdd leaves an existing standing untouched.
    /// </summary>
    static Account.RoomStanding StandingIn(Account account, GameRoomInfo room)
    {
        account.Rooms.TryAdd(room.id, new());
        return account.Rooms[room.id];
    }
}
