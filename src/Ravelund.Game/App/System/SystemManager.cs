namespace Ravelund.Game.App;

/// <summary>The app as a whole: the back key, the clock that counts through a pause, the install date and the remote settings.</summary>
public sealed partial class SystemManager : Node
{
    const string InstallDateKey = "installDate";
    const string LastRunDateKey = "lastRunDate";

    public bool displayFpsCounters = GameSettings.Current.DisplayFpsCounters;

    /// <summary>Developer overlays, switched on at the start when the build asks for them.</summary>
    public List<Node> fpsCounters = [];

    public Node? connectionDebugCanvas;

    double sleepTime;

    // In universal time: a change to or from summer time during a pause would otherwise run the lockers an hour on or back.
    DateTime lastPauseTime = Time.UtcNow;
    int daysFromInstall;

    /// <summary>Off while a tutorial runs.</summary>
    public static bool EscapeKeyEnabled
    {
        get => !Instances.GetOrCreate<BackKey>().Disabled;
        set => Instances.GetOrCreate<BackKey>().Disabled = !value;
    }

    public static SystemManager GetInstance() => Instances.Get<SystemManager>();

    public static bool IsEscapeKeyDown() => Keyboard.WentDown(Key.Escape) && EscapeKeyEnabled;

    public static bool IsEscapeKeyUp() => Keyboard.WentUp(Key.Escape) && EscapeKeyEnabled;

    /// <summary>For what closes as the key goes down: it keeps the release too, or the screen behind would go back as well.</summary>
    public static bool TakeEscapeKey() => IsEscapeKeyDown() && Keyboard.Take(Key.Escape);

    /// <summary>The same, for a screen: an open popup has the first claim.</summary>
    public static bool TakeEscapeKeyUnlessCovered() => IsEscapeKeyDown() && !PopupDialog.IsAnyOpen && TakeEscapeKey();

    /// <summary>The frame clock plus the seconds spent paused since the last login.</summary>
    /// <remarks>
    /// Unscaled: a replay plays at three times the speed, and the lockers' and cards' timers, which the server counts in real time,
    /// would run three times as fast with it. What waits on the server or its clock reads <see cref="Time.Unscaled"/> alike.
    /// </remarks>
    public float GetRealTimeFromStartup() => (float)(Time.Unscaled + sleepTime);

    public void ResetRealtimeFromStartup() => sleepTime = 0;

    public int GetDaysFromInstall() => daysFromInstall;

    /// <summary>When the game was last started before this run, if that was stored and reads back.</summary>
    public DateTime? lastRunDate { get; private set; }

    // The frame rate and the size of the picture are the window's: a desktop window keeps the size that the player gave it,
    // which a drop to 720 pixels wide would only blur.
    protected override void Wake()
    {
        Instances.Claim(this);
        var installDate = UtilsEngine.GetDateTimeFromPrefs(InstallDateKey);
        if (installDate == null)
            UtilsEngine.SetDateTimeToPrefs(InstallDateKey, Time.LocalNow);
        daysFromInstall = (Time.LocalNow.Date - (installDate ?? Time.LocalNow).Date).Days;
        Count("gameSessionsCount");
        lastRunDate = UtilsEngine.GetDateTimeFromPrefs(LastRunDateKey);
        UtilsEngine.SetDateTimeToPrefs(LastRunDateKey, Time.LocalNow);
        downloadSystemSettingsXmlInProgress = true;
    }

    // Whether the screen dims is left to the desktop's own power settings, which a window has no portable way to overrule.
    protected override void Start()
    {
        lastPauseTime = Time.UtcNow;
        EventsManager.GetInstance().Init();
        AdsManager.GetInstance().Init();
        connectionDebugCanvas?.Active = GameManager.GetInstance().DevRooms;
        fpsCounters.ForEach(counter => counter.Active = displayFpsCounters);
        downloadSystemSettingsXml();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            lastPauseTime = Time.UtcNow;
            ReportDuringMatch("app_paused_during_game", "app_paused_during_first_game");
            return;
        }

        // A clock set back during the pause adds nothing: it would otherwise wind the running lockers back.
        sleepTime += Math.Max(0, (Time.UtcNow - lastPauseTime).TotalSeconds);
        if (!downloadSystemSettingsXmlInProgress)
            downloadSystemSettingsXml();
    }

    sealed class BackKey
    {
        public bool Disabled { get; set; }
    }
}
