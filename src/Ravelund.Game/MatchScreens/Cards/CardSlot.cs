namespace Ravelund.Game.MatchScreens;

/// <summary>A place that shows a card with its price and cannot be clicked. It leaves the screen while its card is in play.</summary>
public sealed class CardSlot : Panel
{
    readonly InGameCardView cardView;
    readonly CardPriceTag valueImage;

    public CardSlot() : base(Theme.Well)
    {
        Size = InGameCardView.CardSize;
        cardView = Add(new InGameCardView { Active = false }).With(valueImage = new CardPriceTag());
    }

    public void SetCard(CardsPanel.InGameCard? card)
    {
        cardView.Active = card != null;
        if (card == null)
            return;
        cardView.Show(card);
        valueImage.Show(card);
    }

    public void SetSelected(bool selected) => Active = !selected;
}
