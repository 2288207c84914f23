/*
 * Turns finished games into coins, experience, win and loss counts, and lockers. BookMatch settles
 * a game between two seats, BookLateXp adds experience on its own, and BookSameDeviceGame answers
 * a player's report of a game in the friends' room. BookMatch and BookLateXp commit their changes
 * themselves; BookWin and BookSameDeviceGame only edit the account.
 */
using Ravelund.Server.Content;
using Ravelund.Server.Economy;
using Ravelund.Server.Net;
using Ravelund.Server.Players;
using Ravelund.Server.Storage;

namespace Ravelund.Server.Play;

/// <summary>Writes a game's result into the accounts. No message carries these figures: the game works out the same ones itself.</summary>
sealed class Bookings(Database database, GameContent content, Rooms rooms, Stakes stakes) : IService
{
    public void Route(Router router) =>
        router.Answer<OfflineGameEndedRequest, OfflineGameEndedResponse>(
            BookSameDeviceGame, () => FrameCodec.Encode(new OfflineGameEndedResponse()));

    public void BookMatch(GameRoomInfo room, Seat winningSeat, Seat losingSeat, ShotStatusEnum status)
    {
        var winner = database.Accounts.Edit(winningSeat.UserId);
        var loser = database.Accounts.Edit(losingSeat.UserId);
        var isWalkover = status is ShotStatusEnum.GAME_LOST_PLAYER_GAVE_UP or ShotStatusEnum.GAME_WON_OPPONENT_OFFLINE;
        // Only the winner gets this extra, on top of the experience earned in the seat.
        var walkoverXp = isWalkover ? content.XpEvents[XpEventTypeEnum.GAME_WON_OPPONENT_GAVE_UP].xp : 0;

        // The entry fee is settled together with the reward: with a fee of 100 and a reward of
        // 180, the winner gains 80 and the loser pays 100.
        winner.Credit(room.reward - room.entryFee, xp: winningSeat.Xp + walkoverXp);
        winner.CountWin(room.reward);
        winner.CoinsWonThisWeek += room.reward;
        loser.Credit(-room.entryFee, xp: losingSeat.Xp);
        loser.Losses++;
        // A game in the friends' room leaves the per-room results alone, and its locker is earned
        // for the winner's own stadium instead of the room.
        if (room != content.FriendsRoom)
        {
            rooms.CountWin(winner, room);
            Rooms.CountLoss(loser, room);
        }
        Lockers.Earn(winner, room == content.FriendsRoom ? winner.Stadium : room.id);

        database.Commit();
        // The stakes are released only after the commit, when the new balances already include the
        // fee. If the commit throws, they stay held.
        stakes.Release(winner.Id);
        stakes.Release(loser.Id);
    }

    /// <summary>What a win over nobody in particular would earn.</summary>
    public void BookWin(int userId, int roomId, int xp)
    {
        var (winner, room) = (database.Accounts.Edit(userId), content.Rooms[roomId]);
        winner.Credit(xp: xp);
        rooms.CountWin(winner, room);
        Lockers.Earn(winner, roomId);
    }

    public void BookLateXp(int userId, int xp)
    {
        database.Accounts.Edit(userId).Credit(xp: xp);
        database.Commit();
    }

    // The report always says that it was won; the sign of the coins tells the truth.
    OfflineGameEndedResponse BookSameDeviceGame(Account account, OfflineGameEndedRequest report)
    {
        var room = content.FriendsRoom;
        // Widening to long matters because Math.Abs throws for the smallest int. With a fee of
        // 100, reports from -100 to 100 are booked, and anything beyond changes nothing.
        if (Math.Abs((long)report.softCurrencyToAdd) > room.entryFee)
            return new();

        account.Credit(report.softCurrencyToAdd);
        // Zero coins count as a loss.
        if (report.softCurrencyToAdd > 0)
            account.CountWin(room.reward);
        else
            account.Losses++;
        // Reached after a loss as well as after a win.
        Lockers.Earn(account, account.Stadium);
        return new() { success = true };
    }
}
