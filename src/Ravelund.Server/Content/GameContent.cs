/*
 * Loads the catalogue files and turns them into checked, read-only tables at the server's start.
 * The constructor does all the work, and its order matters: later catalogues are checked against
 * earlier ones, and the encoded replies are made from the finished tables.
 */
namespace Ravelund.Server.Content;

/// <summary>The catalogues of <c>data/catalogues</c>, read and checked once. Nothing changes them afterwards.</summary>
sealed class GameContent
{
    public const int FirstRoomId = 1;
    public const int FriendsRoomId = -100;
    public const int StarterCardCount = 9;

    public GameContent(string directory)
    {
        Entry Load(string file) => Entry.Load(directory, file);

        // The root entries are kept in variables because their versions are needed again for the
        // replies.
        var (rooms, cards, levels) = (Load("Rooms.xml"), Load("Cards.xml"), Load("Levels.xml"));
        var (xpEvents, achievements, packages) = (Load("XpEvents.xml"), Load("Achievements.xml"), Load("Packages.xml"));
        // Rooms come first, since cards, achievements and lockers refer to them; packages need the
        // cards.
        Rooms = RoomsFile.Read(rooms);
        Cards = CardsFile.Read(cards, Rooms);
        Levels = LevelsFile.Read(levels);
        XpEvents = LevelsFile.ReadEvents(xpEvents);
        Achievements = AchievementsFile.Read(achievements, Rooms);
        Packages = PackagesFile.Read(packages, Cards);
        Lockers = new LockerTable(Load("Lockers.xml"), Rooms.Keys);
        NewAccount = NewAccountKit.Read(Load("NewAccount.xml"));

        var first = Rooms[FirstRoomId];
        // This room is not added to Rooms, so the rooms reply does not carry it and a card's
        // stadium cannot name it.
        FriendsRoom = new() { id = FriendsRoomId, entryFee = first.entryFee, reward = first.reward };
        // Comes last because the constructor reads the tables from this object. Levels and XP
        // events share the higher version: 120 and 135 give 135, so raising the lower one to 130
        // changes nothing.
        Replies = new(
            this, cards.Version, rooms.Version, Math.Max(levels.Version, xpEvents.Version), achievements.Version, packages.Version);
    }

    public IReadOnlyDictionary<int, GameRoomInfo> Rooms { get; }
    public IReadOnlyDictionary<int, GameCardInfo> Cards { get; }
    public IReadOnlyDictionary<int, GameLevelInfo> Levels { get; }
    public IReadOnlyDictionary<XpEventTypeEnum, GameXpEventInfo> XpEvents { get; }
    public IReadOnlyDictionary<int, GameAchievementInfo> Achievements { get; }
    public IReadOnlyDictionary<int, GamePackageInfo> Packages { get; }
    public LockerTable Lockers { get; }
    public NewAccountKit NewAccount { get; }
    public CatalogueReplies Replies { get; }

    /// <summary>The room of friend games and same-device games: the first room's stakes, and no trophies.</summary>
    public GameRoomInfo FriendsRoom { get; }
}
