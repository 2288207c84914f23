namespace Ravelund.Game.Social;

/// <summary>
/// Carries the game server's messages to this device, outside the game's own connection. Events come on the game's thread.
/// </summary>
public interface IPushService
{
    event Action<string>? TokenReceived;

    event Action<IReadOnlyDictionary<string, string>?>? MessageReceived;

    enum DependencyStatus
    {
        Available,
        UnavailableDisabled,
        UnavailableOther,
    }

    /// <summary>Once it has reported itself available, it starts to deliver.</summary>
    void CheckDependencies(Action<DependencyStatus> done);
}
