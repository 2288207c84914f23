/*
 * Builds the four shades and the yellow rim, all anchored and pivoted at the bottom left, so that
 * LayOut can place them by plain screen coordinates. The panel stays inactive until Follow or
 * Surround shows it.
 */
namespace Ravelund.Game.Guided;

public sealed partial class ShadowPanel
{
    /// <summary>
    /// The fill is fully transparent, so only the outline is drawn over the lit target.
    /// </summary>
    static readonly BoxStyle Rim = new(Theme.Yellow.WithAlpha(0)) { Radius = 12, Outline = Theme.Yellow, OutlineWidth = RimWidth };

    readonly Solid topImage = Shade();
    readonly Solid bottomImage = Shade();
    readonly Solid leftImage = Shade();
    readonly Solid rightImage = Shade();
    readonly Panel rim = new(Rim) { Anchor = Anchor.BottomLeft, Pivot = Pivot.BottomLeft };

    public ShadowPanel()
    {
        Active = false;
        this.With(topImage, bottomImage, leftImage, rightImage, rim);
    }

    static Solid Shade() => new(Theme.Shade.WithAlpha(0.6f)) { Anchor = Anchor.BottomLeft, Pivot = Pivot.BottomLeft };
}
