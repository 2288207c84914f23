/*
 * Makes invite links to share, and acts on the links that open the game. An outgoing link first
 * needs a user token from the server; it is then built, copied to the clipboard and offered in a
 * popup. An incoming link is handled at once if the manager is set up and connected, and otherwise
 * waits in pendingDynamicLink for HandleWaitingInput. Its "op" field then decides whether it is an
 * invitation to a game or a friendship.
 */
using System.Net;

namespace Ravelund.Game.Social;

// Invite links, going out and coming in.
public sealed partial class NotificationsManager
{
    /// <summary>
    /// Holds one link: a later one replaces it.
    /// </summary>
    string? pendingDynamicLink;

    /// <summary>Shares a link that makes whoever opens it the player's friend.</summary>
    public void SendInvite(Action? callback = null) =>
        ShareLink(InviteAddress.ToBefriend, "Friends' invite link\ncopied to clipboard.", "Invite", callback);

    /// <summary>Shares a link that invites whoever opens it to a game.</summary>
    public void SendInviteToPlay(int tableType, int sceneRoomId, Action? callback = null)
    {
        // The address carries the server's host and port, so without a server no link is made.
        if (!FriendGames.TryGetServer(out var host, out var port, callback))
            return;
        ShareLink(
            inviteToken => InviteAddress.ToPlay(inviteToken, host, port, tableType, sceneRoomId),
            LocalizationManager.Get("Invitation link copied\nto clipboard."),
            "Share",
            callback);
    }

    public void OnLinkReceived(string address)
    {
        // A link that arrives before set-up is kept with waitsForReconnect false; one that arrives
        // after it, while offline, sets the flag.
        if (isInit && IsConnected)
            onDynamicLink(address);
        else
            (pendingDynamicLink, waitsForReconnect) = (address, isInit);
    }

    static void onDynamicLink(string address)
    {
        try
        {
            // A malformed address throws UriFormatException, which is a FormatException, so the
            // catch below covers it as well.
            var query = Utils.ParseQueryString(new Uri(address), removeDuplicates: true);
            var link = new MessageFields(key => query[key]);
            var op = link.Optional("op");
            // A link without an op invites to nothing, and at most carries a campaign name to
            // report.
            if (op.Length == 0)
            {
                if (link.Optional("utm_campaign") is { Length: > 0 } campaign)
                    EventsManager.GetInstance().OnTrackerId(campaign);
                return;
            }

            var (userId, userName, userImageUrl) = (link.Number("user_id"), link.Name("user_name"), InviteAddress.PictureOf(link));
            if (op == "game")
                OnGameLink(link, userId);
            else if (op == "friend")
                OnFriendLink(link, userId, userName, userImageUrl);
        }
        catch (FormatException exception)
        {
            Log.Warning($"onDynamicLink failed: {exception.Message}");
        }
    }

    static void OnGameLink(MessageFields link, int userId)
    {
        // Done even during a game, when the invitation itself is dropped.
        UserFriendsInfoManager.GetInstance().ResetPendingGameOffer(userId);
        if (IsPlaying)
            return;
        var invitation = GameInvitation.FromLink(link);
        // An invitation already on screen is left as it is.
        if (InvitationToPlayPopupDialog.GetInstance() == null)
            ShowInvitation(invitation);
    }

    static void OnFriendLink(MessageFields link, int userId, string name, string picture)
    {
        var inviteToken = link.Text("user_token");
        var friends = UserFriendsInfoManager.GetInstance();
        // The player's own link does nothing, and the room for another friend is not even checked
        // then.
        if (userId != UserData.GetInstance().userId && friends.EnsureRoomForAnother())
            friends.AddFriend(userId, name, inviteToken, picture, OnAnswered, fromDeepLink: true, isInvite: false);

        // The friendship is told once the server has made it, and a refusal is said: a forged or stale link makes no friend.
        void OnAnswered(bool agreed)
        {
            // The answer comes later, and a game may have begun in the meantime.
            if (GameManager.GetInstance().isGameRunning)
                return;
            if (!agreed)
            {
                UtilsEngine.ShowSomethingWentWrongDialog();
                return;
            }
            StopTutorial();
            TutorialManager.GetInstance().DisablePlayOnlineGameTutorial();
            FriendRequestPopupDialog.AnnounceFriendship(name);
        }
    }

    void ShareLink(Func<string, string> addressWithToken, string message, string shareButton, Action? callback) =>
        CommManager.GetInstance().Request<GetUserTokenResponse>(new GetUserTokenRequest(), reply =>
        {
            // Covers both a missing reply and a reply without a token. The callback runs here too,
            // so the caller hears back on failure.
            if (reply?.token is not { } inviteToken)
            {
                callback?.Invoke();
                UtilsEngine.ShowSomethingWentWrongDialog();
                return;
            }

            var settings = GameSettings.Current;
            // The long link is built around BaseLink, which is then swapped for the real address.
            // That address is encoded so that its own & and = are not read as parameters of the
            // outer link. BaseLink must appear unchanged in the long link, or nothing is replaced.
            var link = links.GetLongLink(InviteAddress.BaseLink, settings.LinkDomain, settings.PackageId)
                .Replace(InviteAddress.BaseLink, WebUtility.UrlEncode(addressWithToken(inviteToken)));
            // Copied before the popup says so, and it stays copied if the player cancels.
            Shell.Clipboard = link;

            // The player may well minimise the game now, to paste the link; the caller's button waits for this popup's answer.
            var popup = UIManager.CreateDialog<MessagePopupDialog2>();
            popup.closeOnApplicationPaused = false;
            popup.Init(message, shareButton, "Cancel", OnClosed, ignoreLocalization: true);

            void OnClosed(bool share)
            {
                if (share)
                    links.Share(link);
                callback?.Invoke();
            }
        });
}
