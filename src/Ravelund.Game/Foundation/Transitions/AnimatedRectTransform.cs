/*
 * Moves, scales or fades a widget between a visible and a hidden state. Wake records the resting
 * position and works out the off-screen one; OnEnabled then snaps to hidden and animates in.
 * SetVisible is the one way between the states, either through TweenTo or, without animation,
 * through JumpTo. Hiding only changes the look: the widget stays active.
 */
namespace Ravelund.Game.Foundation;

/// <summary>Brings its widget in whenever that becomes active, and takes it out on request.</summary>
public sealed class AnimatedRectTransform(AnimatedRectTransform.AnimationType animationType) : Component<Widget>
{
    public float duration = 0.5f;
    public float delay;
    public Ease easingIn = Ease.OutExpo;
    public Ease easingOut = Ease.InExpo;

    /// <summary>How far past the canvas's edge it waits, as a fraction of the canvas.</summary>
    public float overshoot = 0.1f;

    /// <summary>
    /// The state being headed for, not the one reached: it flips as soon as a tween starts.
    /// </summary>
    bool isVisible;
    Vector2 visiblePos;
    Vector2 offScreenPos;

    public enum AnimationType
    {
        Grow,
        EnterFromLeft,
        EnterFromTop,
        EnterFromRight,
        EnterFromBottom,
        FadeIn,

        /// <summary>A veil: showing it clears its own colour away, and hiding it brings that back.</summary>
        FadeInColor,
    }

    public bool GetVisible() => isVisible;

    public void SetVisible(bool show, bool isAnimated = true, bool ignoreDelay = false)
    {
        if (show == isVisible)
            return;
        isVisible = show;
        // Stops a tween still running the other way, which would otherwise compete with the new
        // one for the same property.
        Node.CancelTweens();
        if (isAnimated)
            TweenTo(show, show ? easingIn : easingOut).Delay(ignoreDelay ? 0 : delay);
        else
            JumpTo(show);
    }

    protected override void Wake()
    {
        (visiblePos, isVisible) = (Node.Position, true);
        // On a canvas 720 wide with an overshoot of 0.1, a box whose right edge is at 300 moves by
        // -72 - 300 = -372 to wait on the left, leaving that edge at -72. The vertical cases take
        // Y as growing upwards.
        var (box, beyond) = (Node.CanvasBounds, Screen.Size * overshoot);
        offScreenPos = visiblePos + animationType switch
        {
            AnimationType.EnterFromLeft => new(-beyond.X - box.Right, 0),
            AnimationType.EnterFromRight => new(Screen.Width + beyond.X - box.X, 0),
            AnimationType.EnterFromTop => new(0, Screen.Height + beyond.Y - box.Y),
            AnimationType.EnterFromBottom => new(0, -beyond.Y - box.Top),
            _ => Vector2.Zero,
        };
    }

    protected override void OnEnabled()
    {
        // Wake sets isVisible to true so that this first call isn't dropped as a repeat.
        // Afterwards the flag is false in every case, so the animated call below always runs.
        SetVisible(false, isAnimated: false);
        SetVisible(true);
    }

    void JumpTo(bool shown)
    {
        switch (animationType)
        {
            case AnimationType.Grow:
                Node.Scale = shown ? 1 : 0;
                break;
            case AnimationType.FadeIn:
                Node.Alpha = shown ? 1 : 0;
                break;
            case AnimationType.FadeInColor:
                // The veil runs the other way round: shown means transparent, hidden means opaque.
                SetVeil(shown ? 0 : 1);
                break;
            default:
                Node.Position = shown ? visiblePos : offScreenPos;
                break;
        }
    }

    Tween TweenTo(bool shown, Ease ease)
    {
        var goal = shown ? 1 : 0;
        // Sets the veil's starting alpha now, since the tween may be delayed: showing starts at 1
        // and runs to 0.
        if (animationType == AnimationType.FadeInColor)
            SetVeil(goal);
        return animationType switch
        {
            AnimationType.Grow => Node.ScaleTo(goal, duration, ease),
            AnimationType.FadeIn => Node.FadeTo(goal, duration, ease),
            AnimationType.FadeInColor => TweenValue(goal, 1 - goal, duration, SetVeil, ease),
            _ => Node.MoveTo(shown ? visiblePos : offScreenPos, duration, ease),
        };
    }

    void SetVeil(float alpha)
    {
        // On a node that isn't a Graphic there is no tint to change, and FadeInColor has no
        // visible effect.
        if (Node is Graphic veil)
            veil.Tint = veil.Tint.WithAlpha(alpha);
    }
}
