namespace Ravelund.Game.Foundation;

/// <summary>Brings the downloadable content up to date and hands it out: the footballers, the arenas, and pictures.</summary>
public sealed partial class AssetsManager : Node
{
    const string PointerFile = "/AssetBundles/asset_bundles_url_android.txt";
    const string FallbackFolder = "AssetBundles/AssetBundles-2019-08-30-00-15-16";
    const float ServerPatienceSeconds = 3;
    const float OtherDownloadsPatienceSeconds = 2;

    // The last look of each wait falls on its time limit, so that looking every tenth of a second makes no wait any longer.
    const float PollSeconds = 0.1f;

    public bool verbose = true;

    readonly Dictionary<int, AssetBundle> cardsAssetsBundles = [];
    AssetBundleManager? abm;
    Routine? update;
    bool handedOver;
    (int CardId, FootballerLook Look)? deckCaptainPrefabAsset;

    public static AssetsManager GetInstance() => Instances.Get<AssetsManager>();

    /// <summary>
    /// The folder that a pointer file names, taken as it stands, or the built-in one for a text that could lead anywhere else.
    /// </summary>
    /// <remarks>A line break at its end counts as such a text: kept in the address, it would find no bundle at all.</remarks>
    public static string BundleFolder(string pointerText) =>
        pointerText is { Length: > 0 } folder && !folder.Contains("..") && folder.All(letter => IsPlain(letter) || letter == '/')
            ? folder
            : FallbackFolder;

    /// <summary>Fetches the card bundles behind the loading screen, then lets the game start, however that went.</summary>
    public void UpdateBundles()
    {
        // A loading screen that starts again while an update runs would otherwise start the game twice.
        update?.Stop();
        handedOver = false;
        update = StartRoutine(Update(), GiveUpUpdate);
    }

    public bool IsAssetExist(string assetName) => abm?.IsVersionCached(assetName) == true;

    /// <summary>A routine for the caller to run. The bundle is null when it could not be had.</summary>
    public IEnumerable<Wait> LoadAsset(string assetName, Action<float>? onProgressCallback, Action<AssetBundle?> onLoadFinishedCallback) =>
        (abm ?? new("")).GetBundle(assetName, onProgressCallback, onLoadFinishedCallback);

    /// <summary>Loads a bundle behind a popup, which the caller closes.</summary>
    public DownloadAssetPopupDialog LoadOrDownloadAsset(
        string title, string assetName, Action<AssetBundle?> onLoadFinishedCallback, Action? onCancelCallback)
    {
        var popup = UIManager.CreateDialog<DownloadAssetPopupDialog>();
        popup.Init(title, assetName, onLoadFinishedCallback, onCancelCallback);
        return popup;
    }

    /// <summary>Keeps the captain's look at hand, even through a later update that finds no server.</summary>
    public void LoadAndCacheDeckCaptainPrefab()
    {
        deckCaptainPrefabAsset = null;
        var id = UserData.GetInstance().GetDeckCaptainCardId();
        if (CardsInfoManager.GetInstance().GetCard(id) is not { } card)
            log($"LoadAndCacheDeckCaptainPrefab failed, {id} is not a valid card");
        else if (abm is not { Initialized: true })
            return;
        else if (!cardsAssetsBundles.TryGetValue(card.bundleId, out var bundle))
            log($"LoadAndCacheDeckCaptainPrefab failed: Cards bundle {card.bundleId} doesn't exist");
        else if (ReadLook(bundle, card) is { } look)
            deckCaptainPrefabAsset = (id, look);
    }

    /// <summary>Puts a card's footballer in the scene, or the default one, and hands him over before it returns.</summary>
    public void LoadCardAvatar(int cardId, Action<Footballer> onLoadFinishedCallback)
    {
        var card = CardsInfoManager.GetInstance().GetCard(cardId) ?? CardsInfoManager.GetInstance().GetCard(UserData.FallbackCardId);
        var look = deckCaptainPrefabAsset is { } captain && captain.CardId == card?.id ? captain.Look : card == null ? null : LookOf(card);
        onLoadFinishedCallback(Scene.Add(look == null ? Footballer.CreateDefault() : new Footballer(look)));
    }

    protected override void Wake()
    {
        Instances.Claim(this);
        DataFolder.Current.CreateFolder(PictureKind.CacheRoot);
        foreach (var kind in PictureKind.All)
            DataFolder.Current.CreateFolder(kind.CacheFolder);
    }

    static bool IsPlain(char letter) => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_' or '.';

    static FootballerLook? ReadLook(AssetBundle bundle, CardsInfoManager.Card card) =>
        bundle.ReadText($"{card.prefabName}.json") is { } json ? FootballerLook.Parse(json) : null;

