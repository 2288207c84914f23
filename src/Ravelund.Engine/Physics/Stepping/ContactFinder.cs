namespace Ravelund.Engine.Physics;

/// <summary>Finds where the moving colliders touch others, for the solver and for the events.</summary>
sealed class ContactFinder(Solver solver, Touches touches)
{
    /// <summary>Surfaces this close count as touching, so that something at rest does not flicker in and out of contact.</summary>
    const float Skin = 5e-4f;

    const float SidewaysNormalHeight = 0.1f;

    /// <summary>Wakes the resting bodies that a moving one has reached, in time for them to find their own contacts.</summary>
    public void RouseThoseStruck(List<Collider> movable)
    {
        foreach (var mover in movable)
        {
            if (mover.Body!.IsStill)
                continue;
            var reach = mover.Bounds.Grown(Skin);
            foreach (var other in movable)
            {
                if (other.Body!.IsResting && reach.Meets(other.Bounds))
                    other.Body.Rouse();
            }
        }
    }

    public void FindAll(List<Collider> movable, List<Collider> standing)
    {
        for (var i = 0; i < movable.Count; i++)
        {
            var mover = movable[i];
            if (!mover.IsMoving)
                continue;
            var reach = mover.Bounds.Grown(Skin);
            for (var j = 0; j < movable.Count; j++)
            {
                var other = movable[j];
                if ((j > i || !other.IsMoving) && reach.Meets(other.Bounds) && other.Body != mover.Body)
                    Find(mover, other);
            }
            foreach (var other in standing)
            {
                if (reach.Meets(other.Bounds) && !other.Node.IsInside(mover.Node))
                    Find(mover, other);
            }
        }
    }

    // Two spheres are found a little late, already overlapping; they part along the line of their centres when they first touched.
    static Vector3 NormalAtFirstTouch(Sphere mover, Sphere other, Vector3 velocity, Vector3 normalNow)
    {
        var offset = mover.Centre - other.Centre;
        var reach = mover.Radius + other.Radius;
        var closing = -Vector3.Dot(offset, velocity);
        var overlap = reach * reach - offset.LengthSquared();
        if (closing <= 0 || overlap <= 0)
            return normalNow;
        var secondsAgo = overlap / (closing + MathF.Sqrt(closing * closing + velocity.LengthSquared() * overlap));
        return secondsAgo < Time.PhysicsDelta ? (offset - velocity * secondsAgo).Normalized : normalNow;
    }

    static Vector3 RelativeVelocity(Collider mover, Collider other) => mover.Body!.Velocity - (other.Body?.Velocity ?? default);

    void Find(Collider mover, Collider other)
    {
        if (mover is SphereCollider || other is not SphereCollider)
            Feel(mover, other, withMover: true);
        if (mover is not SphereCollider && other is not MeshCollider)
            Feel(mover, other, withMover: false);
    }

    void Feel(Collider mover, Collider other, bool withMover)
    {
        var (feeling, felt) = withMover ? (mover, other) : (other, mover);
        foreach (var feeler in feeling.Feelers)
        {
            var (normal, distance) = felt.GapTo(feeler.Centre, feeler.Radius + Skin);
            var depth = feeler.Radius - distance;
            if (depth < -Skin)
                continue;
            if (felt is SphereCollider)
                normal = NormalAtFirstTouch(feeler, felt.Feelers[0], RelativeVelocity(mover, other), normal);
            Meet(mover, other, feeler.Centre - normal * feeler.Radius, withMover ? normal : -normal, depth);
        }
    }

    void Meet(Collider mover, Collider other, Vector3 point, Vector3 normal, float depth)
    {
        var closingSpeed = -Vector3.Dot(mover.Body!.VelocityAt(point) - (other.Body?.VelocityAt(point) ?? default), normal);
        var isSolid = !mover.IsTrigger && !other.IsTrigger;
        touches.Renew(mover, other, normal, -RelativeVelocity(mover, other), isSolid ? closingSpeed : 0);

        // Things that merely lie side by side are left apart, so that a knock runs through them one by one and sends off only the last.
        var isIdle = closingSpeed < Skin && depth <= Solver.AllowedOverlap && MathF.Abs(normal.Y) < SidewaysNormalHeight;
        if (isSolid && !isIdle)
            solver.Separate(mover, other, point, normal, depth, closingSpeed);
    }
}
