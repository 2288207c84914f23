namespace Ravelund.Game.Net;

// Replies are matched to requests by their id alone, first in first out. Nothing times out.
public sealed partial class CommManager
{
    public const string FailedToConnectText = "Failed to connect...\n\nPlease check you internet connection";

    /// <summary>The record in a reply's body; null for no body, an empty one, or one that does not decode.</summary>
    public static T? Decode<T>(byte[]? body) where T : ProtocolRecord, new()
    {
        if (body is not { Length: > 0 })
            return null;
        if (ProtocolLibrarySerializer.Shared.TryDeserialize<T>(body, out var record))
            return record;
        Log.Warning($"A {typeof(T).Name} did not decode");
        return null;
    }

    /// <summary>Puts the present session into a request that carries one.</summary>
    public T Signed<T>(T request) where T : ProtocolRecord
    {
        if (request is ISessionRequest session)
            (session.sessionId, session.userId) = (sessionId, userId);
        return request;
    }

    /// <summary>Signs and sends a message whose answer, if any, arrives as a push.</summary>
    public bool Send(ProtocolRecord message) => SendMessage(IdOf(message), Signed(message));

    /// <summary>Signs and sends a request. The reply is null when it could not be sent, was empty or unreadable, or was lost.</summary>
    /// <param name="request">What to ask.</param>
    /// <param name="onReply">Called once.</param>
    /// <param name="callbackOnDisconnect">False leaves a caller whose connection drops unanswered.</param>
    /// <param name="callbackId">Above 0, it replaces an earlier caller with the same number.</param>
    public void Request<TResponse>(
        ProtocolRecord request, Action<TResponse?>? onReply, bool callbackOnDisconnect = true, int callbackId = 0)
        where TResponse : ProtocolRecord, new() =>
        RequestBody(request, IdOf(new TResponse()), body => onReply?.Invoke(Decode<TResponse>(body)), callbackOnDisconnect, callbackId);

    /// <summary>The same with the reply's bytes: null when no reply came, and empty for a reply that had nothing in it.</summary>
    public void RequestBody(
        ProtocolRecord request, ProtocolMessagesIdsEnum responseId, Action<byte[]?> onReply, bool callbackOnDisconnect = true,
        int callbackId = 0)
    {
        // Without a transport the caller hears no at once: one left unanswered, as the start-up shell waiting for the player's
        // data, would wait for ever.
        if (cs == null)
            onReply(null);
        else
            SendMessage(IdOf(request), responseId, Signed(request), onReply, callbackOnDisconnect, callbackId);
    }

    public bool SendMessage(ProtocolMessagesIdsEnum serviceId, ProtocolRecord msg) => SendMessage(serviceId, 0, msg, null, false);

    /// <summary>
    /// Sends a record as it stands. Without a transport the callback is never called; after a failed send, at once with null.
    /// </summary>
    public bool SendMessage(
        ProtocolMessagesIdsEnum requestId,
        ProtocolMessagesIdsEnum responseId,
        ProtocolRecord msg,
        Action<byte[]?>? callback,
        bool callbackOnDisconnect,
        int callbackId = 0)
    {
        if (verbose)
            log($"SendMessage: {requestId.SentName()}");
        if (cs == null)
            return false;

        var filed = GetProtocolHandler().SetOneTimeCallback(responseId, callback, callbackOnDisconnect, callbackId);
        if (cs.SendMessage(requestId, msg))
            return true;
        GetProtocolHandler().Withdraw(filed);
        callback?.Invoke(null);
        return false;
    }

    /// <summary>
    /// A request behind a wait indicator. <paramref name="onReply"/> hears of every answer, null for one with no body; when the request
    /// cannot be sent the player is also told, and <paramref name="onFailed"/> runs.
    /// </summary>
    public void SendMessageWithProgress<TResponse>(
        string progressText, ProtocolRecord request, Action<TResponse?>? onReply, Action? onFailed = null, float minAnimationLength = 0)
        where TResponse : ProtocolRecord, new()
    {
        if (!IsReady())
        {
            Fail();
            return;
        }

        var progress = UIManager.CreateDialog<ProgressDialog>();
        progress.Init(progressText);
        AfterOrNow(minAnimationLength, Ask);

        // A request lost with the connection is answered with no body, so that the indicator never holds the screen for good.
        void Ask()
        {
            if (SendMessage(IdOf(request), IdOf(new TResponse()), Signed(request), Answer, callbackOnDisconnect: true))
                return;
            // Without a transport nothing was filed, and the indicator is still up.
            progress.Destroy();
            Fail();
        }

        void Answer(byte[]? body)
        {
            progress.Destroy();
            onReply?.Invoke(Decode<TResponse>(body));
        }

        void Fail()
        {
            UtilsEngine.ShowMessageDialog(FailedToConnectText);
            onFailed?.Invoke();
        }
    }

    static ProtocolMessagesIdsEnum IdOf(ProtocolRecord record) =>
        record.FrameId ?? throw new ArgumentException($"A {record.GetType().Name} is no message.", nameof(record));
}
