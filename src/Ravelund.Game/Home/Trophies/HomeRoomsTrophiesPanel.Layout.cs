/*
 * Builds a scrolling column with the sum's panel on top and an initially empty column of room rows
 * beneath. Init fills the rows and writes the sum.
 */
namespace Ravelund.Game.Home;

public sealed partial class HomeRoomsTrophiesPanel
{
    readonly ScrollView scrollRect;
    readonly Label trophiesSumText;
    /// <summary>
    /// Kept apart from the sum's panel so that reset can destroy all of its children without taking
    /// the sum away.
    /// </summary>
    readonly Column trophiesItems = new() { Spacing = 8 };

    public HomeRoomsTrophiesPanel()
    {
        var trophiesSumPanel = new Panel(Theme.Well) { Size = new(HomeTrophiesPanelItem.RowWidth, 120) }.With(
            new Label(Theme.Title, LocalizationManager.Get("Total")) { X = -150, Width = 300, Align = TextAlign.Left },
            trophiesSumText = new Label(Theme.Display)
            {
                X = 150,
                Width = 300,
                Align = TextAlign.Right,
                Sprites = HomeLook.CoinAndTrophy(),
            });
        scrollRect = Add(new ScrollView(new Column { Spacing = 8, Padding = Insets.Sides(0, 10) }.With(trophiesSumPanel, trophiesItems))
        {
            Anchor = Anchor.Fill,
            Margins = Insets.All(Theme.OutlineWidth),
        });
    }
}
