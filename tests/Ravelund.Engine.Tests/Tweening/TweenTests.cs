/*
 * Tests easing curves, delayed calls, tween sequences, paths and routines on a clock that moves in
 * frames of a sixtieth of a second. Tweens are set up first, the game is then run for a chosen
 * time, and positions or recorded times are compared with values worked out by hand.
 */
namespace Ravelund.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    readonly WindowlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Back and elastic curves are expected to leave the range from 0 to 1, as 1.0877 and -0.0997
    /// show.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464f)]
    [InlineData(Ease.OutExpo, 0.3f, 0.875f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.866f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0997f)]
    [InlineData(Ease.OutElastic, 0.2f, 1.125f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void Eases_follow_the_standard_equations(Ease ease, float t, float expected) => Assert.Equal(expected, ease.At(t), 0.0005f);

    [Fact]
    public void Calls_that_fall_due_in_one_frame_come_in_due_order()
    {
        List<int> order = [];
        // A frame lasts about 0.0167 seconds, so one step covers the three calls. The two due at
        // 0.005 keep the order in which they were made.
        Tween.Call(0.015f, () => order.Add(3));
        Tween.Call(0.005f, () => order.Add(1));
        Tween.Call(0.005f, () => order.Add(2));
        game.Step();
        Assert.Equal([1, 2, 3], order);
    }

    [Fact]
    public void A_sequence_sets_off_from_where_each_link_ends_and_loses_no_time_between_them()
    {
        var box = game.Add(new Widget());
        float? endedAt = null;
        // The links end at 0.31, 0.69 and 1.0 seconds. At 0.5 the second move is 0.19 / 0.38, or
        // half way, from 100 to 300. The first two ends fall between frames, so time left over
        // must pass to the next link.
        box.MoveXTo(100, 0.11f).Delay(0.2f).Then(box.MoveXTo(300, 0.38f)).ThenWait(0.31f).Then(() => endedAt = Time.Now);

        game.Run(0.5f);
        Assert.Equal(200, box.X, 0.1f);
        game.Run(1);
        Assert.Equal((300, 1), (box.X, endedAt));
    }

    [Fact]
    public void Cancelling_stops_the_whole_sequence_and_no_other_nodes_tweens()
    {
        var (box, inner) = (game.Add(new Widget()), new Widget());
        box.Add(inner);
        // The inner widget's y move belongs to the box's sequence and is cancelled with it; the x
        // tween below stands on its own.
        box.MoveXTo(100, 1).Then(inner.MoveYTo(100, 1)).Then(() => Assert.Fail("A cancelled sequence ended."));
        inner.MoveXTo(100, 1).PingPong(times: 1);

        game.Run(0.5f);
        box.CancelTweens();
        game.Run(1);
        Assert.Equal(new Vector2(50, 0), box.Position);
        // After 1.5 seconds the inner widget has reached 100 and is half way back.
        Assert.Equal(new Vector2(50, 0), inner.Position);
        game.Run(1);
        Assert.Equal(0, inner.X);
        Assert.False(inner.IsTweening());
    }

    [Fact]
    public void A_path_is_travelled_at_constant_speed_however_its_points_are_spaced()
    {
        var path = Curve.Through([Vector3.Zero, new(1, 0, 0), new(10, 0, 2), new(12, 0, 9)]);
        var steps = Enumerable.Range(0, 50).Select(i => Vector3.Distance(path.At(i / 50f), path.At((i + 1) / 50f)));
        // The points lie about 1, 9 and 7 units apart, yet equal steps of the parameter must cover
        // equal distances.
        Assert.All(steps, step => Assert.Equal(path.Length / 50, step, 0.01f));
    }

    [Fact]
    public void Routines_wait_on_the_scaled_clock_and_a_pause_stops_it()
    {
        List<long> frames = [];
        Scene.Root.StartRoutine(Outer());
        Time.Scale = 2;
        game.Context.SetPaused(true);
        game.Run(5);
        game.Context.SetPaused(false);
        game.Run(1);
        // The routine runs at once, at frame 0. One second at double speed takes 30 frames, the
        // paused seconds count none, the end of the frame is still frame 30, and the next is 31.
        Assert.Equal([0, 30, 30, 31], frames);

        IEnumerable<Wait> Outer()
        {
            frames.Add(Time.FrameCount);
            yield return Wait.For(Inner());
            yield return Wait.EndOfFrame;
            frames.Add(Time.FrameCount);
            yield return Wait.NextFrame;
            frames.Add(Time.FrameCount);
        }

        IEnumerable<Wait> Inner()
        {
            yield return Wait.Seconds(1);
            frames.Add(Time.FrameCount);
        }
    }
}
