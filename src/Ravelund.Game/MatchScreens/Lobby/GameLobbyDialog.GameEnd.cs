/*
 * Takes a finished match or a replay through its ending: it settles which side won, books the
 * result, fills both profiles and gives the winner a locker before the rematch and leave buttons
 * come in. InitGameEnd must run first, because it sets the match, the replay flag and the winner
 * that the rest reads. The locker's answer and the pending animation meet in ShowLockerWhenKnown,
 * which Frame calls after a match. Avatar taps reach an online opponent through SharedTable.
 */
namespace Ravelund.Game.MatchScreens;

// After a match: the result, the winner's locker, and what the two may still say to each other.
public partial class GameLobbyDialog
{
    const float LockerPatienceSeconds = 3;
    const float TauntSeconds = 2;

    /// <summary>What the loser is shown the winner getting.</summary>
    const LockerTypeEnum EnviedLocker = LockerTypeEnum.LOCKER_TYPE_GOLDEN;

    GameLogic? endedMatch;
    bool isReplay;
    bool isPlayerWinner = true;
    PlayerInfo? opponent;
    /// <summary>
    /// Stays at zero when no locker is due, which ShowLockerWhenKnown takes as leave to go straight
    /// to the buttons.
    /// </summary>
    LockerTypeEnum rewardLockerType;
    bool waitingForRewardLockerResponse;
    float sendGetLockerRewardRequestTime;
    bool pendingRewardLockerAnimation;
    /// <summary>
    /// Minus infinity makes the time since the last taunt infinite, so the first tap passes.
    /// </summary>
    float lastEmotionAnimationSentTime = float.NegativeInfinity;

    /// <summary>
    /// In a game on one device, playerSide stands for the table's first player and opponentSide for
    /// the second.
    /// </summary>
    LobbySide Winner => isPlayerWinner ? playerSide : opponentSide;
    LobbySide Loser => isPlayerWinner ? opponentSide : playerSide;

    /// <summary>The finished table, if there is a real opponent at it to tell things to.</summary>
    TableInfo? SharedTable => isReplay || endedMatch!.IsOfflineGame() ? null : endedMatch.GetTableInfo();

    public void InitGameEnd(bool win)
    {
        SoundsManager.GetInstance().OnDialogOpened(SoundsManager.Dialog.HomeDialog);
        var match = Game.GameLogic()!;
        var table = match.GetTableInfo();
        (endedMatch, isReplay) = (match, GameReplayManager.GetInstance().IsPlaying());
        room = RoomsInfoManager.GetInstance().GetRoom(table.roomId);
        // A table in a room that the catalogue does not hold still ends in front of a room: the one last played.
        ShowRoom(room ?? RoomsInfoManager.GetInstance().GetLastPlayedRoom());
        // setupPlayButtonAnimation brings it back after the locker step. Until then the back key
        // still leaves.
        closeButton.Active = false;
        if (!isReplay)
            MatchBooks.CountGame(table, win);
        // Both branches set isPlayerWinner, so they come before the reason, the panels and the
        // sound, which depend on it. The one for a shared device goes by the match's winner id and
        // not by win.
        if (match.IsOfflineGame())
            ShowSameDeviceResult(match);
        else
            ShowOnlineResult(match, win);

        var status = table.status?.status ?? ShotStatus.ShotStatusEnum.NONE;
        (reasonText.Text, reasonText.Active) = (LocalizationManager.GetEndGameReason(status, isPlayerWinner), true);
        // The pot holds both stakes. The long factor keeps the sum from overflowing: two bets of
        // 1,500,000,000 make 3,000,000,000, more than an int holds.
        ShowPot(2L * table.bet);
        Loser.winningsPanel.Active = false;
        initWinnerPanel(Winner);
        ballImage.GrowIn();
        StagePlayer();
        // ShowSameDeviceResult leaves opponent null, so the second player at this device gets the
        // same captain as the first.
        opponentSide.Stage(opponent?.captainCardId ?? Player.GetDeckCaptainCardId());
        (opponentSide.avatarPanel.Active, opponentSide.avatarPanel.Scale) = (true, 1);
        Play(isPlayerWinner ? SoundsManager.SoundType.LobbyWin : SoundsManager.SoundType.LobbyLose);
        StartRoutine(executeCoinsAnimations(table));
    }

    public void OnAddFriendButtonClicked()
    {
        var friends = UserFriendsInfoManager.GetInstance();
        if (!friends.EnsureRoomForAnother())
            return;
        (addFriendButton.Active, opponentSide.nameText.Active) = (false, true);
        if (opponent == null)
            return;
        friends.AddFriend(opponent.userId, opponent.userName ?? "", "", opponent.userImageUrl, null, fromDeepLink: false, isInvite: true);
        EventsManager.Report("add_friends_lobby");
    }

