namespace Ravelund.Game.MatchScreens;

/// <summary>The card of the footballer in play, on the shot controls. A click on it opens the card panel.</summary>
public sealed class CardInPlayButton : AnimatedButton
{
    static readonly BoxStyle Disc = Theme.Navy with { Radius = BoxStyle.Round };

    public CardInPlayButton()
    {
        Size = InGameCardView.CardSize;
        this.With(
            View = new InGameCardView(),
            new Panel(Disc) { Anchor = Anchor.TopRight, Position = new(-10, -10), Size = new(50) }.With(
                new Picture("icons/swap") { Width = 36 }));
    }

    public InGameCardView View { get; }

    public void Show(CardsPanel.InGameCard card) => View.Show(card);
}
