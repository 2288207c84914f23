/*
 * Plays shots on a PracticeTable and checks where the balls go and how fast. A test lays the balls
 * with Lay or Rack, kicks the cue ball with a yaw, a force and perhaps spin or lift, steps the
 * physics on, and reads velocities, positions and the lists HitByCue, OffCushions, Dropping,
 * Potted and Out. Tests that play several shots on one table read those lists as the record of the
 * latest shot, so they depend on each shot starting with empty ones. The random shots use fixed
 * seeds and the helpers at the end.
 */
using Xunit.Abstractions;
using Kind = Ravelund.Game.MatchScreens.ShootPanel.KickButtonType;

namespace Ravelund.Game.Tests.Match;

public sealed class ShotTests(ITestOutputHelper output) : IDisposable
{
    const float JumpLift = 1.125f;

    /// <summary>The friction of the cloth, which slows a ball that slides on it.</summary>
    const float ClothGrip = 0.45f;

    readonly PracticeTable table = new();

    Ball Cue => table.Cue;
    Ball Target => table.Balls[0];

    public void Dispose() => table.Dispose();

    [Theory]
    [InlineData(5)]
    [InlineData(20)]
    [InlineData(50)]
    public void A_cut_ball_leaves_along_the_line_of_centres(float force)
    {
        foreach (var cut in (float[])[0, 15, 30, 45, 60])
        {
            // With the target at the origin and the centres one apart at contact, an offset of the
            // sine of the cut sets the line of centres at that angle. For a cut of 30 the cue ball
            // runs along X = -0.5 and touches at Z = -0.866.
            table.Lay(new(-MathF.Sin(cut * Maths.ToRadians), 0, -2), Vector3.Zero);
            table.Kick(0, force);
            table.RunUntil(() => table.HitByCue.Count > 0);

            var leaving = Vector3.SignedAngle(Vector3.Forward, Target.GetRigidbody().Velocity.WithY(0), Vector3.Up);
            Assert.InRange(leaving, cut - 1.3f, cut + 1.3f);
        }
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(10)]
    [InlineData(50)]
    public void A_full_hit_passes_on_nearly_all_the_speed(float force)
    {
        // The gap is only 0.002, which even at speed 0.8 is crossed in 0.0025 s, so the hit falls
        // in the one frame that is run and the cue ball arrives with practically its full speed.
        table.Lay(new(0, 0, -1.002f), Vector3.Zero);
        table.Kick(0, force);
        table.RunFrames();

        // The cloth has had a frame to slow it.
        var withoutCloth = Target.GetRigidbody().Velocity.Z + ClothGrip * -Body.Gravity.Y * Time.PhysicsDelta;
        Assert.InRange(withoutCloth / force, 0.955f, 0.995f);
    }

    // The object ball has lain still while the cue ball ran up to it, long enough to be braked as a ball at rest is.
    [Theory]
    [InlineData(6, 10)]
    [InlineData(8, 10)]
    [InlineData(8, 20)]
    [InlineData(4, 30)]
    public void A_full_hit_from_across_the_cloth_passes_on_nearly_all_the_speed(float distance, float force)
    {
        using var large = new PracticeTable(2);
        large.Lay(new(0, 0, -distance), Vector3.Zero);
        large.Kick(0, force);
        List<(float Z, float Speed)> run = [];
        while (large.HitByCue.Count == 0)
        {
            // Taken before each frame, so the last entry is the state at the start of the frame in
            // which the hit falls, and the last two entries give the rate of slowing.
            run.Add((large.Cue.Position.Z, large.Cue.GetRigidbody().Velocity.Z));
            large.RunFrames();
        }
        var leaving = new float[3];
        for (var frame = 0; frame < leaving.Length; frame++)
        {
            large.RunFrames();
            leaving[frame] = large.Balls[0].GetRigidbody().Velocity.Z;
        }

        // Both speeds are taken at the moment of the hit: the cue ball's from its last frames before it, the object ball's from the
        // frames in which it slides away.
        var ((z, speed), dt) = (run[^1], Time.PhysicsDelta);
        // The target lies at the origin, so contact comes at Z = -2 * Ball.Radius; the way left
        // over the speed is the time to the hit. With 0.1 to go at speed 10 that is 0.01 s.
        var untilHit = (-2 * Ball.Radius - z) / speed;
        var cueSpeed = speed + (run[^1].Speed - run[^2].Speed) / dt * untilHit;
        // The loop ended one frame after the last entry of run, so leaving[0] is two frames after
        // it, and 2 * dt - untilHit after the hit. The slope from leaving[0] to leaving[2], two
        // frames apart, carries the speed back over that time.
        var objectSpeed = leaving[0] - (leaving[2] - leaving[0]) / (2 * dt) * (2 * dt - untilHit);
        output.WriteLine($"{distance} away at force {force}: {objectSpeed / cueSpeed:0.000} of {cueSpeed:0.0}");
        Assert.InRange(objectSpeed / cueSpeed, 0.955f, 0.995f);
    }

