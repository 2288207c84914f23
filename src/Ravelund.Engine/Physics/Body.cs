using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Ravelund.Engine.Physics;

/// <summary>Lets the world move its node, shaped by the colliders on it. Setting the node's position moves the body.</summary>
public sealed class Body : Component<Spatial>
{
    const float StillSpeedSquared = 1e-4f;
    const int StillStepsBeforeRest = 3;

    Vector3 velocity;
    Vector3 angularVelocity;
    Vector3 acceleration;
    Placement placement;
    Placement shown;
    int stillSteps;
    bool isToLieStill;
    bool liesStillAfterStep;
    Vector3 laidAt;

    public static Vector3 Gravity => new(0, -25, 0);

    public float Mass { get; init; } = 1;

    /// <summary>The share of its speed that it loses in a second, at the rate of the moment.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>
    /// Takes the place of both drags while the body is slower than <see cref="BrakingSpeed"/>. The speed is weighed afresh in every slice
    /// of the step, so that something struck as it lies or creeps to a stop is not braked the moment after.
    /// </summary>
    public float BrakingDrag { get; set; }

    public float BrakingSpeed { get; set; }

    public float MaxAngularSpeed { get; set; } = 7;
    public bool FreezeRotation { get; set; }

    /// <summary>A kinematic body stands where its node is put, and others bounce off it.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                Halt();
            Rouse();
        }
    }

    public bool UsesGravity
    {
        get;
        set
        {
            field = value;
            Rouse();
        }
    } = true;

    public Vector3 Velocity
    {
        get => velocity;
        set => Change(ref velocity, value);
    }

    /// <summary>In radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => Change(ref angularVelocity, value);
    }

    /// <summary>True once it has lain still for a moment. It then costs nothing until it is disturbed.</summary>
    public bool IsResting => IsKinematic || stillSteps >= StillStepsBeforeRest;

    internal bool IsStill => velocity.LengthSquared() < StillSpeedSquared && angularVelocity.LengthSquared() < StillSpeedSquared;
    internal List<Collider> Colliders { get; } = [];
    internal RigidBody Solved { get; private set; } = null!;

    // Which way a ball faces must not sway its path by even a rounding error, so the solver sees only its turn within the step.
    bool IsRound => Colliders is [] || (Colliders is [SphereCollider only] && only.Centre == Vector3.Zero);

    public void Halt() => (velocity, angularVelocity, acceleration) = (default, default, default);

    /// <summary>
    /// Lays the body to rest where its node is, and keeps it there until something disturbs it: something laid where it cannot stay,
    /// on a slope or a pocket's rim, does not creep away while nobody plays. The coming step is still taken, so that what was moved
    /// here meets what it now touches, but the body is put back where it was laid at its end.
    /// </summary>
    public void LieStill() => isToLieStill = true;

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    public void AddTorqueImpulse(Vector3 impulse)
    {
        var turn = IsRound ? Quaternion.Identity : Node.Rotation;
        AngularVelocity = Capped(angularVelocity + turn * (Quaternion.Inverse(turn) * impulse / Inertia()));
    }

    /// <summary>Pushes throughout the next step.</summary>
    public void AddForce(Vector3 force) => AddAcceleration(force / Mass);

    /// <summary>Pushes throughout the next step, whatever its mass.</summary>
    public void AddAcceleration(Vector3 push) => Change(ref acceleration, acceleration + push);

    protected internal override void OnEnabled()
    {
        Solved = PhysicsWorld.Current.Add(this);
        shown = default;
        Rouse();
    }

    protected internal override void OnDisabled()
    {
        PhysicsWorld.Current.Remove(this);
        Halt();
    }

    internal void Rouse() => stillSteps = 0;

    /// <summary>Takes up whatever the game did to its node since the last step.</summary>
    internal void FollowNode()
    {
        (liesStillAfterStep, isToLieStill) = (isToLieStill, false);
        var now = Placement.Of(Node);
        laidAt = now.Position;
        if (now == shown)
            return;
        if (now.Scale != shown.Scale)
        {
            var inertia = Inertia();
            Solved.SetMassInertia(new JSymmetricMatrix { M11 = inertia.X, M22 = inertia.Y, M33 = inertia.Z }, Mass);
        }
        placement = shown = now;
        Rouse();
    }

    internal void BeginStep()
    {
        Solved.Position = placement.Position;
        Solved.Orientation = IsRound ? Quaternion.Identity : placement.Rotation;
    }

    internal void Accelerate(float seconds)
    {
        var push = UsesGravity ? acceleration + Gravity : acceleration;
        var (drag, angularDrag) = velocity.LengthSquared() < BrakingSpeed * BrakingSpeed ? (BrakingDrag, BrakingDrag) : (Drag, AngularDrag);
        velocity = (velocity + push * seconds) * MathF.Max(0, 1 - drag * seconds);
        angularVelocity = FreezeRotation ? default : Capped(angularVelocity * MathF.Max(0, 1 - angularDrag * seconds));
        ref var data = ref Solved.Data;
        (data.Velocity, data.AngularVelocity) = (velocity, angularVelocity);
    }

    internal Vector3 VelocityAt(Vector3 point) => velocity + Vector3.Cross(angularVelocity, point - placement.Position);

    internal void TakeSolution()
    {
        ref var data = ref Solved.Data;
        (velocity, angularVelocity) = (data.Velocity, data.AngularVelocity);
        (data.Velocity, data.AngularVelocity) = (default, default);
        placement = new(data.Position, IsRound ? placement.Rotation : data.Orientation, placement.Scale);
        foreach (var collider in Colliders)
            collider.MoveTo(placement);
    }

    internal void EndStep()
    {
        if (liesStillAfterStep)
            placement = placement with { Position = laidAt };
        Node.Position = placement.Position;
        if (!FreezeRotation)
            Node.Rotation = IsRound ? (Quaternion)Solved.Orientation * placement.Rotation : placement.Rotation;
        shown = Placement.Of(Node);
        placement = placement with { Rotation = shown.Rotation };
        foreach (var collider in Colliders)
            collider.MoveTo(shown);

        stillSteps = liesStillAfterStep ? StillStepsBeforeRest : IsStill ? stillSteps + 1 : 0;
        liesStillAfterStep = false;
        acceleration = default;
        if (IsResting)
            Halt();
    }

    void Change(ref Vector3 motion, Vector3 value)
    {
        if (IsKinematic || motion == value || !float.IsFinite(value.LengthSquared()))
            return;
        motion = value;
        Rouse();
    }

    Vector3 Capped(Vector3 spin) => spin.LengthSquared() > MaxAngularSpeed * MaxAngularSpeed ? spin.Normalized * MaxAngularSpeed : spin;

    Vector3 Inertia() => Mass * Vector3.Max(Node.Get<Collider>()?.InertiaPerMass(Node.WorldScale) ?? Vector3.One, new(1e-4f));
}
