using System.Xml.Linq;

namespace Ravelund.Game.Guided;

/// <summary>Runs the main tutorial and the short ones that explain a screen on its first visit, one at a time.</summary>
public sealed partial class TutorialManager : Canvas
{
    public const string EndedKey = "tutorialEnded";

    public int LockerTutorialCoinsAmount = 500;
    public int LockerTutorialGemsAmount = 20;

    readonly Func<Canvas> tutorialStagesTemplate = MainTutorial.Create;
    Func<Canvas>? currentStagesTemplate;
    Canvas? tutorialStages;
    List<TutorialStage> stagesList = [];
    int currentStage;
    bool isRunning;
    bool shouldRun;
    bool mainTutorialEnabledInSettings = true;
    bool disableKickButtons;
    bool startedFromMenu;
    bool gameReplayManagerWasEnabled;

    /// <summary>Null while no tutorial runs.</summary>
    public TutorialStage? Stage => isRunning ? stagesList.ElementAtOrDefault(currentStage) : null;

    bool IsMainTutorial => currentStagesTemplate == tutorialStagesTemplate;

    public static TutorialManager GetInstance() => Instances.Get<TutorialManager>();

    public bool IsRunning() => isRunning;

    public bool ShouldRun() => shouldRun && mainTutorialEnabledInSettings;

    public bool StartedFromMenu() => startedFromMenu;

    public void DisableKickButtons(bool flag) => disableKickButtons = flag;

    /// <summary>Starts the main tutorial. A newcomer who quits half-way is not made to sit through it again.</summary>
    public void Run(bool fromMenu)
    {
        if (!fromMenu)
            Prefs.SetInt(EndedKey, 1);
        run(fromMenu, tutorialStagesTemplate);
    }

    public void Stop()
    {
        if (isRunning)
            stopTutorial();
    }

    public void OnStageFinished(TutorialStage stage)
    {
        if (++currentStage >= stagesList.Count || (startedFromMenu && stage.lastStageIfOpenedFromSettingsMenu))
            stopTutorial();
        else
            stagesList[currentStage].Run();
    }

    public void OnLastStepEnded()
    {
        if (!IsMainTutorial)
            return;
        if (UserData.GetInstance().userName.Length > 0)
        {
            ShowHome();
            return;
        }

        Order = DrawOrder.RaisedTutorial;
        GameManager.GetInstance().OpenRegistrationDialog();
        LoadingDialog.GetInstance()?.Show();
        LoadingDialog.GetInstance()?.Activate();
        EventsManager.Report("complete_tutorial");
    }

    public void OnServerConnectFailed()
    {
        if (!isRunning)
            return;
        stopTutorial();
        ShowHome();
    }

    public void OnSettingsXmlLoaded(XElement element)
    {
        if (element.Attribute("TutorialMain")?.Value == "0")
        {
            Prefs.SetInt(EndedKey, 1);
            mainTutorialEnabledInSettings = false;
        }

        foreach (var tutorial in AllActionTutorials)
            tutorial.OnSettingsXmlLoaded(element);
        ReadAmount(nameof(LockerTutorialCoinsAmount), ref LockerTutorialCoinsAmount);
        ReadAmount(nameof(LockerTutorialGemsAmount), ref LockerTutorialGemsAmount);

        void ReadAmount(string name, ref int amount)
        {
            if (element.Attribute(name) != null && UtilsEngine.GetXmlAttr(element, name, out int read))
                amount = read;
        }
    }

    protected override void Wake()
    {
        Instances.Claim(this);
        tutorialStagesRegister.Init();
        shouldRun = Prefs.GetInt(EndedKey) == 0;
    }

    protected override void OnPause(bool paused)
    {
        if (!paused || !isRunning || IsMainTutorial)
            return;
        stopTutorial();
        ShowHome();
    }

    // What a stage has borrowed must not be what is stored for the next start.
    protected override void OnQuit() => Stage?.Step?.OnGameQuit();

    static void ShowHome() => HomeDialog.GetInstance()?.Show(true, false);

    void run(bool fromMenu, Func<Canvas> template)
    {
        // In full: a tutorial that is only destroyed leaves its practice deck or lockers out, and the recorder would be kept off.
        Stop();
        ShowNavBarCardsHint(false);
        (currentStagesTemplate, startedFromMenu) = (template, fromMenu);
        tutorialStages = Add(template());
        tutorialStages.SiblingIndex = 1;
        stagesList = [];
        foreach (var (id, stage) in tutorialStages.Branch().OfType<TutorialStage>().Index().Where(found => found.Item.active))
        {
            stage.Init(id);
            stagesList.Add(stage);
        }

        if (fromMenu)
            Order = DrawOrder.RaisedTutorial;
        var recorder = GameReplayManager.GetInstance();
        (gameReplayManagerWasEnabled, recorder.isEnabled) = (recorder.isEnabled, false);
        SystemManager.EscapeKeyEnabled = false;
        (isRunning, currentStage) = (true, 0);
        Stage?.Run();
    }

    void stopTutorial()
    {
        var interrupted = Stage;
        GameReplayManager.GetInstance().isEnabled = gameReplayManagerWasEnabled;
        SystemManager.EscapeKeyEnabled = true;
        Prefs.SetInt(EndedKey, 1);
        (isRunning, shouldRun) = (false, false);
        interrupted?.Abandon();
        tutorialStages?.Destroy();
        tutorialStages = null;
        // A hidden overlay keeps the alpha of full black, and fading that out would flash it over the screen.
        if (blackOutImage.Active)
            BlackOut(null);
        if (GameManager.GetInstance().isGameRunning)
            GameManager.GetInstance().StopAndHideGameImmediately();

        // A step may have locked the nav bar, and showing home while a tutorial runs does not unlock it.
        var home = HomeDialog.GetInstance();
        home?.EnableNavBar(true);
        if (home?.GetCurrentPanel() == HomeDialog.PanelsEnum.Cards)
            HomeCardsPanel.GetInstance()?.EnableScrollRect();
        else
            updateHints();
    }
}
