namespace Ravelund.Game.MatchScreens;

/// <summary>The disc on a card's corner that says what he costs in deployment points.</summary>
sealed class CardPriceTag : Panel
{
    readonly Label valueText;

    public CardPriceTag() : base(Theme.Blue with { Radius = BoxStyle.Round })
    {
        (Anchor, Position, Size) = (Anchor.TopLeft, new(14, -12), new(50));
        valueText = Add(new Label(Theme.Number));
    }

    public void Show(CardsPanel.InGameCard card) => valueText.Text = $"{card.Value}";
}
