using System.Text.Json;

namespace Ravelund.Game.Social;

// Logging in, and linking the network identity to a game account.
public sealed partial class FBManager
{
    Action<bool, bool>? loginCallback;
    bool calledFromFriendsLeaderboardFlag;
    bool calledFromRegisterDialogFlag;

    /// <param name="calledFromFriendsLeaderboardFlag">A switch of accounts then reports nothing, and comes back to that screen.</param>
    /// <param name="loginCallback">Gets whether it succeeded, and whether the player cancelled.</param>
    /// <param name="calledFromRegisterDialogFlag">There is no account to link yet; its creation will carry the identity.</param>
    public void Login(bool calledFromFriendsLeaderboardFlag, Action<bool, bool>? loginCallback, bool calledFromRegisterDialogFlag)
    {
        this.calledFromFriendsLeaderboardFlag = calledFromFriendsLeaderboardFlag;
        this.calledFromRegisterDialogFlag = calledFromRegisterDialogFlag;
        this.loginCallback = loginCallback;
        EventsManager.Report("joined_facebook");
        network.LogInWithReadPermissions(["public_profile", "user_friends"], onLoginCallback);
    }

    /// <summary>Logs in from a list of friends. The player is told of a failure, but not of one that he chose.</summary>
    /// <param name="onFailed">Runs after a failure, told or not: the list offers to connect again.</param>
    public void Connect(bool calledFromFriendsLeaderboardFlag, Action onConnected, Action onFailed) => Login(
        calledFromFriendsLeaderboardFlag,
        (success, cancelled) =>
        {
            if (success)
            {
                onConnected();
                return;
            }
            if (!cancelled)
                UtilsEngine.ShowSomethingWentWrongDialog();
            onFailed();
        },
        calledFromRegisterDialogFlag: false);

    static (string Name, string Picture) ReadProfile(string json, string networkUserId)
    {
        try
        {
            var name = JsonElement.Parse(json).TryGetProperty("first_name", out var firstName) ? firstName.ToString() : "";
            // The id is the network's to choose, and must stay one part of the address whatever it holds.
            var picture = $"{ServiceAddresses.Graph}/{Uri.EscapeDataString(networkUserId)}/picture?g&width=320&height=320";
            return (name.Replace('\'', ' ').Replace('"', ' '), picture);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            Log.Warning($"Exception {exception.Message} while trying to parse result from FB, continue anyway");
            return ("", "");
        }
    }

    void onLoginCallback(ISocialNetwork.Result result)
    {
        if (result.Cancelled)
        {
            Log.Info("FBManager.onLoginCallback: Canceled");
            Report(success: false, cancelled: true);
        }
        else if (result.Error.Length > 0)
        {
            Log.Warning($"FBManager.onLoginCallback error: {result.Error}");
            Report(success: false);
        }
        else if (UserData.GetInstance() is { connectedSNType: not null, connectedSNUserId.Length: > 0 })
        {
            Report(success: true);
        }
        else
        {
            network.Get("/me?fields=first_name,picture", OnProfile);
        }
    }

    // A network that answers with no user id leaves nothing to link the account to: going on would tie it to an empty identity.
    void OnProfile(ISocialNetwork.Result result)
    {
        if (result.Cancelled || result.Error.Length > 0 || network.UserId is not { } networkUserId)
        {
            Log.Warning(
                result.Cancelled ? "Fetching FB name and picture is cancelled?!" : $"Fetching FB name and picture failed: {result.Error}");
            Abandon();
            return;
        }

        var player = UserData.GetInstance();
        (player.connectedSNType, player.connectedSNUserId) = (NetworkKind, networkUserId);
        var (name, picture) = ReadProfile(result.Json, networkUserId);
        if (name.Length == 0)
        {
            Log.Info($"Empty name returned from FB, reset userName to {player.userName}");
            name = player.userName;
        }

        if (calledFromRegisterDialogFlag)
        {
            (player.userName, player.userImageUrl) = (name, picture);
            Report(success: true);
            pendingGetFriendsScoresFlag = true;
            return;
        }

        var comm = CommManager.GetInstance();
        var request = new UserSNConnectRequest
        {
            connectedSNType = NetworkKind,
            connectedSNUserId = networkUserId,
            userImageUrl = picture,
            userName = name,
            clientType = comm.GetClientType(),
            clientVersion = comm.clientVersion,
        };
        // Answered on a disconnect as well: a link that never hears back would leave the connect button waiting for good.
        comm.Request<UserSNConnectResponse>(request, OnLinked);
    }

    void OnLinked(UserSNConnectResponse? reply)
    {
        if (reply is not { success: true, loginResponse: { } account })
        {
            Abandon();
            return;
        }

        var player = UserData.GetInstance();
        if (account.userId == player.userId)
        {
            (player.userName, player.userImageUrl) = (account.userName, account.userImageUrl);
            HomeMainPanel.GetInstance()?.UpdateProfileData();
            Report(success: true);
        }
        else
        {
            SwitchAccount();
        }
        pendingGetFriendsScoresFlag = true;
    }

    // The restart's login carries the identity, and the server answers it with the account that owns it.
    void SwitchAccount()
    {
        if (calledFromFriendsLeaderboardFlag)
            (loginFromFriendsLeaderboardFlag, loginCallback) = (true, null);
        Report(success: true);
        AchievementsInfoManager.GetInstance().DeleteUserAchievementsCache();
        HomeStorePanel.GetInstance()?.ResetState();
        GameManager.GetInstance().ReInitGame();
    }

    // Half a connection would hide the connect buttons, and make the next try report a link that the server never made.
    void Abandon()
    {
        network.LogOut();
        ForgetIdentity();
        Report(success: false);
    }

    void Report(bool success, bool cancelled = false)
    {
        var callback = loginCallback;
        loginCallback = null;
        callback?.Invoke(success, cancelled);
    }
}
