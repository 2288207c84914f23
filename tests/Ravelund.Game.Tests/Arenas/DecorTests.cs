/*
 * Builds small arenas from snippets of markup and runs them in a windowless game to check when and
 * how the decor moves. Build loads a snippet, adds the room to the game and returns one named
 * node, which the test then inspects at chosen times. For motion over many frames, Watch steps the
 * game and samples a value after each step, and Runs folds equal neighbours together so that rests
 * and gaps can be measured. Each minimum is set equal to its maximum where a random span would
 * make the timing uncertain. All helpers advance or read the one game of the test.
 */
namespace Ravelund.Game.Tests.Arenas;

public sealed class DecorTests : IDisposable
{
    readonly WindowlessGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Loop", 0f, 2)]
    [InlineData("Triggered", 270f, 1)]
    [InlineData("OneTimeTriggeredDestroyed", null, 1)]
    public void A_hinge_swings_out_and_then_back_or_stays_or_goes_with_its_sound_at_each_swing(string type, float? endsAt, int swings)
    {
        var gate = Build(
            $"<group name='gate'><Hinge type='{type}' amountMin='90' amountMax='90' triggeredSound='creak'/></group>", "gate");
        game.Run(0.1f);
        // A looping hinge starts by itself; the other two kinds wait for Trigger.
        if (type != "Loop")
            gate.Get<RoomEffectHinge>()!.Trigger();

        game.Run(2.2f);
        Assert.Equal(270, gate.LocalEulerAngles.Y, tolerance: 0.1);
        game.Run(2.5f);

        // Rounding comes before the remainder so that 359.98 becomes 360 and then 0. A gate that
        // has been destroyed yields null, which is what the last case expects.
        Assert.Equal(endsAt, gate.IsAlive ? MathF.Round(gate.LocalEulerAngles.Y) % 360 : null);
        Assert.Equal(swings, game.Audio.Played.Count(voice => voice.Clip.Name == "creak"));
    }

