/*
 * Tests downloads against a real loopback listener that the tests answer by hand, and the opening
 * of addresses through the game's recording shell. A download is started first, the listener then
 * plays the server or stays mute, and the game is run until the result is in.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ravelund.Engine.Tests.Services;

public sealed class HttpTests : IDisposable
{
    readonly WindowlessGame game = new();
    /// <summary>
    /// Port 0 lets the system pick a free one, which Address then reads back.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public HttpTests() => listener.Start();

    string Address => $"http://{listener.LocalEndpoint}/file";

    public void Dispose()
    {
        game.Dispose();
        listener.Dispose();
    }

    [Theory]
    [InlineData("200 OK\r\nContent-Length: 5\r\n\r\nhello", true)]
    [InlineData("404 Not Found\r\nContent-Length: 5\r\n\r\nhello", false)]
    [InlineData("200 OK\r\nContent-Length: 500\r\n\r\nhello", false)]
    public void Only_a_whole_successful_answer_is_a_success(string answer, bool succeeds)
    {
        var download = Http.Get(Address);
        using (var peer = listener.AcceptSocket())
        {
            // The request is read first, because closing a socket with unread data can reset the
            // connection and lose the answer.
            peer.Receive(new byte[4096]);
            // The socket closes right after this, so the answer that promises 500 bytes ends after
            // 5.
            peer.Send(Encoding.ASCII.GetBytes("HTTP/1.1 " + answer));
        }
        game.RunUntil(() => download.IsDone);

        Assert.Equal(succeeds, download.Succeeded);
        if (succeeds)
            Assert.Equal(("hello", 1), (download.Text, download.Progress));
    }

    [Fact]
    public void A_mute_server_times_out_on_the_frame_clock()
    {
        List<float> endedAt = [];
        var download = Http.Send(HttpMethod.Get, Address, timeoutSeconds: 3, longPoll: true).Then(_ => endedAt.Add(Time.Now));
        game.Run(5);
        // Exactly 3 by game time, however quickly the five simulated seconds pass.
        Assert.Equal([3], endedAt);
        Assert.False(download.Succeeded);
    }

    [Fact]
    public void Neither_downloads_nor_the_opener_touch_local_files()
    {
        var download = Http.Get("file:///etc/passwd");
        Shell.Open("file:///bin/sh");
        Shell.Open("mailto:help@example.org");
        game.RunUntil(() => download.IsDone);

        Assert.False(download.Succeeded);
        Assert.Equal("mailto", Assert.Single(game.Shell.Opened).Scheme);
    }
}
