/*
 * Lays out the level-up popup: stars over a burst of rays, a congratulation, a row of three reward
 * tiles and the collect button. Init later writes the description and the tiles' amounts, and the
 * button leads to OnCollectButtonClicked.
 */
namespace Ravelund.Game.Home;

public sealed partial class LevelUpPopupDialog
{
    readonly Label descriptionText;
    readonly RewardTile gemsPanel = new("icons/gem", Theme.Pink);
    /// <summary>
    /// The bronze picture is only a start: Init loads the picture for the won locker's type into
    /// this icon, or hides the tile when the reward has no locker.
    /// </summary>
    readonly RewardTile lockerPanel = new("lockers/bronze", Theme.Cyan);
    readonly RewardTile coinsPanel = new("icons/coin", Theme.Yellow);

    public LevelUpPopupDialog() => BuildPanel(height: 740).With(
        new Sunburst(420, Theme.Yellow.WithAlpha(0.6f)) { Anchor = Anchor.Top, Y = 10 },
        new Picture("icons/star") { Anchor = Anchor.Top, Position = new(-120, 0), Size = new(104), Rotation = 18 },
        new Picture("icons/star") { Anchor = Anchor.Top, Position = new(120, 0), Size = new(104), Rotation = -18 },
        new Picture("icons/star") { Anchor = Anchor.Top, Y = 24, Size = new(170) },
        new Label(Theme.Display with { Colour = Theme.Yellow }, LocalizationManager.Get("Level up!"))
        {
            Anchor = Anchor.Top,
            Y = -116,
            Width = 540,
        },
        descriptionText = new Label(Theme.Caption with { Size = 30 }) { Anchor = Anchor.Top, Y = -236, Size = new(540, 130) },
        new Panel(Theme.Well)
        {
            Anchor = Anchor.Bottom,
            Y = 290,
            Size = new(560, 250),
        }.With(new Row().With(coinsPanel, lockerPanel, gemsPanel)),
        new AnimatedButton(Theme.GoldButton, LocalizationManager.Get("Collect"), OnCollectButtonClicked)
        {
            Anchor = Anchor.Bottom,
            Y = 86,
            Width = 320,
        });
}
