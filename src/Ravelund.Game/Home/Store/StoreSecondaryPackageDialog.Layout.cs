/*
 * Builds the dialog that sets a bigger package against the offer first chosen. The large button
 * buys the bigger package and the quieter one below it buys the first offer, so closing is not the
 * sole way to decline. Init fills in the texts and prices.
 */
namespace Ravelund.Game.Home;

public sealed partial class StoreSecondaryPackageDialog
{
    static readonly ButtonStyle QuietKey = Theme.NavyButton with { Box = Theme.ListRow with { Lip = 6 } };

    public readonly BuyButton buyButton;
    public readonly Button buyParentPackageButton;
    public readonly Button toolTipButton;

    readonly Label titleText;
    readonly Picture packageImage;
    readonly Label descriptionText;
    /// <summary>
    /// A label of its own inside the button, whose built-in text is left empty. Init writes the
    /// sentence with the first offer's price here.
    /// </summary>
    readonly Label buyParentPackageButtonText;

    public StoreSecondaryPackageDialog()
    {
        BuildPanel(new Panel(Theme.Popup with { Top = Theme.Purple.Bottom }) { Size = new(StandardWidth, 920) }).With(
            titleText = TitleLabel(),
            new Sunburst(440, Colour.White.WithAlpha(0.4f)) { Y = 150 },
            packageImage = new Picture { Y = 150, Size = new(360) },
            toolTipButton = AnimatedButton.WithIcon(Theme.BlueButton, "icons/info", OnToolTipButtonClicked),
            descriptionText = new Label(Theme.Body) { Y = -110, Size = new(540, 110), Wrap = true },
            buyButton = new BuyButton(OnBuyButtonClicked) { Y = 216, Size = new(380, 110) },
            buyParentPackageButton = new AnimatedButton(QuietKey, "", OnBuyParentPackageButtonClicked)
            {
                Anchor = Anchor.Bottom,
                Y = 88,
                Size = new(540, 104),
            }.With(buyParentPackageButtonText = new Label(Theme.Body with { Size = 24 }) { Y = 3, Size = new(500, 70) }),
            CloseButton());
        // WithIcon makes the button without a place, so it is set once the tree is built.
        toolTipButton.Position = new(228, 10);
    }
}
