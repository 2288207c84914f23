/*
 * Confirms and carries out the purchase of a card, a locker or a package. An Init overload draws
 * the goods and gives Open the action to run; OnBuyButtonClicked runs that action, which builds
 * the request and hands it to Pay. Pay checks the gems, asks the server, takes the gems off and
 * then calls back for what differs between the goods. The store tile is kept by the action, so it
 * can be marked as bought when the reply comes.
 */
using static ravelund.protocol.GamePackageInfo.GamePackageTypeEnum;

namespace Ravelund.Game.Home;

/// <summary>Confirms a purchase that is paid in gems, in coins or by a video. Balances change only once the server has agreed.</summary>
[Template("Prefabs/UI/Popups/StoreItemPopupDialog")]
public sealed partial class StoreItemPopupDialog : PopupDialog
{
    /// <summary>
    /// What the buy button does. Open sets it, so it is null until an Init overload has run.
    /// </summary>
    Action? buy;

    static UserData Player => UserData.GetInstance();

    public static StoreItemPopupDialog? GetInstance() => Instances.Find<StoreItemPopupDialog>();

    public void Init(StoreCardButton card, int idx, bool purchasedFlag)
    {
        // Only the catalogue's name is escaped; the size tag around X1 must stay live. ShowCard
        // has made the label read rich text.
        ShowCard(card).Text = $"{RichText.Escape(card.ci?.name)} <size=+20>X1</size>";
        buyButton.ShowDeal(card.cardInfo.priceHardCurrency, purchasedFlag);
        Open("Cards", () => buyCard(card, idx));
    }

    public void Init(StoreLockerButton locker, int idx, bool purchasedFlag)
    {
        AssetsManager.GetInstance().LoadLockerImageInfoImage(locker.lockerInfo.lockerType, itemImage);
        // The room name is taken from the tile's label, which shows it literally. This label reads
        // rich text, hence the escaping.
        itemText.Text = RichText.Escape(locker.roomNameText.Text);
        buyButton.ShowDeal(locker.lockerInfo.priceHardCurrency, purchasedFlag);
        Open("Lockers", () => buyLocker(locker, idx));
    }

    public void Init(PackagesInfoManager.Package package)
    {
        AssetsManager.GetInstance().LoadPackageIconIntoImage(package, itemImage);
        itemText.Text = $"{package.desc}\n<size=+5><color=white>{PriceLabels.Amount(package)}</color></size>";
        buyButton.Text = PriceLabels.PriceOrVideo(package);
        var title = package.packageType switch
        {
            GAME_PACKAGE_HARD_CURRENCY => "Gems",
            GAME_PACKAGE_SOFT_CURRENCY => "Coins",
            _ => "Store",
        };
        Open(title, () => buyPackage(package));
    }

    public void OnBuyButtonClicked()
    {
        if (buy == null)
            Log.Warning("Nothing to buy?!");
        // A tap while the popup closes after a purchase would buy it a second time.
        else if (!isClosedFlag)
            buy();
    }

    public override void CloseImmediately()
    {
        Instances.Release(this);
        base.CloseImmediately();
    }

    public override void close(Action? onTransitionEnded = null)
    {
        // Undoes the Instances.Set of Open. CloseImmediately does the same, as it does not pass
        // through here.
        Instances.Release(this);
        // Set before the closing transition starts, since OnBuyButtonClicked relies on it to drop
        // taps made meanwhile.
        isClosedFlag = true;
        base.close(onTransitionEnded);
    }

    static void Report(string eventName, object value) => EventsManager.Report(eventName, $"{value}");

    void Open(string title, Action onBuy)
    {
        (titleText.Text, buy) = (LocalizationManager.Get(title), onBuy);
        // The action and the title are in place before the inherited Init is called, so the popup
        // is not started without something to buy.
        Instances.Set(this);
        Init();
    }

