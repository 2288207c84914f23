/*
 * Turns the room records of a reply or of the built-in table into the rooms that the game looks up
 * by id. ReadBuiltIn reads the table and notes its versions. Apply builds the dictionary from a
 * response, adds or removes the game's own rooms by the kind of build, and sorts the list last.
 * The getters for rooms read what Apply left, so before it has run there are none. The card
 * settings come separately, through OnSettingsXmlLoaded.
 */
using System.Xml.Linq;

namespace Ravelund.Game.Catalogues;

/// <summary>The rooms that matches are played in, with those that the game adds itself: the friends' room and the offline ones.</summary>
public sealed partial class RoomsInfoManager() : Catalogue<GetGameRoomsResponse>("rooms")
{
    public const int FriendsRoomId = -100;
    public const int FirstRoomId = 1;

    /// <summary>Added to a room's id by builds that play on the development tables.</summary>
    public const int DevRoomsOffset = 1000;

    readonly Dictionary<int, RoomCardsInfo> roomsCardsInfo = [];
    OrderedDictionary<int, Room> rooms = [];
    /// <summary>
    /// A sorted snapshot of rooms, rebuilt at the end of Apply; a later change to the dictionary
    /// alone would not show here.
    /// </summary>
    List<Room> roomsList = [];
    /// <summary>
    /// Versions from the built-in table only: ReadBuiltIn fills it and Apply leaves it alone, so a
    /// newer response does not change it.
    /// </summary>
    Dictionary<int, int> roomsVersions = [];

    /// <summary>Room 1, or a stand-in for a catalogue without one, whose lack is logged.</summary>
    Room FirstRoom => GetRoom(FirstRoomId) ?? new(DefaultRoom());

    public static RoomsInfoManager GetInstance() => Instances.GetOrCreate<RoomsInfoManager>();

    /// <summary>
    /// With DevRooms on, id 1003 finds room 3. Ids up to 1000, zero and the negative ones included,
    /// are looked up as given.
    /// </summary>
    public Room? GetRoom(int id) =>
        Lookup(rooms, id > DevRoomsOffset && GameManager.GetInstance().DevRooms ? id - DevRoomsOffset : id, "room");

    public string GetRoomName(int id) => GetRoom(id)?.name ?? "";

    /// <summary>By ascending id.</summary>
    public List<Room> GetRoomsList() => roomsList;

    public int GetRoomsCount() => rooms.Count;

    public int GetRoomOriginalVersion(int id) => roomsVersions.GetValueOrDefault(id, 1);

    /// <summary>
    /// The indexer takes a key, not a position, and throws if the room is absent; each run of Apply
    /// puts it there.
    /// </summary>
    public Room GetFriendsRoom() => rooms[FriendsRoomId];

    public RoomCardsInfo? GetRoomCardsInfo(int id) => roomsCardsInfo.GetValueOrDefault(id);

    public void OnSettingsXmlLoaded(XElement requirements)
    {
        roomsCardsInfo.Clear();
        try
        {
            // The try surrounds the whole loop, so a record without an id ends it: those read
            // before it stay, those after it are not read.
            foreach (var element in requirements.Elements())
            {
                XmlFields.Of(element, "RoomCardsInfo", out var id);
                if (roomsCardsInfo.ContainsKey(id))
                    Log.Warning($"Duplicate roomsCardInfo with id: {id}");
                else
                    roomsCardsInfo.Add(id, RoomCardsInfo.Read(element));
            }
        }
        catch (FormatException exception)
        {
            Log.Warning($"RoomsInfoManager.OnSettingsXmlLoaded exception: {exception.Message}");
        }
    }

    protected override ProtocolRecord NewRequest(int heldVersion) => new GetGameRoomsRequest { version = heldVersion };

    protected override int VersionOf(GetGameRoomsResponse response) => response.version;

    // A reply without rooms would leave only the game's own, with no room 1 for the screens and the matches that count on it.
    protected override string? Fault(GetGameRoomsResponse response) => response.rooms.Count == 0 ? "there are no rooms" : null;

