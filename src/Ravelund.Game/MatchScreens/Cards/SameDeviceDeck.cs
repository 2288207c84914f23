namespace Ravelund.Game.MatchScreens;

/// <summary>The cards of one of two players on a device, which of them have been on, and who is on now.</summary>
sealed class SameDeviceDeck(IReadOnlyList<CardsPanel.InGameCard> cards)
{
    readonly HashSet<CardsPanel.InGameCard> used = [];

    public IReadOnlyList<CardsPanel.InGameCard> Cards => cards;

    public CardsPanel.InGameCard? InPlay { get; private set; }

    public bool IsUsed(CardsPanel.InGameCard card) => used.Contains(card);

    public void Deploy(CardsPanel.InGameCard card)
    {
        InPlay = card;
        used.Add(card);
    }

    public void Reset()
    {
        used.Clear();
        foreach (var card in cards)
            card.Rest();
    }
}
