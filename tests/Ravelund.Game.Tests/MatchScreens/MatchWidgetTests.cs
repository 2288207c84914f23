/*
 * Exercises the match widgets and the cue ball's return spots one at a time, without a match
 * around them. Most tests add what they need to a WindowlessGame, advance its clock with Run, and
 * read the widget's state or the texts on screen. The timed tests start a second showing before or
 * after the first has ended, to prove that an old timer does not act on the new one.
 */
using Ravelund.Game.MatchScreens;
using static Ravelund.Game.MatchScreens.ShootPanel;

namespace Ravelund.Game.Tests.MatchScreens;

public sealed class MatchWidgetTests : IDisposable
{
    readonly WindowlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The dial is cut into six sectors of 60 degrees, with Straight centred on the top. The first
    /// dividing line is 30 degrees from the vertical, and at a height of 100 that is x = 57.7, so
    /// 57 is still Straight and 58 is not. The points at (100, 0) and (-100, 0) lie exactly on
    /// dividing lines.
    /// </summary>
    [Theory]
    [InlineData(0, 100, KickButtonType.Straight)]
    [InlineData(-57, 100, KickButtonType.Straight)]
    [InlineData(-58, 100, KickButtonType.TopSpin)]
    [InlineData(58, 100, KickButtonType.BackSpin)]
    [InlineData(100, 0, KickButtonType.RightSpin)]
    [InlineData(-100, 0, KickButtonType.LeftSpin)]
    [InlineData(1, -100, KickButtonType.JumpShot)]
    [InlineData(-1, -100, KickButtonType.JumpShot)]
    public void The_dial_has_no_gaps_and_a_dividing_line_belongs_to_the_even_kick(float x, float y, KickButtonType kick) =>
        Assert.Equal(kick, KickDial.KickAt(new(x, y)));

    [Fact]
    public void A_potted_cue_ball_comes_back_on_the_first_spot_that_is_clear_of_balls_and_blockers()
    {
        Spatial Put(Vector3 at, Collider collider) => game.Add(new Spatial { LocalPosition = at }.With(collider));

        var ball = Put(new(1, 0, -7), new SphereCollider(Ball.Radius));
        var floor = Put(new(0, -1, 0), new BoxCollider(new(20, 1.02f, 20)));
        // The floor lies under every spot, and its layer is what keeps it from counting as a
        // blocker.
        floor.Layer = TableLayers.Ground;
        // The ball one unit to the side only touches this spot, which still counts as free.
        Assert.Equal(new(0, 0, -7), CueBallSpots.FirstFree(DragableBall.IsFree));

        // Now the ball overlaps the first spot, and the search moves 1.5 along the column.
        ball.Position = new(0.2f, 0, -6.8f);
        Assert.Equal(new(0, 0, -5.5f), CueBallSpots.FirstFree(DragableBall.IsFree));

        // A blocker, or a cushion, in the way of the middle column sends the ball further along it.
        var blocker = Put(new(0, 0, -5), new BoxCollider(new(1, 1, 1)));
        // The box covers z -5.5 to -4.5. It blocks the spot at -5.5, while a ball at -4 just
        // touches it.
        Assert.Equal(new(0, 0, -4), CueBallSpots.FirstFree(DragableBall.IsFree));

        (ball.Active, blocker.Active) = (false, false);
        // Ten balls, from z -7 to 6.5, fill the middle column, so the search has to start again in
        // the column beside it.
        foreach (var z in Enumerable.Range(0, 10))
            Put(new(0, 0, -7 + 1.5f * z), new SphereCollider(Ball.Radius));
        Assert.Equal(new(1, 0, -7), CueBallSpots.FirstFree(DragableBall.IsFree));
    }

    [Fact]
    public void The_waiting_timer_calls_back_once_and_never_after_it_is_cancelled()
    {
        var timer = game.Add(new TimerDialog());
        var calls = 0;

        timer.Init(25, 10, "Waiting for opponent...", () => calls++);
        Assert.Contains("10", game.Texts);
        game.Run(9.5f);
        Assert.Equal(0, calls);
        // This takes the clock to 12.5 s, well past the call at 10, to show that it is not
        // repeated and that the text stops at 1.
        game.Run(3);
        Assert.Equal(1, calls);
        Assert.Contains("1", game.Texts);

        timer.Init(10, 10, "Waiting for opponent...", () => calls++);
        game.Run(5);
        timer.Cancel();
        // Eleven seconds in all would have passed the limit of ten had Cancel not stopped the
        // timer.
        game.Run(6);
        Assert.Equal(1, calls);
        Assert.Empty(game.Texts);
    }

    [Fact]
    public void A_new_emoji_gets_its_full_time_and_an_unknown_one_clears_the_bubble()
    {
        var bubble = game.Add(new EmojiBubble(onLeft: true));

        bubble.Show(1);
        game.Run(2.5f);
        bubble.Show(20);
        // The first emoji was shown 5.4 s ago by now, so its own timer would have closed the
        // bubble if the second had not replaced it.
        game.Run(2.9f);
        Assert.Equal((true, 1), (bubble.Active, bubble.Scale));
        game.Run(0.7f);
        Assert.False(bubble.Active);

        bubble.Show(1);
        bubble.Show(21);
        Assert.False(bubble.Active);
    }

    [Fact]
    public void An_achievement_toast_names_its_target_survives_stray_braces_and_a_second_one_gets_its_full_time()
    {
        var toast = game.Add(new AchievementFinishedInGamePopup());
        AchievementsInfoManager.Achievement Achievement(string description) =>
            new(new GameAchievementInfo { name = "Sharpshooter", description = description, amount = 5 });

        // The braces around "in a row" would make string.Format throw, so the amount has to be put
        // in without treating the rest as a format.
        toast.Show(Achievement("Pot {0} balls {in a row}"));
        Assert.True(game.Shows("Pot 5 balls {in a row}"));
        game.Run(1.5f);
        toast.Show(Achievement("Win {0} games"));
        // It is 3.3 s since the first toast but only 1.8 s since the second, which must not be
        // hidden on the first one's time.
        game.Run(1.8f);
        Assert.True(toast.IsVisible());
        Assert.True(game.Shows("Win 5 games"));
        game.Run(0.4f);
        Assert.False(toast.IsVisible());
        // IsVisible turns false first, and the widget itself goes inactive a little later.
        game.Run(0.6f);
        Assert.False(toast.Active);
    }
}
