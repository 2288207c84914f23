namespace Ravelund.Game.Home;

/// <summary>Something that a store sells, under the game's own id and under one for each store.</summary>
public sealed record Product(string Id, string Title, int PriceInHundredths, IReadOnlyDictionary<string, string> StoreIds)
{
    public const string AppleAppStore = "AppleAppStore";
    public const string GooglePlay = "GooglePlay";
}

/// <summary>A product that is on sale for money, as the player would read of it.</summary>
public sealed record ProductInfo(string name, string googleId, string appleId, int coins, int gems, string price);
