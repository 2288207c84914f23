namespace Ravelund.Game.Guided;

/// <summary>Seven starters in the deck and the eighth on the bench, in place of the player's own cards for as long as it is out.</summary>
sealed class PracticeDeck
{
    readonly UserData player = UserData.GetInstance();
    readonly Dictionary<int, UserCard> practiceCards = Enumerable.Range(1, UserData.DeckSize)
        .ToDictionary(id => id, UserData.NewCard);

    readonly (Dictionary<int, UserCard> All, UserCard?[] Deck, List<UserCard> Bench, float TimersFrom) own;

    public PracticeDeck()
    {
        own = (player.userCards, player.userDeckCards, player.userFreeCards, player.userCardsReceivedTime);
        player.userCards = practiceCards;
        player.userDeckCards = [.. practiceCards.Values.SkipLast(1), null];
        player.userFreeCards = [practiceCards[UserData.DeckSize]];
    }

    /// <summary>Gives the player their cards back. A newcomer has none yet, and starts with this deck.</summary>
    public bool PutAway()
    {
        if (player.cachedUserCardsResponse == null || player.userCards != practiceCards)
            return false;
        (player.userCards, player.userDeckCards, player.userFreeCards, player.userCardsReceivedTime) = own;
        player.SaveDeck();
        return true;
    }
}
