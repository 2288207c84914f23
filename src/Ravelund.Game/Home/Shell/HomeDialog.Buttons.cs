/*
 * Answers taps on the bars and on the home panel. Handlers check IsDeaf before they switch or open
 * anything. Those that open a screen over the tabs, or jump into the store, do it through
 * TakeInput, which also blocks further taps for a second; a change of panel gets the same block
 * from SetCurrentPanel. Screens off the tabs are reached through LeaveTabsFor, which adds the
 * transition sound and sends the nav bar away.
 */
namespace Ravelund.Game.Home;

public sealed partial class HomeDialog
{
    const float ProfileButtonDelay = 0.3f;
    const float ProfileButtonSeconds = 0.5f;
    const float ProfileButtonMargin = 25;
    const float ProfileButtonY = -280;

    /// <summary>A button acts only after its bounce, by when a locker may have taken the screen.</summary>
    bool IsDeaf => IsInputDisabled() || OpenLockerDialog.GetInstance() != null;

    public void OnPanelButtonClicked(int idx)
    {
        // The tutorial hears of the tap before the checks below, so it learns even of one that is
        // then dropped, and it can veto the tap itself.
        TutorialManager.GetInstance().OnHomePanelButtonClicked(idx, out var ignoreClick);
        if (ignoreClick || IsDeaf || !navBarEnabled)
            return;
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.ButtonClick);

        // The index is cast as it comes, so the tabs must stand in the order of PanelsEnum: 0 is
        // Store, 4 is Replay.
        var tab = (PanelsEnum)idx;
        SetCurrentPanel(tab);
        if (tab is PanelsEnum.Store or PanelsEnum.Cards)
            EventsManager.Report(tab == PanelsEnum.Store ? "entered_store" : "entered_team_screen");
    }

    public void OnPlayButtonClicked()
    {
        if (IsDeaf)
        {
            // Both paths that stay on the home tab restore the play button; the one that leaves
            // for the rooms does not.
            homePanel.RestorePlayButton();
            return;
        }

        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.PlayButtonClick);
        // With challenges enabled the popup offers the choice, and its Online button switches to
        // the rooms by itself, without the transition sound or the event below.
        if (ChallengesManager.GetInstance().IsChallengesEnabled())
        {
            UIManager.CreateDialog<TrainingPopupDialog>().Init();
            homePanel.RestorePlayButton();
            return;
        }
        LeaveTabsFor(PanelsEnum.Rooms);
        EventsManager.Report("tap_play");
    }

    public void OnTrophiesButtonClicked()
    {
        if (!IsDeaf)
            LeaveTabsFor(PanelsEnum.Trophies);
    }

    public void OnLeaderboardButtonClicked()
    {
        if (IsDeaf)
            return;
        LeaveTabsFor(PanelsEnum.Leaderboards);
        EventsManager.Report("leaderboard");
    }

    public void OnProfileButtonClicked()
    {
        if (IsDeaf)
            return;
        // A second tap closes an open profile. While the profile is still in transition this is
        // skipped, and the parent test below drops the tap as long as the button hangs under
        // mainPanel.
        if (currentSelectedTab == PanelsEnum.Profile && !profilePanel.IsTransitionInProgress())
        {
            profilePanel.OnCloseButtonClicked();
            return;
        }

        var button = homePanel.profileButton;
        if (button.Parent != homePanel.headPanel)
            return;

        // The picture stays behind when the tab goes, and moves over to head the profile.
        homePanel.EnableTransitionElement(button, false);
        LeaveTabsFor(PanelsEnum.Profile);
        button.MoveUnder(mainPanel);
        button.CancelTweens();
        // Measured from the middle of the screen, this leaves the margin to the left of the
        // button. At a width of 100 on a screen of 1000, x is 25 - 450 = -425, so the left edge is
        // at -475, 25 in from -500.
        var place = new Vector2(ProfileButtonMargin + (button.Width - Screen.Width) / 2, ProfileButtonY);
        button.MoveTo(place, ProfileButtonSeconds, Ease.InBack).Delay(ProfileButtonDelay);
    }

    public void OnSettingsButtonClicked()
    {
        if (TakeInput())
            currentActivatePanel = UIManager.CreateDialog<HomeSettingsPanel>();
    }

    public void OnNotificationsButtonClicked()
    {
        // TakeInput comes first, so input is blocked for a second even when an inbox is already
        // open and nothing else happens.
        if (!TakeInput() || HomeNotificationsPanel.GetInstance() != null)
            return;
        var inbox = UIManager.CreateDialog<HomeNotificationsPanel>();
        inbox.Init();
        currentActivatePanel = inbox;
        EventsManager.Report("notifications_screen");
    }

    public void OpenSelectFriendToPlayPanel()
    {
        if (!TakeInput())
            return;
        var choice = UIManager.CreateDialog<HomeSelectFriendToPlayPanel>();
        choice.Init();
        currentActivatePanel = choice;
    }

    public void OnCoinsPanelClicked() => GoShopping(storePanel.ShowAndScrollToCoins, "plus_sign_coins");

    public void OnGemsPanelClicked() => GoShopping(storePanel.ShowAndScrollToGems, "plus_sign_gems");

    void GoShopping(Action showShelf, string eventName)
    {
        if (!TakeInput())
            return;
        showShelf();
        EventsManager.Report(eventName);
    }

    bool TakeInput()
    {
        // This must be read before the block is set, or the block would refuse the very tap that
        // set it.
        if (IsDeaf)
            return false;
        DisableInputForDuration(InputBlockSeconds);
        return true;
    }

    void LeaveTabsFor(PanelsEnum panel)
    {
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.ScreenTransitionStart);
        SetCurrentPanel(panel);
        // Sends the bar off at once. The next panel sets both bars again from its own flags when
        // it becomes active.
        AnimateNavBar(false);
    }
}