    FootballerLook? LookOf(CardsInfoManager.Card card)
    {
        if (abm is not { Initialized: true })
        {
            log($"LoadCardAvatar: Avatar {card.prefabName} doesn't exist, creating default...");
            return null;
        }

        FootballerLook? look = null;
        if (!cardsAssetsBundles.TryGetValue(card.bundleId, out var bundle))
            log($"Cards bundle {card.bundleId} doesn't exist");
        else if ((look = ReadLook(bundle, card)) == null)
            log($"LoadCardAvatar: Failed to load avatar {card.prefabName} from cardsAssetBundle");
        if (look == null)
            log($"LoadCardAvatar: Failed to load avatar {card.prefabName} from bundle {card.bundleId}, creating default...");
        return look;
    }

    // Whatever went wrong, the game must not stay on the loading screen.
    void GiveUpUpdate(Exception exception)
    {
        Log.Warning($"UpdateBundles: {exception.Message}");
        LoadingDialog.GetInstance()?.ShowProgress(false);
        HandOver();
    }

    void HandOver()
    {
        if (handedOver)
            return;
        handedOver = true;
        GameManager.GetInstance().InitGame();
    }

    IEnumerable<Wait> Update()
    {
        // A bundle is its files in memory and nothing more, so letting go of it unloads it; an arena's bundle goes in the same way
        // once the arena has been built from it.
        cardsAssetsBundles.Clear();
        abm = null;
        var started = Time.Now;
        var domain = DevManager.GetInstance().GetCurrentServerInfo().assetsBundlesDomain;
        var pointer = Http.Get(domain + PointerFile, ServerPatienceSeconds);
        yield return Wait.For(pointer);
        if (!pointer.Succeeded)
            log($"Failed to download {domain}{PointerFile}({pointer.Error})");

        var folder = CommManager.GetInstance().assetsBundlesDomain = $"{domain}/{BundleFolder(pointer.Succeeded ? pointer.Text : "")}";
        abm = new(folder);
        var initStarted = Time.Now;
        StartRoutine(abm.Initialize(ServerPatienceSeconds));
        while (!abm.Initialized && Time.Now - initStarted < ServerPatienceSeconds)
            yield return Wait.Seconds(MathF.Min(PollSeconds, initStarted + ServerPatienceSeconds - Time.Now));

        // The two waits on the server each end a frame or so after their time is up. What they overran is taken from the wait for
        // the other downloads, so that a server that takes connections and never answers delays the start by no more than the three
        // waits' own time; the card downloads, which the bar shows, take nothing from it.
        var overrun = MathF.Max(0, Time.Now - started - 2 * ServerPatienceSeconds);
        if (abm.Initialized)
            yield return Wait.For(LoadCardBundles(abm));
        else
            log($"Failed to init AssetBundleManager with domain: {folder}");

        LoadingDialog.GetInstance()?.ShowProgress(false);
        var deadline = Time.Now + MathF.Max(0, OtherDownloadsPatienceSeconds - overrun);

        while (Time.Now < deadline
            && (SystemManager.GetInstance().IsDownloadInProgress() || ChallengesManager.GetInstance().IsDownloadInProgress()))
            yield return Wait.Seconds(MathF.Min(PollSeconds, deadline - Time.Now));
        HandOver();
    }

    IEnumerable<Wait> LoadCardBundles(AssetBundleManager bundles)
    {
        List<(string Name, int Id)> missing = [];
        foreach (var (name, id) in CardsInfoManager.GetInstance().GetCardsBundles())
        {
            var wasCached = bundles.IsVersionCached(name);
            if (wasCached && bundles.LoadCached(name) is { } cached)
            {
                cardsAssetsBundles[id] = cached;
                continue;
            }
            if (!wasCached)
                log($"Doesn't exist: {name}");

            // A cached copy that fails its check has been set aside, and is fetched again as a missing one is: left out, its
            // footballers would play as the default one until the bundle changes on the server.
            missing.Add((name, id));
        }

        LoadingDialog.GetInstance()?.ShowProgress(true);
        foreach (var (done, (name, id)) in missing.Index())
        {
            yield return Wait.For(bundles.GetBundle(name, part => ShowProgress(done + part), bundle =>
            {
                if (bundle == null)
                    log($"Failed to download {name}");
                else if (!cardsAssetsBundles.TryAdd(id, bundle))
                    log($"Duplicate cards asset bundle found: {name}");
            }));
            ShowProgress(done + 1);
        }

        void ShowProgress(float bundlesDone) => LoadingDialog.GetInstance()?.SetProgress(bundlesDone / missing.Count);
    }

    void log(string line)
    {
        if (verbose)
            Log.Info(line);
    }
}
