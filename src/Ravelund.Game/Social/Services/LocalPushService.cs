/*
 * Polls the push address in an endless routine and hands what comes back to subscribers.
 * CheckDependencies sets it going: it reports a status and, if an address is configured, starts
 * Listen. Each pass of Listen announces the token if it has changed, sends a long-poll request
 * that carries it, and raises MessageReceived for the messages in the answer. Tokens are kept in
 * Prefs under their address, so they outlast a run.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Ravelund.Game.Social;

/// <summary>
/// The stand-in push service: it makes up a token for this device, and keeps a request open at the local server for its news.
/// </summary>
public sealed class LocalPushService : Node, IPushService
{
    const float PollTimeoutSeconds = 40;
    const float RetrySeconds = 3;
    const int TokenLength = 48;

    public event Action<string>? TokenReceived;

    public event Action<IReadOnlyDictionary<string, string>?>? MessageReceived;

    public string Token { get; private set; } = "";

    /// <summary>The latest request for news.</summary>
    public Download? Poll { get; private set; }

    static string Address => ServiceAddresses.Push;

    public void CheckDependencies(Action<IPushService.DependencyStatus> done)
    {
        if (Address.Length == 0)
        {
            done(IPushService.DependencyStatus.UnavailableDisabled);
            return;
        }
        // The status goes out before the routine starts, so handlers that the caller attaches
        // inside done are in place for the first token.
        done(IPushService.DependencyStatus.Available);
        StartRoutine(Listen());
    }

    protected override void Wake() => Instances.Claim(this);

    protected override void OnDestroyed() => Poll?.Cancel();

    // Each server gets a token of its own, so that none can read another's messages.
    static string TokenFor(string address)
    {
        var key = $"standInPushToken {address}";
        if (!Prefs.HasKey(key))
            Prefs.SetString(key, RandomNumberGenerator.GetHexString(TokenLength));
        return Prefs.GetString(key);
    }

    /// <summary>
    /// Null means that the request failed or the JSON could not be read; an empty array means an
    /// answer without news. Listen pauses only after null, and otherwise asks again at once.
    /// </summary>
    static Dictionary<string, string>?[]? Read(Download answer)
    {
        try
        {
            return answer.Succeeded ? JsonSerializer.Deserialize<Dictionary<string, string>?[]>(answer.Bytes) : null;
        }
        catch (JsonException exception)
        {
            Log.Warning($"The push service's answer is unreadable: {exception.Message}");
            return null;
        }
    }

    IEnumerable<Wait> Listen()
    {
        while (true)
        {
            // Looked up on each pass, so a changed address gets its own token and a fresh
            // TokenReceived.
            var token = TokenFor(Address);
            if (token != Token)
                TokenReceived?.Invoke(Token = token);
            var poll = Poll = Http.Send(
                HttpMethod.Get, Address, PollTimeoutSeconds,
                request => request.Headers.Authorization = new("Bearer", token), longPoll: true);
            yield return Wait.For(poll);

            var messages = Read(poll);
            foreach (var message in messages ?? [])
                Log.Guard(message, MessageReceived);
            if (messages == null)
                yield return Wait.Seconds(RetrySeconds);
        }
    }
}
