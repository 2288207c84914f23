namespace Ravelund.Engine.Scenes;

/// <summary>The words that layouts are written in.</summary>
public static class NodeExtensions
{
    /// <summary>Adds children and components, and gives the node back.</summary>
    public static T With<T>(this T node, params IEnumerable<Behaviour> parts) where T : Node
    {
        foreach (var part in parts)
            node.Add(part);
        return node;
    }

    /// <summary>Null in place of something destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? behaviour) where T : Behaviour => behaviour is { IsAlive: true } ? behaviour : null;
}
