/*
 * Keeps a scroll view's rows in step with a dictionary by user id, so that a friend gets one row
 * and can be removed without a search through the widgets. Show empties the list and then calls
 * AddFriend for each friend, while single changes come through AddFriend and RemoveFriend. A click
 * on a row comes back to OnItemClicked, which a subclass may override.
 */
using Friend = Ravelund.Game.Social.UserFriendsInfoManager.Friend;

namespace Ravelund.Game.Social;

/// <summary>A scrolling list with at most one row for each friend.</summary>
public class FriendList : Widget
{
    public readonly ScrollView scrollRect = new(SocialLook.Rows()) { Anchor = Anchor.Fill, Margins = Insets.All(Theme.OutlineWidth) };

    readonly Dictionary<int, FriendItem> friendsItems = [];

    public FriendList()
    {
        Anchor = Anchor.Fill;
        this.With(scrollRect);
    }

    public bool AddFriend(Friend friend, bool sort) => AddFriend(rank: null, friend, sort) != null;

    /// <summary>The new row, or null when the friend has one already. A rank counts from 0.</summary>
    public FriendItem? AddFriend(int? rank, Friend friend, bool sort)
    {
        if (friendsItems.ContainsKey(friend.userId))
            return null;
        var row = friendsItems[friend.userId] = new FriendItem(friend);
        row.Init(
            scrollRect.Content, scrollRect, rank ?? 0, showRank: rank != null,
            showScore: true, scoreIsTrophiesFlag: true, inTopList: false, OnItemClicked);
        if (sort)
        {
            // Raising the rows in name order leaves the last name frontmost: rows Bo, Al, Cy are
            // raised as Al, Bo, Cy.
            foreach (var item in friendsItems.Values.OrderBy(item => item.GetUserName(), StringComparer.CurrentCulture))
                item.BringToFront();
        }
        return row;
    }

    public bool RemoveFriend(Friend friend)
    {
        if (!friendsItems.Remove(friend.userId, out var row))
            return false;
        row.Destroy();
        return true;
    }

    public void Clear()
    {
        // Rows and dictionary are emptied together: an id left behind would make AddFriend refuse
        // that friend in Show.
        scrollRect.Content.DestroyChildren();
        friendsItems.Clear();
    }

    /// <summary>Starts over with these friends, in this order.</summary>
    public void Show(IEnumerable<Friend> friends)
    {
        Clear();
        foreach (var friend in friends)
            AddFriend(friend, sort: false);
    }

    public virtual void OnItemClicked(FriendItem row) => row.ShowPlayerInfo();
}
