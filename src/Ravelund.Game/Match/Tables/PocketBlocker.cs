namespace Ravelund.Game.Match;

/// <summary>Stands unseen over a pocket, so that a ball in hand cannot be left in its jaws.</summary>
public sealed class PocketBlocker : Spatial
{
    const float Radius = 0.85f;

    public PocketBlocker() => Add(new SphereCollider(Radius) { IsTrigger = true });
}
