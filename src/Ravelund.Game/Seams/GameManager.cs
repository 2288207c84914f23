/*
 * Takes the events of a match, from buttons, balls and server messages. The engine hooks drive it:
 * Wake registers the object and starts the shell, PhysicsStep picks what the camera looks at and
 * Frame moves the camera. Some events do work here, such as switching a ball off or passing a
 * server message to another object; many of the rest return at once. gameLogic, gameState and
 * shotDir are public state that other code can read and write.
 */
namespace Ravelund.Game.Match;

public sealed partial class GameManager : Node
{
    public static GameManager GetInstance() => Instances.Get<GameManager>();
    /// <summary>
    /// Claim comes first so that code run by WakeShell can already find this object through
    /// GetInstance.
    /// </summary>
    protected override void Wake() { Instances.Claim(this); WakeShell(); }
    protected override void Start() => StartShell();
    protected override void OnPause(bool paused) => PauseShell(paused);
    public bool isGameRunning;
    public enum GameState { Inactive, PlayerSelect, Shot, ShotInProgress, Running, ShotEnded, ShotEndedAck, Observer, PlayerEnteringField, BallInHand }
    public const float MaxForce = 50;
    public GameState gameState;
    public float shotDir;
    public PlayerAvatar? playerAvatar;
    /// <summary>
    /// Without a table there is nothing to point the camera at, so the step is skipped.
    /// </summary>
    protected override void PhysicsStep() { if (table != null) ChooseCameraTarget(table); }
    protected override void Frame() => MoveCamera();
    public bool IsQuitGamePopupDialogVisible() => false;
    /// <summary>
    /// Normalising makes the length of dir irrelevant: (0, 0, 2) and (0, 0, 5) give the same shot,
    /// and force alone sets its strength.
    /// </summary>
    public void BotShot(Vector3 dir, float force) => cueBall.Shoot(dir.Normalized, force);
    public void OnCueHitBall(Ball b) { }
    public void OnBallHitCushion(Ball b) { }
    public void OnBallEnterPocket(Ball b, int pocketId) { }
    /// <summary>
    /// The ball is switched off, not destroyed, so references to it stay usable.
    /// </summary>
    public void OnBallPocketed(Ball b, int pocketId) => b.Active = false;
    public void OnBallOut(Ball b) => b.Active = false;
    public GameLogic? gameLogic;
    /// <summary>
    /// Null until something sets gameLogic, so callers must check.
    /// </summary>
    public GameLogic? GameLogic() => gameLogic;
    public bool IsInPlayerSelectPhase() => false;
    public void SendAimStateRequest(AimRequest.StateEnum state) { }
    public void OnCloseButtonClicked() { }
    public void OnSetCueBallPositionButtonClicked() { }
    public void OnOpenPocketSelectDialogButtonClicked() { }
    public void SetSelectedBlackBallPocket(int id) { }
    public void ShowPlayerAvatar(bool show) { }
    public void OnFirstPlayerDeployed(CardsPanel.InGameCard card) { }
    public void OnPlayerDeployed(CardsPanel.InGameCard card) { }
    public void OnShootButtonClicked() { }
    public void OnShootBackSpinButtonClicked() { }
    public void OnShootSpinRightButtonClicked() { }
    public void OnShootJumpButtonClicked() { }
    public void OnShootSpinLeftButtonClicked() { }
    public void OnShootTopSpinButtonClicked() { }
    public void Show(bool show) { }
    public void PrepareTable() { }
    public void StopAndHideGameImmediately() { }
    public void OnServerDisconnected() { }
    public void OnServerReconnect() => IAPManager.GetInstance().OnServerReconnect();
    public void OnPlayShotMessage(ShotInfo? shotInfo) { }
    /// <summary>
    /// When GetInstance finds no lobby dialog, the response is dropped.
    /// </summary>
    public void OnJoinTableResponse(JoinTableResponse message) => GameLobbyDialog.GetInstance()?.OnJoinTableResponse(message);
    public float gameStartTime;
    public void StartGame(TableInfo? tableInfo, int player1Score, int player2Score, int offlineRoomId) { }
    public void OnResetButton(int offlineRoomId) { }
    public void OnPlayShotResponse(PlayShotResponse message) { }
    public void OnSetCueBallPositionRequest(SetCueBallPositionRequest message) { }
    public void OnAimMessage(AimRequest message) { }
    public void OnSelectBlackBallPocketRequest(SelectBlackBallPocketRequest message) { }
    public void OnShotEndedResponse(ShotEndedResponse message) { }
    public void OnSyncBallsMsg(SyncBalls message) { }
    public void OnPlayAnotherGameResponse(PlayAnotherGameResponse message) { }
    public void OnEmojiMessage(EmojiRequest message) { }
    public void OnCurrentPlayerTurnTimeoutRequest(CurrentPlayerTurnTimeoutRequest message) { }
    public GameAchievementInfo.AchievementKickTypeEnum lastKickType;
    public void ResetBalls() { }
    public void ResetGameLogic() { }
    public void OnShotEndedAck() { }
    public PocketSelectDialog? OpenPocketSelectDialog() => null;
}
