using static ravelund.protocol.GameAchievementInfo;

namespace Ravelund.Game.Match;

// A shot from the run-up until the balls lie still, whoever takes it.
public sealed partial class GameManager
{
    public const int MaxDamage = 100;

    // Counted in physics steps from the hit, so that both devices and a fast replay look at the same moments of a shot.
    const int FirstLookStep = FrameClock.FramesPerSecond / 4;
    const int StepsBetweenLooks = FrameClock.FramesPerSecond / 2;

    public AchievementKickTypeEnum lastKickType = AchievementKickTypeEnum.ANY;

    /// <summary>The shot in play, or else the last one.</summary>
    int shotId;

    float shotDir;
    int stepsSinceHit;
    int syncMessageId;
    Tween? comingHit;

    /// <summary>Sent, and not yet confirmed.</summary>
    PlayShotRequest? pendingPlayShotRequest;

    /// <summary>A shot has been taken, and its balls have yet to come to rest.</summary>
    public bool IsShotUnderWay => comingHit is { IsRunning: true } || gameState == GameState.Running;

    public void OnShootButtonClicked() => Kick(AchievementKickTypeEnum.NORMAL);

    public void OnShootBackSpinButtonClicked() => Kick(AchievementKickTypeEnum.BACK_SPIN);

    public void OnShootTopSpinButtonClicked() => Kick(AchievementKickTypeEnum.TOP_SPIN);

    public void OnShootJumpButtonClicked() => Kick(AchievementKickTypeEnum.JUMP);

    public void OnShootSpinRightButtonClicked() => Kick(AchievementKickTypeEnum.RIGHT_SPIN);

    public void OnShootSpinLeftButtonClicked() => Kick(AchievementKickTypeEnum.LEFT_SPIN);

    /// <summary>
    /// The bot's push of the cue ball. It has no run-up, but in a match it is the mover's shot as a kick is, and goes through the turn
    /// as a kick does: left a bare push, the turn would never end and the player could kick again while the balls roll, and online
    /// the opponent would never see it. It also costs the footballer a kick's energy and wear: the opponent's device is sent it as a
    /// kick and charges for it, and the two would otherwise show the footballer with different energies.
    /// </summary>
    public void BotShot(Vector3 dir, float force)
    {
        var shot = new ShotInfo { dir = float.RadiansToDegrees(MathF.Atan2(dir.X, dir.Z)), force = force };
        if (Referee == null)
        {
            Kicks.Strike(cueBall, shot);
            return;
        }
        if (KickingMatch is not { } match)
            return;
        lastKickType = AchievementKickTypeEnum.NORMAL;
        match.OnShotStart();
        TakeUp(match, shot);
        StartShot(shot);
        if (IsOnline)
            sendShotMessage(match, shot);
        shoot(match, shot);
    }

    public void OnPlayShotResponse(PlayShotResponse response)
    {
        if (Referee is not { } match || DropsOnPurpose(panel => ref panel.SkipPlayShotResponseMessage, "Skipping OnPlayShotResponse"))
            return;
        (match.GetTableInfo().LastShotId, pendingPlayShotRequest) = (shotId, null);

        // The opponent has only now begun to watch a shot that is over here, so he gets longer to report it.
        ResendTurnEnd(extraPatience: AgreementPatienceSeconds);
        Replays.OnPlayShotResponse(response);
    }

    /// <summary>The developer's panel can lose one message, and the connection with it.</summary>
    static bool DropsOnPurpose(DebugSwitch skip, string line)
    {
        if (ConnectionDebugPanel.GetInstance() is not { } panel || !skip(panel))
            return false;
        Log.Info(line);
        skip(panel) = false;
        CommManager.GetInstance().Reconnect();
        return true;
    }

    // The shot is fixed here, once: what is sent and what is struck must be the same.
    void Kick(AchievementKickTypeEnum kind)
    {
        if (KickingMatch is not { } match)
            return;
        lastKickType = kind;
        var shot = Kicks.Describe(kind, forceSlider.Value, CameraYaw);
        TakeUp(match, shot);
        shootWithAnimation(match, shot, kickForce: forceSlider.Value * MaxForce);
        if (IsOnline)
            sendShotMessage(match, shot);
        Tutorial.OnKick(kind);
        Achievements.OnKick(kind, RoomId);
    }

    /// <summary>
    /// The match in which the player may shoot now. Only the mover shoots, once a turn: a second shot while the balls roll, or while
    /// the server has yet to agree the last turn, would be one that the other device and the server never see.
    /// </summary>
    GameLogic? KickingMatch => Referee is { } match && IsOwnTurn && !IsShotUnderWay && !isAwaitingAgreement ? match : null;

