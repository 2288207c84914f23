namespace Ravelund.Engine.UI;

/// <summary>A plain rectangle in its <see cref="Graphic.Tint"/>: a shade, a rule, a caret.</summary>
public class Solid : Graphic
{
    public Solid(Colour colour) => Tint = colour;

    protected internal override bool IsOpaque => Tint.A >= 1;

    protected internal override void Paint(DrawList list, Rect bounds) => list.DrawSolid(bounds, list.Ink(Tint));
}
