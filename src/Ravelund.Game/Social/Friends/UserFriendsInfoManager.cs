using SNTypeEnum = ravelund.protocol.SNType.SNTypeEnum;

namespace Ravelund.Game.Social;

/// <summary>The player's friends and friend requests, by user id. It keeps the friends screen and the requests badge in step.</summary>
public sealed partial class UserFriendsInfoManager
{
    /// <summary>Friends and requests together.</summary>
    public const int MaxFriends = 200;

    readonly Dictionary<int, Friend> friends = [];
    bool isInit;

    static HomeFriendsPanel? Screen => HomeFriendsPanel.GetInstance();

    public static UserFriendsInfoManager GetInstance() => Instances.GetOrCreate<UserFriendsInfoManager>();

    public bool IsInit() => isInit;

    public int GetFriendsCount() => friends.Count;

    public bool IsFriend(int userId) => friends.ContainsKey(userId);

    public Friend? GetFriend(int userId) => friends.GetValueOrDefault(userId);

    public int GetPendingFriendsCount() => friends.Values.Count(friend => friend.pending);

    public List<Friend> GetPendingFriendsList() => [.. ByName(friends.Values.Where(friend => friend.pending))];

    public List<Friend> GetFriendsList(bool orderByScore, bool includePlayer)
    {
        var player = UserData.GetInstance();
        var listed = friends.Values.Where(friend => !friend.pending && friend.userId != player.userId);
        if (includePlayer)
        {
            var network = player.connectedSNType?.snType ?? SNTypeEnum.NONE;
            listed = listed.Append(new(player.userId, player.userName, player.userImageUrl, player.trophies) { snType = network });
        }
        return [.. orderByScore ? listed.OrderByDescending(friend => friend.score) : ByName(listed)];
    }

    /// <summary>For every screen that adds a friend: false when the list is full, and then the player is told.</summary>
    public bool EnsureRoomForAnother()
    {
        if (friends.Count < MaxFriends)
            return true;
        UtilsEngine.ShowMessageDialog("You have reached the maximum\nof 200 friends.", false, null, false, "OK");
        return false;
    }

    public bool Init(GetUserFriendsResponse response)
    {
        isInit = true;
        friends.Clear();
        try
        {
            foreach (var info in response.friends)
            {
                // The cast never throws, so the catch below would never hear of a number that names no kind: it is looked for here.
                var network = (SNTypeEnum)info.snType;
                if (!Enum.IsDefined(network))
                {
                    Log.Warning($"Failed to read the social network of friend {info.userId}: {info.snType} is no known kind");
                    network = SNTypeEnum.NONE;
                }
                var friend = new Friend(info.userId, info.userName, info.userImageUrl, info.score)
                {
                    pending = info.pending,
                    snType = network,
                };
                if (!friends.TryAdd(info.userId, friend))
                    Log.Warning($"Duplicate user with id: {info.userId} from server users update!");
            }
            OnFacebookFriendsLoaded();
            return true;
        }
        catch (Exception exception)
        {
            Log.Sink.Write(LogLevel.Exception, $"Exception while trying to init userFriends from GetUserFriendsResponse: {exception}");
            return false;
        }
    }

    /// <summary>Takes in a push message. True when it made a new entry.</summary>
    public bool AddPendingFriend(int userId, string userName, string userImageUrl, int userScore, bool isPending)
    {
        if (GetFriend(userId) is not { } known)
            return Add(new(userId, userName, userImageUrl, userScore) { pending = isPending });
        if (!isPending)
            Confirm(known);
        return false;
    }

    /// <summary>Merges in the network friends whose scores are held, and rebuilds the friends screen.</summary>
    public void OnFacebookFriendsLoaded()
    {
        foreach (var info in FBManager.GetInstance().userFriendsLeaderboardResponse?.players ?? [])
        {
            // A list that names the player too would make him his own friend; the player's own id is never held here.
            if (info.userId == UserData.GetInstance().userId)
                continue;
            friends.TryAdd(info.userId, new(info.userId, info.userName, info.userImageUrl, info.trophies));
            var friend = friends[info.userId];
            (friend.pending, friend.snType, friend.snUserId, friend.score) = (false, SNTypeEnum.FACEBOOK, info.snUserId, info.trophies);
        }
        Screen?.Init();

        // A request from somebody who is a friend on the network is one no more, and the badge would go on counting it.
        UpdateBadge();
    }

    public void OnFacebookLogout()
    {
        foreach (var friend in friends.Values.Where(friend => friend.snType == SNTypeEnum.FACEBOOK).ToList())
            Remove(friend.userId);
        Screen?.ShowFbConnectButton(true);
    }

    /// <summary>Forgets an entry on this device only.</summary>
    public bool RemoveFriend(int userId)
    {
        if (!friends.Remove(userId))
        {
            Log.Warning($"RemoveFriend failed, user doesn't exist: {userId}");
            return false;
        }

        // A request gone is counted no more: the badge would otherwise show it until some later change.
        UpdateBadge();
        return true;
    }

    public bool ResetPendingGameOffer(int userId)
    {
        if (GetFriend(userId) is not { } friend)
        {
            Log.Info($"ResetPendingGameOffer failed, user doesn't exist: {userId}");
            return false;
        }
        friend.ResetPendingGameOffer();
        return true;
    }

    /// <summary>
    /// Opens the lobby for a game with one friend. The callback gets false when the player gives up on the room's download.
    /// </summary>
    public void InviteFriendToGame(GameInvitation game, bool inviteFriend, Action<bool>? callback)
    {
        FriendGames.PrepareRoom(game.SceneRoomId, game.TableType, OpenLobby, cancelled: () => callback?.Invoke(false));

        void OpenLobby()
        {
            UIManager.CreateDialog<GameLobbyDialog>().InitGameLobby(game, inviteFriend);
            callback?.Invoke(true);

            // An invitation comes over whatever popup the player had open, such as the choice behind Play or the challenges,
            // and that would stand over the lobby and the match.
            PopupDialog.CloseAllOpen();
            HomeDialog.GetInstance()?.SetCurrentPanel(HomeDialog.PanelsEnum.Home);
            HomeDialog.GetInstance()?.OnCloseButtonClicked();
        }
    }

    static IEnumerable<Friend> ByName(IEnumerable<Friend> listed) =>
        listed.OrderBy(friend => friend.userName, StringComparer.CurrentCulture);

    bool Add(Friend friend)
    {
        if (!friends.TryAdd(friend.userId, friend))
            return false;
        Screen?.OnFriendAdded(friend);
        UpdateBadge();
        return true;
    }

    void Confirm(Friend friend)
    {
        friend.pending = false;
        Screen?.OnFriendPendingUpdated(friend);
        UpdateBadge();
    }

    // After a remove reply and a logout too, so that the badge never counts a request that has gone from the list.
    void Remove(int userId)
    {
        if (friends.Remove(userId, out var friend))
            Screen?.OnFriendRemoved(friend);
        UpdateBadge();
    }

    void UpdateBadge() => HomeDialog.GetInstance()?.SetPendingFriendsCount(GetPendingFriendsCount());
}
