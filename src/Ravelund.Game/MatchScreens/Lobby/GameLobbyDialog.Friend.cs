/*
 * Runs the lobby while one invited friend is awaited. InitGameLobby opens it, shows the friend and
 * connects to the room server, and sends the invitation once connected. The answer either refuses
 * the player or seats him at a table, and the waiting text goes in both cases. The request is kept
 * in pendingFriendGameInviteRequest while it is open, so that it can be cancelled.
 */
namespace Ravelund.Game.MatchScreens;

// Waiting for one particular friend.
public partial class GameLobbyDialog
{
    const float DotSeconds = 0.5f;

    FriendGameInviteRequest? pendingFriendGameInviteRequest;
    string friendName = "";
    float waitingFriendDotsNextAnimationTime;
    int waitingFriendDotsCount;

    /// <summary>Opens the lobby for a game with a friend. The friends' room has its table type by now.</summary>
    public void InitGameLobby(GameInvitation game, bool inviteFriend)
    {
        var friendsRoom = RoomsInfoManager.GetInstance().GetFriendsRoom();
        // Set before OpenLobby, so that the lobby opens on a room that already has its table type.
        friendsRoom.SetRoomPrefabRandomId(game.SceneRoomId);
        OpenLobby(friendsRoom);
        (friendName, waitingFriendText.Active) = (game.UserName, true);
        ShowWaitingDots(0);

        opponentSide.TuckLevel();
        opponentSide.ShowProfile(friendName, game.Level, trophies: 0);
        AssetsManager.GetInstance().LoadProfilePictureIntoImage(game.ImageUrl, opponentSide.image);

        Comm.ConnectToRoomServer(game.ServerIp, game.Port, _ =>
        {
            // Not once he has closed the lobby or been refused: the friend would be asked to play by one who has left.
            if (AwaitsTable)
                Comm.Send(pendingFriendGameInviteRequest = TableRequests.Invite(friendsRoom, game, inviteFriend));
        });
    }

    public void OnFriendGameInviteResponse(FriendGameInviteResponse response)
    {
        // An answer that arrives when no table is awaited is dropped. One with neither an error
        // nor a table changes nothing, and the wait goes on.
        if (!AwaitsTable || response.error == OperationErrorEnum.OP_ERROR_USER_NOT_FRIEND)
            return;
        if (response.error != OperationErrorEnum.OP_ERROR_NONE)
        {
            hideWaitingFriendText();
            // The name is escaped so that marks in it are not read as rich text, and is filled in
            // after the translation, whose key is the text with {0}.
            var offline = string.Format(LocalizationManager.Get("{0} is offline."), RichText.Escape(friendName));
            Refuse(response.error, response.syncedSoftCurrency, response.friendOffline ? offline : null);
        }
        else if (response.tableInfo is { } table)
        {
            hideWaitingFriendText();
            pendingFriendGameInviteRequest = null;
            TakeSeat(table);
            onOpponentSpinEnded();
        }
    }

    void CancelInvitation(FriendGameInviteRequest invitation)
    {
        (pendingFriendGameInviteRequest, forceCloseTime) = (null, Time.Now + CancelPatienceSeconds);
        hideWaitingFriendText();
        var request = new CancelFriendGameInviteRequest { friendId = invitation.friendId, roomId = invitation.roomId };
        // The invitation is already cleared here, so the callback carries it along to be put back
        // if OnCancelAnswered calls for that.
        Comm.Request<CancelFriendGameInviteResponse>(request, _ => OnCancelAnswered(() => pendingFriendGameInviteRequest = invitation));
    }

    void hideWaitingFriendText() => waitingFriendText.ShrinkAway();

    void StepWaitingDots()
    {
        // The count wraps round: with four entries in Dots, 3 would be followed by 0.
        if (waitingFriendText.Active && Time.Now >= waitingFriendDotsNextAnimationTime)
            ShowWaitingDots((waitingFriendDotsCount + 1) % Utils.Dots.Count);
    }

    void ShowWaitingDots(int count)
    {
        (waitingFriendDotsCount, waitingFriendDotsNextAnimationTime) = (count, Time.Now + DotSeconds);
        waitingFriendText.Text = LocalizationManager.Get("Waiting") + Utils.Dots[count];
    }
}
