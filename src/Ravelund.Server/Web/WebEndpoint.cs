/*
 * Routes HTTP requests by method and path and writes the replies. Serve asks Answer for a Reply
 * and hands it to Write, and turns an exception from either into a status. Poll is the long
 * request: it waits until the push service's task ends, the client leaves or the server stops.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Ravelund.Server.Web;

/// <summary>The HTTP side: assets, push delivery and the stand-in social network.</summary>
sealed class WebEndpoint(World world, Assets assets, CancellationToken stopping)
{
    readonly SocialApi social = new(world);

    public async Task Serve(HttpContext http)
    {
        try
        {
            await Write(http.Response, await Answer(http));
        }
        catch (Exception failure) when (failure is JsonException or BadHttpRequestException)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
        }
        catch (OperationCanceledException)
        {
            // Reached when a poll is cut short, or when World.Run refuses a step because the
            // server has stopped.
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        }
        catch (Exception failure)
        {
            world.Failures.Tell("An HTTP request", failure);
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
    }

    async Task<Reply> Answer(HttpContext http)
    {
        var request = http.Request;
        var address = request.Path.Value ?? "";
        // The leading slash gives the empty first part, so /services/push splits into three. Arms
        // are tried in order, so the asset lookup runs just for a GET that no service took.
        return (request.Method, address.Split('/')) switch
        {
            ("GET", ["", "services", "push"]) => await Poll(http),
            ("POST", ["", "services", "social", "login"]) => await social.LogIn(request),
            ("POST", ["", "services", "social", "logout"]) => social.LogOut(BearerOf(request)),
            ("GET", ["", "services", "social", "me"]) => social.Profile(BearerOf(request), $"http://{request.Host}/services/social"),
            ("GET", ["", "services", "social", "me", "friends"]) => social.Friends(BearerOf(request)),
            ("GET", ["", "services", "social", var id, "picture"]) => social.Picture(id),
            ("GET", _) when await assets.Find(address) is { } asset => Reply.Ok(asset),
            _ => Reply.NotFound,
        };
    }

    async Task<Reply> Poll(HttpContext http)
    {
        if (BearerOf(http.Request) is not { Length: > 0 } token)
            return Reply.Unauthorized;
        using var hungUp = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, stopping);
        // Cancellation must not throw here, because HangUp has still to run; the token, not the
        // task, then tells how the wait ended.
        await world.Run(() => world.Push.Listen(token, hungUp.Token))
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ForceYielding);

        // Messages stay in the mailbox rather than go to a device that has hung up.
        if (hungUp.IsCancellationRequested)
            world.Run(() => world.Push.HangUp(token));
        // Throwing before Take keeps the messages and leads to the 503 in Serve.
        hungUp.Token.ThrowIfCancellationRequested();
        return Reply.Json(world.Run(() => world.Push.Take(token)));
    }

    /// <summary>
    /// Splitting in two keeps later spaces in the token. A missing header, another scheme or Bearer
    /// alone gives an empty string, which Poll turns away itself.
    /// </summary>
    static string BearerOf(HttpRequest request) =>
        request.Headers.Authorization.ToString().Split(' ', 2) is ["Bearer", var token] ? token : "";

    static async Task Write(HttpResponse response, Reply reply)
    {
        response.StatusCode = reply.Status;
        if (reply.Body is not { } body)
            return;
        response.ContentType = body.ContentType;
        // Headers leave with the first bytes of the body, so the length is set before writing.
        response.ContentLength = body.Bytes.Length;
        await response.Body.WriteAsync(body.Bytes);
    }
}
