using System.Security.Cryptography;
using System.Text.Json;

namespace Ravelund.Game.Foundation;

/// <summary>
/// Fetches bundles from one folder of the asset server, checks them against its index, and keeps the current version of each.
/// </summary>
public sealed class AssetBundleManager(string baseAddress)
{
    const string CacheFolder = "Bundles";
    const float DownloadSeconds = 120;

    Dictionary<string, string>? hashes;

    public bool Initialized => hashes != null;

    public IEnumerable<Wait> Initialize(float timeoutSeconds)
    {
        var index = Http.Get($"{baseAddress}/index.json", timeoutSeconds);
        yield return Wait.For(index);
        hashes = index.Succeeded ? ReadIndex(index.Text) : null;
    }

    public bool IsVersionCached(string name) =>
        hashes?.GetValueOrDefault(name) is { } hash && DataFolder.Current.Exists(CacheFile(name, hash));

    /// <summary>The bundle from the cache, or null. A copy that is not what the index says is evicted.</summary>
    public AssetBundle? LoadCached(string name)
    {
        if (!IsVersionCached(name))
            return null;
        var file = CacheFile(name, hashes![name]);
        var bundle = Verify(name, DataFolder.Current.ReadBytes(file) ?? []);
        if (bundle == null)
            DataFolder.Current.SetAside(file, "It does not match the bundle index.");
        return bundle;
    }

    /// <summary>Loads a bundle from the cache, else downloads it; <paramref name="done"/> gets null when neither works.</summary>
    public IEnumerable<Wait> GetBundle(string name, Action<float>? progress, Action<AssetBundle?> done)
    {
        var bundle = LoadCached(name);
        if (bundle == null && hashes?.GetValueOrDefault(name) is { } hash)
        {
            var download = Http.Get($"{baseAddress}/{name}", DownloadSeconds);
            try
            {
                while (!download.IsDone)
                {
                    if (download.Progress > 0)
                        progress?.Invoke(download.Progress);
                    yield return Wait.NextFrame;
                }
            }
            finally
            {
                download.Cancel();
            }

            bundle = Verify(name, download.Bytes);
            if (bundle != null)
                Store(name, hash, download.Bytes);
        }
        done(bundle);
    }

    static string CachePrefix(string name) => name.Replace('/', '_') + "@";

    static string CacheFile(string name, string hash) => $"{CacheFolder}/{CachePrefix(name)}{hash}.zip";

    // Only the older versions go. A copy that was set aside as damaged shares their prefix, and is kept for whoever looks into it.
    static void Store(string name, string hash, byte[] bytes)
    {
        foreach (var old in DataFolder.Current.List(CacheFolder)
            .Where(file => file.StartsWith(CachePrefix(name), StringComparison.Ordinal) && file.EndsWith(".zip", StringComparison.Ordinal)))
            DataFolder.Current.Delete($"{CacheFolder}/{old}");
        DataFolder.Current.Write(CacheFile(name, hash), bytes);
    }

    static Dictionary<string, string>? ReadIndex(string json)
    {
        try
        {
            using var index = JsonDocument.Parse(json);
            return index.RootElement.GetProperty("bundles").EnumerateArray()
                .Select(entry => (Name: entry.GetProperty("name").ToString(), Hash: entry.GetProperty("hash").ToString()))
                .Where(entry => entry.Hash.Length == 2 * SHA256.HashSizeInBytes && entry.Hash.All(char.IsAsciiHexDigitLower))
                .DistinctBy(entry => entry.Name)
                .ToDictionary();
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    AssetBundle? Verify(string name, byte[] bytes) =>
        Convert.ToHexStringLower(SHA256.HashData(bytes)) == hashes![name] ? AssetBundle.Open(bytes) : null;
}
