using static ravelund.protocol.OperationErrorEnum;
using static ravelund.protocol.ShotStatus.ShotStatusEnum;

namespace Ravelund.Game.Match;

// Both devices report every turn, and neither goes on until the server has said how it ended.
public sealed partial class GameManager
{
    const float AgreementPatienceSeconds = 5;
    const float WaitingDialogSeconds = 10;

    /// <summary>What the player has earned in this match so far.</summary>
    int xp;

    ShotEndedRequest? pendingShotEndedRequest;

    /// <summary>When to tell the player that the opponent is late, if no answer has come by then.</summary>
    float? agreementDueTime;

    bool isAwaitingAgreement;

    /// <summary>The balances are to be asked for when the connection is back.</summary>
    public bool IsBalanceInDoubt { get; set; }

    /// <summary>A session id lets anyone act as the player, so the log shows only that there is one.</summary>
    const string HiddenSession = "***";

    /// <summary>The opponent's clock ran out on this device, which leaves nothing to report.</summary>
    bool IsOpponentOverdue => isAwaitingAgreement && pendingShotEndedRequest == null;

    public void SendShotEndedRequest()
    {
        if (Referee is not { } match)
            return;
        var (record, card, levels) = (match.GetTableInfo(), Hud.playersPanel.GetCurrentPlayerCard(), LevelsInfoManager.GetInstance());
        if (record.Status == BALL_POCKETED && match.IsPlayerTurn())
            xp += levels.GetEndTurnXp(card, out _, out _, out _, false);
        else if (match.playerWon())
            xp += levels.GetGameWinXp(card, record.Status, out _, out _, out _);

        pendingShotEndedRequest = new()
        {
            shotId = shotId,
            status = record.status,
            ballInHand = record.ballInHand,
            currentPlayerId = record.currentPlayerId,
            solidPlayerId = record.solidPlayerId,
            winnerUserId = match.GetWinnerId(),
            xp = xp,
        };
        pendingShotEndedRequest.balls.AddRange(BallPositions());
        agreementDueTime = Time.Now + AgreementPatienceSeconds;
        TableMessages.Send(pendingShotEndedRequest);
    }

    public void OnShotEndedResponse(ShotEndedResponse response)
    {
        if (Referee is not { } match)
        {
            pendingShotEndedResponse = response;
            return;
        }
        // At one device, in a challenge and in a replay the referee's verdict stands at once: an outcome from a server is another table's.
        if (!IsOnline || DropsOnPurpose(panel => ref panel.SkipShotEndedResponseMessage, "Skipping OnShotEndedResponse"))
            return;
        if (response.error == OP_ERROR_TABLE_DOES_NOT_EXIST)
        {
            CancelMatch(match);
            return;
        }
        if (!IsUsable(response, match.GetTableInfo()))
        {
            Log.Warning($"Dropped an outcome that does not fit this turn: {response.error}");
            return;
        }

        var hadShotInProgress = match.IsShotInProgress();
        CloseTurn();
        if (response.syncedShotEndInfo is { } outcome)
            Adopt(match, outcome);
        if (response.newStatus is { status: var status })
            Overrule(match, status, hadShotInProgress);
        if (response.updateCurrentPlayerId > 0)
            match.SetCurrentPlayerId(response.updateCurrentPlayerId);
        match.GetCurrentPlayer().overallTimeLeft = response.currentPlayerOverallTimeLeft;
        OpenTurn(match);
        Replays.OnShotEndedResponse(response);
    }

    /// <summary>A replay has no clock, so it learns of a time-out only from what the server agreed.</summary>
    public void OnRecordedOutcome(ShotEndInfo outcome)
    {
        if (Referee is not { } match || !Plausible.Outcome(outcome, match.GetTableInfo()) || outcome.status!.status.EndsGame)
            return;
        var record = match.GetTableInfo();
        if ((outcome.currentPlayerId, outcome.solidPlayerId) == (record.currentPlayerId, record.solidPlayerId))
            return;
        Adopt(match, outcome);
        OpenTurn(match);
    }

    public void OnServerDisconnected()
    {
        agreementDueTime = null;
        SystemManager.GetInstance().OnServerDisconnected();
    }

    public void OnServerReconnect()
    {
        GameLobbyDialog.GetInstance()?.OnServerReconnect();
        // The game-select screen's join request is lost with a connection as the lobby's is, and goes again in the same way.
        GameSelectDialog.GetInstance()?.OnServerReconnect();
        IAPManager.GetInstance().OnServerReconnect();
        SystemManager.GetInstance().OnServerReconnect();
        if (IsBalanceInDoubt)
            UserData.GetInstance().ResyncBalance();
        IsBalanceInDoubt = false;
        if (!IsOnline)
            return;

        // The watcher cannot judge a shot at the black without its pocket, whose call may have been lost with the connection.
        if (IsOwnTurn && gameLogic!.GetSelectedBlackBallPocket() > 0)
            TableMessages.Send(new SelectBlackBallPocketRequest { pocket = gameLogic.GetSelectedBlackBallPocket() });

        // A turn's end means nothing to the server before its shot, so it follows when that is confirmed.
        if (pendingPlayShotRequest != null)
        {
            Log.Info($"Retransmit pendingPlayShotRequest, session: {HiddenSession}, userId: {UserId}");
            TableMessages.Send(pendingPlayShotRequest);
        }
        else
        {
            ResendTurnEnd(extraPatience: 0);
        }

        // Once his clock has run out here the turn is the player's, but his shot may have been lost with the connection: it is asked
        // for, and the wait for the server begins again.
        if (IsOpponentOverdue)
            agreementDueTime = Time.Now;
        if (IsOpponentOverdue || !IsOwnTurn)
            TableMessages.Send(new RetransmitOpponentLastShotRequest());
    }

