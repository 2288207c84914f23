namespace Ravelund.Game.MatchScreens;

// Finding an opponent in a room: a stranger online, or the second player at this device.
public partial class GameLobbyDialog
{
    const float SameDeviceSpinDelay = 0.5f;
    const float SameDeviceSpinSeconds = 2;

    JoinTableRequest? pendingJoinTableRequest;

    /// <summary>The request for a table, until the room's server has given the player a session to send it in.</summary>
    Action? joinOnceConnected;

    /// <summary>The request may have gone out twice, and one refusal is enough to show.</summary>
    bool isRefused;

    bool AwaitsTable => gameLobbyFlag && !gameStartFlag && !isClosing && !isRefused;

    public void InitGameLobby(RoomsInfoManager.Room room, UserRoomInfo? userRoom)
    {
        OpenLobby(room);
        opponentSide.image.Active = false;
        opponentSide.TuckLevel();
        (waitingStrip.Active, opponentSide.nameText.Text) = (true, "");
        if (room.id > 0)
        {
            joinOnceConnected = () => Join(room, userRoom);
            Comm.ConnectToRoomServer(room.id, _ => JoinOnceConnected());
            return;
        }

        After(SameDeviceSpinDelay, () => waitingStrip.Show([]));
        After(SameDeviceSpinDelay + SameDeviceSpinSeconds, () =>
        {
            pendingOpponentInfo = new()
            {
                userName = Player.userName,
                trophies = Player.trophies,
                level = Player.level,
                captainCardId = Player.GetDeckCaptainCardId(),
            };
            hideCloseButton();
            waitingStrip.StopOn(pendingOpponentInfo, onOpponentSpinEnded);
        });
    }

    public void OnJoinTableResponse(JoinTableResponse response)
    {
        if (!AwaitsTable)
            return;
        if (response.error != OperationErrorEnum.OP_ERROR_NONE)
        {
            var nobody = response.error == OperationErrorEnum.OP_ERROR_NO_MATCHES_FOUND;
            Refuse(response.error, response.syncedSoftCurrency, nobody ? "No matches found, please try again later." : null);
            if (nobody)
                EventsManager.Report("no_matches_found", room?.name ?? "");
        }
        else if (response.tableInfo is { } table)
        {
            pendingJoinTableRequest = null;
            TakeSeat(table);
            EventsManager.Report("entered_game", room?.name ?? "");
            waitingStrip.StopOn(pendingOpponentInfo!, onOpponentSpinEnded);
        }
        else
        {
            waitingStrip.Show(response.pendingPlayers);
        }
    }

    void OpenLobby(RoomsInfoManager.Room lobbyRoom)
    {
        (room, gameLobbyFlag) = (lobbyRoom, true);
        if (Game.DevBuild)
            Time.Scale = 1;
        ShowRoom(lobbyRoom);
        ShowOwnProfile(Player.userName, Player.level, Player.trophies);
        playerSide.RaiseTrophies();
        playerSide.ShowCoins(lobbyRoom.entryFee);
        opponentSide.ShowCoins(lobbyRoom.entryFee);
        StagePlayer();
    }

    /// <summary>
    /// The room's server may also be reached without this lobby's callback: a lobby opened while the main server was still being
    /// asked for it, or a restart from the main server on the way, ends in a login there all the same.
    /// </summary>
    void JoinOnceConnected()
    {
        if (joinOnceConnected is not { } join)
            return;
        joinOnceConnected = null;
        join();
    }

    void Join(RoomsInfoManager.Room lobbyRoom, UserRoomInfo? userRoom)
    {
        // The room's server may answer after the player has left, who would then be seated in a match that nobody shows him.
        if (!AwaitsTable)
            return;
        pendingJoinTableRequest = TableRequests.Join(lobbyRoom, userRoom);
        if (Game.DevRooms)
            pendingJoinTableRequest.roomId += RoomsInfoManager.DevRoomsOffset;
        Comm.Send(pendingJoinTableRequest);
    }

    void CancelJoin()
    {
        var cancelled = pendingJoinTableRequest;
        (pendingJoinTableRequest, forceCloseTime) = (null, Time.Now + CancelPatienceSeconds);
        Comm.Request<CancelJoinTableResponse>(
            new CancelJoinTableRequest(), _ => OnCancelAnswered(() => pendingJoinTableRequest = cancelled));
    }

    void Refuse(OperationErrorEnum error, int trueCoins, string? message)
    {
        (isRefused, pendingJoinTableRequest, pendingFriendGameInviteRequest) = (true, null, null);
        waitingStrip.Stop();
        waitingStrip.Active = false;
        if (error == OperationErrorEnum.OP_ERROR_NOT_ENOUGH_COINS)
            CloseForWantOfCoins(trueCoins);
        else
            UtilsEngine.ShowMessageDialog(message ?? "Something went wrong.", onCloseCallback: _ => close());
    }

    void onOpponentSpinEnded()
    {
        opponentSide.Stage(pendingOpponentInfo?.captainCardId ?? UserData.FallbackCardId);
        StartRoutine(startGame(pendingStartGameTableInfo, anotherGame: false));
    }
}
