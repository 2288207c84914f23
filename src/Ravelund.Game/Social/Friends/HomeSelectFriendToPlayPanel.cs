/*
 * Lists the confirmed friends, without requests or the player, and offers a button to invite
 * somebody else. Init fills the list and has to be called for it to show anything; later removals
 * arrive through HomeFriendsPanel.OnFriendRemoved. Clicks on a row are left to FriendList.
 */
using Friend = Ravelund.Game.Social.UserFriendsInfoManager.Friend;

namespace Ravelund.Game.Social;

/// <summary>The friends room's list of whom to play, with a link for somebody who is not on it.</summary>
[Template("Prefabs/UI/HomeSelectFriendToPlayPanel")]
public sealed class HomeSelectFriendToPlayPanel : OverHomePanel
{
    readonly FriendList list = new();
    readonly Button inviteButton;

    public HomeSelectFriendToPlayPanel() => this.With(
        Fades(SocialLook.Backdrop(), HomeLook.Entrance),
        Grows(HomeLook.Title("Choose a Friend"), HomeLook.Entrance),
        Grows(SocialLook.Board(HomeLook.UnderTitle, SocialLook.OverButtons), HomeLook.Entrance).With(list),
        CloseBar(
            inviteButton = SocialLook.IconButton(Theme.GreenButton, "icons/share", "Invite Others", OnInviteButtonClicked, width: 390)));

    protected override bool SlidesCloseBar => false;

    public static HomeSelectFriendToPlayPanel? GetInstance() => Instances.Find<HomeSelectFriendToPlayPanel>();

    public void Init()
    {
        list.Show(UserFriendsInfoManager.GetInstance().GetFriendsList(orderByScore: false, includePlayer: false));
        // Scrolling waits for onActivatedTransitionEnded, so the list holds still while the panel
        // makes its entrance.
        list.scrollRect.Scrolls = false;
    }

    public bool AddFriend(Friend friend, bool sort) => list.AddFriend(friend, sort);

    /// <summary>
    /// False when the friend has no row here. HomeFriendsPanel passes on its removals without
    /// looking, requests among them, and ignores the answer.
    /// </summary>
    public bool RemoveFriend(Friend friend) => list.RemoveFriend(friend);

    public void OnInviteButtonClicked()
    {
        // Greyed out until SendInviteToPlay calls back, which keeps a second click from sending
        // another invitation meanwhile.
        inviteButton.Interactable = false;
        var sceneRoomId = RoomsInfoManager.GetInstance().GetFriendsRoom().roomPrefabRandomId;
        NotificationsManager.GetInstance().SendInviteToPlay(FriendGames.TableType, sceneRoomId, () => inviteButton.Interactable = true);
        EventsManager.Report("invite_others_to_play");
    }

    protected override void Wake()
    {
        Instances.Set(this);
        base.Wake();
    }

    protected override void Release() => Instances.Release(this);

    protected override void onActivatedTransitionEnded()
    {
        base.onActivatedTransitionEnded();
        list.scrollRect.Scrolls = true;
    }
}
