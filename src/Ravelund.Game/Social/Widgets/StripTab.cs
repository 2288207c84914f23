/*
 * Draws a tab from a highlight panel, a divider and a title, and repaints the three when its
 * selection changes. Bar puts a screen's tabs into one TabsPanel, and SetSelected asks that panel
 * about the neighbouring tab to settle the divider. The constructor registers the swell of the
 * title that an animated selection plays.
 */
namespace Ravelund.Game.Social;

/// <summary>A tab that stands on a list's panel.</summary>
public abstract class StripTab : TabItem
{
    public const float TabHeight = 76;

    const string SelectState = "TabSelect";
    const float SelectSeconds = 0.25f;
    const float SelectSwell = 0.15f;

    public readonly Label titleText;

    readonly Panel selectedImage;
    readonly Solid dividerImage;
    readonly StateAnimator animator;

    protected StripTab(string title, Widget content)
    {
        (this.content, Flex, Height) = (content, 1, TabHeight - 12);
        this.With(
            selectedImage = new Panel(Theme.Blue with { Gloss = true }) { Anchor = Anchor.Fill },
            dividerImage = new Solid(Theme.Rim) { Anchor = Anchor.Right, Size = new(2, 36) },
            titleText = new Label(Theme.Caption with { Size = 30 }, LocalizationManager.Get(title))
            {
                Anchor = Anchor.AcrossMiddle,
                Margins = Insets.Sides(14),
            });
        animator = Add(
            new StateAnimator().Once(SelectState, SelectSeconds, t => titleText.Scale = 1 + SelectSwell * Wobble.Hop(t)));
        Clicked += () => SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.ButtonClick);
    }

    /// <summary>The bar that holds the tabs, under a screen's title.</summary>
    public static Panel Bar(out TabsPanel tabsPanel, params StripTab[] tabs) =>
        new Panel(Theme.Track with { Radius = 22 })
        {
            Anchor = Anchor.Top,
            Y = 6 - HomeLook.UnderTitle - TabHeight / 2,
            Size = new(SocialLook.ListWidth, TabHeight - 4),
        }.With(tabsPanel = new TabsPanel { Anchor = Anchor.Fill, Padding = Insets.Sides(4) }.With(tabs));

    public override void SetSelected(bool selected, bool animated)
    {
        // Until isInit is set a call changes nothing, not even in the base class.
        if (!isInit)
            return;
        base.SetSelected(selected, animated);
        selectedImage.Tint = Colour.White.WithAlpha(selected ? 1 : 0);
        titleText.Tint = selected ? Colour.White : Theme.Muted;
        // A divider stands only between two unselected tabs. Of three tabs with the middle one
        // selected, none shows it: the first has a selected neighbour, the second is selected and
        // the third is last.
        dividerImage.Active = !selected && Parent is TabsPanel tabs && !tabs.IsTabSelected(GetId() + 1) && tabs.Children[^1] != this;
        if (selected && animated)
            animator.Play(SelectState);
    }
}
