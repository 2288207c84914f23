/*
 * Store panel of the home dialog. ShowAndScrollToCoins and ShowAndScrollToGems make the same
 * request, the Store tab, and do nothing without a home dialog.
 */
namespace Ravelund.Game;

public sealed class HomeStorePanel : HomeDialogPanel
{
    public static HomeStorePanel? GetInstance() => Instances.Find<HomeStorePanel>();
    public void UpdateAdsPackageState() { }
    public void ResetState() { }
    public void ShowAndScrollToCoins() => HomeDialog.GetInstance()?.SetCurrentPanel(HomeDialog.PanelsEnum.Store);
    public void ShowAndScrollToGems() => HomeDialog.GetInstance()?.SetCurrentPanel(HomeDialog.PanelsEnum.Store);
}
