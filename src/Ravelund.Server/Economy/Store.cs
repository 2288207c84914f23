/*
 * Answers three requests that hand a player goods from the package catalogue. Buy and RewardVideo
 * take only packages that OnSale finds current, while Redeem looks the package up directly and
 * asks for a matching receipt instead. Buy and Redeem both end in Grant, which credits the
 * account, opens the lockers through Loot and reports what was given; RewardVideo pays coins and
 * gems alone. Redeem also records each order it credits, so that a repeated report is recognised.
 */
using System.Text.Json;
using Ravelund.Server.Content;
using Ravelund.Server.Net;
using Ravelund.Server.Players;
using Ravelund.Server.Storage;

namespace Ravelund.Server.Economy;

/// <summary>Sells the packages: for coins or gems, for a watched video, or against a receipt of the stand-in store.</summary>
sealed class Store(GameContent content, Documents<string, Order> orders, Loot loot, Stakes stakes, TimeProvider time) : IService
{
    const string StandInStore = "StandIn";

    public void Route(Router router)
    {
        router.Answer<PurchasePackageRequest, PurchasePackageResponse>(Buy);
        router.Answer<AdViewedRequest, AdViewedResponse>(RewardVideo);

        // Without a body the game keeps the paid order, and reports it again after its login.
        router.Answer<InAppPurchaseRequest, InAppPurchaseResponse>(Redeem, Router.Bodiless<InAppPurchaseResponse>);
    }

    PurchasePackageResponse Buy(Account account, PurchasePackageRequest request)
    {
        // A package that is not on sale comes back as null and fails the pattern too. The request
        // must repeat both catalogue prices exactly, so a client that still shows an old price is
        // refused rather than charged a different amount.
        if (OnSale(request.packageId) is not { priceRealCurrency: 0 } package || package.IsVideoReward()
            || request.softCurrency != package.priceSoftCurrency || request.hardCurrency != package.priceHardCurrency)
        {
            return new() { error = OP_ERROR_INVALID_OPERATION };
        }
        // Coins are measured against what Stakes leaves spendable, gems against the plain balance.
        // Having exactly the price is enough.
        if (stakes.Spendable(account) < package.priceSoftCurrency || account.Gems < package.priceHardCurrency)
            return new() { error = OP_ERROR_NOT_ENOUGH_COINS_OR_GEMS };
        account.Credit(-package.priceSoftCurrency, -package.priceHardCurrency);
        return Grant(account, package);
    }

    /// <summary>
    /// The amounts come from the catalogue, not from the request.
    /// </summary>
    AdViewedResponse RewardVideo(Account account, AdViewedRequest request)
    {
        if (OnSale(request.packageId) is not { } package || !package.IsVideoReward())
            return new() { error = OP_ERROR_INVALID_OPERATION };
        var (coins, gems) = (package.packageSoftCurrency, package.packageHardCurrency);
        account.Credit(coins, gems);
        return new() { error = OP_ERROR_NONE, rewardSoftCurrency = coins, rewardHardCurrency = gems };
    }

    // What has been paid for is credited even if its offer has ended since.
    InAppPurchaseResponse Redeem(Account account, InAppPurchaseRequest request)
    {
        if (content.Packages.GetValueOrDefault(request.packageId) is not { priceRealCurrency: > 0 } package || !HasStandInReceipt(request))
            return new() { error = OP_ERROR_UNAUTHORIZED };
        // HasStandInReceipt has already turned away a null or empty order id, so the lookup has a
        // real key. A known order succeeds without granting anything again.
        if (orders.Find(request.orderId!) is not null)
            return new() { error = OP_ERROR_NONE, alreadyCollected = true };
        orders.Add(new(request.orderId!, account.Id, package.id));
        return new() { error = OP_ERROR_NONE, purchasePackageResponse = Grant(account, package) };
    }

    PurchasePackageResponse Grant(Account account, GamePackageInfo package)
    {
        var grant = new PurchasePackageResponse
        {
            error = OP_ERROR_NONE,
            packageSoftCurrency = package.packageSoftCurrency,
            packageHardCurrency = package.packageHardCurrency,
        };
        // These are the package's own coins and gems. What its lockers hold is credited separately
        // by Loot.Open and listed under each locker in the reply.
        account.Credit(package.packageSoftCurrency, package.packageHardCurrency);
        foreach (var card in package.cards)
        {
            account.AddCopies(content.Cards[card.id], card.amount);
            grant.cards.Add(new() { id = card.id, amount = card.amount });
        }
        // An entry with amount 3 becomes three separate openings, each with its own draw, at the
        // player's current stadium.
        foreach (var type in package.lockers.SelectMany(locker => Enumerable.Repeat(locker.lockerType, locker.amount)))
            grant.lockers.Add(loot.Open(account, type, account.Stadium));
        return grant;
    }

    GamePackageInfo? OnSale(int packageId)
    {
        var now = time.UnixSeconds();
        // Both ends of the period are inclusive: with a start of 100 and an end of 200, the offer
        // holds at 100 and at 200 but not at 201. An end of zero or less means that it does not
        // run out.
        return content.Packages.GetValueOrDefault(packageId) is { enabled: true } package
            && package.startTime <= now && (package.endTime <= 0 || now <= package.endTime)
            ? package
            : null;
    }

    static bool HasStandInReceipt(InAppPurchaseRequest request)
    {
        try
        {
            var receipt = JsonSerializer.Deserialize<Receipt>(request.receiptData ?? "", JsonSerializerOptions.Web);
            // Records compare by value, so store, order and product must all match the request;
            // package 7 needs the product id "7" as text.
            return !string.IsNullOrEmpty(request.orderId) && receipt == new Receipt(StandInStore, request.orderId, $"{request.packageId}");
        }
        catch (JsonException)
        {
            // Text that is not valid JSON counts as no receipt, so Redeem answers with its refusal
            // rather than letting the exception end the connection.
            return false;
        }
    }

    sealed record Receipt(string? Store, string? OrderId, string? ProductId);
}
