/*
 * Keeps two lookup tables, levels by id and XP by event type, and answers what a turn or a win has
 * earned. Apply fills both tables from a GetGameLevelsResponse, and ReadBuiltIn builds that same
 * type from XML rows. For a turn or a win, LastShot gathers the current counters, the last kick
 * and the card into an XpRules.Shot, and XpRules does the arithmetic, asking GetEventXp for each
 * amount. The figures therefore describe whatever shot the counters hold at the moment of the
 * call.
 */
using System.Xml.Linq;
using static ravelund.protocol.GameAchievementInfo;

namespace Ravelund.Game.Catalogues;

/// <summary>The player's levels, and the XP that each kind of deed is worth.</summary>
public sealed class LevelsInfoManager() : Catalogue<GetGameLevelsResponse>("levels/xpEvents")
{
    OrderedDictionary<int, Level> levels = [];
    OrderedDictionary<XpEventTypeEnum, XpEvent> xpEvents = [];

    /// <summary>
    /// Built anew at each use and handed GetEventXp itself rather than amounts, so the figures come
    /// from the table held at the time of the call, even just after Apply has replaced it.
    /// </summary>
    XpRules Rules => new(GetEventXp);

    public static LevelsInfoManager GetInstance() => Instances.GetOrCreate<LevelsInfoManager>();

    public int GetLevelsCount() => levels.Count;

    public Level? GetLevel(int id) => Lookup(levels, id, "level");

    /// <summary>The total XP at which a level is complete; -1 for a level that cannot be completed.</summary>
    public int GetLevelMaxXp(int level)
    {
        // As maxXp is a running total, a level starts where the one before it ends. Level 0 gives
        // level 1 a start of 0 without needing a row or logging a warning.
        if (level == 0)
            return 0;
        if (levels.TryGetValue(level, out var found))
            return found.maxXp;
        Log.Warning($"GetLevelMaxXp: No level found with id {level}");
        return -1;
    }

    public void UpdateCurrentLevelMaxXp(int maxXp)
    {
        var id = UserData.GetInstance().level;
        if (!levels.TryGetValue(id, out var level))
        {
            Log.Warning($"UpdateLevelMaxXp: No level found with id {id}");
            return;
        }
        // Level is an immutable record, so a changed copy takes its place under the same key. A
        // Level fetched earlier still shows the old figure, and the next Apply overwrites this
        // one.
        levels[id] = level with { maxXp = maxXp };
        HomeMainPanel.GetInstance()?.UpdateXp(true);
    }

    /// <summary>
    /// An event type without a row is worth 0, and no warning is logged.
    /// </summary>
    public int GetEventXp(XpEventTypeEnum type) => xpEvents.GetValueOrDefault(type)?.xp ?? 0;

    public int GetPocketingBallXp(AchievementKickTypeEnum kickType) => Rules.ForPocketing(kickType);

    /// <summary>The XP of the turn that has just ended. The flags say how to show it.</summary>
    public int GetEndTurnXp(
        CardsPanel.InGameCard? inGameCard, out bool isTrickShot, out bool isSpecialKick, out bool isExpertiseKick, bool fromEndGame = false)
    {
        // Without a card the shot is null: the warning is skipped, the XP is 0 and the three flags
        // are false.
        var shot = LastShot(inGameCard);
        if (shot is { Pots: 0 } && !fromEndGame)
            Log.Warning("LevelsInfoManager.GetEndTurnXp while pocketed balls is zero?!");
        (var xp, isTrickShot, isSpecialKick, isExpertiseKick) = Rules.ForTurn(shot);
        return xp;
    }

    /// <summary>
    /// Unlike GetEndTurnXp, a missing card does not bring this to 0: the win itself is still paid,
    /// only without the last turn and the card's factors.
    /// </summary>
    public int GetGameWinXp(
        CardsPanel.InGameCard? inGameCard, ShotStatus.ShotStatusEnum status, out bool isTrickShot, out bool isSpecialKick,
        out bool isExpertiseKick)
    {
        (var xp, isTrickShot, isSpecialKick, isExpertiseKick) = Rules.ForWin(LastShot(inGameCard), status);
        return xp;
    }

    protected override ProtocolRecord NewRequest(int heldVersion) => new GetGameLevelsRequest { version = heldVersion };

    protected override int VersionOf(GetGameLevelsResponse response) => response.version;

    // Without levels every player would stand at a level that can never be completed, with nothing on the XP bar to fill.
    protected override string? Fault(GetGameLevelsResponse response) => response.levels.Count == 0 ? "there are no levels" : null;

