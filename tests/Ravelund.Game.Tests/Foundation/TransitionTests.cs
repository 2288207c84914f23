/*
 * Checks animated screens, widgets and buttons by stopping game time at chosen moments of their
 * motion. A small screen of three growing parts supplies the staggered case, and its two delays
 * determine the times used in the first two tests. The remaining tests send presses and drags to
 * buttons and compare the events they raise.
 */
namespace Ravelund.Game.Tests.Foundation;

public sealed class TransitionTests : IDisposable
{
    readonly WindowlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Parts_arrive_staggered_and_leave_last_first()
    {
        var screen = game.Add(new ThreeParts());
        // Two staggers of 0.1 and the end delay of 0.2 make 0.4 seconds, which leaves 0.5 for a
        // part's own motion.
        Assert.Equal(0.9f, screen.SetActive(true), 0.001f);
        // The parts start at 0, 0.1 and 0.2 seconds, so at 0.15 the third has not begun to grow.
        game.Run(0.15f);
        Assert.Equal([true, true, false], screen.Parts.Select(part => part.Scale > 0));

        game.RunUntil(() => !screen.IsTransitionInProgress());
        screen.Deactivate();
        // The order is reversed on leaving: the third part is gone by 0.5 seconds, the second and
        // first follow at 0.6 and 0.7, and the end delay brings the total to 0.9.
        game.Run(0.5f);
        Assert.Equal([true, true, false], screen.Parts.Select(part => part.Scale > 0));
        game.Run(0.4f);
        Assert.False(screen.Active);
    }

    [Fact]
    public void Showing_a_screen_that_is_leaving_keeps_it()
    {
        var screen = game.Add(new ThreeParts());
        screen.Deactivate(() => Assert.Fail("The dropped transition ended."));
        game.Run(0.4f);
        // Interrupts the leaving at 0.4 of its 0.9 seconds. Its callback must be dropped as well,
        // and the two seconds that follow would be long enough to expose it.
        screen.Activate();
        game.Run(2);
        Assert.True(screen.Active);
        Assert.All(screen.Parts, part => Assert.Equal(1, part.Scale));
    }

    [Fact]
    public void An_element_enters_from_beyond_the_edge_and_a_fading_one_stays_where_it_is()
    {
        var sliding = game.Add(
            new Widget { Size = new(100), X = 50 }.With(new AnimatedRectTransform(AnimatedRectTransform.AnimationType.EnterFromLeft)));
        var fading = game.Add(
            new Widget { Size = new(100), X = 50 }.With(new AnimatedRectTransform(AnimatedRectTransform.AnimationType.FadeIn)));
        // Read before any frame has run, so these are the starting poses: one widget lies wholly
        // past the left edge, the other is in place but transparent.
        Assert.Equal((-72, 50, 0), (sliding.CanvasBounds.Right, fading.X, fading.Alpha));
        game.Run(0.5f);
        Assert.Equal((50, 50, 1), (sliding.X, fading.X, fading.Alpha));
    }

    [Theory]
    [InlineData(20, 1)]
    [InlineData(30, 0)]
    public void A_double_click_that_slips_a_little_acts_once_after_the_bounce(float slip, int expected)
    {
        var acts = 0;
        var button = new AnimatedButton(Theme.GreenButton, "Go", () => acts++) { animationType = AnimatedButton.AnimationType.Bounce };
        game.Add(new ScrollView(new Column().With(button)) { Anchor = Anchor.Fill });
        game.Step();

        var centre = button.CanvasBounds.Centre;
        // Two quick drags stand for a double click by an unsteady finger. A slip of 20 still
        // counts as a click and 30 does not, and even two clicks may act only once, after the
        // bounce.
        game.Drag(centre, centre + new Vector2(0, slip), frames: 2);
        game.Drag(centre, centre + new Vector2(0, slip), frames: 2);
        game.Run(0.25f);
        Assert.Equal(0, acts);
        game.Run(1);
        Assert.Equal(expected, acts);
    }

    [Fact]
    public void A_long_press_is_no_click_and_a_switch_follows_a_drag()
    {
        List<string> events = [];
        var toggle = game.Add(new ToggleButton(null, null) { Size = new(100), Y = 200, clickEvent = () => events.Add("click") });
        toggle.longClickEvent = () => events.Add("long");
        var slider = game.Add(new SliderButton());

        game.Press(toggle.CanvasPosition);
        // Long enough to raise the long press, after which the release must not add a click.
        game.Run(0.6f);
        game.Release();
        game.Click(toggle);
        Assert.Equal(["long", "click"], events);

        // Ends left of the centre, which must switch the slider off; the click after it then has
        // to switch it on.
        game.Drag(slider.CanvasPosition + new Vector2(40, 0), slider.CanvasPosition - new Vector2(40, 0));
        Assert.False(slider.isOnFlag);
        game.Click(slider);
        Assert.True(slider.isOnFlag);
    }

    sealed class ThreeParts : AnimatedCanvas
    {
        /// <summary>
        /// The expected times in the tests are worked out from these two delays, so changing either
        /// one means changing those times.
        /// </summary>
        public ThreeParts()
        {
            (animatedCanvasData.delayBetweenTransitionElements, animatedCanvasData.endTransitionDelay) = (0.1f, 0.2f);
            this.With(Parts = [Grows(new Widget()), Grows(new Widget()), Grows(new Widget())]);
        }

        public Widget[] Parts { get; }
    }
}
