/*
 * Builds the trophies screen: a backdrop, title and cross, a single tab for the rooms, and a board
 * below it. The rooms panel is both the tab's content and the board's child, so the tab governs a
 * panel that is laid out on the board.
 */
namespace Ravelund.Game.Home;

public sealed partial class HomeTrophiesPanel
{
    const float TabHeight = 64;

    readonly TabsPanel tabsPanel;

    public HomeTrophiesPanel()
    {
        navBarVisible = false;
        var roomsTrophiesPanel = new HomeRoomsTrophiesPanel();
        var roomsTab = new TabItem
        {
            content = roomsTrophiesPanel,
            Style = Theme.Blue with { Gloss = true },
            Size = new(300, TabHeight),
        }.With(
            new Label(Theme.Price, LocalizationManager.Get("Rooms")) { Width = 270 });
        // The tab's centre lies half its height below UnderTitle, so it ends at UnderTitle + 64
        // and the board starts 8 below that.
        var boardMargins = new Insets(HomeLook.Gutter, HomeLook.UnderTitle + TabHeight + 8, HomeLook.Gutter, HomeLook.Gutter);
        this.With(
            Fades(Picture.Background("ui/backdrop"), HomeLook.Entrance),
            Grows(HomeLook.Title("Trophies"), HomeLook.Entrance),
            Grows(HomeLook.Cross(OnCloseButtonClicked), HomeLook.Entrance),
            tabsPanel = Grows(new TabsPanel
            {
                Anchor = Anchor.Top,
                Y = -HomeLook.UnderTitle - TabHeight / 2,
            }, HomeLook.Entrance).With(roomsTab),
            Grows(new Panel(Theme.Panel) { Anchor = Anchor.Fill, Margins = boardMargins }, HomeLook.Entrance).With(roomsTrophiesPanel));
    }
}
