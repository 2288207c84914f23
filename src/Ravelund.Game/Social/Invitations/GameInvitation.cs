namespace Ravelund.Game.Social;

/// <summary>
/// A game with another player, whoever invites. Anyone can write a link, so what it says of the server and the table is vetted.
/// </summary>
public sealed record GameInvitation(bool FromDeepLink, int UserId, string UserName, string SnIdOrToken, string ImageUrl, int Level)
{
    public const string SnIdOrTokenKey = "friend_sn_user_id";

    public string ServerIp { get; init; } = "";

    public int Port { get; init; }

    public int TableType { get; init; }

    public int SceneRoomId { get; init; }

    public static GameInvitation FromPush(MessageFields push) => new GameInvitation(
        FromDeepLink: false,
        push.Number("friend_id"),
        push.Name("friend_name"),
        push.Optional(SnIdOrTokenKey),
        push.Optional("friend_image_url"),
        push.Number("friend_level")).AtTable(push);

    public static GameInvitation FromLink(MessageFields link) => new GameInvitation(
        FromDeepLink: true,
        link.Number("user_id"),
        link.Name("user_name"),
        link.Text("user_token"),
        InviteAddress.PictureOf(link),
        link.Number("user_level")).AtTable(link);

    GameInvitation AtTable(MessageFields fields)
    {
        var tableType = fields.Number("table_type");
        if (!RoomsInfoManager.GetInstance().GetRoomsList().Any(room => room.tableType == tableType))
            throw new FormatException($"table_type {tableType} is unknown");

        // Accepting logs in at that server, with this device's token.
        var comm = CommManager.GetInstance();
        var (host, port) = (fields.Text("server_ip"), fields.Number("port"));
        if (!comm.IsKnownServer(host, port))
            (host, port) = (comm.GetGameServerIp(), comm.GetGameServerPort());
        return this with { ServerIp = host, Port = port, TableType = tableType, SceneRoomId = fields.Number("scene_room_id") };
    }
}
