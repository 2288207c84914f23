/*
 * Fills in the requests for a seat, either at a room's table or in a game with a friend. Join and
 * Invite both start from ForSeat, which copies the room's terms and the player's profile, and
 * differ in whose wins and losses they count.
 */
namespace Ravelund.Game.MatchScreens;

/// <summary>How the player presents himself when he asks for a table.</summary>
static class TableRequests
{
    static UserData Player => UserData.GetInstance();

    /// <summary>
    /// Counts the record in this room alone; without one it sends 0 per cent.
    /// </summary>
    public static JoinTableRequest Join(RoomsInfoManager.Room room, UserRoomInfo? userRoom) =>
        ForSeat<JoinTableRequest>(room, userRoom?.wins ?? 0, userRoom?.losses ?? 0);

    /// <summary>A friend from the social network goes by his id there, whatever token the invitation came with.</summary>
    public static FriendGameInviteRequest Invite(RoomsInfoManager.Room room, GameInvitation game, bool inviteFriend)
    {
        var friend = UserFriendsInfoManager.GetInstance().GetFriend(game.UserId);
        // Null for a stranger or a friend from elsewhere, and the invitation's own id or token is
        // then sent, with the network type NONE.
        var social = friend?.snType == SNType.SNTypeEnum.FACEBOOK ? friend : null;
        var request = ForSeat<FriendGameInviteRequest>(room, Player.totalWins, Player.totalLoses);
        (request.friendId, request.friendSnIdOrToken) = (game.UserId, social?.snUserId ?? game.SnIdOrToken);
        request.friendSnType = new() { snType = social?.snType ?? SNType.SNTypeEnum.NONE };
        (request.inviteFriend, request.fromDeepLink, request.visualRoomId) = (inviteFriend, game.FromDeepLink, game.SceneRoomId);
        return request;
    }

    /// <summary>
    /// The percentage is rounded down: 2 wins and 1 loss give 200 / 3 = 66. No games give 0, which
    /// avoids dividing by zero.
    /// </summary>
    static T ForSeat<T>(RoomsInfoManager.Room room, int wins, int losses) where T : ISeatRequest, new() => new()
    {
        roomId = room.id,
        bet = room.entryFee,
        tableType = room.tableType,
        clientVersion = CommManager.GetInstance().clientVersion,
        userName = Player.userName,
        userImageUrl = Player.userImageUrl,
        rank = Player.rank,
        level = Player.level,
        trophies = Player.trophies,
        division = Player.userLastLeagueDivision,
        cardsAverageLevel = Player.GetDeckCardsAverageValue(),
        captainCardId = Player.GetDeckCaptainCardId(),
        winPercentage = wins + losses > 0 ? wins * 100 / (wins + losses) : 0,
    };
}
