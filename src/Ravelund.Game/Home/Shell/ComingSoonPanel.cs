/*
 * Shows a fixed screen for replays that are still to come, built whole in the constructor: the
 * backdrop fades in while the title and the box, with all it holds, grow.
 */
namespace Ravelund.Game.Home;

/// <summary>The fifth tab, kept for the replays.</summary>
public sealed class ComingSoonPanel : HomeDialogPanel
{
    public ComingSoonPanel() => this.With(
        Fades(Picture.Background("ui/backdrop"), HomeLook.Entrance),
        Grows(HomeLook.Title("Replays"), HomeLook.Entrance),
        Grows(new Panel(Theme.Panel) { Size = new(560, 520) }, HomeLook.Entrance).With(
            new Sunburst(380, Theme.Rim.WithAlpha(0.8f)) { Y = 56 },
            new Picture("icons/replay") { Y = 56, Size = new(200) },
            new Label(Theme.Title, LocalizationManager.Get("Coming soon...")) { Anchor = Anchor.Bottom, Y = 80, Width = 500 }));
}
