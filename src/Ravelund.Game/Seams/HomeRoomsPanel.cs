/*
 * Canvas for the rooms. IsInit is false before and after Init, so a caller that tests it would
 * call Init again.
 */
namespace Ravelund.Game;

public sealed class HomeRoomsPanel : Canvas
{
    public static HomeRoomsPanel? GetInstance() => Instances.Find<HomeRoomsPanel>();
    public bool IsInit() => false;
    public void Init() { }
    public void UpdateRoom(RoomsInfoManager.Room room) { }
    public void UpdateTrophiesToUnlockCount(RoomsInfoManager.Room room) { }
}
