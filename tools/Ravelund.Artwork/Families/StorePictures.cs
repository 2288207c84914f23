/*
 * Draws the store's packages: rising amounts of coins and of gems, and the offers. Draw composes
 * the goods, and Goods puts them between a common floor shadow and two sparkles. The containers
 * take the piece to fill them with, so coins and gems share the same sack, boot, cup and chest.
 * They rely on Heap, which builds rows from topRow down to bottomRow, one more piece in each, and
 * on paint order: a heap painted before its container looks as if it lay inside.
 */
namespace Ravelund.Artwork;

/// <summary>The store's goods: coins and gems from a handful to a chestful, and the offers.</summary>
static class StorePictures
{
    const int Size = 256;
    const string Coin = "icons/coin", Gem = "icons/gem";

    /// <summary>
    /// The small blue gem sack is scaled by .82 and moved so that it stays centred, 128 * .82 + 23
    /// being about 128, with its base still near 226.
    /// </summary>
    public static IEnumerable<Picture> Draw() =>
    [
        .. Amounts("coins", Group(Stack(118, 176, 6), Stack(76, 206, 3), Stamp(Coin, 166, 180, 96)),
            Sack(Coin, Bronze), Boot(Coin), Cup(Coin), Hoard(Coin, Bronze)),
        .. Amounts("gems", Group(Stamp(Gem, 90, 176, 100, -18), Stamp(Gem, 152, 162, 130, 10)),
            Sack(Gem, Blue).Moved(23, 40, .82), Sack(Gem, Purple), Boot(Gem), Cup(Gem), Hoard(Gem, Purple)),
        Goods("offer_starter", Stamp("lockers/golden").Moved(42, 12, .72), Stack(54, 218, 4), Heap(Gem, 196, 210, 2, 60)),
        Goods("offer_champion", Stamp("lockers/super").Moved(-8, 66, .52, -10), Stamp("lockers/golden").Moved(140, 44, .52, 10),
            Stamp("lockers/epic").Moved(44, 8, .72), Heap(Coin, 60, 218, 3, 44), Heap(Gem, 196, 218, 3, 46)),
        Goods("video", Stamp("icons/video", 116, 120, 170, -6), Heap(Coin, 184, 200, 2, 66)),
        Goods("default", Stamp("icons/gift", 128, 136, 184)),
    ];

    /// <summary>
    /// Numbers the pictures from 1 by position, so coins has 1 to 5 and gems 1 to 6. An amount
    /// inserted in the middle renames those after it.
    /// </summary>
    static IEnumerable<Picture> Amounts(string name, params XElement[] rising) =>
        rising.Select((goods, i) => Goods($"{name}{i + 1}", goods));

    /// <summary>
    /// The shadow lies at 224, so goods should end near that height to look as if they stand on it.
    /// </summary>
    static Picture Goods(string name, params object[] goods) =>
        new($"packages/{name}", Size, Size, Oval(128, 224, 104, 16, Ink).Faded(.25), goods, Sparkle(196, 104, 38), Sparkle(56, 128, 26));

    /// <summary>
    /// Coins are painted from the bottom up, 14 apart, so a coin covers the top of the one beneath.
    /// The shift i % 3 * 2 goes 0, 2, 4 and starts again, which makes the stack slightly uneven:
    /// the sixth coin of a stack at 118, 176 lies at 122, 106.
    /// </summary>
    static XElement Stack(double x, double y, int coins) => Group(Repeat(coins, i => Group(
        Shape("M-38 0V12A38 14 0 0 0 38 12V0Z", "#E58A08").Outlined(4), Line("M-24 14v6M-8 17v6M8 17v6M24 14v6", "#A85E05", 2.5),
        Oval(0, 0, 38, 14, "#FFE680/#FFC42E").Outlined(4), Oval(0, 0, 24, 7, "#F7A912")).Moved(x + i % 3 * 2, y - 14 * i)));

    /// <summary>A pyramid whose bottom row is centred on the point.</summary>
    static XElement Heap(string piece, double x, double y, int bottomRow, double size, int topRow = 1) => Group(
        from count in Enumerable.Range(topRow, bottomRow - topRow + 1)
        from i in Enumerable.Range(0, count)
        select Stamp(piece, x + (i - (count - 1) / 2.0) * size * .68, y - (bottomRow - count) * size * .46, size,
            (i * 5 + count * 3) % 7 * 9 - 27));

