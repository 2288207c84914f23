using static ravelund.protocol.AimRequest.StateEnum;

namespace Ravelund.Game.Match;

// Watching the opponent. His shot is worked out here again, half a second late, and corrected by what he reports as it rolls.
public sealed partial class GameManager
{
    const float WatchingDelaySeconds = 0.5f;

    readonly Queue<SyncBalls> syncMessagesQueue = new();

    /// <summary>A shot that came before this device had finished the turn before it.</summary>
    ShotInfo? heldShot;

    int lastReceivedShotInfoShotId = -1;

    public void OnPlayShotMessage(ShotInfo? msg)
    {
        // At one device nobody sends shots: one that comes is a late push of an online table left behind, and would play itself here.
        if (Referee is not { } match || match.IsOfflineGame())
            return;
        if (msg == null || !Plausible.Shot(msg))
        {
            Log.Warning("Dropped a shot that cannot be played");
            return;
        }

        // After a reconnection the server repeats the opponent's last shot, however old.
        if (msg.shotId == lastReceivedShotInfoShotId || msg.shotId <= match.GetTableInfo().LastShotId)
            return;
        // A skipped shot is not noted as seen: the reconnection that the skip makes brings it again, which is then no copy.
        if (DropsOnPurpose(panel => ref panel.SkipPlayShotReceivedMessage, "Skipping OnPlayShotMessage"))
            return;
        (heldShot, lastReceivedShotInfoShotId) = (msg, msg.shotId);
        if (IsOpponentOverdue)
            ReturnTurnToOpponent(match);
        PlayHeldShot();
    }

    public void OnSyncBallsMsg(SyncBalls msg)
    {
        if (Referee == null)
            return;
        if (!Plausible.Sync(msg))
        {
            Log.Warning("Dropped a ball sync that makes no sense");
            return;
        }
        syncMessagesQueue.Enqueue(msg);
        Replays.OnSyncBallsMsg(msg);
    }

    public void OnAimMessage(AimRequest msg)
    {
        if (msg.cardId > 0 && !TakeOpponentCard(msg))
            return;
        if (Referee?.GetCurrentPlayer().userId != msg.userId || playerAvatar == null)
            return;

        // A footballer who is walking on, or kicking, is not to be moved.
        if (!isInPlayerSelectPhase && !IsShotUnderWay)
        {
            playerAvatar.SetDirection(msg.dir, animate: playerAvatar.IsVisible());
            if (msg.state == AIM_REQUEST_STATE_BALL_IN_HAND)
                playerAvatar.Show(false);
            else if (!playerAvatar.IsVisible() && msg.state is AIM_REQUEST_STATE_AIM or AIM_REQUEST_STATE_SHOOT)
                playerAvatar.FadeIn();
        }
        Hud.spectatorPanel.UpdateState(msg);
        Replays.OnAimMessage(msg);
    }

    public void OnSetCueBallPositionRequest(SetCueBallPositionRequest msg)
    {
        // A placement that comes late would move the cue ball in the middle of the shot.
        if (!IsFromMover(msg) || IsShotUnderWay)
            return;
        if (!Plausible.Placement(msg.ballInfo, table!.ballInHandDragLimits))
        {
            Log.Warning("Dropped a cue ball placement that is not on the cloth");
            return;
        }
        cueBall.Sync(msg.ballInfo!);
        Replays.OnSetCueBallPositionRequest(msg);
    }

    public void OnSelectBlackBallPocketRequest(SelectBlackBallPocketRequest msg)
    {
        // After a cut his call may come when his clock has run out here, just ahead of the shot that gives him his turn back.
        if (!IsFromMover(msg) && !(IsOpponentOverdue && IsFromOpponent(msg)))
            return;
        SetSelectedBlackBallPocket(msg.pocket);
        Hud.HideOverlayMessage(immediate: false);
        Replays.OnSelectBlackBallPocketRequest(msg);
    }

    public void OnEmojiMessage(EmojiRequest msg) => Hud.playersPanel.ShowPlayer2Emoji(msg);

    bool IsFromMover(ITableRequest msg) =>
        Referee?.GetTableInfo() is { } record && record.tableId == msg.tableId && record.currentPlayerId == msg.userId;

