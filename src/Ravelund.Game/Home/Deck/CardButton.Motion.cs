namespace Ravelund.Game.Home;

// The tile keeps its place in its grid; only its face travels.
public sealed partial class CardButton
{
    public const float FlightSeconds = 0.5f;
    public const float FadeSeconds = 0.3f;

    const int FlyingOrder = DrawOrder.Home + 1;
    const int MenuOrder = DrawOrder.Home + 2;
    const float SettleSeconds = 0.1f;
    const float WiggleDegrees = 1;
    const float WiggleSeconds = 0.1f;
    const float BadgeSeconds = 0.2f;

    static readonly Vector2 BadgePosition = new(0, 15);

    Tween? tweenMove;
    Tween? tweenRotate;
    Tween? tweenAlpha;
    float tweenUntil = -1;

    // It shows the menu, or waits for a slot of the deck, and stays up until it is told otherwise.
    bool isHeldUp;

    /// <summary>Taps are ignored for that long, and a moment more.</summary>
    public void SetTweenDuration(float duration) => tweenUntil = MathF.Max(tweenUntil, Time.Now + duration + SettleSeconds);

    /// <summary>Lifts the tile over its neighbours, or drops it back among them.</summary>
    public void MakeAboveAll(bool flag, int sortingOrder = FlyingOrder, bool resetPosition = false)
    {
        Order = flag ? sortingOrder : null;
        if (resetPosition)
            mainPanel.Position = Vector2.Zero;
    }

    /// <summary>Flies the face to a point of the canvas, and leaves it there.</summary>
    public void FlyTo(Vector2 canvasPoint)
    {
        MakeAboveAll(true);
        MoveFace(ToLocal(canvasPoint));
    }

    /// <summary>Flies the face home from a point of the canvas.</summary>
    public void FlyFrom(Vector2 canvasPoint)
    {
        MakeAboveAll(true);
        mainPanel.CanvasPosition = canvasPoint;
        MoveFace(Vector2.Zero);
    }

    public void Show(bool flag)
    {
        tweenAlpha?.Cancel();
        if (!ActiveInHierarchy)
        {
            mainPanel.Alpha = flag ? 1 : 0;
            return;
        }
        SetTweenDuration(FadeSeconds);
        tweenAlpha = mainPanel.FadeTo(flag ? 1 : 0, FadeSeconds);
    }

    public void SetAsCaptain(Widget captainImage)
    {
        this.captainImage = buttonPanel.Add(captainImage);
        (captainImage.Position, captainImage.Scale) = (BadgePosition, 0);
        captainImage.CancelTweens();
        captainImage.ScaleTo(1, BadgeSeconds, Ease.OutCubic);
    }

    /// <summary>A deck tile wiggles to offer its slot to the waiting card.</summary>
    public void ShowDeckReplaceActionPanel()
    {
        if (type != CardButtonType.Deck)
            return;

        // A wiggle set over another would leave the first one running for good.
        StopWiggling();
        buttonPanel.Rotation = idx % 2 == 0 ? -WiggleDegrees : WiggleDegrees;
        tweenRotate = buttonPanel.RotateTo(-buttonPanel.Rotation, WiggleSeconds).PingPong();
        inReplaceState = true;
    }

    // Every part that this touches is built with the tile, so nothing here can throw, and there is no failure to catch and log.
    public void CloseActionPanel(bool immediate)
    {
        StopWiggling();
        bottomPanel.Active = true;

        // A tile in flight is left to land: called home half-way, a card on its way into a slot would turn back, then vanish into it.
        if (!isHeldUp)
            return;

        isHeldUp = false;
        tweenMove?.Cancel();
        if (immediate || mainPanel.Position == Vector2.Zero)
            MakeAboveAll(false, resetPosition: true);
        else
            MoveFace(Vector2.Zero);
    }

    public void ResetState()
    {
        // Out of replace state too: a deck tile that no longer wiggles would still take a waiting card that is gone.
        CloseActionPanel(immediate: true);
        mainPanel.CancelTweens();
        mainPanel.Alpha = 1;
        MakeAboveAll(false, resetPosition: true);
        damagedImage.Active = type != CardButtonType.Missing && NeedFix();
    }

    void MoveFace(Vector2 place)
    {
        tweenMove?.Cancel();
        SetTweenDuration(FlightSeconds);
        tweenMove = mainPanel.MoveTo(place, FlightSeconds, Ease.OutCirc).Then(() =>
        {
            if (place == Vector2.Zero && !isHeldUp)
                MakeAboveAll(false);
        });
    }

    void StopWiggling()
    {
        tweenRotate?.Cancel();
        (buttonPanel.Rotation, inReplaceState) = (0, false);
    }
}
