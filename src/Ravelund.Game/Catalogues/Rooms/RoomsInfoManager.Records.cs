using System.Xml.Linq;

namespace Ravelund.Game.Catalogues;

public sealed partial class RoomsInfoManager
{
    /// <summary>One room: its stakes, its trophies and its looks.</summary>
    public sealed class Room(GameRoomInfo info)
    {
        /// <summary>The offline rooms 0, -1 and -2 borrow the arenas 3, 2 and 1.</summary>
        internal const int OfflineDecorOffset = 3;

        public int id => info.id;
        public string name => info.name ?? "";
        public string desc => info.desc ?? "";
        public string logoAssetName { get; private set; } = info.logoAssetName ?? "";
        public string bgAssetName { get; private set; } = info.bgAssetName ?? "";
        public string buttonAssetId => info.buttonAssetId ?? "";
        public int trophiesToUnlock => info.trophiesToUnlock;
        public int demotionAt => info.demotionAt;
        public int entryFee => info.entryFee;
        public int reward => info.reward;
        public int trophiesPerWin => info.trophiesPerWin;
        public int trophiesPerLose => info.trophiesPerLose;

        /// <summary>All the trophies that a player can take from this room.</summary>
        public int maxTrophies => info.maxTrophies;

        public int version => info.version;

        /// <summary>The room whose last trophy opens this one.</summary>
        public int parentRoomId => info.parentRoomId;

        public bool comingSoon => info.comingSoon;

        /// <summary>The friends' room takes the table that an invitation asks for.</summary>
        public int tableType { get; set; } = info.tableType;

        /// <summary>The arena that the friends' room borrows.</summary>
        public int roomPrefabRandomId { get; private set; } = 1;

        /// <summary>One of the server's rooms, and open for play.</summary>
        public bool IsPlayable => id > 0 && !comingSoon;

        /// <summary>The number of the arena that it is played in.</summary>
        public int GetRoomPrefabId() => id == FriendsRoomId ? roomPrefabRandomId : id <= 0 ? id + OfflineDecorOffset : id;

        public void SetRoomPrefabRandomId(int arena)
        {
            roomPrefabRandomId = arena;
            if (GetInstance().rooms.GetValueOrDefault(arena) is { } lender)
                (logoAssetName, bgAssetName) = (lender.logoAssetName, lender.bgAssetName);
        }

        public void InitRoomPrefabRandomId(int tableType) => SetRoomPrefabRandomId(GetInstance().GetRoomPrefabRandomId(tableType));

        public string DumpToXml() => XmlFields.Dump(1, "Room",
        [
            ("id", id), ("name", name), ("desc", desc), ("logoAssetName", logoAssetName), ("bgAssetName", bgAssetName),
            ("buttonAssetId", buttonAssetId), ("trophiesToUnlock", trophiesToUnlock), ("demotionAt", demotionAt), ("entryFee", entryFee),
            ("reward", reward), ("trophiesPerWin", trophiesPerWin), ("trophiesPerLose", trophiesPerLose), ("maxTrophies", maxTrophies),
            ("version", version), ("parentRoomId", parentRoomId), ("comingSoon", comingSoon ? 1 : 0), ("tableType", tableType),
        ]);

        internal static GameRoomInfo Read(XElement element)
        {
            var fields = XmlFields.Of(element, "room", out var id);
            return new()
            {
                id = id,
                name = fields.Text("name"),
                desc = fields.Text("desc"),
                logoAssetName = fields.Text("logoAssetName"),
                bgAssetName = fields.Text("bgAssetName"),
                buttonAssetId = fields.Text("buttonAssetId"),
                trophiesToUnlock = fields.Int("trophiesToUnlock"),
                demotionAt = fields.Int("demotionAt"),
                entryFee = fields.Int("entryFee"),
                reward = fields.Int("reward"),
                trophiesPerWin = fields.Int("trophiesPerWin"),
                trophiesPerLose = fields.Int("trophiesPerLose"),
                maxTrophies = fields.Int("maxTrophies"),
                version = fields.Optional("version", 1),
                parentRoomId = fields.Int("parentRoomId"),
                tableType = fields.Optional("tableType", 1),
                comingSoon = fields.Optional("comingSoon", 0) == 1,
            };
        }
    }

    /// <summary>The deck that a room asks for. The names are spelt as the settings file spells them.</summary>
    public sealed record RoomCardsInfo(
        int id, int minimumFixedCards, int minimumLevel, int minimumLevelCount, int minumumRare, int minumumEpic, int minumumLegendary)
    {
        public bool IsRoomOpened(UserData.DeckCardsStats stats, out int cardsWithMinumumLevelCount)
        {
            // Counted for a least level of 1 too: a count left at 0 would keep a room that asks for cards of any level shut for good.
            cardsWithMinumumLevelCount = minimumLevelCount > 0 ? UserData.GetInstance().GetDeckCardsMinLevelCount(minimumLevel) : 0;
            return stats.legendaryCount >= minumumLegendary && stats.epicCount >= minumumEpic && stats.rareCount >= minumumRare
                && stats.fixedCount >= minimumFixedCards && cardsWithMinumumLevelCount >= minimumLevelCount;
        }

        internal static RoomCardsInfo Read(XElement element)
        {
            var fields = XmlFields.Of(element, "RoomCardsInfo", out var id);
            return new(
                id,
                fields.Int("minimumFixedCards"),
                fields.Int("minimumLevel"),
                fields.Int("minimumLevelCount"),
                fields.Int("minumumRare"),
                fields.Int("minumumEpic"),
                fields.Int("minumumLegendary"));
        }
    }
}
