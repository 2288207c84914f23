using Jitter2;
using Jitter2.Dynamics;

namespace Ravelund.Engine.Physics;

/// <summary>
/// Jitter2, which resolves the contacts and moves the bodies. It is handed fresh contacts for every slice, under our own serials
/// rather than its process-wide ids, so a shot depends neither on earlier shots nor on other games in the process.
/// </summary>
sealed class Solver : IDisposable
{
    /// <summary>An overlap this small is left alone: it is what two rounded positions can be out by.</summary>
    public const float AllowedOverlap = 0.002f;

    const float ExtraDepth = ContactData.Contact.AllowedPenetration - AllowedOverlap;

    readonly World world = new()
    {
        SolveMode = SolveMode.Deterministic,
        AllowDeactivation = false,
        PersistentContactManifold = false,
    };

    // An arbiter that keeps nothing between slices holds one point, so the points of a pair are numbered and get one each.
    ulong lastPair;
    ulong pointOfPair;

    public RigidBody CreateBody()
    {
        var body = world.CreateRigidBody();
        body.AffectedByGravity = false;
        body.Damping = (0, 0);
        return body;
    }

    public void Remove(RigidBody body) => world.Remove(body);

    /// <summary>Keeps <paramref name="mover"/> out of <paramref name="other"/> at a point; the normal points to the mover.</summary>
    public void Separate(Collider mover, Collider other, Vector3 point, Vector3 normal, float depth, float closingSpeed)
    {
        var surface = mover.Surface.Against(other.Surface);
        var otherBody = other.IsMoving ? other.Body!.Solved : world.NullBody;
        var pair = (ulong)mover.Serial << 32 | (uint)other.Serial;
        pointOfPair = pair == lastPair ? pointOfPair + 1 : 0;
        lastPair = pair;
        world.GetOrCreateArbiter(pair, pointOfPair, otherBody, mover.Body!.Solved, out var arbiter);
        ref var contacts = ref arbiter.Handle.Data;
        contacts.Friction = surface.Friction;
        contacts.Restitution = closingSpeed > surface.LeastBouncingSpeed ? surface.Bounce : 0;
        world.RegisterContact(arbiter, point + normal * (depth + ExtraDepth), point, normal);

        // Left to itself Jitter never bounces anything slower than a unit a second, and a gentle kiss would stick.
        contacts.Contact0.Bias = contacts.Restitution * closingSpeed;
    }

    public void Solve(float seconds)
    {
        world.Step(seconds, multiThread: false);
        lastPair = 0;
    }

    public void Dispose() => world.Dispose();
}