    [Theory]
    [InlineData(0, 0, 1.5f)]
    [InlineData(7.5f, 7.5f, 8.1f)]
    [InlineData(-7.5f, -6.1f, -5.5f)]
    public void A_plain_kick_stuns_and_spin_follows_or_draws_all_the_way_to_the_cushion(float spin, float least, float most)
    {
        table.Lay(new(0, 0, -4), Vector3.Zero);
        table.Kick(0, 30, forwardSpin: spin);
        table.RunUntil(() => table.HitByCue.Count > 0);
        // Once hit, the target is taken away, or the cue ball could run into it again and its
        // travel would not show the spin alone.
        Target.Active = false;

        var travelled = 0f;
        while (!table.IsStill && table.OffCushions.Count == 0)
        {
            table.RunFrames();
            // Contact is at Z = -1, so this counts from there. The two spun cases must end 6.5 to
            // 7.1 from the middle, at the end cushions: 7.5 - 1 to 8.1 - 1 forward, -5.5 - 1 to
            // -6.1 - 1 back.
            travelled = Cue.Position.Z + 1;
        }
        Assert.InRange(travelled, least, most);
    }

    // The large table leaves the cue ball room to run out: a full hit 4 away at force 30, and the object ball lifted off.
    [Theory]
    [InlineData(0, -4, 0.3f, 1.1f)]
    [InlineData(7.5f, -4, 12.4f, 13.6f)]
    [InlineData(-7.5f, 8, -11.6f, -10.4f)]
    public void On_open_cloth_a_plain_kick_stuns_top_spin_follows_13_and_back_spin_draws_11(float spin, float target, float least, float most)
    {
        using var large = new PracticeTable(2);
        // Back spin starts at the other end for room: contact at Z = 7 and a draw of 11 end near
        // -4, while the follow runs from -5 to about 8.
        large.Lay(new(0, 0, target - 4), new Vector3(0, 0, target));
        large.Kick(0, 30, forwardSpin: spin);
        large.RunUntil(() => large.HitByCue.Count > 0);
        large.Balls[0].Active = false;
        var contact = large.Cue.Position.Z;
        large.RunUntil(() => large.IsStill);

        Assert.Empty(large.OffCushions);
        Assert.InRange(large.Cue.Position.Z - contact, least, most);
    }

    [Theory]
    [InlineData(0.3f, 3.5f)]
    [InlineData(0.4f, 5.9f)]
    [InlineData(0.5f, 8.7f)]
    public void A_jump_clears_a_ball_and_stays_on_the_table(float power, float carry)
    {
        // The ball to clear lies halfway along the expected carry, for 3.5 at Z = -4.75, so the
        // arc has to be high there.
        table.Lay(new(0, 0, -6.5f), new Vector3(0, 0, -6.5f + carry / 2));
        table.Kick(0, power * 35, lift: JumpLift);
        // Falling is awaited first, since the cue ball is not falling as it takes off and the
        // second wait would end at once. The end of the fall is the landing, where the carry is
        // measured.
        table.RunUntil(() => Cue.GetRigidbody().Velocity.Y < 0);
        table.RunUntil(() => Cue.GetRigidbody().Velocity.Y >= 0);

        Assert.Empty(table.HitByCue);
        Assert.InRange(Cue.Position.Z + 6.5f, carry - 0.3f, carry + 0.3f);
        table.Settle();
        Assert.Empty(table.Out);
    }

