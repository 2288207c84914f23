namespace Ravelund.Game.Match;

// The match controller is also the face of the start-up shell, and holds the build flags.
public sealed partial class GameManager
{
    public const string AppName = "Ravelund";

    public bool DevBuild = GameSettings.Current.DevBuild;
    public readonly bool QABuild = GameSettings.Current.QABuild;
    public readonly bool MarketingBuild = GameSettings.Current.MarketingBuild;
    public readonly bool DevRooms = GameSettings.Current is { DevRooms: true, DevBuild: true, QABuild: false, MarketingBuild: true };
    public readonly DisconnectedDialog disconnectedDialog = new();
    public GameServerType gameServerType = GameSettings.Current.GameServerType;

    /// <summary>The next return to the game starts from the loading screen.</summary>
    public bool isGameClosed = true;

    public enum GameServerType
    {
        Staging,
        Production,
        QA,
    }

    StartUpShell StartUpSteps => field ??= new(this);

    public void StartLoadingDialog() => StartUpSteps.StartLoadingDialog();

    public void InitGame() => StartUpSteps.InitGame();

    /// <summary>Logs in afresh behind a loading screen, as whoever the stored settings now name.</summary>
    public void ReInitGame()
    {
        UserData.GetInstance().userDataReceivedTime = 0;
        InitGame();
    }

    public void OpenRegistrationDialog() => StartUpSteps.OpenRegistrationDialog();

    public void OnLoadingDialogClosed() => StartUpSteps.OnLoadingDialogClosed();

    public void OnServerConnectFailed() => StartUpSteps.OnServerConnectFailed();

    void WakeShell()
    {
        Add(disconnectedDialog);
        StartUpSteps.Wake();
    }

    void StartShell() => StartUpSteps.Start();

    void PauseShell(bool paused) => StartUpSteps.OnPause(paused);
}
