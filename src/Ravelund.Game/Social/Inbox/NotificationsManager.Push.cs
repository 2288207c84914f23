/*
 * Registers the device's push token with the server and handles the messages that arrive by push.
 * Events are subscribed to only once the push service reports itself available. A token or message
 * that arrives too early is kept in a field: HandleWaitingInput takes up a waiting link or
 * message, while RegisterToken clears the pending token. handlePnMessage sorts messages by
 * "msg_id" into friend requests and game invitations, and an invitation ends up as a popup, as an
 * inbox entry during a game, or held back while a blocking screen is open.
 */
using System.Globalization;

namespace Ravelund.Game.Social;

// The push token, and the two messages that come by push: a friend request and an invitation to play.
public sealed partial class NotificationsManager
{
    const string TokenKey = "pn_token";
    const string TokenUserKey = "pn_token_user_id";
    /// <summary>
    /// Holds the id for the next invitation entry, not the last one used; it counts down from -1.
    /// </summary>
    const string NextInvitationIdKey = "lastPnNotificationId";
    const int MaxInboxEntries = 100;

    IPushService.DependencyStatus dependencyStatus = IPushService.DependencyStatus.UnavailableOther;
    string token = "";
    /// <summary>
    /// Set when a token arrives and cleared when RegisterToken takes it up, so a token received
    /// offline is not forgotten.
    /// </summary>
    bool isTokenPending;
    bool waitsForReconnect;
    IReadOnlyDictionary<string, string>? pendingPnMessage;
    /// <summary>
    /// Kept apart from pendingPnMessage: this one waits for a screen to close, not for a
    /// connection.
    /// </summary>
    IReadOnlyDictionary<string, string>? pendingGameOfferPnMessage;

    /// <summary>
    /// The lobby counts as playing, so no invitation pops up over it.
    /// </summary>
    static bool IsPlaying => GameManager.GetInstance().isGameRunning || GameLobbyDialog.GetInstance() != null;

    static bool IsBlockingScreenOpen =>
        LeagueListDialog.GetInstance() != null
        || OpenLockerDialog.GetInstance() != null
        || LevelUpPopupDialog.GetInstance() != null
        || UserData.GetInstance().IsLevelUpInProgress()
        || CardInfoPopupDialog.GetInstance() != null
        || OpenLockerPopupDialog.GetInstance() != null
        || PlayerInfoPopupDialog.GetInstance() != null
        || StoreItemPopupDialog.GetInstance() != null
        || StoreSecondaryPackageDialog.GetInstance() != null;

    /// <summary>
    /// Both must match: if user 7 registered this token and user 9 signs in on the same device, it
    /// has to be sent again for user 9.
    /// </summary>
    bool IsTokenRegistered => token == Prefs.GetString(TokenKey) && CommManager.GetInstance().userId == Prefs.GetInt(TokenUserKey);

    public bool IsPushEnabled() => IsAlive;

    public void OnMessageReceived(IReadOnlyDictionary<string, string>? data)
    {
        // A missing or empty message is dropped, and does not replace one that is waiting.
        if (data is not { Count: > 0 })
            return;
        if (isInit && IsConnected)
            handlePnMessage(data);
        else
            (pendingPnMessage, waitsForReconnect) = (data, isInit);
    }

    static void StopTutorial()
    {
        if (TutorialManager.GetInstance().IsRunning())
            TutorialManager.GetInstance().Stop();
    }

    /// <summary>
    /// The league list is closed and the tutorial stopped first, so that neither is in the way of
    /// the popup.
    /// </summary>
    static void ShowInvitation(GameInvitation invitation)
    {
        LeagueListDialog.GetInstance()?.OnCloseButtonClicked();
        StopTutorial();
        UIManager.CreateDialog<InvitationToPlayPopupDialog>().Init(invitation);
    }

    static void onFriendInvitePN(MessageFields message)
    {
        try
        {
            var (id, name, picture) = (message.Number("friend_id"), message.Name("friend_name"), message.Optional("friend_image_url"));
            var (level, isPending) = (message.Number("friend_level"), message.Number("is_pending") == 1);
            // The score may be absent, and counts as 0.
            var score = message.Has("friend_score") ? message.Number("friend_score") : 0;
            // The friend is added even during a game; only the popup is left out then.
            var isNew = UserFriendsInfoManager.GetInstance().AddPendingFriend(id, name, picture, score, isPending);
            if (!isNew || !isPending || GameManager.GetInstance().isGameRunning)
                return;
            StopTutorial();
            // A request popup already open is not replaced.
            if (FriendRequestPopupDialog.GetInstance() == null)
                UIManager.CreateDialog<FriendRequestPopupDialog>().Init(id, name, picture, level);
        }
        catch (FormatException exception)
        {
            Log.Warning($"onFriendInvitePN failed: {exception.Message}");
        }
    }

    void SetUpPush()
    {
        Prefs.SetInt("pushNotificationsEnabled", 1);
        push.CheckDependencies(status =>
        {
            dependencyStatus = status;
            if (dependencyStatus != IPushService.DependencyStatus.Available)
            {
                Log.Warning($"Could not resolve the push service's dependencies: {dependencyStatus}");
                return;
            }
            // The link event is hooked up here as well, so without the push service no links
            // arrive through it.
            push.TokenReceived += OnTokenReceived;
            push.MessageReceived += OnMessageReceived;
            links.LinkReceived += OnLinkReceived;
        });
    }

