using System.Security.Cryptography;
using static ravelund.protocol.ProtocolMessagesIds.ProtocolMessagesIdsEnum;

namespace Ravelund.Game.Net;

// The response cache: the bodies of chosen replies, each in a file, with the time of saving among the stored settings.
public sealed partial class CommManager
{
    public const string CACHED_RESPONSES = "CM_CACHED_";

    const string CacheFolder = "/Cache";

    static readonly ProtocolMessagesIdsEnum[] Seeded =
        [GET_GAME_ACHIEVEMENTS_RESPONSE, GET_GAME_CARDS_RESPONSE, GET_GAME_LEVELS_RESPONSE, GET_GAME_PACKAGES_RESPONSE,
            GET_GAME_ROOMS_RESPONSE];

    /// <summary>On a first run, fills the cache with the catalogues that ship with the game.</summary>
    public static void InitDirectories()
    {
        if (Directory.Exists(DataFolder.Current.PathOf(CacheFolder)))
            return;
        DataFolder.Current.CreateFolder(CacheFolder);
        foreach (var id in Seeded)
            dumpCacheFromResources(id);
    }

    public static bool HasCache(ProtocolMessagesIdsEnum responseId) =>
        Prefs.HasKey(SaveTimeKey(responseId)) && DataFolder.Current.Exists(CacheFile(responseId));

    /// <summary>The cached body, if it is younger than <paramref name="ttlHours"/>; 0 takes any age.</summary>
    /// <remarks>
    /// A file that cannot be read is logged by the folder and counts as none, so that every caller asks the server or falls back:
    /// none of them catches a read error, which would end the game.
    /// </remarks>
    public static byte[]? ReadFromCache(int ttlHours, ProtocolMessagesIdsEnum responseId)
    {
        var isFresh = ttlHours <= 0 || (Time.LocalNow - UtilsEngine.GetDateTimeFromPrefs(SaveTimeKey(responseId)))?.TotalHours < ttlHours;
        return isFresh ? DataFolder.Current.ReadBytes(CacheFile(responseId)) : null;
    }

    public static bool WriteToCache(ProtocolMessagesIdsEnum responseId, byte[] body)
    {
        if (!DataFolder.Current.Write(CacheFile(responseId), body,
                failure => Log.Error($"Failed to save response to {DataFolder.Current.PathOf(CacheFile(responseId))}: {failure.Message}")))
            return false;
        UtilsEngine.SetDateTimeToPrefs(SaveTimeKey(responseId), Time.LocalNow);
        return true;
    }

    /// <summary>Makes a response count as not cached. Its file stays.</summary>
    public static bool RemoveFromCache(ProtocolMessagesIdsEnum responseId)
    {
        var wasCached = Prefs.HasKey(SaveTimeKey(responseId));
        Prefs.Delete(SaveTimeKey(responseId));
        return wasCached;
    }

    /// <summary>Takes a cached response that turned out unreadable out of the way.</summary>
    public static void SetCacheAside(ProtocolMessagesIdsEnum responseId, string reason)
    {
        RemoveFromCache(responseId);
        DataFolder.Current.SetAside(CacheFile(responseId), reason);
    }

    public static string GetCacheFileMd5(ProtocolMessagesIdsEnum responseId) =>
        HasCache(responseId) && ReadFromCache(0, responseId) is { } body ? Convert.ToHexStringLower(MD5.HashData(body)) : "";

    public bool SendMessageOrGetFromCache(
        int ttlHours,
        ProtocolMessagesIdsEnum requestId,
        ProtocolMessagesIdsEnum responseId,
        ProtocolRecord msg,
        Action<byte[]?> callback,
        bool callbackOnDisconnect)
    {
        if (ReadFromCache(ttlHours, responseId) is { } cached)
        {
            callback(cached);
            return true;
        }

        return SendMessage(requestId, responseId, msg, body =>
        {
            if (body is { Length: > 0 })
                WriteToCache(responseId, body);
            callback(body);
        }, callbackOnDisconnect);
    }

    static string CacheFile(ProtocolMessagesIdsEnum responseId) => $"{CacheFolder}/{responseId}.bin";

    static string SaveTimeKey(ProtocolMessagesIdsEnum responseId) => CACHED_RESPONSES + responseId;

    static void dumpCacheFromResources(ProtocolMessagesIdsEnum responseId)
    {
        // The seeds are files beside the game that a damaged install may lack: their catalogues then start from the built-in tables.
        if (ContentLibrary.Current.ReadBytes($"seed/{responseId}.bin") is { } body)
            WriteToCache(responseId, body);
        else
            Log.Error($"The seed of {responseId} is missing");
    }
}
