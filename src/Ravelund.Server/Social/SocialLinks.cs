/*
 * Handles the requests to connect an account to a social identity and to disconnect it. Link first
 * makes sure that the device has signed in as that identity, then either opens a session on the
 * account that already has it or ties it to the requesting account. A refusal is an empty
 * response, without the success flag.
 */
using Ravelund.Server.Net;
using Ravelund.Server.Players;
using Ravelund.Server.Storage;

namespace Ravelund.Server.Social;

/// <summary>Links an account to a social identity, or leads the device to the account that the identity already has.</summary>
sealed class SocialLinks(Documents<int, Account> accounts, Logins logins, Sessions sessions, SocialNetwork network) : IService
{
    public void Route(Router router)
    {
        router.FromPlayer<UserSNConnectRequest>(
            (connection, request) => connection.Send(Link(connection, request)), Router.Bodiless<UserSNConnectResponse>);
        router.Answer<UserSNDisconnectRequest, UserSNDisconnectResponse>(Unlink);
    }

    UserSNConnectResponse Link(Connection connection, UserSNConnectRequest request)
    {
        var deviceKey = sessions.DeviceOf(connection);
        if (request.connectedSNUserId is not { } socialId || !network.HasSignedIn(deviceKey, socialId))
            return new();
        var owner = network.OwnerOf(socialId);
        // The identity belongs to a different account, so the device gets a session and login data
        // for that one. The requesting account is left unchanged.
        if (owner is not null && owner.Id != request.userId)
        {
            var login = logins.Describe(owner, sessions.Open(owner.Id, deviceKey));
            return new() { success = true, existingAccount = true, loginResponse = login };
        }

        // Taking a second identity would shut the devices of the first out of the account.
        var account = accounts.Edit(request.userId);
        // Takes the identity only if the account has none, then compares. An account linked to
        // 100001 that asks for 100002 keeps 100001 and is refused.
        if ((account.SocialId ??= socialId) != socialId)
            return new();
        account.Name = Newcomers.TidyName(request.userName, account.Name);
        // Here existingAccount is true only if this same account was already linked, as when the
        // game repeats the request.
        return new() { success = true, existingAccount = owner is not null, loginResponse = logins.Describe(account, request.sessionId) };
    }

    static UserSNDisconnectResponse Unlink(Account account, UserSNDisconnectRequest request)
    {
        // The request must name the identity that is linked now, so an outdated one cannot undo a
        // newer link.
        if (account.SocialId is null || account.SocialId != request.connectedSNUserId)
            return new();
        account.SocialId = null;
        return new() { success = true };
    }
}
