/*
 * Builds the pager for the special offers: a counter between two arrows, above a horizontal scroll
 * view that is one page wide. It starts hidden, and UpdateState shows it once there are offers.
 */
namespace Ravelund.Game.Home;

public sealed partial class StorePackagesPanel
{
    public readonly Button leftButton;
    public readonly Button rightButton;

    readonly Label offersPanelCountText;
    readonly ScrollView scrollRect;
    /// <summary>
    /// AddPackage puts the pages in this row, and ResetState empties it.
    /// </summary>
    readonly Row content = new();

    public StorePackagesPanel()
    {
        (Size, Active) = (StorePackageItem.PageSize + new Vector2(0, 64), false);
        this.With(
            offersPanelCountText = new Label(Theme.Heading) { Anchor = Anchor.Top, Y = -28, Width = 300 },
            leftButton = Arrow("icons/arrow_left", -190, OnLeftButtonClicked),
            rightButton = Arrow("icons/arrow_right", 190, OnRightButtonClicked),
            scrollRect = new ScrollView(content, Axis.Horizontal)
            {
                Anchor = Anchor.Bottom,
                Pivot = Pivot.Bottom,
                Size = StorePackageItem.PageSize,
            });
        // A press and a drag raise the same flag. When the pointer is let go, Frame turns to the
        // page nearest the offset and glides there.
        scrollRect.PointerDown += OnPointerDown;
        scrollRect.DragBegan += OnPointerDown;
    }

    static AnimatedButton Arrow(string picture, float x, Action onClick)
    {
        var button = AnimatedButton.WithIcon(Theme.BlueButton, picture, onClick);
        (button.Anchor, button.Position, button.Size) = (Anchor.Top, new(x, -28), new(64, 56));
        return button;
    }
}
