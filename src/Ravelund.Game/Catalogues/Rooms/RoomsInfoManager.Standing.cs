namespace Ravelund.Game.Catalogues;

// The player's standing. Each room holds a fixed number of trophies; a record of a room means that it has been unlocked, for good.
public sealed partial class RoomsInfoManager
{
    const string LastAnnouncedKey = "lastUnlockedRoom";
    const int TrophiesForEveryRoom = 100_000;

    readonly OrderedDictionary<int, UserRoomInfo> userRooms = [];
    int roomsCollectedTrophies;
    Room? pendingUnlockedRoom;
    Room? lastRoomPlayed;

    IEnumerable<Room> UnlockedPlayableRooms => userRooms.Keys.Select(rooms.GetValueOrDefault).OfType<Room>().Where(room => room.IsPlayable);

    public int GetRoomsCollectedTrophies() => roomsCollectedTrophies;

    public Room GetLastPlayedRoom() => lastRoomPlayed ?? FirstRoom;

    public int GetUserMaxUnlockedRoomId() => UnlockedPlayableRooms.Select(room => room.id).Append(FirstRoomId).Max();

    public Room GetUserMaxUnlockedRoom() => rooms.GetValueOrDefault(GetUserMaxUnlockedRoomId()) ?? FirstRoom;

    public UserRoomInfo? GetUserRoomInfo(int id, bool createIfNotExist = false)
    {
        if (userRooms.TryGetValue(id, out var record) || !createIfNotExist)
            return record;
        return GetRoom(id) is { } room ? RecordOf(room) : null;
    }

    /// <summary>Whether the player has earned the room. Their deck may still not be good enough for it.</summary>
    public bool IsRoomOpened(Room room) => !room.comingSoon
        && (roomsCollectedTrophies >= room.trophiesToUnlock || userRooms.ContainsKey(room.id) || IsParentFinished(room));

    /// <summary>One of the player's own arenas that has that kind of table; -1 takes any.</summary>
    /// <remarks>Never a room that is coming soon, whose arena may not be there yet, though the developer menu has opened it.</remarks>
    public int GetRoomPrefabRandomId(int tableType) =>
        UnlockedPlayableRooms.Where(room => tableType == -1 || room.tableType == tableType).ToList() is { Count: > 0 } candidates
            ? Rng.Pick(candidates).GetRoomPrefabId()
            : 1;

    /// <summary>The new room that the home screen has yet to announce.</summary>
    public Room? GetPendingUnlockedRoom() => pendingUnlockedRoom?.id > Prefs.GetInt(LastAnnouncedKey, -1) ? pendingUnlockedRoom : null;

    public void ResetPendingUnlockedRoom()
    {
        if (GetPendingUnlockedRoom() is { } announced)
            Prefs.SetInt(LastAnnouncedKey, announced.id);
        pendingUnlockedRoom = null;
    }

    public void OnUserRoomsResponse(GetUserRoomsResponse? response)
    {
        userRooms.Clear();
        roomsCollectedTrophies = 0;
        foreach (var record in response?.rooms ?? [])
        {
            if (!userRooms.TryAdd(record.id, record))
                Log.Warning($"Duplicate user room with id: {record.id}");
            else if (GetRoom(record.id) is { } room)
                roomsCollectedTrophies += Math.Max(0, room.maxTrophies - Math.Max(0, record.trophiesLeft));
            else
                Log.Warning($"User room {record.id} not found in rooms list!");
        }

        UserData.GetInstance().trophies = UserData.GetInstance().trophiesOnServer = roomsCollectedTrophies;
        GetUserRoomInfo(FirstRoomId, createIfNotExist: true);
        if (HomeRoomsPanel.GetInstance() is { } tab && !tab.IsInit())
            tab.Init();
        HomeDialog.GetInstance()?.SetBgImageToCurrentRoomBG();
    }

    public void OnGameWon(int id, int trophiesWon)
    {
        if (!MoveTrophies(id, trophiesWon, nameof(OnGameWon)))
            return;
        HomeRoomsPanel.GetInstance()?.UpdateRoom(lastRoomPlayed!);

        // The rooms of this device and those coming soon are never won: announcing one would greet the player with a room that
        // cannot be played online.
        bool IsLocked(Room room) => room.IsPlayable && !userRooms.ContainsKey(room.id);

        // By the room's own id: the id with a development build's offset on it is no room's parent.
        var finished = lastRoomPlayed!.id;
        foreach (var room in rooms.Values.Where(room => IsLocked(room) && room.parentRoomId == finished && IsParentFinished(room)))
            UnlockAndAnnounce(room);
        // Every room that this win does not open has its count brought up to date, whether or not it shows one.
        foreach (var room in rooms.Values)
        {
            if (IsLocked(room) && roomsCollectedTrophies >= room.trophiesToUnlock)
                UnlockAndAnnounce(room);
            else
                HomeRoomsPanel.GetInstance()?.UpdateTrophiesToUnlockCount(room);
        }
    }

    public void OnGameLost(int id, int trophiesLost) => MoveTrophies(id, -trophiesLost, nameof(OnGameLost));

    public void UnlockAllRooms()
    {
        roomsCollectedTrophies = TrophiesForEveryRoom;
        foreach (var room in rooms.Values)
        {
            unlockRoom(room, calledFromDevDialog: true);

            // Only a room of the server's is announced: in a list without one, a room of this device would be greeted as new.
            if (room.IsPlayable && room.id > (pendingUnlockedRoom?.id ?? 0))
                pendingUnlockedRoom = room;
        }
        HomeDialog.GetInstance()?.SetBgImageToCurrentRoomBG();
    }

    bool IsParentFinished(Room room) => room.parentRoomId > 0 && userRooms.GetValueOrDefault(room.parentRoomId) is { trophiesLeft: 0 };

    bool MoveTrophies(int id, int gained, string caller)
    {
        if (gained == 0)
            return false;
        if ((lastRoomPlayed = GetRoom(id)) is not { } room)
        {
            Log.Warning($"{caller} with non-existing Room: {id}");
            return false;
        }

        var record = RecordOf(room);
        roomsCollectedTrophies += gained;
        record.trophiesLeft = gained > 0
            ? Math.Max(0, record.trophiesLeft - gained)
            : Math.Max(0, Math.Min(record.trophiesLeft - gained, room.maxTrophies));
        return true;
    }

    UserRoomInfo RecordOf(Room room)
    {
        unlockRoom(room, calledFromDevDialog: false);
        return userRooms[room.id];
    }

    void UnlockAndAnnounce(Room room)
    {
        unlockRoom(room, calledFromDevDialog: false);
        pendingUnlockedRoom = room;
    }

    void unlockRoom(Room room, bool calledFromDevDialog)
    {
        if (!userRooms.TryAdd(room.id, new() { id = room.id, trophiesLeft = room.maxTrophies }))
            return;
        HomeRoomsPanel.GetInstance()?.UpdateRoom(room);
        if (calledFromDevDialog)
            return;
        SystemManager.GetInstance().OnRoomOpened(room.id);
        HomeDialog.GetInstance()?.SetBgImageToCurrentRoomBG();
    }
}
