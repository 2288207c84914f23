/*
 * Shows a package with its picture, amount and price, and sends a press down one of two paths: a
 * package with a real-money price goes straight to IAPManager, any other to StoreItemPopupDialog
 * to be confirmed.
 */
namespace Ravelund.Game.Home;

/// <summary>A package of gems or of coins.</summary>
public sealed class StoreItemButton : StoreTile
{
    const float DisabledAlpha = 0.5f;

    public readonly PackagesInfoManager.Package package;

    public StoreItemButton(PackagesInfoManager.Package package)
    {
        (this.package, Height) = (package, 308);
        var packageImage = new Picture { Y = 36, Size = new(156) };
        // The localised name may hold a backslash and an n as two characters; they become a real
        // line break here.
        var name = LocalizationManager.Get(package.name).Replace("\\n", "\n");
        mainPanel.With(
            new Label(Theme.SmallCaption with { Size = 23 }, name) { Anchor = Anchor.Top, Y = -28, Size = new(196, 46) },
            packageImage,
            new Label(Theme.Number, PriceLabels.Amount(package))
            {
                Anchor = Anchor.Bottom,
                Y = 97,
                Width = 192,
                Sprites = PriceLabels.Icons,
            });
        buyButton.Text = PriceLabels.PriceOrVideo(package);
        AssetsManager.GetInstance().LoadPackageIconIntoImage(package, packageImage);
    }

    /// <summary>
    /// Sets the three together, so that a tile dimmed to half also stops taking presses on its body
    /// and its button.
    /// </summary>
    public void SetIsEnabled(bool flag) => (Alpha, mainPanel.Interactable, buyButton.Interactable) = (flag ? 1 : DisabledAlpha, flag, flag);

    public override void OnBuyButtonClicked()
    {
        if (!IsClickAllowed)
            return;
        if (package.priceRealCurrency > 0)
            IAPManager.GetInstance().BuyPackage(package);
        else
            UIManager.CreateDialog<StoreItemPopupDialog>().Init(package);
    }
}