    void buyPackage(PackagesInfoManager.Package package)
    {
        // No price in coins or gems means that the package is paid for by a video. The popup
        // closes without waiting for it, and no balance is touched here.
        if (package is { priceSoftCurrency: 0, priceHardCurrency: 0 })
        {
            AdsManager.GetInstance().ShowVideo(AdsManager.RewardType.SoftCurrency, package.id, null);
            close();
            return;
        }

        var request = new PurchasePackageRequest
        {
            packageId = package.id,
            division = Player.userLastLeagueDivision,
            stadium = Player.stadium,
            softCurrency = package.priceSoftCurrency,
            hardCurrency = package.priceHardCurrency,
        };
        // Pay is told of the gem price alone; a price in coins is settled in the callback. For 500
        // coins at 20 gems, Pay takes off the 20 and the callback adds the 500.
        Pay<PurchasePackageResponse>(package.priceHardCurrency, request, reply =>
        {
            // Adds what the package holds and takes off its coin price in one step. A package of
            // gems priced at 300 coins changes the coins by 0 - 300.
            Player.softCurrency += reply.packageSoftCurrency - package.priceSoftCurrency;
            Player.hardCurrency += reply.packageHardCurrency;
            // One event is reported at most; a package that gives both coins and gems counts as
            // coins.
            if (reply.packageSoftCurrency > 0)
                Report("coins_purchases", package.id);
            else if (reply.packageHardCurrency > 0)
                Report("gems_purchases", package.id);
            if (package.lockers.Count > 0)
                Log.Warning("Received lockers while buying gems/coins?!");
        });
    }

    void buyCard(StoreCardButton tile, int idx)
    {
        var deal = tile.cardInfo;
        var request = new PurchaseDailyCardRequest { cardId = deal.cardId, cardNumber = idx, priceHardCurrency = deal.priceHardCurrency };
        Pay<PurchaseDailyCardResponse>(deal.priceHardCurrency, request, reply =>
        {
            if (reply.card is { } card)
                Player.AddUserCard(card.id, card.amount);
            // Must follow AddUserCard, because the tile reads the player's copies afresh from
            // UserData.
            tile.UpdateCardAmount();
            tile.MarkPurchased();
            buyButton.Interactable = false;
            Report("cards_purchases", deal.cardId);
        });
    }

    void buyLocker(StoreLockerButton tile, int idx)
    {
        var deal = tile.lockerInfo;
        var request = new PurchaseDailyLockerRequest
        {
            division = Player.userLastLeagueDivision,
            lockerNumber = idx,
            lockerType = deal.lockerType,
            priceHardCurrency = deal.priceHardCurrency,
            stadium = Player.stadium,
        };
        Pay<PurchaseDailyLockerResponse>(deal.priceHardCurrency, request, reply =>
        {
            // The reply may lack a locker; the deal is then still marked as bought, and no opening
            // dialog appears.
            if (reply.locker is { } locker)
                UIManager.CreateDialog<OpenLockerDialog>().Init(
                    locker, null, activatedFromHomeMainPanel: false, dontAddCurrencyToUser: false, null);
            tile.MarkPurchased();
            buyButton.Interactable = false;
            Report("locker_purchases", deal.lockerType);
        });
    }

    // Without a reply the popup stays, so that the player can try again.
    void Pay<TResponse>(int gems, ProtocolRecord request, Action<TResponse> onBought)
        where TResponse : ProtocolRecord, IResultResponse, new()
    {
        // Too few gems ends the matter here, before a spinner or a request. A price of exactly
        // what the player has passes.
        if (Player.hardCurrency < gems)
        {
            UtilsEngine.ShowLowGemsDialog(wantsGems =>
            {
                // Without a yes the popup stays open. With one, the store scrolls to its gems as
                // the closing callback; the popup or the store may be gone by then, hence the null
                // checks.
                if (wantsGems)
                    this.IfAlive()?.close(() => HomeStorePanel.GetInstance()?.ScrollToGems());
            });
            return;
        }

        var spinner = UIManager.CreateDialog<SpinnerPopupDialog>();
        spinner.Init("Just a moment...");
        CommManager.GetInstance().Request<TResponse>(request, reply =>
        {
            // The reply can come after the spinner or this popup has gone, so both are checked
            // before they are closed.
            spinner.IfAlive()?.Close();
            // A missing reply gives null here, which does not equal OP_ERROR_NONE, so it takes the
            // same error path as a refusal.
            if (reply?.error == OperationErrorEnum.OP_ERROR_NONE)
            {
                // The gems come off before onBought runs, so the callbacks must not take them off
                // again.
                Player.hardCurrency -= gems;
                if (gems > 0)
                    SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.GemsPaid);
                onBought(reply);
            }
            // A refused deal is left on sale, not marked purchased: it was not bought, and a mark would bar it for the rest of the day.
            else
            {
                UtilsEngine.ShowSomethingWentWrongDialog();
            }
            // Any reply closes the popup, a refusal included.
            if (reply != null)
                this.IfAlive()?.close();
        });
    }
}
