using static ravelund.protocol.GamePackageInfo.GamePackageTypeEnum;

namespace Ravelund.Game.Home;

/// <summary>The Store tab: special offers, the server's daily deals, and the catalogue's packages of gems and coins.</summary>
public sealed partial class HomeStorePanel : HomeDialogPanel
{
    const float FadeSeconds = 0.5f;
    const float ClickGapSeconds = 1;
    const float CountdownSeconds = 1;
    const float ScrollPerFrame = 0.1f;
    const float CloseEnough = 0.001f;

    // Places in the column, as shares of its scroll range from the bottom.
    const float GemsPosition = 0.25f;
    const float CoinsPosition = 0;

    float? targetVerticalScroll;
    GetDailyDealsResponse? dailyDealsResponse;
    DateTime dailyDealsResponseTime;
    float dailyDealsEndTimeTextNextUpdate;
    bool dailyDealsRequestInProgress;
    bool refreshFailed;
    bool scrollToGemsSection;
    bool scrollToCoinsSection;
    float blockClicksUntil = -1;
    StoreItemButton? adsItemButton;

    static UserData Player => UserData.GetInstance();

    // On the UTC clock: the device's local one jumps by an hour when the clocks change, and the deals would turn over that much early.
    double SecondsToNextDeal => dailyDealsResponse?.secondsToNextDeal - (Time.UtcNow - dailyDealsResponseTime).TotalSeconds ?? 0;
    bool NeedsRefresh => SecondsToNextDeal <= 0;

    public static HomeStorePanel? GetInstance() => Instances.Find<HomeStorePanel>();

    /// <summary>Whether a package has a place in the store at a time of the server's. An upsell has none of its own.</summary>
    public static bool IsOnSale(PackagesInfoManager.Package package, long serverTime) =>
        package is { enabled: true, parentPackageId: 0 } && serverTime >= package.startTime
            && (package.endTime <= 0 || serverTime <= package.endTime);

    public override float SetActive(bool active, Action? onActionFinished = null)
    {
        if (active)
        {
            refreshFailed = false;
            scrollRect.StopMoving();
            (scrollRect.Scrolls, scrollRect.Offset) = (false, 0);
            packagesPanel.EnableScrollRect(false);
            if (NeedsRefresh)
                resetDailyDeal();
            loadingText.Active = NeedsRefresh;
            ShowColumn(NeedsRefresh ? 0 : 1);
            foreach (var tile in cardsPanel.Items)
                tile.UpdateCardAmount();
        }
        return base.SetActive(active, onActionFinished);
    }

    /// <summary>Forgets the deals and empties the shelves, so that all is fetched and built again.</summary>
    public void ResetState()
    {
        dailyDealsResponse = null;
        resetState();
    }

    public void UpdateAdsPackageState() => adsItemButton?.SetIsEnabled(SystemManager.GetInstance().ShouldShowAdsButton());

    public void ShowAndScrollToGems()
    {
        scrollToGemsSection = true;
        HomeDialog.GetInstance()?.SetCurrentPanel(HomeDialog.PanelsEnum.Store);
    }

    public void ShowAndScrollToCoins()
    {
        scrollToCoinsSection = true;
        HomeDialog.GetInstance()?.SetCurrentPanel(HomeDialog.PanelsEnum.Store);
    }

    public void ScrollToGems() => targetVerticalScroll = GemsPosition;

    /// <summary>One tap a second, over all the tiles. Asking uses it up.</summary>
    public bool IsItemClickAllowed()
    {
        if (Time.Now <= blockClicksUntil)
            return false;
        blockClicksUntil = Time.Now + ClickGapSeconds;
        return true;
    }

    protected override void Wake()
    {
        base.Wake();
        Instances.Claim(this);
    }

    protected override void onActivatedTransitionEnded()
    {
        base.onActivatedTransitionEnded();
        packagesPanel.EnableScrollRect(true);
        if (!NeedsRefresh)
            scrollRect.Scrolls = true;
        else
            requestDailyDeals();
    }

    protected override void Frame()
    {
        base.Frame();
        ScrollByItself();
        if (dailyDealsRequestInProgress || Time.Unscaled < dailyDealsEndTimeTextNextUpdate)
            return;
        dailyDealsEndTimeTextNextUpdate = Time.Unscaled + CountdownSeconds;
        var secondsShown = Math.Round(SecondsToNextDeal);
        if (dailyDealsResponse == null || secondsShown > 0)
            ShowCountdown();

        // With no deals held the shelves were emptied while the tab was shown, by a new catalogue at a login, and would stay empty until
        // the player came back. Turning over offline, under the tab's entrance or after a fetch that failed would empty them with
        // nothing to follow, and ask again every second.
        if (secondsShown <= 0 && isActive && !transitionInProgress && !refreshFailed && CommManager.GetInstance().IsReady())
            TurnOverDeals();
    }

    // A column faded out takes no taps: its tiles, unseen, would still open their popups.
    void ShowColumn(float alpha) => (contentPanel.Alpha, contentPanel.IgnoresPointer) = (alpha, alpha <= 0);

