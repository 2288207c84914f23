namespace Ravelund.Game.DevTools;

/// <summary>Plays an event file back as soon as the game has loaded, and goes to the home screen afterwards.</summary>
public sealed class ReplayOpener(byte[] file) : Node
{
    protected override void Start() => StartRoutine(Open());

    static void GoHome() => UIManager.CreateDialog<HomeDialog>();

    IEnumerable<Wait> Open()
    {
        yield return Wait.Until(() => StartUp.IsComplete);
        LeagueListDialog.GetInstance()?.CloseImmediately();
        if (!GameReplayManager.GetInstance().Play(file, GoHome))
            UtilsEngine.ShowMessageDialog("That file is no replay that this game can play.", noTitle: true);
        Destroy();
    }
}
