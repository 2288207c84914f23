/*
 * Turns the Package entries of an XML root into a dictionary by id, and refuses a package that
 * breaks the shop's rules. Each entry is read in full, checked against the packages accepted
 * before it, and only then added to the shared list of earlier ones. The order of the entries
 * therefore matters: a parent must stand before its child. One rule needs the whole table and is
 * checked at the end.
 */
using static ravelund.protocol.GamePackageInfo;

namespace Ravelund.Server.Content;

/// <summary>Reads and checks <c>Packages.xml</c>.</summary>
static class PackagesFile
{
    public static bool IsVideoReward(this GamePackageInfo package) =>
        package is { priceSoftCurrency: 0, priceHardCurrency: 0, priceRealCurrency: 0 };

    public static IReadOnlyDictionary<int, GamePackageInfo> Read(Entry root, IReadOnlyDictionary<int, GameCardInfo> cards)
    {
        // The reader fills this list as it goes, because a rule that compares packages needs those
        // already accepted while the table is still being built.
        var earlier = new List<GamePackageInfo>();
        var packages = root.Table("Package", entry => ReadPackage(entry, earlier, cards), package => package.id);
        // Check allows at most one package without a price and this line demands at least one, so
        // together they leave exactly one.
        root.Require(packages.Values.Any(IsVideoReward), "one package must have no price: it is the reward of a video");
        return packages;
    }

    static GamePackageInfo ReadPackage(Entry entry, List<GamePackageInfo> earlier, IReadOnlyDictionary<int, GameCardInfo> cards)
    {
        var package = new GamePackageInfo
        {
            id = entry.Int("id", min: 1),
            packageType = entry.Choice<GamePackageTypeEnum>("packageType"),
            iconAssetName = entry.AssetName("iconAssetName"),
            name = entry.Text("name"),
            description = entry.Text("desc"),
            priceSoftCurrency = entry.Int("priceSoftCurrency"),
            priceHardCurrency = entry.Int("priceHardCurrency"),
            priceRealCurrency = entry.Int("priceRealCurrency"),
            packageSoftCurrency = entry.Int("packageSoftCurrency"),
            packageHardCurrency = entry.Int("packageHardCurrency"),
            appleId = entry.Text("appleId"),
            googleId = entry.Text("googleId"),
            bannerText = entry.Text("bannerText"),
            startTime = entry.Long("startTime"),
            endTime = entry.Long("endTime"),
            parentPackageId = entry.Int("parentPackageId"),
            enabled = entry.Int("enabled", 0, 1) == 1,
        };
        foreach (var locker in entry.Children("Locker"))
            package.lockers.Add(new() { lockerType = locker.RealLocker("type"), amount = locker.Int("amount", min: 1) });
        foreach (var card in entry.Children("Card"))
        {
            // The id is looked up in the card catalogue before the card is added, so a package
            // cannot promise a card that the server does not know.
            card.Require(cards.ContainsKey(card.Int("id")), "there is no such card");
            package.cards.Add(new() { id = card.Int("id"), amount = card.Int("amount", min: 1) });
        }
        Check(entry, package, earlier);
        // Adding comes after Check. Otherwise a package would meet itself in the list: its own
        // googleId would count as taken, and it could name itself as its parent.
        earlier.Add(package);
        return package;
    }

    static void Check(Entry entry, GamePackageInfo package, List<GamePackageInfo> earlier)
    {
        var costsMoney = package.priceRealCurrency > 0;
        if (package.IsVideoReward())
        {
            entry.Require(package.packageType == GamePackageTypeEnum.GAME_PACKAGE_SOFT_CURRENCY && !earlier.Any(IsVideoReward),
                "only one package, of coins, may have no price");
        }
        if (costsMoney)
        {
            // The googleId is compared with those of all earlier packages, whatever their price.
            entry.Require(package.appleId != "" && package.googleId != "" && earlier.All(other => other.googleId != package.googleId),
                "a real-money package needs an appleId and a googleId of its own");
        }
        if (package.packageType == GamePackageTypeEnum.GAME_PACKAGE)
            entry.Require(costsMoney && package.lockers.Count > 0, "an offer costs real money and holds at least one Locker");
        // Coins and gems may be sold for either currency, but a package priced only in coins or
        // gems that lists a single Locker or Card is refused.
        entry.Require(costsMoney || package.lockers.Count + package.cards.Count == 0,
            "only a real-money package can hold lockers or cards");
        // A parentPackageId of 0 means no parent. Any other value must be the id of an earlier
        // package, which also rules out circles of parents.
        entry.Require(package.parentPackageId == 0 || earlier.Any(other => other.id == package.parentPackageId),
            "parentPackageId must name a package before it");
    }
}
