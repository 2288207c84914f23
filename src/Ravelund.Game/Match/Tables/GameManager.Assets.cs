namespace Ravelund.Game.Match;

// One table, and at most one room around it; each is swapped only when the next match needs another.
public sealed partial class GameManager
{
    const string TablesFolder = "Prefabs/Tables/";

    public Table? table;
    public Room? room;

    Room? ITableReferee.CurrentRoom => room;

    public int GetTableTypeId() => table?.typeId ?? -1;

    public int GetRoomPrefabId() => room?.prefabId ?? -1;

    public void InstantiateTableAsset(string tableName, int tableTypeId)
    {
        if (table?.typeId != tableTypeId)
            SetTable(Templates.Create(TablesFolder + tableName, gameScene), tableName, tableTypeId);
    }

    /// <summary>A table from a downloaded bundle, where the one on the table is of another type. Nothing of the bundle is kept.</summary>
    public void InstantiateTableAsset(AssetBundle ab, string tableName, int tableTypeId)
    {
        if (table?.typeId != tableTypeId)
            SetTable(Table.Read(ab.ReadText(tableName)), tableName, tableTypeId);
    }

    public void InstantiateRoomAsset(AssetBundle? ab, RoomsInfoManager.Room r)
    {
        var id = r.GetRoomPrefabId();
        if (room?.prefabId == id)
            return;
        Remove(room);
        var name = $"room{id}";
        room = LoadRoom(ab, name) ?? DefaultRoom.Create();
        (room.Name, room.prefabId, room.Active) = (name, id, true);
        Place(room, Room.FloorHeight);
    }

    /// <summary>
    /// Puts up the standard table and the default room, where there is none: the tutorial, a challenge and a replay come to the table
    /// without the rooms screen, which puts up a room's own, and would otherwise find nothing to play on and no arena around it.
    /// </summary>
    public void EnsureScenery()
    {
        if (table == null)
            InstantiateTableAsset("table1", 1);
        if (room != null)
            return;
        room = gameScene.Add(DefaultRoom.Create());
        room.Init(table!);
    }

    /// <summary>Drops the table. The room stays.</summary>
    public void ReleaseAssetsBundles()
    {
        Remove(table);
        table = null;
    }

    static Room? LoadRoom(AssetBundle? bundle, string name)
    {
        if (bundle == null)
        {
            Log.Warning($"Room bundle for {name} is null, creating default one.");
            return null;
        }
        var loaded = ArenaLoader.Load(bundle);
        if (loaded == null)
            Log.Warning($"Failed to load {name} from room bundle, creating default one.");
        return loaded;
    }

    // Switched off at once, or the balls would meet two tables until the end of the frame.
    static void Remove(Node? scenery)
    {
        scenery?.Active = false;
        scenery?.Destroy();
    }

    // A match can go ahead on the standard table when its own is missing, and it cannot on none.
    void SetTable(Node? created, string tableName, int tableTypeId)
    {
        Remove(table);
        table = created as Table ?? Table.CreateStandard();
        (table.Name, table.name, table.typeId) = (tableName, tableName, tableTypeId);
        Place(table, Table.ClothHeight);
    }

    void Place(Spatial scenery, float height)
    {
        (scenery.LocalPosition, scenery.LocalRotation, scenery.LocalScale) = (Vector3.Up * height, Quaternion.Identity, Vector3.One);
        gameScene.Add(scenery);
    }
}
