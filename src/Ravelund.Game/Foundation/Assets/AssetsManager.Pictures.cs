using System.Runtime.CompilerServices;

namespace Ravelund.Game.Foundation;

// A catalogue's picture is the built-in one, else the cached one, else the server's, which is then cached for good.
public sealed partial class AssetsManager
{
    const string DefaultProfilePicture = "ui/avatar";
    public const string SocialPrefix = "fb";
    const string LargeSize = "width=320&height=320";
    const string SmallSize = "width=160&height=160";

    // Only the latest request for a picture may fill it in, whichever download ends last.
    readonly ConditionalWeakTable<Picture, object> latestRequests = [];

    public void LoadCardIconIntoImage(CardsInfoManager.Card ci, Picture img, float tweenAlphaDuration = 0) =>
        Load(PictureKind.CardIcon, ci.assetName, img, tweenAlphaDuration);

    public void LoadCardSlotIconIntoImage(CardsInfoManager.Card ci, Picture img, float tweenAlphaDuration = 0) =>
        Load(PictureKind.CardSlotIcon, ci.assetName, img, tweenAlphaDuration,
            missingLine: $"Missing card slot icon: {ci.id}, {ci.assetName}");

    public void LoadRoomLogoIntoImage(RoomsInfoManager.Room room, Picture img, float tweenAlphaDuration = 0) =>
        Load(PictureKind.RoomLogo, room.logoAssetName, img, tweenAlphaDuration);

    public void LoadRoomBgIntoImage(RoomsInfoManager.Room room, Picture img, Action? onEndCallback = null, float tweenAlphaDuration = 0) =>
        Load(PictureKind.RoomBg, room.bgAssetName, img, tweenAlphaDuration, onEndCallback,
            $"Missing room bg: {room.id}, {room.bgAssetName}");

    public void LoadRoomButtonIntoImage(RoomsInfoManager.Room room, Picture img, float tweenAlphaDuration = 0) =>
        Load(PictureKind.RoomButton, room.buttonAssetId, img, tweenAlphaDuration,
            missingLine: $"Missing room button: {room.id}, {room.buttonAssetId}");

    public void LoadAchievementIconIntoImage(AchievementsInfoManager.Achievement achievement, Picture img, float tweenAlphaDuration = 0) =>
        Load(PictureKind.Achievement, achievement.iconAssetName, img, tweenAlphaDuration);

    public void LoadPackageIconIntoImage(
        PackagesInfoManager.Package package, Picture img, Action? onEndCallback = null, float tweenAlphaDuration = 0) =>
        Load(PictureKind.Package, package.iconAssetName, img, tweenAlphaDuration, onEndCallback);

    /// <summary>The built-in icon, or null; a missing one is fetched into the cache for later.</summary>
    public Sprite? LoadCardIcon(CardsInfoManager.Card ci)
    {
        Find(PictureKind.CardIcon, ci.assetName, $"Missing card icon: {ci.id}, {ci.assetName}", _ => { });
        return ContentLibrary.Current.FindPicture(PictureKind.CardIcon.BuiltIn(ci.assetName));
    }

    public void LoadLockerImageInfoImage(LockerTypeEnum lockerType, Picture img) =>
        img.Sprite = LockerRules.Picture(LockerRules.OpensAs(lockerType));

    public void LoadLockerGiftImageInfoImage(LockerTypeEnum lockerType, Picture img) =>
        img.Sprite = LockerRules.Picture(lockerType, "_gift");

    public void SetCardExpertiseIcon(CardsInfoManager.Card ci, CardsInfoManager.Card.CardLevel? cl, Picture img)
    {
        img.Sprite = ContentLibrary.Current.FindPicture($"expertise/{ci.expertiseType.ToString().ToLowerInvariant()}");
        img.Active = img.Sprite != null && cl is { expertiseValue: not CardsInfoManager.Card.CardLevel.NoExpertise };
    }

    /// <summary>Shows a player's picture, which is never cached; the default one until it arrives, and if it does not.</summary>
    /// <param name="pictureUrl">A web address, or "fb" and the player's id on the social network.</param>
    /// <param name="img">Where to show it.</param>
    /// <param name="maxResolution">Below 256, a small copy is enough; -1 for no limit.</param>
    public void LoadProfilePictureIntoImage(string? pictureUrl, Picture img, int maxResolution = -1)
    {
        var isWanted = Claim(img);

        // The default shows while the picture comes: a row shown again for another player would meanwhile keep the last one's face.
        img.Sprite = Sprite.Named(DefaultProfilePicture);
        if (string.IsNullOrEmpty(pictureUrl))
            return;

        // A player writes their own picture field: the id is escaped, and only web addresses are fetched (the fetch refuses any
        // other), so that the field can lead neither to another part of the graph nor to a file of this computer.
        if (pictureUrl.StartsWith(SocialPrefix, StringComparison.Ordinal))
            pictureUrl = $"{ServiceAddresses.Graph}/{Uri.EscapeDataString(pictureUrl[SocialPrefix.Length..])}/picture?g&{LargeSize}";
        else if (pictureUrl.StartsWith(ServiceAddresses.Graph, StringComparison.Ordinal) && !pictureUrl.Contains("&width="))
            // Without a "?" the size would be read as part of the path, and the picture would not be found.
            pictureUrl += $"{(pictureUrl.Contains('?') ? "" : "?g")}&{LargeSize}";

        var address = maxResolution is >= 0 and < 256 ? pictureUrl.Replace(LargeSize, SmallSize) : pictureUrl;
        DownloadTextureFromUrl(address, sprite =>
        {
            if (sprite != null && isWanted())
                img.Sprite = sprite;
        }, maxResolution);
    }

