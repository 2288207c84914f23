/*
 * Draws four pictures for each entry in Kinds: the closed locker, its open body, its door alone
 * and the gift-wrapped locker. Body, Inside, Door, Sparkles and Ribbon make the layers, and Draw
 * stacks them in different combinations. They share one canvas and the same door constants, so a
 * door picture laid over a body picture lines up without any offset. Rank is compared with
 * thresholds, so a higher rank keeps the finery of the lower ones. A part that a kind lacks is
 * null and leaves nothing in the picture.
 */
namespace Ravelund.Artwork;

/// <summary>Every kind of locker: closed, gift-wrapped, and as a body and a door on the same canvas, so that the door can swing.</summary>
static class Lockers
{
    /// <summary>
    /// Hinge is the door's left edge, so the door spans 44 to 172 and DoorMiddle is 108. That is
    /// also the middle of the locker's front, which spans 32 to 184; the canvas middle is 120
    /// because the side panel takes the space on the right.
    /// </summary>
    const int Width = 240, Height = 300, Hinge = 44, DoorWidth = 128, DoorMiddle = Hinge + DoorWidth / 2;

    /// <summary>Rank adds finery: 1 corner plates, 2 a crest, 3 wings and sparkles.</summary>
    sealed record Kind(string Name, string Paint, string Trim, string? Emblem, int Rank);

    /// <summary>
    /// Name becomes part of four picture names, and other families stamp lockers/golden,
    /// lockers/super and lockers/epic by them. A null Emblem makes Door draw scratches instead of a
    /// badge.
    /// </summary>
    static readonly Kind[] Kinds =
    [
        new("free", Green, Green, "icons/gift", 0), new("tin", Steel, Steel, null, 0), new("pin", Red, Silver, "icons/pin", 0),
        new("bronze", Bronze, Bronze, "icons/ball", 0), new("silver", Silver, Silver, "icons/ball", 1),
        new("golden", Gold, Gold, "icons/ball", 1), new("pro", Blue, Silver, "icons/boot", 1),
        new("expert", Orange, Navy, "icons/target", 2),
        new("super", Pink, Silver, "icons/energy", 2), new("superPro", "#46507A/#1B2140", Gold, "icons/trophy", 2),
        new("epic", Purple, Gold, "icons/gem", 3), new("legendary", Teal, Gold, "icons/crown", 3),
    ];

    /// <summary>
    /// The ribbon is red except on red, pink and orange lockers, where it would hardly show and
    /// gold is used. The sparkles belong to the closed picture, so they don't swing with the door
    /// or clutter the gift.
    /// </summary>
    public static IEnumerable<Picture> Draw() => Kinds.SelectMany(kind => new Picture[]
    {
        new($"lockers/{kind.Name}", Width, Height, Body(kind), Door(kind), Sparkles(kind)),
        new($"lockers/{kind.Name}_body", Width, Height, Body(kind), Inside()),
        new($"lockers/{kind.Name}_door", Width, Height, Door(kind)),
        new($"lockers/{kind.Name}_gift", Width, Height, Body(kind), Door(kind), Ribbon(kind.Paint is Red or Pink or Orange ? Gold : Red)),
    });

    /// <summary>
    /// Painted from back to front: shadow, wings, feet, side, front, lid and crest. The wings are
    /// mirrored about the canvas middle, 120, and come before the box so that it hides their roots.
    /// The crest follows the lid because it stands on it.
    /// </summary>
    static XElement Body(Kind kind) => Group(
        Oval(120, 284, 104, 12, Ink).Faded(.3),
        kind.Rank < 3 ? null : Mirrored(120,
            Shape("M40 96Q14 88 5 62 0 100 12 116L5 118Q8 140 20 148L14 152Q22 174 40 178Z", kind.Trim).Outlined()),
        Repeat(2, i => Box(40 + 110 * i, 268, 28, 20, 5, Darker(kind.Trim, .4)).Outlined()),
        Shape("M180 56 208 40V256L180 276Z", Darker(kind.Paint, .42)).Outlined(6),
        Box(32, 54, 152, 222, 8, Darker(kind.Paint, .2)).Outlined(6),
        Shape("M28 46 58 28H212L188 46Z", Lighter(kind.Trim, .35)).Outlined(),
        Shape("M188 46 212 28V44L188 62Z", Darker(kind.Trim, .35)).Outlined(), Box(27, 45, 162, 18, 4, kind.Trim).Outlined(),
        kind.Rank < 2 ? null : Group(Shape("M62 46Q84 40 90 24H126Q132 40 154 46Z", kind.Trim).Outlined(),
            Stamp("icons/star", DoorMiddle, 29, 54)));

