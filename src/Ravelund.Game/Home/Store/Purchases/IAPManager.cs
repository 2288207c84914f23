using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Ravelund.Game.Home;

/// <summary>
/// Sells the packages that cost real money. A payment is confirmed to the store only once the game server has credited it,
/// so one that is interrupted anywhere on its way is reported again.
/// </summary>
public sealed partial class IAPManager : Node, IPurchaseListener
{
    const float BuyGapSeconds = 1;
    const float HandOverSeconds = 0.5f;
    const float SpinnerDegreesPerSecond = 180;

    public bool isSandBox = true;

    /// <summary>When a purchase was handed to the store; the connection outlasts a pause while this is above 0.</summary>
    public float purchaseStartedTime = -1;

    /// <summary>What is on sale for money, by name, as the store's pages would show it. No purchase goes through it.</summary>
    public readonly List<ProductInfo> products = [];

    readonly IPurchaseService store;
    readonly Canvas loadingDialog;
    readonly Picture spinnerImage;
    readonly HashSet<string> addedProducts = [];
    float buyPackageLastMethodCallTime = -1;
    bool isInitialized;

    public IAPManager(IPurchaseService store)
    {
        this.store = store;
        loadingDialog = Add(new Canvas { Order = DrawOrder.Popup, Tag = PopupDialog.DialogTag, Active = false }).With(
            new Solid(Theme.Shade) { Anchor = Anchor.Fill, BlocksPointer = true },
            spinnerImage = new Picture("icons/spinner") { Size = new(120) });
    }

    public static IAPManager GetInstance() => Instances.Get<IAPManager>();

    public bool IsInitialized() => isInitialized;

    /// <summary>Puts on sale the packages that both stores know and that are new in this run.</summary>
    public void InitializePackages(GetGamePackagesResponse? response)
    {
        if (response is not { packages.Count: > 0 })
        {
            Log.Warning("InitializePackages: products list is empty!");
            return;
        }

        List<Product> products = [];
        foreach (var package in response.packages)
        {
            if (package is not { googleId: { Length: > 0 } googleId, appleId: { Length: > 0 } appleId } || !addedProducts.Add(googleId))
                continue;
            var storeIds = new Dictionary<string, string> { [Product.AppleAppStore] = appleId, [Product.GooglePlay] = googleId };
            products.Add(new($"{package.id}", package.name ?? "", package.priceRealCurrency, storeIds));
            this.products.Add(new(
                package.name ?? "", googleId, appleId, package.packageSoftCurrency, package.packageHardCurrency,
                PriceLabels.Money(package.priceRealCurrency)));
        }
        if (products.Count > 0)
            store.Initialize(products, this);
        else
            Log.Info("InitializePackages: no products found to initialize!");
    }

    public ProductInfo? getProduct(string name) => products.Find(product => product.name == name);

    /// <returns>Whether the purchase was started.</returns>
    public bool BuyPackage(PackagesInfoManager.Package package)
    {
        if (Time.Now - buyPackageLastMethodCallTime < BuyGapSeconds)
            return false;
        if (!CommManager.GetInstance().IsReady())
        {
            UtilsEngine.ShowMessageDialog(CommManager.FailedToConnectText);
            return false;
        }

        (buyPackageLastMethodCallTime, loadingDialog.Active) = (Time.Now, true);
        After(HandOverSeconds, () => BuyProductID($"{package.id}"));
        return true;
    }

    public void RestorePurchases()
    {
        if (!isInitialized)
            Log.Warning("RestorePurchases FAIL. Not initialized.");
        // Restoring on request is for Apple's store, as on a phone; what is unconfirmed comes back anyway each time the store starts.
        else if (OperatingSystem.IsMacOS())
            store.RestoreTransactions();
        else
            Log.Warning($"RestorePurchases FAIL. Not supported on this platform. Current = {RuntimeInformation.OSDescription}");
    }

    public void OnInitialized() => isInitialized = true;

    public void OnInitializeFailed(string reason) => Log.Warning($"OnInitializeFailed InitializationFailureReason:{reason}");

    public void OnPurchaseFailed(Product product, string reason)
    {
        // Left standing, a cancelled payment would keep the connection open through every later pause, for two minutes each.
        (loadingDialog.Active, purchaseStartedTime) = (false, -1);
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{product.StoreIds[Product.GooglePlay]}', PurchaseFailureReason: {reason}");
    }

    // A payment that makes no sense today stays with the store: a later catalogue or a later version may know what to do with it.
    public void ProcessPurchase(Purchase purchase)
    {
        (loadingDialog.Active, purchaseStartedTime) = (false, -1);
        if (!Utils.TryParse(purchase.ProductId, out int id) || PackagesInfoManager.GetInstance().GetPackage(id) is not { } package)
            Fail($"Failed to get product info with id: {purchase.ProductId}");
        else if (PayloadOf(purchase.Receipt) is not { } payload)
            Fail($"Failed to parse args.purchasedProduct.receipt for product {purchase.ProductId}");
        else
            Enqueue(new(purchase, package, ReportOf(purchase, package, payload)));
    }

    protected override void Wake()
    {
        if (Instances.Find<IAPManager>() != null)
            Log.Warning("Only one instance of IAPManager is allowed!");
        Instances.Set(this);
    }

    protected override void Frame()
    {
        if (loadingDialog.Active)
            spinnerImage.Rotation -= SpinnerDegreesPerSecond * Time.Delta;
        sendPendingInAppPurchaseRequest();

        // A payment that the store brings back during a match would open its lockers over the table, in the middle of play.
        if (grantedLockers.Count > 0 && OpenLockerDialog.GetInstance() == null && HomeDialog.GetInstance() is { IsLive: true })
            openNextPackageLocker();
    }

    static void Fail(string reason)
    {
        Log.Warning(reason);
        UtilsEngine.ShowSomethingWentWrongDialog();
    }

    static string? PayloadOf(string receipt)
    {
        try
        {
            return JsonSerializer.Deserialize<Receipt>(receipt)?.Payload;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    void BuyProductID(string productId)
    {
        if (isInitialized && store.FindProduct(productId) is { } product)
        {
            purchaseStartedTime = Time.Unscaled;
            store.InitiatePurchase(product);
            return;
        }
        loadingDialog.Active = false;
        Fail(isInitialized
            ? "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase"
            : "BuyProductID FAIL. Not initialized.");
    }

    InAppPurchaseRequest ReportOf(Purchase purchase, PackagesInfoManager.Package package, string payload) => new()
    {
        clientType = CommManager.GetInstance().GetClientType(),
        isSandBox = isSandBox,
        packageId = package.id,
        orderId = purchase.TransactionId,
        price = ((decimal)(package.priceRealCurrency / 100f)).ToString(CultureInfo.CurrentCulture),
        productId = package.name,
        receiptData = payload,
        sig = "",
        softCurrency = package.packageSoftCurrency,
        hardCurrency = package.packageHardCurrency,
        division = Player.userLastLeagueDivision,
        stadium = Player.stadium,
    };

    sealed record Receipt(string? Payload);
}
