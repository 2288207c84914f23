namespace Ravelund.Game.Social;

/// <summary>Asks whether to accept a friend request.</summary>
[Template("Prefabs/UI/Popups/FriendRequestPopupDialog")]
public sealed partial class FriendRequestPopupDialog : PopupDialog
{
    int userId;

    public static FriendRequestPopupDialog? GetInstance() => Instances.Find<FriendRequestPopupDialog>();

    public static void AnnounceFriendship(string userName) => UtilsEngine.ShowMessageDialog2(
        string.Format(LocalizationManager.Get("You are now\nfriends with:\n\n{0}"), RichText.Escape(userName)), null, true, "OK");

    /// <summary>A level of 0 is not known, and not shown.</summary>
    public void Init(int userId, string userName, string userImageUrl, int level)
    {
        Instances.Set(this);
        this.userId = userId;
        (levelBadge.Active, levelText.Text, userNameText.Text) = (level > 0, $"{level}", userName);
        AssetsManager.GetInstance().LoadProfilePictureIntoImage(userImageUrl, profileImage, -1);
        Init(_ => Instances.Release(this));
    }

    public void OnAcceptButtonClicked() => Confirm(true, accepted =>
    {
        acceptButton.Interactable = true;

        // The two may have become friends while the question stood open.
        if (!accepted && UserFriendsInfoManager.GetInstance().GetFriend(userId) is not { pending: false })
        {
            UtilsEngine.ShowSomethingWentWrongDialog();
            return;
        }
        AnnounceFriendship(userNameText.Text);
        OnOkButtonClicked();
    });

    // A refused decline is said to be one, or the player would take the request to be gone while it stands.
    public void OnDeclineButtonClicked() => Confirm(false, declined =>
    {
        if (!declined && UserFriendsInfoManager.GetInstance().GetFriend(userId) is { pending: true })
            UtilsEngine.ShowSomethingWentWrongDialog();
        OnCloseButtonClicked();
    });

    void Confirm(bool accept, Action<bool> done)
    {
        // A decline sent after an accept that is still on its way would undo the friendship that the accept makes.
        if (!acceptButton.Interactable)
            return;
        acceptButton.Interactable = false;

        // A request refused here never calls back, and the popup would wait with its button greyed out for good.
        if (!UserFriendsInfoManager.GetInstance().ConfirmFriendship(userId, accept, done))
            done(false);
    }
}
