/*
 * Builds the whole match display in one nested expression that fills the fields as it goes.
 * Presses on the table and on most of the buttons go to the GameManager, while the back-to-aim
 * button and the selected card stay within the panels. The constructor only sets the starting
 * state: the class's Show methods later switch the panels and buttons through these fields.
 */
namespace Ravelund.Game.Foundation;

public partial class MainUI
{
    /// <summary>Lies under everything else, and hands the drags that reach it to the match camera.</summary>
    public readonly Widget gameManagerInputPanel;

    public readonly Widget mainPanel;
    public readonly PlayersPanel playersPanel;
    /// <summary>
    /// Holds the four buttons, each with its own Active flag, so hiding the panel hides them
    /// together without losing which of them were on.
    /// </summary>
    public readonly Widget buttonsPanel;
    /// <summary>
    /// Parent of the aim and shoot panels, so switching it off hides both, whichever was showing.
    /// </summary>
    public readonly Widget actionPanel;
    public readonly AimPanel aimPanel;
    public readonly ShootPanel shootPanel;
    public readonly CardsPanel cardsPanel;
    public readonly SpectatorPanel spectatorPanel;
    public readonly BallInHandDialog ballInHandDialog;
    public readonly TimerDialog timerDialog;
    public readonly AchievementFinishedInGamePopup achievementFinishedInGamePopup;
    public readonly Button closeButton;
    public readonly Button backToAimButton;
    public readonly Button setCueBallPositionButton;
    public readonly Button selectBlackBallPocketButton;
    public readonly Label popupMessageText;
    public readonly Label overlayMessageText;
    public readonly Label tableInfoText;
    /// <summary>
    /// Show sets it by whether the game is offline, in a dev build only; Start can switch it off
    /// but never on.
    /// </summary>
    public readonly Widget tableInfoPanel;

    public MainUI()
    {
        Order = DrawOrder.Hud;
        // Arguments are evaluated from first to last, so the order matters here: the back button,
        // the players panel and the cards panel all read shootPanel, and would find it null if
        // they were moved ahead of actionPanel.
        this.With(
            gameManagerInputPanel = new Canvas { OpenToWorld = true },
            mainPanel = new Canvas().With(
                actionPanel = new Canvas { Active = false }.With(
                    aimPanel = new AimPanel(),
                    shootPanel = new ShootPanel()),
                spectatorPanel = new SpectatorPanel(),
                ballInHandDialog = new BallInHandDialog(),
                buttonsPanel = new Canvas().With(
                    closeButton = CloseButton(),
                    backToAimButton = SideButton("Aim", "icons/back", Anchor.BottomLeft, new(92, 500), shootPanel.OnBackToAimButtonClicked),
                    setCueBallPositionButton = SideButton("Move ball", "icons/ball", Anchor.BottomLeft, new(92, 96), OnMoveBall),
                    selectBlackBallPocketButton = SideButton("Call pocket", "icons/pocket", Anchor.BottomRight, new(-92, 96), OnCall)),
                overlayMessageText = new Label(Theme.Title) { Y = 250, Size = new(660, 200), Wrap = true, Balanced = true, Active = false },
                // The callout rises from its lowest line, which starts just over the hint to drag. Even the four lines of a trick
                // shot then pass under the players bar, and its lines are narrow enough to pass between the buttons beside it.
                popupMessageText = new Label(Theme.Display with { Size = 54 })
                {
                    Pivot = Pivot.Bottom,
                    Width = 540,
                    Wrap = true,
                    Balanced = true,
                    Active = false,
                },
                playersPanel = new PlayersPanel(shootPanel.player1SelectedCardPanel),
                tableInfoPanel = new Widget { Anchor = Anchor.Top, Y = 16 - PlayersPanel.BarHeight }.With(
                    tableInfoText = new Label(Theme.Note with { Size = 18 }) { Alpha = 0.5f }),
                cardsPanel = new CardsPanel(shootPanel.player1SelectedCardPanel),
                timerDialog = new TimerDialog(),
                achievementFinishedInGamePopup = new AchievementFinishedInGamePopup()));

        // GetInstance runs at each press and not here, so the display can be built before there is
        // a game manager.
        gameManagerInputPanel.PointerDown += () => GameManager.GetInstance().OnMouseDown();
        gameManagerInputPanel.PointerUp += () => GameManager.GetInstance().OnMouseUp();
        // The cards panel is constructed with this card panel, so the link back to it can only be
        // made once both exist.
        shootPanel.player1SelectedCardPanel.OnClick = cardsPanel.OnOpenImageClicked;

        static void OnMoveBall() => GameManager.GetInstance().OnSetCueBallPositionButtonClicked();
        static void OnCall() => GameManager.GetInstance().OnOpenPocketSelectDialogButtonClicked();
    }

    /// <summary>
    /// Hangs from the top left corner, lowered by the height of the players bar and 50 more to stay
    /// clear of it.
    /// </summary>
    static AnimatedButton CloseButton()
    {
        var button = AnimatedButton.WithIcon(Theme.RedButton, "icons/close", () => GameManager.GetInstance().OnCloseButtonClicked());
        (button.Anchor, button.Position) = (Anchor.TopLeft, new(50, -PlayersPanel.BarHeight - 50));
        return button;
    }

    /// <summary>
    /// Positions count from the anchor's corner, so a button on the right takes a negative x: -92
    /// mirrors 92. The button's own text stays empty because the caption is a separate label under
    /// the icon. It starts hidden until a Show method turns it on.
    /// </summary>
    static AnimatedButton SideButton(string caption, string icon, Anchor anchor, Vector2 position, Action onClick) =>
        new AnimatedButton(Theme.BlueButton, "", onClick) { Anchor = anchor, Position = position, Size = new(140, 104), Active = false }
            .With(
                new Picture(icon) { Y = 18, Width = 52 },
                new Label(Theme.SmallCaption, LocalizationManager.Get(caption)) { Y = -24, Width = 124 });
}