    /// <summary>
    /// The recess repeats the door's box, 44, 70, 128 by 194 with radius 7, so a closed door covers
    /// it exactly. Change the two together.
    /// </summary>
    static XElement Inside() => Group(
        Box(Hinge, 70, DoorWidth, 194, 7, "#0B1733/#27437F").Outlined(4), Shape("M46 262 66 244H170V262Z", White).Faded(.15),
        Line("M66 72V244", White, 2).Faded(.15), Shape("M46 122 66 112H170V122Z", Steel).Outlined(3),
        Stamp("fx/glow", DoorMiddle, 184, 124, ownSize: 256).Faded(.5));

    /// <summary>
    /// The paint goes down first without an edge, and the edge is drawn after the corner plates so
    /// that it runs over them. The handle and hinges follow and lie on top of it. The emblem's disc
    /// ends at 103 + 38 = 141, short of the handle at 150. The hinges start at 39 and are 10 wide,
    /// so they straddle the door's left edge at 44.
    /// </summary>
    static XElement Door(Kind kind) => Group(
        Box(Hinge, 70, DoorWidth, 194, 7, kind.Paint), Shape("M46 190 170 84V122L46 228ZM46 240 170 134V144L46 250Z", White).Faded(.16),
        Box(Hinge + 7, 77, DoorWidth - 14, 180, 4, "none").Outlined(2.5, White).Faded(.4),
        Repeat(3, i => Group(Line("M76 99H140", White, 6).Faded(.45), Line("M76 97H140", Ink, 6).Faded(.7)).Moved(0, 14 * i)),
        kind.Emblem is null
            ? Line("M72 222l16-9M78 230l22-12M118 170l14 5", Ink, 3).Faded(.3)
            : Group(Disc(103, 188, 38, Darker(kind.Paint, .35)).Outlined(4), Stamp(kind.Emblem, 103, 188, 62)),
        kind.Rank < 1 ? null : Mirrored(DoorMiddle, Shape("M44 70H72L44 98ZM44 264H72L44 236Z", kind.Trim).Outlined(3.5),
            Disc(53, 79, 2.5, Ink), Disc(53, 255, 2.5, Ink)),
        Box(Hinge, 70, DoorWidth, 194, 7, "none").Outlined(), Box(150, 158, 13, 44, 6, Silver).Outlined(4),
        Repeat(2, i => Box(Hinge - 5, 106 + 98 * i, 10, 24, 3, kind.Trim).Outlined(3.5)));

    static XElement? Sparkles(Kind kind) => kind.Rank < 3 ? null : Group(Sparkle(186, 84, 46), Sparkle(34, 226, 36), Sparkle(206, 220, 28));

    /// <summary>
    /// The bands are fitted to Body: the upright one runs from the lid's top at 45 to 45 + 231 =
    /// 276, the front's lower edge, and the level one spans the front from 32 to 184. The slanted
    /// piece carries it on round the side. The knot comes last to hide where the bows meet.
    /// </summary>
    static XElement Ribbon(string fill) => Group(
        Shape("M184 156 208 142V168L184 184Z", Darker(fill, .3)).Outlined(4), Box(94, 45, 28, 231, 0, fill).Outlined(4),
        Box(32, 156, 152, 28, 0, fill).Outlined(4),
        Mirrored(DoorMiddle, Shape("M104 172 68 220 84 218 90 234Z", fill).Outlined(4),
            Shape("M106 168C60 104 30 190 106 174Z", fill).Outlined()),
        Disc(DoorMiddle, 170, 13, fill).Outlined());
}
