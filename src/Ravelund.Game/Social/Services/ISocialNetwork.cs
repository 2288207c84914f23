namespace Ravelund.Game.Social;

/// <summary>What the game needs of a social network. Results come on the game's thread.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>The player's id on the network, or null when nobody is logged in.</summary>
    string? UserId { get; }

    void Init(Action onInitComplete);

    void ActivateApp();

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<Result> done);

    /// <summary>A graph request, such as "/me/friends".</summary>
    void Get(string path, Action<Result> done);

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, string> parameters);

    void LogOut();

    sealed record Result(bool Cancelled = false, string Error = "", string Json = "");
}
