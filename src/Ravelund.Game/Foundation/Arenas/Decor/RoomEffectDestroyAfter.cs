/*
 * Asks once, at start, for its node to be destroyed after destroyAfter.
 */
namespace RoomEffects;

/// <summary>Ends a passing effect.</summary>
public sealed class RoomEffectDestroyAfter : RoomEffect
{
    public float destroyAfter = 1;

    protected override void Start() => After(destroyAfter, Node.Destroy);
}
