/*
 * Canvas for home notifications; GetInstance may give null, so callers check first.
 */
namespace Ravelund.Game;

public sealed class HomeNotificationsPanel : Canvas
{
    public static HomeNotificationsPanel? GetInstance() => Instances.Find<HomeNotificationsPanel>();
    public void CloseImmediately() { }
}