    /// <summary>
    /// The rows of 2 and 3 pieces lie at 51 and 74, and the sack painted over them hides their
    /// lower parts. The loose heap is last, so it lies in front.
    /// </summary>
    static XElement Sack(string piece, string paint) => Group(
        Heap(piece, 128, 74, 3, 50, topRow: 2),
        Shape("M96 112C20 170 36 226 128 226S236 170 160 112L184 78Q128 98 72 78Z", paint).Outlined(6),
        Line("M66 180Q68 154 88 136", White, 7).Faded(.35), Box(88, 106, 80, 14, 7, Gold).Outlined(4), Stamp(piece, 128, 172, 70),
        Heap(piece, 204, 212, 2, 44));

    /// <summary>
    /// One heap goes behind the boot to look like its filling; the single piece and the small heap
    /// follow the boot and lie in front of it.
    /// </summary>
    static XElement Boot(string piece) => Group(
        Heap(piece, 84, 112, 3, 56), Stamp("icons/boot", 130, 148, 220), Heap(piece, 200, 218, 2, 44), Stamp(piece, 150, 84, 42, 20));

    /// <summary>
    /// Rows of 2, 3 and 4 show above the rim, which is painted later and starts at 78. The handles
    /// are stroked twice, 18 of ink under 8 of colour, and the bowl then covers their ends.
    /// </summary>
    static XElement Cup(string piece) => Group(
        Heap(piece, 128, 74, 4, 48, topRow: 2),
        Mirrored(128, Line("M68 100H36Q36 148 88 152", Ink, 18), Line("M68 100H36Q36 148 88 152", "#C9D6E6", 8)),
        Box(114, 160, 28, 48, 0, Steel).Outlined(), Shape("M60 84H196Q196 176 128 178 60 176 60 84Z", Silver).Outlined(6),
        Box(54, 78, 148, 16, 7, Silver).Outlined(), Box(84, 204, 88, 24, 6, Navy).Outlined(), Stamp("icons/star", 128, 132, 52),
        Heap(piece, 50, 212, 2, 46), Heap(piece, 206, 212, 2, 46));

    /// <summary>
    /// The open lid comes first, then 3 + 4 + 5 pieces, then the front. The lowest pieces are
    /// centred on 132 and reach to 156, so the front, starting at 140, cuts them off and the chest
    /// looks full.
    /// </summary>
    static XElement Chest(string piece, string paint) => Group(
        Shape("M42 138 32 70Q32 42 62 42H194Q224 42 224 70L214 138Z", Gold).Outlined(6),
        Shape("M56 138 48 72Q48 57 64 57H192Q208 57 208 72L200 138Z", Darker(paint, .5)).Outlined(4),
        Heap(piece, 128, 132, 5, 48, topRow: 3),
        Shape("M38 140H218L210 226H46Z", paint).Outlined(6), Line("M44 180H212M46 203H210", Ink, 3).Faded(.35),
        Mirrored(128, Shape("M38 140H62L66 226H46Z", Gold).Outlined(4)), Box(33, 136, 190, 20, 5, Gold).Outlined(),
        Box(108, 144, 40, 46, 9, Gold).Outlined(), Disc(128, 162, 6, Ink), Line("M128 164V177", Ink, 5));

    /// <summary>
    /// The back heap's widest row spans about 6 to 250, nearly the whole canvas. At .9 and moved by
    /// -14 the chest's base comes to about 189, level with that heap's base at 190, and leaves room
    /// below for the three heaps in front.
    /// </summary>
    static XElement Hoard(string piece, string paint) => Group(
        Stamp("fx/rays", 128, 124, 256, ownSize: 512), Heap(piece, 128, 190, 7, 48, topRow: 5), Chest(piece, paint).Moved(13, -14, .9),
        Heap(piece, 58, 220, 3, 46), Heap(piece, 198, 220, 3, 46), Heap(piece, 128, 226, 2, 46));
}
