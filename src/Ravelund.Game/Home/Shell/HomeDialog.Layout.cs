/*
 * Builds the widget tree of the home screen and holds the parts that its other methods work on.
 * The panels are all made here and start inactive; SetCurrentPanel later finds one by using a
 * PanelsEnum value as its index. The bars are added after mainPanel, which keeps them over the
 * panels.
 */
namespace Ravelund.Game.Home;

public sealed partial class HomeDialog
{
    public readonly TopBar topBar;
    public readonly Widget mainPanel;

    /// <summary>Screens that are made over the tabs go in here, under the two bars.</summary>
    public readonly Widget panelsParent;

    readonly Picture bgImage;
    readonly NavBar navBar;
    readonly HomeDialogPanel[] panels;
    readonly HomeStorePanel storePanel = new();
    readonly HomeMainPanel homePanel;
    readonly HomeRoomsPanel roomsPanel = new();
    readonly HomeLeaderboardsPanel leaderboardsPanel = new();
    readonly HomeProfilePanel profilePanel = new();

    public HomeDialog()
    {
        (Order, BlocksPointer) = (DrawOrder.Home, true);
        // The order must follow PanelsEnum: Store is 0, Rooms 5, Profile 8. IsOffTabs takes the
        // first five for the tabs, so a further screen belongs after them, in the enum too.
        panels =
        [
            storePanel,
            new HomeCardsPanel(),
            homePanel = new HomeMainPanel(this),
            new HomeFriendsPanel(),
            new ComingSoonPanel(),
            roomsPanel,
            leaderboardsPanel,
            new HomeTrophiesPanel(),
            profilePanel,
        ];
        foreach (var panel in panels)
            panel.Active = false;

        this.With(
            bgImage = Picture.Background("rooms/room1_bg"),
            mainPanel = new Canvas().With(panelsParent = new Canvas().With(panels)),
            navBar = new NavBar(OnPanelButtonClicked),
            topBar = new TopBar(this));
    }
}
