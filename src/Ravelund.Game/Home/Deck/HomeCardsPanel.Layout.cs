/*
 * Builds the fixed frame of the tab once: a scrolling column with the deck, the healing row, the
 * bench and the missing cards, each with a grid that starts empty. Init fills the grids later,
 * through CreateTile and GridOf. The widgets kept in fields are those that the moves, the sorting
 * and the choice of a slot change afterwards; the rest is never touched again.
 */
namespace Ravelund.Game.Home;

public sealed partial class HomeCardsPanel
{
    const float SectionWidth = 696;
    /// <summary>
    /// The height when fully open. showHealingPanel multiplies it by the share that is open, so
    /// half-way the row is 215 high.
    /// </summary>
    const float HealingRowHeight = 430;

    public readonly ScrollView scrollRect;
    public readonly Column contentPanel;
    /// <summary>
    /// One menu serves all the tiles, which is why RemoveTile tells it before a tile is destroyed.
    /// </summary>
    public readonly CardActionButton actionButton;
    public readonly Label replaceText;

    readonly Picture deckCaptainImage;
    readonly Grid deckPanel;
    readonly Label deckAverageValueText;
    /// <summary>
    /// Only this outer widget changes height. The panel inside keeps its own and is clipped, so
    /// opening uncovers the row instead of stretching it.
    /// </summary>
    readonly Widget healingSection;
    /// <summary>
    /// Holds the icon and the title together, so that one Alpha or Active setting governs both.
    /// </summary>
    readonly Widget healingTitleText;
    readonly Widget healingTitleDividerImage;
    readonly Grid healingPanel;
    readonly Widget ownedHeader;
    readonly Button ownedPanelSortButton;
    readonly Grid ownedPanel;
    readonly Widget missingHeader;
    readonly Button missingPanelSortButton;
    readonly Grid missingPanel;

    public HomeCardsPanel()
    {
        contentPanel = new Column { Padding = new(Top: 10, Bottom: 130), Culls = false }.With(
            new Label(Theme.Title, LocalizationManager.Get("My Team")) { Size = new(SectionWidth, 64) },
            new Panel(Theme.Panel) { Size = new(SectionWidth, 586) }.With(
                deckPanel = Tiles(new() { Anchor = Anchor.Top, Pivot = Pivot.Top, Y = -30 }),
                deckAverageValueText = new Label(Theme.Note) { Anchor = Anchor.Bottom, Y = 26, Width = 640 },
                replaceText = new Label(Theme.Heading with { Colour = Theme.Yellow }, LocalizationManager.Get("Tap the player to replace"))
                {
                    // Hangs below the deck panel's edge, over the space of the groups that
                    // SetReplaceDeckCardState clears when it shows this text.
                    Anchor = Anchor.Bottom,
                    Y = -40,
                    Width = 660,
                    Active = false,
                }),
            healingSection = new Widget { Size = new(SectionWidth, HealingRowHeight), Clips = true, Active = false }.With(
                new Panel(Theme.Panel)
                {
                    Anchor = Anchor.AcrossTop,
                    Pivot = Pivot.Top,
                    Y = -20,
                    Height = HealingRowHeight - 20,
                }.With(
                    healingTitleText = new Widget { Anchor = Anchor.Fill }.With(
                        new Picture("icons/heal") { Anchor = Anchor.TopLeft, Position = new(46, -40), Width = 46 },
                        SectionTitle("Healing", Anchor.TopLeft, new(80, -40))),
                    healingTitleDividerImage =
                        new Solid(Theme.Rim) { Anchor = Anchor.AcrossTop, Margins = Insets.Sides(20), Y = -76, Height = 3 }),
                healingPanel = Tiles(new() { Anchor = Anchor.Top, Pivot = Pivot.Top, Y = -122 })),
            ownedHeader = Header("Bench", ownedPanelSortButton = SortButton(OnOwnedPanelSortButtonClicked)),
            ownedPanel = Tiles(new()),
            missingHeader = Header("Still to be scouted", missingPanelSortButton = SortButton(OnMissingPanelSortButtonClicked)),
            missingPanel = Tiles(new()));
        scrollRect = new ScrollView(contentPanel) { Anchor = Anchor.Fill, Margins = HomeLook.BetweenBars };
        this.With(
            Fades(Picture.Background("ui/backdrop"), HomeLook.Entrance),
            Slides(scrollRect, new(-Screen.Size.X, 0), HomeLook.Entrance),
            Fades(HomeLook.Lintel(), HomeLook.Entrance),
            deckCaptainImage = new Picture("icons/captain") { Anchor = Anchor.Top, Width = 56, Scale = 0 },
            actionButton = new CardActionButton(this));
    }

    /// <summary>
    /// Sets up the given grid itself and returns it, so that the call can sit inside the tree. Four
    /// columns match CardRules.HealingSlots: that many healing cards fill one row, and the healing
    /// row's fixed height leaves no way to scroll to a second.
    /// </summary>
    static Grid Tiles(Grid grid)
    {
        (grid.Columns, grid.CellSize, grid.Spacing) = (4, CardButton.TileSize, new(12, 16));
        return grid;
    }

    static Label SectionTitle(string text, Anchor anchor, Vector2 position) =>
        new(Theme.Heading, LocalizationManager.Get(text))
        {
            Anchor = anchor,
            Pivot = Pivot.Left,
            Position = position,
            Width = 380,
            Align = TextAlign.Left,
        };

    /// <summary>
    /// Choosing a slot hides the header's children and not the header, which keeps its 104 of
    /// height so that the groups below stay where they are.
    /// </summary>
    static Widget Header(string title, Button sortButton) => new Widget { Size = new(SectionWidth, 104) }.With(
        SectionTitle(title, Anchor.Left, new(16, 0)),
        new Label(Theme.Note, LocalizationManager.Get("Sort by")) { Anchor = Anchor.Right, Pivot = Pivot.Right, X = -200 },
        sortButton);

    /// <summary>
    /// The caption starts from false because both sort flags do; ToggleOrder then changes flag and
    /// caption together.
    /// </summary>
    static AnimatedButton SortButton(Action onClick) =>
        new(Theme.BlueButton with { Text = Theme.Caption }, SortCaption(byRarity: false), onClick)
        {
            Anchor = Anchor.Right,
            X = -102,
            Size = new(172, 62),
        };
}
