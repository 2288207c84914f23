/*
 * Draws a background, a button and an emblem for every room, then the same three for the friends'
 * room, and the splash screen. View builds the shared scene, a pitch below the horizon with the
 * room's place stamped over it, in 720 by 1560 units. Background shows it whole, Button scales and
 * crops it, and Splash shifts it. Emblem doesn't use View: it builds a crest and stands the
 * place's landmark on it.
 */
namespace Ravelund.Artwork;

/// <summary>Each room's background, button and emblem, all cut from one hand-drawn view in Places.</summary>
static class Rooms
{
    /// <summary>
    /// The horizon lies halfway down the view. Button and View both derive positions from it, so
    /// the hand-drawn places have to agree with it.
    /// </summary>
    const int ViewWidth = 720, ViewHeight = 1560, Horizon = 780;
    /// <summary>
    /// The three crests are drawn for the emblem's 360 by 300 canvas and are symmetrical about 180.
    /// A new one should be too, because the wings, banner and stars around it are mirrored there.
    /// </summary>
    const string Shield = "M180 16Q232 42 292 38V140Q292 232 180 280 68 232 68 140V38Q128 42 180 16Z";
    const string Roundel = "M180 18A124 124 0 0 1 180 266 124 124 0 0 1 180 18Z";
    const string Hexagon = "M180 10 298 74V208L180 276 62 208V74Z";

    /// <summary>
    /// Place names the stamped picture, which must also hold a part called landmark for the emblem.
    /// Sky colours the crest's field and has no effect on the view.
    /// </summary>
    sealed record Room(string Name, string Place, string Pitch, string Sky, string Frame, string Banner, string Crest);

    static readonly Room[] All =
    [
        new("room1", "village", "#3FA544/#63C94F", "#4DB8FF/#DDF6FF", Bronze, Green, Shield),
        new("room2", "skyline", "#2F9440/#52BE4C", "#4A3A96/#FF9D6C", Silver, Purple, Hexagon),
        new("room3", "beach", "#E8BC6A/#F7D98E", "#1FB8F0/#C8F7F2", Gold, Teal, Roundel),
        new("room4", "harbour", "#1F7F78/#35A893", "#5B86B8/#FFE0A8", Steel, Red, Shield),
        new("room5", "funfair", "#5A2FA0/#8A4FD0", "#1B1650/#B03C96", Gold, Pink, Roundel),
        new("room6", "desert", "#C9712F/#E8A04E", "#F2643C/#FFE08A", Gold, Orange, Hexagon),
        new("room7", "frost", "#5BA8DC/#A5DCF5", "#12306E/#6FD0E8", Silver, Blue, Shield),
        new("room8", "jungle", "#1C7236/#3F9E3A", "#1F9A8A/#E8F5A0", Bronze, Green, Hexagon),
        new("room9", "arcade", "#1C1560/#35208C", "#12083A/#A01C9C", Teal, Pink, Hexagon),
        new("room10", "stadium", "#238A3A/#48BA48", "#0E1C44/#3A6AD0", Gold, Red, Shield),
        new("room11", "moon", "#5E678A/#929BB8", "#05081E/#2A2F78", Silver, Purple, Roundel),
        new("offline", "training", "#379E48/#5CC455", "#58A8F0/#FFF0C8", Silver, Orange, Roundel),
    ];

    /// <summary>
    /// The friends' room is a copy of the first room, so it follows changes to that room's place,
    /// pitch and sky, while its name, frame, banner and crest are its own.
    /// </summary>
    public static IEnumerable<Picture> Draw() =>
    [
        .. All.SelectMany(room => new[] { Background(room), Button(room), Emblem(room, Stamp($"Places/{room.Place}#landmark")) }),
        .. FriendsRoom(All[0] with { Name = "friends", Frame = Gold, Banner = Blue, Crest = Roundel }), Splash(),
    ];

    /// <summary>
    /// Centred on 0, -104 with a size of 200, the icon reaches from -204 to -4, so it stands just
    /// above the origin as Emblem expects of a landmark.
    /// </summary>
    static Picture[] FriendsRoom(Room room) => [Background(room), Button(room), Emblem(room, Stamp("icons/friends", 0, -104, 200))];

    static Picture Background(Room room) => new($"rooms/{room.Name}_bg", ViewWidth, ViewHeight, View(room), Stamp("fx/vignette"));

