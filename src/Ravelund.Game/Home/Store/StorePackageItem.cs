/*
 * Fills an offer's page from its package and handles its presses. Init must run before the first
 * Frame needs the parent, since Frame watches the clock and tells that panel when the offer ends.
 * The panel then drops the page from its list and destroys it. A purchase goes to IAPManager, or
 * first to StoreSecondaryPackageDialog if the package has a bigger one to offer.
 */
namespace Ravelund.Game.Home;

/// <summary>One special offer: what is in it, its price and when it ends. It removes itself when it has.</summary>
public sealed partial class StorePackageItem : Widget
{
    StorePackagesPanel parent = null!;
    PackagesInfoManager.Package package = null!;
    /// <summary>
    /// Infinity until Init finds an end time, so an offer without one does not expire.
    /// </summary>
    float endsAt = float.PositiveInfinity;

    public void Init(StorePackagesPanel parent, PackagesInfoManager.Package package)
    {
        (this.parent, this.package) = (parent, package);
        var assets = AssetsManager.GetInstance();
        assets.LoadPackageIconIntoImage(package, packageImage);
        titleText.Text = LocalizationManager.Get(package.name);
        (coinsPanel.Active, coinsAmountText.Text) = (package.packageSoftCurrency > 0, HomeLook.Times(package.packageSoftCurrency));
        (gemsPanel.Active, gemsAmountText.Text) = (package.packageHardCurrency > 0, HomeLook.Times(package.packageHardCurrency));
        // Looks at the first locker alone. An empty list, or a first amount of zero, leaves the
        // locker's holder hidden; an amount of 1 shows the picture without a number.
        if (package.lockers is [{ amount: > 0 } locker, ..])
        {
            lockerPanel.Active = true;
            (lockersAmountText.Active, lockersAmountText.Text) = (locker.amount > 1, HomeLook.Times(locker.amount));
            assets.LoadLockerImageInfoImage(locker.lockerType, lockerImage);
        }

        // A null from Price is shown as free.
        buyButton.Text = PriceLabels.Price(package) ?? LocalizationManager.Get("Free");
        (bannerImage.Active, bannerText.Text) =
            (!string.IsNullOrEmpty(package.bannerText), LocalizationManager.Get(package.bannerText ?? ""));
        if (package.endTime <= 0)
            return;
        // Clamped before the cast, so an end already past gives 0 and a very distant one cannot
        // overflow the int. An end 600 s after ServerNow gives 600.
        var secondsLeft = (int)Math.Clamp(package.endTime - StorePackagesPanel.ServerNow, 0, int.MaxValue);
        // The server's end is turned into local unscaled time once, so Frame has a plain
        // comparison to make.
        endsAt = Time.Unscaled + secondsLeft;
        endTimeText.Text = string.Format(
            LocalizationManager.Get("Offer ends in <color=#febc1a>{0}</color>"), UtilsEngine.FormatSecondsShort(secondsLeft));
    }

    public void OnBuyButtonClicked()
    {
        if (!StoreTile.IsClickAllowed)
            return;
        if (PackagesInfoManager.GetInstance().GetSecondaryPackage(package) is { } upsell)
            UIManager.CreateDialog<StoreSecondaryPackageDialog>().Init(upsell, package);
        else
            IAPManager.GetInstance().BuyPackage(package);
    }

    public void OnLockerClicked()
    {
        if (StoreTile.IsClickAllowed)
            UIManager.CreateDialog<OpenLockerPopupDialog>().Init(package.lockers[0].lockerType);
    }

    protected override void Frame()
    {
        if (Time.Unscaled >= endsAt)
            parent.OnPackageExpired(this);
    }
}
