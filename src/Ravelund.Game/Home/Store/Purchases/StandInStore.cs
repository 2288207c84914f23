/*
 * Plays the part of a paid store by keeping each unconfirmed payment as a JSON file.
 * InitiatePurchase asks the player through a sheet, and a yes leads to Charge, which writes the
 * file and then tells the listener. ConfirmPendingPurchase deletes that file; until then
 * RestoreTransactions presents it again. Initialize comes first, since it sets the listener and
 * the products.
 */
using System.Text.Json;

namespace Ravelund.Game.Home;

/// <summary>A store in which no money moves. Each payment is a file of the player's until the game confirms it.</summary>
public sealed class StandInStore : IPurchaseService
{
    const string StoreName = "StandIn";
    const string Currency = "USD";
    const string PendingFolder = "StandInStore";
    const string Extension = ".json";

    /// <summary>
    /// A file with a missing or null member throws JsonException here instead of yielding a
    /// half-filled Purchase.
    /// </summary>
    static readonly JsonSerializerOptions Strict = new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    readonly Dictionary<string, Product> products = [];
    IPurchaseListener? listener;

    /// <summary>
    /// A repeated call adds to the products, replacing any with the same Id, and presents pending
    /// payments again; IAPManager skips those already in its queue.
    /// </summary>
    public void Initialize(IEnumerable<Product> products, IPurchaseListener listener)
    {
        this.listener = listener;
        foreach (var product in products)
            this.products[product.Id] = product;
        listener.OnInitialized();
        RestoreTransactions();
    }

    public Product? FindProduct(string id) => products.GetValueOrDefault(id);

    public void InitiatePurchase(Product product) => Scene.Add(new StandInStoreSheet(product)).Init(paid =>
    {
        if (paid)
            Charge(product);
        else
            listener?.OnPurchaseFailed(product, "UserCancelled");
    });

    public void ConfirmPendingPurchase(Purchase purchase) => DataFolder.Current.Delete(FileOf(purchase));

    public void RestoreTransactions()
    {
        foreach (var name in DataFolder.Current.List(PendingFolder).Where(name => name.EndsWith(Extension, StringComparison.Ordinal)))
        {
            if (Read($"{PendingFolder}/{name}") is { } purchase)
                listener?.ProcessPurchase(purchase);
        }
    }

    static string FileOf(Purchase purchase) => $"{PendingFolder}/{purchase.TransactionId}{Extension}";

    static Purchase? Read(string file)
    {
        if (DataFolder.Current.ReadKeptText(file) is not { } text)
            return null;
        try
        {
            return JsonSerializer.Deserialize<Purchase>(text, Strict);
        }
        catch (JsonException exception)
        {
            // The null returned after this lets RestoreTransactions go on to the next file.
            DataFolder.Current.SetAside(file, exception.Message);
            return null;
        }
    }

    void Charge(Product product)
    {
        var order = $"{Guid.NewGuid()}";
        // Serialized on its own first, so that Payload is a string inside the receipt, which is
        // the type IAPManager reads it as.
        var payload = JsonSerializer.Serialize(new { store = StoreName, orderId = order, productId = product.Id });
        var receipt = JsonSerializer.Serialize(new { Store = StoreName, TransactionID = order, Payload = payload });
        var purchase = new Purchase(product.Id, order, receipt, product.PriceInHundredths / 100m, Currency);
        // Written before the listener hears of it, so a payment interrupted later is found at the
        // next start. A failed write leaves nothing pending and counts as a failed purchase.
        if (DataFolder.Current.Write(FileOf(purchase), JsonSerializer.Serialize(purchase)))
            listener?.ProcessPurchase(purchase);
        else
            listener?.OnPurchaseFailed(product, "PurchasingUnavailable");
    }
}
