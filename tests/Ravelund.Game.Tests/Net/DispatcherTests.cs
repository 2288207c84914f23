/*
 * Checks how the protocol handler shares out replies between callers that wait for one and
 * listeners that hear each one. The tests file callbacks and feed messages through
 * OnProtocolMessage, which queues them; running frames then hands them over, and the order of the
 * entries in the heard list is the result. The bodies are two bytes long, and the second byte
 * serves as the reply's number where it matters. The last two tests look at an expired session and
 * at a send that is refused.
 */
using static ravelund.protocol.ProtocolMessagesIds.ProtocolMessagesIdsEnum;
using static Ravelund.Game.Net.ClientSocket;

namespace Ravelund.Game.Tests.Net;

public sealed class DispatcherTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// "replaced" and "numbered" share the id 5, so the later one takes the place in the queue.
    /// Callers with the id 0 never replace each other. Three callers are left for four replies, and
    /// the fourth reaches the lasting listener alone.
    /// </summary>
    [Fact]
    public void Replies_reach_their_callers_in_filing_order_one_a_frame_and_a_numbered_caller_replaces_its_namesake()
    {
        var ann = world.AddPlayer("Anna");
        var dispatcher = ann.Comm.GetProtocolHandler();
        List<string> heard = [];
        ann.Do(() =>
        {
            foreach (var (name, id) in new[] { ("replaced", 5), ("numbered", 5), ("first", 0), ("second", 0) })
                dispatcher.SetOneTimeCallback(LOGOUT_RESPONSE, body => heard.Add($"{name} {body![1]}"), false, id);
            Action<byte[]?>? once = null;
            // Removes itself while its own message is being handed out. The listener filed after
            // it must still hear reply 1.
            once = _ =>
            {
                heard.Add("listener once");
                dispatcher.RemoveCallback(LOGOUT_RESPONSE, once!);
            };
            dispatcher.AddCallback(LOGOUT_RESPONSE, once);
            dispatcher.AddCallback(LOGOUT_RESPONSE, body => heard.Add($"listener {body![1]}"));
        });
        for (byte reply = 1; reply <= 4; reply++)
            dispatcher.OnProtocolMessage(NetworkMsgEnum.MSG_RECEIVED, LOGOUT_RESPONSE, [8, reply]);

        ann.RunFrames();
        // The first reply makes three entries: its caller and two listeners. A fourth entry would
        // mean that a second reply was handed over in the same frame.
        Assert.True(heard.Count <= 3, string.Join(", ", heard));
        ann.Run(1);
        Assert.Equal(
            ["numbered 1", "listener once", "listener 1", "first 2", "listener 2", "second 3", "listener 3", "listener 4"], heard);
    }

    [Fact]
    public void A_lost_connection_answers_only_the_callers_that_asked_to_hear_of_it_and_leaves_nobody_waiting()
    {
        var ann = world.AddPlayer("Anna");
        var dispatcher = ann.Comm.GetProtocolHandler();
        List<string> heard = [];
        ann.Do(() =>
        {
            dispatcher.SetOneTimeCallback(LOGOUT_RESPONSE, body => heard.Add($"told {body == null}"), true, 0);
            dispatcher.SetOneTimeCallback(LOGOUT_RESPONSE, body => heard.Add("deaf"), false, 0);
        });
        // The loss comes with a null body. It empties the queue of callers, so the reply sent
        // right behind it finds neither of them.
        dispatcher.OnProtocolMessage(NetworkMsgEnum.DISCONNECTED, 0, null);
        dispatcher.OnProtocolMessage(NetworkMsgEnum.MSG_RECEIVED, LOGOUT_RESPONSE, [8, 1]);

        ann.Run(1);
        Assert.Equal(["told True"], heard);
    }

    [Fact]
    public void An_expired_session_logs_in_again_two_seconds_later_on_the_same_connection()
    {
        var ann = world.AddPlayer("Anna");
        var (session, link) = (ann.Comm.sessionId, ((ClientSocket)ann.Comm.GetClientSocket()!).Link);
        ann.Comm.GetProtocolHandler().OnProtocolMessage(
            NetworkMsgEnum.MSG_RECEIVED, SESSION_EXPIRED_RESPONSE, ProtocolLibrarySerializer.Shared.Serialize(new SessionExpiredResponse()));

        // The old session still stands at 1.9 seconds and is given up by 2.2, which brackets the
        // delay of two seconds. The Link being the same object shows that no new connection was
        // made.
        ann.Run(1.9f);
        Assert.Equal(session, ann.Comm.sessionId);
        ann.RunUntil(() => ann.Comm.sessionId == CommManager.None, withinSeconds: 0.3f);
        ann.RunUntil(ann.Comm.IsReady, withinSeconds: 1);
        Assert.Same(link, ((ClientSocket)ann.Comm.GetClientSocket()!).Link);
    }

    [Fact]
    public void A_refused_send_answers_its_own_caller_at_once_and_leaves_the_earlier_one_its_reply()
    {
        var ann = world.AddPlayer("Anna");
        var dispatcher = ann.Comm.GetProtocolHandler();
        List<string> heard = [];
        ann.Do(() =>
        {
            dispatcher.SetOneTimeCallback(LOGOUT_RESPONSE, body => heard.Add($"waiting {body?.Length}"), false, 0);
            // The reply is queued before the link goes, so it still belongs to the waiting caller,
            // even though that caller did not ask to hear of a loss.
            dispatcher.OnProtocolMessage(NetworkMsgEnum.MSG_RECEIVED, LOGOUT_RESPONSE, [8, 1]);
            ann.Comm.Reconnect();
            // With the link being remade the send returns false and calls its own callback with
            // null before it returns. That is why "refused" comes ahead of the reply, which waits
            // for a frame.
            Assert.False(ann.Comm.SendMessage(
                LOGOUT_REQUEST, LOGOUT_RESPONSE, new LogoutRequest(), body => heard.Add($"refused {body == null}"), false));
        });

        ann.Run(1);
        Assert.Equal(["refused True", "waiting 2"], heard);
    }
}
