/*
 * Checks progress bars and card stat bars by the width of their fill and the text of their label.
 * Each bar is added to a windowless game, which must run some frames before the fill is measured.
 * Expected widths are the track's width times a share, so the cases cover least widths, resizing,
 * reversed ranges and values beyond the end.
 */
namespace Ravelund.Game.Tests.Foundation;

public sealed class WidgetTests : IDisposable
{
    readonly WindowlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// On a track 200 wide with a least width of 10, a share of 0.04 would be 8 wide and is hidden,
    /// while 0.05 gives exactly 10 and is shown.
    /// </summary>
    [Theory]
    [InlineData(0.04f, false, 0)]
    [InlineData(0.05f, true, 10)]
    [InlineData(1, true, 200)]
    public void A_bar_shows_its_fill_once_the_track_s_share_reaches_the_least_width(float value, bool shown, float width)
    {
        var bar = game.Add(new ProgressBarScaled(Theme.Gold) { Size = new(200, 30), barFullMinWidth = 10 });
        bar.SetFillAmount(value);
        game.Run(0.1f);

        Assert.Equal(shown, bar.barFullImage.Active);
        if (shown)
            Assert.Equal(width, bar.barFullImage.Extent(Axis.Horizontal), 0.01f);
    }

    [Fact]
    public void A_resized_track_shows_the_fill_at_its_new_width_before_the_fill_moves_on()
    {
        var bar = game.Add(new ProgressBarScaled(Theme.Gold) { Size = new(200, 30) });
        bar.SetFillAmount(0.5f);
        bar.SetFillAmount(1, animated: true);
        game.RunFrames();
        // One frame covers a tenth of the remaining way: from 0.5 towards 1 that is 0.55, and the
        // next step gives 0.595.
        Assert.Equal(0.55f * 200, bar.barFullImage.Extent(Axis.Horizontal), 0.01f);

        bar.Size = new(400, 30);
        // This frame only fits the old share to the new track, 220 of 400. The animation moves on
        // in the next frame, to 238.
        game.RunFrames();
        Assert.Equal(0.55f * 400, bar.barFullImage.Extent(Axis.Horizontal), 0.01f);
        game.RunFrames();
        Assert.Equal(0.595f * 400, bar.barFullImage.Extent(Axis.Horizontal), 0.01f);
    }

    // A reversed bar has its better end on the right: recovery runs from a day down to five seconds, and is full only for the quickest.
    [Theory]
    [InlineData(0, 125, 50, CardInfoStatsPanelItem.ValueFormat.Number, 0.4f, "50")]
    [InlineData(0, 125, 125, CardInfoStatsPanelItem.ValueFormat.Number, 1, "")]
    [InlineData(0, 125, 140, CardInfoStatsPanelItem.ValueFormat.Number, 1, "")]
    [InlineData(0, 100, 38, CardInfoStatsPanelItem.ValueFormat.Percentage, 0.38f, "38%")]
    [InlineData(86400, 5, 5, CardInfoStatsPanelItem.ValueFormat.Seconds, 1, "")]
    [InlineData(86400, 5, 60, CardInfoStatsPanelItem.ValueFormat.Seconds, 0.98f, "60s")]
    [InlineData(86400, 5, 43205, CardInfoStatsPanelItem.ValueFormat.Seconds, 0.5f, "12h")]
    [InlineData(86400, 5, 86400, CardInfoStatsPanelItem.ValueFormat.Seconds, 0, "")]
    public void A_stat_bar_fills_towards_its_better_end_and_leaves_its_ends_to_their_labels(
        int worst, int best, int value, CardInfoStatsPanelItem.ValueFormat format, float share, string label)
    {
        var track = game.Add(new Widget { Size = new(606, 200) });
        var bar = new CardInfoStatsPanelItem().Init(track, "Stat", worst, best, value, worst, Theme.Green, format, worst > best, animate: false);
        game.Run(0.1f);

        var fill = bar.GetAll<Panel>().Last();
        // A full fill is 600 wide in the 606 track, and a hidden fill counts as 0. The share is
        // the way from worst to best: 43205 seconds lies halfway between 86400 and 5. By
        // proportion 60 seconds would be over 0.999, but it is held at 0.98 so that it does not
        // look full.
        Assert.Equal(share, fill.Active ? fill.Extent(Axis.Horizontal) / 600 : 0, 0.002f);
        Assert.Equal(label, bar.valueText.Text);
    }

    [Fact]
    public void A_stat_bar_eases_on_to_its_compare_value_only_where_that_is_better()
    {
        var track = game.Add(new Widget { Size = new(606, 200) });
        CardInfoStatsPanelItem Bar(int worst, int best, int value, int compared) => new CardInfoStatsPanelItem().Init(
            track, "Stat", worst, best, value, compared, Theme.Green, CardInfoStatsPanelItem.ValueFormat.Number, worst > best, animate: true);
        // Two bars improve upwards and two downwards, each direction once with a better compare
        // value and once with a worse one.
        CardInfoStatsPanelItem[] bars = [Bar(0, 125, 50, 70), Bar(0, 125, 70, 50), Bar(450, 0, 300, 200), Bar(450, 0, 200, 300)];
        game.Run(2);
        // Before the second animation is asked for, each bar must rest on its own value, whatever
        // it is compared with.
        Assert.Equal(["50", "70", "300", "200"], bars.Select(bar => bar.valueText.Text));

        foreach (var bar in bars)
            bar.AnimateBarValue();
        game.Run(2);
        // Only the first and third bars move, 50 up to 70 and 300 down to 200; the others already
        // hold the better number.
        Assert.Equal(["70", "70", "200", "200"], bars.Select(bar => bar.valueText.Text));
    }
}
