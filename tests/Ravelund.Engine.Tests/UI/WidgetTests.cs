/*
 * Tests widgets as a player meets them: layout, clicks, scrolling, typing, controls and animators,
 * and lastly the memory used by a screen at rest. Widgets are added to a windowless game, pointer
 * and keys are simulated, and the outcome is read from bounds, values or the shared clicks list.
 * Bounds are in canvas units with y pointing up.
 */
namespace Ravelund.Engine.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    static readonly BoxStyle Box = new(Colour.White) { Radius = 10 };
    static readonly ControlStyle Control = new(Box, Box, Box, new(Typeface.Bold, 30, Colour.White));

    readonly WindowlessGame game = new();
    readonly List<string> clicks = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Anchors_follow_the_canvas_and_a_new_parent_does_not_move_a_widget()
    {
        var bar = game.Add(new Widget { Anchor = Anchor.AcrossTop, Pivot = Pivot.Top, Margins = new(Left: 20, Right: 100), Height = 100 });
        var other = game.Add(new Widget { Size = new(200), Position = new(50, -300), Scale = 2 });
        game.Context.CanvasSize = new(720, 1560);
        // The width is 720 less the margins of 20 and 100, and the bottom edge is 1560 - 100. The
        // canvas was resized after the bar was added, so its bounds must follow.
        Assert.Equal(new Rect(20, 1460, 600, 100), bar.CanvasBounds);

        // The new parent is moved and scaled by 2, so the bar's own values have to change for its
        // bounds to stay.
        bar.MoveUnder(other);
        Assert.Equal(new Rect(20, 1460, 600, 100), bar.CanvasBounds);
    }

    [Fact]
    public void Layouts_hug_their_active_children_and_share_spare_room()
    {
        Widget flexible, last;
        var column = new Column { Anchor = Anchor.BottomLeft, Pivot = Pivot.BottomLeft, Spacing = 10, Padding = Insets.All(5) };
        game.Add(column.With(
            new Row { Width = 300 }.With(new Widget { Size = new(100, 40) }, flexible = new Widget { Flex = 1, Height = 20 }),
            new Widget { Size = new(999), Active = false },
            new Grid { Columns = 2, CellSize = new(50, 30) }.With(new Widget(), new Widget(), last = new Widget())));
        game.Step();

        // The width is 300 plus 5 of padding on either side. The height is 40 for the row, 10 of
        // spacing, 60 for two grid rows and 10 of padding; the inactive widget adds neither size
        // nor spacing.
        Assert.Equal(new Rect(0, 0, 310, 120), column.CanvasBounds);
        // The fixed widget leaves 300 - 100 = 200 of the row, and the height of 20 is centred in
        // the row's 40.
        Assert.Equal(new Rect(105, 85, 200, 20), flexible.CanvasBounds);
        // The grid hugs two cells of 50 and is centred in the column, (310 - 100) / 2 = 105; the
        // third cell opens the bottom row.
        Assert.Equal(new Rect(105, 5, 50, 30), last.CanvasBounds);
    }

    [Fact]
    public void A_click_goes_to_the_highest_order_and_never_through_a_blocker_or_a_clip()
    {
        var lifted = game.Add(NewButton("lifted"));
        game.Add(NewButton("later"));
        var shade = game.Add(new Canvas { BlocksPointer = true, Order = 5, Active = false });
        // The offsets cancel out, so this button lies at the centre and was added last, but it
        // falls outside its small clipping parent and must get no click.
        game.Add(new Widget { Size = new(10), Y = 300, Clips = true }.With(new Widget { Y = -300 }.With(NewButton("clipped"))));

        game.Click(Screen.Bounds.Centre);
        shade.Active = true;
        game.Click(Screen.Bounds.Centre);
        lifted.Order = 6;
        game.Click(Screen.Bounds.Centre);

        // The first click goes to the later of two equals, the second is swallowed by the shade at
        // order 5, and the third reaches the button lifted to 6.
        Assert.Equal(["later", "lifted"], clicks);
    }

    [Fact]
    public void A_click_inside_one_slow_frame_still_counts()
    {
        game.Add(NewButton("quick"));
        var input = game.Context.Input;
        input.MovePointer(Screen.Bounds.Centre);
        input.SetButton(true);
        input.SetButton(false);
        // The press, the release and this move come before a frame has run, so the click must be
        // judged where it happened and not where the pointer ended up.
        input.MovePointer(Vector2.Zero);
        game.RunFrames(3);
        Assert.Equal(["quick"], clicks);
    }

    [Fact]
    public void Nested_scroll_views_each_take_their_own_direction_and_a_drag_is_no_click()
    {
        var strip = new ScrollView(new Row().With(NewButton("tile"), new Widget { Width = 2000 }), Axis.Horizontal)
        {
            Size = new(400, 200),
        };
        var page = game.Add(new ScrollView(new Column().With(strip, new Widget { Height = 3000 })) { Anchor = Anchor.Fill });
        game.Step();
        var tile = strip.GetAll<Button>().First();

        game.Drag(tile.CanvasBounds.Centre, tile.CanvasBounds.Centre + new Vector2(-40, 5));
        // The drag is mostly sideways, so the strip takes it and the page ignores the 5 units of
        // upward drift.
        Assert.True(strip.Offset >= 40 && page.Offset == 0);

        game.Drag(strip.CanvasBounds.Centre, strip.CanvasBounds.Centre + new Vector2(5, 60));
        var released = page.Offset;
        game.Run(3);
        // The page glides on after the release. The clicks stay empty although the first drag
        // began on the tile's button.
        Assert.InRange(page.Offset, released + 50, page.MaxOffset);
        Assert.Empty(clicks);

        game.TurnWheel(-100);
        game.Run(1);
        Assert.Equal(page.MaxOffset, page.Offset);
    }

    [Fact]
    public void A_text_field_edits_at_its_caret_and_pastes_only_what_fits()
    {
        var field = game.Add(new TextField(Control) { MaxLength = 8 });
        game.Type("unfocused");
        game.Click(field);
        game.Type("An😀x");
        game.PressKey(Key.Left);
        // The caret stands before the x, and one key press must remove the whole emoji, which is
        // two chars in a .NET string.
        game.PressKey(Key.Backspace);
        game.Type("n");
        Assert.Equal("Annx", field.Text);

        game.Context.Input.SetKey(Key.Shift, true);
        game.PressKey(Key.End);
        game.Shell.Clipboard = "a\nbelle Smith";
        // Shift and End have selected the x, so the paste replaces it. The line break is dropped
        // and the rest is cut at 8 characters: Ann + abell.
        game.PressKey(Key.Paste);
        Assert.Equal("Annabell", field.Text);
    }

    [Fact]
    public void A_dropdown_tells_equal_texts_apart_and_a_slider_stops_at_its_ends()
    {
        var slider = game.Add(new Slider(Control, Axis.Vertical) { Size = new(40, 400), X = 300 });
        game.Add(new Dropdown(Control) { Options = ["First", "Same", "Same"], OnChanged = index => clicks.Add($"{index}") });
        game.Click("First");
        game.Click("Same");
        game.Drag(slider.CanvasPosition, new(0, 1280));

        // Both options read Same, so the index alone shows which was chosen.
        Assert.Equal(["2"], clicks);
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void An_animator_fires_the_events_that_it_skips_over_and_goes_on_to_the_next_state()
    {
        var door = game.Add(new Widget());
        var animator = door.Add(new StateAnimator()
            .Once("open", 1, t => door.X = 100 * t, next: "sway")
            .Looping("sway", 2, t => door.Y = 10 * t)
            .On("open", 0.5f, () => clicks.Add("creak")));

        animator.Play("open");
        animator.Advance(4);

        Assert.Equal(["creak"], clicks);
        // Opening uses 1 of the 4 seconds and ends at x = 100. The other 3 are one and a half
        // loops of 2 seconds, so y stands at 10 * 0.5. The creak at 0.5 fires although the single
        // advance jumps past it.
        Assert.Equal(("sway", new Vector2(100, 5)), (animator.Current, door.Position));
    }

    [Fact]
    public void An_unchanged_screen_allocates_nothing()
    {
        var rows = Enumerable.Range(0, 100).Select(i => new Panel(Box) { Size = new(600, 80) }.With(new Label(Control.Text, $"Row {i}")));
        game.Add(new ScrollView(new Column().With(rows)) { Anchor = Anchor.Fill });
        game.Add(new Dropdown(Control) { Order = -1 }).RotateTo(360, 1).Loop();
        var list = new DrawList();

        // The least of five runs is taken, so memory that is allocated once while caches and lists
        // warm up does not count.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ => BytesInOneSecond()));
        // Without this, a list that drew nothing would pass the check above.
        Assert.NotEqual(0, list.Commands.Length);

        long BytesInOneSecond()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < FrameClock.FramesPerSecond; frame++)
            {
                game.Context.Step();
                list.Fill(game.Context, 1);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// The buttons made here share size and place, so those added straight to the game lie on top
    /// of one another at the centre.
    /// </summary>
    Button NewButton(string name) => new(() => clicks.Add(name)) { Size = new(100) };
}
