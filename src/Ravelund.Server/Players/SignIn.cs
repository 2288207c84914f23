using System.Net;
using Ravelund.Server.Net;
using Ravelund.Server.Social;
using Ravelund.Server.Storage;

namespace Ravelund.Server.Players;

/// <summary>The way in: finding the game server, creating an account or logging in, and keeping the connection alive.</summary>
sealed class SignIn(Database database, Sessions sessions, Logins logins, Newcomers newcomers, SocialNetwork network, string accessKey)
    : IService
{
    const int NoUser = -1;

    // The key travels only in the lookup, and the game then opens a new connection, so it is the address that is remembered.
    readonly HashSet<IPAddress> showedKey = [];

    public void Route(Router router)
    {
        router.FromAnyone<GetGameServerInfoRequest>((connection, request) => connection.Send(FindGameServer(connection, request)));
        router.FromAnyone<CreateAccountRequest>((connection, request) => connection.Send(CreateAccount(connection, request)));
        router.FromAnyone<LoginRequest>((connection, request) =>
        {
            // A refused game forgets its account, and makes a new one on its next connection: so this one is ended for it.
            var reply = LogIn(connection, request);
            if (reply.userId == NoUser)
                connection.SendAndClose(reply);
            else
                connection.Send(reply);
        });
        router.FromAnyone<KeepAliveRequest>((connection, request) =>
        {
            sessions.Admit(connection, request);
            connection.Send(new KeepAliveResponse());
        });
    }

    GetGameServerInfoResponse FindGameServer(Connection connection, GetGameServerInfoRequest request)
    {
        if (accessKey != "")
        {
            if (!Secrets.AreEqual(accessKey, request.secretKey ?? ""))
                return new();
            showedKey.Add(connection.Remote.Address);
        }
        return new() { ip = connection.Local.Address.ToString(), port = connection.Local.Port };
    }

    CreateAccountResponse CreateAccount(Connection connection, CreateAccountRequest request)
    {
        if (string.IsNullOrEmpty(request.snUserId) || string.IsNullOrEmpty(request.token))
            return new() { error = "The device id or its token is missing." };

        var key = Device.KeyOf(request.snUserId);
        var device = database.Devices.Find(key);
        var isNew = false;
        if (device is null)
        {
            if (accessKey != "" && !showedKey.Contains(connection.Remote.Address))
                return new() { error = "This server asks for an access key." };
            var owner = network.HasSignedIn(key, request.connectedSNUserId) ? network.OwnerOf(request.connectedSNUserId) : null;
            isNew = owner is null;
            var account = owner ?? newcomers.Welcome(request.userName, request.snUserId, connection.IsLoopback);
            device = database.Devices.Add(new(key, Secrets.Hash(request.token), account.Id));
        }
        if (!device.Accepts(request.token))
            return new() { error = "The token is not this device's." };
        var login = logins.Enter(connection, AccountOf(device, request.connectedSNUserId), key);
        return new() { loginResponse = login, newAccountFlag = isNew };
    }

    // A failure makes the game forget its account, so nothing but an unknown device or a wrong token may get one.
    LoginResponse LogIn(Connection connection, LoginRequest request) =>
        database.Devices.Find(Device.KeyOf(request.snUserId ?? "")) is { } device && device.Accepts(request.token)
            ? logins.Enter(connection, AccountOf(device, request.connectedSNUserId), device.Key)
            : new() { userId = NoUser, sessionId = Connection.NoSession };

    // An identity that the device has not signed in as counts for nothing. One without an account yet is linked to the device's.
    Account AccountOf(Device device, string socialId)
    {
        var account = database.Accounts.Edit(device.UserId);
        if (!network.HasSignedIn(device.Key, socialId))
            return account;
        if (network.OwnerOf(socialId) is { } owner)
            return database.Accounts.Edit(owner.Id);
        account.SocialId ??= socialId;
        return account;
    }
}
