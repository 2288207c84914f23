using System.Security.Cryptography;
using Ravelund.Server.Net;

namespace Ravelund.Server.Players;

/// <summary>Who has logged in, and over which connection each is reached now. Sessions outlive sockets, but not the server.</summary>
sealed class Sessions
{
    // A login leaves the older sessions good: the game repeats a waiting request under the session that it was built with.
    const int KeptPerPlayer = 16;

    readonly Dictionary<long, Session> sessions = [];
    readonly Dictionary<int, Queue<long>> sessionsByUser = [];
    readonly Dictionary<int, Connection> connections = [];
    readonly HashSet<int> blocked = [];

    /// <summary>Tells the user id of a player whose connection has gone.</summary>
    public event Action<int>? Dropped;

    /// <summary>Tells of a session that has come back on a new connection, as a game does after being minimised or cut off.</summary>
    public event Action<int, long>? Returned;

    public Connection? ConnectionOf(int userId) => connections.GetValueOrDefault(userId);

    /// <summary>The key of the device that opened the connection's session.</summary>
    public string DeviceOf(Connection connection) => sessions[connection.SessionId].DeviceKey;

    public long Open(int userId, string deviceKey)
    {
        var id = NewId();
        sessions.Add(id, new(userId, deviceKey));
        sessionsByUser.TryAdd(userId, []);
        var kept = sessionsByUser[userId];
        kept.Enqueue(id);
        if (kept.Count > KeptPerPlayer)
            sessions.Remove(kept.Dequeue());
        return id;
    }

    /// <summary>Checks that the request's session is its user's, and from then on reaches that user over this connection.</summary>
    public bool Admit(Connection connection, ISessionRequest request)
    {
        if (sessions.TryGetValue(request.sessionId, out var session) && session.UserId == request.userId)
            return Bind(connection, request.sessionId);

        // Each notice makes the game log in again, so it gets one, and none while it is logging in anyway.
        if (request.sessionId != Connection.NoSession && !connection.WasToldOfExpiry && !sessions.ContainsKey(connection.SessionId))
        {
            connection.WasToldOfExpiry = true;
            connection.Send(new SessionExpiredResponse());
        }
        return false;
    }

    public bool Bind(Connection connection, long sessionId)
    {
        var userId = sessions[sessionId].UserId;

        // A frame that was slow on the old socket must not take the session back from the new one.
        var hasMovedOn = ConnectionOf(userId) is { IsOpen: true } latest
            && latest.SessionId == sessionId && latest.Number > connection.Number;
        if (hasMovedOn || blocked.Contains(userId))
        {
            connection.Close();
            return false;
        }
        if (connection.UserId != userId)
            Unbind(connection);
        var hasReturned = connection.SessionId != sessionId;
        connection.UserId = userId;
        connection.SessionId = sessionId;
        connection.WasToldOfExpiry = false;
        connections[userId] = connection;
        if (hasReturned)
            Returned?.Invoke(userId, sessionId);
        return true;
    }

    // A player who is already back on a new connection has not been dropped by the end of the old one.
    public void Unbind(Connection connection)
    {
        if (connection.UserId is not { } userId || ConnectionOf(userId) != connection)
            return;
        connections.Remove(userId);
        Dropped?.Invoke(userId);
    }

    public void Block(int userId)
    {
        blocked.Add(userId);
        ConnectionOf(userId)?.Close();
    }

    public void Unblock(int userId) => blocked.Remove(userId);

    long NewId()
    {
        long id;
        do
            id = BitConverter.ToInt64(RandomNumberGenerator.GetBytes(sizeof(long)));
        while (id is 0 or Connection.NoSession || sessions.ContainsKey(id));
        return id;
    }

    sealed record Session(int UserId, string DeviceKey);
}
