using static ravelund.protocol.ShotStatus.ShotStatusEnum;

namespace Ravelund.Game.Match;

/// <summary>The referee of one match. It keeps the record by <see cref="EightBall"/>, and tells the match what follows.</summary>
public sealed partial class GameLogic
{
    public const int NoPocket = -1;

    TableInfo tableInfo = null!;
    EightBall rules = null!;
    Ball.Type prevUserGroup;
    bool offlineGame;
    bool isRunning;
    bool shotInProgress;
    bool pendingPocketSelect;
    bool opponentLeftTable;

    static GameManager Game => GameManager.GetInstance();
    static int UserId => GameReplayManager.SeatedUserId;
    static bool IsReplay => GameReplayManager.GetInstance().IsPlaying();

    public void Init(TableInfo ti, bool offlineGame, bool run)
    {
        KeepStanding(tableInfo?.player1, ti.player1);
        KeepStanding(tableInfo?.player2, ti.player2);
        Bind(ti);
        // Worked out before the bar is set up: a table that comes with a suit cleared gives that suit out here, and the bar shows it.
        rules.UpdatePlayerGroup();
        (this.offlineGame, isRunning, prevUserGroup, turnStartTime) = (offlineGame, run, Ball.Type.None, Time.Now);
        opponentLeftTable = shotInProgress = opponentTimeOut = false;
        ti.status ??= new() { status = NONE };
        PlayersPanel.GetInstance().Init(this);
        Game.SetSelectedBlackBallPocket(ti.selectedBlackBallPocket);
        if (run)
            Run();
    }

    /// <summary>The first footballer is on the field.</summary>
    public void Run()
    {
        if (!isRunning)
            (isRunning, turnStartTime) = (true, Time.Now);
        Game.OnShotEndedAck();
        AskWhatTheTurnNeeds();
    }

    public TableInfo GetTableInfo() => tableInfo;

    public bool IsOfflineGame() => offlineGame;

    public bool IsRunning() => isRunning;

    public bool IsShotInProgress() => shotInProgress;

    public bool GetOpponentLeftTable() => opponentLeftTable;

    public void SetOpponentLeftTable(bool left) => opponentLeftTable = left;

    public PlayerInfo GetCurrentPlayer() => tableInfo.Mover;

    public PlayerInfo GetOtherPlayer() => tableInfo.Waiting;

    public PlayerInfo GetUserPlayer() => tableInfo.Player(UserId);

    public PlayerInfo GetOpponentPlayer() => tableInfo.OpponentOf(UserId);

    /// <summary>On one device the user is the first player.</summary>
    public bool IsPlayerTurn() => tableInfo.currentPlayerId == UserId;

    public Ball.Type GetPlayerGroup() => tableInfo.SuitOf(UserId);

    public Ball.Type GetOpponentGroup() => tableInfo.SuitOf(GetOpponentPlayer().userId);

    public Ball.Type GetCurrentPlayerGroup() => rules.playerGroup;

    public bool IsPlayerGroupChanged() => !tableInfo.IsOpen && GetPlayerGroup() != prevUserGroup;

    public string GetAndResetPlayerGroupMessage() => (prevUserGroup = GetPlayerGroup()) switch
    {
        Ball.Type.Solid => LocalizationManager.Get("Suit Assignment:\n<size=64><color=#FBC30C>You Are Yellows</color></size>\n<sprite=0>"),
        Ball.Type.Stripes => LocalizationManager.Get("Suit Assignment:\n<size=64><color=#EE2A12>You Are Reds</color></size>\n<sprite=1>"),
        _ => "",
    };

    public int GetSelectedBlackBallPocket() => tableInfo.selectedBlackBallPocket;

    public void SetSelectedBlackBallPocket(int id) => tableInfo.selectedBlackBallPocket = id;

    public bool IsGameEnd() => tableInfo.Status.EndsGame;

    public bool playerWon() => tableInfo.Winner?.userId == UserId;

    public int GetWinnerId() => tableInfo.Winner?.userId ?? 0;

    public bool IsFoul() => tableInfo.Status.IsFoul;

    public bool IsValidBallForCurrentPlayer(Ball b, int pocketId) => rules.IsGoodPot(b.type, pocketId);

    public void OnShotStart()
    {
        ChargeOverallTime();
        (shotInProgress, opponentTimeOut, pendingPocketSelect) = (true, false, false);
        rules.resetState();
    }

    public void OnCueHitBall(Ball b) => rules.OnCueHit(b.type);

    public void OnBallHitCushion(Ball b) => rules.OnCushionHit();

    public void OnBallPocketed(Ball b, int pocketId) => rules.OnPocketed(b.type, pocketId);

    public void OnBallOut(Ball b) => rules.OnOut(b.type);

