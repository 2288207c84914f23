/*
 * Turns the achievement entries into protocol records, keyed by id and kept in file order. Each
 * entry is parsed first and then checked against the rooms and against the achievements read
 * before it, so the rooms must have been read already. The first broken rule stops the server's
 * start.
 */
using static ravelund.protocol.GameAchievementInfo;
using static ravelund.protocol.GameAchievementInfo.AchievementTypeEnum;

namespace Ravelund.Server.Content;

/// <summary>Reads and checks <c>Achievements.xml</c>.</summary>
static class AchievementsFile
{
    /// <summary>The rank that the game gives a player who is in no league.</summary>
    const int UnrankedInLeague = 100;

    public static IReadOnlyDictionary<int, GameAchievementInfo> Read(Entry root, IReadOnlyDictionary<int, GameRoomInfo> rooms)
    {
        // Filled as the entries are read, so a parent has to stand above its children in the file
        // and a chain of parents cannot form a loop.
        var earlier = new HashSet<int>();
        return root.Table("Achievement", entry => ReadAchievement(entry, earlier, rooms), achievement => achievement.id);
    }

    static GameAchievementInfo ReadAchievement(Entry entry, HashSet<int> earlier, IReadOnlyDictionary<int, GameRoomInfo> rooms)
    {
        var type = entry.Choice<AchievementTypeEnum>("type");
        var achievement = new GameAchievementInfo
        {
            id = entry.Int("id", min: 1),
            parentId = entry.Int("parentId"),
            iconAssetName = entry.AssetName("iconAssetName"),
            name = entry.Text("name"),
            description = entry.Text("desc"),
            type = type,
            kickType = entry.Choice<AchievementKickTypeEnum>("kickType"),
            lockerType = type == T_OPEN_LOCKER ? entry.RealLocker("lockerType", orAny: true) : entry.Choice<LockerTypeEnum>("lockerType"),
            amount = entry.Int("amount", 1, type == T_RANK_LEAGUE ? UnrankedInLeague - 1 : int.MaxValue),
            roomId = entry.Int("roomId"),
            rewardHardCurrency = entry.Int("rewardHardCurrency"),
        };
        // The last pattern compares enum values, so it refuses T_SHARE_VIDEO and whatever member
        // has a higher number.
        entry.Require(type is not (T_REACH_TROPHIES_COUNT or T_RANK_FRIENDS or T_UNLOCK_LOCKER or >= T_SHARE_VIDEO),
            $"the game never counts {type}");
        entry.Require(achievement.parentId == 0 || earlier.Contains(achievement.parentId), "parentId must name an achievement before it");
        entry.Require(achievement.roomId == 0 || rooms.ContainsKey(achievement.roomId), "roomId must be 0 or name a room");
        // Added only after the parent check, so an achievement cannot name itself as its parent.
        earlier.Add(achievement.id);
        return achievement;
    }
}
