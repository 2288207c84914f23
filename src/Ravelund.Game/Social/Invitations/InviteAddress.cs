using System.Net;

namespace Ravelund.Game.Social;

/// <summary>The addresses inside the player's invite links.</summary>
static class InviteAddress
{
    public static string BaseLink => $"{GameSettings.Current.WebSite.TrimEnd('/')}/";

    public static string ToBefriend(string token) => Build([("op", "friend"), .. Sender(token)]);

    public static string ToPlay(string token, string serverIp, int port, int tableType, int sceneRoomId) => Build(
    [
        ("op", "game"),
        ("server_ip", serverIp),
        ("port", port),
        ("table_type", tableType),
        ("scene_room_id", sceneRoomId),
        .. Sender(token),
        ("user_level", UserData.GetInstance().level),
    ]);

    /// <summary>The sender's picture on the social network. A link cannot make the game fetch any other address.</summary>
    public static string PictureOf(MessageFields link)
    {
        var address = WebUtility.UrlDecode(link.Optional("user_image_url"));
        string[] trusted = [AssetsManager.SocialPrefix, $"{ServiceAddresses.Graph}/"];
        return trusted.Any(start => address.StartsWith(start, StringComparison.Ordinal)) ? address : "";
    }

    static (string, object)[] Sender(string token)
    {
        var player = UserData.GetInstance();
        return [("user_id", player.userId), ("user_name", player.userName), ("user_token", token), ("user_image_url", player.userImageUrl)];
    }

    // Every value is escaped, the name and the token too: a name holding "&" or "=" would otherwise cut the link or forge a key in it.
    static string Build((string Key, object Value)[] fields)
    {
        var query = fields.Select(field => $"{field.Key}={WebUtility.UrlEncode(FormattableString.Invariant($"{field.Value}"))}");
        return $"{BaseLink}invite?{string.Join('&', query)}";
    }
}
