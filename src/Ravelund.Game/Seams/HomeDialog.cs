namespace Ravelund.Game;

[Template("Prefabs/UI/HomeDialog")]
public sealed class HomeDialog : Canvas
{
    public static HomeDialog? GetInstance() => Instances.Find<HomeDialog>();
    public void Show(bool show, bool hideAllPanels) { }
    public void UpdateCoins() { }
    public void UpdateGems() { }
    public void ShowFriendsLeaderboards() { }
}
