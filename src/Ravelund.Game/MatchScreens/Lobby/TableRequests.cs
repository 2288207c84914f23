namespace Ravelund.Game.MatchScreens;

/// <summary>How the player presents himself when he asks for a table.</summary>
static class TableRequests
{
    static UserData Player => UserData.GetInstance();

    public static JoinTableRequest Join(RoomsInfoManager.Room room, UserRoomInfo? userRoom) => new()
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
        winPercentage = WinPercentage(userRoom?.wins ?? 0, userRoom?.losses ?? 0),
    };

    /// <summary>A friend from the social network goes by his id there, whatever token the invitation came with.</summary>
    public static FriendGameInviteRequest Invite(RoomsInfoManager.Room room, int friendId, string friendSnIdOrToken)
    {
        var friend = UserFriendsInfoManager.GetInstance().GetFriend(friendId);
        var social = friend?.snType == SNType.SNTypeEnum.FACEBOOK ? friend : null;
        return new()
        {
            friendId = friendId,
            friendSnIdOrToken = social?.snUserId ?? friendSnIdOrToken,
            friendSnType = new() { snType = social?.snType ?? SNType.SNTypeEnum.NONE },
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
            winPercentage = WinPercentage(Player.totalWins, Player.totalLoses),
        };
    }

    static int WinPercentage(int wins, int losses) => wins + losses > 0 ? wins * 100 / (wins + losses) : 0;
}
