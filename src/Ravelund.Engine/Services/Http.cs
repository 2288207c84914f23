/*
 * Carries web requests from the game's thread to a worker and brings each result back as a
 * Download. Send starts a timer and hands Exchange to BackgroundWork; ReadBody collects the
 * answer, and the result is posted to the game, where it ends the Download. The timer, a caller's
 * Cancel and the posted result may come in any order: Download.End accepts only the first, and
 * cancels the token that an exchange still under way listens to.
 */
using System.Text;

namespace Ravelund.Engine.Services;

/// <summary>Web requests over http and https. Time-outs count on the frame clock.</summary>
public sealed class Http : IDisposable
{
    /// <summary>
    /// 64 MiB, or 67,108,864 bytes, counted as the body arrives, whether or not the server gave a
    /// length.
    /// </summary>
    const int MaxBodyBytes = 64 << 20;
    const float DefaultTimeoutSeconds = 30;

    /// <summary>
    /// Made by the first request that needs it, then shared. Its own time-out is off because Send's
    /// timer limits the exchange. With redirects off, a 302 comes back as a failure with that
    /// status.
    /// </summary>
    readonly Lazy<HttpClient> client = new(() =>
        new HttpClient(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan });

    public static Download Get(string url, float timeoutSeconds = DefaultTimeoutSeconds) => Send(HttpMethod.Get, url, timeoutSeconds);

    public static Download PostJson(string url, string json, float timeoutSeconds = DefaultTimeoutSeconds) =>
        Send(HttpMethod.Post, url, timeoutSeconds, request => request.Content = new StringContent(json, Encoding.UTF8, "application/json"));

    /// <param name="method">The request's verb.</param>
    /// <param name="url">Anything but an http or https address fails.</param>
    /// <param name="timeoutSeconds">For the whole exchange.</param>
    /// <param name="prepare">Adds headers or a body.</param>
    /// <param name="longPoll">The server holds the answer back until it has news.</param>
    public static Download Send(
        HttpMethod method, string url, float timeoutSeconds, Action<HttpRequestMessage>? prepare = null, bool longPoll = false)
    {
        // Looked up here because no game is current on the worker thread.
        var http = Instances.GetOrCreate<Http>();
        var download = new Download();
        var timeout = Tween.Call(timeoutSeconds, () => download.End(0, [], "Request timeout"));
        BackgroundWork.Run(
            async () =>
            {
                var result = await http.Exchange(method, url, prepare, download);
                download.HasArrived = true;
                return result;
            },
            result =>
            {
                timeout.Cancel();
                download.End(result.Status, result.Body, result.Error);
            },
            longPoll);
        return download;
    }

    public void Dispose()
    {
        if (client.IsValueCreated)
            client.Value.Dispose();
    }

    async Task<(int Status, byte[] Body, string? Error)> Exchange(
        HttpMethod method, string url, Action<HttpRequestMessage>? prepare, Download download)
    {
        // A bad address is an ordinary result, so the caller still hears of it through the
        // Download, on a later frame.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return (0, [], "Not a web address");
        try
        {
            using var request = new HttpRequestMessage(method, uri);
            prepare?.Invoke(request);
            // Returns once the headers are in, so that ReadBody can enforce the limit and report
            // progress while the body arrives.
            using var response = await client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, download.Token);
            var status = (int)response.StatusCode;
            var body = await ReadBody(response.Content, download);
            // A 404 keeps its status and body beside the error.
            return (status, body, response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}");
        }
        catch (Exception exception)
            when (exception is HttpRequestException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            return (0, [], exception.Message);
        }
    }

    static async Task<byte[]> ReadBody(HttpContent content, Download download)
    {
        await using var stream = await content.ReadAsStreamAsync(download.Token);
        using var body = new MemoryStream();
        var buffer = new byte[16 << 10];
        while (await stream.ReadAsync(buffer, download.Token) is > 0 and var read)
        {
            if (body.Length + read > MaxBodyBytes)
                throw new IOException("The answer is too long");
            body.Write(buffer, 0, read);
            // With 16,384 of 65,536 bytes read, progress is 0.25; without a length it stays 0
            // until the end.
            if (content.Headers.ContentLength is > 0 and var length)
                download.Progress = (float)body.Length / length;
        }
        download.Progress = 1;
        return body.ToArray();
    }
}
