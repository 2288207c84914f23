namespace Ravelund.Game.Match;

public sealed partial class GameManager : Node
{
    public static GameManager GetInstance() => Instances.Get<GameManager>();
    protected override void Wake() { Instances.Claim(this); WakeShell(); }
    protected override void Start() => StartShell();
    protected override void OnPause(bool paused) => PauseShell(paused);
    public bool isGameRunning;
    public Camera mainCamera = new();
    public Table? table;
    public Ball cueBall = new();
    public Ball[] balls = [];
    public GameLogic? gameLogic;
    public GameLogic? GameLogic() => gameLogic;
    public bool IsInPlayerSelectPhase() => false;
    public bool IsCueBallTrajectoryEnabled() => true;
    public float GetCameraDistance() => -10;
    public void SendAimStateRequest(AimRequest.StateEnum state) { }
    public void OnMouseDown() { }
    public void OnMouseUp() { }
    public void OnMouseDownOnRefineBar() { }
    public void OnCloseButtonClicked() { }
    public void OnSetCueBallPositionButtonClicked() { }
    public void OnOpenPocketSelectDialogButtonClicked() { }
    public void SetSelectedBlackBallPocket(int id) { }
    public void ShowPlayerAvatar(bool show) { }
    public void UpdateCueBallTrajectory(bool hideFlag) { }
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
    public void OnServerReconnect() { }
    public void OnPlayShotMessage(ShotInfo? shotInfo) { }
    public void OnJoinTableResponse(JoinTableResponse message) { }
    public void OnPlayShotResponse(PlayShotResponse message) { }
    public void OnSetCueBallPositionRequest(SetCueBallPositionRequest message) { }
    public void OnAimMessage(AimRequest message) { }
    public void OnSelectBlackBallPocketRequest(SelectBlackBallPocketRequest message) { }
    public void OnShotEndedResponse(ShotEndedResponse message) { }
    public void OnSyncBallsMsg(SyncBalls message) { }
    public void OnPlayAnotherGameResponse(PlayAnotherGameResponse message) { }
    public void OnEmojiMessage(EmojiRequest message) { }
    public void OnCurrentPlayerTurnTimeoutRequest(CurrentPlayerTurnTimeoutRequest message) { }
}
