/*
 * Runs colliders, bodies, probes and pointer presses through a windowless game whose clock the
 * tests advance by hand. The constructor lays a ground box under the scene, Put adds further
 * colliders with their components, and a test then runs frames or asks Probe directly. Events are
 * gathered in lists or counters, so the asserts can check how often and in what order they came.
 * Expected values follow from simple mechanics and geometry.
 */
namespace Ravelund.Engine.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    readonly WindowlessGame game = new();
    readonly Spatial ground;

    /// <summary>
    /// The box is 2 high and centred at -1, which puts its top at height 0; resting heights below
    /// are measured from there.
    /// </summary>
    public PhysicsTests() =>
        ground = game.Add(new Spatial { Tag = "Ground", LocalPosition = new(0, -1, 0) }.With(new BoxCollider(new(40, 2, 40))));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_dropped_ball_tells_of_its_landing_and_rests_until_the_ground_goes()
    {
        var ball = Put(new SphereCollider { Surface = new(Bounce: 0, Friction: 0.5f) }, new(0, 2.5f, 0), new Body());
        List<Contact> contacts = [];
        ball.Get<Collider>()!.ContactBegan += contacts.Add;
        game.RunUntil(() => ball.Get<Body>()!.IsResting);

        // Single also proves that the contact is told once, although the ball goes on touching the
        // ground.
        var landing = Assert.Single(contacts);
        Assert.Equal(("Ground", Vector3.Up), (landing.Tag, landing.Normal));
        // The ball's centre falls 2 units, from 2.5 to its radius of 0.5, and lands at 10 units a
        // second, which matches a gravity of 25: the root of 2 * 25 * 2.
        Assert.Equal(10, landing.RelativeVelocity.Y, tolerance: 0.1);
        Assert.Equal(0.5f, ball.Position.Y, tolerance: 0.005);

        // The ball is at rest by now, so losing its support has to wake it; half a second of free
        // fall takes it about 3 units down.
        ground.Active = false;
        game.Run(0.5f);
        Assert.True(ball.Position.Y < -2);
    }

    [Fact]
    public void Boxes_stack_until_a_ball_knocks_them_over()
    {
        var dull = new Surface(Bounce: 0.1f, Friction: 0.6f);
        Spatial Box(float height) => Put(new BoxCollider(Vector3.One) { Surface = dull }, new(0, height, 0), new Body());
        Spatial[] boxes = [Box(0.6f), Box(1.8f)];
        game.RunUntil(() => boxes.All(box => box.Get<Body>()!.IsResting), withinSeconds: 3);
        // Two unit boxes on the ground have their centres at 0.5 and 1.5.
        Assert.Equal(1.5f, boxes[1].Position.Y, tolerance: 0.02);

        Put(new SphereCollider(), new(0, 1.7f, -2), new Body { Velocity = new(0, 0, 15) });
        game.Run(2);
        // A unit box lying flat has its centre at 0.5, so this range means that the upper box has
        // come down to the ground, beyond where it was stacked.
        Assert.True(boxes[1].Position is { Z: > 1, Y: > 0.45f and < 0.75f });
    }

    [Fact]
    public void A_trigger_notices_the_fastest_ball_and_lets_it_through()
    {
        var gate = Put(new BoxCollider(new(2, 2, 0.01f)) { IsTrigger = true }, new(0, 5, 0));
        // At 50 units a second the ball covers 0.83 units in a sixtieth of a second, far more than
        // the gate's thickness of 0.01, so checking overlaps at frame ends alone would miss it.
        var ball = Put(new SphereCollider(0.1f), new(0, 5, -3), new Body { UsesGravity = false, Velocity = new(0, 0, 50) });
        List<(string, Spatial)> heard = [];
        gate.Get<Collider>()!.TriggerEntered += other => heard.Add(("in", other));
        gate.Get<Collider>()!.TriggerLeft += other => heard.Add(("out", other));
        game.Run(0.2f);

        Assert.Equal([("in", ball), ("out", ball)], heard);
        // 0.2 seconds at 50 is 10 units, from -3 to 7: the gate took no speed away.
        Assert.Equal(7, ball.Position.Z, tolerance: 0.01);
    }

    [Fact]
    public void A_force_reckons_with_mass_and_a_kinematic_body_with_nothing()
    {
        var body = new Body { Mass = 4, UsesGravity = false };
        var balloon = game.Add(new Spatial().With(body));
        body.AddForce(new(240, 0, 0));
        body.AddAcceleration(new(0, 60, 0));
        game.RunFrames(2);
        // 240 / 4 gives the force the same 60 as the acceleration. Both count for one sixtieth of
        // a second, 60 / 60 = 1, and do not act again in the second frame.
        Assert.Equal(0, Vector3.Distance(new(1, 1, 0), body.Velocity), tolerance: 1e-4);

        (body.IsKinematic, balloon.Position) = (true, new(3));
        body.AddImpulse(new(5));
        game.RunFrames(2);
        Assert.Equal(new(3), balloon.Position);
    }

    [Fact]
    public void A_body_laid_on_a_slope_lies_still_until_something_knocks_it()
    {
        var ramp = Put(new BoxCollider(new(10, 1, 10)), new(30, 0, 0));
        ramp.Rotation = Quaternion.Euler(0, 0, 3);
        var body = new Body { Drag = 0.5f, BrakingDrag = 10, BrakingSpeed = 0.7f };
        var ball = Put(new SphereCollider { Surface = new(Bounce: 0, Friction: 0.5f) }, new(30, 1, 0), body);
        game.Run(1);
        var rolled = ball.Position;
        game.Run(1);
        // The ball still creeps down the slope during the second second, so the stillness checked
        // below is owed to LieStill and not to friction or drag.
        Assert.True(Vector3.Distance(rolled, ball.Position) > 0.01f);

        var laid = ball.Position;
        body.LieStill();
        game.Run(3);
        // Compared without tolerance: a resting body must not drift at all in three seconds.
        Assert.Equal((laid, true), (ball.Position, body.IsResting));

        body.Velocity = new(0, 0, 2);
        game.Run(0.5f);
        // The slope tilts along x, so movement along z comes from the new velocity, which must
        // wake the body.
        Assert.True(ball.Position.Z > 0.5f);
    }

    [Fact]
    public void Probes_see_active_colliders_on_their_layers_where_they_are_now()
    {
        var ball = Put(new SphereCollider(), new(9, 5, 0));
        var wall = Put(new MeshCollider([new(-5, -5, 0), new(0, 5, 0), new(5, -5, 0)]), new(0, 5, 8));
        (ball.Position, ball.Layer) = (new(0.8f, 5, 4), 3);
        // No frame has run since the ball was moved and given layer 3, so the probes must read its
        // present place and layer.
        var ahead = new Ray(new(0, 5, 0), Vector3.Forward);

        Assert.Equal(new Hit(wall, 8), Probe.Cast(ahead));
        // The ball is 0.8 to the side, so the thin ray misses it, but the swept radius of 0.5 does
        // not. The spheres touch at a centre distance of 1, which is 0.6 short of the ball along
        // the ray: 4 - 0.6 = 3.4.
        Assert.Equal(3.4f, Probe.Sweep(ahead, 0.5f, 10)!.Value.Distance, tolerance: 0.01);
        Assert.Equal(wall, Probe.Sweep(ahead, 0.5f, 10, ~(1 << 3))?.Node);
        // A sweep that starts inside the ball passes over it and reports the wall behind.
        Assert.Equal(wall, Probe.Sweep(ahead with { Origin = ball.Position }, 0.5f, 10)?.Node);
        Assert.Null(Probe.Sweep(ahead, 0.5f, 3));
        Assert.Equal([ball], Probe.Overlapping(new(0, 5, 4), 0.5f));

        ball.Active = false;
        Assert.False(Probe.Overlaps(new(0, 5, 4), 0.5f));
    }

    [Fact]
    public void A_press_is_a_tap_only_when_it_ends_on_the_same_thing()
    {
        Camera.Main = game.Add(new Camera { LocalPosition = new(0, 5, -10) });
        var pressable = Put(new SphereCollider(), new(0, 5, 0)).Add(new Pressable());
        var (releases, taps) = (0, 0);
        pressable.Released += () => releases++;
        pressable.Tapped += () => taps++;

        // The corner click misses the ball and counts for nothing, the drag off the ball gives a
        // release without a tap, and the last click gives both.
        game.Click(Vector2.Zero);
        game.Drag(Screen.Bounds.Centre, Vector2.Zero);
        game.Click(Screen.Bounds.Centre);
        Assert.Equal((2, 1), (releases, taps));
    }

    [Fact]
    public void A_widget_that_takes_the_pointer_shields_the_world_behind_it_unless_it_stands_for_it_or_is_its_window()
    {
        Camera.Main = game.Add(new Camera { LocalPosition = new(0, 5, -10) });
        var taps = 0;
        Put(new SphereCollider(), new(0, 5, 0)).Add(new Pressable()).Tapped += () => taps++;
        var label = game.Add(new Widget { Size = new(200) });
        game.Click(Screen.Bounds.Centre);
        label.BlocksPointer = true;
        game.Click(Screen.Bounds.Centre);
        label.OpenToWorld = true;
        game.Click(Screen.Bounds.Centre);
        // The first and third clicks reached the ball; the second stopped at the blocking label.
        Assert.Equal(2, taps);
        label.OpenToWorld = false;

        var window = label.Add(new ModelView { Anchor = Anchor.Fill });
        var inWindow = 0;
        window.Add(new Spatial().With(new SphereCollider())).Add(new Pressable()).Tapped += () => inWindow++;
        game.Click(Screen.Bounds.Centre);
        window.Add(new Widget { Anchor = Anchor.Fill, BlocksPointer = true });
        // The filling widget now lies over the window and takes this click, so inWindow stays at
        // 1.
        game.Click(Screen.Bounds.Centre);
        Assert.Equal((2, 1), (taps, inWindow));
    }

    Spatial Put(Collider collider, Vector3 position, params Component[] more) =>
        game.Add(new Spatial { LocalPosition = position }.With([collider, .. more]));
}
