/*
 * Builds the push messages for friend requests and game invitations as flat dictionaries of text.
 * Both start from the sender's details that From supplies and add the fields of their own kind;
 * msg_id tells the game which kind it has received.
 */
using System.Globalization;
using System.Net;
using Ravelund.Server.Players;

namespace Ravelund.Server.Social;

/// <summary>The two push messages that the game understands.</summary>
static class PushMessages
{
    /// <summary>
    /// The same message serves two events: is_pending is "1" for a request that waits for an answer
    /// and "0" for a friendship already made.
    /// </summary>
    public static Dictionary<string, string> FriendRequest(Account sender, bool isPending) =>
        new(From(sender, ProtocolMessagesIdsEnum.PN_MSG_FRIEND_INVITE))
        {
            ["friend_score"] = Text(sender.Trophies),
            ["is_pending"] = isPending ? "1" : "0",
        };

    public static Dictionary<string, string> GameInvitation(Account host, IPEndPoint server, int tableType, int sceneRoomId) =>
        new(From(host, ProtocolMessagesIdsEnum.PN_MSG_FRIEND_GAME_INVITE))
        {
            ["friend_sn_user_id"] = host.SocialId ?? "",
            ["server_ip"] = server.Address.ToString(),
            ["port"] = Text(server.Port),
            ["table_type"] = Text(tableType),
            ["scene_room_id"] = Text(sceneRoomId),
        };

    static Dictionary<string, string> From(Account sender, ProtocolMessagesIdsEnum kind) => new()
    {
        ["msg_id"] = Text((int)kind),
        ["friend_id"] = Text(sender.Id),
        ["friend_name"] = sender.Name,
        ["friend_image_url"] = sender.Picture,
        ["friend_level"] = Text(sender.Level),
    };

    /// <summary>
    /// The invariant culture keeps numbers the same whatever the regional settings of the server's
    /// machine.
    /// </summary>
    static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
