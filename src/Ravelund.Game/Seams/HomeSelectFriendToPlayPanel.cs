/*
 * Canvas for picking a friend to play; a lookup through GetInstance may give null.
 */
namespace Ravelund.Game;

public sealed class HomeSelectFriendToPlayPanel : Canvas
{
    public static HomeSelectFriendToPlayPanel? GetInstance() => Instances.Find<HomeSelectFriendToPlayPanel>();
    public void CloseImmediately() { }
}
