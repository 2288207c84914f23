/*
 * Builds the widget tree of a tile once, in the constructor; the rest of the class then only
 * switches its parts on and off, fills them and moves them. The tree has three layers that move
 * apart from each other: the slot stays in the grid, mainPanel flies with all that the player
 * taps, and buttonPanel inside it wiggles and bounces without the menu. Parts that exclude each
 * other, such as the copies bar, the max level text and the timer strip, share one place, so the
 * code that fills the tile must show only one of them.
 */
namespace Ravelund.Game.Home;

public sealed partial class CardButton
{
    public static readonly Vector2 TileSize = new(156, 246);

    /// <summary>All of the tile that moves, and what the player taps.</summary>
    public readonly Button mainPanel;

    /// <summary>Where the menu is put: behind the face.</summary>
    public readonly Widget actionPanel;

    /// <summary>
    /// A sibling of mainPanel and not its child, so the empty slot stays visible while the face is
    /// away.
    /// </summary>
    readonly Panel cardSlot;
    readonly Widget buttonPanel;
    readonly CardFace face;
    readonly Panel valueImage;
    readonly Label valueText;
    readonly Picture damagedImage;
    readonly Picture expertiseImage;
    readonly Panel levelImage;
    readonly Label levelText;
    readonly Label unlocksAtText;
    /// <summary>
    /// Hidden as a whole while the menu is open, and shown again by CloseActionPanel.
    /// </summary>
    readonly Widget bottomPanel;
    readonly CopiesBar progressImage;
    readonly Label maxLevelText;
    readonly Panel fixTimerShade;
    readonly Picture fixTimerImage;
    readonly Panel fixTimerStrip;
    readonly Label fixTimerText;

    public CardButton()
    {
        (Anchor, Size) = (Anchor.Top, TileSize);
        // (246 - 212) / 2 = 17 lifts the face until its top meets the tile's, which leaves 34 free
        // below it for the bottom strip.
        var faceY = (TileSize.Y - CardFace.CardSize.Y) / 2;
        // CardFace puts the portrait's centre 87 below its top, and its own middle is at 212 / 2 =
        // 106, so the portrait sits 19 above the middle: 17 + 19 = 36 here. Timer, level and
        // expertise hang on this value and go astray if CardFace changes alone.
        var portraitY = faceY + 19;
        this.With(
            cardSlot = new Panel(Theme.Well with { Outline = Theme.Rim, OutlineWidth = 2 }) { Y = faceY, Size = CardFace.CardSize }.With(
                new Picture("icons/profile") { Width = 72, Alpha = 0.2f }),
            mainPanel = new Button(OnClick) { Size = TileSize }.With(
                actionPanel = new Widget { Anchor = Anchor.Fill },
                buttonPanel = new Widget { Anchor = Anchor.Fill }.With(
                    face = new CardFace { Y = faceY },
                    fixTimerShade = new Panel(Theme.Well with { Radius = 12 }) { Y = portraitY, Size = new(138, 156), Active = false }.With(
                        new Picture(TimerRing) { Tint = Theme.Ink.WithAlpha(0.7f) },
                        fixTimerImage = new Picture(TimerRing) { Tint = Theme.Good, Fill = Picture.FillMode.Clockwise },
                        new Picture("icons/heal") { Width = 46 }),
                    levelImage = new Panel(Theme.Pill with { OutlineWidth = 0 })
                    {
                        Position = new(26, portraitY - 61),
                        Size = new(80, 27),
                    }.With(
                        levelText = new Label(Theme.SmallNumber with { Size = 18 }) { Width = 72 }),
                    expertiseImage = new Picture { Position = new(-48, portraitY - 56), Size = new(42) },
                    valueImage = new Panel(Theme.Blue with { Radius = BoxStyle.Round })
                    {
                        Anchor = Anchor.TopLeft,
                        Position = new(15, -14),
                        Size = new(44),
                    }.With(
                        valueText = new Label(Theme.Number with { Size = 27 }) { Width = 36 }),
                    damagedImage = new Picture("icons/injury") { Anchor = Anchor.TopRight, Position = new(-18, -16), Width = 50 },
                    unlocksAtText = new Label(Theme.SmallCaption with { Size = 18 }) { Y = -22, Size = new(134, 46) },
                    bottomPanel = new Widget { Anchor = Anchor.Bottom, Y = 14, Size = new(148, 28) }.With(
                        progressImage = new CopiesBar { Size = new(148, 28) },
                        maxLevelText = new Label(Theme.SmallCaption with { Colour = Theme.Yellow }, LocalizationManager.Get("Max level"))
                        {
                            Width = 148,
                        },
                        fixTimerStrip = new Panel(Theme.Pill) { Anchor = Anchor.Fill, Active = false }.With(
                            fixTimerText = new Label(Theme.SmallNumber) { X = -13, Width = 106 },
                            new Picture("icons/gem") { Anchor = Anchor.Right, X = -17, Width = 28 })))));
    }

    /// <summary>
    /// Painted once and shared by the tiles. It is white so that Tint can colour it, dark for the
    /// track and green for the time left. Radius 40 plus half the stroke, 6.5, ends at 46.5, just
    /// inside the 48 to the edge.
    /// </summary>
    static Sprite TimerRing { get; } = Sprite.Painted(96, 96, canvas =>
    {
        using var pen = new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.White, IsStroke = true, StrokeWidth = 13, IsAntialias = true };
        canvas.DrawCircle(48, 48, 40, pen);
    });
}
