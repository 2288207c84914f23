/*
 * Builds the confirming popup: a stage for the goods above a buy button. Lockers and packages fill
 * itemImage and itemText, while a card replaces both with a tile of its own, made by ShowCard.
 */
namespace Ravelund.Game.Home;

public sealed partial class StoreItemPopupDialog
{
    public readonly BuyButton buyButton;

    readonly Label titleText;
    readonly Panel stage;
    readonly Picture itemImage;
    readonly Label itemText;

    public StoreItemPopupDialog() => BuildPanel(height: 730, width: 560).With(
        titleText = TitleLabel(LocalizationManager.Get("Store")),
        stage = new Panel(Theme.Well) { Anchor = Anchor.Fill, Margins = new(30, 120, 30, 160) }.With(
            new Sunburst(360, Theme.Rim) { Y = 44 },
            itemImage = new Picture { Y = 50, Size = new(280) },
            itemText = new Label(Theme.Heading with { Colour = Theme.Yellow })
            {
                Anchor = Anchor.Bottom,
                Y = 64,
                Size = new(460, 100),
                Sprites = PriceLabels.Icons,
            }),
        buyButton = new BuyButton(OnBuyButtonClicked) { Y = 84, Width = 320 },
        CloseButton());

    /// <returns>The card's own name, to be written in rich text.</returns>
    Label ShowCard(StoreCardButton deal)
    {
        // A second tile, so the one in the store stays where it is. It ignores the pointer, as it
        // serves as a picture here.
        var cardPanel = stage.Add(new StoreCardButton { Y = -40, Scale = 1.3f, IgnoresPointer = true });
        cardPanel.Init(deal.cardInfo, deal.idx, deal.purchasedFlag);
        (cardPanel.mainPanel.Style, cardPanel.buyButton.Active, itemImage.Active, itemText.Active) = (null, false, false, false);
        // The name will be read as rich text, so the caller must escape the card's own name before
        // adding tags.
        cardPanel.nameText.Literal = false;
        return cardPanel.nameText;
    }
}
