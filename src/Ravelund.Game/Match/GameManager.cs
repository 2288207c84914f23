namespace Ravelund.Game.Match;

/// <summary>
/// The match controller: it runs one match at a time, from the first footballer to the result. This file holds its states and its
/// main loop; each of its duties has a file of its own.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The force of a kick at full power.</summary>
    public const float MaxForce = 50;

    const float DisconnectedOverlaySeconds = 2;
    const float AimReportSeconds = 1;

    public GameState gameState;
    public bool isGameRunning;

    /// <summary>The referee of the running match, or of the last one. An abort drops it.</summary>
    public GameLogic? gameLogic;

    public bool DisableGameTimer;
    public bool debugPauseGame;

    /// <summary>Fires one plain kick in the next frame.</summary>
    public bool shootFlag;

    float lastServerConnectionTime;
    float lastAimRequestTime;
    int lastAimRequestDir;

    public enum GameState
    {
        Inactive,

        /// <summary>Waiting for both first footballers.</summary>
        PlayerSelect,

        /// <summary>The player aims.</summary>
        Shot,

        /// <summary>The footballer runs up to the ball.</summary>
        ShotInProgress,

        Running,

        /// <summary>The balls have stopped, and the turn is being decided.</summary>
        ShotEnded,

        /// <summary>The next turn is this device's. It begins with the next physics step.</summary>
        ShotEndedAck,

        Observer,
        PlayerEnteringField,
        BallInHand,
        SelectBlackPocket,
        GameEnd,
    }

    public Slider forceSlider => Hud.shootPanel.powerBarSlider;
    public BallInHandDialog ballInHandDialog => Hud.ballInHandDialog;
    public TimerDialog timerDialog => Hud.timerDialog;

    static MainUI Hud => MainUI.GetInstance();
    static GameReplayManager Replays => GameReplayManager.GetInstance();
    static AchievementsInfoManager Achievements => AchievementsInfoManager.GetInstance();
    static TutorialManager Tutorial => TutorialManager.GetInstance();
    static Challenge? RunningChallenge => GuidedPlay.ChallengeRuns ? ChallengesManager.GetInstance().GetCurrentChallenge() : null;
    static int UserId => GameReplayManager.SeatedUserId;
    static bool IsReplay => Replays.IsPlaying();

    /// <summary>The referee, for as long as the match runs.</summary>
    GameLogic? Referee => isGameRunning ? gameLogic : null;

    /// <summary>A match is running, and there is a server to tell.</summary>
    bool IsOnline => Referee?.IsOfflineGame() == false && !IsReplay && !GuidedPlay.ChallengeRuns;

    /// <summary>The player to move sits at this device.</summary>
    /// <remarks>
    /// In a replay no turn is, not even the player's own: its kicks, table events and turns were counted towards the achievements,
    /// and charged to his card panel, when the match was played, and watching it again must not count them twice.
    /// </remarks>
    bool IsOwnTurn => gameLogic != null && !IsReplay && (gameLogic.IsOfflineGame() || gameLogic.IsPlayerTurn());

    int RoomId => gameLogic?.GetTableInfo().roomId ?? 0;

    public static GameManager GetInstance() => Instances.Get<GameManager>();

    public GameLogic? GameLogic() => gameLogic;

    /// <summary>Shows or hides the table scene.</summary>
    public void Show(bool show)
    {
        gameScene.Active = mainCamera.Active = show;
        if (show)
            Camera.Main = mainCamera;
    }

    /// <summary>Tells the opponent which screen the player is on.</summary>
    public void SendAimStateRequest(AimRequest.StateEnum state) => SendAim(new() { state = state });

    protected override void Wake()
    {
        Instances.Claim(this);
        WakeShell();
    }

    protected override void Start() => StartShell();

    protected override void OnPause(bool paused) => PauseShell(paused);

    protected override void Frame()
    {
        if (debugPauseGame)
            return;
        if (shootFlag)
        {
            shootFlag = false;
            OnShootButtonClicked();
        }
        if (Time.Now > forceGameStartTime)
            OnPlayersSelectedEnd(forceStart: true);
        WatchConnection();

        // A challenge's own screen takes the back key and leaves: the quit popup would leave the challenge running whatever the answer.
        if (isGameRunning && SystemManager.IsEscapeKeyDown() && !PopupDialog.IsAnyOpen && !GuidedPlay.ChallengeRuns)
            OnCloseButtonClicked();
        if (gameState == GameState.PlayerEnteringField)
            return;

        if (withMouseInteraction)
        {
            MoveCamera();
            FollowAim();
        }
        if (RunningChallenge is { } challenge)
            challenge.UpdateTimer();
        else if (!DisableGameTimer)
            Referee?.UpdateTimer(forceTimeout: false);
        WaitForOpponentIfHeIsLate();
    }

    protected override void PhysicsStep()
    {
        if (debugPauseGame || table == null)
            return;
        ChooseCameraTarget(table);
        if (gameState == GameState.Running)
        {
            FollowRollingBalls();
        }
        else if (gameState == GameState.ShotEndedAck)
        {
            gameState = GameState.Shot;
            if (!Hud.cardsPanel.OnShotStart() && !GuidedPlay.TutorialRuns)
                Hud.ShowActionPanel(true);
        }
    }

    internal void PrepareTable() => (gameState, cameraTargetPos) = (GameState.Inactive, cueBall.Position);

    void WatchConnection()
    {
        var comm = CommManager.GetInstance();
        if (!comm.IsInit() || comm.IsReady())
        {
            lastServerConnectionTime = Time.Now;
            disconnectedDialog.Show(false);
        }
        else if (Time.Now - lastServerConnectionTime > DisconnectedOverlaySeconds
            && LoadingDialog.GetInstance() == null && !GuidedPlay.TutorialRuns)
        {
            disconnectedDialog.Show(true);
        }
    }

    // The footballer faces where the camera looks, here and on the opponent's screen.
    void FollowAim()
    {
        if (IsOwnTurn || GuidedPlay.ChallengeRuns)
            playerAvatar?.SetDirection(CameraYaw, animate: true);
        if (gameState == GameState.Shot && Time.Now - lastAimRequestTime >= AimReportSeconds && (int)CameraYaw != lastAimRequestDir)
            SendAim(new());
    }

    /// <summary>False when there is nobody to tell.</summary>
    bool SendAim(AimRequest aim)
    {
        (lastAimRequestTime, lastAimRequestDir) = (Time.Now, aim.dir = (int)CameraYaw);
        if (IsOnline)
            Replays.OnAimMessage(TableMessages.Send(aim));
        return IsOnline;
    }

    List<BallInfo> BallPositions() => [.. balls.Select(ball => ball.GetInfo())];

    /// <summary>
    /// Lays the balls at rest where a list says. An empty list leaves them where they are. Between the shots of an online match they
    /// then lie still until the next kick, even one that the list has left on a pocket's rim, so that both devices go on showing the
    /// table that they agreed. Elsewhere a ball laid where it cannot stay, as a challenge may lay one, goes where the table takes it.
    /// </summary>
    void PlaceBalls(List<BallInfo>? positions, bool forKick = false)
    {
        foreach (var (ball, position) in balls.Zip(positions ?? []))
        {
            ball.Sync(position);
            ball.GetRigidbody().Halt();
            ball.ResetDrag();
            if (IsOnline && !forKick)
                ball.GetRigidbody().LieStill();
        }
    }

    void CloseTopViews()
    {
        ballInHandDialog.Close();
        PocketSelectDialog.GetInstance()?.Close();
    }

    static void HideTurnButtons()
    {
        Hud.ShowSetCueBallPositionButton(false);
        Hud.ShowSelectBlackBallPocketButton(false);
    }
}
