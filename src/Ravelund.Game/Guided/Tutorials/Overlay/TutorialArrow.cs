namespace Ravelund.Game.Guided;

/// <summary>The pointing hand. It clicks on the spot, or shows a drag along a path.</summary>
public sealed class TutorialArrow : Picture
{
    const float GrowSeconds = 0.75f;
    const float BlinkSeconds = 0.8f;
    const float BeforeDragSeconds = 0.25f;
    const float FadeSeconds = 0.5f;

    /// <summary>Lower than this, the hand would hang off the screen, so it comes from above.</summary>
    const float LowestUpright = 145;

    public float showDelay = 0.5f;
    public float movePathDuration = 1;

    /// <summary>The four points of a Bézier curve, from the place that it points at.</summary>
    public Vector2[] path = [];

    readonly Sprite? normalSprite = Sprite.Named("tutorial/hand");
    readonly Sprite? tapSprite = Sprite.Named("tutorial/hand_tap");
    Func<Vector2>? place;
    Vector2 alongPath;

    public TutorialArrow() => (Anchor, Pivot, Size, Active) = (Anchor.BottomLeft, new(0.42f, 0.8f), new(150), false);

    /// <summary>A little off the middle, which leaves a caption readable.</summary>
    public void PointAt(Widget target) => PointAt(() =>
    {
        var box = target.CanvasBounds;
        return box.Centre + box.Size * new Vector2(0.36f, box.Centre.Y < LowestUpright ? 0.34f : -0.4f);
    });

    /// <summary>Makes its entrance afresh, and keeps to a place that may move.</summary>
    public void PointAt(Func<Vector2> place)
    {
        Active = false;
        this.place = place;
        Active = true;
    }

    protected override void OnEnabled()
    {
        Rest();
        Scale = 0;
        StartRoutine(path.Length > 0 ? DragAgainAndAgain() : ClickAgainAndAgain());
    }

    protected override void OnDisabled()
    {
        CancelTweens();
        StopRoutines();
    }

    protected override void LateFrame()
    {
        Position = (place?.Invoke() ?? Position) + alongPath;
        Rotation = Y < LowestUpright ? 160 : 20;
    }

    void Rest() => (Sprite, Alpha, alongPath) = (normalSprite, 1, path.FirstOrDefault());

    Wait Grow()
    {
        this.ScaleTo(1, GrowSeconds, Ease.OutBack).Delay(showDelay);
        return Wait.Seconds(showDelay + GrowSeconds);
    }

    IEnumerable<Wait> ClickAgainAndAgain()
    {
        yield return Grow();
        while (true)
        {
            Sprite = Sprite == tapSprite ? normalSprite : tapSprite;
            yield return Wait.Seconds(BlinkSeconds);
        }
    }

    IEnumerable<Wait> DragAgainAndAgain()
    {
        var curve = Curve.Bezier([.. path.Select(point => new Vector3(point, 0))]);
        yield return Grow();
        while (true)
        {
            Rest();
            yield return Wait.Seconds(BeforeDragSeconds);
            Sprite = tapSprite;
            TweenValue(0, 1, movePathDuration, way => alongPath = curve.At(way).AsVector2(), Ease.InOutSine);
            yield return Wait.Seconds(movePathDuration);
            this.FadeTo(0, FadeSeconds);
            yield return Wait.Seconds(FadeSeconds);
            CancelTweens();
        }
    }
}
