using static ravelund.protocol.ProtocolMessagesIds.ProtocolMessagesIdsEnum;
using static Ravelund.Game.Net.ClientSocket;

namespace Ravelund.Game.Net;

/// <summary>
/// Brings what the transport receives to the game's thread, one item a frame: first to whoever waits for that reply, then to
/// standing listeners, then to the handler of the push.
/// </summary>
public sealed class ProtocolHandler(CommManager cm, IScriptedClient? stressClient)
{
    const float LoginAfterExpirySeconds = 2;

    readonly List<NetworkMessage> pendingMessagesQueue = [];
    readonly List<OneTimeCallback> oneTimeCallbacks = [];
    readonly List<(ProtocolMessagesIdsEnum Id, Action<byte[]?> Listener)> callbacks = [];
    readonly Lock syncLock = new();
    readonly IPushReceiver pushes = (IPushReceiver?)stressClient ?? new GamePushes(cm);

    /// <summary>Queues one item. Any thread may call it.</summary>
    public bool OnProtocolMessage(NetworkMsgEnum msgEnum, ProtocolMessagesIdsEnum serviceId, byte[]? body)
    {
        lock (syncLock)
            pendingMessagesQueue.Add(new(msgEnum, serviceId, body));
        return true;
    }

    /// <summary>Files a callback for one reply. A callback id above 0 replaces whatever waits under the same one.</summary>
    public OneTimeCallback? SetOneTimeCallback(
        ProtocolMessagesIdsEnum serviceId, Action<byte[]?>? callback, bool callbackOnDisconnect, int id)
    {
        if (callback == null)
            return null;
        if (id > 0)
            RemoveOneTimeCallback(serviceId, id);
        oneTimeCallbacks.Add(new(serviceId, callback, callbackOnDisconnect, id));
        return oneTimeCallbacks[^1];
    }

    public void RemoveOneTimeCallback(ProtocolMessagesIdsEnum serviceId, int id) =>
        oneTimeCallbacks.RemoveAll(entry => entry.serviceId == serviceId && entry.id == id);

    public void Withdraw(OneTimeCallback? entry) => oneTimeCallbacks.RemoveAll(filed => ReferenceEquals(filed, entry));

    public void AddCallback(ProtocolMessagesIdsEnum serviceId, Action<byte[]?> callback) => callbacks.Add((serviceId, callback));

    public bool RemoveCallback(ProtocolMessagesIdsEnum serviceId, Action<byte[]?> callback) => callbacks.Remove((serviceId, callback));

    public void HandlePendingProtocolMessages()
    {
        NetworkMessage item;
        lock (syncLock)
        {
            if (pendingMessagesQueue.Count == 0)
                return;
            item = pendingMessagesQueue[0];
            pendingMessagesQueue.RemoveAt(0);
        }

        switch (item.msgEnum)
        {
            case NetworkMsgEnum.CONNECTED:
                cm.OnConnected();
                break;
            case NetworkMsgEnum.CONNECT_FAILED:
                cm.OnConnectFailed();
                break;
            case NetworkMsgEnum.DISCONNECTED:
                cm.OnDisconnected();
                EndWaitingCallbacks();
                break;
            // A frame without a body is an empty array, not none: none is a lost link, and an empty reply (no lockers) is no loss.
            default:
                Deliver(item.serviceId, item.body ?? [], item.caller);
                break;
        }
    }

    /// <summary>
    /// The transport is gone without a <c>DISCONNECTED</c>. Replies that had arrived are bound to their callers where they stand in
    /// the queue, so that they still come in order with the pushes around them and none of them reaches a later request. The
    /// callers left without one hear of the loss now.
    /// </summary>
    public void OnTransportDropped()
    {
        lock (syncLock)
        {
            // The connection events go with their transport: heard after the drop, they would be taken for the next one's.
            pendingMessagesQueue.RemoveAll(item => item.msgEnum != NetworkMsgEnum.MSG_RECEIVED);
            for (var index = 0; index < pendingMessagesQueue.Count; index++)
                if (pendingMessagesQueue[index] is { caller: null } item && TakeCaller(item.serviceId) is { } caller)
                    pendingMessagesQueue[index] = item with { caller = caller };
        }
        ReportLoss(TakeAllCallers());
    }

    /// <summary>
    /// A fresh start replaces this handler. The replies bound to their callers at a drop reach them now, since nothing else ever
    /// will; the pushes go with the handler.
    /// </summary>
    public void Retire()
    {
        List<NetworkMessage> bound;
        lock (syncLock)
        {
            bound = pendingMessagesQueue.FindAll(item => item.caller != null);
            pendingMessagesQueue.Clear();
        }
        foreach (var item in bound)
            Log.Guard(item.body ?? [], item.caller!.callback);
    }

    // The table is emptied before anyone hears, and each hears on its own: one caller that fails must neither leave the others
    // waiting for ever nor keep entries that would take the replies of the next connection.
    static void ReportLoss(List<OneTimeCallback> callers)
    {
        foreach (var caller in callers.Where(entry => entry.callbackOnDisconnect))
            Log.Guard(null, caller.callback);
    }

