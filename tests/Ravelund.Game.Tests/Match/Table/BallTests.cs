/*
 * Lays balls on a PracticeTable and checks how Ball sends and takes over positions and motion,
 * counts hits, and leaves play. A test places balls with Lay, Sync or Position, sets them off with
 * Kick or lets them fall, and then runs or settles the table. The table collects what happened in
 * HitByCue, OffCushions, Out and Potted, which the test reads afterwards.
 */
namespace Ravelund.Game.Tests.Match;

public sealed class BallTests : IDisposable
{
    /// <summary>
    /// Far outside the cushion, which the ball in another test meets at x = 5.4, so a ball put here
    /// falls to the floor.
    /// </summary>
    static readonly Vector3 OffTheTable = new(10, 1, 4);

    readonly PracticeTable table = new();

    Ball Cue => table.Cue;

    public void Dispose() => table.Dispose();

    [Fact]
    public void A_position_survives_any_number_of_trips_over_the_wire()
    {
        // Goes through each whole thousandth, because a float just below a whole number would come
        // back one lower when rounded down.
        for (var thousandths = -7000; thousandths <= 7000; thousandths++)
        {
            Cue.Sync(new BallInfo { z = thousandths });
            Assert.Equal(thousandths, Cue.GetInfo().z);
        }

        table.Lay(new(-0.0005f, 0, 1.2349f));
        // Values are rounded down, not toward zero or to the nearest: -0.5 thousandths gives -1,
        // and 1234.9 gives 1234.
        Assert.Equal((-1, 0, 1234), (Cue.GetInfo().x, Cue.GetInfo().y, Cue.GetInfo().z));
    }

    [Fact]
    public void A_list_takes_a_parked_ball_out_of_play_and_brings_it_back()
    {
        table.Lay(new(0, 0, -3), Vector3.Zero);
        // On the wire -4000 is a height of -4, far below the table, and that alone takes the ball
        // out of play.
        table.Balls[0].Sync(new BallInfo { y = -4000 });
        table.Run(1);
        Assert.False(table.Balls[0].Active);

        table.Balls[0].Sync(new BallInfo { z = 1000 });
        table.Kick(0, 10);
        table.Settle();
        Assert.Equal(0, table.HitByCue[0]);
        // The ball came back at z = 1, so it must have been struck and rolled on, not merely shown
        // again.
        Assert.True(table.Balls[0].Position.Z > 2);
        Assert.Empty(table.Out);
    }

    [Fact]
    public void A_ball_that_takes_over_the_motion_of_another_ends_where_that_does()
    {
        table.Lay(new(1, 0, -3));
        table.Kick(10, 20, sideSpin: 5);
        table.Run(0.25f);
        var motion = Cue.GetSyncInfo();
        table.Settle();
        var end = Cue.Position;

        table.Lay(Vector3.Zero);
        Cue.Sync(motion);
        table.Settle();
        // The comparison is exact, so the motion has to carry all that decides the path, spin
        // included, and the physics must repeat itself.
        Assert.Equal(end, Cue.Position);
    }

    [Fact]
    public void A_ball_told_of_the_motion_that_it_already_has_is_not_stirred()
    {
        table.Lay(new(1, 0, -3));
        table.Kick(20, 25, sideSpin: 5);
        table.Settle();
        table.Run(1);
        var lying = Cue.Position;
        Assert.True(Cue.GetRigidbody().IsResting);

        Cue.Sync(Cue.GetSyncInfo());
        table.RunFrames();
        // The ball must stay at rest as well as in place, since waking it could let it creep.
        Assert.Equal((lying, true), (Cue.Position, Cue.GetRigidbody().IsResting));
    }

    [Fact]
    public void Kicking_into_a_ball_or_a_cushion_that_already_touches_counts_as_hitting_it()
    {
        // Balls are 1 wide, so centres at 2.5, 3.5 and 4.5 touch, and the last also rests against
        // the cushion.
        table.Lay(new(2.5f, 0, 3), new Vector3(3.5f, 0, 3), new Vector3(4.5f, 0, 3));
        // Laying the balls may already have recorded contacts, and only those from the kick should
        // count.
        table.HitByCue.Clear();
        table.OffCushions.Clear();

        table.Kick(90, 20);
        table.RunFrames(2);
        Assert.Equal(0, table.HitByCue[0]);
        Assert.Contains(1, table.OffCushions);
    }

    [Fact]
    public void A_ball_that_comes_down_on_a_cushion_is_out()
    {
        table.Lay(new(5.4f, 1, 3));
        table.RunUntil(() => table.Out.Count > 0, withinSeconds: 0.5f);

        Assert.Equal(Ball.ParkedHeight, Cue.Position.Y);
    }

    /// <summary>
    /// An effect delays the report, and Stop can cut that delay short; without an effect there is
    /// hardly a delay to cut.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_ball_frozen_on_the_floor_is_reported_out_once_and_parked(bool withEffect, bool cutShort)
    {
        Spatial? splash = null;
        table.CurrentRoom = new()
        {
            freezeBallOnFloorHit = true,
            freezeBallOnFloorHitYOverride = -0.8f,
            ballHitFloorEffect = withEffect ? () => splash = new Spatial() : null,
        };
        Cue.Position = OffTheTable;
        table.RunUntil(() => Cue.GetRigidbody().IsKinematic);
        if (withEffect)
        {
            // With an effect the ball still counts as moving after 0.9 seconds. The 0.2 that
            // follow must be enough to end the wait.
            table.Run(0.9f);
            Assert.True(Cue.IsMoving());
            Assert.Equal(OffTheTable.WithY(-0.8f), splash!.Position);
        }
        if (cutShort)
            Cue.Stop();
        table.Run(0.2f);
        // A further Stop on a ball already reported must not add a second entry to Out.
        Cue.Stop();

        Assert.Equal([BallSet.CueId], table.Out);
        Assert.Equal(Ball.ParkedHeight, Cue.Position.Y);
    }

    [Fact]
    public void A_room_that_freezes_balls_on_its_floor_still_lets_them_be_potted()
    {
        table.CurrentRoom = new() { freezeBallOnFloorHit = true };
        table.Lay(Vector3.Zero);
        table.Kick(90, 40);
        table.Settle();

        // Falling into a pocket must be taken as a pot and not as a hit on the floor, though both
        // lead downward.
        Assert.Equal([(BallSet.CueId, 5)], table.Potted);
        Assert.Equal(Ball.ParkedHeight, Cue.Position.Y);
    }
}
