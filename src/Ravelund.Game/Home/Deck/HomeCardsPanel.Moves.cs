namespace Ravelund.Game.Home;

// The moves between the groups are routines, which run to their end even if the player leaves the tab, so that no card is left half-way.
public sealed partial class HomeCardsPanel
{
    const float HealingRowSeconds = 0.5f;
    const float PopupClosingSeconds = 0.5f;

    CardButton? selectedButton;

    /// <summary>How far the healing row is open, from 0 to 1.</summary>
    float healingOpening;
    bool inReplaceDeckCardState;
    bool replaceCardsInProgress;

    /// <summary>The bench tile that waits for the player to choose its slot.</summary>
    public CardButton? GetSelectedCard() => selectedButton;

    public bool IsInReplaceDeckCardState() => inReplaceDeckCardState;

    public bool IsReplaceCardsInProgress() => replaceCardsInProgress;

    /// <summary>Flies a bench tile into the first empty slot. With none, it may be left waiting for the player to choose one.</summary>
    public bool AddCardToDeck(CardButton cb, bool onlyIfSlotAvailable)
    {
        if (FirstEmptySlot() is { } dest)
        {
            StartRoutine(Undisturbed(FlyIntoSlot(cb, dest)));
            return true;
        }
        if (!onlyIfSlotAvailable)
        {
            selectedButton = cb;
            deckButtons.ForEach(tile => tile.ShowDeckReplaceActionPanel());
            ScrollToDeckPanel();
        }
        return false;
    }

    /// <summary>Clears all but the deck and the waiting card out of sight, or brings it back.</summary>
    public void SetReplaceDeckCardState(bool flag)
    {
        (inReplaceDeckCardState, replaceText.Active, scrollRect.Scrolls) = (flag, flag, !flag);
        foreach (var tile in ownedButtons.Concat(healingButtons).Concat(missingButtons).Where(tile => tile != selectedButton))
            tile.Show(!flag);
        missingPanel.CancelTweens();
        missingPanel.FadeTo(flag ? 0 : 1, CardButton.FadeSeconds);
        healingTitleText.Active = !flag;
        foreach (var part in ownedHeader.Children.Concat(missingHeader.Children))
            part.Active = !flag;
    }

    /// <summary>The waiting card and a deck card change places.</summary>
    public IEnumerable<Wait> MoveSelectedCardToDeckCard(CardButton dest)
    {
        // Set with nothing to follow, the flag would hold back every heal that runs out until the tab is shown again.
        if (selectedButton is not { } waiting)
        {
            Log.Warning("MoveCardToSelectedDeckCard while selectedButton == null?!");
            yield break;
        }

        replaceCardsInProgress = true;
        var from = waiting.mainPanel.CanvasPosition;
        HideCardsActionPanels();
        LeaveReplaceMode();
        addCardToDeck(waiting, dest)?.FlyFrom(dest.CanvasPosition);
        dest.FlyFrom(from);
        yield return Wait.Seconds(CardButton.FlightSeconds);
        replaceCardsInProgress = false;
    }

    /// <summary>
    /// Plays out a healing that the server has started, or with no seconds to run has finished, once the popup is out of the way.
    /// </summary>
    public void OnCardFixed(int cardId, int secondsToFix) => StartRoutine(Undisturbed(PlayOutHealing(cardId, secondsToFix)));

    /// <summary>A deck card leaves for the healing row or the bench, and those behind it move up.</summary>
    public IEnumerable<Wait> RemoveCardFromDeck(
        CardButton cb, bool toHealing, bool addCardToDeckIfAvailable, Action<CardButton>? onEndCallback)
    {
        if (toHealing)
        {
            showHealingPanel(true, animate: true);
            yield return Wait.Seconds(HealingRowSeconds);
        }
        if (cb.uc is not { } card)
            yield break;

        var moved = Arrive(toHealing ? healingButtons : ownedButtons, cb);
        Player.RemoveCardFromDeck(card.id);

        // Each slot takes the picture of the card that moves up into it, rather than loading it again.
        foreach (var tile in deckButtons.Skip(cb.idx))
            tile.SetUserCard(Player.userDeckCards[tile.idx], deckButtons.ElementAtOrDefault(tile.idx + 1)?.cardImage.Sprite);
        yield return Wait.Seconds(CardButton.FlightSeconds);

        ShowAverage();
        onEndCallback?.Invoke(moved);
        if (!addCardToDeckIfAvailable || ownedButtons.Find(tile => !tile.IsFixing()) is not { } substitute)
            yield break;
        if (FirstEmptySlot() is { } slot)
        {
            yield return Wait.For(FlyIntoSlot(substitute, slot));
        }
        else
        {
            // A full deck asks which card the substitute is to replace.
            AddCardToDeck(substitute, onlyIfSlotAvailable: false);
            Log.Warning("addCardToDeckIfAvailable == true and failed to find an empty deck button after RemoveCardFromDeck?!");
        }
    }

    public IEnumerable<Wait> MoveCardFromOwnedToHealing(CardButton cb, Action<CardButton>? onEndCallback)
    {
        if (!healingSection.Active)
            yield return Wait.Seconds(showHealingPanel(true, animate: true));
        var moved = Arrive(healingButtons, cb);
        RemoveTile(cb);
        Rearrange(ownedButtons);
        yield return Wait.Seconds(CardButton.FlightSeconds);
        onEndCallback?.Invoke(moved);
    }

