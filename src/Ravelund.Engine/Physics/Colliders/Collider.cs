namespace Ravelund.Engine.Physics;

/// <summary>A solid shape on a node, or a zone that only notices what enters it. Without a body it never gives way.</summary>
public abstract class Collider : Component<Spatial>
{
    const float SweepTolerance = 1e-3f;
    const int SweepAttempts = 32;

    Placement placement;

    /// <summary>Also raised when two things that already touch are knocked together.</summary>
    public event Action<Contact>? ContactBegan;

    public event Action<Contact>? ContactEnded;

    /// <summary>Raised on the trigger and on the collider that entered it, each with the other's node.</summary>
    public event Action<Spatial>? TriggerEntered;

    public event Action<Spatial>? TriggerLeft;

    public bool IsTrigger { get; init; }
    public Surface Surface { get; set; } = Surface.Default;

    /// <summary>The shape's middle, in its node's space.</summary>
    public Vector3 Centre { get; init; }

    /// <summary>Its place in the order in which contacts are found, solved and told.</summary>
    internal int Serial { get; private set; }

    internal Extent Bounds { get; private set; }
    internal bool WasMoved { get; set; }

    /// <summary>Its body, unless that is kinematic.</summary>
    internal Body? Body { get; set; }

    internal bool IsMoving => Body is { IsResting: false };

    /// <summary>The spheres with which it feels for other colliders.</summary>
    internal abstract ReadOnlySpan<Sphere> Feelers { get; }

    protected internal override void Wake() => Serial = PhysicsWorld.Current.NextSerial();

    protected internal override void OnEnabled()
    {
        // A model view is a little world of its own: what is in it can be pressed, but meets nothing.
        if (Node.GetInParents<ModelView>() == null)
            PhysicsWorld.Current.Add(this);
        WasMoved = true;
    }

    protected internal override void OnDisabled() => PhysicsWorld.Current.Remove(this);

    /// <summary>The way from its surface to a point. Farther off than <paramref name="within"/>, it need not be exact.</summary>
    internal abstract Gap GapTo(Vector3 point, float within);

    internal abstract Vector3 InertiaPerMass(Vector3 scale);

    /// <summary>How far a sphere gets along a path before it meets this collider, if it does.</summary>
    internal virtual float? Sweep(Ray path, float radius) => SweepConvex(path, radius, point => GapTo(point, float.MaxValue));

    internal void FollowNode()
    {
        var now = Placement.Of(Node);
        if (now == placement)
            return;
        MoveTo(now);
        WasMoved = true;
    }

    internal void MoveTo(Placement place)
    {
        placement = place;
        Bounds = Place(Centre == Vector3.Zero ? place : place with { Position = place.ToWorld(Centre) });
    }

    internal void Tell(Collider other, bool began, Vector3 normal, Vector3 relativeVelocity)
    {
        if (IsTrigger || other.IsTrigger)
            (began ? TriggerEntered : TriggerLeft)?.Invoke(other.Node);
        else
            (began ? ContactBegan : ContactEnded)?.Invoke(new(other.Node, normal, relativeVelocity));
    }

    /// <summary>Works out the shape in the world, and gives its bounds.</summary>
    private protected abstract Extent Place(Placement place);

    // A convex shape lies wholly behind the plane through its nearest point, so the sphere can safely go as far as that plane.
    private protected static float? SweepConvex(Ray path, float radius, Func<Vector3, Gap> gapTo)
    {
        var travelled = 0f;
        for (var attempt = 0; attempt < SweepAttempts; attempt++)
        {
            var gap = gapTo(path.At(travelled));
            if (attempt > 0 && gap.Distance - radius < SweepTolerance)
                break;
            var closing = -Vector3.Dot(gap.Normal, path.Direction);
            if (gap.Distance < 0 || closing < SweepTolerance)
                return null;
            travelled += MathF.Max(0, gap.Distance - radius) / closing;
        }
        return travelled;
    }
}
