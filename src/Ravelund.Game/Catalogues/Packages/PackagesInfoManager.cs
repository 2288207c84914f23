/*
 * Holds the store's packages twice, by id for lookups and as a list for searches, and rebuilds
 * both whenever Apply receives a response. Each Package is a read-only view of one protocol
 * record. The raw response is kept as well, because OnChecked hands it to IAPManager once a check
 * has not failed. HasSpecialOffer searches the list at most once every few seconds while there are
 * packages.
 */
using System.Xml.Linq;
using static ravelund.protocol.GamePackageInfo;

namespace Ravelund.Game.Catalogues;

/// <summary>What the store sells. It has no built-in table: without a cached reply it is empty until the first login.</summary>
public sealed class PackagesInfoManager() : Catalogue<GetGamePackagesResponse>("packages", callbackOnDisconnect: true)
{
    /// <summary>How long the home tab's answer about a special offer holds.</summary>
    const float SpecialOfferMemorySeconds = 5;

    OrderedDictionary<int, Package> packages = [];
    /// <summary>
    /// The same packages as in the dictionary and in the same order; Apply sets the two together.
    /// </summary>
    List<Package> packagesList = [];
    GetGamePackagesResponse? response;
    bool cachedHasSpecialOfferFlag;
    /// <summary>
    /// A value of 0 or less means that no answer is remembered yet.
    /// </summary>
    float cachedHasSpecialOfferFlagLastCheckTime = -1;

    public static PackagesInfoManager GetInstance() => Instances.GetOrCreate<PackagesInfoManager>();

    /// <summary>
    /// Hands out the list itself, not a copy. Apply puts a new list in its place, so a caller that
    /// keeps the old one goes on seeing the old packages.
    /// </summary>
    public List<Package> GetPackagesList() => packagesList;

    public int GetPackagesCount() => packages.Count;

    /// <summary>
    /// Null until a response has been applied with ReadingTable off.
    /// </summary>
    public GetGamePackagesResponse? GetPackagesResponse() => response;

    public Package? GetPackage(int id) => Lookup(packages, id, "package");

    /// <summary>The bigger offer that is proposed to whoever buys this one.</summary>
    public Package? GetSecondaryPackage(Package package) => packagesList.Find(other => other.parentPackageId == package.id);

    /// <summary>What a video pays: the last package without a price.</summary>
    public Package? GetFirstAdsPackage() =>
        packagesList.FindLast(package => package is { priceHardCurrency: 0, priceSoftCurrency: 0, priceRealCurrency: 0 });

    /// <summary>Whether a special offer runs now. The answer holds for a few seconds, a refresh included.</summary>
    public bool HasSpecialOffer()
    {
        // The test against 0 is needed for the starting value of -1: two seconds into the run the
        // difference would be 3, less than 5, and the unset flag would pass for an answer. An
        // answer found at 12 seconds holds until 17.
        if (cachedHasSpecialOfferFlagLastCheckTime > 0 && Time.Unscaled - cachedHasSpecialOfferFlagLastCheckTime < SpecialOfferMemorySeconds)
            return cachedHasSpecialOfferFlag;

        // Before anything is loaded there is nothing to remember.
        if (packagesList.Count > 0)
            cachedHasSpecialOfferFlagLastCheckTime = Time.Unscaled;
        // Offers are bounded on the server's clock, so the device's own time plays no part.
        var serverTime = UserData.GetInstance().serverTime;
        return cachedHasSpecialOfferFlag = packagesList.Exists(package => package.IsSpecialOfferAt(serverTime));
    }

    protected override ProtocolRecord NewRequest(int heldVersion) => new GetGamePackagesRequest { version = heldVersion };

    protected override int VersionOf(GetGamePackagesResponse response) => response.version;

    /// <summary>
    /// An empty response lets Apply run as usual and leave an empty store instead of a null one.
    /// </summary>
    protected override GetGamePackagesResponse ReadBuiltIn() => new();

    protected override void Apply(GetGamePackagesResponse response)
    {
        // Null for the table's content, so that GetPackagesResponse and IAPManager are not given
        // the empty built-in response as if it were a reply.
        this.response = ReadingTable ? null : response;
        packages = Keyed(
            response.packages.Select(info => new Package(info)), package => package.id,
            id => $"Duplicate package with id: {id}", "packages");
        // Taken from the dictionary rather than the response, so an id that comes twice is in the
        // list once, as it is in the lookup.
        packagesList = [.. packages.Values];
    }

    protected override void WriteCopies() => WriteCopy("Packages", []);

    /// <summary>A failed refresh leaves the store as it was.</summary>
    protected override void OnChecked(CheckOutcome outcome)
    {
        // Leaving here skips both steps below, so the packages handed to IAPManager earlier stay
        // in use.
        if (outcome == CheckOutcome.Failed)
            return;
        // Runs for each outcome but a failure, since the packages have to be set up even if
        // nothing new came. The store panel is reset only when the content has changed, and only
        // if it exists.
        IAPManager.GetInstance().InitializePackages(response);
        if (outcome == CheckOutcome.Refreshed)
            HomeStorePanel.GetInstance()?.ResetState();
    }