    /// <summary>
    /// Exactly one room may use the stadium, or Single throws. The stands are stamped again after
    /// the dusk so that it doesn't dim them, and they take the same shift of 200 as the view to
    /// fall on their first copy. The large ball is last, in front of the other two.
    /// </summary>
    static Picture Splash() => new("ui/splash", ViewWidth, ViewHeight,
        View(All.Single(room => room.Place == "stadium")).Moved(0, 200), Stamp("Places/dusk"), Stamp("Places/stadium#stands").Moved(0, 200),
        Ball("ball_yellow", 222, 1120, 130), Ball("ball_red", 498, 1120, 130), Ball("ball", 360, 1150, 190), Stamp("fx/vignette"));

    /// <summary>
    /// The scale is 660 / 720, which brings the horizon to 715; moving by 282 - 715 = -433 sets it
    /// at 282 on the button. That leaves 38 units of pitch at the bottom and gives the rest to the
    /// place.
    /// </summary>
    static Picture Button(Room room)
    {
        const string Card = "M32 4H628Q656 4 656 32V288Q656 316 628 316H32Q4 316 4 288V32Q4 4 32 4Z";
        const double Scale = 660.0 / ViewWidth;
        return new($"rooms/{room.Name}_button", 660, 320, View(room).Moved(0, 282 - Horizon * Scale, Scale).Clipped(Card),
            Box(10, 10, 640, 300, 23, "none").Outlined(3, White).Faded(.35), Line(Card, Ink, 7));
    }

    /// <summary>A landmark stands on its origin, and is about 240 units wide and high.</summary>
    static Picture Emblem(Room room, XElement landmark) => new($"rooms/{room.Name}_logo", 360, 300,
        Mirrored(180, Shape("M84 96 8 70Q8 104 34 118L18 120Q24 148 50 156L38 162Q52 188 90 190Z", room.Frame).Outlined(6),
            Line("M34 118 70 128M50 156 72 159", Ink, 4)),
        Shape(room.Crest, room.Frame).Outlined(7),
        Group(Group(Shape(room.Crest, room.Sky), Stamp("fx/rays", 180, 170, 400, ownSize: 512).Faded(.45),
            Oval(180, 262, 170, 56, room.Pitch))
            .Clipped(room.Crest), Line(room.Crest, Ink, 5)).Moved(21.6, 17, .88),
        landmark.Moved(180, 222, .72),
        Mirrored(180, Shape("M84 226 28 220 44 244 26 268 96 268Z", Darker(room.Banner, .3)).Outlined()),
        Shape("M66 212Q180 236 294 212V254Q180 280 66 254Z", room.Banner).Outlined(6), Line("M76 223Q180 245 284 223", White, 4).Faded(.4),
        Mirrored(180, Stamp("icons/star", 94, 238, 26, 8), Stamp("icons/star", 126, 243, 32, 5)), Stamp("icons/ball", 180, 254, 78));

    /// <summary>
    /// The eight pale stripes grow and spread towards the viewer. Stripe 0 covers 780 to 796,
    /// stripe 1 covers 826 to 852, and stripe 7 starts at 1522 and runs past the canvas, which cuts
    /// it off. The place is stamped last, so it can cover the far edge of the pitch.
    /// </summary>
    static XElement View(Room room) => Group(
        Box(0, Horizon, ViewWidth, ViewHeight - Horizon, 0, room.Pitch),
        Shape(string.Concat(Enumerable.Range(0, 8).Select(i => $"M0 {Horizon + 36 * i + 10 * i * i}h720v{16 + 10 * i}H0Z")),
            White).Faded(.08),
        Group(Oval(360, 950, 252, 78, "none"),
            Shape("M-10 950H730M120 806H600L730 880M120 806-10 880M-10 1400H730M150 1400 110 1570M570 1400 610 1570", "none"))
            .Outlined(5, White).Faded(.45),
        Box(0, Horizon, ViewWidth, 12, 0, Ink).Faded(.22), Stamp($"Places/{room.Place}"));

    /// <summary>
    /// The shadow goes under the ball, a little to the right, and scales with it. The turn comes
    /// from x, so balls side by side don't look alike: 222 gives about 25 degrees and 360 gives 40.
    /// </summary>
    static XElement Ball(string name, double x, double y, double size) =>
        Group(Oval(x + size * .08, y + size * .42, size * .48, size * .13, Ink).Faded(.35), Stamp($"icons/{name}", x, y, size, x / 9));
}
