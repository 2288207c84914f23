namespace Ravelund.Game.Guided;

/// <summary>Darkens the screen around one hole.</summary>
public sealed partial class ShadowPanel : Canvas
{
    const float FadeSeconds = 0.25f;
    const float RimWidth = 5;

    // A target that moves or grows by less than this leaves the frame where it is.
    const float Slack = 1;

    Widget? shadowPanelTarget;
    Rect shadowPanelTargetOffset;

    // The target's centre and size when the frame was last laid round it, and the screen's size then.
    Rect? shadowPanelTargetLastRect;
    Vector2 lastScreenSize;

    /// <summary>The part of the screen that is left uncovered.</summary>
    public Rect Hole { get; private set; }

    public void Follow(Widget? target, Rect offset)
    {
        (shadowPanelTarget, shadowPanelTargetOffset, shadowPanelTargetLastRect) = (target, offset, null);
        Show(target != null);
        LateFrame();
    }

    public void Surround(Rect hole)
    {
        shadowPanelTarget = null;
        LayOut(hole);
        Show(true);
    }

    // The window can be resized, and the shade round the hole is cut to the screen's size, so a new size lays the frame out again
    // too: left as it was, the shade would stop short of the window's new edges.
    protected override void LateFrame()
    {
        if (shadowPanelTarget.IfAlive() is not { } target)
            return;
        var (centre, size) = (TutorialManager.GetTargetCenterPos(target), target.Bounds.Size);
        if (shadowPanelTargetLastRect is { } last && Vector2.Distance(last.Centre, centre) <= Slack
            && MathF.Abs(last.Width - size.X) <= Slack && MathF.Abs(last.Height - size.Y) <= Slack && lastScreenSize == Screen.Size)
            return;
        (shadowPanelTargetLastRect, lastScreenSize) = (Rect.Around(centre, size), Screen.Size);
        LayOut(Rect.Around(centre + shadowPanelTargetOffset.Min, size + shadowPanelTargetOffset.Size));
    }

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
        Hole = hole;
        Place(topImage, new(hole.X, hole.Top, hole.Width, Screen.Height - hole.Top));
        Place(bottomImage, new(hole.X, 0, hole.Width, hole.Y));
        Place(leftImage, new(0, 0, hole.X, Screen.Height));
        Place(rightImage, new(hole.Right, 0, Screen.Width - hole.Right, Screen.Height));
        Place(rim, hole.Grow(RimWidth - 1));
    }
}
