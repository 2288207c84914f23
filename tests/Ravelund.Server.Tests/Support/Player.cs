using System.Net;
using System.Net.Sockets;

namespace Ravelund.Server.Tests.Support;

/// <summary>A device that speaks the protocol over a real socket. It expects exactly the messages that the test names, in order.</summary>
sealed partial class Player(string name, Func<IPEndPoint> server) : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    TcpClient socket = new();

    public string DeviceId { get; init; } = Guid.NewGuid().ToString();
    public string Token { get; set; } = Guid.NewGuid().ToString();
    public string SocialId { get; set; } = "";
    public LoginResponse Login { get; private set; } = new() { userId = -1, sessionId = -1 };
    public int UserId => Login.userId;
    public int LocalPort => ((IPEndPoint)socket.Client.LocalEndPoint!).Port;

    public async Task Connect()
    {
        socket.Dispose();
        socket = new() { NoDelay = true };
        await socket.ConnectAsync(server());
    }

    /// <summary>A new connection under the old session. Whatever was on its way over the old one is lost.</summary>
    public async Task Reconnect()
    {
        await Connect();
        await ExpectNothing();
    }

    public async Task<CreateAccountResponse> CreateAccount()
    {
        var request = new CreateAccountRequest { snUserId = DeviceId, token = Token, userName = name, connectedSNUserId = SocialId };
        var response = await Ask<CreateAccountResponse>(request);
        Login = response.loginResponse ?? Login;
        return response;
    }

    public async Task<LoginResponse> LogIn() =>
        Login = await Ask<LoginResponse>(new LoginRequest { snUserId = DeviceId, token = Token, connectedSNUserId = SocialId });

    public Task<GetUserDataResponse> Data() => Ask<GetUserDataResponse>(new GetUserDataRequest());

    public Task Fund(int coins = 0, int gems = 0) =>
        Ask<UpdateUserInfoResponse>(new UpdateUserInfoRequest { softCurrencyToAdd = coins, hardCurrencyToAdd = gems });

    /// <summary>Fills in whichever of session, user and table the request leaves at 0.</summary>
    public Task Send(ProtocolRecord record)
    {
        if (record is ISessionRequest request)
        {
            request.sessionId = request.sessionId == 0 ? Login.sessionId : request.sessionId;
            request.userId = request.userId == 0 ? UserId : request.userId;
        }
        if (record is ITableRequest { tableId: 0 } atTable)
            atTable.tableId = Table.tableId;
        return SendBytes(FrameCodec.Encode(record));
    }

    public async Task SendBytes(byte[] bytes) => await socket.GetStream().WriteAsync(bytes);

    /// <summary>Null once the server has closed the connection.</summary>
    public async Task<Frame?> NextFrame()
    {
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            return await FrameCodec.ReadAsync(socket.GetStream(), patience.Token);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public async Task<T> Expect<T>() where T : ProtocolRecord, new()
    {
        var frame = await NextFrame();
        Assert.Equal(new T().FrameId, frame?.Id);
        Assert.NotEmpty(frame!.Value.Body);
        return ProtocolLibrarySerializer.Shared.Deserialize<T>(frame.Value.Body);
    }

    public async Task<T> Ask<T>(ProtocolRecord request) where T : ProtocolRecord, new()
    {
        await Send(request);
        return await Expect<T>();
    }

    public async Task<OperationErrorEnum> Try<T>(ProtocolRecord request) where T : ProtocolRecord, IResultResponse, new() =>
        (await Ask<T>(request)).error;

    /// <summary>Replies keep their order, so when a keep-alive's is the next message, all before it was handled and sent nothing.</summary>
    public Task ExpectNothing() => Ask<KeepAliveResponse>(new KeepAliveRequest());

    public void Dispose() => socket.Dispose();
}
