namespace Ravelund.Game.Home;

/// <summary>A source of videos that earn a reward. Its events come on the game's thread, a video's reward before its close.</summary>
public interface IVideoService
{
    event Action<bool>? AvailabilityChanged;
    event Action<string>? ShowFailed;
    event Action? Rewarded;
    event Action? Closed;

    void Start(string appKey);

    void ShowRewardedVideo();

    void OnApplicationPause(bool paused);
}
