namespace Ravelund.Game.App;

/// <summary>The long-lived managers, in the order in which they wake.</summary>
[Template("main")]
public sealed class MainScene : Node
{
    public MainScene()
    {
        Add(new CommManager());
        Add(new SystemManager { fpsCounters = [Add(new FPSDisplay())], connectionDebugCanvas = Add(new ConnectionDebugPanel()) });
        Add(new AttributionManager());
        Add(new AssetsManager());
        Add(new SoundsManager());
        Add(new IAPManager(new StandInStore()));
        Add(new AdsManager(new StandInVideoService()));
        Add(new ChallengesManager());
        Add(new MainUI());
        Add(new UIManager());
        Add(new TutorialManager());
        Add(new GameReplayManager());

        // It sets all the others going, and chooses the servers at which the services below are found.
        Add(new GameManager());
        Add(new FBManager(new LocalSocialNetwork()));
        Add(new NotificationsManager(Add(new LocalPushService()), Add(new LocalLinkService()), Add(new LocalReminderScheduler())));
    }
}