    void ScrollByItself()
    {
        // The wheel is the desktop's other way to take hold of the column, and the scroll would pull it back from under the player.
        if (Pointer.IsHeld || Pointer.Wheel != 0)
        {
            targetVerticalScroll = null;
        }
        else if (targetVerticalScroll is { } target)
        {
            var goal = (1 - target) * scrollRect.MaxOffset;
            scrollRect.StopMoving();
            scrollRect.Offset = Maths.Lerp(scrollRect.Offset, goal, ScrollPerFrame);
            if (MathF.Abs(scrollRect.Offset - goal) <= CloseEnough * scrollRect.MaxOffset)
                (scrollRect.Offset, targetVerticalScroll) = (goal, null);
        }
        else if ((scrollToCoinsSection || scrollToGemsSection) && scrollRect.Scrolls)
        {
            targetVerticalScroll = scrollToCoinsSection ? CoinsPosition : GemsPosition;
            scrollToCoinsSection = scrollToGemsSection = false;
        }
    }

    void ShowCountdown() => cardsEndTimeText.Text = dailyDealsResponse == null
        ? LocalizationManager.Get("3 new cards appear here every day!\nDeal ends in <color=#febc1a>24H</color>")
        : string.Format(
            LocalizationManager.Get("3 new cards appear here every day!\nDeal ends in <color=#febc1a>{0}</color>"),
            UtilsEngine.FormatSecondsShort((int)Math.Round(SecondsToNextDeal)));

    void TurnOverDeals()
    {
        dailyDealsRequestInProgress = loadingText.Active = true;
        contentPanel.CancelTweens();
        contentPanel.TweenValue(contentPanel.Alpha, 0, FadeSeconds, ShowColumn).Then(requestDailyDeals);
    }

    void requestDailyDeals()
    {
        dailyDealsRequestInProgress = loadingText.Active = true;
        resetDailyDeal();
        CommManager.GetInstance().Request<GetDailyDealsResponse>(new GetDailyDealsRequest { stadium = Player.stadium }, reply =>
        {
            if (reply == null)
            {
                OnDailyDealsFailed();
                return;
            }

            (dailyDealsResponse, dailyDealsResponseTime, dailyDealsEndTimeTextNextUpdate) =
                (reply, Time.UtcNow, Time.Unscaled + CountdownSeconds);
            init(reply);
            scrollRect.Scrolls = true;
            ShowCountdown();
            contentPanel.After(FadeSeconds, () =>
            {
                dailyDealsRequestInProgress = loadingText.Active = false;
                contentPanel.TweenValue(contentPanel.Alpha, 1, FadeSeconds, ShowColumn);
            });
        });
    }

    // The shelves are not emptied before the deals are asked for, and a lost reply leaves what the store had, with the gems and coins
    // at least, where an empty tab would say nothing. The deals are asked for again when the tab next opens.
    void OnDailyDealsFailed()
    {
        dailyDealsRequestInProgress = loadingText.Active = false;
        refreshFailed = true;
        if (gemsPanel.Items.Count == 0 && coinsPanel.Items.Count == 0)
            init(new());
        scrollRect.Scrolls = true;
        contentPanel.CancelTweens();
        contentPanel.TweenValue(contentPanel.Alpha, 1, FadeSeconds, ShowColumn);
    }

    void init(GetDailyDealsResponse deals)
    {
        resetState();
        foreach (var (idx, card) in deals.cards.Index())
            cardsPanel.Stock(new()).Init(card, idx, deals.purchasedCardsIds.Contains(card.cardId));
        var roomName = RoomsInfoManager.GetInstance().GetRoomName(Player.stadium);
        foreach (var (idx, locker) in deals.lockers.Index())
            lockersPanel.Stock(new()).Init(locker, idx, roomName, deals.purchasedLockersTypes.Contains(locker.lockerType));

        // On the server's clock now, as the offers are: by the login's time alone a package that has gone off sale since would still be
        // sold, and the server would refuse it.
        var serverNow = StorePackagesPanel.ServerNow;
        foreach (var package in PackagesInfoManager.GetInstance().GetPackagesList().Where(package => IsOnSale(package, serverNow)))
        {
            if (package.packageType == GAME_PACKAGE_HARD_CURRENCY)
                gemsPanel.Stock(new(package));
            else if (package.packageType == GAME_PACKAGE_SOFT_CURRENCY)
                StockCoins(package);
            else
                packagesPanel.AddPackage(package);
        }
        packagesPanel.UpdateState();
    }

    void StockCoins(PackagesInfoManager.Package package)
    {
        var tile = coinsPanel.Stock(new(package));
        if (PriceLabels.Price(package) != null)
            return;
        adsItemButton = tile;
        UpdateAdsPackageState();
    }

    void resetDailyDeal()
    {
        cardsPanel.Clear();
        lockersPanel.Clear();
    }

    void resetState()
    {
        resetDailyDeal();
        packagesPanel.ResetState();
        gemsPanel.Clear();
        coinsPanel.Clear();
        adsItemButton = null;
    }
}