    void OnTokenReceived(string received)
    {
        (token, isTokenPending) = (received, true);
        if (IsConnected)
            RegisterToken();
    }

    void RegisterToken()
    {
        // Cleared before sending; a token that arrives while the request is under way sets it
        // again.
        isTokenPending = false;
        var comm = CommManager.GetInstance();
        // Captured now, because the token or the account may have changed by the time the reply
        // comes, and the pair saved must be the pair sent.
        var (sent, userId) = (token, comm.userId);
        // A token already registered for this user is not sent again, but it is still reported to
        // the events below.
        if (!IsTokenRegistered)
            comm.Request<SetUserPnTokenResponse>(
                new SetUserPnTokenRequest { pnType = SetUserPnTokenRequest.PnType.GCM, pnToken = sent }, OnReply, callbackOnDisconnect: false);
        EventsManager.GetInstance().OnPnToken(sent);

        void OnReply(SetUserPnTokenResponse? reply)
        {
            // Nothing is saved on failure, so IsTokenRegistered does not take this token as
            // registered and the next RegisterToken sends it again.
            if (reply is not { success: true })
            {
                Log.Warning("SetUserPnTokenRequest failed.");
                return;
            }
            Prefs.SetString(TokenKey, sent);
            Prefs.SetInt(TokenUserKey, userId);
        }
    }

    // Also after a mere reconnect, which is how every return to a minimised window begins.
    void HandleWaitingInput()
    {
        waitsForReconnect = false;
        // One call handles one input, and a link goes before a message.
        if (pendingDynamicLink is { } link)
        {
            // Emptied before handling, so that the same link cannot be acted on twice.
            pendingDynamicLink = null;
            onDynamicLink(link);
        }
        else if (pendingPnMessage is { } message)
        {
            pendingPnMessage = null;
            handlePnMessage(message);
        }
    }

    void handlePnMessage(IReadOnlyDictionary<string, string> data)
    {
        // The id must be present and a whole number; a message that fails either test is logged
        // and dropped.
        if (!data.TryGetValue("msg_id", out var idText))
            Log.Warning("Missing msg_id in data received in handlePnMessage!");
        else if (!int.TryParse(idText, CultureInfo.InvariantCulture, out var id))
            Log.Warning($"handlePnMessage failed to parse msg_id: {idText}");
        else if (id == (int)ProtocolMessagesIdsEnum.PN_MSG_FRIEND_INVITE)
            onFriendInvitePN(new(data.GetValueOrDefault));
        else if (id == (int)ProtocolMessagesIdsEnum.PN_MSG_FRIEND_GAME_INVITE)
            onFriendGameInvitePN(data);
        else
            Log.Warning($"handlePnMessage unknown msg_id: {idText}");
    }

    void onFriendGameInvitePN(IReadOnlyDictionary<string, string> data)
    {
        if (IsBlockingScreenOpen)
        {
            // The raw data is kept, not a parsed invitation. A second one replaces the first.
            pendingGameOfferPnMessage = data;
            return;
        }
        try
        {
            var invitation = GameInvitation.FromPush(new(data.GetValueOrDefault));
            UserFriendsInfoManager.GetInstance().ResetPendingGameOffer(invitation.UserId);
            // During a game the invitation goes to the inbox. Otherwise it opens a popup, or
            // refreshes the open one if it is from the same friend: with friend 12's invitation
            // showing, a new one from 12 updates it and one from 15 leaves it alone.
            if (IsPlaying)
                AddInvitationToInbox(invitation);
            else if (InvitationToPlayPopupDialog.GetInstance() is not { } popup)
                ShowInvitation(invitation);
            else if (popup.GetUserId() == invitation.UserId)
                popup.Init(invitation);
        }
        catch (FormatException exception)
        {
            // The friend's id or token is left out: it lets whoever holds it into the friend's table, and a log is read by many.
            var shown = data.Where(field => field.Key != GameInvitation.SnIdOrTokenKey);
            Log.Warning($"onFriendGameInvitePN failed: {exception.Message} with data: {string.Join(", ", shown)}");
        }
    }

    void AddInvitationToInbox(GameInvitation invitation)
    {
        // Checked first, so that a full inbox uses up no id.
        if (response.notifications.Count >= MaxInboxEntries)
            return;
        var id = Prefs.GetInt(NextInvitationIdKey, -1);
        // Saved at once, so ids stay distinct across restarts: -1, then -2, then -3. Below zero
        // they cannot be mistaken for the server's entries, and collecting them sends no request.
        Prefs.SetInt(NextInvitationIdKey, id - 1);
        var text = string.Format(LocalizationManager.Get("{0} invited you to play."), invitation.UserName);
        var now = Utils.DateTimeToUnixTime(Time.UtcNow);
        AddNewNotification(new()
        {
            id = id,
            notificationType = NotificationTypeEnum.USER_NOTIFICATION,
            senderUserId = invitation.UserId,
            senderUserName = invitation.UserName,
            senderUserImageUrl = invitation.ImageUrl,
            title = text,
            description = text,
            ttlSeconds = (int)TimeSpan.SecondsPerDay,
            createdUnixTimeStamp = now,
            collectedUnixTimeStamp = now,
        });
    }
}
