namespace Ravelund.Game.Home;

/// <summary>Shows rewarded videos and claims their reward from the server. It is paid out once the video has closed.</summary>
public sealed class AdsManager(IVideoService service) : Node
{
    /// <summary>When a video was asked for; the connection outlasts a pause while this is above 0.</summary>
    public float adVideoStartedTime = -1;

    RewardType currentVideoRewardType;
    int currentVideoRewardValue;
    Action? currentVideoRewardCallback;
    AdViewedResponse? pendingAdViewedResponse;
    bool adVideoOpenedFlag;
    bool initThirdPartyFlag;
    bool videoAvailableFlag;

    public enum RewardType
    {
        None,
        SoftCurrency,
    }

    public bool IsVideoReady => initThirdPartyFlag && videoAvailableFlag;

    public static AdsManager GetInstance() => Instances.Get<AdsManager>();

    public void Init()
    {
        initThirdPartyFlag = true;
        service.AvailabilityChanged += available => videoAvailableFlag = available;
        service.ShowFailed += _ => adVideoStartedTime = -1;
        service.Rewarded += OnRewarded;
        service.Closed += OnVideoClosed;
        service.Start(GameSettings.Current.VideoKey);
    }

    /// <param name="rewardType">What the video earns.</param>
    /// <param name="rewardValue">The id of the package that is its reward.</param>
    /// <param name="rewardCallback">Called when the reward is earned, before it is claimed.</param>
    public void ShowVideo(RewardType rewardType, int rewardValue, Action? rewardCallback)
    {
        (currentVideoRewardType, currentVideoRewardValue, currentVideoRewardCallback) = (rewardType, rewardValue, rewardCallback);
        if (!IsVideoReady)
        {
            UtilsEngine.ShowMessageDialog("Videos are not ready yet, please try again later.");
            return;
        }
        adVideoStartedTime = Time.Unscaled;
        service.ShowRewardedVideo();
    }

    protected override void Wake()
    {
        if (Instances.Find<AdsManager>() == null)
            Instances.Set(this);
        else
            Destroy();
    }

    protected override void OnPause(bool paused) => service.OnApplicationPause(paused);

    static void PayOut(AdViewedResponse reply)
    {
        var player = UserData.GetInstance();
        player.hardCurrency += Math.Max(0, reply.rewardHardCurrency);
        if (HomeMainPanel.GetInstance() is { IsLive: true } homeTab)
            homeTab.OnVideoReward(reply);
        else
            player.softCurrency += Math.Max(0, reply.rewardSoftCurrency);
        EventsManager.Report("video_ad", $"{reply.rewardSoftCurrency}");
    }

    void OnRewarded()
    {
        var (callback, rewardType) = (currentVideoRewardCallback, currentVideoRewardType);
        (adVideoOpenedFlag, adVideoStartedTime, currentVideoRewardCallback, currentVideoRewardType) = (true, -1, null, RewardType.None);
        callback?.Invoke();
        if (rewardType != RewardType.SoftCurrency)
            return;

        CommManager.GetInstance().Request<AdViewedResponse>(new AdViewedRequest { packageId = currentVideoRewardValue }, reply =>
        {
            // A player whose reward was lost with the connection would otherwise have watched for nothing, and never be told.
            if (reply == null)
                UtilsEngine.ShowSomethingWentWrongDialog();
            pendingAdViewedResponse = reply;
            if (!adVideoOpenedFlag)
                OnClosed();
        });
    }

    void OnVideoClosed()
    {
        // Left standing, an abandoned video would keep the connection open through every later pause, for two minutes each.
        adVideoStartedTime = -1;
        OnClosed();
    }

    void OnClosed()
    {
        var reply = pendingAdViewedResponse;
        (adVideoOpenedFlag, pendingAdViewedResponse) = (false, null);
        if (reply?.error == OperationErrorEnum.OP_ERROR_NONE)
            PayOut(reply);
        else if (reply != null)
            UtilsEngine.ShowSomethingWentWrongDialog();
    }
}