    [Fact]
    public void An_elevator_returns_to_the_ground_between_floors_and_never_takes_the_same_one_twice_running()
    {
        var cabin = Build(
            """
            <group><group name='floor' repeat='4' step='0 1 0'/><group name='cabin'/>
              <Elevator elevator='cabin' floors='floor' accel='5' maxSpeed='4' minSpeed='1' cooldownMax='1'/></group>
            """,
            "cabin");

        // Rounded to three places so that tiny differences at rest do not split one stop into
        // several runs.
        var heights = Watch(120, () => MathF.Round(cabin.LocalPosition.Y, 3));

        // A height held for more than 30 frames is a stop, which leaves out the heights passed on
        // the way. The first is the rest before any ride and is skipped.
        var stops = Runs(heights).Where(run => run.Frames > 30).Select(run => run.Value).Skip(1).ToList();
        Assert.Equal([0, 1, 2, 3], stops.Distinct().Order());
        // Of two neighbouring stops one must be the ground: 0, 2, 0, 3 passes, while 0, 2, 3 fails
        // here and 0, 2, 0, 2 fails the check on the upper floors below.
        Assert.All(stops.Zip(stops.Skip(1)), pair => Assert.True(pair.First == 0 || pair.Second == 0));
        var upper = stops.Where(floor => floor > 0).ToList();
        Assert.All(upper.Zip(upper.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void One_car_at_a_time_drives_the_route_nose_first_on_turning_wheels_and_starts_over()
    {
        var road = Build(
            """
            <group name='road'><group name='start'/><group name='stop' at='0 0 10' repeat='2' step='10 0 0'/>
              <group name='car' repeat='2'><group name='wheel'/></group>
              <Car startPos='start' pathCooldownMin='1' pathCooldownMax='1'>
                <cars go='car' wheels='wheel'/><path target='stop' speedMin='5' speedMax='5'/></Car></group>
            """,
            "road");
        // Single throws when no car or more than one is active, so each call also checks that one
        // car drives at a time.
        Spatial Driving() => road.GetAll<Spatial>().Single(node => node is { Name: "car", Active: true });

        game.Run(2.5f);
        // The first stop lies 10 units ahead, which takes 2 seconds at speed 5, so after 2.5
        // seconds the car has got there. The second stop lies along X from it, hence the yaw of 90
        // later on.
        Assert.Equal(10, Driving().LocalPosition.Z, tolerance: 0.1);
        game.Run(2.2f);
        Assert.Equal(90, Driving().EulerAngles.Y, tolerance: 3);
        // Both cars have a wheel, and just one of the two may have turned.
        Assert.Single(road.GetAll<Spatial>(), node => node.Name == "wheel" && node.LocalRotation != Quaternion.Identity);
        game.Run(0.8f);
        Assert.Equal(Vector3.Zero, Driving().LocalPosition);
    }

    [Fact]
    public void A_character_throws_his_ball_along_its_arc_part_way_through_his_animation()
    {
        var ball = Build(
            """
            <limbs>
              <group name='toss'>
                <group name='arc'><group name='marker' at='-1 -1 0' repeat='4' step='1 1 0'/></group><group name='ball'/>
                <PlayableMoveAlongPath getTransformsFromParent='true' parentTransform='arc'
                  toAnimate='ball' speed='1.414' hideOnEnd='true'/>
              </group>
              <Character animCooldownMinTime='1' animCooldownMaxTime='1'>
                <animations name='Cheer' length='3' playableEffect='toss' playableEffectTime='.5'/></Character>
            </limbs>
            """,
            "ball");

        game.Run(1.4f);
        Assert.Equal(("Cheer", false), (game.Find<Animator>()!.State, ball.IsLive));
        game.Run(0.65f);
        // The markers lie 1.414 apart, so the ball covers one step in about a second. Half a step
        // past the origin at 2.05 seconds puts the throw at about 1.5 seconds, after the Cheer
        // seen at 1.4 with the ball still hidden.
        Assert.Equal(0.5, ball.LocalPosition.X, tolerance: 0.08);
        Assert.Equal(45, ball.LocalEulerAngles.Z, tolerance: 0.1);
        game.Run(1);
        Assert.Equal(("Idle", false), (game.Find<Animator>()!.State, ball.IsLive));
    }

    [Fact]
    public void A_path_that_plays_on_waking_shows_its_holder_and_sets_off_at_once()
    {
        var ball = Build(
            """
            <group>
              <group name='arc'><group name='marker' at='-1 -1 0' repeat='4' step='1 1 0'/></group><group name='ball'/>
              <PlayableMoveAlongPath playOnAwake='true' getTransformsFromParent='true' parentTransform='arc'
                toAnimate='ball' speed='1.414'/>
            </group>
            """,
            "ball");

        game.Run(0.5f);

        Assert.True(ball.IsLive);
        // Half a second at one step a second ends at X = 0.5, so the ball sets off from the second
        // marker, at the origin, and not from the first one at -1.
        Assert.Equal(0.5, ball.LocalPosition.X, tolerance: 0.05);
    }

    [Fact]
    public void A_lit_room_gives_the_scene_its_own_light_back_after_any_number_of_matches_and_a_clear_one_leaves_it_be()
    {
        var scene = Lighting.Current.Ambient;
        var lit = game.Add(new Room { ambientLight = Colour.Hex(0x203040) });
        lit.OnStartGame();
        // The second start must not take the room's own light for the scene's, or switching the
        // room off would leave the wrong light behind.
        lit.OnStartGame();
        Assert.Equal(lit.ambientLight, Lighting.Current.Ambient);
        lit.Active = false;
        Assert.Equal(scene, Lighting.Current.Ambient);

        // An alpha of 0 means that the room has no ambient light of its own. It then neither sets
        // the scene's light nor restores it, so the white set below outlives the room.
        var clear = game.Add(new Room { ambientLight = Colour.Hex(0x203040, alpha: 0) });
        clear.OnStartGame();
        Assert.Equal(scene, Lighting.Current.Ambient);
        Lighting.Current.Ambient = Colour.White;
        clear.Active = false;
        Assert.Equal(Colour.White, Lighting.Current.Ambient);
    }

    [Fact]
    public void A_flickering_light_flashes_in_bursts_with_rests_between()
    {
        var lamp = Build(
            """
            <ball name='lamp' size='1'><Flickering colorMin='#000000' colorMax='#FF0000' flickerDurationMin='.2' flickerDurationMax='.2'
              flickerIntervalMin='3' flickerIntervalMax='3' multipleFlickersIntervalMin='1' multipleFlickersIntervalMax='1'/></ball>
            """,
            "lamp").GetAll<Model>().Single();

        game.Run(2.9f);
        Assert.Equal(Colour.White, lamp.Material.Tint);
        // Steps past the 3 second wait before sampling, since the untouched white tint would also
        // count as lit below.
        game.Run(0.2f);
        var gaps = Runs(Watch(5, () => lamp.Material.Tint.R > 0.5f)).Where(run => !run.Value).Select(run => run.Frames > 60);

        // Three short gaps and then one of more than 60 frames. Later gaps are left out, because
        // the end of the watch may cut the last one short.
        Assert.Equal([false, false, false, true], gaps.Take(4));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(11, 0)]
    public void A_wind_strong_enough_rolls_a_ball_to_the_end_of_its_leash(float pickUp, float distance)
    {
        // The markup sets no leash and no wind direction, so the 3 units along Z come from the
        // defaults. With a pick-up force of 11 the wind is too weak, and the ball neither moves
        // nor turns.
        var ball = Build(
            $"<group><group name='ball'><LooseBody radius='.5' gravity='9'/></group><Wind childs='ball' forcePickUp='{pickUp}'/></group>",
            "ball");

        game.Run(3);

        Assert.Equal(0, Vector3.Distance(new(0, 0, distance), ball.LocalPosition), tolerance: 0.01);
        Assert.Equal(distance > 0, ball.LocalRotation != Quaternion.Identity);
    }

    [Fact]
    public void A_balloon_sways_on_a_taut_string_a_flag_flutters_and_sails_turn()
    {
        var stand = Build(
            "<group name='stand'><balloon/><flagpole/><group name='sails'><Rotator rotationSpeed='0 0 .5'/></group></group>", "stand");
        var (body, tether) = (stand.GetAll<LooseBody>().Single(), stand.GetAll<Line>().Single());
        var flag = stand.GetAll<Cloth>().Single().Node.Get<Model>()!;

        game.Run(3);
        // A speed of .5 gives 90 degrees in 3 seconds, which is 30 degrees a second and not half a
        // degree.
        Assert.Equal(90, ((Spatial)stand.Find("sails")!).LocalEulerAngles.Z, tolerance: 0.1);
        var before = body.Node.Position;
        game.Run(1);

        Assert.NotEqual(before, body.Node.Position);
        Assert.Equal(body.leash, Vector3.Distance(tether.Points[0], tether.Points[1]), tolerance: 0.05);
        Assert.True(flag.Mesh.Bounds.Size.Z > 0.2f);
        // Switching the stand off and on lays the cloth flat again, with a depth of exactly 0.
        stand.Active = false;
        stand.Active = true;
        Assert.Equal(0, flag.Mesh.Bounds.Size.Z);
    }

    /// <summary>
    /// Folds neighbours that are equal into one entry with their count: 5, 5, 7 becomes (5, 2), (7,
    /// 1). Values are compared exactly, so callers round positions first.
    /// </summary>
    static List<(T Value, int Frames)> Runs<T>(List<T> samples) => samples.Aggregate(new List<(T Value, int Frames)>(), (runs, sample) =>
    {
        if (runs is [.., var last] && Equals(last.Value, sample))
            runs[^1] = (sample, last.Frames + 1);
        else
            runs.Add((sample, 1));
        return runs;
    });

    /// <summary>
    /// The list is filled before it is returned, so the game has moved on by the full time when the
    /// caller sees it. Each sample is taken after its step, never before the first.
    /// </summary>
    List<T> Watch<T>(int seconds, Func<T> sample) => [.. Enumerable.Range(0, seconds * FrameClock.FramesPerSecond).Select(_ =>
    {
        game.Step();
        return sample();
    })];

    Spatial Build(string body, string wanted)
    {
        // A snippet that does not load throws with the last log line, which tells why the arena
        // was refused.
        var room = ArenaLoader.Load(ArenaFileTests.Arena(body)) ?? throw new InvalidDataException(game.Log.Lines.Last());
        return (Spatial)game.Add(room).Find(wanted)!;
    }
}