    /// <summary>Gives null for an address that is not http or https, a failed download, or bytes that are no picture.</summary>
    /// <remarks>
    /// Whether the bytes decode tells a picture, and its size does not: a test of the size would turn away a real picture that happens
    /// to be small. On null the caller's default stays.
    /// </remarks>
    /// <param name="maxResolution">From 1 up, a wider picture is scaled to a square of this side; otherwise it stays as it came.</param>
    // The fetch gives up after the web requests' usual half minute: a server that takes the request and never answers would
    // otherwise leave the picture waiting for good, where a failure shows the fallback.
    public void DownloadTextureFromUrl(string url, Action<Sprite?> done, int maxResolution = -1) =>
        Http.Get(url).Then(download => done(download.Succeeded ? Within(Sprite.Decode(download.Bytes), maxResolution) : null));

    static Sprite? Within(Sprite? sprite, int maxResolution) => sprite != null && maxResolution >= 1 && sprite.Size.X > maxResolution
        ? Sprite.Decode(sprite.ToPng(maxResolution, maxResolution))
        : sprite;

    Func<bool> Claim(Picture img)
    {
        var request = new object();
        latestRequests.AddOrUpdate(img, request);
        return () => img.IsAlive && latestRequests.TryGetValue(img, out var latest) && latest == request;
    }

    void Load(PictureKind kind, string name, Picture img, float fadeSeconds, Action? onEndCallback = null, string? missingLine = null)
    {
        var isWanted = Claim(img);
        Find(kind, name, missingLine, onFetch: () =>
        {
            // Only a picture looked for in the cache or on the server starts clear: a built-in one is there at once, and cleared
            // first it would blink out and back each time the image is given it again.
            if (fadeSeconds > 0)
                img.Tint = Colour.White.WithAlpha(0);
        }, done: sprite =>
        {
            if (!isWanted())
                return;
            img.Sprite = sprite ?? Sprite.Named(kind.Fallback);
            if (fadeSeconds > 0)
                img.TintTo(Colour.White, fadeSeconds);
            else
                img.Tint = Colour.White;
            onEndCallback?.Invoke();
        });
    }

    /// <param name="missingLine">Logged when the game has no picture of that name built in.</param>
    /// <param name="onFetch">Called before the picture is looked for in the cache and then on the server.</param>
    void Find(PictureKind kind, string name, string? missingLine, Action<Sprite?> done, Action? onFetch = null)
    {
        // The name comes from the server and goes into a path and an address. An empty one is looked for like any other by the
        // card pictures, and ends at their fallback once the server has none.
        if ((name.Length == 0 && kind.FallsBackOnEmptyName) || (name.Length > 0 && (name[0] == '.' || !name.All(IsPlain))))
        {
            done(null);
            return;
        }
        if (ContentLibrary.Current.FindPicture(kind.BuiltIn(name)) is { } builtIn)
        {
            done(builtIn);
            return;
        }
        if (missingLine != null)
            log(missingLine);
        onFetch?.Invoke();
        if (ReadCached(kind.PathOf(name)) is { } cached)
        {
            done(cached);
            return;
        }

        var address = CommManager.GetInstance().assetsDomain + kind.PathOf(name);
        log($"{name} doesn't exist, trying to download it: {address}");
        // Bytes that are no picture count as a failed download: cached, they would stand in for the picture for good, since nothing
        // ever fetches a cached picture again.
        DownloadTextureFromUrl(address, sprite =>
        {
            if (sprite == null)
                log($"Failed to download: {address}");
            else
                Cache(kind.PathOf(name), sprite);
            done(sprite);
        });
    }

    static Sprite? ReadCached(string path)
    {
        if (DataFolder.Current.ReadBytes(path) is not { } bytes)
            return null;
        var sprite = Sprite.Decode(bytes);

        // A damaged copy is set aside and the picture fetched again: shown as it is, it would be blank from then on.
        if (sprite == null)
            DataFolder.Current.SetAside(path, "It is no picture.");
        return sprite;
    }

    // As it came, so that the picture is as sharp from the cache as it was the first time.
    static void Cache(string path, Sprite sprite) => DataFolder.Current.Write(path, sprite.ToPng((int)sprite.Size.X, (int)sprite.Size.Y));
}
