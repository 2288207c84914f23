/*
 * Checks what lies between the game and the display: widgets drawn to pixels, the names of the
 * graphics device, the fit of the canvas into a window, and the pacing of logic frames. The
 * drawing test reads pixels from a rendered frame, while the fit and the pacing are plain
 * arithmetic and need no window.
 */
using Ravelund.Desktop.Windowing;
using SkiaSharp;

namespace Ravelund.Desktop.Tests;

public sealed class WindowTests
{
    [Fact]
    public void The_real_window_draws_blends_and_clips_the_right_way_up()
    {
        using var game = new WindowlessGame();
        game.Add(new Solid(Colour.White) { Anchor = Anchor.Fill }.With(
            new Solid(new Colour(1, 0, 0)) { Anchor = Anchor.TopLeft, Pivot = Pivot.TopLeft, Size = new(100) },
            new Widget { Size = new(100), Clips = true, Alpha = 0.5f }.With(new Solid(Colour.Black) { Size = new(400) }),
            new Label(new TextStyle(Typeface.Black, 200, new Colour(0, 0, 1)), "I") { Anchor = Anchor.Bottom, Y = 200 }));

        using var frame = game.Render();

        Assert.Equal(SKColors.Red, frame.GetPixel(50, 50));
        // Half-transparent black over white gives about 127. The clip ends at 410 across, so the
        // 400-wide child must leave 420 white.
        Assert.InRange(frame.GetPixel(360, 640).Green, 125, 130);
        Assert.Equal(SKColors.White, frame.GetPixel(420, 640));
        // Widget Y points up, so 200 above the bottom of 1280 is row 1080.
        Assert.Equal(SKColors.Blue, frame.GetPixel(360, 1080));
    }

    [Fact]
    public void The_window_knows_the_graphics_device_that_draws_it()
    {
        var (vendor, device) = HiddenWindow.Use(window => (window.GraphicsVendor, window.GraphicsDevice));
        Assert.NotEqual("", vendor);
        Assert.NotEqual("", device);
    }

    [Theory]
    [InlineData(720, 1280, 1280, 0, 0)]
    [InlineData(1920, 1080, 1280, 656, 0)]
    [InlineData(360, 700, 1400, 0, 0)]
    [InlineData(360, 1000, 1560, 0, 110)]
    public void The_canvas_grows_taller_before_it_is_letterboxed(int width, int height, float units, int left, int bottom)
    {
        // The canvas is 720 units wide and 1280 to 1560 high. At 360 by 1000 the scale is 0.5 and
        // the height would be 2000; capped at 1560 it fills 780 pixels, leaving 110 below and
        // above. At 1920 by 1080 the width takes 607.5 pixels, leaving 656 at the left.
        var fit = CanvasFit.Into(width, height);
        Assert.Equal((units, left, bottom), (fit.CanvasSize.Y, fit.Pixels.X, fit.Pixels.Y));
        Assert.Equal(0, Vector2.Distance(fit.CanvasSize / 2, fit.ToCanvas(new Vector2(width, height) / 2)), 1f);
    }

    [Theory]
    [InlineData(144)]
    [InlineData(59.94)]
    [InlineData(11)]
    public void Any_display_gets_sixty_logic_frames_a_second(double hertz)
    {
        var pacer = new FramePacer();
        // The refreshes add up to about 100 seconds, so 6000 frames are due. At 11 hertz a single
        // refresh needs five or six of them.
        var frames = Enumerable.Range(0, (int)(hertz * 100)).Sum(_ => pacer.FramesDue(TimeSpan.FromSeconds(1 / hertz)));
        Assert.InRange(frames, 5998, 6002);
        // A minute's stall would owe 3600 frames; the cap drops the rest.
        Assert.Equal(FramePacer.MaxFramesAtOnce, pacer.FramesDue(TimeSpan.FromMinutes(1)));
    }
}