    [Fact]
    public void A_wild_jump_is_out_and_parked()
    {
        table.Lay(Vector3.Zero);
        table.Kick(20, 35, lift: JumpLift);
        table.Settle();

        Assert.Equal([BallSet.CueId], table.Out);
        Assert.Empty(table.Potted);
        Assert.Equal(-4000, Cue.GetInfo().y);
        Assert.True(Cue.IsDirty());
    }

    [Fact]
    public void A_cushion_returns_a_ball_like_a_mirror_and_a_little_slower()
    {
        table.Lay(new(2, 0, 1));
        table.Kick(45, 30);
        table.RunUntil(() => table.OffCushions.Count > 0);

        var velocity = Cue.GetRigidbody().Velocity;
        // The ball meets the side cushion with equal X and Z speeds, so a perfect mirror would
        // give 1. The ratio compares what comes back out of the cushion with what is kept along
        // it.
        Assert.InRange(-velocity.X / velocity.Z, 0.78f, 0.92f);
        Assert.InRange(Cue.Position.Y, -0.01f, 0.05f);
    }

    // Each of these once hopped off the first cushion, rode up over the ball and flew off the table.
    [Theory]
    [InlineData(3.62f, 4.52f, 59.5f, 47.7f, 1.3f, 5.87f)]
    [InlineData(0.38f, -3.75f, 87.8f, 44.4f, -1.3f, -2.61f)]
    public void Hard_top_spin_off_a_cushion_stays_on_the_cloth_and_cannot_ride_over_a_ball(
        float x, float z, float yaw, float force, float ballX, float ballZ)
    {
        table.Lay(new(x, 0, z), new Vector3(ballX, 0, ballZ));
        table.Kick(yaw, force, forwardSpin: force / 4);
        var highest = 0f;
        table.RunUntil(() =>
        {
            highest = MathF.Max(highest, Cue.Position.Y);
            return table.IsStill;
        });
        table.Settle();

        Assert.NotEmpty(table.OffCushions);
        // The cue ball may touch the ball more than once, hence Distinct. That it was hit at all
        // matters too: a miss would keep the height low and prove nothing.
        Assert.Equal([0], table.HitByCue.Distinct());
        Assert.InRange(highest, 0, 0.1f);
        Assert.Empty(table.Out);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_pocket_takes_a_good_shot_at_any_pace(int type)
    {
        using var table = new PracticeTable(type);
        List<string> missed = [];
        var shots =
            from pocket in table.Table.pockets
            from force in new float[] { 7, 20, 50 }
            from approach in new float[] { -20, 0, 20 }
            from aside in new[] { -0.2f, 0, 0.2f }
            select (pocket, force, approach, aside);
        foreach (var (pocket, force, approach, aside) in shots)
        {
            var outward = new Vector3(MathF.Sign(pocket.Position.X), 0, MathF.Sign(pocket.Position.Z)).Normalized;
            var dir = Quaternion.Euler(0, approach, 0) * outward;
            // The shot is aimed at a point 0.7 short of the pocket, begins 3 before it along dir,
            // and is moved aside at right angles. A pocket met head on is thus played from 3.7
            // away.
            table.Lay(pocket.Position.WithY(0) - outward * 0.7f - dir * 3 + Vector3.Cross(Vector3.Up, dir) * aside);
            table.Kick(Vector3.SignedAngle(Vector3.Forward, dir, Vector3.Up), force, forwardSpin: aside * force);
            table.Settle();
            // A good shot pots the cue ball once, in this very pocket, and the drop list must
            // agree. Misses are gathered so that one run names every failing combination of the 27
            // per pocket.
            if (!table.Potted.SequenceEqual([(BallSet.CueId, pocket.id)]) || !table.Dropping.SequenceEqual(table.Potted))
                missed.Add($"pocket {pocket.id}, force {force}, {approach} degrees, {aside} aside");
        }
        Assert.True(missed.Count == 0, string.Join('\n', missed));
    }

    // On a cloth of grip 0.42 this hard back spin off a ball rattled so fast between the side pocket's jaws, after it had been heard in
    // the hole, that it rode up the rim and out again.
    [Fact]
    public void A_hard_back_spin_that_is_heard_in_a_side_pocket_stays_down()
    {
        table.Lay(
            new(-3.3047073f, 0, -2.0631292f),
            new(2.6713681f, 0, 0.7491393f),
            new(-2.2723567f, 0, 4.2989335f),
            new(-3.0174696f, 0, -0.062356234f),
            new(-0.3197995f, 0, 0.6596763f),
            new(2.8000352f, 0, -0.59753454f),
            new(-0.019619286f, 0, 4.4762487f),
            new(-4.423458f, 0, 1.764337f),
            new(4.3039937f, 0, 1.70024f),
            new(0.6989402f, 0, -5.9369907f));
        table.Kick(320.9699f, 48.03813f, forwardSpin: -48.03813f / 4);
        table.Settle();

        // Without this, two empty lists would pass the comparison below.
        Assert.NotEmpty(table.Dropping);
        Assert.Equal(table.Dropping.Order(), table.Potted.Order());
    }

    [Fact]
    public void A_ball_run_along_the_rail_passes_the_side_pocket_and_drops_in_the_corner()
    {
        table.Lay(new(4.49f, 0, -4));
        table.Kick(0, 16);
        table.Settle();

        Assert.Equal([(BallSet.CueId, 4)], table.Potted);
    }

    [Theory]
    [InlineData(2.9f, 4.2f, 45)]
    [InlineData(1, 0.95f, 90)]
    [InlineData(3.5f, -4.5f, 14)]
    public void A_poor_shot_rattles_in_the_jaws_and_stays_out(float x, float z, float yaw)
    {
        table.Lay(new(x, 0, z));
        table.Kick(yaw, 30);
        table.Run(0.4f);

        Assert.NotEmpty(table.OffCushions);
        Assert.Empty(table.Dropping);
        Assert.InRange(Cue.Position.Y, -0.01f, 0.1f);
    }

    [Fact]
    public void The_same_shot_gives_the_same_bits_whatever_was_played_before_and_whoever_plays_alongside()
    {
        var first = Break(table);
        table.Rack(new(1, 0, -4));
        table.Kick(-5, 40, sideSpin: 5);
        table.Settle();

        Assert.Equal(first, Break(table));
        // Each worker makes and plays a table of its own, and the positions are compared without
        // tolerance, so even a difference in the last bit fails.
        Assert.All(Enumerable.Range(0, 4).AsParallel().Select(_ =>
        {
            using var other = new PracticeTable();
            return Break(other);
        }), positions => Assert.Equal(first, positions));

        static Vector3[] Break(PracticeTable table)
        {
            table.Rack(new(0.3f, 0, -3.75f));
            table.Kick(-2, 50, forwardSpin: 6);
            table.Settle();
            return [.. table.Balls.Select(ball => ball.Position)];
        }
    }

    [Fact]
    public void A_full_break_scatters_the_rack_and_keeps_it_on_the_table()
    {
        var (random, breaks, pots, longest) = (new Random(3), Count("RAVELUND_BREAKS", 12), 0, 0f);
        for (var shot = 0; shot < breaks; shot++)
        {
            var cue = new Vector3(random.NextSingle() * 6 - 3, 0, -4.5f);
            table.Rack(cue);
            table.Kick(Vector3.SignedAngle(Vector3.Forward, Target.Position - cue, Vector3.Up), 50);
            var start = Time.Now;
            table.Settle(withinSeconds: 8);
            (pots, longest) = (pots + table.Potted.Count, MathF.Max(longest, Time.Now - start));

            Assert.Empty(table.Out);
            Assert.True(table.OffCushions.Count >= 4);
        }
        output.WriteLine($"{breaks} breaks: {(float)pots / breaks} pots each, at rest within {longest} s");
        // The mean over the breaks is judged, not a single one: with 12 breaks, 4 to 30 pots in
        // all pass.
        Assert.InRange((float)pots / breaks, 0.3f, 2.5f);
    }

    [Fact]
    public void In_random_shots_no_ball_passes_through_anything_or_sticks_or_rolls_for_ever()
    {
        using var large = new PracticeTable(2);
        var (random, shots, longest, outs, pots) = (new Random(1), Count("RAVELUND_SHOTS", 40), 0f, 0, 0);
        for (var shot = 0; shot < shots; shot++)
        {
            var on = shot % 4 == 3 ? large : table;
            // Each table has its own context, while Time.Now and Probe.Overlaps are static, so the
            // table about to be played must be made current first.
            on.Context.MakeCurrent();
            var spots = FreeSpots(on.Table.ballInHandDragLimits, random);
            on.Lay(spots[0], spots[1..]);
            // The seed fixes the draws, so their order is part of the test: an extra draw changes
            // the shots after it. Force runs from 5 to 50, and a jump gets 0.7 of it, at most 35.
            var (kind, force) = ((Kind)random.Next(6), 5 + 45 * random.NextSingle());
            on.Kick(
                random.NextSingle() * 360,
                kind == Kind.JumpShot ? force * 0.7f : force,
                forwardSpin: kind switch { Kind.TopSpin => force / 4, Kind.BackSpin => -force / 4, _ => 0 },
                sideSpin: kind switch { Kind.LeftSpin => 5, Kind.RightSpin => -5, _ => 0 },
                lift: kind == Kind.JumpShot ? JumpLift : 0);

            var (start, flown) = (Time.Now, new HashSet<int>());
            // Soundness is asserted on each poll, not just at the end, and the same call notes in
            // flown which balls have risen above 0.3.
            on.RunUntil(() => IsSoundAndStill(on, flown), withinSeconds: 12, $"shot {shot} ends");
            on.Settle();
            (longest, outs, pots) = (MathF.Max(longest, Time.Now - start), outs + on.Out.Count, pots + on.Potted.Count);

            Assert.True(flown.IsSupersetOf(on.Out), $"In shot {shot} a ball left the table without flying.");
            Assert.True(kind == Kind.JumpShot || on.Out.Count == 0, $"Shot {shot} was a level one, and a ball left the table.");
            Assert.Equal(on.Dropping.Order(), on.Potted.Order());
            Assert.All(on.Balls.Where(ball => ball.Active), ball => Assert.InRange(ball.Position.Y, -0.02f, 0.01f));
        }
        output.WriteLine($"{shots} shots: {pots} pots, {outs} out, the longest {longest} s");
    }

    static int Count(string variable, int usually) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out var count) ? count : usually;

