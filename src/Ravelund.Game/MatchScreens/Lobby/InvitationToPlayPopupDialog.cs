namespace Ravelund.Game.MatchScreens;

/// <summary>Offers a game with a friend who waits at a table, or with whoever shared the link that the player has opened.</summary>
[Template("Prefabs/UI/Popups/InvitationToPlayPopupDialog")]
public sealed partial class InvitationToPlayPopupDialog : PopupDialog
{
    GameInvitation invitation = null!;

    public static InvitationToPlayPopupDialog? GetInstance() => Instances.Find<InvitationToPlayPopupDialog>();

    public int GetUserId() => invitation.UserId;

    public void Init(GameInvitation offered)
    {
        Instances.Set(this);
        InitData(offered);
        (levelText.Text, userNameText.Text) = ($"{offered.Level}", offered.UserName);
        AssetsManager.GetInstance().LoadProfilePictureIntoImage(offered.ImageUrl, profileImage);
        Init(_ =>
        {
            Instances.Release(this);
            HomeDialog.GetInstance()?.HandlePendingLevelUp();
        });
    }

    public void InitData(GameInvitation offered) => invitation = offered;

    public void OnAcceptButtonClicked()
    {
        // The button acts once its bounce is over, and by then the back key or the cross may have closed the popup: the store or
        // the lobby would open over a popup that the player turned down.
        if (isClosedFlag)
            return;
        var game = invitation;
        LeagueListDialog.GetInstance()?.OnCloseButtonClicked();
        if (UserData.GetInstance().softCurrency < RoomsInfoManager.GetInstance().GetFriendsRoom().entryFee)
        {
            OnCloseButtonClicked();
            CoinShortage.OfferStore();
            return;
        }

        // Whoever shared a link waits nowhere, so the one who opens it does the inviting.
        acceptButton.Interactable = false;
        UserFriendsInfoManager.GetInstance().InviteFriendToGame(game, inviteFriend: game.FromDeepLink, lobbyOpened =>
        {
            if (lobbyOpened)
                OnCloseButtonClicked();
        });
    }
}
