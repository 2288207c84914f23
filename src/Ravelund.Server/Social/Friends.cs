/*
 * Answers the game's requests to list, add, confirm and remove friends. A relation is stored as
 * two entries, one in each account, and Join and Separate are the methods that change them, so
 * both sides stay in step. Add and Confirm first look up the present standing and decide from it
 * whether to ask, to join at once or to refuse. Invite tokens let a player who follows a link skip
 * the request step.
 */
using Ravelund.Server.Net;
using Ravelund.Server.Play;
using Ravelund.Server.Players;
using Ravelund.Server.Storage;

namespace Ravelund.Server.Social;

/// <summary>Friend requests and friendships. Each is written into both accounts, and the other player hears by push message.</summary>
sealed class Friends(Database database, Tables tables, PushService push) : IService
{
    /// <summary>
    /// Counts the entries of an account, so unanswered requests in either direction use up room as
    /// well.
    /// </summary>
    const int MaxFriends = 200;

    /// <summary>On the stand-in network everybody knows everybody, so two linked accounts are friends too.</summary>
    public static bool AreFriends(Account account, Account other) =>
        StandingWith(account, other.Id) == Friendship.Confirmed || (account.SocialId is not null && other.SocialId is not null);

    public void Route(Router router)
    {
        router.Answer<GetUserFriendsRequest, GetUserFriendsResponse>((account, _) => Describe(account));
        router.Answer<GetUserTokenRequest, GetUserTokenResponse>((account, _) => new() { token = InviteTokenOf(account) });
        router.Answer<AddUserFriendRequest, AddUserFriendResponse>(Add);
        router.Answer<ConfirmUserFriendRequest, ConfirmUserFriendResponse>(Confirm);
        router.Answer<RemoveUserFriendRequest, RemoveUserFriendResponse>((account, request) =>
        {
            // The reply is the same whether or not there was a friendship, so removing twice does
            // no harm.
            Separate(account, request.friendId);
            return new() { error = OP_ERROR_NONE };
        });
    }

    public bool IsInviteToken(Account inviter, string token) => Secrets.AreEqual(InviteTokenOf(inviter), token);

    public GetUserFriendsResponse Describe(Account account)
    {
        var response = new GetUserFriendsResponse();
        foreach (var (id, friendship) in account.Friends)
        {
            var friend = database.Accounts[id];
            response.friends.Add(new()
            {
                userId = id,
                userName = friend.Name,
                userImageUrl = friend.Picture,
                score = friend.Trophies,
                pending = friendship != Friendship.Confirmed,
            });
        }
        return response;
    }

    AddUserFriendResponse Add(Account account, AddUserFriendRequest request)
    {
        // A player cannot befriend himself, and an unknown id is refused before anything is
        // written.
        if (request.friendId == account.Id || database.Accounts.Find(request.friendId) is not { } other)
            return new() { error = OP_ERROR_INVALID_OPERATION };
        // The token must be the one of the player being added, because it stands for that player's
        // consent.
        if (request.fromDeepLink && !IsInviteToken(other, request.friendToken))
            return new() { error = OP_ERROR_UNAUTHORIZED };
        var standing = StandingWith(account, other.Id);
        // The limit is tested on the fuller of the two accounts, so 12 friends on one side and 200
        // on the other is refused. It applies only to a new entry; a waiting request can still be
        // accepted at the limit, as that adds none.
        if (standing is null && Math.Max(account.Friends.Count, other.Friends.Count) >= MaxFriends)
            return new() { error = OP_ERROR_FAILED };

        // Three cases count as consent from the other side: a checked link, a request of theirs
        // that already waits, or a recent meeting at a table.
        var needsNoAnswer = request.fromDeepLink || standing == Friendship.RequestReceived || tables.HaveJustMet(account.Id, other.Id);
        // Existing friends fall through both branches, and so does a repeated request that still
        // waits, so neither sends another push message. Both still get a successful reply.
        if (needsNoAnswer && standing != Friendship.Confirmed)
            Join(account, other.Id, isPending: false);
        else if (standing is null)
            Join(account, other.Id, isPending: true);
        return new() { error = OP_ERROR_NONE, friendScore = other.Trophies };
    }

    // The game lists a request on both sides. Either may drop it, but only the addressee accepts.
    ConfirmUserFriendResponse Confirm(Account account, ConfirmUserFriendRequest request)
    {
        // Accepting an existing friendship again succeeds without a change. Accepting one's own
        // sent request, or one that does not exist, is refused.
        var standing = StandingWith(account, request.friendId);
        if (!request.confirm)
            Separate(account, request.friendId);
        else if (standing == Friendship.RequestReceived)
            Join(account, request.friendId, isPending: false);
        else if (standing != Friendship.Confirmed)
            return new() { error = OP_ERROR_INVALID_OPERATION };
        return new() { error = OP_ERROR_NONE };
    }

    /// <summary>
    /// Writes mirrored entries: a pending request is RequestSent here and RequestReceived there.
    /// Assigning by key overwrites an earlier standing, which is how a request turns into a
    /// friendship.
    /// </summary>
    void Join(Account account, int otherId, bool isPending)
    {
        var other = database.Accounts.Edit(otherId);
        account.Friends[otherId] = isPending ? Friendship.RequestSent : Friendship.Confirmed;
        other.Friends[account.Id] = isPending ? Friendship.RequestReceived : Friendship.Confirmed;
        push.Send(other, PushMessages.FriendRequest(account, isPending));
    }

    /// <summary>
    /// Edits the other account only if there was an entry here. No push message is sent, so the
    /// other player is not told.
    /// </summary>
    void Separate(Account account, int otherId)
    {
        if (account.Friends.Remove(otherId))
            database.Accounts.Edit(otherId).Friends.Remove(account.Id);
    }

    /// <summary>
    /// Computed from the server's secret and the account id whenever needed, so no token has to be
    /// stored or looked up.
    /// </summary>
    string InviteTokenOf(Account account) => Secrets.Sign(database.Server[ServerState.Key].Secret, $"invite {account.Id}");

    /// <summary>
    /// Null means no relation at all. The lookup's own default must not be returned, because the
    /// enum's zero value is Confirmed and strangers would pass for friends.
    /// </summary>
    static Friendship? StandingWith(Account account, int otherId) =>
        account.Friends.TryGetValue(otherId, out var standing) ? standing : null;
}
