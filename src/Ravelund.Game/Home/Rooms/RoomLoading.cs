namespace Ravelund.Game.Home;

/// <summary>Puts a room's scenery and table in place before its lobby opens.</summary>
static class RoomLoading
{
    const float SettleSeconds = 0.5f;

    /// <returns>The popup that shows the download; null when that scenery is loaded already, and the room was ready at once.</returns>
    public static DownloadAssetPopupDialog? Prepare(RoomsInfoManager.Room room, Action ready, Action cancelled)
    {
        var game = GameManager.GetInstance();
        if (game.GetRoomPrefabId() == room.GetRoomPrefabId())
        {
            LayTable();
            return null;
        }

        DownloadAssetPopupDialog? popup = null;
        return popup = AssetsManager.GetInstance().LoadOrDownloadAsset(
            "Loading Room...",
            $"rooms/room{room.GetRoomPrefabId()}",
            bundle =>
            {
                game.InstantiateRoomAsset(bundle, room);
                Tween.Call(SettleSeconds, () => popup.IfAlive()?.Close(LayTable));
            },
            cancelled);

        void LayTable()
        {
            if (game.GetTableTypeId() != room.tableType)
                game.InstantiateTableAsset($"table{room.tableType}", room.tableType);
            if (game.table is { } table)
                game.room?.Init(table);
            ready();
        }
    }
}