    static bool IsSoundAndStill(PracticeTable table, HashSet<int> flown)
    {
        foreach (var ball in table.Balls.Where(ball => ball.Active))
        {
            if (ball.Position.Y > 0.3f)
                flown.Add(ball.GetId());
            // The probe is 0.12 smaller than the ball, so resting contact passes and only sinking
            // deeper into something, another ball included, fails. Pockets are left out because a
            // ball may rightly be inside one.
            Assert.False(Probe.Overlaps(ball.Position, Ball.Radius - 0.12f, counts: node => node != ball && node is not Pocket));
        }
        return table.IsStill;
    }

    static Vector3[] FreeSpots(Table.TableRegion region, Random random)
    {
        List<Vector3> spots = [];
        while (spots.Count < BallSet.Count)
        {
            // This spans -maxX to maxX: a draw of 0.25 with maxX 4.5 gives -2.25. Only the upper
            // limits are read, which assumes a region centred on the origin. A spot too near an
            // earlier one is dropped and drawn again, so the loop needs a region with room for all
            // the balls.
            var spot = new Vector3(region.maxX * (2 * random.NextSingle() - 1), 0, region.maxZ * (2 * random.NextSingle() - 1));
            if (spots.All(other => Vector3.Distance(spot, other) >= 2 * Ball.Radius))
                spots.Add(spot);
        }
        return [.. spots];
    }
}
