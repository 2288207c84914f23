/*
 * Plays the opening of a locker as one timed routine, from the door to the progress bars. Reveal
 * throws a card for each entry in response.cards, clears the locker away, then shows the result
 * panel and lays out the prizes. The same card widgets serve throughout: Throw adds them to
 * cardsList, and LayOutPrizes sorts them and moves them into the grid.
 */
namespace Ravelund.Game.Home;

public sealed partial class OpenLockerDialog
{
    const float StepSeconds = 0.5f;
    const float DoorOpenWait = 0.7f;
    const float SecondsBetweenCards = 0.2f;
    const float AfterLastCardWait = 0.25f;
    const float CardFlightSeconds = 1;
    const float CardStartScale = 0.6f;
    const float CardEndScale = 3;
    const float CardTilt = 7.5f;
    const float CardTiltSeconds = 0.25f;

    // How far along its flight a card is clear of the door.
    const float OutOfTheDoor = 0.2f;

    const float BeforePrizesWait = 0.2f;
    const float ColumnStagger = 0.05f;
    const float BeforeProgressWait = 0.75f;

    static readonly Vector2 CardSwing = new(-768, 0);
    static readonly Vector2 CardExit = new(Screen.Width + 384, 256);

    /// <summary>
    /// The waits add up to 2.9 seconds plus 0.2 for each card, so 5 cards take 3.9.
    /// </summary>
    IEnumerable<Wait> Reveal()
    {
        Speaker.PlaySound(SoundsManager.SoundType.OpenLockerPrizeLockerDoorOpens);
        lockerPanel.Open(StepSeconds);
        yield return Wait.Seconds(DoorOpenWait);

        lockerPanel.SweepLight(CardFlightSeconds);
        foreach (var cardInfo in response.cards)
        {
            Throw(cardInfo);
            yield return Wait.Seconds(SecondsBetweenCards);
        }
        lockerPanel.FadeLight(StepSeconds);
        yield return Wait.Seconds(AfterLastCardWait);

        lockerPanel.Shut(StepSeconds);
        yield return Wait.Seconds(StepSeconds);

        lockerPanel.CancelTweens();
        lockerPanel.ScaleTo(0, StepSeconds, Ease.InBack);
        yield return Wait.Seconds(StepSeconds);

        ShowResultPanel();
        yield return Wait.Seconds(BeforePrizesWait);

        LayOutPrizes();
        // The slowest column waits 0.2 seconds and slides for 0.5, so the cards are in place
        // before the bars start to count.
        yield return Wait.Seconds(BeforeProgressWait);

        if (cardsList.Count > 0)
            Speaker.PlaySound(SoundsManager.SoundType.CardsAdded);
        cardsList.ForEach(card => card.AnimateProgress());
    }

    void Throw(CardInfo cardInfo)
    {
        var card = lockerPanel.cardsDeploymentPoint.Add(new OpenLockerCard { Scale = CardStartScale });
        card.SiblingIndex = 0;
        card.Init(cardInfo, showDetails: false, isCredited: !dontAddCurrencyToUser);
        cardsList.Add(card);

        var start = card.CanvasPosition;
        var path = Curve.Bezier(new(start, 0), new(start, 0), new(start + CardSwing, 0), new(CardExit, 0));
        card.RotateTo(CardTilt, CardTiltSeconds);
        card.TweenValue(0, 1, CardFlightSeconds, way =>
        {
            // The card must leave the locker's panel, which is soon shrunk to nothing and would
            // take the card with it. Its canvas position is set straight after, so the change of
            // parent causes no jump.
            if (way > OutOfTheDoor && card.Parent != flyingCardsPanel)
                flyingCardsPanel.Add(card).SiblingIndex = 0;
            (card.CanvasPosition, card.Scale) = (path.At(way).AsVector2(), float.Lerp(CardStartScale, CardEndScale, way));
        }, Ease.InCubic).Then(() => card.Active = false);
    }

    void ShowResultPanel()
    {
        FitResultTo(cardsList.Count);
        (cardsPanel.Active, dividerImage.Alpha) = (true, 0);
        dividerImage.FadeTo(1, StepSeconds);
        (collectPanel.Active, collectPanel.Y) = (true, -collectPanel.Height);
        collectPanel.MoveYTo(0, StepSeconds, Ease.OutCirc);
        (gemsPanel.AmountText.Text, coinsPanel.AmountText.Text) = ($"x{response.gems}", $"x{response.coins}");
        // The tiles wait past the left edge until LayOutPrizes slides them in.
        gemsPanel.X = coinsPanel.X = -gemsPanel.Width - Screen.Width / 2;
    }

    void LayOutPrizes()
    {
        coinsPanel.MoveXTo(-PrizeX, StepSeconds, Ease.OutBack);
        gemsPanel.MoveXTo(PrizeX, StepSeconds, Ease.OutBack);
        foreach (var (index, card) in cardsList.OrderBy(card => card.Rarity).Index())
        {
            // A flight still running would go on moving the card and hide it at the end. A
            // finished one has hidden it already, so Active is set again below.
            card.CancelTweens();
            card.ShowDetails(true);
            cardsGridPanel.Add(card);
            (card.Active, card.Scale, card.Rotation, card.mainPanel.X) = (true, 1, 0, -Screen.Width);
            // The right-hand column comes first: index 3 waits 0.05 seconds, while index 4 starts
            // a new row and waits 0.2.
            card.mainPanel.MoveXTo(0, StepSeconds, Ease.OutBack).Delay((Columns - index % Columns) * ColumnStagger);
        }
    }
}
