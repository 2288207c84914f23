/*
 * Answers login, logout, profile, friends and picture requests from the world's social network.
 * State is reached through World.Run, which takes the lock and commits. The requests that carry a
 * token share AsMember, which finds its holder and answers within the same step, so the member
 * cannot be signed out in between.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Ravelund.Server.Players;
using Ravelund.Server.Social;
using Ravelund.Server.Storage;

namespace Ravelund.Server.Web;

/// <summary>The stand-in social network's requests, in the shapes that the game's graph calls expect.</summary>
sealed class SocialApi(World world)
{
    public async Task<Reply> LogIn(HttpRequest request)
    {
        var form = await JsonSerializer.DeserializeAsync<LoginForm>(request.Body, JsonSerializerOptions.Web);
        // A body of JSON null, a name that is blank or too long once trimmed, or a missing device
        // ends in 400; a missing password is hashed as an empty one.
        if (form?.Name?.Trim() is not { Length: > 0 and <= Newcomers.MaxNameLength } name || string.IsNullOrEmpty(form.DeviceId))
            return Reply.BadRequest;

        // Hashing a password is slow on purpose, so it happens between two steps, where no match waits for it.
        var passwordHash = Secrets.HashPassword(form.Password ?? "", world.Run(() => world.Network.SaltFor(name)));
        // A null from SignIn fails the pattern and becomes 401.
        return world.Run(() => world.Network.SignIn(name, passwordHash, form.DeviceId)) is var (userId, accessToken)
            ? Reply.Json(new { userId, accessToken })
            : Reply.Unauthorized;
    }

    public Reply LogOut(string token) => AsMember(token, member =>
    {
        world.Network.SignOut(member, token);
        return Reply.Done;
    });

    public Reply Profile(string token, string graphAddress) => AsMember(token, member =>
    {
        var picture = new { data = new { url = $"{graphAddress}/{member.Id}/picture" } };
        return Reply.Json(new { id = member.Id, first_name = member.Name, picture });
    });

    public Reply Friends(string token) => AsMember(token, member =>
    {
        var others = world.Network.Members.Where(other => other != member);
        // Json runs the query here, while the lock is still held, so no other step can change the
        // members under it.
        return Reply.Json(new { data = others.Select(other => new { id = other.Id, name = other.Name }) });
    });

    /// <summary>
    /// Needs no token; the portrait is drawn after the lock is released.
    /// </summary>
    public Reply Picture(string id) =>
        world.Run(() => world.Network.Find(id)) is { } member ? Reply.Ok(Portrait.Of(member.Name)) : Reply.NotFound;

    Reply AsMember(string token, Func<SocialIdentity, Reply> answer) =>
        world.Run(() => world.Network.HolderOf(token) is { } member ? answer(member) : Reply.Unauthorized);

    sealed record LoginForm(string? Name, string? Password, string? DeviceId);
}
