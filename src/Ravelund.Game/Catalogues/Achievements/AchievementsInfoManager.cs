using System.Xml.Linq;
using static ravelund.protocol.GameAchievementInfo;

namespace Ravelund.Game.Catalogues;

/// <summary>Goals that the server defines and the game counts.</summary>
public sealed partial class AchievementsInfoManager() : Catalogue<GetGameAchievementsResponse>("achievements", callbackOnDisconnect: true)
{
    const string Table = "Achievements";

    OrderedDictionary<int, Achievement> achievements = [];

    public static AchievementsInfoManager GetInstance() => Instances.GetOrCreate<AchievementsInfoManager>();

    public Achievement? GetAchievement(int id) => Lookup(achievements, id, "achievement");

    public int GetAchievementsCount() => achievements.Count;

    protected override ProtocolRecord NewRequest(int heldVersion) => new GetGameAchievementsRequest { version = heldVersion };

    protected override int VersionOf(GetGameAchievementsResponse response) => response.version;

    protected override bool LogsRefreshedVersion => false;

    // The copy of the last refresh is newer than the table that shipped.
    protected override GetGameAchievementsResponse ReadBuiltIn()
    {
        var response = new GetGameAchievementsResponse();
        response.achievements.AddRange(ReadTable(
            Table,
            FirstOfEachKey(element => IdOf(element, "achievement"), id => $"Duplicate achievement with id: {id}", Achievement.Read,
                achievements.Keys),
            RemoteXml.ReadKept($"{Table}.xml")));
        return response;
    }

    // A table read again keeps the achievements that it finds held, with the player's progress in them.
    protected override void Apply(GetGameAchievementsResponse response) => achievements = Keyed(
        (ReadingTable ? achievements.Values : Enumerable.Empty<Achievement>()).Concat(response.achievements.Select(info => new Achievement(info))),
        achievement => achievement.id, id => $"Duplicate achievement with id: {id}", "achievements");

    protected override void WriteCopies() => WriteCopy(Table, achievements.Values.Select(achievement => achievement.DumpToXml()));

    protected override void OnChecked(CheckOutcome outcome) => requestUserAchievements();

    /// <summary>One achievement, and how far the player has come with it.</summary>
    public sealed class Achievement(GameAchievementInfo info)
    {
        public int progress;
        public bool finished;
        public bool collected;

        /// <summary>Shown and counting: it has no parent, or its parent is finished.</summary>
        public bool active = info.parentId == 0;

        /// <summary>Changed since the server last accepted it.</summary>
        public bool isDirty;

        public int id => info.id;
        public int parentId => info.parentId;
        public string iconAssetName => info.iconAssetName ?? "";
        public string name => info.name ?? "";
        public string desc => info.description ?? "";
        public AchievementTypeEnum type => info.type;
        public AchievementKickTypeEnum kickType => info.kickType;
        public LockerTypeEnum lockerType => info.lockerType;

        /// <summary>The target; for a rank, the one to reach or beat.</summary>
        public int amount => info.amount;

        /// <summary>0 for every room.</summary>
        public int roomId => info.roomId;

        public int rewardHardCurrency => info.rewardHardCurrency;

        internal UserAchievementInfo State
        {
            get => new() { id = id, progress = progress, finished = finished, collected = collected };
            set => (progress, finished, collected) = (value.progress, value.finished, value.collected);
        }

        internal void Forget() => (State, isDirty, active) = (new() { id = id }, false, parentId == 0);

        // A target of 0 has no share to show: its quotient would put NaN into the profile's order.
        public float GetProgress() => amount > 0 ? (float)progress / amount : 0;

        /// <summary>Any kick is a wildcard on the achievement's side; any locker on either side.</summary>
        // An opened locker always carries its own kind, so an "any locker" goal that waited for an event of any locker would
        // never move: it takes every kind.
        public bool Counts(AchievementTypeEnum eventType, AchievementKickTypeEnum kick, LockerTypeEnum locker, int room) =>
            !finished && type == eventType
            && (roomId == 0 || roomId == room)
            && (locker == LockerTypeEnum.LOCKER_TYPE_ANY || lockerType == LockerTypeEnum.LOCKER_TYPE_ANY || locker == lockerType)
            && (kickType == AchievementKickTypeEnum.ANY || kickType == kick
                || (kickType == AchievementKickTypeEnum.SIDE_SPIN
                    && kick is AchievementKickTypeEnum.LEFT_SPIN or AchievementKickTypeEnum.RIGHT_SPIN));

        public string DumpToXml() => XmlFields.Dump(1, "Achievement",
        [
            ("id", id), ("parentId", parentId), ("iconAssetName", iconAssetName), ("name", name), ("desc", desc), ("type", (int)type),
            ("kickType", (int)kickType), ("lockerType", (int)lockerType), ("amount", amount), ("roomId", roomId),
            ("rewardHardCurrency", rewardHardCurrency),
        ]);

        internal static GameAchievementInfo Read(XElement element)
        {
            var fields = XmlFields.Of(element, "achievement", out var id);
            return new()
            {
                id = id,
                parentId = fields.Int("parentId"),
                iconAssetName = fields.Text("iconAssetName"),
                name = fields.Text("name"),
                description = fields.Text("desc"),
                type = fields.Required<AchievementTypeEnum>("type"),
                kickType = fields.Required<AchievementKickTypeEnum>("kickType"),
                lockerType = fields.Required<LockerTypeEnum>("lockerType"),
                amount = fields.Int("amount"),
                roomId = fields.Int("roomId"),
                rewardHardCurrency = fields.Int("rewardHardCurrency"),
            };
        }
    }
}
