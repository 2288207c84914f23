/*
 * Pins down the life cycle of nodes, the handling of exceptions in callbacks and routines, the
 * separation of two games in one process, and the transforms of nested spatials. Spy nodes write
 * their callbacks into the shared calls list, and TakeCalls joins and empties it, so a test can
 * compare the exact order of calls between two points.
 */
namespace Ravelund.Engine.Tests.Scenes;

public sealed class SceneTests : IDisposable
{
    readonly WindowlessGame game = new();
    readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_branch_wakes_from_the_leaves_up_and_only_its_active_part_runs()
    {
        var hidden = new Spy("hidden", calls) { Active = false };
        var parent = game.Add(new Spy("parent", calls).With(new Spy("child", calls), hidden));
        game.Step();
        // Waking runs from the leaves up and includes the inactive node; enabling, starting and
        // frames run from the parent down and leave it out.
        Assert.Equal(
            "child wakes, hidden wakes, parent wakes, parent on, child on, parent starts, child starts, parent frame, child frame",
            TakeCalls());

        parent.Active = false;
        // Under an inactive parent this has no effect yet, so the next step reports nothing for
        // the hidden node.
        hidden.Active = true;
        game.Step();
        Assert.Equal("parent off, child off", TakeCalls());

        parent.Active = true;
        game.Step();
        // Start comes once in a node's life: hidden starts on its first activation, while parent
        // and child are merely enabled again.
        Assert.Equal("parent on, child on, hidden on, hidden starts, parent frame, child frame, hidden frame", TakeCalls());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_ends_all_that_the_branch_owns()
    {
        var child = new Spy("child", calls);
        var parent = game.Add(new Node { Tag = "Doomed" }.With(child));
        Instances.Set(child);
        child.After(0.1f, () => calls.Add("late call"));
        child.StartRoutine(Later());

        parent.Destroy();
        // Destroy just marks the branch. It can still be found, and the child still gets its first
        // frame before it is torn down.
        Assert.Same(parent, Scene.FindWithTag("Doomed"));
        // The run goes well past 0.1 seconds, when the delayed call and the routine would have
        // fallen due had they outlived their owner.
        game.Run(1);

        Assert.Equal("child wakes, child on, child starts, child frame, child off, child destroyed", TakeCalls());
        Assert.Null(Scene.FindWithTag("Doomed"));
        Assert.Null(Instances.Find<Spy>());

        IEnumerable<Wait> Later()
        {
            yield return Wait.Seconds(0.1f);
            calls.Add("late routine");
        }
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_frame_goes_on()
    {
        game.Add(new Spy("faulty", calls) { Throws = true });
        game.Add(new Spy("sound", calls));
        Tween.Call(0, () => throw new InvalidOperationException("in a delayed call"));
        Tween.Call(0, () => calls.Add("next call"));

        game.Context.Step();

        Assert.EndsWith("sound frame, next call", TakeCalls());
        // One exception comes from the faulty node's frame and one from the first delayed call;
        // neither kept its successor from running.
        Assert.Equal(2, game.Log.Exceptions.Count);
    }

    [Fact]
    public void A_routine_that_throws_deep_inside_stops_and_hands_the_exception_to_its_fallback_once()
    {
        var owner = game.Add(new Spy("owner", calls));
        List<string> failures = [];
        owner.StartRoutine(Outer(), exception => failures.Add(exception.Message));
        // Thirty frames are half a second, well past the inner wait of 0.1, so a second report to
        // the fallback would show up.
        for (var frame = 0; frame < 30; frame++)
            game.Context.Step();

        Assert.Equal(["in a step"], failures);
        Assert.DoesNotContain("after the step", calls);

        IEnumerable<Wait> Outer()
        {
            yield return Wait.For(Inner());
            calls.Add("after the step");
        }

        static IEnumerable<Wait> Inner()
        {
            // The wait makes the exception rise in a later frame, when StartRoutine has long
            // returned and its caller could not catch it.
            yield return Wait.Seconds(0.1f);
            throw new InvalidOperationException("in a step");
        }
    }

    [Fact]
    public void Two_games_in_one_process_share_nothing()
    {
        var mine = Instances.Set(game.Add(new Spy("mine", calls)));
        Prefs.SetInt("coins", 5);
        game.Run(1);

        // The new game becomes the current one, so the static Instances, Prefs and Time now speak
        // for it.
        using var other = new WindowlessGame();
        Assert.Null(Instances.Find<Spy>());
        Assert.False(Prefs.HasKey("coins"));
        calls.Clear();
        other.Run(0.5f);
        Assert.Equal(0.5f, Time.Now);
        Assert.Empty(calls);

        // Turning to the first game makes it current again, which is why Time.Now reads 1 below
        // and not 0.5.
        Assert.Same(mine, game.Get<Spy>());
        Assert.Equal(1, Time.Now);
    }

    [Fact]
    public void A_spatial_keeps_its_place_in_the_world_when_it_changes_parent()
    {
        var arm = game.Add(new Spatial { LocalPosition = new(1, 2, 3), LocalEulerAngles = new(0, 90, 0), LocalScale = new(2) });
        var hand = arm.Add(new Spatial { LocalPosition = Vector3.Forward, LocalEulerAngles = new(30, 0, 0) });
        // The arm's quarter turn points the hand's forward offset along x and its scale doubles
        // it: (1, 2, 3) + (2, 0, 0) = (3, 2, 3).
        Assert.Equal(0, Vector3.Distance(new(3, 2, 3), hand.Position), 0.001f);
        Assert.True(hand.Forward is { X: > 0, Y: < 0 });

        hand.MoveUnder(Scene.Root);
        // The root adds no transform of its own, so local values must now equal the former world
        // values.
        Assert.Equal(0, Vector3.Distance(new(3, 2, 3), hand.LocalPosition), 0.001f);
        Assert.Equal(0, Vector3.Distance(new(30, 90, 0), hand.LocalEulerAngles), 0.01f);
    }

    string TakeCalls()
    {
        var taken = string.Join(", ", calls);
        calls.Clear();
        return taken;
    }

    sealed class Spy(string name, List<string> calls) : Node
    {
        public bool Throws { get; init; }

        protected override void Wake() => calls.Add($"{name} wakes");

        protected override void Start() => calls.Add($"{name} starts");

        protected override void OnEnabled() => calls.Add($"{name} on");

        protected override void OnDisabled() => calls.Add($"{name} off");

        /// <summary>
        /// The throw is evaluated before Add is called, so a faulty frame leaves no entry in the
        /// list.
        /// </summary>
        protected override void Frame() => calls.Add(Throws ? throw new InvalidOperationException("in a frame") : $"{name} frame");

        protected override void OnDestroyed() => calls.Add($"{name} destroyed");
    }
}
