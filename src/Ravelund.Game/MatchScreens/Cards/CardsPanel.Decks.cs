/*
 * Deals the decks for a match and keeps the buttons in step with them. Online, the buttons and
 * selectedCard hold who is in play; on one device each side's SameDeviceDeck does, and LayOut
 * copies the mover's deck onto the shared buttons. DrawDecks must therefore run before anything
 * that asks for SideToMove.
 */
namespace Ravelund.Game.MatchScreens;

// Which cards are on the buttons. Two players on one device share the panel, and each has a deck of his own.
public partial class CardsPanel
{
    const int DeckSize = 4;
    const int GuidedCardId = 28;

    List<InGameCard> ingameCards = [];
    bool isOfflineGame;
    SameDeviceDeck? user1Deck;
    SameDeviceDeck? user2Deck;

    /// <summary>Null in an online match.</summary>
    SameDeviceDeck? SideToMove => Game.GameLogic()?.IsPlayerTurn() == false ? user2Deck : user1Deck;

    public InGameCard? GetOfflineUser1SelectedCard() => user1Deck?.InPlay;

    public InGameCard? GetOfflineUser2SelectedCard() => user2Deck?.InPlay;

    static List<InGameCard> Draw(string whose)
    {
        // A new list, so the shuffle leaves the user's own deck order alone; OfType also drops
        // empty places.
        List<UserCard> candidates = GuidedPlay.TutorialRuns || GuidedPlay.ChallengeRuns
            ? [UserData.NewCard(GuidedCardId)]
            : [.. UserData.GetInstance().userDeckCards.OfType<UserCard>()];
        if (candidates.Count == 0)
            Log.Info("User doesn't have any cards in his deck?!");
        Utils.Shuffle(candidates);

        var catalogue = CardsInfoManager.GetInstance();
        List<InGameCard> deck = [];
        // The last four after a shuffle are a random four: of six cards, two sit out. One that the
        // catalogue lacks is skipped without a substitute, so the deck may come out shorter.
        foreach (var owned in candidates.TakeLast(DeckSize))
        {
            if (catalogue.GetCard(owned.id) is { } info)
                deck.Add(new(owned, info));
            else
                Log.Info($"Card info with id {owned.id} not found when trying to add it to the ingame deck{whose}.");
        }

        // With nobody to field the match could never start.
        return deck.Count > 0 ? deck : [new(UserData.NewCard(UserData.FallbackCardId), catalogue.GetCard(UserData.FallbackCardId))];
    }

    void DrawDecks()
    {
        ingameCards = Draw(whose: "");
        ShowWholeDeck();
        isOfflineGame = Game.GameLogic()?.IsOfflineGame() == true;
        user1Deck = isOfflineGame ? new(ingameCards) : null;
        user2Deck = isOfflineGame ? new(Draw(whose: " to second user in Offline game")) : null;
        // The opening choice deploys for the side to move alone, so the second side gets its first
        // card here. Draw returns at least one card, which keeps the index valid.
        user2Deck?.Deploy(user2Deck.Cards[0]);
    }

    /// <summary>Everyone has played: they all come back, rested.</summary>
    void Refill()
    {
        if (SideToMove is { } side)
        {
            side.Reset();
            LayOut(side);
            return;
        }

        // Resting goes through ingameCards, not the buttons, because a button emptied by a deploy
        // no longer knows its card.
        ingameCards.ForEach(card => card.Rest());
        ShowWholeDeck();
        selectedCard = null;
    }

    void ShowWholeDeck()
    {
        foreach (var (slot, button) in cardsButtons.Index())
            button.SetCard(ingameCards.ElementAtOrDefault(slot));
    }

    void LayOut(SameDeviceDeck side)
    {
        selectedCard = null;
        foreach (var (slot, button) in cardsButtons.Index())
        {
            var card = side.Cards.ElementAtOrDefault(slot);
            // An empty slot counts as used and not in play. Compared with a side that has nobody
            // in play, its null would match and the slot would become the selected one.
            var (inPlay, used) = card == null ? (false, true) : (card == side.InPlay, side.IsUsed(card));
            button.SetCard(inPlay || !used ? card : null);
            // A card in play but not marked as used stays on its button unselected.
            button.SetSelected(inPlay && used);
            if (inPlay)
                selectedCard = button;
        }
    }
}
