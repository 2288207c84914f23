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
        pendingFriendsTabTitle = requestsTab.titleText;
        this.With(
            Fades(SocialLook.Backdrop(), SocialLook.Entrance),
            Grows(SocialLook.Title("Friends"), SocialLook.Entrance),
            Grows(StripTab.Bar(out tabsPanel, new FriendsTabItem("My Friends", friendsTabPanel), requestsTab), SocialLook.Entrance),
            Grows(SocialLook.Board(SocialLook.UnderTabs, SocialLook.OverButtons), SocialLook.Entrance)
                .With(friendsTabPanel, pendingFriendsTabPanel),
            Grows(new Row { Anchor = Anchor.Bottom, Y = SocialLook.ButtonsY, Spacing = 24 }, SocialLook.Entrance).With(
                fbConnectButton = SocialLook.IconButton(Theme.BlueButton, "icons/network", "Connect", OnFbConnectButtonClicked),
                addFriendButton = SocialLook.IconButton(Theme.GreenButton, "icons/add_friend", "Add Friends", OnAddFriendsButtonClicked)));
    }
}
