/*
 * Ties the player to the social network and keeps the friends' scores. Wake registers the instance
 * and starts the network's SDK; a finished start with a session, or a linked login, then raises
 * pendingGetFriendsScoresFlag. Frame waits with that flag until the game server's connection is
 * ready, and fetches the scores in two hops: friend ids from the network, then their scores from
 * the server. Logout clears the identity and the kept scores before it restarts the game.
 */
using System.Globalization;
using System.Text.Json;

namespace Ravelund.Game.Social;

/// <summary>The player's connection to the social network: logging in and out, the friends who play, and app events.</summary>
public sealed partial class FBManager(ISocialNetwork network) : Node
{
    /// <summary>A login from the friends leaderboard switched accounts; the restart leads back there.</summary>
    public bool loginFromFriendsLeaderboardFlag;

    /// <summary>
    /// The last scores that arrived while logged in, served again by GetFriendsScores when the
    /// caller accepts cached ones. Null before the first answer and after Logout.
    /// </summary>
    public GetUserFriendsLeaderboardResponse? userFriendsLeaderboardResponse;

    /// <summary>
    /// Holds a fetch back until Frame finds CommManager ready, since a login or the SDK's start can
    /// finish before the game server can be asked.
    /// </summary>
    bool pendingGetFriendsScoresFlag;

    static SNType NetworkKind => new() { snType = SNType.SNTypeEnum.FACEBOOK };

    public static FBManager GetInstance() => Instances.Get<FBManager>();

    public bool IsLoggedin() => network.UserId != null;

    public void Logout()
    {
        // Network session and identity go before ReInitGame, because the login of the restart
        // carries the identity: left in place, it would lead back to the linked account.
        network.LogOut();
        ForgetIdentity();
        AchievementsInfoManager.GetInstance().DeleteUserAchievementsCache();
        userFriendsLeaderboardResponse = null;
        UserFriendsInfoManager.GetInstance().OnFacebookLogout();
        GameManager.GetInstance().ReInitGame();
        HomeStorePanel.GetInstance()?.ResetState();
    }

    public void GetFriendsScores(Action<GetUserFriendsLeaderboardResponse?>? callback, bool getCachedFlag)
    {
        // A cached answer reaches the callback before this method returns, any other one later.
        // The callback gets null when no friend ids were found.
        if (getCachedFlag && userFriendsLeaderboardResponse != null)
        {
            callback?.Invoke(userFriendsLeaderboardResponse);
            return;
        }
        network.Get("/me/friends", result =>
        {
            var request = new GetUserFriendsLeaderboardRequest { snType = NetworkKind };
            // A missing list, given as null, and an empty one are treated alike: nothing is sent
            // to the game server.
            request.friends.AddRange(ReadFriendIds(result) ?? []);
            if (request.friends.Count == 0)
                callback?.Invoke(null);
            else
                CommManager.GetInstance().Request<GetUserFriendsLeaderboardResponse>(request, OnScores, callbackOnDisconnect: false);
        });

        void OnScores(GetUserFriendsLeaderboardResponse? scores)
        {
            // Scores that arrive after a logout would bring back the network friends that it has just taken away.
            if (scores != null && IsLoggedin())
            {
                userFriendsLeaderboardResponse = scores;
                UserFriendsInfoManager.GetInstance().OnFacebookFriendsLoaded();
            }
            callback?.Invoke(scores);
        }
    }

    public void OnEvent(string name, string value)
    {
        if (network.IsInitialized)
            network.LogAppEvent(name, null, new Dictionary<string, string> { ["value"] = value });
    }

    /// <summary>
    /// The invariant culture keeps the revenue readable by machines: 4.99 stays "4.99" even where
    /// the player's language writes a decimal comma.
    /// </summary>
    public void OnProductPurchased(decimal price, string currency, string productId, string eventName) =>
        network.LogAppEvent(eventName, (float)price, new Dictionary<string, string>
        {
            ["currency"] = currency,
            ["revenue"] = price.ToString(CultureInfo.InvariantCulture),
            ["product_id"] = productId,
        });

    protected override void Wake()
    {
        if (Instances.Find<FBManager>() != null)
            Log.Warning("Only one instance of FBManager is allowed!");
        Instances.Set(this);
        if (network.IsInitialized)
            network.ActivateApp();
        else
            network.Init(OnInitComplete);
    }

    protected override void Frame()
    {
        if (!pendingGetFriendsScoresFlag || !CommManager.GetInstance().IsReady())
            return;
        // Lowered before the request goes out, not on its answer, so that the following frames do
        // not each send another one.
        pendingGetFriendsScoresFlag = false;
        GetFriendsScores(null, getCachedFlag: false);
    }

    static void ForgetIdentity()
    {
        var player = UserData.GetInstance();
        (player.connectedSNType, player.connectedSNUserId) = (null, "");
    }

    /// <summary>The ids on the result's first page. Null for a result with no list of friends at all, logged as it came.</summary>
    static List<string>? ReadFriendIds(ISocialNetwork.Result result)
    {
        List<string> ids = [];
        try
        {
            var answer = JsonElement.Parse(result.Json);
            if (!answer.TryGetProperty("data", out var friends))
            {
                foreach (var member in answer.EnumerateObject())
                    Log.Info($"{member.Name}: {member.Value}");
                return null;
            }
            foreach (var friend in friends.EnumerateArray())
            {
                if (friend.TryGetProperty("id", out var id))
                    ids.Add(id.ToString());
                else
                    Log.Warning($"Failed to get id for user {(friend.TryGetProperty("name", out var name) ? name : "")}");
            }
        }
        // A failed request, or an answer of some other shape, has no JSON to read: the line says so, where the read would throw.
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            Log.Warning($"The list of network friends is unreadable: {(result.Error.Length > 0 ? result.Error : exception.Message)}");
        }
        if (ids.Count == 0)
            Log.Info("failed to find any friends in FB response!");
        // Ids read before an unreadable entry are kept: a list holding an object with id "7" and
        // then the bare number 5 throws at the 5, and still returns "7".
        return ids;
    }

    void OnInitComplete()
    {
        if (!network.IsInitialized)
        {
            Log.Warning("The social network's SDK failed to initialise.");
            return;
        }
        network.ActivateApp();
        // A user id present right after the start means that the session is already open, so the
        // scores are fetched without a new login.
        pendingGetFriendsScoresFlag = IsLoggedin();
    }
}
