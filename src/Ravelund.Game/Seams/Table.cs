/*
 * Table node that carries its pockets, camera settings and ball-in-hand drag limits as public
 * fields.
 */
namespace Ravelund.Game;

public sealed class Table : Spatial
{
    public sealed record TableRegion(float minX, float maxX, float minZ, float maxZ);
    public Pocket[] pockets = [];
    public Vector3 ballInHandCameraPosition = new(0, 15, 0);
    /// <summary>
    /// Same x range as the limits below, but z ends at -3.5 instead of 7, which leaves a strip at
    /// one end.
    /// </summary>
    public TableRegion ballInHandDragLimitsBreakShot = new(-4.5f, 4.5f, -7, -3.5f);
    public TableRegion ballInHandDragLimits = new(-4.5f, 4.5f, -7, 7);
    public float pocketSelectCameraSize = 12;
    public Spatial playerEnterFieldEndPos = new();
}
