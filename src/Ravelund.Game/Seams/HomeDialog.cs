namespace Ravelund.Game;

public sealed class HomeDialog : Canvas
{
    public static HomeDialog? GetInstance() => Instances.Find<HomeDialog>();
    public void Show(bool show, bool hideAllPanels) { }
}
