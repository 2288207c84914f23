/*
 * Holds the public adVideoStartedTime for callers to read and write; ShowVideo returns at once
 * without invoking rewardCallback.
 */
namespace Ravelund.Game;

public sealed class AdsManager
{
    public static AdsManager GetInstance() => Instances.GetOrCreate<AdsManager>();
    public float adVideoStartedTime;
    public void Init() { }
    public enum RewardType { SoftCurrency }
    public void ShowVideo(RewardType rewardType, int rewardValue, Action? rewardCallback) { }
}
