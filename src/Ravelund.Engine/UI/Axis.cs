/*
 * Names the two axes, in an order that lets a cast index a vector's X or Y.
 */
namespace Ravelund.Engine.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}
