namespace Ravelund.Game.Home;

/// <summary>
/// A store that takes real money. It keeps a payment until that is confirmed, and presents it again whenever it is initialised.
/// </summary>
public interface IPurchaseService
{
    /// <summary>Adds consumable products to those on sale.</summary>
    void Initialize(IEnumerable<Product> products, IPurchaseListener listener);

    Product? FindProduct(string id);

    void InitiatePurchase(Product product);

    void ConfirmPendingPurchase(Purchase purchase);

    /// <summary>Presents the payments that are still unconfirmed.</summary>
    void RestoreTransactions();
}
