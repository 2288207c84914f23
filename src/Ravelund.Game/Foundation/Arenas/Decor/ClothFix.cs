namespace Ravelund.Game.Foundation;

/// <summary>Starts its node's cloth afresh whenever the node is shown, and keeps it from being solid.</summary>
public sealed class ClothFix : RoomEffect
{
    Cloth? cloth;

    protected override void Wake() => cloth = Node.Get<Cloth>();

    protected override void OnEnabled()
    {
        cloth?.Enabled = false;
        cloth?.Enabled = true;
        foreach (var collider in Node.Components.OfType<MeshCollider>())
            collider.Destroy();
    }

    protected override void OnDisabled() => cloth?.Enabled = false;
}