    protected override GetGameRoomsResponse ReadBuiltIn()
    {
        var response = new GetGameRoomsResponse();

        // Without its table the game still has room 1 and its own rooms: the screens count on room 1 and the friends' room.
        response.rooms.AddRange(
            ReadTable("Rooms", FirstOfEachKey(element => IdOf(element, "room"), id => $"Duplicate room with id: {id}", Room.Read)));
        // Taken before the default room is added, so a room 1 that the table lacks gets its
        // version from the fallback of 1. ToDictionary would throw on a repeated id, hence
        // DistinctBy.
        roomsVersions = response.rooms.DistinctBy(room => room.id).ToDictionary(room => room.id, room => room.version);
        if (!roomsVersions.ContainsKey(FirstRoomId))
            response.rooms.Add(DefaultRoom());
        return response;
    }

    protected override void Apply(GetGameRoomsResponse response)
    {
        rooms = Keyed(response.rooms.Select(info => new Room(info)), room => room.id, id => $"Duplicate room with id: {id}", "rooms");
        // Must follow the assignment of rooms, where it is looked up; its fee and reward go to the
        // rooms added below.
        var first = FirstRoom;
        AddOwnRoom(first, new()
        {
            id = FriendsRoomId,
            name = "Play With\nFriends",
            desc = "Play With\nFriends",
            buttonAssetId = "friendsRoom",
            tableType = 1,
        });

        var build = GameManager.GetInstance();
        // The first kind that matches wins. Marketing builds get three offline rooms, QA builds
        // lose any that the response brought, and dev builds get two.
        if (build.MarketingBuild)
        {
            AddOfflineRoom(first, 0, "Roof Top Club\nOffline", "Roof Top Club");
            AddOfflineRoom(first, -1, "Brighton Beach\nOffline", "Brighton Beach");
            AddOfflineRoom(first, -2, "Hell's Kitchen\nOffline", "Hell's Kitchen");
        }
        else if (build.QABuild)
        {
            foreach (var id in (int[])[0, -1, -2])
                rooms.Remove(id);
        }
        else if (build.DevBuild)
        {
            AddOfflineRoom(first, 0, "Offline", "Offline");
            AddOfflineRoom(first, -1, "Offline Large", "Offline Large", tableType: 2);
        }
        // In a marketing build the order begins with -100, -2, -1 and 0, then room 1.
        roomsList = [.. rooms.Values.OrderBy(room => room.id)];
    }

    protected override void WriteCopies() => WriteCopy("Rooms", rooms.Values.Select(room => room.DumpToXml()));

    static GameRoomInfo DefaultRoom() => new()
    {
        id = FirstRoomId,
        name = "Default Room",
        buttonAssetId = "1",
        entryFee = 100,
        reward = 200,
        trophiesPerWin = 3,
        trophiesPerLose = 2,
        maxTrophies = 20,
        version = 1,
        tableType = 1,
    };

    void AddOfflineRoom(Room first, int id, string name, string desc, int tableType = 1) => AddOwnRoom(first, new()
    {
        id = id,
        name = name,
        desc = desc,
        logoAssetName = $"logo{id + Room.OfflineDecorOffset}",
        bgAssetName = $"{id + Room.OfflineDecorOffset}",
        buttonAssetId = "1",
        trophiesPerWin = 2,
        trophiesPerLose = 1,
        maxTrophies = 10,
        tableType = tableType,
    });

    /// <summary>
    /// Overwrites the fee, reward and version in info before the room is built; with the default
    /// room as first, the fee is 100 and the reward 200.
    /// </summary>
    void AddOwnRoom(Room first, GameRoomInfo info)
    {
        (info.entryFee, info.reward, info.version) = (first.entryFee, first.reward, 1);
        // A room that the response brought under the same id is kept.
        rooms.TryAdd(info.id, new(info));
    }
}