    // A refusal is no agreement, and the repeat of an earlier outcome must not undo the shot that followed it.
    bool IsUsable(ShotEndedResponse response, TableInfo record) =>
        (response.updateCurrentPlayerId <= 0 || record.Seats(response.updateCurrentPlayerId))
        && (response.syncedShotEndInfo is { } outcome
            ? Plausible.Outcome(outcome, record) && (outcome.shotId >= shotId || outcome.status!.status.EndsGame)
            : response.error == OP_ERROR_NONE);

    void ResendTurnEnd(float extraPatience)
    {
        if (pendingShotEndedRequest == null)
            return;
        Log.Info($"Retransmit pendingShotEndedRequest, session: {HiddenSession}, userId: {UserId}");
        TableMessages.Send(pendingShotEndedRequest);
        agreementDueTime = Time.Now + AgreementPatienceSeconds + extraPatience;
    }

    void StopWaitingForServer()
    {
        (pendingPlayShotRequest, pendingShotEndedRequest, agreementDueTime, isAwaitingAgreement) = (null, null, null, false);
        timerDialog.Cancel();
    }

    /// <summary>The server has spoken: whatever this device was still doing about the turn is over.</summary>
    void CloseTurn()
    {
        StopWaitingForServer();
        comingHit?.Cancel();
        syncMessagesQueue.Clear();
        CloseShotScreens();
    }

    void OpenTurn(GameLogic match)
    {
        shotId = match.GetTableInfo().LastShotId;
        match.EvaluateTableState();
        PlayHeldShot();
    }

    void Adopt(GameLogic match, ShotEndInfo outcome)
    {
        Log.Info("OnShotEndedResponse: response.syncedShotEndInfo != null");
        PlaceBalls(outcome.balls);
        match.Sync(outcome);
        Hud.playersPanel.ResyncBalls();
        if (!OpponentGaveUp(outcome))
            return;
        match.GetTableInfo().currentPlayerId = match.GetOpponentPlayer().userId;
        xp += WalkoverXp();
    }

    void Overrule(GameLogic match, ShotStatus.ShotStatusEnum status, bool hadShotInProgress)
    {
        match.GetTableInfo().Status = status;
        if (status != SWITCH_TURN_OUT_OF_TIME || hadShotInProgress)
            return;
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.TurnEndTimedOut);
        OnTurnTimeout();

        // The server has settled this turn itself: the report of the time-out that has just gone out needs no answer to wait for.
        StopWaitingForServer();
    }

    static int WalkoverXp() => LevelsInfoManager.GetInstance().GetEventXp(XpEventTypeEnum.GAME_WON_OPPONENT_GAVE_UP);

    void WaitForOpponentIfHeIsLate()
    {
        if (!IsOnline || disconnectedDialog.IsVisible() || timerDialog.IsVisible())
            return;
        var match = gameLogic!;
        if (!(Time.Now > agreementDueTime || match.IsOpponentTimeOut()))
            return;
        agreementDueTime = null;
        match.ResetOpponentTimeOutFlag();
        timerDialog.Init(WaitingDialogSeconds, WaitingDialogSeconds, "Waiting for opponent...", () => AskWhatBecameOfOpponent(match));
    }

    void AskWhatBecameOfOpponent(GameLogic match)
    {
        timerDialog.Cancel();
        var question = new WaitingShotEndTimeoutRequest { tableId = match.GetTableInfo().tableId };
        CommManager.GetInstance().Request<WaitingShotEndTimeoutResponse>(question, answer =>
        {
            // An answer about a match that has ended meanwhile would end it a second time, or lay its balls on the next match.
            if (Referee == match)
                OnWaitingAnswer(match, answer);
        });
    }

    void OnWaitingAnswer(GameLogic match, WaitingShotEndTimeoutResponse? answer)
    {
        Log.Info($"WaitingShotEndTimeoutResponse: {answer?.error}");
        switch (answer)
        {
            case { error: OP_ERROR_NONE }:
                match.OnOpponentVanished();
                xp += WalkoverXp();
                OnGameEnd(win: true);
                break;
            case { error: OP_ERROR_TABLE_DOES_NOT_EXIST }:
                CancelMatch(match);
                break;

            // The outcome, or the opponent's shot, overtook the answer.
            case var _ when !isAwaitingAgreement:
                break;
            case { tableInfo: { } agreed } when Plausible.Table(agreed):
                CloseTurn();
                PlaceBalls(agreed.lastShotInfo?.balls);
                match.Sync(agreed);
                // The server's table may have other balls in the pockets than this one had, and the bar would go on showing these.
                Hud.playersPanel.ResyncBalls();
                OpenTurn(match);
                break;
            // No word of the table, or no answer at all: the wait begins again, or the match would stand still for good.
            default:
                agreementDueTime = Time.Now;
                break;
        }
    }
}
