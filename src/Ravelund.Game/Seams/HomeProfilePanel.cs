/*
 * Canvas for the profile, looked up through GetInstance, which may give null.
 */
namespace Ravelund.Game;

public sealed class HomeProfilePanel : Canvas
{
    public static HomeProfilePanel? GetInstance() => Instances.Find<HomeProfilePanel>();
    public void CloseImmediately() { }
}
