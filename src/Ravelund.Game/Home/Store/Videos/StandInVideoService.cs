namespace Ravelund.Game.Home;

/// <summary>Has one short clip of its own, always ready, and needs no key.</summary>
public sealed class StandInVideoService : IVideoService
{
    StandInVideo? video;

    public event Action<bool>? AvailabilityChanged;
    public event Action<string>? ShowFailed;
    public event Action? Rewarded;
    public event Action? Closed;

    /// <summary>
    /// Availability is announced once, within this call, so a listener must subscribe before
    /// calling Start.
    /// </summary>
    public void Start(string appKey) => AvailabilityChanged?.Invoke(true);

    public void ShowRewardedVideo()
    {
        // One video at a time: a second request fails while the first dialog is still alive.
        if (video.IfAlive() != null)
            ShowFailed?.Invoke("A video is already playing.");
        else
            video = Scene.Add(new StandInVideo(() => Rewarded?.Invoke(), () => Closed?.Invoke()));
    }

    public void OnApplicationPause(bool paused) => video?.IsPaused = paused;
}
