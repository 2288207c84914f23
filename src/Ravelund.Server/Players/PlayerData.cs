using Ravelund.Server.Economy;
using Ravelund.Server.Net;
using Ravelund.Server.Play;
using Ravelund.Server.Social;
using Ravelund.Server.Storage;

namespace Ravelund.Server.Players;

/// <summary>Tells players what they own, and what they may know about each other.</summary>
sealed class PlayerData(
    Documents<int, Account> accounts, Stakes stakes, Leagues leagues, Cards cards, Lockers lockers, Rooms rooms, Friends friends,
    Seating seating) : IService
{
    public void Route(Router router)
    {
        router.Answer<GetUserDataRequest, GetUserDataResponse>((account, _) =>
        {
            // The game asks for all of this only as it starts up: launched again after a quit or a crash, back from a long absence,
            // or reconnecting by hand once the server could not be reached at all. So a match that the player still sits at is given
            // up first: booked later, behind the game's back, its loss would leave the game showing the trophies from before it
            // until its next start. A game that does still show the match hears the result at its next move there.
            seating.Free(account.Id);
            return new()
            {
                error = OP_ERROR_NONE,
                userLeague = leagues.Describe(account),
                userCards = cards.Describe(account),
                userLockers = lockers.Describe(account),
                userRooms = rooms.Describe(account),
                userFriends = friends.Describe(account),
            };
        });
        router.Answer<ResyncUserBalanaceRequest, ResyncUserBalanaceResponse>((account, _) => new()
        {
            success = true,
            softCurrency = stakes.Spendable(account),
            hardCurrency = account.Gems,
            rank = leagues.GlobalRank(account),
            trophies = account.Trophies,
        });
        router.Answer<GetUserRoomsRequest, GetUserRoomsResponse>((account, _) => rooms.Describe(account));
        router.FromPlayer<GetPlayerInfoRequest>(SendProfile, Router.Bodiless<GetPlayerInfoResponse>);
        router.Answer<GetPlayerTrophiesRequest, GetPlayerTrophiesResponse>((_, request) => new()
        {
            playerUserId = request.playerUserId,
            trophies = accounts.Find(request.playerUserId)?.Trophies ?? 0,
        });
    }

    void SendProfile(Connection connection, GetPlayerInfoRequest request)
    {
        if (accounts.Find(request.playerUserId) is not { } player)
        {
            connection.Send(Router.Bodiless<GetPlayerInfoResponse>());
            return;
        }
        connection.Send(new GetPlayerInfoResponse
        {
            playerUserId = player.Id,
            rank = leagues.GlobalRank(player),
            trophies = player.Trophies,
            stadium = player.Stadium,
            level = player.Level,
            xp = player.Xp,
            totalWins = player.Wins,
            totalLoses = player.Losses,
            totalCoinsWon = player.CoinsWon,
            coins = stakes.Spendable(player),
            gems = player.Gems,
        });
    }
}
