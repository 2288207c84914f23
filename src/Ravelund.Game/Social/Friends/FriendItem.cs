/*
 * Shows a friend in a list and decides what a click does. The constructor takes the friend and
 * adds the network badge; Init must follow, as it sets rank, score and badge and hands the rest to
 * the inherited Fill. A click goes to the callback given to Init or, without one, to the player
 * info popup. The alias picks the Friend of the Social namespace, as Ravelund.Game has a
 * UserFriendsInfoManager too.
 */
using Friend = Ravelund.Game.Social.UserFriendsInfoManager.Friend;

namespace Ravelund.Game.Social;

/// <summary>The row of a friend, or of a friend request.</summary>
public sealed class FriendItem : PlayerRow
{
    readonly Friend friend;
    readonly Picture fbImage;
    Action<FriendItem>? onClickCallback;

    public FriendItem(Friend friend)
    {
        this.friend = friend;
        fbImage = playerImageFrame.Add(
            new Picture("icons/network") { Anchor = Anchor.BottomRight, Position = new(-6, 10), Size = new(34) });
    }

    /// <summary>
    /// rank counts from 0 and is shown from 1, so rank 0 reads "1"; a score of -5 reads "0". Both
    /// texts are set even when hidden.
    /// </summary>
    public void Init(
        Widget parent,
        ScrollView viewport,
        int rank,
        bool showRank,
        bool showScore,
        bool scoreIsTrophiesFlag,
        bool inTopList,
        Action<FriendItem>? onClickCallback)
    {
        this.onClickCallback = onClickCallback;
        // The badge exists on each row and is only switched on here for friends whose snType is
        // FACEBOOK.
        fbImage.Active = friend.snType == SNType.SNTypeEnum.FACEBOOK;
        (rankText.Text, rankText.Active) = ($"{rank + 1}", showRank);
        (scoreText.Text, scoreText.Active) = ($"{Math.Max(0, friend.score)}", showScore);
        Fill(parent, viewport, friend.userId, friend.userName, friend.userImageUrl, inTopList, scoreIsTrophiesFlag);
    }

    public Friend GetFriend() => friend;

    public string GetUserName() => friend.userName;

    public override void OnClicked()
    {
        // A callback replaces the popup, but it receives this row and can still open the popup
        // through ShowPlayerInfo.
        if (onClickCallback != null)
            onClickCallback(this);
        else
            ShowPlayerInfo();
    }

    public void ShowPlayerInfo() =>
        UIManager.CreateDialog<PlayerInfoPopupDialog>().Init(
            friend.userId, friend.userName, friend.userImageUrl, Portrait, showSocialButtons: true);
}
