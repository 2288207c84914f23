namespace Ravelund.Engine.Scenes;

/// <summary>The current game's tree of nodes.</summary>
public static class Scene
{
    public static Node Root => GameContext.Current.Root;

    /// <summary>Puts a node at the top level of the scene; it wakes before this returns.</summary>
    public static T Add<T>(T node) where T : Node => Root.Add(node);

    /// <summary>The first active node with that tag.</summary>
    public static Node? FindWithTag(string tag) => FindWithTag(Root, tag);

    public static IEnumerable<Node> AllWithTag(string tag) => Root.Branch().Where(node => node.Tag == tag && node.ActiveInHierarchy);

    static Node? FindWithTag(Node node, string tag)
    {
        if (!node.Active)
            return null;
        if (node.Tag == tag)
            return node;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (FindWithTag(node.Children[i], tag) is { } found)
                return found;
        }
        return null;
    }
}
