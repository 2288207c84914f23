namespace Ravelund.Game.Foundation;

/// <summary>The base of full screens and home panels, whose parts arrive one after another and leave in the opposite order.</summary>
public partial class AnimatedCanvas : Canvas
{
    protected readonly AnimatedCanvasData animatedCanvasData = new();
    protected bool isActive;
    protected bool transitionInProgress;

    public bool IsActive() => isActive;

    public bool IsTransitionInProgress() => transitionInProgress;

    public virtual void Activate(Action? onActionFinished = null) => SetActive(true, onActionFinished);

    public virtual void Deactivate(Action? onEndCallback = null) => SetActive(false, onEndCallback);

    /// <summary>Hides this screen, then shows another.</summary>
    public virtual void Deactivate(AnimatedCanvas? canvasToActivateOnEnd, float endTransitionDelay)
    {
        canvasToActivateOnEnd?.ResetCurrentTransitions();
        canvasToActivateOnEnd?.SetActive(false);
        SetActive(false, () =>
        {
            if (endTransitionDelay <= 0)
                ShowNext();
            else
                Tween.Call(endTransitionDelay, ShowNext);
        });

        void ShowNext() => canvasToActivateOnEnd.IfAlive()?.Activate();
    }

    public virtual void DeactivateImmediate()
    {
        onActivated(activated: false, immediate: true);
        CancelTweens();
        (isActive, Active) = (false, false);
    }

    /// <summary>Starts showing or hiding, dropping the end of any earlier transition, and returns how long it will take.</summary>
    public virtual float SetActive(bool active, Action? onActionFinished = null)
    {
        onActivated(active, immediate: false);
        transitionInProgress = true;
        CancelTweens();
        isActive = active;
        if (active)
            Active = true;

        var (stagger, longest) = (0f, 0f);
        var elements = animatedCanvasData.transitionElements.Where(element => !element.isDisabled);
        foreach (var element in active ? elements : elements.Reverse())
        {
            longest = MathF.Max(longest, setElementActive(active, element, element.startDelay + (element.inSync ? stagger : 0)));
            stagger += element.inSync ? animatedCanvasData.delayBetweenTransitionElements : 0;
        }

        var seconds = longest + animatedCanvasData.endTransitionDelay;
        After(seconds, () =>
        {
            transitionInProgress = false;
            onActionFinished?.Invoke();
            if (active)
                onActivatedTransitionEnded();
            else
                onDeactivatedTransitionEnded();
        });
        return seconds;
    }

    public void ResetCurrentTransitions() => CancelTweens();

    public bool EnableTransitionElement(Widget elementObject, bool enable)
    {
        var element = animatedCanvasData.transitionElements.Find(candidate => candidate.elementObject == elementObject);
        element?.isDisabled = !enable;
        return element != null;
    }

    /// <summary>Moves a screen that was created on its own into another, which it then fills and is drawn with.</summary>
    public void SetParentAndStretchToSize(Widget parent)
    {
        // Set straight to fill the parent: copying the parent's place and size onto a rectangle anchored at its corners, and
        // then keeping the world placement, would lay the size on top of the anchors' own and make the screen twice as large.
        parent.Add(this);
        (Anchor, Position, Size, Scale, Order) = (Anchor.Fill, Vector2.Zero, Vector2.Zero, 1, null);
    }

    /// <summary>Lists a part of the layout as growing in, and gives it back.</summary>
    protected T Grows<T>(T part, float seconds = ElementInfo.DefaultSeconds) where T : Widget =>
        Animates(part, new() { duration = seconds });

    /// <summary>Lists a part as sliding to its place from <paramref name="offset"/> away.</summary>
    protected T Slides<T>(T part, Vector2 offset, float seconds = ElementInfo.DefaultSeconds) where T : Widget => Animates(part, new()
    {
        showAnimationType = ElementInfo.ShowAnimationType.Move,
        moveFrom = part.Position + offset,
        moveTo = part.Position,
        duration = seconds,
    });

    protected T Fades<T>(T part, float seconds = ElementInfo.DefaultSeconds) where T : Widget =>
        Animates(part, new() { showAnimationType = ElementInfo.ShowAnimationType.Fade, duration = seconds });

    protected T Animates<T>(T part, ElementInfo element) where T : Widget
    {
        element.elementObject = part;
        animatedCanvasData.transitionElements.Add(element);
        return part;
    }

    protected virtual void onActivated(bool activated, bool immediate)
    {
    }

    protected virtual void onActivatedTransitionEnded()
    {
    }

    protected virtual void onDeactivatedTransitionEnded() => Active = false;

    /// <summary>Starts one part on its way, and returns when it will have arrived.</summary>
    protected virtual float setElementActive(bool active, ElementInfo elem, float delay)
    {
        if (elem.elementObject.IfAlive() is not { } part)
            return 0;
        if (elem.AnimatesWhen(active))
        {
            part.CancelTweens();
            if (active)
                elem.Show(part, delay);
            else
                elem.Hide(part, delay);
        }
        return elem.duration + delay;
    }
}
