namespace Ravelund.Game.Net;

// From nothing to a session: the server lookup, the switch to a game or room server, and the account.
public sealed partial class CommManager
{
    public const string USER_NAME_FIELD_NAME = "CM_userName";
    public const string USER_ID_FIELD_NAME = "CM_userId";
    public const string MOBILE_ID_FIELD_NAME = "CM_mobileId";
    public const string TOKEN_FIELD_NAME = "CM_token";
    public const string CONNECTED_SN_TYPE = "CM_connectedSnType";
    public const string CONNECTED_SN_USER_ID = "CM_connectedSnUserId";
    public const string USER_IMAGE_URL_FIELD_NAME = "CM_userImageUrl";
    public const string USER_LAST_ROOM_ID_FIELD_NAME = "CM_lastRoomId";

    const string MissingToken = "token_missing";
    const float LookupSeconds = 10;

    readonly SNType snType = new() { snType = SNType.SNTypeEnum.MOBILE_ANDROID };
    readonly ClientType clientType = new() { clientType = ClientType.ClientTypeEnum.ANDROID };
    float? getGameServerMaxWaitTime;
    string gameServerIp = "";
    int gameServerPort;
    GetGameServerInfoResponse? gameServersResponse;
    Action<bool>? onRoomServerConnected;
    string mobileDeviceId = "";
    string token = "";
    int lastRoomId;
    Action? onUpdateRequired;
    OnLoginResponseCallback? loginCallback;

    public delegate void OnLoginResponseCallback(LoginResponse? response, bool newAccountFlag, bool newInstallFlag);

    /// <summary>This installation's id, made when it is first wanted.</summary>
    public static string DeviceId
    {
        get
        {
            if (!Prefs.HasKey(MOBILE_ID_FIELD_NAME))
            {
                Prefs.SetString(MOBILE_ID_FIELD_NAME, Guid.NewGuid().ToString());
                Prefs.SetString(TOKEN_FIELD_NAME, Guid.NewGuid().ToString());
            }
            return Prefs.GetString(MOBILE_ID_FIELD_NAME);
        }
    }

    public string GetGameServerIp() => gameServerIp;

    public int GetGameServerPort() => gameServerPort;

    public ClientType GetClientType() => clientType;

    /// <summary>Starts from scratch at the main server.</summary>
    public void Init(Action? onUpdateRequired = null, OnLoginResponseCallback? loginCallback = null)
    {
        log("CommManager.Init");
        (userId, lastRoomId) = (Prefs.GetInt(USER_ID_FIELD_NAME, None), Prefs.GetInt(USER_LAST_ROOM_ID_FIELD_NAME));
        mobileDeviceId = DeviceId;
        token = Prefs.GetString(TOKEN_FIELD_NAME, MissingToken);
        Restart(onUpdateRequired, loginCallback);
        LoadingDialog.GetInstance()?.ShowConnectingText(true);
    }

    /// <summary>Starts a scripted client, which touches no stored setting.</summary>
    public void InitStressTest(
        int userId, string deviceId, Action? onUpdateRequired, OnLoginResponseCallback? loginCallback, IScriptedClient client)
    {
        (this.userId, mobileDeviceId, token, stressClient) = (userId, deviceId, MissingToken, client);
        Restart(onUpdateRequired, loginCallback);
    }

    /// <summary>Moves to the server of a room, or to the game server when the room has none of its own.</summary>
    public void ConnectToRoomServer(int roomId, Action<bool>? callback)
    {
        onRoomServerConnected = null;
        RememberRoom(roomId);
        if (gameServersResponse is not { } servers)
        {
            // The room is tried, and then room 0; neither can be found before the lookup has answered.
            for (var attempt = 0; attempt < 2; attempt++)
                Log.Warning("connectToRoomServer: gameServersResponse == null");
        }
        // A room's entry without an address would lead nowhere, so its room goes to the game server as room 0 does.
        else if (roomId != 0 && servers.roomServers.Find(server => server.roomId == roomId) is { ip.Length: > 0 } own)
            connectToRoomServer(own.ip, own.port, callback);
        else
            connectToRoomServer(servers.ip!, servers.port, callback);
    }

