namespace Ravelund.Game;

public sealed class GameManager
{
    public static GameManager GetInstance() => Instances.GetOrCreate<GameManager>();
    public bool DevBuild = true;
    public bool MarketingBuild;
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
}
