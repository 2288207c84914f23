/*
 * Shows a daily locker deal, with separate answers to its two kinds of press: the tile opens a
 * look at the locker, the buy button opens StoreItemPopupDialog. That popup calls MarkPurchased on
 * this tile once the server has agreed.
 */
namespace Ravelund.Game.Home;

/// <summary>A locker of the daily deals. Its picture tells what is in it.</summary>
public sealed class StoreLockerButton : StoreTile
{
    /// <summary>
    /// Written literally, so markup in a room name shows as plain characters. The popup reads the
    /// name back from this label.
    /// </summary>
    public readonly Label roomNameText;

    readonly Label kindText;
    readonly Picture lockerImage;

    public StoreLockerButton() => mainPanel.With(
        kindText = new Label(Theme.Caption) { Anchor = Anchor.Top, Y = -28, Width = 192 },
        lockerImage = new Picture { Y = 32, Size = new(144, 180) },
        roomNameText = new Label(Theme.Note) { Anchor = Anchor.Bottom, Y = 96, Width = 192, Literal = true });

    public DailyDealLockerInfo lockerInfo { get; private set; } = new();

    /// <summary>Its place among the day's lockers.</summary>
    public int idx { get; private set; }

    public bool purchasedFlag { get; private set; }

    public void Init(DailyDealLockerInfo lockerInfo, int idx, string roomName, bool purchasedFlag)
    {
        (this.lockerInfo, this.idx, this.purchasedFlag, roomNameText.Text) = (lockerInfo, idx, purchasedFlag, roomName);
        // The type becomes readable text first, and that text is the key for the translation.
        kindText.Text = LocalizationManager.Get(Utils.LockerTypeEnumToReadableString(lockerInfo.lockerType));
        AssetsManager.GetInstance().LoadLockerImageInfoImage(lockerInfo.lockerType, lockerImage);
        buyButton.ShowDeal(lockerInfo.priceHardCurrency, purchasedFlag);
    }

    public void MarkPurchased() => buyButton.ShowDeal(lockerInfo.priceHardCurrency, purchasedFlag = true);

    /// <summary>
    /// Shows the contents and buys nothing, so unlike a card's tile it does not ask whether the buy
    /// button is interactable.
    /// </summary>
    public override void OnClicked()
    {
        if (IsClickAllowed)
            UIManager.CreateDialog<OpenLockerPopupDialog>().Init(lockerInfo);
    }

    public override void OnBuyButtonClicked()
    {
        if (IsClickAllowed)
            UIManager.CreateDialog<StoreItemPopupDialog>().Init(this, idx, purchasedFlag);
    }
}
