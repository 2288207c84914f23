namespace Ravelund.Game.Social;

/// <summary>What every way into a game between friends has in common.</summary>
static class FriendGames
{
    public const int TableType = 1;

    /// <summary>The game server in use. When there is none, <paramref name="onNone"/> runs and the player is told.</summary>
    public static bool TryGetServer(out string host, out int port, Action? onNone = null)
    {
        var comm = CommManager.GetInstance();
        (host, port) = (comm.GetGameServerIp(), comm.GetGameServerPort());
        if (!string.IsNullOrEmpty(host) && port != 0)
            return true;
        Log.Warning("Not connected to any game server!");
        onNone?.Invoke();
        UtilsEngine.ShowSomethingWentWrongDialog();
        return false;
    }

    /// <summary>Sets up the friends room with that scenery and table, downloading the scenery first when another is loaded.</summary>
    public static void PrepareRoom(int sceneRoomId, int tableType, Action ready, Action cancelled)
    {
        var room = RoomsInfoManager.GetInstance().GetFriendsRoom();
        room.SetRoomPrefabRandomId(sceneRoomId);
        room.tableType = tableType;
        RoomLoading.Prepare(room, ready, cancelled);
    }
}
