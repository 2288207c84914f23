namespace Ravelund.Game.App;

// Every owned card is either free or in exactly one slot of the deck, and the deck is stored after every change.
public sealed partial class UserData
{
    public const int DeckSize = 8;

    /// <summary>Plays whenever no other card can.</summary>
    public const int FallbackCardId = 1;

    const int StarterCards = 9;
    const string DeckKey = "deck";

    public Dictionary<int, UserCard> userCards { get; set; } = [];
    public List<UserCard> userFreeCards { get; set; } = [];

    /// <summary>Slot 0 is the captain.</summary>
    public UserCard?[] userDeckCards { get; set; } = new UserCard?[DeckSize];

    /// <summary>
    /// The time from which the cards' healing and upgrade timers count down, on the clock that counts through a pause
    /// (<see cref="SystemManager.GetRealTimeFromStartup"/>), as the locker timers do: a card heals while the window is minimised.
    /// </summary>
    public float userCardsReceivedTime { get; set; }

    /// <summary>The seconds that the cards' timers have run since they were received or brought up to date.</summary>
    public float SecondsSinceCardsReceived => SystemManager.GetInstance().GetRealTimeFromStartup() - userCardsReceivedTime;

    /// <summary>The cards' timers count from now.</summary>
    public void RestartCardTimers() => userCardsReceivedTime = SystemManager.GetInstance().GetRealTimeFromStartup();

    public GetUserCardsResponse? cachedUserCardsResponse { get; set; }

    /// <summary>The deck without its empty slots.</summary>
    public IEnumerable<UserCard> Deck => userDeckCards.OfType<UserCard>();

    static CardsInfoManager Catalogue => CardsInfoManager.GetInstance();

    public void InitUserCards(GetUserCardsResponse response)
    {
        cachedUserCardsResponse = response;
        RestartCardTimers();
        response.cards.AddRange([.. Enumerable.Range(1, StarterCards).Except(response.cards.Select(card => card.id)).Select(NewCard)]);

        // A card listed twice is taken once: its two copies could otherwise sit in two slots, or in the deck and among the free cards.
        (userCards, userFreeCards, userDeckCards) = ([], [.. response.cards.DistinctBy(card => card.id)], new UserCard?[DeckSize]);
        foreach (var card in userFreeCards.Where(card => Catalogue.GetCard(card.id) != null))
        {
            if (card.secondsToFix == 0)
                card.damage = 0;
            userCards[card.id] = card;
        }

        RestoreDeck();
        FillDeck();
        AssetsManager.GetInstance().LoadAndCacheDeckCaptainPrefab();
        HomeCardsPanel.GetInstance()?.Init();
    }

    public UserCard? GetUserCard(int id) => userCards.GetValueOrDefault(id);

    public int GetDeckCardsCount() => Deck.Count();

    public int GetDeckFreeSpotIdx() => Array.IndexOf(userDeckCards, null);

    public int GetDeckCardsMinLevelCount(int minLevel) => Deck.Count(card => card.level >= minLevel);

    public float GetDeckCardsAverageValue() => (float?)Deck.Average(card => Catalogue.GetCard(card.id)?.GetCardValue(card)) ?? 0;

    public DeckCardsStats GetDeckCardsStats()
    {
        var rarities = Deck.Select(card => Catalogue.GetCard(card.id)?.rarityType).ToList();
        return new(
            Deck.Count(card => card.damage == 0), Count(CardRarityType.RARE), Count(CardRarityType.EPIC), Count(CardRarityType.LEGENDARY));

        int Count(CardRarityType rarity) => rarities.Count(found => found == rarity);
    }

    /// <summary>A blank for each card of the catalogue that the player has not found.</summary>
    public List<UserCard> GetMissingCards()
    {
        if (!Catalogue.IsInitialized)
        {
            Log.Warning("GetMissingCards called before CardsInfoManager was initialized?!");
            return [];
        }
        return [.. Catalogue.GetCardsList().Where(card => !userCards.ContainsKey(card.id)).Select(card => new UserCard { id = card.id })];
    }

    public int GetDeckCaptainCardId()
    {
        if (userDeckCards[0] == null)
            Log.Warning("GetDeckCaptainCardId while first deck card is null!");
        return userDeckCards[0]?.id ?? FallbackCardId;
    }

