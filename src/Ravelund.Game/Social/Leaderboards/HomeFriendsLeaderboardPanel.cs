/*
 * Rebuilds the friends' ranking from scratch on each Init, which also runs as a callback of the
 * connect flow. The rows come already sorted by score with the player among them, and the list
 * then scrolls to the player's own row. OfferConnect shows or hides both buttons and moves the
 * list's lower edge to match, so the two must change together.
 */
namespace Ravelund.Game.Social;

/// <summary>The player among friends, by trophies, and two buttons to find more on the social network.</summary>
public sealed class HomeFriendsLeaderboardPanel : FriendList
{
    /// <summary>Where the list ends, above the screen's bottom: over the nav bar, or over the two connect buttons.</summary>
    public const float ListBottom = 150;

    const float ListBottomOverButtons = 450;
    const float ScrollAfterSeconds = 0.1f;

    readonly Button fbConnectButton;
    readonly Button fbConnectButtonFooter;

    public HomeFriendsLeaderboardPanel()
    {
        // The strip freed for the buttons is 450 - 150 = 300 high, which puts the upper one at 186
        // and the footer one at 60.
        var band = ListBottomOverButtons - ListBottom;
        fbConnectButton = Add(SocialLook.IconButton(Theme.BlueButton, "icons/network", "Connect", OnFBConnectButtonClicked, width: 420));
        (fbConnectButton.Anchor, fbConnectButton.Y) = (Anchor.Bottom, band * 0.62f);
        fbConnectButtonFooter = Add(new AnimatedButton(
            Theme.BlueButton with { Text = Theme.Caption }, LocalizationManager.Get("Find Friends"), OnFBConnectButtonClicked)
        {
            Anchor = Anchor.Bottom,
            Y = band * 0.2f,
            Size = new(300, 68),
        });
    }

    public static HomeFriendsLeaderboardPanel? GetInstance() => Instances.Find<HomeFriendsLeaderboardPanel>();

    public void Init()
    {
        Clear();
        OfferConnect(!FBManager.GetInstance().IsLoggedin());
        FriendItem? own = null;
        var rank = 0;
        foreach (var friend in UserFriendsInfoManager.GetInstance().GetFriendsList(orderByScore: true, includePlayer: true))
        {
            // A friend who gets no row uses up no rank: if the second of three is skipped, the
            // third takes rank 1, counted from 0. The list is already in order, so adding need not
            // sort.
            if (AddFriend(rank, friend, sort: false) is not { } row)
                continue;
            rank++;
            own = friend.userId == UserData.GetInstance().userId ? row : own;
        }
        scrollRect.JumpTo(own, ScrollAfterSeconds);
    }

    public void OnFBConnectButtonClicked() =>
        FBManager.GetInstance().Connect(calledFromFriendsLeaderboardFlag: true, Init, () => OfferConnect(true));

    protected override void Wake() => Instances.Claim(this);

    void OfferConnect(bool offer)
    {
        fbConnectButton.Active = fbConnectButtonFooter.Active = offer;
        // Measured from the panel's own bottom at ListBottom, hence the subtraction: 300 plus the
        // outline with the buttons, the outline alone without them.
        var bottom = (offer ? ListBottomOverButtons : ListBottom) - ListBottom + Theme.OutlineWidth;
        scrollRect.Margins = Insets.All(Theme.OutlineWidth) with { Bottom = bottom };
    }
}
