namespace Ravelund.Game.Tests.Foundation;

public sealed class WidgetTests : IDisposable
{
    readonly WindowlessGame game = new();

    public void Dispose() => game.Dispose();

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
        Assert.Equal(0.55f * 200, bar.barFullImage.Extent(Axis.Horizontal), 0.01f);

        bar.Size = new(400, 30);
        game.RunFrames();
        Assert.Equal(0.55f * 400, bar.barFullImage.Extent(Axis.Horizontal), 0.01f);
        game.RunFrames();
        Assert.Equal(0.595f * 400, bar.barFullImage.Extent(Axis.Horizontal), 0.01f);
    }
}
