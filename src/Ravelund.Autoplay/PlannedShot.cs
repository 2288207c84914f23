namespace Ravelund.Autoplay;

/// <summary>A kick towards a spot of the table, from wherever the cue ball lies.</summary>
/// <param name="X">The spot, across the table.</param>
/// <param name="Z">The spot, along it.</param>
/// <param name="Power">The slider, from 0 to 1.</param>
/// <param name="Kick">The dial.</param>
/// <param name="Pocket">The one to call first, if the game asks.</param>
public sealed record PlannedShot(float X, float Z, float Power, ShootPanel.KickButtonType Kick = default, int Pocket = 0)
{
    /// <summary>The camera's yaw that aims it, in degrees.</summary>
    public float YawFrom(Vector3 cueBall) => MathF.Atan2(X - cueBall.X, Z - cueBall.Z) * Maths.ToDegrees;
}