    /// <summary>
    /// Moves to the server that an invitation names. Logging in hands over the device's token, so an address that
    /// is neither configured nor from the lookup is not followed: the game stays where it is, and the callback hears true,
    /// since the game is still connected and in session there.
    /// </summary>
    public void ConnectToRoomServer(string ip, int port, Action<bool>? callback)
    {
        RememberRoom(0);
        if (IsKnownServer(ip, port))
            connectToRoomServer(ip, port, callback);
        else if (gameServerIp.Length > 0)
            connectToRoomServer(gameServerIp, gameServerPort, callback);
        else
            callback?.Invoke(false);
    }

    public bool IsKnownServer(string ip, int port) =>
        (ip, port) == (mainServerIp, mainServerPort)
        || (gameServersResponse is { } servers
            && ((ip, port) == (servers.ip, servers.port) || servers.roomServers.Exists(server => (ip, port) == (server.ip, server.port))));

    internal void OnConnected()
    {
        log("OnConnected");
        connectAttempts = 0;

        // The watchdog counts from the attempt, and would break at once a connection that took long to make.
        ResetKeepAliveTimer();
        if (gameServerIp.Length == 0)
        {
            getGameServer();
        }
        else if (userId == None)
        {
            createAccount();
        }
        else if (sessionId == None)
        {
            log("Send login from OnConnected");
            login();
        }
        else
        {
            sendKeepAlive();
            ReportReconnect();
        }
    }

    // A scripted client starts afresh too: after its fifth failure it would otherwise keep its dead session and server, and a
    // lookup limit left from the last start would fail the new one.
    void Restart(Action? updateRequired, OnLoginResponseCallback? loggedIn)
    {
        Disconnect();
        ph?.Retire();
        CancelPauseGrace();
        (connectAttempts, sessionId, gameServerIp, gameServerPort) = (0, None, "", 0);
        (onRoomServerConnected, gameServersResponse, getGameServerMaxWaitTime, ph) = (null, null, null, null);
        (isInit, onUpdateRequired, loginCallback) = (true, updateRequired, loggedIn);
        OpenTransport(mainServerIp, mainServerPort);
    }

    void RememberRoom(int roomId)
    {
        lastRoomId = roomId;

        // The stored settings are the player's, and a scripted client is not the player.
        if (!stressTestFlag)
            Prefs.SetInt(USER_LAST_ROOM_ID_FIELD_NAME, roomId);
    }

    void connectToRoomServer(string ip, int port, Action<bool>? callback)
    {
        log($"connectToRoomServer: {ip}:{port}");
        if ((ip, port) == (gameServerIp, gameServerPort) && cs != null)
        {
            log("Already connected to room server...");
            callback?.Invoke(true);
            return;
        }

        (onRoomServerConnected, gameServerIp, gameServerPort, sessionId) = (callback, ip, port, None);
        OpenTransport(ip, port);
    }

    /// <summary>A step of the handshake. Its answer means nothing once the connection that asked is gone.</summary>
    void Handshake<TResponse>(ProtocolRecord request, Action<TResponse> onReply) where TResponse : ProtocolRecord, new()
    {
        var asker = cs;
        Request<TResponse>(request, reply =>
        {
            if (reply != null && cs == asker)
                onReply(reply);
        }, callbackOnDisconnect: false);
    }

    void getGameServer()
    {
        log("getGameServer");
        getGameServerMaxWaitTime = Time.Unscaled + LookupSeconds;
        Handshake<GetGameServerInfoResponse>(
            new GetGameServerInfoRequest { gameId = gameId, clientVersion = clientVersion, secretKey = secretKey }, OnGameServerInfo);
    }

    void OnGameServerInfo(GetGameServerInfoResponse reply)
    {
        getGameServerMaxWaitTime = null;
        if (reply.updateRequired)
        {
            log("GetGameServerInfoResponse: Update required.");
            onUpdateRequired?.Invoke();
            return;
        }

        log($"GetGameServerInfoResponse: {reply.ip}:{reply.port} | RoomServers count: {reply.roomServers.Count}");
        gameServersResponse = reply;
        if (string.IsNullOrEmpty(reply.ip))
            OnConnectFailed();
        else
            ConnectToRoomServer(lastRoomId, null);
    }

