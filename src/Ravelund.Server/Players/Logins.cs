/*
 * Turns an account that SignIn has settled on into a live session and the reply that describes it.
 * Enter first caps the free locker wait, so that the commit stores it, then opens the session,
 * binds the connection to it and hands both account and session id to Describe. Describe only
 * gathers figures from the account, its stakes, its league and the content versions.
 */
using Ravelund.Server.Content;
using Ravelund.Server.Economy;
using Ravelund.Server.Net;
using Ravelund.Server.Social;
using Ravelund.Server.Storage;

namespace Ravelund.Server.Players;

/// <summary>Opens a session for a player who has been recognised, and writes the login record.</summary>
sealed class Logins(Database database, GameContent content, Sessions sessions, Stakes stakes, Leagues leagues, TimeProvider time)
{
    /// <summary>However long the player was away, two free lockers wait at most.</summary>
    const int MaxFreeLockerSeconds = 3 * Lockers.FreeLockerSeconds - 1;

    public LoginResponse Enter(Connection connection, Account account, string deviceKey)
    {
        // The start only ever moves forward. If a free locker took 100 seconds, the wait would be
        // cut to 299: two full periods and not quite a third.
        account.FreeLockerSince = Math.Max(account.FreeLockerSince, time.UnixSeconds() - MaxFreeLockerSeconds);

        // No session may name an account that a failed commit would take away again.
        database.Commit();
        var sessionId = sessions.Open(account.Id, deviceKey);
        // The session id is new to this connection, so Bind raises Returned before the login
        // record is built, unless the player is blocked, when it closes the connection instead.
        sessions.Bind(connection, sessionId);
        return Describe(account, sessionId);
    }

    /// <summary>
    /// Coins are what Stakes lets the player spend, which need not equal account.Coins. A free
    /// locker start that lies ahead of the clock counts as 0 seconds ago.
    /// </summary>
    public LoginResponse Describe(Account account, long sessionId)
    {
        var replies = content.Replies;
        return new()
        {
            userId = account.Id,
            sessionId = sessionId,
            userName = account.Name,
            userImageUrl = account.Picture,
            softCurrency = stakes.Spendable(account),
            hardCurrency = account.Gems,
            rank = leagues.GlobalRank(account),
            trophies = account.Trophies,
            stadium = account.Stadium,
            level = account.Level,
            xp = account.Xp,
            secondsFromLastFreeLocker = (int)Math.Max(0, time.UnixSeconds() - account.FreeLockerSince),
            pinLockerCount = account.Pins,
            totalWins = account.Wins,
            totalLoses = account.Losses,
            totalCoinsWon = account.CoinsWon,
            serverTime = time.UnixSeconds(),
            gameCardsVersion = replies.Cards.Version,
            gameCardsVersionMd5 = replies.Cards.Md5,
            gameRoomsVersion = replies.Rooms.Version,
            gameRoomsVersionMd5 = replies.Rooms.Md5,
            gameLevelsVersion = replies.Levels.Version,
            gameLevelsVersionMd5 = replies.Levels.Md5,
            gameAchievementsVersion = replies.Achievements.Version,
            gameAchievementsVersionMd5 = replies.Achievements.Md5,
            gamePackagesVersion = replies.Packages.Version,
            gamePackagesVersionMd5 = replies.Packages.Md5,
        };
    }
}
