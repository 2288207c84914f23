namespace Ravelund.Game;

public sealed class HomeStorePanel : Canvas
{
    public static HomeStorePanel? GetInstance() => Instances.Find<HomeStorePanel>();
    public void UpdateAdsPackageState() { }
    public void ResetState() { }
}
