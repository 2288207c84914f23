/*
 * Instantiate gives null for any name, so callers must check the node.
 */
namespace Ravelund.Game;

public sealed class AssetBundle
{
    public Node? Instantiate(string name) => null;
}
