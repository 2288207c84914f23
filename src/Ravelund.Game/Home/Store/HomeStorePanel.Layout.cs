/*
 * Builds the Store tab's fixed tree of controls once, in the constructor: one column of offers,
 * cards, lockers, gems and coins inside a scroll view, with a loading label beside it. The class's
 * other half then stocks and clears these sections, fades the column and moves the scroll view.
 */
namespace Ravelund.Game.Home;

public sealed partial class HomeStorePanel
{
    internal const float SectionWidth = 696;

    public readonly ScrollView scrollRect;
    public readonly StorePackagesPanel packagesPanel;

    readonly Label loadingText;
    readonly Column contentPanel;
    public readonly Label cardsEndTimeText;
    readonly StoreSection<StoreCardButton> cardsPanel;
    readonly StoreSection<StoreLockerButton> lockersPanel;
    readonly StoreSection<StoreItemButton> gemsPanel;
    readonly StoreSection<StoreItemButton> coinsPanel;

    public HomeStorePanel()
    {
        cardsEndTimeText = new Label(Theme.Note with { Size = 24 }) { Size = new(640, 60) };
        // Coins must stay last with gems just above, because scrolling aims at shares of the range
        // from the bottom: with a MaxOffset of 2000, gems stop at 1500 and coins at 2000.
        contentPanel = new Column { Padding = new(Top: 12, Bottom: 36), Spacing = 18 }.With(
            packagesPanel = new StorePackagesPanel(),
            cardsPanel = new("Daily Cards", "icons/cards", cardsEndTimeText),
            lockersPanel = new("Daily Lockers", "icons/gift"),
            gemsPanel = new("Gems", "icons/gem"),
            coinsPanel = new("Coins", "icons/coin"));
        scrollRect = new ScrollView(contentPanel) { Anchor = Anchor.Fill, Margins = HomeLook.BetweenBars };
        // Kept outside the column, so it still shows while the column's alpha is 0.
        loadingText = new Label(Theme.Title, LocalizationManager.Get("Loading...")) { Width = 600, Active = false };
        this.With(
            Fades(Picture.Background("ui/backdrop"), HomeLook.Entrance),
            Slides(scrollRect, new(-Screen.Size.X, 0), HomeLook.Entrance),
            Fades(HomeLook.Lintel(), HomeLook.Entrance),
            Fades(loadingText, HomeLook.Entrance));
    }

    internal static Row SectionTitle(string title, string icon) => new Row { Spacing = 12 }.With(
        new Picture(icon) { Size = new(52) },
        new Label(Theme.Title with { Size = 40 }, LocalizationManager.Get(title)));
}
