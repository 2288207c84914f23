using System.Net;
using System.Net.Sockets;
using ravelund.protocol;

namespace Ravelund.Benchmarks;

/// <summary>A player without a game behind it, on a blocking socket. A reply that is refused, missing or out of turn throws.</summary>
sealed class ScriptedPlayer : IDisposable
{
    const int FirstRoomFee = 100;
    const int PatienceMilliseconds = 30_000;

    readonly NetworkStream stream;
    readonly LoginResponse login;
    TableInfo table = new();
    int shotId;

    public ScriptedPlayer(int port, int number)
    {
        stream = Connect(port);
        var name = $"stress_user_{number}";
        Send(new CreateAccountRequest { snUserId = name, token = name, userName = name });
        login = Expect<CreateAccountResponse>().loginResponse ?? throw new InvalidOperationException("The account was refused.");
        Send(new GetUserDataRequest());
        Expect<GetUserDataResponse>();
    }

    public int UserId => login.userId;
    public int Requests { get; private set; }
    public bool IsToPlay => table.currentPlayerId == UserId;

    int OpponentId => table.player1!.userId == UserId ? table.player2!.userId : table.player1.userId;

    public static NetworkStream Connect(int port)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true, ReceiveTimeout = PatienceMilliseconds };
        socket.Connect(IPAddress.Loopback, port);
        return new(socket, ownsSocket: true);
    }

    public static Frame ReadFrame(Stream stream)
    {
        Span<byte> header = stackalloc byte[FrameCodec.HeaderLength];
        stream.ReadExactly(header);
        var (id, length) = FrameCodec.ReadHeader(header);
        var body = new byte[length];
        stream.ReadExactly(body);
        return new(id, body);
    }

    public void AskForTable() => Send(new JoinTableRequest { roomId = 1, bet = FirstRoomFee });

    public void AwaitTable()
    {
        Expect<JoinTableResponse>();
        (table, shotId) = (Expect<JoinTableResponse>().tableInfo!, 0);
    }

    public byte[] NextShot()
    {
        var shot = new ShotInfo { shotId = ++shotId, dir = 12.5f, force = 30 };
        shot.balls.AddRange(table.lastShotInfo!.balls);
        return Encode(new PlayShotRequest { shotInfo = shot });
    }

    public void Write(byte[] frame)
    {
        stream.Write(frame);
        Requests++;
    }

    public void Send(ProtocolRecord record) => Write(Encode(record));

    public Frame Read() => ReadFrame(stream);

    public void SeeShot(Frame frame) => shotId = Decode<PlayShotRequest>(frame).shotInfo!.shotId;

    public void Report(bool winsTheGame)
    {
        var report = new ShotEndedRequest
        {
            shotId = shotId,
            status = new() { status = winsTheGame ? ShotStatus.ShotStatusEnum.GAME_WON : ShotStatus.ShotStatusEnum.SWITCH_TURN },
            currentPlayerId = IsToPlay == winsTheGame ? UserId : OpponentId,
            solidPlayerId = -1,
        };
        report.balls.AddRange(table.lastShotInfo!.balls);
        Send(report);
    }

    public void AwaitOutcome() => table.currentPlayerId = Expect<ShotEndedResponse>().updateCurrentPlayerId;

    /// <summary>Declines the rematch. The opponent's leaving may be announced first, so a keep-alive marks the end.</summary>
    public void LeaveTable()
    {
        Send(new PlayAnotherGameRequest());
        Send(new KeepAliveRequest());
        for (var frame = Read(); frame.Id != new KeepAliveResponse().FrameId; frame = Read())
            Decode<PlayAnotherGameResponse>(frame);
    }

    public T Expect<T>() where T : ProtocolRecord, new() => Decode<T>(Read());

    public void Dispose() => stream.Dispose();

    byte[] Encode(ProtocolRecord record)
    {
        if (record is ISessionRequest request)
            (request.sessionId, request.userId) = (login.sessionId, login.userId);
        if (record is ITableRequest atTable)
            atTable.tableId = table.tableId;
        return FrameCodec.Encode(record);
    }

    static T Decode<T>(Frame frame) where T : ProtocolRecord, new()
    {
        var record = frame.Id == new T().FrameId
            ? ProtocolLibrarySerializer.Shared.Deserialize<T>(frame.Body)
            : throw new InvalidOperationException($"{frame.Id} came instead of a {typeof(T).Name}.");
        return record is IResultResponse { error: not OperationErrorEnum.OP_ERROR_NONE and var error }
            ? throw new InvalidOperationException($"{frame.Id} came with {error}.")
            : record;
    }
}
