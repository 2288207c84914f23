namespace Ravelund.Game.DevTools;

/// <summary>Plays an event file back as soon as the game has loaded, and goes to the home screen afterwards.</summary>
public sealed class ReplayOpener(byte[] file) : Node
{
    /// <summary>
    /// Why a profile cannot play a recording, or null. Until its tutorial is done, the playback would wait for the login and then run
    /// unseen under the home screen, which the tutorial's next step shows over it.
    /// </summary>
    public static string? WhyNotOn(StoredSettings profile)
    {
        var isThrough = profile.GetInt(TutorialManager.EndedKey, 0) == 1
            && profile.GetString(CommManager.USER_NAME_FIELD_NAME, "").Length > 0
            && !TutorialManager.IsDueOn(profile);
        return isThrough ? null : "--replay: this profile has not finished the tutorial. Finish it first, or use another --profile.";
    }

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
