using System.Globalization;

namespace Ravelund.Game.Net;

/// <summary>
/// Owns the one connection to the game's servers: keeps it alive, remakes it when it is lost, and closes it while the game is away.
/// </summary>
public sealed partial class CommManager : Node
{
    /// <summary>The session or user id of someone who has none.</summary>
    public const int None = -1;

    public const float KEEP_ALIVE_INTERVAL_SECONDS = 20;
    public const float GAME_SESSION_KEEP_ALIVE_INTERVAL_SECONDS = 8;

    const float PauseGraceSeconds = 120;
    const int MaxConnectAttempts = 5;

    public string assetsDomain = "";
    public string assetsBundlesDomain = "";
    public string mainServerIp = "127.0.0.1";
    public int mainServerPort = 448;
    public int gameId = 1;
    public string secretKey = GameSettings.Current.SecretKey;
    public int clientVersion = 1;
    public bool verbose = GameSettings.Current.Verbose;
    public bool verboseSocket = GameSettings.Current.VerboseSocket;
    public long sessionId = None;
    public int userId = None;

    IClientSocket? cs;
    ProtocolHandler? ph;
    IScriptedClient? stressClient;
    bool stressTestFlag;
    bool isInit;
    int connectAttempts;
    float? disconnectIfAppNotUnpausedUntil;

    /// <summary>The open "Failed to connect..." popup, from its opening until its retry begins.</summary>
    public MessagePopupDialog? failedToConnectDialog
    {
        get => field.IfAlive();
        set;
    }

    public static CommManager GetInstance() => Instances.Get<CommManager>();

    /// <summary>Marks a scripted client's manager. Call it before the manager enters the scene.</summary>
    public void SetStressTestFlag(bool flag) => stressTestFlag = flag;

    public bool IsInit() => isInit;

    /// <summary>Connected and holding a session.</summary>
    public bool IsReady() => cs?.IsConnected() == true && sessionId != None;

    public IClientSocket? GetClientSocket() => cs;

    /// <summary>The dispatcher. A recorded match plays through it, whether or not a server was ever reached.</summary>
    public ProtocolHandler GetProtocolHandler() => ph ??= new(this, stressClient);

    public void Reconnect() => cs?.Reconnect();

    public void Disconnect()
    {
        if (cs is not { } dropped)
            return;
        cs = null;
        dropped.Disconnect();
        ph?.OnTransportDropped();
    }

    /// <summary>
    /// Forgets the time that a pause during a video or a purchase was given. A return that starts over, or a fresh connection,
    /// must not be dropped by the deadline of a pause long past.
    /// </summary>
    public void CancelPauseGrace() => disconnectIfAppNotUnpausedUntil = null;

    public void ResetKeepAliveTimer() => cs?.SetLastNetworkReceivedEventTime(Time.Unscaled);

    public void HandleOnApplicationPause(bool paused)
    {
        log($"CommManager.HandleOnApplicationPause: {paused}");
        CancelPauseGrace();
        if (!paused)
            ReopenAfterPause();
        else if (AdsManager.GetInstance().adVideoStartedTime > 0 || IAPManager.GetInstance().purchaseStartedTime > 0)
            disconnectIfAppNotUnpausedUntil = Time.Unscaled + PauseGraceSeconds;
        else
            Disconnect();
    }

    internal void OnDisconnected()
    {
        log("OnDisconnected");

        // The stress test's clients share this process's match controller, whose connection is the player's alone.
        if (stressTestFlag)
            return;
        if (gameServerIp.Length == 0)
            GameManager.GetInstance().OnServerConnectFailed();
        else
            GameManager.GetInstance().OnServerDisconnected();
    }

    internal void OnConnectFailed()
    {
        log("OnConnectFailed");
        if (sessionId == None)
        {
            Disconnect();
            ReportFailure();
            return;
        }

        Log.Info($"connectAttempts: {connectAttempts}");
        if (++connectAttempts < MaxConnectAttempts)
            return;
        // A scripted client starts again through its own handler, with its own identity: Init reads the player's stored one.
        if (stressClient != null)
            stressClient.OnReconnectToMainServer();
        else
            Init();
    }

    protected override void Wake()
    {
        // A scripted client keeps the first version, which the stress test gives it before it wakes: this build's is the player's.
        if (stressTestFlag)
            return;
        Instances.Claim(this);

        // A version so large that its thousandfold overflows would stop the game at start: it counts as one that does not parse.
        if (decimal.TryParse(GameSettings.Current.Version, CultureInfo.InvariantCulture, out var version)
            && Math.Abs(version) < 1_000_000)
            clientVersion = (int)Math.Round(version * 1000);
    }

    protected override void Frame()
    {
        if (gameServerIp.Length == 0 && Time.Unscaled > getGameServerMaxWaitTime)
        {
            getGameServerMaxWaitTime = null;
            OnConnectFailed();
            return;
        }

        if (cs?.IsConnected() == true)
            KeepAlive(cs);
        if (cs != null)
            cs.HandlePendingProtocolMessages();
        else if (GameReplayManager.GetInstance().IsPlaying())
            ph?.HandlePendingProtocolMessages();

        if (Time.Unscaled > disconnectIfAppNotUnpausedUntil)
        {
            disconnectIfAppNotUnpausedUntil = null;
            Disconnect();
        }
    }

    protected override void OnQuit() => log("CommManager.OnApplicationQuit");

    protected override void OnDestroyed() => cs?.Disconnect();

    void OpenTransport(string ip, int port)
    {
        Disconnect();
        cs = new ClientSocket();
        cs.SetProtocolHandler(GetProtocolHandler());
        cs.Connect(ip, port, verboseSocket, this);
    }

    void ReopenAfterPause()
    {
        if (cs != null || !isInit)
            return;
        if (gameServerIp.Length > 0 && gameServerPort != 0)
            OpenTransport(gameServerIp, gameServerPort);
        else
            OpenTransport(mainServerIp, mainServerPort);
    }

    void KeepAlive(IClientSocket transport)
    {
        var match = GameManager.GetInstance();
        var inMatch = match.isGameRunning && match.GameLogic()?.IsOfflineGame() == false;
        var interval = inMatch ? GAME_SESSION_KEEP_ALIVE_INTERVAL_SECONDS : KEEP_ALIVE_INTERVAL_SECONDS;
        var lastSent = transport.GetLastNetworkEventTime();
        if (lastSent > 0 && Time.Unscaled - lastSent >= interval / 2)
        {
            sendKeepAlive();
        }
        else if (Time.Unscaled - transport.GetLastNetworkReceivedEventTime() >= interval)
        {
            log(inMatch ? "Reconnect from KeepAlive while game session is alive..." : "Reconnect from KeepAlive...");
            transport.Reconnect();
        }
    }

    void sendKeepAlive() => cs?.SendMessage(ProtocolMessagesIdsEnum.KEEP_ALIVE_REQUEST, Signed(new KeepAliveRequest()));

    // Not for a scripted client: the match controller that it would tell is the player's.
    void ReportFailure()
    {
        if (!stressTestFlag)
            GameManager.GetInstance().OnServerConnectFailed();
    }

    void log(string line)
    {
        if (verbose)
            Log.Info(stressClient == null ? line : $"{stressClient.userName}: {line}");
    }
}
