namespace Ravelund.Engine.Scenes;

/// <summary>A behaviour that can be added to any node.</summary>
public abstract class Component : Behaviour
{
    Node? node;

    public virtual Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node yet.");

    /// <summary>Switches the component's callbacks off without touching its node.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    internal sealed override Node Owner => Node;

    internal void AttachTo(Node owner)
    {
        if (node != null)
            throw new InvalidOperationException($"This {GetType().Name} is on a node already.");
        node = owner;
    }

    internal void Refresh() => SetLive(IsAlive && Enabled && node is { ActiveInHierarchy: true });

    internal override void DestroyNow()
    {
        base.DestroyNow();
        node?.Forget(this);
    }
}
