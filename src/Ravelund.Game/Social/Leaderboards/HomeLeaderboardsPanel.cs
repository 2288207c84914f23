/*
 * Opens on a chosen tab and puts off filling its board until the opening transition has ended.
 * Open detaches the tab callback, selects the tab and starts the transition;
 * onActivatedTransitionEnded attaches the callback again and fills the selected board. After that,
 * each tab selection comes through OnTabSelected.
 */
namespace Ravelund.Game.Social;

/// <summary>The league, the friends and the world, on three tabs. Each fills itself afresh when it is selected.</summary>
public sealed partial class HomeLeaderboardsPanel : HomeDialogPanel
{
    const int LeagueTab = 0;
    const int FriendsTab = 1;
    const int GlobalTab = 2;

    public override float SetActive(bool active, Action? onActionFinished = null) =>
        active ? Open(LeagueTab, onActionFinished) : base.SetActive(false, onActionFinished);

    public float ShowFriendsLeaderboardPanel(Action? onActionFinished = null) => Open(FriendsTab, onActionFinished);

    public void OnTabSelected(int index)
    {
        switch (index)
        {
            case LeagueTab:
                leaguePanel.Init(animateNewRank: false, qaFlag: false, response: null);
                break;
            case FriendsTab:
                friendsLeaderboardPanel.Init();
                break;
            case GlobalTab:
                globalLeaderboardPanel.Init();
                EventsManager.Report("global_leaderboard");
                break;
        }
    }

    public void OnViewAllDivisionsButtonClicked() => UIManager.CreateDialog<LeagueDivisionsInfoPopupDialog>();

    public void OnCloseButtonClicked() => HomeDialog.GetInstance()?.SetCurrentPanel(HomeDialog.PanelsEnum.Home);

    protected override void onActivatedTransitionEnded()
    {
        base.onActivatedTransitionEnded();
        tabsPanel.SetOnTabSelectedCallback(OnTabSelected);
        // Reads the tab from the bar instead of remembering the one Open was given, so a change of
        // tab during the transition is respected.
        OnTabSelected(tabsPanel.GetSelectedTab());
    }

    float Open(int tab, Action? onActionFinished)
    {
        // The callback of an earlier opening may still be attached, and selecting the tab could
        // then fill a board before the transition has ended.
        tabsPanel.SetOnTabSelectedCallback(null);
        tabsPanel.SetSelectedTab(tab);
        return base.SetActive(true, onActionFinished);
    }
}
