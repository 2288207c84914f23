namespace Ravelund.Game.Guided;

// What is drawn over the game's own screens. The running tutorial's stages lie between the frame and the black.
public sealed partial class TutorialManager
{
    const float FadeSeconds = 0.5f;

    public readonly ShadowPanel shadowPanel = new();
    public readonly Solid blackOutImage = new(Colour.Black) { Anchor = Anchor.Fill, BlocksPointer = true, Active = false };
    public readonly TabHint navBarCardsHint = new() { Active = false };

    public TutorialManager()
    {
        Order = DrawOrder.Tutorial;
        this.With(shadowPanel, blackOutImage, navBarCardsHint);
    }

    /// <summary>Darkens all but a target, and follows it. Without one it lifts the darkness.</summary>
    /// <param name="target">What stays lit.</param>
    /// <param name="shadowPanelTargetOffset">Added to the hole's centre and size.</param>
    public void InitShadowPanel(Widget? target, Rect shadowPanelTargetOffset = default) =>
        shadowPanel.Follow(target, shadowPanelTargetOffset);

    public void InitShadowPanel(Rect targetRect) => shadowPanel.Surround(targetRect);

    /// <summary>The middle of a target, on the tutorial's canvas.</summary>
    public static Vector2 GetTargetCenterPos(Widget target) => target.CanvasBounds.Centre;

    /// <summary>A fade that is under way goes on, and calls what waits for it.</summary>
    public void ShowBlackOverlay(bool show) => (blackOutImage.Alpha, blackOutImage.Active) = (1, show);

    /// <summary>The screen stays black afterwards. A fade that was under way stops, and what waited for it is not called.</summary>
    public void BlackIn(Action? callback) => FadeBlack(from: 0).Then(callback);

    public void BlackOut(Action? callback) => FadeBlack(from: 1).Then(() => blackOutImage.Active = false).Then(callback);

    // It lives on the tab itself, so it comes and goes with the nav bar and lies under every popup.
    public void ShowNavBarCardsHint(bool show)
    {
        var tab = HomeDialog.GetInstance()?.navBarToggles[(int)HomeDialog.PanelsEnum.Cards];
        if (tab != null && navBarCardsHint.Parent != tab)
            tab.Add(navBarCardsHint);
        var wasShown = navBarCardsHint.Active;
        navBarCardsHint.Active = show && tab != null;
        if (wasShown && navBarCardsHint.Active)
            navBarCardsHint.Pulse();
    }

    Tween FadeBlack(float from)
    {
        blackOutImage.CancelTweens();
        ShowBlackOverlay(true);
        blackOutImage.Alpha = from;
        return blackOutImage.FadeTo(1 - from, FadeSeconds);
    }
}
