/*
 * Offers the bigger package and buys whichever of the two is chosen. Init fills in the prices and
 * fades the shade in, then the picture is loaded. From there two paths race to Open: OnIconSet
 * when the picture arrives, and Frame when patience runs out. They share pendingInitWaitUntil,
 * which lets one of them through.
 */
namespace Ravelund.Game.Home;

/// <summary>
/// Offers a bigger package to a player who is about to buy a special offer. It waits a little for its picture before it opens.
/// </summary>
[Template("Prefabs/UI/Popups/StoreSecondaryPackageDialog")]
public sealed partial class StoreSecondaryPackageDialog : PopupDialog
{
    const float ShadeSeconds = 0.25f;
    const float PatienceSeconds = 3;
    const float OpenDelaySeconds = 0.1f;

    PackagesInfoManager.Package package = null!;
    PackagesInfoManager.Package parentPackage = null!;
    /// <summary>
    /// Above zero while waiting, holding the latest time to open; -1 before Init, and 0 once one of
    /// the two paths has claimed the opening.
    /// </summary>
    float pendingInitWaitUntil = -1;

    public static StoreSecondaryPackageDialog? GetInstance() => Instances.Find<StoreSecondaryPackageDialog>();

    public void Init(PackagesInfoManager.Package package, PackagesInfoManager.Package parentPackage)
    {
        (this.package, this.parentPackage, pendingInitWaitUntil) = (package, parentPackage, Time.Unscaled + PatienceSeconds);
        // The first price above zero counts, real money before gems, with coins as the fallback.
        // With 0 in real money and 80 gems it gives 80.
        var parentPrice = new[] { parentPackage.priceRealCurrency, parentPackage.priceHardCurrency }
            .FirstOrDefault(price => price > 0, parentPackage.priceSoftCurrency);
        buyButton.Text = PriceLabels.Money(package.priceRealCurrency);
        buyParentPackageButtonText.Text = string.Format(
            LocalizationManager.Get("I'm not interested in this amazing offer,\ncharge me only for the {0} offer."),
            PriceLabels.Money(parentPrice));

        // The title and the description come with the picture: a dialog that opens without it has neither.
        (titleText.Active, descriptionText.Active) = (false, false);
        (mainPanel!.Scale, panelImage!.Alpha) = (0, 0);
        // The picture is asked for after the fade, while the three seconds have run since Init, so
        // about 2.75 of them are left for loading.
        panelImage.FadeTo(1, ShadeSeconds)
            .Then(() => AssetsManager.GetInstance().LoadPackageIconIntoImage(package, packageImage, OnIconSet));
    }

    public void OnBuyButtonClicked() => Buy(package);

    public void OnBuyParentPackageButtonClicked() => Buy(parentPackage);

    public void OnToolTipButtonClicked() => UIManager.CreateDialog<StoreSecondaryPackageInfoDialog>().Init(package);

    protected override void Wake() => Instances.Set(this);

    // The back key does not close it.
    protected override void Frame()
    {
        if (pendingInitWaitUntil > 0 && Time.Unscaled >= pendingInitWaitUntil)
        {
            pendingInitWaitUntil = 0;
            Open();
        }
    }

    void OnIconSet()
    {
        (titleText.Text, descriptionText.Text) = (LocalizationManager.Get(package.name), LocalizationManager.Get(package.desc));
        (titleText.Active, descriptionText.Active) = (true, true);
        // A picture that comes after patience ran out still brings its title and description, but
        // must not open the dialog again.
        if (pendingInitWaitUntil <= 0)
            return;
        // Cleared before the short delay, or Frame could open the dialog during it and After would
        // open it a second time.
        pendingInitWaitUntil = 0;
        After(OpenDelaySeconds, Open);
    }

    void Open() => Init(dontFadeInPanel: true);

    void Buy(PackagesInfoManager.Package chosen)
    {
        // The dialog stays when BuyPackage returns false, so the player can choose again.
        if (IAPManager.GetInstance().BuyPackage(chosen))
            OnCloseButtonClicked();
    }
}
