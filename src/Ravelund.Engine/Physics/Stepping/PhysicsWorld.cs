/*
 * Runs in answer to the lifecycle's PhysicsStepped event, to which the constructor subscribes.
 * Step first has bodies and colliders follow their nodes and sorts the colliders into movable and
 * standing; unless all bodies rest, it then runs the slices and lets Touches report. The finder
 * shares this world's solver and touches, so the order within a slice matters: search for
 * contacts, end the touches that were not renewed, then solve.
 */
namespace Ravelund.Engine.Physics;

/// <summary>One game's bodies and colliders. It moves them after the physics-step callbacks, unless all are at rest.</summary>
sealed class PhysicsWorld : IDisposable
{
    // In a millisecond even the fastest ball moves only a twentieth of its width, so nothing tunnels and cuts come out true.
    const int SlicesPerStep = 16;
    const float SliceSeconds = Time.PhysicsDelta / SlicesPerStep;

    readonly List<Body> bodies = [];
    readonly List<Collider> movable = [];
    readonly List<Collider> standing = [];
    readonly Touches touches = new();
    readonly Solver solver = new();
    readonly ContactFinder finder;
    int lastSerial;

    public PhysicsWorld()
    {
        finder = new(solver, touches);
        GameContext.Current.Lifecycle.PhysicsStepped += Step;
    }

    public static PhysicsWorld Current => Instances.GetOrCreate<PhysicsWorld>();

    /// <summary>In the order of their serials, however often they have left the world and come back.</summary>
    public List<Collider> Colliders { get; } = [];

    /// <summary>
    /// Counts from 1, so a pair key made of two such serials is not 0, the value to which Solver
    /// resets its last pair.
    /// </summary>
    public int NextSerial() => ++lastSerial;

    /// <summary>
    /// Goes in after the last lower serial: into 1, 2, 5 a 3 lands at index 2. With none lower,
    /// FindLastIndex gives -1 and it goes first.
    /// </summary>
    public void Add(Collider collider) => Colliders.Insert(Colliders.FindLastIndex(other => other.Serial < collider.Serial) + 1, collider);

    public void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        // Comes before Forget, since it finds the neighbours through the touches that Forget
        // deletes.
        touches.RouseAround(collider);
        touches.Forget(collider);
    }

    public Jitter2.Dynamics.RigidBody Add(Body body)
    {
        bodies.Add(body);
        return solver.CreateBody();
    }

    public void Remove(Body body)
    {
        if (bodies.Remove(body))
            solver.Remove(body.Solved);
    }

    public void Dispose() => solver.Dispose();

    void Step()
    {
        // Precedes the rest check because a moved collider can rouse a resting body.
        FollowNodes();
        if (bodies.TrueForAll(static body => body.IsResting))
            return;

        foreach (var body in bodies)
            body.BeginStep();
        for (var slice = 0; slice < SlicesPerStep; slice++)
            RunSlice();
        foreach (var body in bodies)
        {
            if (!body.IsResting)
                body.EndStep();
        }
        touches.Tell();
    }

    void FollowNodes()
    {
        foreach (var body in bodies)
        {
            body.FollowNode();
            body.Colliders.Clear();
        }
        movable.Clear();
        standing.Clear();
        foreach (var collider in Colliders)
        {
            collider.FollowNode();
            collider.Body = collider.Node.Get<Body>() is { IsLive: true, IsKinematic: false } body ? body : null;
            collider.Body?.Colliders.Add(collider);
            (collider.Body == null ? standing : movable).Add(collider);
        }
        // Needs a pass of its own: Disturb goes through movable, which is complete only after the
        // loop above.
        foreach (var collider in Colliders)
        {
            if (collider.WasMoved)
                Disturb(collider);
        }
    }

    void Disturb(Collider moved)
    {
        moved.WasMoved = false;
        touches.RouseAround(moved);
        foreach (var collider in movable)
        {
            if (collider.Bounds.Meets(moved.Bounds))
                collider.Body!.Rouse();
        }
    }

    void RunSlice()
    {
        finder.RouseThoseStruck(movable);
        foreach (var body in bodies)
        {
            if (!body.IsResting)
                body.Accelerate(SliceSeconds);
        }
        finder.FindAll(movable, standing);
        touches.EndThoseNotRenewed();
        solver.Solve(SliceSeconds);
        foreach (var body in bodies)
        {
            if (!body.IsResting)
                body.TakeSolution();
        }
    }
}
