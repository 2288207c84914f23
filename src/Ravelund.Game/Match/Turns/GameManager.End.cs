using static ravelund.protocol.OperationErrorEnum;

namespace Ravelund.Game.Match;

// The three ways out of a match: a result, giving up, and an abort.
public sealed partial class GameManager
{
    const float ResultSeconds = 1.5f;
    const float NoQuittingSeconds = 3;
    const float GiveUpSeconds = 0.5f;

    MessagePopupDialog? quitGamePopupDialog;

    public bool IsQuitGamePopupDialogVisible() => quitGamePopupDialog.IfAlive() != null;

    public void OnGameEnd(bool win)
    {
        DropTurnMessages();
        pendingFirstCardAimRequest = null;
        if (Referee is not { } match)
        {
            Log.Info("OnGameEnd called while game is not running!");
            return;
        }

        // The table stands still under the result: no motion test, kick or bot is to start a turn on a match that is over.
        (isGameRunning, gameState) = (false, GameState.ShotEnded);
        StopEverything();
        ResetBalls();
        userAvatar?.Show(false);
        Hud.ShowSpectatorPanel(false);
        Hud.HideOverlayMessage(immediate: true);
        TurnNews.OfGameEnd(match, win);
        After(ResultSeconds, () => OpenGameEndScreen(win));

        // A replay is no game of the player's: it earns nothing, and the books hear nothing of it.
        if (IsReplay)
            return;

        UserData.GetInstance().xp += xp;
        xp = 0;
        Replays.OnEndGame(match.GetTableInfo(), match.GetOpponentPlayer().userName);
        EventsManager.Report(win ? "won_game" : "lose_game");
    }

    /// <summary>Offers to give up.</summary>
    public void OnCloseButtonClicked()
    {
        if (!isGameRunning || Time.Now - gameStartTime < NoQuittingSeconds)
            return;
        if (Tutorial.OnBackButtonClicked() || IsQuitGamePopupDialogVisible())
            return;
        quitGamePopupDialog = UIManager.CreateDialog<MessagePopupDialog>();
        quitGamePopupDialog.Init("", "Are you sure you want to quit?", "Yes", "No", OnQuitAnswer);
    }

    /// <summary>Clears the table without a result, and without a word to the server.</summary>
    public void StopAndHideGameImmediately()
    {
        ResetGameLogic();
        StopEverything();
        ClearTableTop();
        LeaveTable();
        ReleaseAssetsBundles();
        disconnectedDialog.Show(false);
    }

    public void OnPlayAnotherGameResponse(PlayAnotherGameResponse response)
    {
        if (!response.accepted)
            gameLogic?.SetOpponentLeftTable(true);
        GameLobbyDialog.GetInstance()?.OnPlayAnotherGameResponse(response);
    }

    void CancelMatch(GameLogic match)
    {
        match.GetTableInfo().Status = ShotStatus.ShotStatusEnum.GAME_CANCELED;
        OnGameEnd(win: false);
    }

    void OnQuitAnswer(bool quits)
    {
        quitGamePopupDialog = null;
        if (!quits || GuidedPlay.ChallengeRuns || Referee is not { } match)
            return;
        // A recording cannot be given up, and there is no server to tell: leaving is what the player asks for.
        if (IsReplay)
        {
            Replays.Finish();
        }
        else if (match.IsOfflineGame())
        {
            // Nothing is to move or be kicked in the half second before the result.
            gameState = GameState.ShotEnded;
            StopEverything();
            foreach (var ball in balls)
                ball.SetKinematic(true);
            // On one device either seat may give up: the result is the rules' one, as at every other end.
            match.OnUserGaveUpGame();
            After(GiveUpSeconds, () => OnGameEnd(match.playerWon()));
        }
        else
        {
            // Nothing is stopped yet: without the server's answer the match goes on.
            var request = new PlayerGaveUpRequest { tableId = match.GetTableInfo().tableId };
            CommManager.GetInstance().Request<PlayerGaveUpResponse>(request, answer => OnGiveUpAnswer(match, answer));
        }
    }

    void OnGiveUpAnswer(GameLogic match, PlayerGaveUpResponse? answer)
    {
        // Once its match has ended otherwise, the answer gives nothing up: a forfeit booked then would be one that never was, and
        // the end would fall on whatever match runs now.
        if (answer == null || Referee != match)
            return;
        if (answer.error == OP_ERROR_TABLE_DOES_NOT_EXIST)
        {
            CancelMatch(match);
            return;
        }
        if (answer.error == OP_ERROR_NONE)
        {
            match.OnUserGaveUpGame();
            OnGameEnd(win: false);
        }
        EventsManager.Report("forefeit_game", room?.Name ?? "");
    }

    /// <summary>Ends all that a match has under way: waits, kicks, the footballers' moves and screens.</summary>
    void StopEverything()
    {
        CancelSubstitution();
        CancelTweens();
        StopEnteringFieldCamera();
        CloseTurn();
        DropTurnMessages();
        forceGameStartTime = null;
        userAvatar?.ResetTweens();
        opponentAvatar?.ResetTweens();
    }

    /// <summary>Takes both footballers and the called pocket's mark off the table.</summary>
    void ClearTableTop()
    {
        userAvatar?.Show(false);
        opponentAvatar?.Show(false);
        selectedPocketEffect.Active = false;
    }

    /// <summary>What is held, waited for or offered about the turns goes, whether or not a match still runs.</summary>
    void DropTurnMessages()
    {
        Hud.ShowCardsPanel(false);
        Hud.playersPanel.CloseEmojiPanelIfVisible(immediate: true);
        StopWaitingForServer();
        (heldShot, lastReceivedShotInfoShotId) = (null, -1);
        quitGamePopupDialog.IfAlive()?.CloseImmediately();
        quitGamePopupDialog = null;
    }

    void LeaveTable()
    {
        Show(false);
        Hud.Show(false);
        ResetCamera();
        (gameState, ballsParent.Active) = (GameState.Inactive, true);
    }

    void OpenGameEndScreen(bool win)
    {
        LeaveTable();
        UIManager.CreateDialog<GameLobbyDialog>().InitGameEnd(win);
        // Watching a replay is no game played: counted, it would bring the player's game milestones on early.
        if (!IsReplay)
            SystemManager.GetInstance().OnRegularGameEnded();
        SpareMemory.GiveBack();
    }
}
