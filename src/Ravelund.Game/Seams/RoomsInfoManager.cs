namespace Ravelund.Game;

public sealed class RoomsInfoManager
{
    public static RoomsInfoManager GetInstance() => Instances.GetOrCreate<RoomsInfoManager>();
    public void Init() { }
    public void CheckVersion(float version, string md5) { }
    public void OnUserRoomsResponse(GetUserRoomsResponse? response) { }
    public int GetUserMaxUnlockedRoomId() => 1;
    public void OnSettingsXmlLoaded(System.Xml.Linq.XElement element) { }
    public sealed class Room { public int GetRoomPrefabId() => 1; }
}
