namespace Ravelund.Game.Social;

// The changes that the server has to agree to. One that is refused here gives false, sends nothing and never calls back.
// Without a socket one is not refused: it gives true and calls back false at once, or a button that waits for the answer would stay
// greyed out for good. A request that cannot be written gives true as well, as it calls back false at once: the callers answer a
// false themselves, and would hear of the one failure twice, a "Something went wrong" shown twice among them.
public sealed partial class UserFriendsInfoManager
{
    /// <summary>Fetches the list afresh.</summary>
    public void Init(Action<bool>? callback) =>
        CommManager.GetInstance().Request<GetUserFriendsResponse>(new GetUserFriendsRequest(), reply =>
        {
            if (reply != null)
            {
                Log.Info($"GetUserFriendsResponse: {reply.friends.Count}");
                Init(reply);
            }
            callback?.Invoke(reply != null);
        });

    /// <summary>An invite link or a game just played makes a friend at once; anything else is a request.</summary>
    public bool AddFriend(
        int userId, string userName, string userToken, string userImageUrl, Action<bool>? callback, bool fromDeepLink, bool isInvite)
    {
        if (IsFriend(userId))
            return false;
        var player = UserData.GetInstance();
        var request = new AddUserFriendRequest
        {
            friendId = userId,
            friendName = userName,
            friendImageUrl = userImageUrl,
            userName = player.userName,
            userImageUrl = player.userImageUrl,
            userLevel = player.level,
            fromDeepLink = fromDeepLink,
            friendToken = userToken,
        };
        CommManager.GetInstance().Request<AddUserFriendResponse>(request, reply =>
        {
            if (reply != null)
                Log.Info($"AddUserFriendResponse: {reply.error}");
            var added = reply is { error: OperationErrorEnum.OP_ERROR_NONE }
                && Add(new(userId, userName, userImageUrl, reply.friendScore) { pending = !fromDeepLink && !isInvite });
            callback?.Invoke(added);
        });
        return true;
    }

    public bool ConfirmFriendship(int friendId, bool confirmed, Action<bool>? callback)
    {
        if (GetFriend(friendId) is not { pending: true })
        {
            Log.Warning(IsFriend(friendId)
                ? $"ConfirmFriendship failed, friend status is not pending: {friendId}"
                : $"ConfirmFriendship failed, friend does not exist: {friendId}");
            return false;
        }
        Ask<ConfirmUserFriendResponse>(new ConfirmUserFriendRequest { friendId = friendId, confirm = confirmed }, callback, () =>
        {
            if (!confirmed)
                Remove(friendId);
            else if (GetFriend(friendId) is { } friend)
                Confirm(friend);
        });
        return true;
    }

    public bool RemoveFriend(int friendId, Action<bool>? callback)
    {
        if (!IsFriend(friendId))
        {
            Log.Warning($"RemoveFriend failed, friend does not exist: {friendId}");
            return false;
        }
        Ask<RemoveUserFriendResponse>(new RemoveUserFriendRequest { friendId = friendId }, callback, () => Remove(friendId));
        return true;
    }

    static void Ask<TResponse>(ProtocolRecord request, Action<bool>? callback, Action onAgreed)
        where TResponse : ProtocolRecord, IResultResponse, new() =>
        CommManager.GetInstance().Request<TResponse>(request, reply =>
        {
            var agreed = reply?.error == OperationErrorEnum.OP_ERROR_NONE;
            if (agreed)
                onAgreed();
            callback?.Invoke(agreed);
        });
}
