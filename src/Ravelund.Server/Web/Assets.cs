using System.Text;
using Ravelund.Server.Content;

namespace Ravelund.Server.Web;

/// <summary>
/// Everything that the game downloads, by address. The addresses are listed from the content folder at start and a request
/// only looks one up, so no request can name a file.
/// </summary>
sealed class Assets
{
    const string AssetBase = "/ravelund/GameAssets";
    const string BundleBase = "/ravelund/GameAssetBundles";
    const string BundleFolder = "AssetBundles/current";

    /// <summary>Where the game looks when it cannot fetch the pointer file.</summary>
    const string FallbackBundleFolder = "AssetBundles/AssetBundles-2019-08-30-00-15-16";

    static readonly (string Address, string File)[] Settings =
        [("SystemSettings.xml", "SystemSettings.xml"), ("KicksCosts.xml", "KicksCosts.xml"), ("ChallengesV2.xml", "Challenges.xml")];

    static readonly (string Kind, string Folder)[] Pictures =
    [
        ("CardsIcons", "cards"), ("CardsSlotsIcons", "cards"), ("RoomsLogos", "rooms"), ("RoomsBgs", "rooms"), ("RoomsButtons", "rooms"),
        ("AchievementsIcons", "achievements"), ("PackagesIcons", "packages"),
    ];

    readonly Dictionary<string, (string ContentType, string Path)> files = [];
    readonly Dictionary<string, Asset> made = [];

    public Assets(string directory, GameContent content)
    {
        foreach (var (address, file) in Settings)
            files[$"{AssetBase}/{address}"] = ("application/xml", Path.Combine(directory, "settings", file));
        foreach (var (kind, folder) in Pictures)
            AddPictures(kind, Path.Combine(directory, "pictures", folder));

        var bundles = Bundles.Build(directory, content);
        made[$"{BundleBase}/AssetBundles/asset_bundles_url_android.txt"] = new("text/plain", Encoding.UTF8.GetBytes(BundleFolder));
        foreach (var folder in (string[])[BundleFolder, FallbackBundleFolder])
        {
            made[$"{BundleBase}/{folder}/index.json"] = new("application/json", Bundles.Index(bundles));
            foreach (var (name, zip) in bundles)
                made[$"{BundleBase}/{folder}/{name}"] = new("application/zip", zip);
        }
    }

    public async Task<Asset?> Find(string address) => files.TryGetValue(address, out var file) && File.Exists(file.Path)
        ? new(file.ContentType, await File.ReadAllBytesAsync(file.Path))
        : made.GetValueOrDefault(address);

    // The game asks for the extension that its cache uses, and tells the format from the bytes.
    void AddPictures(string kind, string folder)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (var path in Directory.EnumerateFiles(folder, "*.svg"))
        {
            foreach (var extension in (string[])["png", "jpg", "svg"])
                files[$"{AssetBase}/Textures/{kind}/{Path.GetFileNameWithoutExtension(path)}.{extension}"] = ("image/svg+xml", path);
        }
    }
}
