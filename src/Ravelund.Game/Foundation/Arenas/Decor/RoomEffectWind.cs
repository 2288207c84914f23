/*
 * Pushes a list of loose bodies at each physics step. Wake draws the first force and, for a
 * dynamic wind, a random heading. PhysicsStep then lets ChangeWind and Gust act when their times
 * have passed, turns the node, and applies the steady force along the node's forward direction.
 * windForce and direction carry over from step to step.
 */
namespace RoomEffects;

/// <summary>Blows loose things along its node's +z, with gusts.</summary>
public sealed class RoomEffectWind : RoomEffect
{
    const float SpinDegreesPerSecond = 20;

    public List<LooseBody> childs = [];
    public float windTimeVar = 5;
    public float minWindForce = 10;
    public float maxWindForce = 10;
    public float dWindForce = 0.1f;

    /// <summary>A weaker wind only gives gusts.</summary>
    public float forcePickUp;

    /// <summary>The spin may change when a draw from 1 to 9 is above this.</summary>
    public int directionVariance = 5;

    /// <summary>It starts from any quarter, and veers.</summary>
    public bool dynamicMovement;

    public float torbulanceTimeMin = 1;
    public float torbulanceTimeMax = 5;
    public Vector3 torbulanceForceDirMin;
    public Vector3 torbulanceForceDirMax;
    public float torbulanceForceMin;
    public float torbulanceForceMax;

    float windForce;
    float nextWindUpdateTime;
    float nextTorbulanceTime;
    int direction = 1;

    /// <summary>
    /// ChangeWind clamps between these two, and Math.Clamp throws when the lower bound is above the
    /// upper.
    /// </summary>
    public override bool IsComplete => minWindForce <= maxWindForce;

    protected override void Wake()
    {
        // The first force is a whole number, 10.7 becoming 10; later changes keep their fractions.
        windForce = MathF.Truncate(Rng.Range(minWindForce, maxWindForce));
        if (dynamicMovement)
            Node.LocalEulerAngles = new(Rng.Range(0, 360), Rng.Range(0, 360), Rng.Range(0, 360));
    }

    protected override void PhysicsStep()
    {
        if (nextWindUpdateTime < Time.Now)
            ChangeWind();
        if (nextTorbulanceTime < Time.Now)
            Gust();
        if (dynamicMovement)
            Node.Rotate(Vector3.Up, direction * SpinDegreesPerSecond * Time.PhysicsDelta);
        // Gusts and veering come before this test, so they go on in a wind too weak to push.
        if (windForce < forcePickUp)
            return;
        foreach (var child in childs)
            child.AddForce(Node.Forward * windForce);
    }

    void ChangeWind()
    {
        nextWindUpdateTime = Time.Now + Rng.Range(windTimeVar, 2 * windTimeVar);
        // With a variance of 5, the draws 6 to 9 pass, 4 in 9. The new direction is -1, 0 or 1,
        // and 0 stops the turning.
        if (Rng.Range(1, 10) > directionVariance)
            direction = Rng.Range(-1, 2);
        windForce = Math.Clamp(windForce + Rng.Range(-dWindForce, dWindForce), minWindForce, maxWindForce);
    }

    void Gust()
    {
        nextTorbulanceTime = Time.Now + Rng.Range(torbulanceTimeMin, torbulanceTimeMax);
        // Direction and strength are drawn per body, so a gust scatters them, whereas the steady
        // wind pushes all alike.
        foreach (var child in childs)
            child.AddAcceleration(
                Between(torbulanceForceDirMin, torbulanceForceDirMax) * Rng.Range(torbulanceForceMin, torbulanceForceMax));
    }
}