    public void MoveCardFromHealingToOwned(CardButton cb)
    {
        if (healingButtons.Contains(cb))
            StartRoutine(ReturnToBench(cb));
    }

    IEnumerable<Wait> ReturnToBench(CardButton cb)
    {
        // A heal can end just as the player starts choosing a slot: landing then, the tile would stand bright among the faded.
        while (inReplaceDeckCardState)
            yield return Wait.NextFrame;
        // The healed tile keeps its place, without its face, until the card has landed on the bench.
        Arrive(ownedButtons, cb);
        healingButtons.Remove(cb);
        cb.mainPanel.Alpha = 0;
        yield return Wait.Seconds(CardButton.FlightSeconds);
        RemoveTile(cb);
        Rearrange(healingButtons);

        // Closing the empty row moves the bench up, which would pull the ground from under a card in flight, or from under the tiles
        // faded for a choice of slot.
        yield return Wait.Until(() => !contentPanel.IgnoresPointer && !inReplaceDeckCardState);
        if (healingButtons.Count == 0)
            showHealingPanel(false, animate: true);
    }

    IEnumerable<Wait> PlayOutHealing(int cardId, int secondsToFix)
    {
        yield return Wait.Seconds(PopupClosingSeconds);
        if (secondsToFix <= 0)
        {
            // Healed on the spot: a healing that was running winds down, and a card whose healing had not started is fit at once.
            var healed = TileOf(cardId);
            if (healed?.IsFixing() == true)
            {
                healed.FixImmediate();
            }
            else
            {
                if (Player.GetUserCard(cardId) is { } card)
                    (card.secondsToFix, card.damage) = (0, 0);
                healed?.Refresh();
            }
            yield break;
        }
        if (TileOf(cardId) is not { } tile)
            yield break;
        if (tile.type == CardButton.CardButtonType.Deck)
            yield return Wait.For(RemoveCardFromDeck(tile, toHealing: true, addCardToDeckIfAvailable: true, StartTimer));
        else
            yield return Wait.For(MoveCardFromOwnedToHealing(tile, StartTimer));

        void StartTimer(CardButton landed)
        {
            landed.uc?.secondsToFix = secondsToFix;
            landed.Refresh();
        }
    }

    IEnumerable<Wait> FlyIntoSlot(CardButton cb, CardButton dest)
    {
        cb.FlyTo(dest.CanvasPosition);
        yield return Wait.Seconds(CardButton.FlightSeconds);
        addCardToDeck(cb, dest);
    }

    // One move at a time, with no taps meanwhile: deck tiles change their cards under it.
    IEnumerable<Wait> Undisturbed(IEnumerable<Wait> move)
    {
        while (contentPanel.IgnoresPointer)
            yield return Wait.NextFrame;
        OnClick();
        contentPanel.IgnoresPointer = true;
        yield return Wait.For(move);
        contentPanel.IgnoresPointer = false;
    }

    /// <summary>Puts a bench tile's card into a slot, and returns the new bench tile of the card that was there.</summary>
    CardButton? addCardToDeck(CardButton cb, CardButton dest)
    {
        var displaced = dest.uc == null ? null : CreateTile(ownedButtons, dest.uc, referenceCb: dest);
        dest.SetUserCard(cb.uc, cb.cardImage.Sprite);
        RemoveTile(cb);
        if (displaced != null)
            Sort(ownedButtons, ownedPanelSortedByRarity);
        Rearrange(ownedButtons);
        Player.MoveCardToDeck(cb.uc!.id, dest.idx);
        ShowAverage();
        return displaced;
    }

    /// <summary>A new tile at the front of a group, whose face flies in from the tile that showed its card until now.</summary>
    CardButton Arrive(List<CardButton> group, CardButton from)
    {
        var start = from.CanvasPosition;
        var tile = CreateTile(group, from.uc, atFront: true, from);
        Rearrange(group);
        tile.FlyFrom(start);
        return tile;
    }

    /// <summary>Gives a group's tiles their places now.</summary>
    void Rearrange(List<CardButton> group)
    {
        GridOf(group).ArrangeNow();
        contentPanel.ArrangeNow();
    }

    void LeaveReplaceMode()
    {
        if (inReplaceDeckCardState)
            SetReplaceDeckCardState(false);
        // The waiting card is let go with the mode: still held, its next tap would only call off a choice that is no longer shown.
        selectedButton = null;
    }

    /// <summary>Opens or closes the healing row, and returns how long that takes. Opening grows it from nothing, open or not.</summary>
    /// <remarks>Closing moves from where it stands: a row that is shut already would otherwise spring open to fold again.</remarks>
    float showHealingPanel(bool show, bool animate)
    {
        var (from, to) = (show || !healingSection.Active ? 0 : healingOpening, show ? 1f : 0);
        healingSection.CancelTweens();
        foreach (var tile in healingButtons)
            tile.Show(show);
        if (!animate || from == to)
        {
            healingSection.Active = show;
            Open(to);
            return 0;
        }
        healingSection.Active = true;
        healingSection.TweenValue(from, to, HealingRowSeconds, Open, Ease.OutCubic)
            .Then(() => healingSection.Active = show || healingButtons.Count > 0);
        return HealingRowSeconds;

        void Open(float share)
        {
            healingOpening = share;
            healingTitleText.Alpha = healingTitleDividerImage.Alpha = share;
            healingSection.Height = MathF.Ceiling(share * HealingRowHeight);
        }
    }
}
