namespace Ravelund.Game.Home;

/// <summary>Hears from an <see cref="IPurchaseService"/>, on the game's thread.</summary>
public interface IPurchaseListener
{
    void OnInitialized();

    void OnInitializeFailed(string reason);

    /// <summary>The player has paid. The payment stays pending until it is confirmed.</summary>
    void ProcessPurchase(Purchase purchase);

    void OnPurchaseFailed(Product product, string reason);
}