    public void OnPlayAvatarAnimationMessage(PlayAvatarAnimationRequest msg) =>
        opponentSide.Act((PlayerAvatarUI.EmotionType)msg.animationId);

    /// <summary>False when the player has no room for a locker, and none was asked for.</summary>
    public bool sendGetRewardLockerRequest(GameLogic gameLogic)
    {
        if (!Player.HasUserLockerSpace())
            return false;
        (waitingForRewardLockerResponse, sendGetLockerRewardRequestTime) = (true, Time.Now);
        MatchBooks.ClaimLocker(gameLogic.GetTableInfo().roomId, best =>
        {
            // Keeps the higher type, so an answer can raise what is already set but not lower it.
            if (best > rewardLockerType)
                rewardLockerType = best;
            waitingForRewardLockerResponse = false;
        });
        return true;
    }

    void ShowOnlineResult(GameLogic match, bool win)
    {
        var own = match.GetUserPlayer() ?? new();
        (isPlayerWinner, opponent) = (win, match.GetOpponentPlayer() ?? new());
        // A replay must not settle the match again, and a room missing from the catalogue leaves
        // nothing to settle against.
        if (!isReplay && room != null)
            MatchBooks.SettleOnline(room, own, opponent, win);
        ShowOwnProfile(Player.userName, Player.level, own.trophies);
        ShowRival(opponent);
        if (!UserFriendsInfoManager.GetInstance().IsFriend(opponent.userId))
            (addFriendButton.Active, addFriendName.Text, opponentSide.nameText.Active) = (true, opponent.userName ?? "", false);

        // A loser asks for nothing and sees the fixed locker go to the rival. A winner without
        // space sends no request, so the type stays at zero and no locker is shown.
        if (isReplay || !win)
            rewardLockerType = EnviedLocker;
        else
            sendGetRewardLockerRequest(match);
    }

    void ShowSameDeviceResult(GameLogic match)
    {
        var table = match.GetTableInfo();
        var (first, second) = (table.player1 ?? new(), table.player2 ?? new());
        isPlayerWinner = match.GetWinnerId() == first.userId;
        if (!isReplay)
            MatchBooks.SettleSameDevice(room, first, second, isPlayerWinner);
        ShowOwnProfile(first.userName, first.level, first.trophies);
        ShowRival(second);
        if (isReplay)
            return;

        // The claim waits for onBooked, so it goes out after the report has been booked.
        MatchBooks.ReportSameDevice(table, isPlayerWinner, onBooked: () =>
        {
            // The request goes out whoever won, if there is space. Without space, a win by the
            // first player shows no locker, while a win by the second still shows the fixed one.
            if (!sendGetRewardLockerRequest(match) && !isPlayerWinner)
                rewardLockerType = EnviedLocker;
        });
    }

    void ShowRival(PlayerInfo rival)
    {
        opponentSide.ShowProfile(rival.userName, rival.level, rival.trophies);
        AssetsManager.GetInstance().LoadProfilePictureIntoImage(rival.userImageUrl, opponentSide.image);
    }

    void onPlayerAvatarClicked()
    {
        // A tap at 10.0 s blocks one at 11.5 s, and one at 12.0 s passes. The limit holds offline
        // too.
        if (playerSide.Avatar?.GetEmotion() is not { } emotion || Time.Now - lastEmotionAnimationSentTime < TauntSeconds)
            return;
        lastEmotionAnimationSentTime = Time.Now;
        playerSide.Act(emotion);
        if (SharedTable is { } table)
            Comm.Send(new PlayAvatarAnimationRequest { tableId = table.tableId, animationId = (int)emotion });
    }

    void ShowLockerWhenKnown()
    {
        // A request sent at 40.0 s holds the animation until its answer comes or 43.0 s has
        // passed; then whatever type is set by that time decides.
        var isOnItsWay = waitingForRewardLockerResponse && Time.Now - sendGetLockerRewardRequestTime <= LockerPatienceSeconds;
        if (!pendingRewardLockerAnimation || isOnItsWay)
            return;
        // Cleared before the award, or the next frame would start it again.
        pendingRewardLockerAnimation = false;

        // A replay wins nothing and starts nothing: its end stays as the count left it, until the back key.
        if (isReplay)
            return;
        if (rewardLockerType <= 0)
            setupPlayButtonAnimation();
        else
            winningsLocker.Award(isPlayerWinner ? rewardLockerType : EnviedLocker, Winner, onArrived: setupPlayButtonAnimation);
    }
}
