using System.Xml.Linq;
using static Ravelund.Game.Home.HomeDialog;

namespace Ravelund.Game.Guided;

// The short tutorials, and what sets each of them off.
public sealed partial class TutorialManager
{
    const string PlayOnlineGameName = "PlayOnlineGame";

    // No lesson of its own, so never pending, and the registration dialog stops no tutorial: the main one asks for a name at its
    // last step, which is in its last stage, so it has already stopped when the dialog opens.
    readonly ActionTutorial tutorialStagesRegister = new("Register", template: null);
    readonly ActionTutorial tutorialStagesLeaderboards = new("Leaderboards", ActionTutorials.Leaderboards);
    readonly ActionTutorial tutorialStagesTrophies = new("Trophies", ActionTutorials.Trophies);
    readonly ActionTutorial tutorialStagesProfile = new("Profile", ActionTutorials.Profile);
    readonly ActionTutorial tutorialStagesStoreTab = new("StoreTab", ActionTutorials.StoreTab);
    readonly ActionTutorial tutorialStagesFriendsTab = new("FriendsTab", ActionTutorials.FriendsTab);
    readonly ActionTutorial tutorialStagesCardsTab = new("CardsTab", ActionTutorials.CardsTab);
    readonly ActionTutorial tutorialStagesPlayOnlineGame = new(PlayOnlineGameName, ActionTutorials.PlayOnlineGame);
    readonly ActionTutorial tutorialStagesCardUpgrade = new("CardUpgrade", ActionTutorials.CardUpgrade);
    readonly ActionTutorial tutorialStagesCardFix = new("CardFix", ActionTutorials.CardFix);

    public IEnumerable<ActionTutorial> AllActionTutorials =>
    [
        tutorialStagesRegister,
        tutorialStagesLeaderboards,
        tutorialStagesTrophies,
        tutorialStagesProfile,
        tutorialStagesStoreTab,
        tutorialStagesFriendsTab,
        tutorialStagesCardsTab,
        tutorialStagesPlayOnlineGame,
        tutorialStagesCardUpgrade,
        tutorialStagesCardFix,
    ];

    /// <summary>The lesson that one of the player's cards is ready for, upgrading before healing.</summary>
    ActionTutorial? DueCardTutorial =>
        HomeCardsPanel.GetInstance() is not { } tab ? null
        : tutorialStagesCardUpgrade.IsPending() && tab.GetTutorialFirstUpgradePendingCard() != null ? tutorialStagesCardUpgrade
        : tutorialStagesCardFix.IsPending() && tab.GetTutorialFirstDamagedCard() != null ? tutorialStagesCardFix
        : null;

    /// <summary>Whether the way to the first challenge is still to be shown on a profile, at its next login.</summary>
    public static bool IsDueOn(StoredSettings profile) => profile.GetInt(ActionTutorial.KeyOf(PlayOnlineGameName), 0) == 0;

    public void DisablePlayOnlineGameTutorial() => tutorialStagesPlayOnlineGame.OnEnded();

    public void ResetActionStagesStates()
    {
        foreach (var tutorial in AllActionTutorials.Except([tutorialStagesPlayOnlineGame]))
            tutorial.ResetState();
        updateHints();
    }

    /// <summary>True when this is the login at which the way to the first challenge is due, whether or not it could be shown.</summary>
    public bool OnLoadingDialogClosed()
    {
        if (ShouldRun())
            Order = DrawOrder.RaisedTutorial;
        foreach (var tutorial in AllActionTutorials)
            tutorial.Init();

        // Shown when a card lesson is due, and taken down when none is: a hint left from before this login may be out of date.
        updateHints();
        if (!tutorialStagesPlayOnlineGame.IsPending())
            return false;

        var isUndisturbed = FriendRequestPopupDialog.GetInstance() == null && InvitationToPlayPopupDialog.GetInstance() == null;
        if (isUndisturbed && CommManager.GetInstance().IsReady() && ChallengesManager.GetInstance().IsChallengesEnabled())
            RunOnce(tutorialStagesPlayOnlineGame);
        tutorialStagesPlayOnlineGame.OnEnded();
        return true;
    }

    public void OnNavBarTabSelected(PanelsEnum panel)
    {
        if (isRunning)
            return;
        var tutorial = panel switch
        {
            PanelsEnum.Store => tutorialStagesStoreTab,
            PanelsEnum.Cards => DueCardTutorial ?? tutorialStagesCardsTab,
            PanelsEnum.Friends => tutorialStagesFriendsTab,
            PanelsEnum.Leaderboards => tutorialStagesLeaderboards,
            PanelsEnum.Trophies => tutorialStagesTrophies,
            PanelsEnum.Profile => tutorialStagesProfile,
            _ => null,
        };
        if (tutorial?.IsPending() != true)
            return;
        if (panel == PanelsEnum.Cards)
            tutorialStagesCardsTab.OnEnded();
        RunOnce(tutorial);
    }

    public bool OnRegisterDialogOpened()
    {
        if (!tutorialStagesRegister.IsPending())
            return false;
        Stop();
        return true;
    }

    void RunOnce(ActionTutorial tutorial)
    {
        run(fromMenu: false, tutorial.template!);
        tutorial.OnEnded();
    }

    void updateHints() => ShowNavBarCardsHint(DueCardTutorial != null);

    /// <summary>A tutorial that shows once. It counts as seen from the moment it starts.</summary>
    public sealed class ActionTutorial(string name, Func<Canvas>? template)
    {
        public readonly Func<Canvas>? template = template;
        public bool isEnabled = true;
        public bool isPending;

        string Key => KeyOf(name);

        public static string KeyOf(string name) => $"tutorial{name}Ended";

        public bool Init()
        {
            isPending = Prefs.GetInt(Key) == 0;
            return IsPending();
        }

        public bool IsPending() => isEnabled && isPending && template != null;

        public void OnEnded() => SetPending(false);

        public void ResetState() => SetPending(true);

        public void OnSettingsXmlLoaded(XElement element)
        {
            if (element.Attribute(name)?.Value != "0")
                return;
            Log.Info($"{name}: Disabled");
            isEnabled = false;
            OnEnded();
        }

        void SetPending(bool pending)
        {
            isPending = pending;
            Prefs.SetInt(Key, pending ? 0 : 1);
        }
    }
}
