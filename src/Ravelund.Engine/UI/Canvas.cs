namespace Ravelund.Engine.UI;

/// <summary>A widget that fills its parent: the root of a screen.</summary>
public class Canvas : Widget
{
    public Canvas() => Anchor = Anchor.Fill;
}
