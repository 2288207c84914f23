/*
 * Builds the locker popup's widgets once, in the constructor, and keeps references to the parts
 * that change later. The opening methods then fill these in: they set the texts and the picture,
 * and switch the loading line, the two contents rows and the timer on or off. The loading line and
 * the timer start inactive, so they stay hidden until one of those methods needs them.
 */
namespace Ravelund.Game.Home;

public sealed partial class OpenLockerPopupDialog
{
    readonly Picture lockerImage;
    readonly Label lockerNameText;
    readonly Label stadiumText;
    readonly Label loadingText;
    readonly Widget guaranteedPanel;
    /// <summary>
    /// Both cards of the guaranteed row are fields because ShowContents restyles them to the best
    /// guaranteed rarity; rare is only their starting look. The cards of the players' row stay
    /// common and need no field.
    /// </summary>
    readonly Panel guaranteedCardImage1 = HomeLook.CardBack(CardRarityType.RARE, 56);
    readonly Panel guaranteedCardImage2 = HomeLook.CardBack(CardRarityType.RARE, 56);
    readonly Label guaranteedAmountText;
    readonly Widget totalPlayersCardsPanel;
    readonly Label totalPlayersCardsAmountText;
    readonly Label timerText;
    readonly AnimatedButton okButton;
    readonly Label okButtonText;

    public OpenLockerPopupDialog()
    {
        // The order matters, as the texts pick from this list by index: sprite 0 is the clock and
        // sprite 1 the gem. The timer and the button share it.
        Sprite?[] clockAndGem = [Sprite.Named("icons/clock"), Sprite.Named("icons/gem")];
        BuildPanel(height: 720).With(
            new Picture("fx/rays") { Anchor = Anchor.Top, Y = -30, Size = new(480), Tint = Theme.Cyan.WithAlpha(0.4f) },
            lockerImage = new Picture { Anchor = Anchor.Top, Position = new(4, -30), Size = new(240, 300) },
            lockerNameText = new Label(Theme.Title) { Anchor = Anchor.Top, Y = -212, Width = 540 },
            stadiumText = new Label(Theme.Caption with { Colour = Theme.Yellow })
            {
                Anchor = Anchor.Top,
                Y = -260,
                Width = 540,
                Literal = true,
            },
            new Panel(Theme.Well) { Anchor = Anchor.Bottom, Y = 304, Size = new(560, 240) }.With(
                loadingText = new Label(Theme.Body, LocalizationManager.Get("Loading...")) { Active = false },
                new Column().With(
                    guaranteedPanel = ContentsRow("Guaranteed", out guaranteedAmountText).With(
                        new Sunburst(150, Theme.Yellow.WithAlpha(0.6f)) { X = -170 },
                        Fanned(guaranteedCardImage1, guaranteedCardImage2)),
                    totalPlayersCardsPanel = ContentsRow("Players", out totalPlayersCardsAmountText).With(
                        Fanned(HomeLook.CardBack(CardRarityType.COMMON, 56), HomeLook.CardBack(CardRarityType.COMMON, 56))))),
            new Row { Anchor = Anchor.Bottom, Y = 98, Spacing = 20 }.With(
                timerText = new Label(Theme.Caption with { Size = 30 }) { Size = new(230, 110), Sprites = clockAndGem, Active = false },
                okButton = new AnimatedButton(Theme.BlueButton, "", OnOkButtonClicked) { Size = new(300, 124) }.With(
                    okButtonText = new Label(Theme.Heading) { Y = 4, Size = new(270, 96), Sprites = clockAndGem })),
            CloseButton());
    }

    static Widget ContentsRow(string title, out Label amountText) => new Widget { Size = new(540, 112) }.With(
        new Label(Theme.Note, LocalizationManager.Get(title)) { Position = new(90, 26), Width = 330, Align = TextAlign.Left },
        amountText = new Label(Theme.Price) { Position = new(90, -14), Width = 330, Align = TextAlign.Left });

    /// <summary>
    /// Sets the cards 30 units apart and tilts them opposite ways. The front one is added last, so
    /// that it is drawn over the other.
    /// </summary>
    static Widget Fanned(Widget behind, Widget inFront)
    {
        (behind.X, behind.Rotation, inFront.X, inFront.Rotation) = (-16, 14, 14, -10);
        return new Widget { X = -170 }.With(behind, inFront);
    }
}
