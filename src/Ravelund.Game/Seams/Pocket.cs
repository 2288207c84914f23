/*
 * A pocket node with a public id; Highlight leaves it unchanged.
 */
namespace Ravelund.Game;

public sealed class Pocket : Spatial
{
    public int id;
    public void Highlight(bool flag) { }
}
