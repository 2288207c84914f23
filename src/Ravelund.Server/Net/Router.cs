using Ravelund.Server.Players;
using Ravelund.Server.Storage;

namespace Ravelund.Server.Net;

/// <summary>Decodes each frame, checks its session, and hands it to the service that asked for its kind.</summary>
sealed class Router(Sessions sessions, Documents<int, Account> accounts)
{
    // Each route says whether it acted on the frame, rather than dropping it for want of a session.
    readonly Dictionary<ProtocolMessagesIdsEnum, Func<Connection, byte[], bool>> routes = [];

    /// <summary>A reply that the game reads as lost on the way, so that it keeps what it was about to report or collect.</summary>
    public static byte[] Bodiless<TResponse>() where TResponse : ProtocolRecord, new() =>
        FrameCodec.Encode(new TResponse().FrameId!.Value, ReadOnlySpan<byte>.Empty);

    /// <summary>False for a frame that nobody acts on: one that no request asks for, or whose session is not its sender's.</summary>
    /// <exception cref="ProtocolException">The frame is not a message of the protocol.</exception>
    public bool Dispatch(Connection connection, Frame frame)
    {
        if (routes.TryGetValue(frame.Id, out var route))
            return route(connection, frame.Body);
        if (!Enum.IsDefined(frame.Id))
            throw new ProtocolException($"There is no message with the id {(int)frame.Id}.");
        return false;
    }

    /// <summary>Routes a request that needs no session.</summary>
    public void FromAnyone<TRequest>(Action<Connection, TRequest> handle) where TRequest : ProtocolRecord, new() =>
        Route<TRequest>((connection, request) =>
        {
            handle(connection, request);
            return true;
        });

    /// <summary>Routes a request whose sender must hold the session it names. One who does not gets the refusal, if there is one.</summary>
    public void FromPlayer<TRequest>(Action<Connection, TRequest> handle, Func<byte[]>? refusal = null)
        where TRequest : ProtocolRecord, ISessionRequest, new() =>
        Route<TRequest>((connection, request) =>
        {
            if (sessions.Admit(connection, request))
            {
                handle(connection, request);
                return true;
            }
            if (refusal is not null)
                connection.Send(refusal());
            return false;
        });

    /// <summary>Routes a request that a player makes about the player's own account, and that has exactly one reply.</summary>
    public void Answer<TRequest, TResponse>(Func<Account, TRequest, TResponse> answer, Func<byte[]>? refusal = null)
        where TRequest : ProtocolRecord, ISessionRequest, new()
        where TResponse : ProtocolRecord, new() =>
        FromPlayer<TRequest>(
            (connection, request) => connection.Send(answer(accounts.Edit(request.userId), request)), refusal ?? Refusal<TResponse>);

    void Route<TRequest>(Func<Connection, TRequest, bool> handle) where TRequest : ProtocolRecord, new() =>
        routes.Add(new TRequest().FrameId!.Value,
            (connection, body) => handle(connection, ProtocolLibrarySerializer.Shared.Deserialize<TRequest>(body)));

    /// <summary>The usual answer to a request without a good session.</summary>
    public static byte[] Refusal<TResponse>() where TResponse : ProtocolRecord, new()
    {
        var response = new TResponse();
        if (response is not IResultResponse result)
            return Bodiless<TResponse>();
        result.error = OP_ERROR_UNAUTHORIZED;
        return FrameCodec.Encode(response);
    }
}
