using Ravelund.Server;

namespace Ravelund.TestSupport;

/// <summary>
/// Writes straight into the server's accounts what would take weeks of play. A running game learns of it at its next login.
/// </summary>
public static class ServerBooks
{
    extension(LocalServer server)
    {
        /// <summary>An account that no game plays. Gives its user id.</summary>
        public int AddAccount(string name) => server.Running.Run(() => server.Running.Newcomers.Welcome(name, name, isLoopback: true).Id);

        public void SetStanding(int userId, int trophies, int coinsWonThisWeek) => server.Running.Run(() =>
        {
            var account = server.Running.Accounts.Edit(userId);
            (account.Rooms[1].Trophies, account.CoinsWonThisWeek) = (trophies, coinsWonThisWeek);
        });

        public void PostGift(
            int userId, string title, int coins = 0, int gems = 0, int lockers = 0, string text = "With the compliments of the club.") =>
            server.Running.Run(() => server.Running.Inbox.Post(
                server.Running.Accounts.Edit(userId), title, text, coins, gems, LockerTypeEnum.LOCKER_TYPE_GOLDEN, lockers));
    }
}
