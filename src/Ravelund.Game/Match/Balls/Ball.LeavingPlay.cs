namespace Ravelund.Game.Match;

// The ways off the table: down a pocket, onto a cushion's top, onto the floor.
public sealed partial class Ball
{
    /// <summary>Where a ball out of play is kept; both clients know it by this height.</summary>
    public const float ParkedHeight = -4;

    /// <summary>A ball below this has left the table.</summary>
    public const float FallenHeight = -3;

    const float HighestRestingHeight = 0.1f;
    const float CushionTopHeight = 0.5f;
    const float StrandedSpeedSquared = 3;
    const float SecondsOnFloor = 1;
    const float SecondsBetweenPocketEffects = 1;

    int currentPocketId;
    bool landedOnCushionTop;
    float? landedOnFloorTime;
    float? waitForFreezeEffectToFinishUntil;
    float lastBallPocketedSoundTime = -1;

    bool IsFrozen => waitForFreezeEffectToFinishUntil != null;

    /// <summary>Halts the ball. One that is anywhere but on the cloth leaves play.</summary>
    public void Stop()
    {
        rb.Halt();
        // A freeze cut short parks the ball too: left at its room's freeze height, above the fallen one, the next table laid from
        // the balls' positions would put it back in play.
        if (IsFrozen || Position.Y > HighestRestingHeight)
            LeavePlay(pocketId: 0);
        else if (landedOnFloorTime != null && !rb.IsKinematic)
            LeavePlay(currentPocketId);

        // A landing on a cushion top goes too: kept on a ball halted on the cloth, it would be taken for stranded at the next step.
        ForgetMishaps();
    }

    bool StaysInPlay()
    {
        if (IsFrozen)
        {
            if (Time.Now > waitForFreezeEffectToFinishUntil)
                LeavePlay(pocketId: 0);
            return false;
        }

        if (landedOnCushionTop)
        {
            landedOnCushionTop = false;
            rb.Velocity *= new Vector3(1, 0.5f, 1);
            if (rb.Velocity.LengthSquared() < StrandedSpeedSquared)
                LeavePlay(pocketId: 0);
        }

        var isDoneOnFloor = landedOnFloorTime != null && (currentPocketId > 0 || Time.Now - landedOnFloorTime > SecondsOnFloor);
        if (!rb.IsKinematic && (isDoneOnFloor || Position.Y < FallenHeight))
            LeavePlay(currentPocketId);
        return !rb.IsKinematic;
    }

    void LeavePlay(int pocketId)
    {
        ForgetMishaps();
        // Every way out of play goes with the next sync, so that the watcher's ball leaves at the same moment.
        (rb.IsKinematic, Position, isDirty) = (true, Position.WithY(ParkedHeight), true);
        if (pocketId > 0)
            referee.OnBallPocketed(this, pocketId);
        else
            referee.OnBallOut(this);
    }

    void ForgetMishaps() =>
        (currentPocketId, landedOnCushionTop, landedOnFloorTime, waitForFreezeEffectToFinishUntil) = (0, false, null, null);

    bool IsOnCushionTop(Vector3 normal) => normal.Y > normal.X && normal.Y > normal.Z && Position.Y > CushionTopHeight;

    void LandOnFloor()
    {
        if (referee.CurrentRoom is not { freezeBallOnFloorHit: true } room)
        {
            landedOnFloorTime ??= Time.Now;
            return;
        }
        if (IsFrozen)
            return;

        (rb.IsKinematic, Position) = (true, Position.WithY(room.freezeBallOnFloorHitYOverride));
        // Without an effect the freeze ends at the next step: left to the turn's end, a ball frozen at or below the resting height
        // would stay on the floor in play, and the rules would never hear that it left the table.
        waitForFreezeEffectToFinishUntil = Time.Now;
        if (room.ballHitFloorEffect?.Invoke() is not { } effect)
            return;
        (effect.Position, effect.Active) = (Position, true);
        Scene.Add(effect);
        waitForFreezeEffectToFinishUntil += room.freezeBallEffectDuration;
    }

    void OnTriggerEntered(Spatial zone)
    {
        if (zone is not Pocket pocket)
            return;
        currentPocketId = pocket.id;
        if (Time.Now - lastBallPocketedSoundTime < SecondsBetweenPocketEffects)
            return;
        lastBallPocketedSoundTime = Time.Now;
        TableSoundsManager.GetInstance().OnBallPocketed();
        referee.OnBallEnterPocket(this, pocket.id);
    }
}
