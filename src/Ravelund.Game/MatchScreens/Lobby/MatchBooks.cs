/*
 * Books the result of a match. CountGame keeps the totals and the streak, while SettleOnline or
 * SettleSameDevice moves trophies between the two PlayerInfo objects and pays the player if he
 * won. Only SettleOnline also changes the player's own trophies and the room's allowance.
 * ReportSameDevice and ClaimLocker ask the server and go on when it answers. The counters grow
 * with each call, so a match must be booked only once.
 */
using static ravelund.protocol.GameAchievementInfo;

namespace Ravelund.Game.MatchScreens;

/// <summary>What a finished match does to the player's record, trophies, coins and lockers.</summary>
static class MatchBooks
{
    static UserData Player => UserData.GetInstance();
    static CommManager Comm => CommManager.GetInstance();

    public static void CountGame(TableInfo table, bool win)
    {
        if (win)
        {
            Player.totalWins++;
            Player.winsInARow++;
            // The whole pot, his own stake included: a bet of 50 adds 100.
            Player.totalCoinsWon += 2 * table.bet;
        }
        else
        {
            Player.totalLoses++;
            Player.winsInARow = 0;
        }

        AchievementsInfoManager.GetInstance().OnEndGame(win, table.roomId, isAFriend: false);
    }

    /// <summary>A room gives no more trophies than it has left, and takes back no more than it has given.</summary>
    public static void SettleOnline(RoomsInfoManager.Room room, PlayerInfo own, PlayerInfo opponent, bool win)
    {
        var rooms = RoomsInfoManager.GetInstance();
        // Without a record the room counts as untouched. If maxTrophies is 20 and 18 are left, he
        // has been given 2, so a loss that costs 5 takes only 2; with 3 left, a win worth 5 gives
        // 3.
        var left = rooms.GetUserRoomInfo(room.id, createIfNotExist: true)?.trophiesLeft ?? room.maxTrophies;
        if (win)
        {
            var won = Math.Min(room.trophiesPerWin, left);
            // Only the player's own side is capped by the room; the opponent's loss stops at zero
            // in MoveTrophies.
            MoveTrophies(own, won, opponent, room.trophiesPerLose);
            rooms.OnGameWon(room.id, won);
            AchievementsInfoManager.GetInstance().OnGameEvent(
                AchievementTypeEnum.T_WIN_TROPHIES, AchievementKickTypeEnum.ANY, LockerTypeEnum.LOCKER_TYPE_ANY, room.id, won);
            Player.pinLockerCount++;
            PayWinner(room);
            Player.trophies += won;
        }
        else
        {
            var lost = Math.Min(room.trophiesPerLose, room.maxTrophies - left);
            MoveTrophies(opponent, room.trophiesPerWin, own, lost);
            rooms.OnGameLost(room.id, lost);
            Player.trophies -= lost;
            HomeRoomsPanel.GetInstance()?.UpdateRoom(room);
        }
    }

    /// <summary>On one device the trophies are only for show.</summary>
    public static void SettleSameDevice(RoomsInfoManager.Room? room, PlayerInfo first, PlayerInfo second, bool firstWon)
    {
        // Counted whoever won, and even without a room; the payment needs both a room and a win
        // for the first player.
        Player.pinLockerCount++;
        if (room == null)
            return;
        MoveTrophies(firstWon ? first : second, room.trophiesPerWin, firstWon ? second : first, room.trophiesPerLose);
        if (firstWon)
            PayWinner(room);
    }

    public static void ReportSameDevice(TableInfo table, bool firstWon, Action onBooked)
    {
        // Without a last shot nothing is sent, and onBooked is not called.
        if (table.lastShotInfo == null)
            return;
        var report = new OfflineGameEndedRequest
        {
            gameLengthSeconds = Maths.RoundToInt(Time.Now - GameManager.GetInstance().gameStartTime),
            roomId = table.roomId,
            selectedBlackBallPocket = table.selectedBlackBallPocket,
            shotNumber = table.lastShotInfo.shotId,
            softCurrencyToAdd = firstWon ? table.bet : -table.bet,
            solidPlayerId = table.solidPlayerId,
            status = table.status,
            won = true,
        };
        Comm.Request<OfflineGameEndedResponse>(report, Answered, callbackOnDisconnect: false);

        void Answered(OfflineGameEndedResponse? reply)
        {
            // A missing reply counts as a failure, like a refusal.
            if (reply?.success == true)
                onBooked();
            else
                UtilsEngine.ShowSomethingWentWrongDialog();
        }
    }

    /// <summary>Asks for the winner's locker, and calls back with the best kind that came; 0 when none did.</summary>
    public static void ClaimLocker(int roomId, Action<LockerTypeEnum> onAnswered)
    {
        var request = new GetRewardLockerRequest
        {
            reason = LockerRewardReasonEnum.LOCKER_REWARD_REASON_GAME_WON,
            rewardsCount = 1,
            stadium = roomId,
        };
        Comm.Request<GetRewardLockerResponse>(request, reply =>
        {
            // Stays empty when there is no reply or an error. After an error the player's lockers
            // are requested afresh.
            List<UserLockerInfo> lockers = [];
            if (reply?.error == OperationErrorEnum.OP_ERROR_NONE)
                lockers.AddRange(reply.rewardLockers.Select(reward => reward.locker).OfType<UserLockerInfo>());
            else if (reply != null)
                Comm.GetUserLockers();
            lockers.ForEach(Player.AddUserLocker);
            // The lockers are already the player's when this runs. DefaultIfEmpty supplies the 0,
            // as Max would throw on an empty list.
            onAnswered(lockers.Select(locker => locker.lockerType).DefaultIfEmpty().Max());
        });
    }

    static void PayWinner(RoomsInfoManager.Room room)
    {
        Player.pendingGameWinsRewardsCount++;
        Player.softCurrency += room.reward;
    }

    /// <summary>
    /// A loser with 2 trophies who should lose 5 ends at 0, not -3.
    /// </summary>
    static void MoveTrophies(PlayerInfo winner, int won, PlayerInfo loser, int lost) =>
        (winner.trophies, loser.trophies) = (winner.trophies + won, Math.Max(0, loser.trophies - lost));
}
