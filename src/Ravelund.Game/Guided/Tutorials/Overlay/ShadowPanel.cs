namespace Ravelund.Game.Guided;

/// <summary>Darkens the screen around one hole.</summary>
public sealed class ShadowPanel : Canvas
{
    const float FadeSeconds = 0.25f;
    const float RimWidth = 5;

    static readonly BoxStyle Rim = new(Theme.Yellow.WithAlpha(0)) { Radius = 12, Outline = Theme.Yellow, OutlineWidth = RimWidth };

    readonly Solid topImage = Shade();
    readonly Solid bottomImage = Shade();
    readonly Solid leftImage = Shade();
    readonly Solid rightImage = Shade();
    readonly Panel rim = new(Rim) { Anchor = Anchor.BottomLeft, Pivot = Pivot.BottomLeft };
    Widget? shadowPanelTarget;
    Rect shadowPanelTargetOffset;

    public ShadowPanel()
    {
        Active = false;
        this.With(topImage, bottomImage, leftImage, rightImage, rim);
    }

    public void Follow(Widget? target, Rect offset)
    {
        (shadowPanelTarget, shadowPanelTargetOffset) = (target, offset);
        Show(target != null);
        LateFrame();
    }

    public void Surround(Rect hole)
    {
        shadowPanelTarget = null;
        LayOut(hole);
        Show(true);
    }

    protected override void LateFrame()
    {
        var offset = shadowPanelTargetOffset;
        if (shadowPanelTarget.IfAlive() is { } target)
            LayOut(Rect.Around(target.CanvasBounds.Centre + offset.Min, target.Bounds.Size + offset.Size));
    }

    static Solid Shade() => new(Theme.Shade.WithAlpha(0.6f)) { Anchor = Anchor.BottomLeft, Pivot = Pivot.BottomLeft };

    static void Place(Widget part, Rect place) => (part.Position, part.Size) = (place.Min, place.Size);

    void Show(bool show)
    {
        if (show == Active)
            return;
        CancelTweens();
        (Active, Alpha) = (show, 0);
        if (show)
            this.FadeTo(1, FadeSeconds);
    }

    void LayOut(Rect hole)
    {
        Place(topImage, new(hole.X, hole.Top, hole.Width, Screen.Height - hole.Top));
        Place(bottomImage, new(hole.X, 0, hole.Width, hole.Y));
        Place(leftImage, new(0, 0, hole.X, Screen.Height));
        Place(rightImage, new(hole.Right, 0, Screen.Width - hole.Right, Screen.Height));
        Place(rim, hole.Grow(RimWidth - 1));
    }
}
