namespace Ravelund.Game.Match;

/// <summary>One of the ten footballs. It takes the kick, tells the referee what it meets, and brings itself to rest.</summary>
public sealed partial class Ball : Spatial
{
    public const float Radius = 0.5f;

    const float RollingDrag = 0.55f;
    const float MaxSpin = 100;
    const float MovingSpeedSquared = 0.005f;
    const float SoundingSpeedSquared = 1;

    // A ball that has almost stopped is braked ever harder, so that the turn need not wait while it creeps. The body weighs the speed
    // itself within the step, so a ball that lies braked at rest takes a knock with no more than its rolling drag.
    const float CreepingSpeedSquared = 0.5f;
    const float BrakingSeconds = 1;
    const float BrakingDrag = 10;

    // Slower than this upwards, a ball low on the table is rolling or dropping, not flying.
    const float RisingSpeed = 0.5f;

    static readonly Surface Leather = new(Bounce: 0.95f, Friction: 0.02f);

    public readonly Type type;

    readonly ITableReferee referee;
    readonly Body rb;
    readonly Vector3 originalPos;
    int id;
    int creepingSteps;
    bool isDirty;
    bool wasOnCloth;

    public Ball(Type type, Vector3 rackPosition, ITableReferee referee)
    {
        (this.type, this.referee, originalPos, LocalPosition) = (type, referee, rackPosition, rackPosition);
        (Tag, Layer) = (type == Type.Cue ? TableTags.CueBall : TableTags.Ball, TableLayers.Balls);
        Add(new BallShadow());
        model = Add(Football.Create(type));
        originalMaterial = model.Material;
        rb = Add(new Body
        {
            Drag = RollingDrag,
            AngularDrag = RollingDrag,
            BrakingDrag = RollingDrag,
            BrakingSpeed = MathF.Sqrt(CreepingSpeedSquared),
            MaxAngularSpeed = MaxSpin,
        });

        var sphereCollider = Add(new SphereCollider(Radius) { Surface = Leather });
        sphereCollider.ContactBegan += OnContactBegan;
        sphereCollider.ContactEnded += OnContactEnded;
        sphereCollider.TriggerEntered += OnTriggerEntered;
    }

    /// <summary>Players know the solids as Yellows and the stripes as Reds.</summary>
    public enum Type
    {
        None,
        Solid,
        Stripes,
        Black,
        Cue,
    }

    public void Init(int id) => (this.id, Name) = (id, $"Ball {id}");

    public int GetId() => id;

    public Vector3 GetOriginalPos() => originalPos;

    public Body GetRigidbody() => rb;

    /// <summary>Whether it has met anything, or left play, since it was last sent to the opponent.</summary>
    public bool IsDirty() => isDirty;

    public void ResetIsDirty() => isDirty = false;

    public void SetKinematic(bool kinematic) => rb.IsKinematic = kinematic;

    public void ResetPosition() => ResetPosition(originalPos);

    public void ResetPosition(Vector3 pos)
    {
        Stop();
        ResetDrag();
        (Position, rb.IsKinematic) = (pos, false);
    }

    public void ResetDrag() => (rb.BrakingDrag, creepingSteps) = (RollingDrag, 0);

    public bool IsMoving() =>
        Active && (IsFrozen || rb.Velocity.LengthSquared() > MovingSpeedSquared || rb.AngularVelocity.LengthSquared() > MovingSpeedSquared);

    public void Shoot(Vector3 dir, float force)
    {
        if (type == Type.Cue)
            rb.AddImpulse(dir * force);
        else
            Log.Warning($"Shooting called on a different ball than the Cue ball: type = {type}");
    }

    /// <summary>Top spin, or back spin when negative.</summary>
    public void SetForwardSpin(Vector3 dir, float spin) => rb.AddTorqueImpulse(new Vector3(dir.Z, 0, -dir.X) * spin);

    /// <summary>Spin about the line of the shot, which bends it to the left, or to the right when negative.</summary>
    public void SetSideSpin(Vector3 dir, float spin) => rb.AddTorqueImpulse(dir.WithY(0) * spin);

    protected override void PhysicsStep()
    {
        if (StaysInPlay())
            Brake();
        wasOnCloth = Position.Y < HighestRestingHeight && rb.Velocity.Y < RisingSpeed;
    }

    void Brake()
    {
        if (rb.Velocity.LengthSquared() >= CreepingSpeedSquared)
        {
            ResetDrag();
            return;
        }
        rb.BrakingDrag = Maths.Lerp(RollingDrag, BrakingDrag, creepingSteps++ * Time.PhysicsDelta / BrakingSeconds);
    }

    void OnContactBegan(Contact contact)
    {
        switch (contact.Tag)
        {
            case TableTags.CueBall:
                referee.OnCueHitBall(this);
                OnBallMet(contact);
                break;
            case TableTags.Ball:
                if (type == Type.Cue && contact.Other is Ball other)
                    referee.OnCueHitBall(other);
                OnBallMet(contact);
                break;
            case TableTags.Cushion:
                referee.OnBallHitCushion(this);
                isDirty = true;
                landedOnCushionTop |= IsOnCushionTop(contact.Normal);
                HoldDownOnBoard();
                Thud(contact);
                break;
            case TableTags.Floor:
                Thud(contact);
                LandOnFloor();
                break;
        }
    }

    // A board's nose stands above a ball's middle and presses it onto the cloth, so the grip of a spinning ball on the board
    // cannot lift it into a hop, from which it could ride up over the next ball and fly off the table. A ball in flight is left be.
    void HoldDownOnBoard()
    {
        if (wasOnCloth && rb.Velocity.Y > 0)
            rb.Velocity = rb.Velocity.WithY(0);
    }

    // A cue ball that lay against this one, and is kicked, has hit it.
    void OnContactEnded(Contact contact)
    {
        if (contact.Tag != TableTags.CueBall)
            return;
        referee.OnCueHitBall(this);
        isDirty = true;
    }

    void OnBallMet(Contact contact)
    {
        isDirty = true;
        if (rb.Velocity.LengthSquared() > SoundingSpeedSquared)
            TableSoundsManager.GetInstance().OnBallHitBall(contact.RelativeVelocity.LengthSquared());
    }

    void Thud(Contact contact)
    {
        if (rb.Velocity.LengthSquared() > SoundingSpeedSquared)
            TableSoundsManager.GetInstance().OnBallHitCushion(contact.RelativeVelocity.LengthSquared());
    }
}
