/*
 * Draws a daily card deal and leads from a press to the popup that confirms the purchase. Init
 * keeps the deal, looks its card up and draws both; the popup is handed this same tile and, after
 * the server agrees, calls UpdateCardAmount and MarkPurchased on it. The popup also builds a
 * second tile from the same deal as its picture.
 */
namespace Ravelund.Game.Home;

/// <summary>A card of the daily deals, with the copies of it that the player has.</summary>
public sealed class StoreCardButton : StoreTile
{
    const float ClickGapSeconds = 1;

    readonly CardFace face;
    readonly CopiesBar progressBar;

    public StoreCardButton() => mainPanel.With(
        face = new CardFace { Anchor = Anchor.Top, Y = -118 },
        progressBar = new CopiesBar { Anchor = Anchor.Top, Y = -243, Size = new(148, 26) });

    public DailyDealCardInfo cardInfo { get; private set; } = new();

    /// <summary>Null for a card that the catalogue lacks.</summary>
    public CardsInfoManager.Card? ci { get; private set; }

    /// <summary>Its place among the day's cards.</summary>
    public int idx { get; private set; }

    public bool purchasedFlag { get; private set; }

    /// <summary>Its own last press, refused by the store or not.</summary>
    float lastBuyButtonClickTime = -ClickGapSeconds;

    public Label nameText => face.nameText;

    public void Init(DailyDealCardInfo cardInfo, int idx, bool purchasedFlag)
    {
        (this.cardInfo, this.idx, this.purchasedFlag) = (cardInfo, idx, purchasedFlag);
        ci = CardsInfoManager.GetInstance().GetCard(cardInfo.cardId);
        face.Show(ci);
        CardSprites.For(ci?.rarityType).Set(face, progressBar);
        UpdateCardAmount();
        buyButton.ShowDeal(cardInfo.priceHardCurrency, purchasedFlag);
    }

    public void UpdateCardAmount()
    {
        var uc = UserData.GetInstance().GetUserCard(cardInfo.cardId);
        progressBar.Active = ci != null;
        // A card that the player does not own yet, or that the catalogue lacks, counts as zero
        // here.
        progressBar.Show(uc?.amount ?? 0, ci?.GetCardNextLevelProgressValue(uc) ?? 0);
    }

    /// <summary>
    /// The assignment inside the call sets purchasedFlag and passes true on, so a popup opened
    /// later from this tile gets the new state too.
    /// </summary>
    public void MarkPurchased() => buyButton.ShowDeal(cardInfo.priceHardCurrency, purchasedFlag = true);

    public override void OnClicked()
    {
        if (buyButton.Interactable)
            OnBuyButtonClicked();
    }

    public override void OnBuyButtonClicked()
    {
        if (Time.Now - lastBuyButtonClickTime < ClickGapSeconds)
            return;
        // Stored before IsClickAllowed is asked, so a press that opens nothing still starts the
        // gap. After a press at 10.0 s, one at 10.6 is dropped without moving the time, and one at
        // 11.0 goes through.
        lastBuyButtonClickTime = Time.Now;
        if (IsClickAllowed)
            UIManager.CreateDialog<StoreItemPopupDialog>().Init(this, idx, purchasedFlag);
    }
}
