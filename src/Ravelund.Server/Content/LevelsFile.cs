/*
 * Turns the level and XP event entries into protocol records. Levels must form an unbroken run
 * from 1 with rising XP totals, and the events must cover their whole enum.
 */
namespace Ravelund.Server.Content;

/// <summary>Reads and checks <c>Levels.xml</c> and <c>XpEvents.xml</c>.</summary>
static class LevelsFile
{
    public static IReadOnlyDictionary<int, GameLevelInfo> Read(Entry root)
    {
        GameLevelInfo? previous = null;
        // The lambda stores each level as it returns it, so the next entry is checked against it;
        // this relies on Table reading in file order.
        var levels = root.Table("Level", entry => previous = ReadLevel(entry, previous), level => level.id);
        root.Require(levels.Count > 0, "there must be a level 1");
        return levels;
    }

    public static IReadOnlyDictionary<XpEventTypeEnum, GameXpEventInfo> ReadEvents(Entry root)
    {
        var events = root.Table("XpEvent",
            entry => new GameXpEventInfo { xpEventType = entry.Choice<XpEventTypeEnum>("xpEventType"), xp = entry.Int("xp") },
            xpEvent => xpEvent.xpEventType);
        // A new member of the enum therefore needs an entry in the file before the server starts
        // again.
        foreach (var type in Enum.GetValues<XpEventTypeEnum>())
            root.Require(events.ContainsKey(type), $"{type} is missing");
        return events;
    }

    static GameLevelInfo ReadLevel(Entry entry, GameLevelInfo? previous)
    {
        var level = new GameLevelInfo
        {
            id = entry.Int("id"),
            maxXp = entry.Int("maxXp"),
            rewardSoftCurrency = entry.Int("rewardSoftCurrency"),
            rewardHardCurrency = entry.Int("rewardHardCurrency"),
            rewardLockerType = entry.RealLocker("rewardLockerType"),
            rewardLockersCount = entry.Int("rewardLockersCount", 0, LockerTable.Slots),
        };
        // With no previous level the id must be 1 and maxXp at least 1; after level 1, an id of 3
        // is refused.
        entry.Require(level.id == (previous?.id ?? 0) + 1, "levels are numbered from 1, in order");
        entry.Require(level.maxXp > (previous?.maxXp ?? 0), "maxXp is a running total, so it must rise");
        return level;
    }
}
