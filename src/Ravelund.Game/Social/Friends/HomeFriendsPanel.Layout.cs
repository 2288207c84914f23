/*
 * Builds the friends screen in the constructor: a tab bar, a board holding one list for friends
 * and one for requests, and two buttons below. The rest of the class fills the lists and changes
 * the kept widgets.
 */
namespace Ravelund.Game.Social;

public sealed partial class HomeFriendsPanel
{
    readonly HomeFriendsTabPanel friendsTabPanel = new(isPendingFriends: false);
    readonly HomeFriendsTabPanel pendingFriendsTabPanel = new(isPendingFriends: true);
    readonly TabsPanel tabsPanel;
    readonly Label pendingFriendsTabTitle;
    readonly Button fbConnectButton;
    readonly Button addFriendButton;

    public HomeFriendsPanel()
    {
        var requestsTab = new FriendsTabItem("Requests", pendingFriendsTabPanel);
        // Kept so that RefreshRequestsTitle can write the count of requests into the tab's title.
        pendingFriendsTabTitle = requestsTab.titleText;
        // The requests tab has to stay second in the bar, as OnTabSelected knows it by index 1.
        this.With(
            Fades(SocialLook.Backdrop(), HomeLook.Entrance),
            Grows(HomeLook.Title("Friends"), HomeLook.Entrance),
            Grows(StripTab.Bar(out tabsPanel, new FriendsTabItem("My Friends", friendsTabPanel), requestsTab), HomeLook.Entrance),
            Grows(SocialLook.Board(SocialLook.UnderTabs, SocialLook.OverButtons), HomeLook.Entrance)
                .With(friendsTabPanel, pendingFriendsTabPanel),
            Grows(new Row { Anchor = Anchor.Bottom, Y = SocialLook.ButtonsY, Spacing = 24 }, HomeLook.Entrance).With(
                fbConnectButton = SocialLook.IconButton(Theme.BlueButton, "icons/network", "Connect", OnFbConnectButtonClicked),
                addFriendButton = SocialLook.IconButton(Theme.GreenButton, "icons/add_friend", "Add Friends", OnAddFriendsButtonClicked)));
    }
}
