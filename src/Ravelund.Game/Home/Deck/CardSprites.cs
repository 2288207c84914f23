/*
 * Derives a card's whole look from one frame style per rarity: InColours darkens the frame's own
 * colours for the portrait ground and the bar track, and outlines the menu in its top colour. The
 * looks are built once and shared, For picks one by rarity, and Set puts it on a face and its
 * copies bar.
 */
namespace Ravelund.Game.Home;

/// <summary>The colours that a card wears, by rarity.</summary>
public static class CardSprites
{
    public static readonly CardTypeSprites common = InColours(Theme.Of(CardRarityType.COMMON));
    public static readonly CardTypeSprites rare = InColours(Theme.Of(CardRarityType.RARE));
    public static readonly CardTypeSprites epic = InColours(Theme.Of(CardRarityType.EPIC));
    public static readonly CardTypeSprites legendary = InColours(Theme.Of(CardRarityType.LEGENDARY));
    public static readonly CardTypeSprites missing =
        InColours(Theme.Navy with { Top = Colour.Hex(0x4A5873), Bottom = Colour.Hex(0x2C3750) });

    /// <summary>
    /// No rarity, or one not listed here, gets the common look; missing is never returned and has
    /// to be asked for by name.
    /// </summary>
    public static CardTypeSprites For(CardRarityType? rarity) => rarity switch
    {
        CardRarityType.RARE => rare,
        CardRarityType.EPIC => epic,
        CardRarityType.LEGENDARY => legendary,
        _ => common,
    };

    static CardTypeSprites InColours(BoxStyle frame) => new(
        frame,
        cardOverlay: new(Darker(frame.Top, 0.3f), Darker(frame.Bottom, 0.35f)) { Radius = 12 },
        actionFrame: Theme.Navy with { Radius = 24, Outline = frame.Top, OutlineWidth = 4 },
        progressBarBg: new(Darker(frame.Bottom, 0.9f)) { Radius = BoxStyle.Round },
        buttonBg: frame with { Radius = 14, Lip = 5, Gloss = true });

    /// <summary>
    /// The share is that of the ink: 0 keeps the colour, while the bar track's 0.9 is nearly all
    /// ink whatever the rarity.
    /// </summary>
    static Colour Darker(Colour colour, float share) => Colour.Lerp(colour, Theme.Ink, share);

    /// <summary>One rarity's frame, the ground of its portrait, its menu, the track of its copies bar and its menu's buttons.</summary>
    public sealed record CardTypeSprites(
        BoxStyle frame, BoxStyle cardOverlay, BoxStyle actionFrame, BoxStyle progressBarBg, BoxStyle buttonBg)
    {
        public void Set(CardFace face, CopiesBar bar) =>
            (face.Style, face.cardOverlay.Style, bar.Style) = (frame, cardOverlay, progressBarBg);
    }
}
