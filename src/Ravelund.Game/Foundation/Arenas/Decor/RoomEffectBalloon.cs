/*
 * Pushes the node's LooseBody with random and fixed forces at each physics step, and redraws the
 * string from the balloon to parent. IsComplete states what the code relies on: both must be there
 * before it runs.
 */
namespace RoomEffects;

/// <summary>Nudges a balloon about, and draws its string. Its node needs a <see cref="LooseBody"/>.</summary>
public sealed class RoomEffectBalloon : RoomEffect
{
    const float TopSpeed = 1;

    /// <summary>What the string is tied to.</summary>
    public Spatial? parent;

    public Vector3 fixedForce;
    public Vector3 forceDirMin;
    public Vector3 forceDirMax;
    public float forceMin;
    public float forceMax;

    readonly Line lineRenderer = new() { InWorldSpace = true, Width = 0.05f, Points = { default, default } };
    LooseBody? rb;

    public override bool IsComplete => parent != null && Node.Get<LooseBody>() != null;

    protected override void Wake()
    {
        rb = Node.Get<LooseBody>();
        Node.Add(lineRenderer);
        // Otherwise both ends of the string would lie at the origin until the first physics step.
        DrawString();
    }

    protected override void PhysicsStep()
    {
        var balloon = rb!;
        balloon.AddForce(Between(forceDirMin, forceDirMax) * Rng.Range(forceMin, forceMax));
        // Caps the speed left by the body's last step; the forces added here only count in its
        // next one.
        if (balloon.Velocity.Length() > TopSpeed)
            balloon.Velocity = balloon.Velocity.Normalized * TopSpeed;
        balloon.AddForce(fixedForce);
        DrawString();
    }

    void DrawString() => (lineRenderer.Points[0], lineRenderer.Points[1]) = (Node.Position, parent!.Position);
}