    /// <summary>Coins, gems, lockers and cards at one price. Its id is also its product id in the platform's store.</summary>
    public sealed class Package(GamePackageInfo info)
    {
        /// <summary>
        /// Read turns the element into a protocol record first, so packages from XML and from the
        /// server behave alike.
        /// </summary>
        public Package(XElement element) : this(Read(element))
        {
        }

        /// <summary>
        /// The properties read through to the record and keep no copy, so a change to the record
        /// would show here.
        /// </summary>
        public int id => info.id;
        public GamePackageTypeEnum packageType => info.packageType;
        /// <summary>
        /// A missing icon, name or description reads as empty text; the banner text and the two
        /// store ids are passed on as they come.
        /// </summary>
        public string iconAssetName => info.iconAssetName ?? "";
        public string name => info.name ?? "";
        public string desc => info.description ?? "";
        public string bannerText => info.bannerText;
        public int priceSoftCurrency => info.priceSoftCurrency;
        public int priceHardCurrency => info.priceHardCurrency;

        /// <summary>In hundredths.</summary>
        public int priceRealCurrency => info.priceRealCurrency;

        public int packageSoftCurrency => info.packageSoftCurrency;
        public int packageHardCurrency => info.packageHardCurrency;
        public string appleId => info.appleId;
        public string googleId => info.googleId;

        /// <summary>On the server's clock; 0 for no bound.</summary>
        public long startTime => info.startTime;

        /// <inheritdoc cref="startTime"/>
        public long endTime => info.endTime;

        /// <summary>
        /// 0 for a package that stands on its own. GetSecondaryPackage follows this link from the
        /// child's side, and IsSpecialOfferAt leaves such children out.
        /// </summary>
        public int parentPackageId => info.parentPackageId;
        public bool enabled => info.enabled;
        public List<GamePackageLockerInfo> lockers => info.lockers;
        public List<GamePackageCardInfo> cards => info.cards;

        /// <summary>
        /// Both bounds are inclusive: with a start of 100 and an end of 200 the offer runs at 100
        /// and at 200, but not at 201. With an end of 0 it runs on from 100.
        /// </summary>
        public bool IsSpecialOfferAt(long serverTime) =>
            packageType == GamePackageTypeEnum.GAME_PACKAGE && enabled && parentPackageId == 0
            && (startTime <= 0 || startTime <= serverTime) && (endTime <= 0 || endTime >= serverTime);

        static GamePackageInfo Read(XElement element)
        {
            var fields = XmlFields.Of(element, "package", out var id);
            // An unknown or missing packageType becomes 0 instead of an error, and only an enabled
            // value of exactly 1 switches the package on. These fields are read outside the try
            // below, so an exception here reaches the caller.
            var package = new GamePackageInfo
            {
                id = id,
                packageType = Enum.TryParse(fields.Text("packageType"), out GamePackageTypeEnum type) ? type : 0,
                iconAssetName = fields.Text("iconAssetName"),
                name = fields.Text("name"),
                description = fields.Text("desc"),
                appleId = fields.Text("appleId"),
                googleId = fields.Text("googleId"),
                bannerText = fields.Text("bannerText"),
                priceSoftCurrency = fields.Int("priceSoftCurrency"),
                priceHardCurrency = fields.Int("priceHardCurrency"),
                priceRealCurrency = fields.Int("priceRealCurrency"),
                packageSoftCurrency = fields.Int("packageSoftCurrency"),
                packageHardCurrency = fields.Int("packageHardCurrency"),
                parentPackageId = fields.Int("parentPackageId"),
                startTime = fields.Number<long>("startTime"),
                endTime = fields.Number<long>("endTime"),
                enabled = fields.Int("enabled") == 1,
            };
            // The children are read lazily, while AddRange runs, so a bad one throws inside this
            // try. Lockers come first: if one fails, the cards are not read at all.
            try
            {
                package.lockers.AddRange(Children("Locker").Select(locker =>
                    new GamePackageLockerInfo { lockerType = locker.Required<LockerTypeEnum>("type"), amount = locker.Int("amount") }));
                package.cards.AddRange(
                    Children("Card").Select(card => new GamePackageCardInfo { id = card.Int("id"), amount = card.Int("amount") }));
            }
            catch (FormatException exception)
            {
                Log.Warning($"Exception while trying to load package {id}: {exception.Message}");
            }
            // Returned even after a failed child, with its prices and texts intact but its
            // contents possibly incomplete.
            return package;

            IEnumerable<XmlFields> Children(string tag) =>
                element.Elements(tag).Select(child => new XmlFields(child, $"Missing field in package {id}:"));
        }
    }
}