    /// <summary>
    /// Sets no version on the response, which keeps its type's default.
    /// </summary>
    protected override GetGameLevelsResponse ReadBuiltIn()
    {
        var response = new GetGameLevelsResponse();
        response.levels.AddRange(
            ReadTable("Levels", FirstOfEachKey(element => IdOf(element, "level"), id => $"Duplicate level with id: {id}", ReadLevel)));
        response.xpEvents.AddRange(
            ReadTable("XpEvents", FirstOfEachKey(XpEventTypeOf, type => $"Duplicate xpEvent with type: {type}", ReadXpEvent)));
        return response;
    }

    protected override void Apply(GetGameLevelsResponse response)
    {
        // Both tables are replaced, not merged: a row that the response lacks is gone afterwards,
        // and so is a figure set by UpdateCurrentLevelMaxXp.
        levels = Keyed(
            response.levels.Select(info =>
                new Level(
                    info.id, info.maxXp, info.rewardSoftCurrency, info.rewardHardCurrency, info.rewardLockerType, info.rewardLockersCount)),
            level => level.id, id => $"Duplicate level with id: {id}", "levels");
        xpEvents = Keyed(
            response.xpEvents.Select(info => new XpEvent(info.xpEventType, info.xp)),
            xpEvent => xpEvent.xpEventType, type => $"Duplicate xpEvent with type: {type}", "xpEvents");
    }

    protected override void WriteCopies()
    {
        // The table names here, and the field names in the two DumpToXml methods, are those that
        // ReadBuiltIn and its readers ask for. Rename them on both sides together.
        WriteCopy("Levels", levels.Values.Select(level => level.DumpToXml()));
        WriteCopy("XpEvents", xpEvents.Values.Select(xpEvent => xpEvent.DumpToXml()));
    }

    /// <summary>
    /// Cushions takes the larger of the two counts, not their sum: 1 before pocketing and 2 by the
    /// cue ball count as 2. The card's expertise value is used only if its info names this kick as
    /// its own kind.
    /// </summary>
    static XpRules.Shot? LastShot(CardsPanel.InGameCard? card)
    {
        if (card == null)
            return null;
        var (counters, kick) = (AchievementsInfoManager.GetInstance(), GameManager.GetInstance().lastKickType);

        // A card that the catalogue lacks, or whose level it lacks, kicks as a neutral one: the turn's XP is counted, not lost.
        return new(kick, counters.GetLastShotPocketedBallsCount())
        {
            Cushions = Math.Max(
                counters.GetLastShotAnyBallCushionsCountBeforePocketing(), counters.GetLastShotCueBallCushionsCountBeforeHittingBall()),
            Precision = card.cardLevel?.precision ?? XpRules.Neutral,
            Expertise = card.cardInfo?.IsExpertiseKick(kick) == true ? card.cardLevel?.expertiseValue ?? XpRules.Neutral : XpRules.Neutral,
            Damage = card.userCard.damage,
        };
    }

    /// <summary>
    /// Only the locker type is read as optional here, with 0 to fall back on for a level that has
    /// none.
    /// </summary>
    static GameLevelInfo ReadLevel(XElement element)
    {
        var fields = XmlFields.Of(element, "level", out var id);
        return new()
        {
            id = id,
            maxXp = fields.Int("maxXp"),
            rewardSoftCurrency = fields.Int("rewardSoftCurrency"),
            rewardHardCurrency = fields.Int("rewardHardCurrency"),
            rewardLockerType = fields.OptionalEnum<LockerTypeEnum>("rewardLockerType", 0),
            rewardLockersCount = fields.Int("rewardLockersCount"),
        };
    }

    /// <summary>
    /// Gives the key for the duplicate check and the type for ReadXpEvent, so both see a row in the
    /// same way.
    /// </summary>
    static XpEventTypeEnum XpEventTypeOf(XElement element) =>
        new XmlFields(element, "Missing field in xpEvent:").Required<XpEventTypeEnum>("xpEventType");

    static GameXpEventInfo ReadXpEvent(XElement element)
    {
        // Read first so that the error text for the xp field can say which row it belongs to.
        var type = XpEventTypeOf(element);
        return new() { xpEventType = type, xp = new XmlFields(element, $"Missing field in level {type}:").Int("xp") };
    }

    /// <summary>One level. <paramref name="maxXp"/> is a running total.</summary>
    public sealed record Level(
        int id, int maxXp, int rewardSoftCurrency, int rewardHardCurrency, LockerTypeEnum rewardLockerType, int rewardLockersCount)
    {
        public string DumpToXml() => XmlFields.Dump(1, "Level",
        [
            ("id", id), ("maxXp", maxXp), ("rewardSoftCurrency", rewardSoftCurrency), ("rewardHardCurrency", rewardHardCurrency),
            ("rewardLockerType", rewardLockerType), ("rewardLockersCount", rewardLockersCount),
        ]);
    }

    public sealed record XpEvent(XpEventTypeEnum xpEventType, int xp)
    {
        public string DumpToXml() => XmlFields.Dump(1, "XpEvent", [("xpEventType", xpEventType), ("xp", xp)]);
    }
}
