/*
 * Shows the friends and the requests that UserFriendsInfoManager holds, and keeps none of that
 * data itself. Init rebuilds both lists from the manager; after that the OnFriend methods move
 * single rows, and the manager calls them once its own data has changed. The count in the requests
 * title is therefore read afresh from the manager. Scrolling is off from SetActive until the
 * opening transition has ended.
 */
using Friend = Ravelund.Game.Social.UserFriendsInfoManager.Friend;

namespace Ravelund.Game.Social;

/// <summary>The home screen's Friends tab. <see cref="UserFriendsInfoManager"/> tells it of every change.</summary>
public sealed partial class HomeFriendsPanel : HomeDialogPanel
{
    const int RequestsTab = 1;

    public static HomeFriendsPanel? GetInstance() => Instances.Find<HomeFriendsPanel>();

    public void Init()
    {
        ShowFbConnectButton(!FBManager.GetInstance().IsLoggedin());
        friendsTabPanel.Init();
        pendingFriendsTabPanel.Init();

        // A rebuild can change the count under an open tab (a request from a network friend is one no more), and the title would
        // show the old count until the tab is opened again.
        RefreshRequestsTitle();
        HomeFriendsLeaderboardPanel.GetInstance()?.Init();
        tabsPanel.SetOnTabSelectedCallback(OnTabSelected);
    }

    public void Clear()
    {
        friendsTabPanel.Clear();
        pendingFriendsTabPanel.Clear();
    }

    public void ShowFbConnectButton(bool show) => fbConnectButton.Active = show;

    public void OnFriendAdded(Friend friend)
    {
        (friend.pending ? pendingFriendsTabPanel : friendsTabPanel).AddFriend(friend, sort: true);
        if (friend.pending)
            RefreshRequestsTitle();
    }

    public void OnFriendPendingUpdated(Friend friend)
    {
        // The manager has cleared the pending flag by now, so the flag no longer tells which list
        // holds the row. The old row is taken from the requests by id and a new one is made among
        // the friends.
        pendingFriendsTabPanel.RemoveFriend(friend);
        friendsTabPanel.AddFriend(friend, sort: true);
        RefreshRequestsTitle();
    }

    public void OnFriendRemoved(Friend friend)
    {
        // Both lists are tried, as a list without the row just returns false.
        friendsTabPanel.RemoveFriend(friend);
        pendingFriendsTabPanel.RemoveFriend(friend);
        // The entry has left the manager but still carries its flag, which tells whether the count
        // of requests has changed.
        if (friend.pending)
            RefreshRequestsTitle();
        HomeSelectFriendToPlayPanel.GetInstance()?.RemoveFriend(friend);
        HomeFriendsLeaderboardPanel.GetInstance()?.RemoveFriend(friend);
    }

    public override float SetActive(bool active, Action? onActionFinished = null)
    {
        if (active)
        {
            // Stays off until onActivatedTransitionEnded turns it on again.
            EnableScrolling(false);
            RefreshRequestsTitle();

            // The player may have connected on another screen, and have no network friends to bring the news.
            ShowFbConnectButton(!FBManager.GetInstance().IsLoggedin());
        }
        return base.SetActive(active, onActionFinished);
    }

    public void OnTabSelected(int index)
    {
        if (index == RequestsTab)
            EventsManager.Report("friends_requests_tab");
    }

    public void OnAddFriendsButtonClicked()
    {
        // Greyed out until SendInvite calls back, so a second click cannot start another invite
        // meanwhile.
        addFriendButton.Interactable = false;
        NotificationsManager.GetInstance().SendInvite(() => addFriendButton.Interactable = true);
        EventsManager.Report("add_friends");
    }

    public void OnFbConnectButtonClicked() =>
        FBManager.GetInstance().Connect(calledFromFriendsLeaderboardFlag: false, Init, () => ShowFbConnectButton(true));

    protected override void Wake()
    {
        base.Wake();
        Instances.Claim(this);
    }

    protected override void onActivatedTransitionEnded()
    {
        base.onActivatedTransitionEnded();
        EnableScrolling(true);
    }

    void EnableScrolling(bool enable) => friendsTabPanel.scrollRect.Scrolls = pendingFriendsTabPanel.scrollRect.Scrolls = enable;

    void RefreshRequestsTitle()
    {
        var (title, count) = (LocalizationManager.Get("Requests"), UserFriendsInfoManager.GetInstance().GetPendingFriendsCount());
        // With 3 requests the English title reads "Requests (3)"; with none it is the bare word.
        pendingFriendsTabTitle.Text = count > 0 ? $"{title} ({count})" : title;
    }
}
