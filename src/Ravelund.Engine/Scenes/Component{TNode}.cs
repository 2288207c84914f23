namespace Ravelund.Engine.Scenes;

/// <summary>A component for one kind of node.</summary>
public abstract class Component<TNode> : Component where TNode : Node
{
    public override TNode Node => (TNode)base.Node;
}
