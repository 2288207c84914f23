/*
 * Builds the leaderboards screen: a backdrop that fades in, and a title, a close button, tabs and
 * a board that grow in with the same entrance timing. The three leaderboards lie on that one
 * board, and each tab is given the one it stands for.
 */
namespace Ravelund.Game.Social;

public sealed partial class HomeLeaderboardsPanel
{
    readonly LeaguePanel leaguePanel;
    readonly HomeFriendsLeaderboardPanel friendsLeaderboardPanel = new();
    readonly HomeGlobalLeaderboardPanel globalLeaderboardPanel = new();
    readonly TabsPanel tabsPanel;

    public HomeLeaderboardsPanel()
    {
        var style = Theme.BlueButton with { Text = Theme.Caption };
        leaguePanel = new(
            new AnimatedButton(style, LocalizationManager.Get("Divisions"), OnViewAllDivisionsButtonClicked) { Size = new(164, 68) });
        // The order of these tabs must match LeagueTab, FriendsTab and GlobalTab (0, 1, 2),
        // because OnTabSelected picks the board to fill by index.
        var tabs = StripTab.Bar(
            out tabsPanel,
            new LeaderboardsTabItem("League", leaguePanel),
            new LeaderboardsTabItem("Friends", friendsLeaderboardPanel),
            new LeaderboardsTabItem("Global", globalLeaderboardPanel));
        this.With(
            Fades(SocialLook.Backdrop(), HomeLook.Entrance),
            Grows(HomeLook.Title("Leaderboards"), HomeLook.Entrance),
            Grows(HomeLook.Cross(OnCloseButtonClicked), HomeLook.Entrance),
            Grows(tabs, HomeLook.Entrance),
            Grows(SocialLook.Board(SocialLook.UnderTabs, HomeFriendsLeaderboardPanel.ListBottom), HomeLook.Entrance)
                .With(leaguePanel, friendsLeaderboardPanel, globalLeaderboardPanel));
    }
}
