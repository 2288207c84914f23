using static ravelund.protocol.GameAchievementInfo;

namespace Ravelund.Game.Match;

// Setting the table for a match: online, on one device, or from a recording.
public sealed partial class GameManager
{
    const int SecondPlayerId = 2;
    const int LocalShotSeconds = 30;
    const int LocalOverallSeconds = 900;

    /// <summary>On the frame clock.</summary>
    public float gameStartTime;

    /// <summary>Numbers the matches on this device.</summary>
    int tableId = 1;

    // What the opponent did while this player was still in the lobby.
    AimRequest? pendingFirstCardAimRequest;
    ShotEndedResponse? pendingShotEndedResponse;

    public void OnJoinTableResponse(JoinTableResponse response)
    {
        GameLobbyDialog.GetInstance()?.OnJoinTableResponse(response);
        // The game-select screen sends a join request of its own, and its answer comes as a push: left undelivered, a player whom
        // the server has seated and charged would wait at that screen for ever.
        GameSelectDialog.GetInstance()?.OnJoinTableResponse(response);
    }

    /// <summary>Starts a match on this device. A series of them keeps its score.</summary>
    public void OnResetButton(int offlineRoomId)
    {
        Show(true);
        tableId++;
        var last = gameLogic?.IsOfflineGame() == true ? gameLogic.GetTableInfo() : null;
        StartGame(null, last?.player1?.score ?? 0, last?.player2?.score ?? 0, offlineRoomId);
    }

    /// <summary>Without a table from the server, both players are at this device.</summary>
    public void StartGame(TableInfo? tableInfo, int player1Score = 0, int player2Score = 0, int offlineRoomId = -1)
    {
        if (tableInfo != null && !Plausible.Table(tableInfo))
        {
            Log.Warning($"Dropped table {tableInfo.tableId}, on which no match can be played");
            return;
        }

        ClearLastMatch();
        SetScene(aimRoomId: tableInfo?.roomId ?? 1);
        var record = tableInfo ?? LocalTable(offlineRoomId, player1Score, player2Score);
        PlaceBalls(record.lastShotInfo?.balls);
        (isGameRunning, isInPlayerSelectPhase, gameState) = (true, true, GameState.PlayerSelect);
        // The last match's kick would otherwise be this one's until the first kick: a foul by time-out would count as that kick.
        (gameStartTime, xp, shotId, lastKickType) = (Time.Now, 0, record.LastShotId, AchievementKickTypeEnum.ANY);

        Hud.playersPanel.OnGameStart();
        gameLogic = new();
        gameLogic.Init(record, offlineGame: tableInfo == null, run: false);
        ShowHud();
        if (IsReplay)
            AwaitRecordedFootballers();
        else
            BeginLiveMatch(record);
        CatchUpWithOpponent(record);
    }

    public void ResetBalls()
    {
        foreach (var ball in balls)
        {
            ball.ResetPosition();
            ball.Active = true;
        }
    }

    public void ResetGameLogic() => (gameLogic, isGameRunning) = (null, false);

    void ClearLastMatch()
    {
        isGameRunning = false;
        StopEverything();
        ClearTableTop();
        ResetBalls();
        (userFirstCard, opponentFirstCard, userLastAvatarAimRequest, opponentLastAvatarAimRequest) = (null, null, null, null);
    }

    void SetScene(int aimRoomId)
    {
        HomeDialog.GetInstance()?.Close();
        CommManager.GetInstance().ResetKeepAliveTimer();
        cueBallTrajectoryEnabled = SystemManager.GetInstance().IsAimIndicatorEnabled(aimRoomId);
        EnsureScenery();
        table!.Active = ballsParent.Active = true;
        (shotCameraCurrentZoom, cameraDistance) = (0, table.cameraDistanceObserver);
        ShowPlayerSelectView(table);
        Show(true);
        room?.OnStartGame();
    }

    void ShowHud()
    {
        var isGuided = GuidedPlay.ChallengeRuns || GuidedPlay.TutorialRuns;
        Hud.Show(true);
        Hud.shootPanel.ResetShotType();
        Hud.cardsPanel.Init();
        // An abort leaves the panel as it stood, and the next match would open with the last one's sentence over the table.
        Hud.ShowSpectatorPanel(false);
        Hud.ShowOverlayMessage(LocalizationManager.Get(isGuided ? "Good Luck!" : "Waiting for opponent"));
        ShowPlayerAvatar(false);
    }

    void BeginLiveMatch(TableInfo record)
    {
        if (!GuidedPlay.TutorialRuns && !GuidedPlay.ChallengeRuns)
        {
            var player = UserData.GetInstance();
            player.softCurrency = Math.Max(0, player.softCurrency - record.bet);
            // The recorder starts before the first card is fielded: started after it, it would find that card's message in its
            // list, log that the list is not empty, and drop it from the match's file.
            Replays.OnStartGame(record);
            Achievements.OnStartGame();
        }
        Hud.cardsPanel.OnDeploySlot(Hud.cardsPanel.cardsButtons[0], costDpFlag: false, autoDeployed: true);
    }

    void CatchUpWithOpponent(TableInfo record)
    {
        var (card, outcome) = (pendingFirstCardAimRequest, pendingShotEndedResponse);
        (pendingFirstCardAimRequest, pendingShotEndedResponse) = (null, null);
        if (!IsOnline)
            return;
        if (card != null)
            OnAimMessage(card);
        if (outcome != null && OpponentGaveUp(outcome.syncedShotEndInfo))
            OnShotEndedResponse(outcome);
    }

    TableInfo LocalTable(int roomId, int player1Score, int player2Score)
    {
        var record = new TableInfo
        {
            tableId = tableId,
            gameId = 1,
            roomId = roomId,
            bet = RoomsInfoManager.GetInstance().GetFriendsRoom()?.entryFee ?? 0,
            currentPlayerId = UserId,
            solidPlayerId = TableRecords.OpenTable,
            ballInHand = true,
            breakShot = true,
            shotTime = LocalShotSeconds,
            shotTimeLeft = LocalShotSeconds,
            player1 = new() { userId = UserId, rank = 5, score = player1Score, userName = "Player I" },
            player2 = new() { userId = SecondPlayerId, rank = 7, score = player2Score, userName = "Player II" },
            lastShotInfo = new(),
        };
        record.player1.overallTimeLeft = record.player2.overallTimeLeft = LocalOverallSeconds;
        record.lastShotInfo.balls.AddRange(BallPositions());
        return record;
    }
}
