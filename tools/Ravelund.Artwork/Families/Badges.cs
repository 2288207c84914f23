/*
 * Draws the division badges and the achievement rosettes as layered vector pictures. Draw returns
 * both sets: the divisions come from the Tiers table through Division and Plate, and the rosettes
 * are listed by hand with their motifs. Layers are painted in argument order, so later ones cover
 * earlier ones. Motifs can stamp pictures of other families by name, such as lockers/golden, so
 * renaming one there must be followed here.
 */
namespace Ravelund.Artwork;

/// <summary>The league divisions' badges and the achievements' rosettes.</summary>
static class Badges
{
    const int DivisionSize = 192, RosetteSize = 128, DivisionsInTier = 3;

    sealed record Tier(string Outline, string Frame, string Field, string Emblem);

    /// <summary>
    /// Position decides numbering: entry 0 serves divisions 1 to 3, entry 1 serves 4 to 6, and so
    /// on. Adding an entry adds three pictures, while reordering gives existing division numbers
    /// another look.
    /// </summary>
    static readonly Tier[] Tiers =
    [
        new("M48 30H144Q152 30 152 38V104Q152 152 96 178 40 152 40 104V38Q40 30 48 30Z", Bronze, Green, "icons/ball"),
        new("M96 16 156 48V132L96 180 36 132V48Z", Silver, Blue, "icons/boot"),
        new("M96 14Q122 36 156 32V100Q156 150 96 182 36 150 36 100V32Q70 36 96 14Z", Gold, Red, "icons/trophy"),
        new("M96 6 116 30 148 22 146 52 160 66Q162 146 96 186 30 146 32 66L46 52 44 22 76 30Z", Teal, Purple, "icons/crown"),
    ];

    /// <summary>
    /// Division 0 stands outside the numbering: it borrows the first tier's outline through a copy,
    /// which leaves Tiers unchanged, and gets a bare plate without feathers or bars. In the locker
    /// rosette, the 240 by 300 locker at scale .25 becomes 60 by 75, so the offset 34, 22 centres
    /// it near 64, 60.
    /// </summary>
    public static IEnumerable<Picture> Draw() =>
    [
        new("divisions/division0", DivisionSize, DivisionSize,
            Plate(Tiers[0] with { Frame = Steel, Field = Navy, Emblem = "icons/question" })),
        .. Enumerable.Range(0, Tiers.Length * DivisionsInTier).Select(Division),
        Rosette("default", Blue, Icon("medal")), Rosette("kick", Blue, Icon("boot")), Rosette("pocket", Green, Icon("pocket")),
        Rosette("black", Orange, Icon("ball_black")), Rosette("jump", Green, Stamp("expertise/jump", 64, 60, 88)),
        Rosette("spin", Red, Stamp("expertise/right_side_spin", 64, 60, 88)),
        Rosette("cushion", Green, Box(40, 27, 48, 10, 4, Blue).Outlined(3), Line("M36 74 62 42 76 62", White, 5),
            Stamp("icons/ball", 80, 70, 34)),
        Rosette("double", Purple, Stamp("icons/ball_yellow", 49, 52, 44), Stamp("icons/ball_yellow", 76, 68, 48)),
        Rosette("streak", Purple, Icon("flame")),
        Rosette("clear", Teal, Stamp("icons/ball", 60, 56, 56), Stamp("icons/check", 78, 72, 48)), Rosette("foul", Red, Icon("whistle")),
        Rosette("out", Navy, Line("M32 66 52 54M44 84 58 72M42 72 54 64", White, 4), Stamp("icons/ball", 76, 48, 46)),
        Rosette("match", Blue, Stamp("icons/ball_yellow", 46, 52, 38), Stamp("icons/ball_red", 82, 52, 38),
            Stamp("icons/ball", 64, 70, 44)),
        Rosette("win", Red, Icon("crown")), Rosette("trophy", Purple, Icon("trophy")), Rosette("rank", Blue, Icon("leaderboard")),
        Rosette("locker", Teal, Stamp("lockers/golden").Moved(34, 22, .25)),
    ];

    /// <summary>
    /// Takes a zero-based index but names the picture from 1. Index 7 gives tier 7 / 3 = 2 and step
    /// 7 % 3 + 1 = 2, so division8 has the third tier's plate, two feathers a side and two bars.
    /// </summary>
    static Picture Division(int index)
    {
        var tier = Tiers[index / DivisionsInTier];
        var step = index % DivisionsInTier + 1;
        // The feathers go first so that the plate covers their roots. Subtracting (step - 1) / 2.0
        // keeps the row of bars centred on 96: two bars stand at 87.5 and 104.5, three at 79, 96
        // and 113.
        return new($"divisions/division{index + 1}", DivisionSize, DivisionSize,
            Mirrored(96, Repeat(step, feather =>
                Shape("M52 0Q20-6 5-28 2 16 52 28Z", tier.Frame).Outlined(4).Moved(6 * feather, 70 + 27 * feather))),
            Plate(tier), Box(54, 128, 84, 38, 9, Navy).Outlined(),
            Repeat(step, bar => Shape("M-8-11H8V-7H4V7H8V11H-8V7H-4V-7H-8Z", White).Moved(96 + 17 * (bar - (step - 1) / 2.0), 147)));
    }

    /// <summary>
    /// The frame is the whole outline in one colour, with the same outline at .8 laid on top as the
    /// field. The offset 19.2, 19.6 keeps the point 96, 98 in place, since 96 * .8 + 19.2 = 96,
    /// which leaves an even rim.
    /// </summary>
    static XElement Plate(Tier tier) => Group(
        Shape(tier.Outline, tier.Frame).Outlined(6),
        Group(Shape(tier.Outline, tier.Field).Outlined(), Shape("M96 0H0V192H96Z", White).Faded(.16).Clipped(tier.Outline)).Moved(19.2,
            19.6, .8),
        Stamp(tier.Emblem, 96, 86, 72));

    static XElement Icon(string name) => Stamp($"icons/{name}", 64, 60, 64);

    /// <summary>
    /// The ribbon tails come first, then the star, the disc and the motif, with star and disc
    /// sharing the centre 64, 60. A motif should keep to the disc's radius of 43, as nothing here
    /// clips it.
    /// </summary>
    static Picture Rosette(string name, string field, params XElement[] motif) => new($"achievements/{name}", RosetteSize, RosetteSize,
        Mirrored(64, Shape("M38 84 20 116 36 114 44 125 62 96Z", Red).Outlined(4)),
        Shape(StarPath(64, 60, 57, 51, points: 16), Gold).Outlined(4), Disc(64, 60, 43, field).Outlined(3.5), motif);
}