    /// <summary>Decides the turn. Online the outcome is only reported, and takes effect once the server has agreed.</summary>
    public void OnTurnEnd(bool onTimeOutFromServer = false)
    {
        if (tableInfo.Status == BLACK_BALL_POCKETED_ON_BREAK)
            Game.RespotBall(Game.blackBall);
        tableInfo.ballInHand = false;
        RestartClock();

        var isDecidedHere = offlineGame || IsReplay;
        if (IsGameEnd() && !GuidedPlay.TutorialRuns)
        {
            if (isDecidedHere)
                EndGame();
            else
                Game.SendShotEndedRequest();
            return;
        }

        var wasOpen = tableInfo.IsOpen;
        rules.PassTurn();
        if (wasOpen != tableInfo.IsOpen || rules.playerGroup == Ball.Type.Black)
            PlayersPanel.GetInstance().Init(this);

        if (onTimeOutFromServer)
            return;
        if (isDecidedHere)
            EvaluateTableState();
        else if (tableInfo.Status != SWITCH_TURN_OUT_OF_TIME || !IsPlayerTurn())
            Game.SendShotEndedRequest();
    }

    /// <summary>The outcome stands: ends the game, or sets up the next turn.</summary>
    public void EvaluateTableState()
    {
        (shotInProgress, opponentTimeOut, pendingPocketSelect, turnStartTime) = (false, false, false, Time.Now);
        PlayersPanel.GetInstance().UpdateState();
        if (IsGameEnd() && !offlineGame)
        {
            EndGame();
            return;
        }

        if (tableInfo.Status == ILLEGAL_BREAK)
            Game.Rerack();
        Game.SetSelectedBlackBallPocket(NoPocket);
        Game.OnShotEndedAck();
        if (!GuidedPlay.TutorialRuns)
            AskWhatTheTurnNeeds();
    }

    /// <summary>Takes over the server's view. The balls must lie as it says already.</summary>
    public void Sync(ShotEndInfo info)
    {
        (tableInfo.solidPlayerId, tableInfo.breakShot, tableInfo.ballInHand) = (info.solidPlayerId, info.breakShot, info.ballInHand);
        (tableInfo.Status, tableInfo.LastShotId) = (info.status?.status ?? NONE, info.shotId);

        // The mover's group is worked out anew: where the server names another mover, he would otherwise play the last one's.
        SetCurrentPlayerId(info.currentPlayerId);
    }

    /// <inheritdoc cref="Sync(ShotEndInfo)"/>
    public void Sync(TableInfo info) => Sync(new ShotEndInfo
    {
        shotId = info.LastShotId,
        status = info.status,
        currentPlayerId = info.currentPlayerId,
        solidPlayerId = info.solidPlayerId,
        breakShot = info.breakShot,
        ballInHand = info.ballInHand,
    });

    public void SetCurrentPlayerId(int playerId)
    {
        tableInfo.currentPlayerId = playerId;
        RestartClock();
        rules.UpdatePlayerGroup();
    }

    public void OnBallInHandEnd()
    {
        if (pendingPocketSelect)
            Game.EnableBlackBallPocketSelect();
        else
            Game.OnBallInHandClosed();
        pendingPocketSelect = false;
    }

    /// <summary>On one device it is the player to move who gives up.</summary>
    public void OnUserGaveUpGame()
    {
        tableInfo.Status = GAME_LOST_PLAYER_GAVE_UP;
        if (!offlineGame)
            tableInfo.currentPlayerId = UserId;
        CreditWinner();
    }

    /// <summary>The server has given up waiting for the opponent, and the match is the player's.</summary>
    public void OnOpponentVanished() =>
        (tableInfo.Status, tableInfo.currentPlayerId, opponentLeftTable) = (GAME_WON_OPPONENT_OFFLINE, UserId, true);

    public void ReplayerGameEnd(TableInfo ti)
    {
        Bind(ti);
        Game.OnGameEnd(playerWon());
    }

    // A table that is sent again may leave out what it said of its players the first time.
    static void KeepStanding(PlayerInfo? known, PlayerInfo? fresh)
    {
        if (known == null || known.userId != fresh?.userId)
            return;
        fresh.level = fresh.level == 0 ? known.level : fresh.level;
        fresh.trophies = fresh.trophies == 0 ? known.trophies : fresh.trophies;
    }

    void Bind(TableInfo table)
    {
        tableInfo = table;
        rules = new(table, suit => Game.balls.Any(ball => ball.Active && ball.type == suit));
    }

    // A replay places the cue ball and calls the pocket from its file: their screens' states would hold it up, waiting for a player.
    void AskWhatTheTurnNeeds()
    {
        if (IsReplay || !(offlineGame || IsPlayerTurn()))
            return;
        var isOnBlack = rules.playerGroup == Ball.Type.Black;
        pendingPocketSelect = isOnBlack && tableInfo.ballInHand;
        if (tableInfo.ballInHand)
            Game.EnableBallInHand();

        // In a lesson the coach calls for the pocket himself once the footballer is on: a call of the rules' own would open under
        // his black a frame before his, and his would shut it, bringing the aim controls up for that frame.
        else if (isOnBlack && !GuidedPlay.TutorialRuns)
            Game.EnableBlackBallPocketSelect();
    }

    void EndGame()
    {
        if (!IsReplay)
            CreditWinner();
        Game.OnGameEnd(playerWon());
    }

    // The final status names the winner: the mover for a win, the other player for a loss. Scoring the mover whenever the user has
    // won, and the other player otherwise, would score the loser of every game that ends on the opponent's turn.
    void CreditWinner()
    {
        if (tableInfo.Winner is { } winner)
            winner.score++;
    }
}