    bool IsFromOpponent(ITableRequest msg) =>
        Referee is { } match && match.GetTableInfo().tableId == msg.tableId && match.GetOpponentPlayer()?.userId == msg.userId;

    /// <summary>True for a substitution, whose message also tells of the aim.</summary>
    bool TakeOpponentCard(AimRequest msg)
    {
        if (!Plausible.Card(msg))
        {
            Log.Warning($"Dropped an impossible card {msg.cardId}");
            return false;
        }
        if (Referee is not { } match)
        {
            pendingFirstCardAimRequest = msg;
            return false;
        }
        // Only the opponent fields footballers from afar, and only at this table.
        if (msg.tableId != match.GetTableInfo().tableId || msg.userId != match.GetOpponentPlayer().userId)
            return false;

        opponentLastAvatarAimRequest = msg;
        var card = CardsPanel.InGameCard.From(msg);
        if (gameState == GameState.PlayerSelect)
        {
            opponentFirstCard = card;
            OnPlayersSelectedEnd(forceStart: false);
            Replays.OnAimMessage(msg);
            return false;
        }

        // A first card that comes while its stand-in is walking on starts the walk again: the match begins only at its end. One that
        // comes in the player's own turn, after the match was started without it, is fielded for his next turn: left to the bar alone,
        // it would leave his stand-in kicking for him all match under the card that the bar shows.
        if (Hud.playersPanel.OnPlayerDeployed(card, msg.userId))
            deployPlayer(match, card, msg.userId, playEnterField: isInPlayerSelectPhase);
        return true;
    }

    // His shot was taken in time after all, and only held up on the way.
    void ReturnTurnToOpponent(GameLogic match)
    {
        StopWaitingForServer();
        match.ResetOpponentTimeOutFlag();
        match.SetCurrentPlayerId(match.GetOpponentPlayer().userId);
    }

    void PlayHeldShot()
    {
        if (heldShot is not { } shot || Referee is not { } match || isInPlayerSelectPhase || isAwaitingAgreement || IsShotUnderWay)
            return;
        heldShot = null;
        if (IsOwnTurn || shot.shotId <= match.GetTableInfo().LastShotId)
        {
            Log.Warning($"Dropped shot {shot.shotId}, which is out of turn");
            return;
        }

        Hud.spectatorPanel.OnPlayShotMessage();
        Hud.HideOverlayMessage(immediate: false);
        PlaceBalls(shot.balls);
        syncMessagesQueue.Clear();
        match.GetTableInfo().LastShotId = shotId = shot.shotId;

        // His clock stops as his shot arrives: it was taken in time, and the half second of watching is not his to lose.
        match.OnShotStart();
        comingHit = After(WatchingDelaySeconds, () => shootWithAnimation(match, shot, shot.force));
    }

    /// <summary>
    /// Applies the sync that the shooter took as long after his hit as it is now after ours. One that comes later than that is dropped:
    /// it tells where his balls were some steps ago, and laid on this table now it would set them back by those steps.
    /// </summary>
    void handlePendingSyncMessages()
    {
        SyncBalls? newest = null;
        while (syncMessagesQueue.TryPeek(out var sync) && StepOf(sync) <= stepsSinceHit)
        {
            syncMessagesQueue.Dequeue();
            // Laid on this shot, a sync of another one would put the balls where that shot had them.
            if (sync.shotId != shotId)
            {
                Log.Warning($"Invalid shotId {sync.shotId} in OnSyncBallsMsg (current shotId = {shotId})");
                continue;
            }
            if (newest != null)
                Log.Info("Dumping sync message...");
            newest = sync;
        }

        if (newest != null && StepOf(newest) < stepsSinceHit)
        {
            Log.Info($"Dropped sync {newest.messageId} of shot {shotId}, which came {stepsSinceHit - StepOf(newest)} steps late");
            return;
        }
        foreach (var motion in newest?.balls ?? [])
            balls[motion.ballId].Sync(motion);
    }

    static int StepOf(SyncBalls sync) => Maths.RoundToInt(sync.time / Time.PhysicsDelta);
}