    // A scripted client is not the player: his social link and picture are not its to send.
    UserData? PlayerOfThisManager => stressTestFlag ? null : UserData.GetInstance();

    void createAccount()
    {
        var player = PlayerOfThisManager;
        var request = new CreateAccountRequest
        {
            snType = snType,
            snUserId = mobileDeviceId,
            clientType = clientType,
            clientVersion = clientVersion,
            langCode = UtilsEngine.GetLanguage(),
            token = token,
            userName = stressClient?.userName ?? player?.userName,
            connectedSNType = player?.connectedSNType,
            connectedSNUserId = player?.connectedSNUserId ?? "",
            userImageUrl = player?.userImageUrl ?? "",
        };
        Handshake<CreateAccountResponse>(request, OnAccountCreated);
    }

    void OnAccountCreated(CreateAccountResponse reply)
    {
        if (reply.loginResponse is { } account)
        {
            // A session id lets anyone act as the player, so it never goes into the log.
            log($"CreateAccountResponse: {account.userId}");
            (userId, sessionId) = (account.userId, account.sessionId);
            if (!stressTestFlag)
                KeepAccount(account, reply.newSnUserId);
        }
        else
        {
            log($"CreateAccountResponse failed: {reply.error}");
            ReportFailure();
        }

        // A refused account goes to the "Failed to connect..." popup: the shell's login callback would set the player up from nothing.
        if (reply.loginResponse != null || stressTestFlag)
            loginCallback?.Invoke(reply.loginResponse, reply.newAccountFlag, newInstallFlag: true);
    }

    void KeepAccount(LoginResponse account, string newDeviceId)
    {
        Prefs.SetInt(USER_ID_FIELD_NAME, userId);
        if (newDeviceId.Length > 0)
            Prefs.SetString(MOBILE_ID_FIELD_NAME, mobileDeviceId = newDeviceId);

        // The shell's login callback does this too, and twice would fetch each stale catalogue twice.
        if (loginCallback == null)
            UserData.GetInstance().Init(account);
    }

    void login()
    {
        var player = PlayerOfThisManager;
        var request = new LoginRequest
        {
            snType = snType,
            snUserId = mobileDeviceId,
            clientType = clientType,
            clientVersion = clientVersion,
            token = token,
            connectedSNType = player?.connectedSNType,
            connectedSNUserId = player?.connectedSNUserId ?? "",
            userId = userId,
        };
        Handshake<LoginResponse>(request, OnLoggedIn);
    }

    void OnLoggedIn(LoginResponse reply)
    {
        if (reply.userId == None || reply.sessionId == None)
        {
            // Nothing is reported: the next connection, which the server makes happen by ending this one, creates an account.
            log("LoginResponse failed.");
            ForgetAccount();
            return;
        }

        // A session id lets anyone act as the player, so it never goes into the log.
        log($"LoginResponse: {reply.userId}");
        (userId, sessionId) = (reply.userId, reply.sessionId);
        if (onRoomServerConnected is { } switched)
        {
            onRoomServerConnected = null;
            switched(true);
        }
        else
        {
            loginCallback?.Invoke(reply, newAccountFlag: false, newInstallFlag: false);
        }
        ReportReconnect();
    }

    void ForgetAccount()
    {
        userId = None;

        // The stored account and the social link are the player's, and a scripted client is not the player.
        if (stressTestFlag)
            return;
        Prefs.SetInt(USER_ID_FIELD_NAME, None);
        UserData.GetInstance().connectedSNType = null;
        UserData.GetInstance().connectedSNUserId = null;
    }

    // Not for a scripted client: the match controller that it would tell is the player's.
    void ReportReconnect()
    {
        if (!stressTestFlag)
            GameManager.GetInstance().OnServerReconnect();
    }
}
