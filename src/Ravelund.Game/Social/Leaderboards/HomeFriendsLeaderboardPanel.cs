namespace Ravelund.Game.Social;

/// <summary>The player among friends, by trophies, and an offer to find more on the social network.</summary>
public sealed class HomeFriendsLeaderboardPanel : FriendList
{
    const float ScrollAfterSeconds = 0.1f;
    const float OfferHeight = 300;

    static readonly Vector2 OfferSize = new(PlayerRow.RowWidth, OfferHeight - 32);

    readonly Widget connectOffer;

    public HomeFriendsLeaderboardPanel() : base(whenEmpty: "Loading...") =>
        connectOffer = Add(new Panel(Theme.Well) { Anchor = Anchor.Bottom, Y = OfferHeight / 2, Size = OfferSize }).With(
            new Label(Theme.Body, LocalizationManager.Get("Connect to the social network to see how your friends are doing!"))
            {
                Y = 56,
                Size = new(560, 100),
                Wrap = true,
            },
            new Widget { Y = -60 }.With(SocialLook.IconButton(Theme.BlueButton, "icons/network", "Connect", OnFBConnectButtonClicked)));

    public static HomeFriendsLeaderboardPanel? GetInstance() => Instances.Find<HomeFriendsLeaderboardPanel>();

    public void Init()
    {
        Clear();
        connectOffer.Active = !FBManager.GetInstance().IsLoggedin();
        scrollRect.Margins = Insets.All(Theme.OutlineWidth) with { Bottom = connectOffer.Active ? OfferHeight : Theme.OutlineWidth };
        FriendItem? own = null;
        foreach (var (rank, friend) in UserFriendsInfoManager.GetInstance().GetFriendsList(orderByScore: true, includePlayer: true).Index())
        {
            var row = AddFriend(rank, friend, sort: false);
            own = friend.userId == UserData.GetInstance().userId ? row : own;
        }
        scrollRect.JumpTo(own, ScrollAfterSeconds);
    }

    public void OnFBConnectButtonClicked() => FBManager.GetInstance().Connect(calledFromFriendsLeaderboardFlag: true, Init);

    protected override void Wake() => Instances.Claim(this);
}
