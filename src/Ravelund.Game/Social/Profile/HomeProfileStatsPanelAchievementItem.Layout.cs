/*
 * Builds one achievement row: a button over the full row with icon, name, description and progress
 * bar, and a reward box at the right. The constructor settles the look from whether the
 * achievement is finished; Init then fills in texts, icon and progress, and clicks pass through
 * OnClicked to the parent panel.
 */
namespace Ravelund.Game.Social;

public sealed partial class HomeProfileStatsPanelAchievementItem
{
    /// <summary>
    /// Also sets the bar's width, on which the smallest visible fill depends: 10 / 384, about
    /// 0.026.
    /// </summary>
    const float TextWidth = 384;

    readonly Button mainPanelButton;
    readonly Picture iconImage;
    readonly Label nameText;
    readonly Label descriptionText;
    readonly ProgressBarScaled progressImage;
    /// <summary>
    /// A field because OnCollected moves this gem to the top bar and flies it to the gem counter.
    /// </summary>
    readonly Picture gemsIconImage;
    readonly Label rewardAmountText;

    public HomeProfileStatsPanelAchievementItem(HomeProfilePanel parent, AchievementsInfoManager.Achievement achievement)
    {
        (this.parent, this.achievement, Size) = (parent, achievement, new(PlayerRow.RowWidth, 140));
        // Read once, so a row does not restyle itself if its achievement is finished later; a new
        // row is needed.
        var ready = achievement.finished;
        mainPanelButton = Add(new Button(OnClicked) { Size = Size, Style = ready ? Theme.Green : Theme.ListRow, GreysOut = false }).With(
            iconImage = new Picture { Anchor = Anchor.Left, X = 66, Size = new(104) },
            new Column { Anchor = Anchor.Left, Pivot = Pivot.Left, X = 130, Spacing = 2 }.With(
                nameText = new Label(Theme.Caption with { Size = 28 }) { Size = new(TextWidth, 36), Align = TextAlign.Left },
                descriptionText = new Label(Theme.Note with { Colour = ready ? Theme.Ink : Theme.Muted })
                {
                    Size = new(TextWidth, 48),
                    Align = TextAlign.Left,
                    Wrap = true,
                },
                progressImage = new ProgressBarScaled(ready ? Theme.Gold : Theme.Teal) { Size = new(TextWidth, 30) }),
            new Panel(Theme.Well) { Anchor = Anchor.Right, X = -68, Size = new(108, 116) }.With(
                gemsIconImage = new Picture("icons/gem") { Position = ready ? new(-20, 20) : new(0, 20), Size = new(ready ? 44 : 54) },
                rewardAmountText = new Label(Theme.Number) { Position = ready ? new(26, 20) : new(0, -30), Width = ready ? 44 : 96 },
                new Label(Theme.Caption with { Colour = Theme.Yellow }, LocalizationManager.Get("Collect"))
                {
                    Y = -28,
                    Width = 98,
                    Active = ready,
                }));
    }
}