    /// <summary>The player's own shot starts from where the balls lie now.</summary>
    void TakeUp(GameLogic match, ShotInfo shot)
    {
        shot.shotId = match.GetTableInfo().LastShotId + 1;
        shot.balls.AddRange(BallPositions());
        Achievements.OnShotStart();
    }

    void StartShot(ShotInfo shot)
    {
        Hud.ShowActionPanel(false);
        (shotId, shotDir, cameraRotatedByPlayerAfterShot, shotCameraCurrentZoom) = (shot.shotId, shot.dir, false, 0);
        if (gameState != GameState.Observer)
            gameState = GameState.ShotInProgress;
    }

    /// <param name="kickForce">How hard the footballer is seen and heard to kick: the slider's force for the player's own kick, and
    /// the force that the shot carries for one that came from the other side.</param>
    void shootWithAnimation(GameLogic match, ShotInfo shot, float kickForce)
    {
        StartShot(shot);
        var footballer = playerAvatar ?? CallUpMover(match);
        var untilHit = footballer.PlayShotAnimation(shot.forwardSpin, shot.sideSpin, shot.angle, kickForce, shot.dir);
        comingHit = After(untilHit, () => shoot(match, shot));
    }

    void sendShotMessage(GameLogic match, ShotInfo shot)
    {
        pendingPlayShotRequest = new() { userId = UserId, tableId = match.GetTableInfo().tableId, shotInfo = shot };
        if (!DropsOnPurpose(panel => ref panel.SkipPlayShotRequestMessage, "Skipping PlayShotRequest"))
            TableMessages.Send(pendingPlayShotRequest);
        Replays.OnPlayShotMessage(pendingPlayShotRequest);
    }

    void shoot(GameLogic match, ShotInfo shot)
    {
        RunningChallenge?.OnShotStart();
        HideTurnButtons();
        if (gameState is not (GameState.ShotInProgress or GameState.Observer))
            return;
        (gameState, stepsSinceHit, syncMessageId) = (GameState.Running, 0, 1);
        UpdateCueBallTrajectory(false);

        // The shooter too starts from the rounded positions that he sent, so that both devices work out the same shot.
        if (match.IsOfflineGame())
            match.GetTableInfo().LastShotId = shot.shotId;
        else
            PlaceBalls(shot.balls, forKick: true);
        foreach (var ball in balls)
            ball.ResetDrag();
        Kicks.Strike(cueBall, shot);

        if (!GuidedPlay.ChallengeRuns)
            WearFootballer(shot.force);
    }

    void WearFootballer(float force)
    {
        // A replay's cards are the player's own, and a kick of long ago must not hurt them again.
        if (!GuidedPlay.TutorialRuns && !IsReplay && Hud.playersPanel.GetCurrentPlayerCard() is { cardInfo: { } info, userCard: var card }
            && info.GetShotDamage(card, force) is > 0 and var damage)
        {
            card.damage = Math.Clamp(card.damage + damage, 0, MaxDamage);
            if (IsOwnTurn)
                UserData.GetInstance().AddPendingUserCardDamage(card.id, card.damage);
        }

        if (IsOwnTurn)
            Hud.cardsPanel.UpdatePlayerEnergy(KicksEnergyCostManager.EnergyPerKickFixed);
        Hud.playersPanel.UpdatePlayerEnergy(KicksEnergyCostManager.EnergyPerKickFixed);
    }

    void FollowRollingBalls()
    {
        stepsSinceHit++;
        var isTimeToLook = stepsSinceHit % StepsBetweenLooks == FirstLookStep;
        if (isTimeToLook && !balls.Any(ball => ball.IsMoving()))
            turnEnded();
        else if (!IsOwnTurn)
            handlePendingSyncMessages();
        else if (isTimeToLook && IsOnline)
            sendSyncMsg();
    }

    void sendSyncMsg()
    {
        var sync = new SyncBalls { shotId = shotId, messageId = syncMessageId, time = stepsSinceHit * Time.PhysicsDelta };
        foreach (var ball in balls.Where(ball => ball.IsDirty()))
        {
            sync.balls.Add(ball.GetSyncInfo());
            ball.ResetIsDirty();
        }
        if (sync.balls.Count == 0)
            return;
        TableMessages.Send(sync);
        syncMessageId++;
    }

    delegate ref bool DebugSwitch(ConnectionDebugPanel panel);
}
