/*
 * Shows a player's name and picture at once, then asks the server for the record and fills in the
 * figures and buttons when it comes. The buttons go through UserFriendsInfoManager, which holds
 * the friendships and talks to the server. Replies can arrive after the popup has been closed, so
 * the code that fills it in or closes it checks IsAlive first. A button switched off for a request
 * is switched on again by the answer, also when the manager refuses the request outright.
 */
namespace Ravelund.Game.Social;

/// <summary>Another player's picture and record, with the buttons to befriend, play or drop them.</summary>
[Template("Prefabs/UI/Popups/PlayerInfoPopupDialog")]
public sealed partial class PlayerInfoPopupDialog : PopupDialog
{
    int userId;
    string userName = "";
    string userImageUrl = "";
    /// <summary>
    /// Null until the record has come; an invitation sent without it carries level 0.
    /// </summary>
    GetPlayerInfoResponse? getPlayerInfoResponse;

    static UserFriendsInfoManager Friends => UserFriendsInfoManager.GetInstance();

    public static PlayerInfoPopupDialog? GetInstance() => Instances.Find<PlayerInfoPopupDialog>();

    public void Init(int userId, string userName, string userImageUrl, Sprite? profileSprite, bool showSocialButtons)
    {
        (this.userId, this.userName, this.userImageUrl) = (userId, userName, userImageUrl);
        (profileImage.Sprite, userNameText.Text) = (profileSprite ?? profileImage.Sprite, userName);
        // The player's own record gets no buttons, whatever the caller asks for.
        var hasButtons = showSocialButtons && userId != UserData.GetInstance().userId;
        if (!hasButtons)
            DropButtonRow();
        CommManager.GetInstance().Request<GetPlayerInfoResponse>(new GetPlayerInfoRequest { playerUserId = userId }, reply =>
        {
            // A popup closed before the reply came has nothing left to fill in.
            if (reply == null || !IsAlive)
                return;
            ShowRecord(reply);
            if (hasButtons)
                ShowButtons();
        });
        Init();
    }

    public void OnAddFriendButtonClicked()
    {
        // With a full list nothing is sent, and the manager has already told the player why.
        if (!Friends.EnsureRoomForAnother())
            return;
        addFriendButton.Interactable = false;

        // A request refused here never calls back, and the button would stay greyed out for good.
        if (!Friends.AddFriend(userId, userName, "", userImageUrl, OnAnswered, fromDeepLink: false, isInvite: false))
            OnAnswered(false);

        // Whatever the answer, the request is sent once: the friends lists show what came of it.
        void OnAnswered(bool added) => (addFriendButton.Interactable, addFriendButton.Active) = (true, false);
    }

    public void OnPlayButtonClicked()
    {
        if (!FriendGames.TryGetServer(out var serverIp, out var port))
            return;
        var room = RoomsInfoManager.GetInstance().GetFriendsRoom();
        // Has to come before roomPrefabRandomId is read for the invitation below.
        room.InitRoomPrefabRandomId(FriendGames.TableType);
        // A balance equal to the fee is enough: with a fee of 500, 500 coins go on and 499 open
        // the dialog.
        if (UserData.GetInstance().softCurrency < room.entryFee)
        {
            UtilsEngine.ShowLowCoinsDialog(OnLowCoinsAnswered);
            return;
        }

        var friend = Friends.GetFriend(userId);
        friend?.OnGameOffer();
        var level = getPlayerInfoResponse?.level ?? 0;
        var game = new GameInvitation(FromDeepLink: false, userId, userName, friend?.snUserId ?? "", userImageUrl, level)
        {
            ServerIp = serverIp,
            Port = port,
            TableType = FriendGames.TableType,
            SceneRoomId = room.roomPrefabRandomId,
        };
        // CloseIf gets false when the player gives up on the room's download, and this popup then
        // stays open.
        Friends.InviteFriendToGame(game, inviteFriend: true, CloseIf);
    }

    public void OnRemoveFriendButtonClicked()
    {
        var question = LocalizationManager.Get("Are you sure\nyou want to remove\n{0}\nfrom your friends?");
        // The name is escaped so that markup in it is shown as text and cannot change the look of
        // the question.
        UIManager.CreateDialog<MessagePopupDialog2>()
            .Init(string.Format(question, RichText.Escape(userName)), "Remove", "Cancel", OnRemoveAnswered, ignoreLocalization: true);
    }

    protected override void Wake() => Instances.Set(this);

    void ShowRecord(GetPlayerInfoResponse record)
    {
        getPlayerInfoResponse = record;
        levelText.Text = $"LVL {record.level}";
        // Games are counted as wins plus losses: 30 wins and 20 losses show as 50 games and a
        // ratio of 30/50.
        var games = record.totalWins + record.totalLoses;
        gamesStat.SetValue($"{games}");
        winRatioStat.SetValue($"{record.totalWins}/{games}");
        totalCoinsStat.SetValue($"{record.totalCoinsWon:n0}");
        coinsStat.SetValue($"{record.coins:n0}");
        gemsStat.SetValue($"{record.gems:n0}");
    }

    void ShowButtons()
    {
        // Somebody without an entry can only be added. Any entry, a pending request too, gets
        // Play, but Remove is kept for those with no social network: a Facebook friend has none.
        var friend = Friends.GetFriend(userId);
        addFriendButton.Active = friend == null;
        playButton.Active = friend != null;
        removeFriendButton.Active = friend is { snType: SNType.SNTypeEnum.NONE };
        if (friend?.IsGameOfferPending() == true)
            (playButton.Interactable, playButton.Text) = (false, LocalizationManager.Get("Pending"));
    }

    void OnLowCoinsAnswered(bool wantsCoins)
    {
        CloseIf(wantsCoins);
        if (wantsCoins)
            HomeDialog.GetInstance()?.OnCoinsPanelClicked();
    }

    void OnRemoveAnswered(bool remove)
    {
        if (!remove)
            return;
        // Both go off together, so that no game is offered to a friend whose removal is still on
        // its way.
        removeFriendButton.Interactable = playButton.Interactable = false;

        // A friend already gone never calls back, and both buttons would stay greyed out for good.
        if (!Friends.RemoveFriend(userId, OnRemoved))
            OnRemoved(false);
    }

    void OnRemoved(bool removed)
    {
        removeFriendButton.Interactable = playButton.Interactable = true;
        CloseIf(removed);
        if (!removed)
            UtilsEngine.ShowSomethingWentWrongDialog();
    }

    void CloseIf(bool done)
    {
        // The player may have closed the popup while the answer was awaited, and it must not be
        // closed twice.
        if (done && IsAlive)
            OnCloseButtonClicked();
    }
}