    // A push that does not decode ends its handling here, as the error of decoding it would, and the log says so as the frame loop
    // would have said of that error.
    static void Push<T>(byte[] body, Action<T> handler) where T : ProtocolRecord, new()
    {
        if (CommManager.Decode<T>(body) is { } record)
            handler(record);
        else
            Log.Warning($"Dropped a {typeof(T).Name} without a readable body");
    }

    void EndWaitingCallbacks() => ReportLoss(TakeAllCallers());

    List<OneTimeCallback> TakeAllCallers()
    {
        List<OneTimeCallback> callers = [.. oneTimeCallbacks];
        oneTimeCallbacks.Clear();
        return callers;
    }

    OneTimeCallback? TakeCaller(ProtocolMessagesIdsEnum serviceId)
    {
        var caller = oneTimeCallbacks.Find(entry => entry.serviceId == serviceId);
        Withdraw(caller);
        return caller;
    }

    void Deliver(ProtocolMessagesIdsEnum id, byte[] body, OneTimeCallback? caller)
    {
        cm.ResetKeepAliveTimer();
        if (id != KEEP_ALIVE_RESPONSE && cm.verbose)
            Log.Info($"MessageReceived: {id}");

        // Each consumer gets the whole body: one stream read on by each would leave the later ones what the first did not read.
        // The listeners are walked over a copy, so that one may add or remove a listener without ending the walk.
        (caller ?? TakeCaller(id))?.callback(body);
        foreach (var (_, listener) in callbacks.FindAll(entry => entry.Id == id))
            listener(body);
        HandlePush(id, body);
    }

    void HandlePush(ProtocolMessagesIdsEnum id, byte[] body)
    {
        Action? handle = id switch
        {
            RECONNECT_TO_MAIN_SERVER => pushes.OnReconnectToMainServer,
            SESSION_EXPIRED_RESPONSE => () => Push<SessionExpiredResponse>(body, OnSessionExpired),
            JOIN_TABLE_RESPONSE => () => Push<JoinTableResponse>(body, pushes.OnJoinTableResponse),
            PLAY_SHOT_REQUEST => () => Push<PlayShotRequest>(body, pushes.OnPlayShotMessage),
            PLAY_SHOT_RESPONSE => () => Push<PlayShotResponse>(body, pushes.OnPlayShotResponse),
            SET_CUE_BALL_POSITION_REQUEST => () => Push<SetCueBallPositionRequest>(body, pushes.OnSetCueBallPositionRequest),
            AIM_REQUEST => () => Push<AimRequest>(body, pushes.OnAimMessage),
            SELECT_BLACK_BALL_POCKET_REQUEST => () => Push<SelectBlackBallPocketRequest>(body, pushes.OnSelectBlackBallPocketRequest),
            SHOT_ENDED_RESPONSE => () => Push<ShotEndedResponse>(body, pushes.OnShotEndedResponse),
            SYNC_BALLS => () => Push<SyncBalls>(body, pushes.OnSyncBallsMsg),
            PLAY_ANOTHER_GAME_RESPONSE => () => Push<PlayAnotherGameResponse>(body, pushes.OnPlayAnotherGameResponse),
            PLAY_AVATAR_ANIMATION_REQUEST => () => Push<PlayAvatarAnimationRequest>(body, pushes.OnPlayAvatarAnimationMessage),
            EMOJI_REQUEST => () => Push<EmojiRequest>(body, GameManager.GetInstance().OnEmojiMessage),
            CURRENT_PLAYER_TURN_TIMEOUT_REQUEST =>
                () => Push<CurrentPlayerTurnTimeoutRequest>(body, GameManager.GetInstance().OnCurrentPlayerTurnTimeoutRequest),
            FRIEND_GAME_INVITE_RESPONSE when GameLobbyDialog.GetInstance() is { } lobby =>
                () => Push<FriendGameInviteResponse>(body, lobby.OnFriendGameInviteResponse),
            _ => null,
        };
        handle?.Invoke();
    }

    void OnSessionExpired(SessionExpiredResponse response)
    {
        Log.Info($"Session expired: {response.stub}");
        var expired = cm.sessionId;
        cm.After(LoginAfterExpirySeconds, () => sendLogin(expired));
    }

    void sendLogin(long expiredSession)
    {
        // A restart of the connection may have brought a new session in the meantime.
        if (cm.sessionId != expiredSession || cm.GetProtocolHandler() != this)
            return;
        cm.sessionId = CommManager.None;
        cm.OnConnected();
    }

    public sealed record OneTimeCallback(ProtocolMessagesIdsEnum serviceId, Action<byte[]?> callback, bool callbackOnDisconnect, int id);

    readonly record struct NetworkMessage(
        NetworkMsgEnum msgEnum, ProtocolMessagesIdsEnum serviceId, byte[]? body, OneTimeCallback? caller = null);
}
