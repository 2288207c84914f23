/*
 * Turns the Room entries of an XML root into a dictionary by id, checking each room against those
 * accepted before it. The entries must stand in an order in which a parent, and enough trophies to
 * unlock a room, come first. Once the table is complete, the first room must exist and be open.
 */
namespace Ravelund.Server.Content;

/// <summary>Reads and checks <c>Rooms.xml</c>.</summary>
static class RoomsFile
{
    const int HighestRoomId = 999;
    const int TableTypes = 2;

    public static IReadOnlyDictionary<int, GameRoomInfo> Read(Entry root)
    {
        var earlier = new List<GameRoomInfo>();
        var rooms = root.Table("Room", entry => ReadRoom(entry, earlier), room => room.id);
        root.Require(rooms.TryGetValue(GameContent.FirstRoomId, out var first) && !first.comingSoon, "there must be an open room 1");
        return rooms;
    }

    static GameRoomInfo ReadRoom(Entry entry, List<GameRoomInfo> earlier)
    {
        var room = new GameRoomInfo
        {
            id = entry.Int("id", 1, HighestRoomId),
            name = entry.Text("name"),
            desc = entry.Text("desc"),
            logoAssetName = entry.AssetName("logoAssetName"),
            bgAssetName = entry.AssetName("bgAssetName"),
            buttonAssetId = entry.AssetName("buttonAssetId"),
            trophiesToUnlock = entry.Int("trophiesToUnlock"),
            demotionAt = entry.Int("demotionAt"),
            entryFee = entry.Int("entryFee", min: 1),
            reward = entry.Int("reward"),
            trophiesPerWin = entry.Int("trophiesPerWin", min: 1),
            trophiesPerLose = entry.Int("trophiesPerLose"),
            maxTrophies = entry.Int("maxTrophies", min: 1),
            version = entry.IntOr("version", 1),
            parentRoomId = entry.Int("parentRoomId"),
            comingSoon = entry.IntOr("comingSoon", 0) == 1,
            tableType = entry.Int("tableType", 1, TableTypes),
        };
        // The 2L makes the product a long. As an int, a fee of 1,500,000,000 would double to a
        // negative number.
        entry.Require(room.reward == 2L * room.entryFee, "reward must be twice the entryFee, which is the pot that the game shows");
        // Only open rooms count towards the limit. After an open room of 100 trophies and a coming
        // one of 200, the next may ask for at most 100. The first entry has nothing before it, so
        // it cannot ask for more than 0.
        entry.Require(room.trophiesToUnlock <= earlier.Where(other => !other.comingSoon).Sum(other => (long)other.maxTrophies),
            "trophiesToUnlock is more than the rooms before it hold");
        entry.Require(room.parentRoomId == 0 || earlier.Any(other => other.id == room.parentRoomId),
            "parentRoomId must name a room before it");
        // The room joins the list after its checks, so it can neither be its own parent nor count
        // its own trophies.
        earlier.Add(room);
        return room;
    }
}
