/*
 * Carries out what the developer menu's buttons ask for. Handlers that open a dialog go through
 * CloseThen, which returns to the home screen first and then acts. Questions go to one of three
 * panels, which call back or act on OK. Changes to the balances are sent to the server and stored
 * only from its reply, in OnBalancesUpdated. Start sets the texts and what shows, so a handler
 * that keeps the menu open has to update its own button.
 */
namespace Ravelund.Game.DevTools;

/// <summary>The developer menu, which the settings screen of a development build opens.</summary>
[Template("Prefabs/UI/DevDialog")]
public sealed partial class DevDialog : Canvas
{
    /// <summary>A request's wait indicator stays at least this long, so that it can be read.</summary>
    internal const float RequestSeconds = 1;

    /// <summary>
    /// The most that a balance may reach through the menu: AskForAmount offers only what is left up
    /// to it.
    /// </summary>
    const int RichestBalance = 1_000_000;

    static GameManager Game => GameManager.GetInstance();
    static UserData Player => UserData.GetInstance();

    /// <summary>
    /// Replaces the menu with a new home screen. CloseThen and the Escape key come through here
    /// too, so whatever is added here also runs before each CloseThen action.
    /// </summary>
    public void OnCloseButtonClicked()
    {
        UIManager.CreateDialog<HomeDialog>();
        HomeNotificationsPanel.GetInstance()?.Destroy();
        Destroy();
    }

    public void OnServersDropdownChanged(int index)
    {
        Log.Info($"OnServersDropdownChanged: {index}");
        // A refused id leaves the menu open and skips the restart.
        if (!DevManager.GetInstance().SetCurrentServerId(index))
        {
            Log.Warning($"DevManager.GetInstance().SetCurrentServerId failed with {index}");
            return;
        }
        OnCloseButtonClicked();
        // An achievements reply cached from the previous server could otherwise be taken for the
        // new one's after the restart.
        CommManager.RemoveFromCache(ProtocolMessagesIdsEnum.GET_USER_ACHIEVEMENTS_RESPONSE);
        RestartGame();
    }

    public void OnAddCoinsButtonClicked() => AskForAmount("Enter Coins", Player.softCurrency, coins => new() { softCurrencyToAdd = coins });

    public void OnAddGemsButtonClicked() => AskForAmount("Enter Gems", Player.hardCurrency, gems => new() { hardCurrencyToAdd = gems });

    public void OnAchievementsButtonClicked() => devDialogEnterAchievementProgressPanel.Init();

    /// <summary>
    /// OK in the panel closes the menu, and only then are the preferences and the deck cleared and
    /// the game restarted. Cancel does none of it.
    /// </summary>
    public void OnResetAccountButtonClicked() => devDialogConfirmationPanel.Init(
        "Are you sure you want to Reset Account?",
        () => CloseThen(() =>
        {
            Prefs.DeleteAll();
            Player.ResetDeck();
            RestartGame();
        }));

    public void OnUnlockAllRoomsButtonClicked()
    {
        RoomsInfoManager.GetInstance().UnlockAllRooms();
        OnCloseButtonClicked();
    }

    public void OnShowAllCardsButtonClicked()
    {
        foreach (var missing in Player.GetMissingCards())
            Player.AddUserCard(missing.id, 1);
        OnCloseButtonClicked();
    }

    /// <summary>
    /// The reply is made up here, so the popup can be looked at without reaching a new level.
    /// </summary>
    public void OnLevelUpButtonClicked() => CloseThen(() => UIManager.CreateDialog<LevelUpPopupDialog>().Init(new UserLevelUpResponse
    {
        newLevel = 11,
        rewardSoftCurrency = 2500,
        rewardHardCurrency = 40,
        rewardLockerType = LockerTypeEnum.LOCKER_TYPE_EPIC,
        rewardLockersCount = 2,
    }, null, true));

    public void OnResetTutorialsStagesButtonClicked() => CloseThen(TutorialManager.GetInstance().ResetActionStagesStates);

    public void OnResetChallengesButtonClicked()
    {
        ChallengesManager.GetInstance().ResetChallenges();
        OnCloseButtonClicked();
    }

    public void OnChallengesButtonClicked() => CloseThen(() => Templates.Create("Prefabs/Challenges/ChallengesListDialog"));

    public void OnMessagePopup1ButtonClicked() => CloseThen(() => UIManager.CreateDialog<MessagePopupDialog>().Init(
        "", HomeNotificationsPanelItem.SlotsFullWarning, "Claim", "Close", noTitle: true));

    public void OnInviteButtonClicked() => CloseThen(() => NotificationsManager.GetInstance().SendInvite());

    public void OnAnimateTrophyButtonClicked() => CloseThen(() => Player.lastSeenTrophies = -1);

