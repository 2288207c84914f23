/*
 * Pairs two friends by keeping each host's open invitation in memory until the guest sends a
 * request that names the host. A request is checked in a fixed order: a valid friend, a table
 * already found, an invitation already open, then coins. After that it either opens a table or
 * sends an invitation. Cancelling, or GiveUpOnLongWaits, ends an invitation that leads to no game.
 */
using Ravelund.Server.Content;
using Ravelund.Server.Net;
using Ravelund.Server.Players;
using Ravelund.Server.Social;
using Ravelund.Server.Storage;

namespace Ravelund.Server.Play;

/// <summary>Games between two players who name each other. The invitation travels as a push message, and the host breaks.</summary>
sealed class FriendGames(
    GameContent content, Documents<int, Account> accounts, Friends friends, Seating seating, Sessions sessions,
    PushService push, TimeProvider time) : IService
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Keyed by the host's user id, so a host has at most one open invitation and a new one
    /// replaces the old.
    /// </summary>
    readonly Dictionary<int, Invitation> invitationsByHost = [];

    static FriendGameInviteResponse StillWaiting => new() { error = OP_ERROR_NONE };

    static FriendGameInviteResponse FriendIsAway => new() { error = OP_ERROR_FAILED, friendOffline = true };

    public void Route(Router router)
    {
        router.FromPlayer<FriendGameInviteRequest>(OnRequest, Router.Refusal<FriendGameInviteResponse>);
        router.Answer<CancelFriendGameInviteRequest, CancelFriendGameInviteResponse>((account, _) =>
        {
            Leave(account.Id);
            return new() { error = OP_ERROR_NONE };
        });
    }

    public void Leave(int userId) => invitationsByHost.Remove(userId);

    public void GiveUpOnLongWaits()
    {
        // ToList takes a snapshot first, because Leave removes entries from the dictionary that
        // the query reads. A wait of exactly two minutes already counts as too long.
        foreach (var (host, _) in invitationsByHost.Values.Where(sent => time.GetUtcNow() - sent.Host.Since >= Patience).ToList())
        {
            Leave(host.UserId);
            sessions.ConnectionOf(host.UserId)?.Send(FriendIsAway);
        }
    }

    void OnRequest(Connection connection, FriendGameInviteRequest request)
    {
        var userId = request.userId;
        if (request.friendId == userId || accounts.Find(request.friendId) is not { } friend)
        {
            connection.Send(new FriendGameInviteResponse { error = OP_ERROR_INVALID_OPERATION });
            return;
        }
        // The room id does not tell one pair of friends from another, so the friend must also sit
        // at the found table. A request that names someone else goes on to Free, which gives up
        // that running match.
        if (seating.TableAlreadyFound(userId, GameContent.FriendsRoomId) is { } found && found.SeatOf(friend.Id) is not null)
        {
            Seating.Repeat(found, connection, Matched(found));
            return;
        }
        // A repeat leaves the invitation as it is, so the time-out still runs from the first
        // request.
        if (invitationsByHost.GetValueOrDefault(userId)?.GuestId == friend.Id)
        {
            connection.Send(StillWaiting);
            return;
        }

        seating.Free(userId);
        if (!CanPay(userId))
            return;
        var applicant = new Applicant(userId, request.captainCardId, time.GetUtcNow());
        // CanPay stands last because a failure withdraws the friend's invitation and sends him a
        // message, which must not happen over an invitation meant for another guest. If he cannot
        // pay, the request goes on as if he had not invited.
        if (invitationsByHost.TryGetValue(friend.Id, out var invitation) && invitation.GuestId == userId && CanPay(friend.Id))
        {
            Start(invitation.Host, applicant);
        }
        else if (!request.inviteFriend)
        {
            connection.Send(FriendIsAway);
        }
        else
        {
            var answer = Invite(connection, applicant, friend, request);
            connection.Send(answer);

            // The game waits on through this answer, and no push or time-out follows it: without an end, one whom a friend
            // has just dropped, or who holds a stale link, would wait for ever.
            if (answer.error == OP_ERROR_USER_NOT_FRIEND)
                connection.Send(new FriendGameInviteResponse { error = OP_ERROR_FAILED });
        }
    }

    FriendGameInviteResponse Invite(Connection connection, Applicant host, Account guest, FriendGameInviteRequest request)
    {
        var account = accounts[host.UserId];
        if (!Friends.AreFriends(account, guest) && !friends.IsInviteToken(guest, request.friendSnIdOrToken))
            return new() { error = OP_ERROR_USER_NOT_FRIEND };
        var guestConnection = sessions.ConnectionOf(guest.Id);
        if (guestConnection is null && !push.IsListening(guest))
            return FriendIsAway;

        invitationsByHost[host.UserId] = new(host, guest.Id);
        // The invitation names the server address that the guest's connection uses, or the host's
        // when the guest is reachable by push alone.
        var server = (guestConnection ?? connection).Local;
        push.Send(guest, PushMessages.GameInvitation(account, server, request.tableType, request.visualRoomId));
        return StillWaiting;
    }

    void Start(Applicant host, Applicant guest)
    {
        var table = seating.Seat(content.FriendsRoom, host, guest);
        foreach (var seat in table.Seats)
            seat.Connection?.Send(Matched(table));
    }

    /// <summary>
    /// Failure has side effects: the player's own invitation is withdrawn and he is told his
    /// balance, so callers just stop. With a fee of 50, 50 coins are enough and 49 are not.
    /// </summary>
    bool CanPay(int userId)
    {
        var coins = seating.Coins(userId);
        if (coins >= content.FriendsRoom.entryFee)
            return true;
        Leave(userId);
        sessions.ConnectionOf(userId)?.Send(new FriendGameInviteResponse { error = OP_ERROR_NOT_ENOUGH_COINS, syncedSoftCurrency = coins });
        return false;
    }

    static FriendGameInviteResponse Matched(Table table) => new() { error = OP_ERROR_NONE, tableInfo = table.Info };

    sealed record Invitation(Applicant Host, int GuestId);
}
