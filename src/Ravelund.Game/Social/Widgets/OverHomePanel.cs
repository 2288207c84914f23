namespace Ravelund.Game.Social;

/// <summary>
/// A screen that is made over the home tabs when it is wanted, takes the current panel's place, and is destroyed when it leaves.
/// </summary>
public abstract partial class OverHomePanel : HomeDialogPanel
{
    const float SlideSeconds = 0.35f;

    protected bool closeButtonClickedFlag;

    bool isPlaced;

    protected static HomeDialog? Root => HomeDialog.GetInstance();

    /// <summary>The close bar comes up once the screen has arrived and goes down as it leaves; else it moves with the rest.</summary>
    protected virtual bool SlidesCloseBar => true;

    public virtual void OnCloseButtonClicked() => close(() => Root?.ActivateHomeMainPanel(null));

    /// <summary>Closes as the close button does, with the slide and the step that follows it.</summary>
    public override void OnBackKey() => OnCloseButtonClicked();

    // A screen closed or left before it came in (the back key while the panel under it was still going) stays away. Shown then,
    // it would cancel the end of its own close and stand there with every button deaf, the back key and Close too.
    public override float SetActive(bool active, Action? onActionFinished = null) =>
        active && closeButtonClickedFlag ? 0 : base.SetActive(active, onActionFinished);

    public void CloseImmediately()
    {
        Leave();
        Active = false;
        Destroy();
    }

    // A tab switch also slides the close bar away and gives up the screen's place, as a close does: else the bar would stay on over
    // the next tab while the rest fades, and the home screen would still find this screen open and not make a new one.
    public override void Deactivate(AnimatedCanvas? canvasToActivateOnEnd, float endTransitionDelay)
    {
        Leave();
        SlideButtonsOut();
        base.Deactivate(canvasToActivateOnEnd, endTransitionDelay);
    }

    public override void DeactivateImmediate()
    {
        base.DeactivateImmediate();
        if (isPlaced)
            CloseImmediately();
    }

    /// <summary>Stops being the open screen of its kind.</summary>
    protected abstract void Release();

    /// <summary>It is going away, and not through <see cref="close"/>.</summary>
    protected virtual void Leave()
    {
        closeButtonClickedFlag = true;
        Release();
    }

    // Once it is going, a second close is dropped: the back key during the slide, or a close after a tab switch has taken the screen
    // away. Run again, the hide would start over and lose the first close's end (the tutorial that "Play" starts), or bring the home
    // tab back over the tab that the player chose.
    protected virtual void close(Action? onEndCallback)
    {
        if (closeButtonClickedFlag)
            return;
        closeButtonClickedFlag = true;
        Release();
        SlideButtonsOut();
        Deactivate(onEndCallback);
    }

    protected override void Wake()
    {
        DeactivateImmediate();
        isPlaced = true;
        if (Root is not { } home)
            return;
        SetParentAndStretchToSize(home.panelsParent);
        home.Deactivate(this);
    }

    protected override void onActivatedTransitionEnded()
    {
        base.onActivatedTransitionEnded();
        if (!SlidesCloseBar)
            return;
        (closeButtonPanel.Active, closeButtonPanel.Y) = (true, -closeButtonPanel.Height);
        closeButtonPanel.MoveYTo(0, SlideSeconds, Ease.OutCirc);
    }

    protected override void onDeactivatedTransitionEnded()
    {
        if (closeButtonClickedFlag)
            Destroy();
    }

    void SlideButtonsOut()
    {
        // A screen on its way out takes no more taps: one on a row or a button would start something over the next tab.
        IgnoresPointer = true;
        if (!SlidesCloseBar)
            return;
        closeButtonPanel.CancelTweens();
        closeButtonPanel.MoveYTo(-closeButtonPanel.Height, SlideSeconds, Ease.OutCirc);
    }
}
