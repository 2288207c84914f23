/*
 * Answers the game's social calls with HTTP requests to the configured graph address. Init comes
 * first, since a login opens the sign-in sheet only after Init has found an address. The sheet
 * calls back into SignIn, which posts the form, and Keep stores the user id and token from the
 * answer in Prefs. UserId and SendAsMember read them back from there, so the class holds no login
 * state in fields.
 */
using System.Net;
using System.Text.Json;

namespace Ravelund.Game.Social;

/// <summary>The stand-in social network, which the local server runs. A login lasts from one run of the game to the next.</summary>
public sealed class LocalSocialNetwork : ISocialNetwork
{
    const float TimeoutSeconds = 10;

    public bool IsInitialized { get; private set; }

    public string? UserId => Prefs.HasKey(UserIdKey) ? Prefs.GetString(UserIdKey) : null;

    static string Address => ServiceAddresses.Graph;

    // A login is shown only to the server that gave it.
    static string UserIdKey => $"standInNetworkUser {Address}";

    static string TokenKey => $"standInNetworkToken {Address}";

    public void Init(Action onInitComplete)
    {
        // Without an address the callback still runs, so callers must look at IsInitialized to
        // learn how it went.
        IsInitialized = Address.Length > 0;
        onInitComplete();
    }

    public void ActivateApp() => LogAppEvent("app_activated", null, new Dictionary<string, string>());

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<ISocialNetwork.Result> done)
    {
        if (IsInitialized)
            UIManager.CreateDialog<SignInSheet>().Init(SignIn, done);
        else
            done(new(Error: "No social network is configured"));
    }

    public void Get(string path, Action<ISocialNetwork.Result> done) =>
        SendAsMember(HttpMethod.Get, path).Then(answer => done(new(Error: answer.Error ?? "", Json: answer.Text)));

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, string> parameters) =>
        Log.Info($"Stand-in network event {name}: {string.Join(", ", parameters.Select(pair => $"{pair.Key}={pair.Value}"))}");

    public void LogOut()
    {
        // Sent before the deletes, because the request needs the token. Nobody waits for the
        // answer: the player is logged out here even if the server can't be reached.
        if (UserId != null)
            SendAsMember(HttpMethod.Post, "/logout");
        Prefs.Delete(UserIdKey);
        Prefs.Delete(TokenKey);
    }

    static Download SendAsMember(HttpMethod method, string path)
    {
        // Read here and not inside the lambda, so the request keeps its token when LogOut deletes
        // the entry straight afterwards.
        var authorization = $"Bearer {Prefs.GetString(TokenKey)}";
        return Http.Send(
            method, Address + path, TimeoutSeconds, request => request.Headers.TryAddWithoutValidation("Authorization", authorization));
    }

    static void SignIn(string name, string password, Action<SignInSheet.Outcome, string> done)
    {
        var form = JsonSerializer.Serialize(new { name, password, deviceId = CommManager.DeviceId });
        Http.PostJson($"{Address}/login", form, TimeoutSeconds).Then(answer =>
        {
            // Only a 401 leaves the sheet open for another try. A successful answer that Keep
            // rejects ends as Failed, with the fixed text where there is no transport error to
            // show.
            if (answer.Status == (int)HttpStatusCode.Unauthorized)
                done(SignInSheet.Outcome.WrongPassword, "");
            else if (answer.Succeeded && Keep(answer.Text))
                done(SignInSheet.Outcome.SignedIn, "");
            else
                done(SignInSheet.Outcome.Failed, answer.Error ?? "The answer is unreadable");
        });
    }

    static bool Keep(string loginJson)
    {
        try
        {
            // Both values must be there before either is written, so an answer with a user id but
            // no token leaves the stored login untouched. The Web options let "userId" in the JSON
            // match UserId.
            if (JsonSerializer.Deserialize<Login>(loginJson, JsonSerializerOptions.Web) is not { UserId: { } id, AccessToken: { } token })
                return false;
            Prefs.SetString(UserIdKey, id);
            Prefs.SetString(TokenKey, token);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    sealed record Login(string? UserId, string? AccessToken);
}
