/*
 * Main home panel, told through update calls that coins, trophies, level or lockers have changed;
 * those calls return without effect. GetInstance may give null.
 */
namespace Ravelund.Game;

public sealed class HomeMainPanel : HomeDialogPanel
{
    public static HomeMainPanel? GetInstance() => Instances.Find<HomeMainPanel>();
    public void OnCoinsUpdated() { }
    public void UpdateTrophies() { }
    public void UpdateLevel() { }
    public void UpdateXp(bool animate) { }
    public void UpdatePinLockerProgress(bool animate) { }
    public void UpdateFreeLockerProgress() { }
    public void UpdateLeaderboardsButtonArrow() { }
    public void UpdateProfileData() { }
    public void OnLoadingDialogClosed() { }
    public void InitLockers(GetUserLockersResponse? response, int newLockerIdx) { }
    public void SetLocker(UserLockerInfo locker, int index, bool pendingAnimation) { }
    /// <summary>
    /// Set at construction, so a fresh panel has it without any Init call.
    /// </summary>
    public Widget profileButton = new();
    public Widget headPanel = new();
    /// <summary>
    /// Gives -1 whatever the lockers hold, so callers must accept a negative number.
    /// </summary>
    public int GetSecondsToFreeLocker() => -1;
}