    /// <summary>
    /// The callback only shows the chosen name in a message.
    /// </summary>
    public void OnTestRegisterPopButtonClicked() => CloseThen(() => UIManager.CreateDialog<RegisterDialog>().Init(
        name => UtilsEngine.ShowMessageDialog($"Selected Username: {name}", noTitle: true), qaFlag: true));

    public void OnTestLeaguePopButtonClicked() => CloseThen(() => UIManager.CreateDialog<LeagueListDialog>().Init(true));

    public void OnConnectionDebugButtonClicked()
    {
        // Without a canvas nothing is toggled and the menu just closes. The caption needs no
        // refresh, as Start sets it when the menu is next opened.
        SystemManager.GetInstance().connectionDebugCanvas?.Active ^= true;
        OnCloseButtonClicked();
    }

    // The bot's turn flag is set in the scene or by a developer; a desktop build has no scene editor, so this is the developer's way.
    public void OnArmBotButtonClicked() => CloseThen(() => Game.bot.hasTurn = true);

    /// <summary>
    /// The menu stays open, so the caption is refreshed at once.
    /// </summary>
    public void OnDisableGameTimerButton()
    {
        Game.DisableGameTimer ^= true;
        ShowTimerState();
    }

    public void OnHideDevUIClicked()
    {
        SystemManager.GetInstance().fpsCounters.ForEach(counter => counter.Active = false);
        // RoomsInfoManager.Apply reads this flag too, so its next run no longer adds the dev
        // build's offline rooms.
        Game.DevBuild = false;
        MainUI.GetInstance().tableInfoPanel.Active = false;
        OnCloseButtonClicked();
    }

    public void OnFbLogoutButtonClicked()
    {
        FBManager.GetInstance().Logout();
        // The login is otherwise checked only in Start, so the button has to be hidden here.
        fBLogoutButton.Active = false;
    }

    protected override void Start()
    {
        var cards = CardsInfoManager.GetInstance();
        // The server is named in QA builds because the drop-down that would show it is hidden
        // there. A null changelog adds nothing to the text.
        changelogText.Text = (Game.QABuild ? $"<b>Server: {DevManager.GetInstance().GetCurrentServerInfo().name}</b>\n" : "")
            + $"User ID: {Player.userId}\n"
            + $"Cards Count: {cards.GetCardsCount()} (V{cards.version})\n"
            + $"KicksCosts.xml version: {KicksEnergyCostManager.GetInstance().version}\n"
            + ContentLibrary.Current.ReadText("changelog.txt")?.TrimEnd();

        fBLogoutButton.Active = FBManager.GetInstance().IsLoggedin();
        connectionDebugButton.Text = SystemManager.GetInstance().connectionDebugCanvas is { Active: true }
            ? "Hide Conn Debug"
            : "Show Conn Debug";
        serversText.Active = disableGameTimerButton.Active = !Game.QABuild;
        serversDropdown.Value = DevManager.GetInstance().GetCurrentServerId();
        ShowTimerState();
    }

    protected override void Frame()
    {
        if (SystemManager.TakeEscapeKeyUnlessCovered())
            OnCloseButtonClicked();
    }

    // The old session must not outlive the switch: what it reported would land on the wrong account or server.
    static void RestartGame()
    {
        CommManager.GetInstance().Disconnect();
        Game.StartLoadingDialog();
    }

    void ShowTimerState() => disableGameTimerButton.Text = Game.DisableGameTimer ? "Enabled Game Timer" : "Disable Game Timer";

    // What a button opens comes after the menu has closed: closing shows the home screen again, with its bars, over whatever a screen
    // opened before it had set for them.
    void CloseThen(Action act)
    {
        OnCloseButtonClicked();
        act();
    }

    /// <summary>
    /// The bounds apply to the change, not to the new balance: with 250,000 coins they are -250,000
    /// and 750,000, which keeps the result between 0 and 1,000,000. The panel hides once the
    /// request is sent, and the reply goes to OnBalancesUpdated.
    /// </summary>
    void AskForAmount(string title, int balance, Func<int, UpdateUserInfoRequest> request) =>
        devDialogEnterValuePanel.Init(title, -balance, RichestBalance - balance, 0, amount =>
            CommManager.GetInstance().SendMessageWithProgress<UpdateUserInfoResponse>(
                "Updating User, \nPlease wait...", request(amount), OnBalancesUpdated, minAnimationLength: RequestSeconds));

    /// <summary>
    /// A null or unsuccessful reply leaves the balances and the menu as they were. Otherwise the
    /// reply's figures are the new totals and replace both balances.
    /// </summary>
    void OnBalancesUpdated(UpdateUserInfoResponse? reply)
    {
        if (reply is not { success: true })
        {
            UtilsEngine.ShowSomethingWentWrongDialog();
            return;
        }
        (Player.softCurrency, Player.hardCurrency) = (reply.softCurrency, reply.hardCurrency);
        OnCloseButtonClicked();
    }
}
