/*
 * Builds the panel's widgets once, hidden, for the other parts of the class to drive. A shade
 * covers the screen below the players bar, and the popup on top of it holds the cards, the DP bar,
 * the error line, the countdown and the card details. Opening and closing fade the shade and scale
 * the popup, so both are kept as fields.
 */
namespace Ravelund.Game.MatchScreens;

public partial class CardsPanel
{
    /// <summary>
    /// A button's index is its slot in the deck, which ShowWholeDeck and LayOut rely on.
    /// </summary>
    public readonly IReadOnlyList<InGameCardButton> cardsButtons;
    public readonly InGameCardInfoPanel cardInfoPanel;
    public readonly Button xButton;
    public readonly Label errorText;

    /// <summary>
    /// Belongs to the shot controls; this panel only switches whether it can be clicked.
    /// </summary>
    readonly Button selectedPlayerCardButton;
    readonly Widget panelImage;
    readonly Widget mainPanel;
    readonly ProgressBarScaled energyFullImage;
    /// <summary>
    /// Visible only while the opening countdown runs: Init shows it and ResetAutoSelect hides it.
    /// </summary>
    readonly Widget autoSelectPanel;
    readonly Label autoSelectTimerText;

    /// <param name="selectedPlayerCardButton">The card on the shot controls, which opens this panel.</param>
    public CardsPanel(Button selectedPlayerCardButton)
    {
        (this.selectedPlayerCardButton, Active) = (selectedPlayerCardButton, false);
        // The buttons get this panel while mainPanel and the other widgets are still null, so
        // their constructor must not reach for those.
        cardsButtons = [.. Enumerable.Range(0, DeckSize).Select(_ => new InGameCardButton(this))];
        xButton = AnimatedButton.WithIcon(Theme.RedButton, "icons/close", Close);
        (xButton.Anchor, xButton.Position) = (Anchor.TopRight, new(-48, -50));

        // The players bar stays in sight, because the turn's time runs on.
        this.With(
            panelImage = new Solid(Theme.Shade) { Anchor = Anchor.Fill, Margins = new(Top: PlayersPanel.BarHeight), BlocksPointer = true },
            mainPanel = new Panel(Theme.Popup) { Anchor = Anchor.Bottom, Y = 400, Size = new(696, 560) }.With(
                new Label(Theme.Title, LocalizationManager.Get("Change Player")) { Anchor = Anchor.Top, Y = -54, Width = 480 },
                new Row { Anchor = Anchor.Top, Y = -254, Spacing = 14 }.With(cardsButtons),
                new Label(Theme.Note, LocalizationManager.Get("Deployment points (DP)")) { Anchor = Anchor.Bottom, Y = 112, Width = 560 },
                energyFullImage = new ProgressBarScaled(Theme.Blue) { Anchor = Anchor.Bottom, Y = 66, Size = new(620, 44) },
                errorText = new Label(Theme.Title) { Anchor = Anchor.Bottom, Y = -44, Width = 620, Active = false },
                xButton,
                autoSelectPanel = new Panel(Theme.Panel) { Anchor = Anchor.Top, Y = 80, Size = new(380, 120), Active = false }.With(
                    autoSelectTimerText = new Label(Theme.Heading) { Size = new(340, 100) }),
                cardInfoPanel = new InGameCardInfoPanel { Anchor = Anchor.Top, Pivot = Pivot.Bottom, Y = 14, Active = false }));
        // A press on the shade counts as a drag until its release, which callers read through
        // IsDragging.
        panelImage.PointerDown += () => SetIsDragging(true);
        panelImage.PointerUp += () => SetIsDragging(false);
    }
}
