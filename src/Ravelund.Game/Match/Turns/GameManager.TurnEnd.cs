using static ravelund.protocol.ShotStatus.ShotStatusEnum;

namespace Ravelund.Game.Match;

// From the last ball's stop, or the clock's, to the start of the next turn.
public sealed partial class GameManager
{
    public Ball GetBlackBall() => blackBall;

    public void turnEnded()
    {
        HideTurnButtons();
        syncMessagesQueue.Clear();
        foreach (var ball in balls)
        {
            ball.Stop();
            if (IsOnline)
                ball.GetRigidbody().LieStill();
        }
        gameState = GameState.ShotEnded;
        if (RunningChallenge is { } challenge)
        {
            challenge.OnTurnEnd();
            return;
        }
        if (Referee is not { } match)
            return;

        var counts = IsOwnTurn;
        isAwaitingAgreement = IsOnline;
        match.OnTurnEnd();
        if (counts && !GuidedPlay.TutorialRuns)
            Achievements.OnTurnEnd(RoomId);
    }

    public void OnTurnTimeout()
    {
        playerAvatar?.ResetTweens();
        CloseShotScreens();
        turnEnded();
        if (IsOnline)
            gameState = GameState.Observer;
    }

    public void OnCurrentPlayerTurnTimeoutRequest(CurrentPlayerTurnTimeoutRequest msg)
    {
        Log.Info($"OnCurrentPlayerTurnTimeoutRequest: {msg.userId}");
        if (Referee is not { } match || match.GetCurrentPlayer().userId != msg.userId)
            return;
        Log.Info("gameLogic.UpdateTimer(true);");
        match.UpdateTimer(forceTimeout: true);
    }

    public void SendCurrentPlayerTurnTimeoutRequest()
    {
        Log.Info("SendCurrentPlayerTurnTimeoutRequest");
        TableMessages.Send(new CurrentPlayerTurnTimeoutRequest());
    }

    /// <summary>The last turn is settled: sets up the next.</summary>
    public void OnShotEndedAck()
    {
        if (GuidedPlay.ChallengeRuns)
        {
            Hud.ShowActionPanel(true);
            gameState = GameState.ShotEndedAck;
            return;
        }
        if (gameLogic is not { } match)
            return;

        if (!IsOwnTurn)
        {
            TurnNews.ForWatcher(match);
            gameState = GameState.Observer;
        }
        else if (!GuidedPlay.TutorialRuns)
        {
            TurnNews.ForMover(match);
            if (!match.GetTableInfo().ballInHand)
                Hud.ShowActionPanel(true);
            gameState = GameState.ShotEndedAck;
        }

        var lastMover = playerAvatar;
        CallUpMover(match);

        // In a match the player's own turn hides the watcher's panel, which his opponent's next word shows afresh. A playback has no
        // turn of his own: kept up, the panel would show the last mover's footballer under the new mover's name.
        if (IsReplay && playerAvatar != lastMover)
            Hud.ShowSpectatorPanel(false);
        if (Tutorial.OnTurnEnd())
            gameState = GameState.Observer;
        else
            MarkTurnStart(match);
    }

    /// <summary>Back to where the balls lay when the turn began.</summary>
    public void Rerack() => PlaceBalls(gameLogic?.GetTableInfo().lastShotInfo?.balls);

    public void RespotBall(Ball b)
    {
        List<Vector3> others = [.. balls.Where(ball => ball != b && ball.Active).Select(ball => ball.Position)];
        // Without a free spot the black stays down the pocket: put beside the table it would be a ball in play off the cloth.
        if (BlackSpots.FirstFree(table!, others) is not { } spot)
        {
            Log.Warning("NOT FOUND!");
            return;
        }
        b.ResetPosition(spot);
        b.Active = true;
    }

    static bool OpponentGaveUp(ShotEndInfo? outcome) =>
        outcome?.status?.status == GAME_LOST_PLAYER_GAVE_UP && outcome.winnerUserId == UserId;

    void MarkTurnStart(GameLogic match)
    {
        var record = match.GetTableInfo();
        record.lastShotInfo ??= new();
        record.lastShotInfo.balls.Clear();
        record.lastShotInfo.balls.AddRange(BallPositions());
        Replays.OnTurnEnd(record);
        Replays.SaveFavoriteTurnData(record, match.GetOpponentPlayer().userName);
        Replays.OnTurnStart(record);
    }

    void CloseShotScreens()
    {
        CloseTopViews();
        // The shot controls that took a press close with the turn, and their release with them: the drag would outlast the finger.
        OnMouseUp();
        Hud.ShowActionPanel(false);
        HideTurnButtons();
        Hud.SetState(MainUI.State.Playing);
        if (Hud.cardsPanel.IsOpen())
            Hud.ShowCardsPanel(false);
        // Nothing else draws the line again before the next aim, and it would stay over the table without its controls.
        UpdateCueBallTrajectory(true);
    }
}
