/*
 * Supplies room data. GetUserMaxUnlockedRoomId is 1, and the calls that take versions, responses
 * or settings leave nothing behind.
 */
namespace Ravelund.Game;

public sealed class RoomsInfoManager
{
    public static RoomsInfoManager GetInstance() => Instances.GetOrCreate<RoomsInfoManager>();
    public void Init() { }
    public void CheckVersion(float version, string md5) { }
    public void OnUserRoomsResponse(GetUserRoomsResponse? response) { }
    public int GetUserMaxUnlockedRoomId() => 1;
    public void OnSettingsXmlLoaded(System.Xml.Linq.XElement element) { }
    public sealed class Room { public int tableType = 1, entryFee, roomPrefabRandomId; public int GetRoomPrefabId() => 1; public void SetRoomPrefabRandomId(int id) { } public void InitRoomPrefabRandomId(int tableType) { } }
    /// <summary>
    /// A new list with one new default room per call, tableType 1 and entryFee 0, so changes to it
    /// are not kept.
    /// </summary>
    public List<Room> GetRoomsList() => [new()];
    public Room GetFriendsRoom() => new();
}
