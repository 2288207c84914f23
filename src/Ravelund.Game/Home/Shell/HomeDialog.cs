namespace Ravelund.Game.Home;

/// <summary>The hub between matches: a background, two bars, and the panels that take turns between them. A match only hides it.</summary>
[Template("Prefabs/UI/HomeDialog")]
public sealed partial class HomeDialog : Canvas
{
    const float InputBlockSeconds = 1;

    public PanelsEnum currentSelectedTab = PanelsEnum.Unknown;

    HomeDialogPanel? currentActivatePanel;

    /// <summary>A screen over the tabs that is making way for one of them, and will bring it in unless it is stopped.</summary>
    HomeDialogPanel? leavingCover;

    float inputDisabledUntil = -1;
    bool hasBeenShown;

    /// <summary>The first five are also the tabs of the nav bar.</summary>
    public enum PanelsEnum
    {
        Store,
        Cards,
        Home,
        Friends,
        Replay,
        Rooms,
        Leaderboards,
        Trophies,
        Profile,
        Unknown = 999,
    }

    static UserData Player => UserData.GetInstance();

    /// <summary>The current panel is a screen off the tabs: rooms, leaderboards, trophies, the profile, or one made over the tabs.</summary>
    bool IsOffTabs => currentActivatePanel.IfAlive() is { } current && !panels.Take((int)PanelsEnum.Replay + 1).Contains(current);

    public static HomeDialog? GetInstance() => Instances.Find<HomeDialog>();

    public PanelsEnum GetCurrentPanel() => currentSelectedTab;

    public HomeRoomsPanel GetRoomsPanel() => roomsPanel;

    public void DisableInputForDuration(float seconds) => inputDisabledUntil = Time.Now + seconds;

    public bool IsInputDisabled() => inputDisabledUntil > Time.Now;

    /// <param name="flag">Whether the home screen is there at all.</param>
    /// <param name="hideAllPanels">Shows only the background, for a caller that brings a panel in itself.</param>
    public void Show(bool flag, bool hideAllPanels)
    {
        Active = flag;
        if (flag)
            Enter(hideAllPanels);
        homePanel.OnBeforeShown();
    }

    public void Close() => OnCloseButtonClicked();

    public void OnCloseButtonClicked() => Active = false;

    public void SetCurrentPanel(PanelsEnum panel)
    {
        if (panel == currentSelectedTab)
            return;
        DisableInputForDuration(InputBlockSeconds);
        currentSelectedTab = panel;
        foreach (var straggler in panels.Where(other => other != currentActivatePanel && other.IsTransitionInProgress()))
            straggler.DeactivateImmediate();

        if (panels.ElementAtOrDefault((int)panel) is { } next)
            SwitchTo(next);
        navBar.Select(IsTab(panel) ? panel : PanelsEnum.Home);
        TutorialManager.GetInstance().OnNavBarTabSelected(panel);
    }

    public void ActivateHomeMainPanel(Action? onActionFinished = null)
    {
        navBar.Select(currentSelectedTab = PanelsEnum.Home);
        HidePanels();
        currentActivatePanel = homePanel;
        var seconds = homePanel.SetActive(true);

        // Callers hand out rewards in this, so it must run even when the player leaves the tab before it has arrived.
        if (onActionFinished != null)
            After(seconds, onActionFinished);
    }

    /// <summary>Sends the current panel away, and then shows a screen that was made over it.</summary>
    public void Deactivate(AnimatedCanvas canvasToActivateOnEnd)
    {
        if (currentActivatePanel.IfAlive() is { } current)
            current.Deactivate(canvasToActivateOnEnd, 0);
        else
            canvasToActivateOnEnd.Activate();
    }

    public void ShowFriendsLeaderboards()
    {
        foreach (var panel in panels.Where(panel => panel != leaderboardsPanel))
            panel.DeactivateImmediate();
        SwitchAfresh(PanelsEnum.Leaderboards);
        leaderboardsPanel.ShowFriendsLeaderboardPanel();
    }

    // Nothing here can fail: the first room stands in when none is unlocked, and a missing or damaged picture is logged and replaced.
    public void SetBgImageToCurrentRoomBG()
    {
        var room = RoomsInfoManager.GetInstance().GetUserMaxUnlockedRoom();
        homePanel.ShowRoom(room);
        AssetsManager.GetInstance().LoadRoomBgIntoImage(room, bgImage);
    }

    protected override void Wake()
    {
        Instances.Claim(this);
        UpdateCoins();
        UpdateGems();
    }

    protected override void Start()
    {
        // Made and not yet shown by anyone, it opens on the home tab, as if the dialog manager had been asked for it again.
        if (!hasBeenShown)
            Show(true, false);
    }

    // While a popup is open the back key is the popup's, a spinner's too: one press would otherwise close the popup and the screen
    // under it as well.
    protected override void Frame()
    {
        if (SystemManager.IsEscapeKeyUp() && !PopupDialog.IsAnyOpen)
            GoBack();
    }

    static bool IsTab(PanelsEnum panel) => panel <= PanelsEnum.Replay;

    void Enter(bool hideAllPanels)
    {
        hasBeenShown = true;
        SoundsManager.GetInstance().OnDialogOpened(SoundsManager.Dialog.HomeDialog);
        navBarEnabled |= !TutorialManager.GetInstance().IsRunning();
        MainUI.GetInstance().Show(false);

        HidePanels();
        HomeSettingsPanel.GetInstance()?.CloseImmediately();
        HomeNotificationsPanel.GetInstance()?.CloseImmediately();
        CardInfoPopupDialog.GetInstance()?.CloseImmediately();
        StoreItemPopupDialog.GetInstance()?.CloseImmediately();
        if (!hideAllPanels)
        {
            SwitchAfresh(PanelsEnum.Home);
            return;
        }
        ShowTopBar(false);
        ShowNavBar(false, animateIfNeeded: false);
        UpdateNotificationsCount();
    }

    void DropLeavingCover()
    {
        leavingCover.IfAlive()?.DeactivateImmediate();
        leavingCover = null;
    }

    void HidePanels()
    {
        DropLeavingCover();
        foreach (var panel in panels)
            panel.DeactivateImmediate();
    }

    void SwitchAfresh(PanelsEnum panel)
    {
        (currentSelectedTab, currentActivatePanel) = (PanelsEnum.Unknown, null);
        SetCurrentPanel(panel);
    }

    void SwitchTo(HomeDialogPanel next)
    {
        DropLeavingCover();
        var leaving = currentActivatePanel.IfAlive();
        leavingCover = leaving as OverHomePanel;
        currentActivatePanel = next;
        if (leaving != null && !leaving.IsTransitionInProgress())
        {
            leaving.Deactivate(next, 0);
            return;
        }
        leaving?.DeactivateImmediate();
        next.SetActive(true);
    }

    void GoBack()
    {
        // Over a screen off the tabs the key waits for a locker being opened to be collected: going home would hide it half dealt.
        // Else the screen answers it, and no one else: a switch from here would cut off a step of its own, as a room tapped just
        // before, or an inbox's lockers that wait to drop into the slots in view.
        if (IsOffTabs)
        {
            if (OpenLockerDialog.GetInstance() == null)
                currentActivatePanel!.OnBackKey();
        }
        else if (ExitGamePopupDialog.GetInstance() == null)
        {
            UIManager.CreateDialog<ExitGamePopupDialog>().Show();
        }
    }
}
