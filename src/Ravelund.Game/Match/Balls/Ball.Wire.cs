namespace Ravelund.Game.Match;

// The ball as it travels between the clients: at rest in thousandths of a unit, or with all its motion.
public sealed partial class Ball
{
    const float WireUnitsPerUnit = 1000;

    public BallInfo GetInfo() => new() { x = ToWire(Position.X), y = ToWire(Position.Y), z = ToWire(Position.Z) };

    public void SetInfo(BallInfo info) => (isDirty, Position) = (false, new Vector3(info.x, info.y, info.z) / WireUnitsPerUnit);

    /// <summary>Puts the ball where a list says that it lies, which may be out of play.</summary>
    public void Sync(BallInfo info)
    {
        SetInfo(info);
        // Laid somewhere new, it leaves its old place's pocket, landing and freeze behind: any of them would take it out of play there.
        ForgetMishaps();
        rb.IsKinematic = Position.Y < FallenHeight;
        Active = !rb.IsKinematic;
    }

    public BallInfoExtended GetSyncInfo() => new()
    {
        ballId = id,
        pos = ToWire(Position),
        rot = ToWire(EulerAngles),
        vel = ToWire(rb.Velocity),
        angVel = ToWire(rb.AngularVelocity),
    };

    /// <summary>
    /// Takes over the motion of the opponent's ball. An entry with a piece missing is ignored, and so is one that tells of the motion
    /// that this ball already has: its facing alone, which comes back a shade off from its angles, would stir it and the balls it
    /// touches, and a stirred ball at rest settles a little differently from one left alone.
    /// </summary>
    public void Sync(BallInfoExtended info)
    {
        if (info is not { pos: { } pos, rot: { } rot, vel: { } vel, angVel: { } angVel })
            return;
        var motion = (Position: FromWire(pos), Velocity: FromWire(vel), AngularVelocity: FromWire(angVel));
        if (motion != (Position, rb.Velocity, rb.AngularVelocity))
            (Position, EulerAngles, rb.Velocity, rb.AngularVelocity) = (motion.Position, FromWire(rot), motion.Velocity, motion.AngularVelocity);
    }

    public void ClampPosition()
    {
        Stop();
        Position = Vector3.Round(Position * WireUnitsPerUnit) / WireUnitsPerUnit;
    }

    // Rounds down. The nearest float to a thousandth may lie just below it, and must not lose a thousandth at every turn.
    static int ToWire(float coordinate)
    {
        var floor = (int)MathF.Floor(coordinate * WireUnitsPerUnit);
        return (floor + 1) / WireUnitsPerUnit <= coordinate ? floor + 1 : floor;
    }

    static BallPref ToWire(Vector3 vector) => new() { x = vector.X, y = vector.Y, z = vector.Z };

    static Vector3 FromWire(BallPref vector) => new(vector.x, vector.y, vector.z);
}
