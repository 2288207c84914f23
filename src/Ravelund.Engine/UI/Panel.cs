/*
 * Draws a BoxStyle as a sliced sprite. The sprite is kept between paints and rebuilt only when the
 * style or the size from BoxSprite.SizeFor changes; a subclass can recolour it through ShownTint
 * without a rebuild.
 */
namespace Ravelund.Engine.UI;

/// <summary>A rounded box of any size; without a style it draws nothing.</summary>
public class Panel(BoxStyle? style = null) : Graphic
{
    BoxSprite? sprite;

    public BoxStyle? Style { get; set; } = style;

    protected virtual Colour ShownTint => Tint;

    protected internal override void Paint(DrawList list, Rect bounds)
    {
        if (Style == null || bounds.IsEmpty)
            return;
        var size = BoxSprite.SizeFor(Style, bounds.Size);
        if (sprite == null || sprite.Size != size || sprite.Style != Style)
            sprite = new BoxSprite(Style, size);
        list.DrawSliced(list.Exact(sprite, Grey), bounds, sprite.Border, list.Ink(ShownTint));
    }
}
