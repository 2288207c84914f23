/*
 * Fills the list from the manager with confirmed friends or with requests, as the constructor's
 * flag says, and picks what a click does by the same flag.
 */
namespace Ravelund.Game.Social;

/// <summary>One of the friends tab's two lists: the friends, or the requests.</summary>
public sealed class HomeFriendsTabPanel(bool isPendingFriends) : FriendList
{
    public void Init()
    {
        var friends = UserFriendsInfoManager.GetInstance();
        Show(isPendingFriends ? friends.GetPendingFriendsList() : friends.GetFriendsList(orderByScore: false, includePlayer: false));
    }

    public override void OnItemClicked(FriendItem row)
    {
        var friend = row.GetFriend();
        // Friend holds no level, so 0 is passed and the popup hides its badge.
        if (isPendingFriends)
            UIManager.CreateDialog<FriendRequestPopupDialog>().Init(friend.userId, friend.userName, friend.userImageUrl, level: 0);
        else
            base.OnItemClicked(row);
    }
}