    /// <summary>Puts a free card into a slot; the card that was there becomes free.</summary>
    public bool MoveCardToDeck(int id, int idx)
    {
        if (idx is < 0 or >= DeckSize)
            return Refuse($"MoveCardToDeck with invalid index: {idx}");
        if (userFreeCards.Find(free => free.id == id) is not { } card)
            return Refuse($"MoveCardToDeck: failed to find card {id} in userFreeCards!");

        userFreeCards.Remove(card);
        if (userDeckCards[idx] is { } replaced)
            userFreeCards.Add(replaced);
        userDeckCards[idx] = card;
        SaveDeck();
        if (idx == 0)
            AssetsManager.GetInstance().LoadAndCacheDeckCaptainPrefab();
        return true;
    }

    /// <summary>Frees a card; those behind it move up.</summary>
    public bool RemoveCardFromDeck(int id)
    {
        var idx = Array.FindIndex(userDeckCards, card => card?.id == id);
        if (idx < 0)
            return Refuse($"RemoveCardFromDeck: failed to find card {id} in userDeckCards!");

        userFreeCards.Insert(0, userDeckCards[idx]!);
        Array.Copy(userDeckCards, idx + 1, userDeckCards, idx, DeckSize - idx - 1);
        userDeckCards[^1] = null;
        SaveDeck();
        return true;
    }

    public bool SetAsDeckCaptain(int idx)
    {
        if (idx is < 0 or >= DeckSize)
            return false;
        (userDeckCards[0], userDeckCards[idx]) = (userDeckCards[idx], userDeckCards[0]);
        SaveDeck();
        AssetsManager.GetInstance().LoadAndCacheDeckCaptainPrefab();
        return true;
    }

    public void SaveDeck() => StoredArrays.Set(DeckKey, userDeckCards.Select(card => card?.id ?? 0));

    /// <summary>Forgets the stored deck, and leaves the one in play.</summary>
    public void ResetDeck() => StoredArrays.Set(DeckKey, new int[DeckSize]);

    /// <summary>Adds copies of a card. A new one joins the deck if there is room.</summary>
    public UserCard? AddUserCard(int id, int amount)
    {
        var tab = HomeCardsPanel.GetInstance();
        if (userCards.TryGetValue(id, out var card))
        {
            card.amount += amount;
            tab?.UpdateCardCount(card);
            return card;
        }
        if (Catalogue.GetCard(id) is not { } listed)
        {
            Log.Warning($"AddUserCard with invalid card id {id}");
            return null;
        }

        userCards[id] = card = new UserCard { id = id, amount = amount, level = listed.baseLevel };
        userFreeCards.Add(card);
        if (GetDeckFreeSpotIdx() is >= 0 and var slot && MoveCardToDeck(id, slot))
            tab?.AddCardToDeck(card);
        else
            tab?.AddNewOwnedCard(card);
        tab?.RemoveCardFromMissing(card);
        return card;
    }

    public bool GetMostValueHealingCard(out string cardName, out int secondsRemains)
    {
        // Aged before it is chosen: a card whose healing ran out while none of its tiles was drawn keeps its old secondsToFix,
        // and would otherwise be named by a "feeling better" reminder due at once for a healing already done.
        var (best, left) = userCards.Values
            .Where(card => card.secondsToFix > 0)
            .Select(card => (card, left: (int)MathF.Ceiling(card.secondsToFix - SecondsSinceCardsReceived)))
            .Where(healing => healing.left > 0)
            .MaxBy(healing => healing.card.id);
        cardName = best == null ? "" : Catalogue.GetCard(best.id)?.name ?? "";
        secondsRemains = best == null ? 0 : left;
        return best != null;
    }

    /// <summary>One copy of a card at its first level, as a newcomer or a stand-in has it.</summary>
    public static UserCard NewCard(int id) => new() { id = id, amount = 1, level = 1 };

    static bool Refuse(string reason)
    {
        Log.Warning(reason);
        return false;
    }

    void RestoreDeck()
    {
        var fit = StoredArrays.Get(DeckKey).Distinct().Select(GetUserCard).OfType<UserCard>().Where(card => card.secondsToFix <= 0);
        foreach (var (slot, card) in fit.Take(DeckSize).Index())
        {
            userFreeCards.Remove(card);
            userDeckCards[slot] = card;
        }
    }

    void FillDeck()
    {
        if (GetDeckFreeSpotIdx() < 0)
            return;
        // Any free card will do, one under healing or one the catalogue does not know too: a deck is never left short.
        Utils.Shuffle(userFreeCards);
        while (userFreeCards.Count > 0 && GetDeckFreeSpotIdx() is >= 0 and var slot)
        {
            userDeckCards[slot] = userFreeCards[0];
            userFreeCards.RemoveAt(0);
        }
        SaveDeck();
    }

    /// <summary>How many of the deck's cards are undamaged, and how many of each rarity.</summary>
    public readonly record struct DeckCardsStats(int fixedCount, int rareCount, int epicCount, int legendaryCount);
}
