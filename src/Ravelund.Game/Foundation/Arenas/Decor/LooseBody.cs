namespace Ravelund.Game.Foundation;

/// <summary>
/// A light thing that forces push about, on a leash. It is no part of the balls' physics, which it can neither disturb nor keep awake.
/// </summary>
public sealed class LooseBody : RoomEffect
{
    public float mass = 1;
    public float drag = 1;
    public float gravity;

    /// <summary>How far it can get from its anchor, or without one from where it began.</summary>
    public float leash = 3;

    public Spatial? anchor;

    /// <summary>Above 0, it rolls on the ground like a ball of this radius.</summary>
    public float radius;

    Vector3 acceleration;
    Vector3 home;

    public Vector3 Velocity { get; internal set; }

    public override bool IsComplete => mass > 0 && drag >= 0 && leash >= 0;

    public void AddForce(Vector3 force) => acceleration += force / mass;

    public void AddAcceleration(Vector3 push) => acceleration += push;

    protected override void Start() => home = Node.Position;

    protected override void PhysicsStep()
    {
        var before = Node.Position;
        var velocity = (Velocity + (acceleration + Vector3.Down * gravity) * Time.PhysicsDelta) / (1 + drag * Time.PhysicsDelta);
        var (tiedTo, position) = (anchor?.Position ?? home, before + velocity * Time.PhysicsDelta);
        if (Vector3.Distance(position, tiedTo) > leash)
            position = tiedTo + (position - tiedTo).Normalized * leash;
        if (radius > 0)
        {
            position.Y = MathF.Max(position.Y, home.Y);
            var axle = Vector3.Cross(Vector3.Up, position - before);
            if (axle.Normalized != Vector3.Zero)
                Node.Rotation = Quaternion.AngleAxis(axle.Length() / radius * Maths.ToDegrees, axle) * Node.Rotation;
        }
        (Node.Position, Velocity, acceleration) = (position, (position - before) / Time.PhysicsDelta, Vector3.Zero);
    }
}
