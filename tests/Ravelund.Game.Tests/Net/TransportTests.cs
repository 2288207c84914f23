/*
 * Runs the transports against real sockets on the local machine. The TcpLink tests listen on port
 * 0, which lets the system pick a free port, and collect what the link reports from its own thread
 * in blocking collections. The others step a WindowlessGame and call HandlePendingProtocolMessages
 * themselves, because that is where ClientSocket and ClientSocketWeb pass their events on.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using static ravelund.protocol.ProtocolMessagesIds.ProtocolMessagesIdsEnum;
using static Ravelund.Game.Net.ClientSocket;

namespace Ravelund.Game.Tests.Net;

public sealed class TransportTests
{
    /// <summary>
    /// Real time, not game time: it bounds the waits on other threads, so a message that never
    /// comes fails the test instead of hanging it.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// A frame is a four-byte length, lowest byte first, then a two-byte id and the body; the
    /// length counts id and body. Length 6 with id 20 leaves a body of 4, and length 2 with id 21
    /// leaves none. 255, 255, 255, 127 reads as 2147483647, at which the link reports DISCONNECTED
    /// instead of waiting for that many bytes.
    /// </summary>
    [Fact]
    public void A_frame_in_pieces_arrives_whole_and_an_absurd_length_ends_the_link()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var items = new System.Collections.Concurrent.BlockingCollection<string>();
        _ = new TcpLink(
            "localhost", ((IPEndPoint)listener.LocalEndpoint).Port,
            (kind, id, body) => items.Add($"{kind} {(int)id} {body?.Length}"), _ => { });
        using var peer = listener.AcceptSocket();
        // Without this the system could gather the single bytes into larger packets, and the frame
        // would not arrive in pieces.
        peer.NoDelay = true;

        foreach (var piece in (byte[])[6, 0, 0, 0, 20, 0, 8, 5, 16, 7, 2, 0, 0, 0, 21, 0, 255, 255, 255, 127, 1, 0])
            peer.Send([piece]);

        using var deadline = new CancellationTokenSource(Patience);
        Assert.Equal(["CONNECTED 0 ", "MSG_RECEIVED 20 4", "MSG_RECEIVED 21 0", "DISCONNECTED 0 "],
            items.GetConsumingEnumerable(deadline.Token).Take(4));
    }

    [Fact]
    public void A_taker_that_fails_on_a_frame_costs_that_frame_only_and_says_so_whatever_the_verbosity()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var items = new System.Collections.Concurrent.BlockingCollection<string>();
        List<string> alwaysLogged = [];
        // The taker throws for the response's id only. The ordinary log lines are thrown away, so
        // what is found in alwaysLogged came by the separate channel.
        _ = new TcpLink(
            "localhost", ((IPEndPoint)listener.LocalEndpoint).Port,
            (kind, id, _) => items.Add(id == KEEP_ALIVE_RESPONSE ? throw new InvalidOperationException("no room") : $"{kind} {id}"),
            _ => { }, alwaysLogged.Add);
        using var peer = listener.AcceptSocket();
        // The frame that fails (id 21) goes first and a good one (id 20) follows in the same
        // packet, so the second arriving shows that the reader went on at the right byte.
        peer.Send([2, 0, 0, 0, 21, 0, 2, 0, 0, 0, 20, 0]);

        using var deadline = new CancellationTokenSource(Patience);
        Assert.Equal(["CONNECTED 0", "MSG_RECEIVED KEEP_ALIVE_REQUEST"], items.GetConsumingEnumerable(deadline.Token).Take(2));
        Assert.StartsWith("EXCEPTION: System.InvalidOperationException: no room", Assert.Single(alwaysLogged));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_given_up_closes_in_order_and_one_that_broke_closes_without_complaint(bool givenUp)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var items = new System.Collections.Concurrent.BlockingCollection<NetworkMsgEnum>();
        System.Collections.Concurrent.ConcurrentQueue<string> alwaysLogged = [];
        var link = new TcpLink(
            "localhost", ((IPEndPoint)listener.LocalEndpoint).Port, (kind, _, _) => items.Add(kind), _ => { }, alwaysLogged.Enqueue);
        using var peer = listener.AcceptSocket();
        using var deadline = new CancellationTokenSource(Patience);
        Assert.Equal(NetworkMsgEnum.CONNECTED, items.Take(deadline.Token));

        if (givenUp)
        {
            link.Abandon();
            // Zero bytes means that the link closed in order; after a reset this call would throw.
            Assert.Equal(0, peer.Receive(new byte[1]));
        }
        else
        {
            // Lingering for zero seconds makes Close send a reset, which the link sees as a broken
            // connection.
            peer.LingerState = new(true, 0);
            peer.Close();
            Assert.Equal(NetworkMsgEnum.DISCONNECTED, items.Take(deadline.Token));
        }
        Assert.Empty(alwaysLogged);
    }

    /// <summary>
    /// After a reset the read throws and the link reports DISCONNECTED. After an ordinary close the
    /// read returns 0 bytes and the link only goes into the state Drained, so ending it is left to
    /// others.
    /// </summary>
    [Theory]
    [InlineData(true, "readFromSocket SocketException: ", "DISCONNECTED")]
    [InlineData(false, "m_socket.Receive offset = 0 size = 6 bytesRec = 0\n", "Drained")]
    public void A_reset_ends_the_link_where_a_close_leaves_it_to_the_watchdog(bool reset, string readLine, string outcome)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var lines = new System.Collections.Concurrent.BlockingCollection<string>();
        List<NetworkMsgEnum> items = [];
        var link = new TcpLink("localhost", ((IPEndPoint)listener.LocalEndpoint).Port, (kind, _, _) => items.Add(kind), lines.Add);
        using (var peer = listener.AcceptSocket())
        {
            // With true the peer's disposal resets the connection, with false it closes it in the
            // ordinary way. The frame sent before must be read in both cases.
            peer.LingerState = new(reset, 0);
            peer.Send([2, 0, 0, 0, 21, 0]);
        }

        using var deadline = new CancellationTokenSource(Patience);
        // The worker's last line ends the collecting, so the two lines before it, at the end of
        // the list, tell why the reading stopped.
        var read = lines.GetConsumingEnumerable(deadline.Token).TakeWhile(line => line != "WorkerThread exit").ToList();
        Assert.Contains("Got message from socket, serviceId:KEEP_ALIVE_RESPONSE packetLen:2\n", read);
        Assert.StartsWith(readLine, read[^2]);
        Assert.Equal("readFromSocket on header returned false!", read[^1]);
        Assert.Equal(outcome, reset ? items[^1].ToString() : link.State.ToString());
    }

    [Fact]
    public void A_forced_disconnection_fails_each_attempt_after_half_a_real_second_and_tries_again_a_second_later_while_a_replay_plays_fast()
    {
        using var game = new WindowlessGame();
        Instances.Set(new GameSettings());
        Instances.Set(new ConnectionDebugPanel { isForcedDisconnect = true });
        var comm = new CommManager { verbose = true };
        comm.SetStressTestFlag(true);
        var transport = new ClientSocket();
        transport.SetProtocolHandler(new ProtocolHandler(comm, null));
        // At triple speed a wait measured in scaled time would be over in a third of the real
        // time, and the failures would come too early.
        Time.Scale = 3;
        transport.Connect("localhost", 1, verbose: true, game.Add(new Node()));

        List<float> failures = [];
        // The limit of five seconds ends the loop when the failures stay away; the comparison
        // below then fails on a short list.
        while (failures.Count < 2 && Time.Unscaled < 5)
        {
            game.Step();
            var before = game.Log.Lines.Count(line => line == "OnConnectFailed");
            transport.HandlePendingProtocolMessages();
            // The log is the only sign of a failed attempt used here, so the lines are counted
            // before and after the pending messages are handled.
            if (game.Log.Lines.Count(line => line == "OnConnectFailed") > before)
                failures.Add(Time.Unscaled);
        }

        // The first attempt fails at 0.5 seconds, the next starts a second later at 1.5 and fails
        // at 2.
        Assert.Equal([0.5f, 2f], failures.Select(seconds => MathF.Round(seconds, 1)));
        Assert.False(game.Log.Has("Connecting to"));
        transport.Disconnect();
    }

    [Fact]
    public void The_web_socket_transport_carries_frames_both_ways_and_drops_a_short_one()
    {
        using var game = new WindowlessGame();
        Instances.Set(new GameSettings());
        using var listener = ListenForGamePort(out var gamePort);
        var comm = new CommManager();
        var (transport, dispatcher) = (new ClientSocketWeb(), new ProtocolHandler(comm, null));
        comm.SetStressTestFlag(true);
        List<byte[]?> echoes = [];
        dispatcher.AddCallback(KEEP_ALIVE_REQUEST, echoes.Add);
        // The server side runs beside the test: it takes one frame, sends it back a byte short and
        // then whole. The short one must be logged and dropped without harm to the next, so a
        // single echo arrives, holding the 5 and the 7 that were sent.
        _ = Task.Run(async () =>
        {
            var socket = (await (await listener.GetContextAsync()).AcceptWebSocketAsync(null)).WebSocket;
            var frame = new byte[64];
            var length = (await socket.ReceiveAsync(frame, default)).Count;
            await socket.SendAsync(frame[..(length - 1)], WebSocketMessageType.Binary, true, default);
            await socket.SendAsync(frame[..length], WebSocketMessageType.Binary, true, default);
        });

        transport.SetProtocolHandler(dispatcher);
        transport.Connect("localhost", gamePort, verbose: true, game.Add(new Node()));
        RunUntil(transport.IsConnected);
        Assert.True(transport.SendMessage(KEEP_ALIVE_REQUEST, new KeepAliveRequest { sessionId = 5, userId = 7 }));
        RunUntil(() => echoes.Count > 0);

        Assert.Equal([8, 5, 16, 7], Assert.Single(echoes));
        Assert.True(game.Log.Has("): The message is shorter than its frame."));
        transport.Disconnect();

        // The transport's events are passed on only while the game is stepped and the pending
        // messages are handled, so simply sleeping until the condition holds would never get
        // there.
        void RunUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
        {
            game.Step();
            transport.HandlePendingProtocolMessages();
            return condition();
        }, Patience));
    }

    /// <summary>
    /// The time is still -1 after the three exempt messages. The join request is refused as well,
    /// since there is no connection, yet it sets the time to about 1, the second that the game has
    /// run.
    /// </summary>
    [Fact]
    public void Aim_ball_sync_and_emoji_leave_the_send_time_alone_and_every_other_send_moves_it_even_unsent()
    {
        using var game = new WindowlessGame();
        var transport = new ClientSocket();
        game.Run(1);

        foreach (var id in new[] { AIM_REQUEST, SYNC_BALLS, EMOJI_REQUEST })
            Assert.False(transport.SendMessage(id, new KeepAliveRequest()));
        Assert.Equal(-1, transport.GetLastNetworkEventTime());
        Assert.False(transport.SendMessage(JOIN_TABLE_REQUEST, new KeepAliveRequest()));
        Assert.InRange(transport.GetLastNetworkEventTime(), 0.9f, 1.1f);
    }

    /// <summary>
    /// The web socket listens on the game's port with a 9 written behind it, so 2100 means 21009,
    /// while the caller connects with 2100. A port that is taken leads on to the next one; at 2200
    /// the filter no longer holds and the exception reaches the test.
    /// </summary>
    static HttpListener ListenForGamePort(out int gamePort)
    {
        for (gamePort = 2100; ; gamePort++)
        {
            var listener = new HttpListener { Prefixes = { $"http://localhost:{gamePort}9/" } };
            try
            {
                listener.Start();
                return listener;
            }
            catch (HttpListenerException) when (gamePort < 2200)
            {
            }
        }
    }
}
