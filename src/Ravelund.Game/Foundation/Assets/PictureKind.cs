namespace Ravelund.Game.Foundation;

/// <summary>A family of pictures that catalogue records name.</summary>
/// <param name="Folder">Its folder under "/Textures", in the icon cache and on the asset server.</param>
/// <param name="BuiltIn">The shipped picture for one of its names.</param>
/// <param name="Fallback">The shipped picture for a name that nobody has.</param>
/// <param name="Extension">The files hold PNG bytes whatever this is.</param>
sealed record PictureKind(string Folder, Func<string, string> BuiltIn, string Fallback, string Extension = ".png")
{
    public static readonly PictureKind CardIcon = new("CardsIcons", CardPicture, "cards/unknown") { FallsBackOnEmptyName = false };
    public static readonly PictureKind CardSlotIcon = CardIcon with { Folder = "CardsSlotsIcons" };
    public static readonly PictureKind Achievement = new("AchievementsIcons", name => $"achievements/{name}", "achievements/default");
    public static readonly PictureKind Package = new("PackagesIcons", name => $"packages/{name}", "packages/default");

    // The rooms that the game adds itself name their pictures by the number of the arena that they borrow. A room without
    // pictures, such as the friends' room before it borrows an arena, or one whose pictures are nowhere, shows the first arena's.
    public static readonly PictureKind RoomLogo = new(
        "RoomsLogos", name => name is ['l', 'o', 'g', 'o', var arena] ? $"rooms/room{arena}_logo" : $"rooms/{name}", "rooms/room1_logo");

    public static readonly PictureKind RoomBg = new(
        "RoomsBgs", name => name is [var arena] ? $"rooms/room{arena}_bg" : $"rooms/{name}", "rooms/room1_bg", ".jpg");

    public static readonly PictureKind RoomButton = new("RoomsButtons", ButtonPicture, "rooms/offline_button");

    /// <summary>The icon cache, which holds one folder per kind.</summary>
    public const string CacheRoot = "/Textures";

    /// <summary>Every kind, in the order in which their cache folders are made.</summary>
    public static IReadOnlyList<PictureKind> All => [CardIcon, CardSlotIcon, RoomLogo, RoomButton, RoomBg, Achievement, Package];

    /// <summary>A record that names no picture shows the fallback at once, with no look-up.</summary>
    public bool FallsBackOnEmptyName { get; init; } = true;

    public string CacheFolder => $"{CacheRoot}/{Folder}";

    public string PathOf(string name) => $"{CacheFolder}/{name}{Extension}";

    static string CardPicture(string name) => name switch
    {
        "coins" => "packages/coins2",
        "gems" => "packages/gems2",
        _ => $"cards/{name}",
    };

    static string ButtonPicture(string name) => name switch
    {
        "1" => "rooms/offline_button",
        "friendsRoom" => "rooms/friends_button",
        _ => $"rooms/{name}",
    };
}
