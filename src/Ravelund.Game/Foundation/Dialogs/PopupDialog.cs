namespace Ravelund.Game.Foundation;

/// <summary>
/// The base of every popup: scales in and out, answers once, closes on the back key and vanishes when the game is paused.
/// </summary>
public partial class PopupDialog : Canvas
{
    /// <summary>Screens leave the back key alone while anything with this tag exists.</summary>
    public const string DialogTag = "Dialog";

    const float FadeSeconds = 0.5f;
    const float OpenSeconds = 0.5f;
    const float SwellScale = 1.1f;
    const float SwellSeconds = 0.15f;
    const float ShrinkSeconds = 0.35f;
    const float LingerSeconds = 0.025f;

    public bool closeOnAndroidBack = true;
    public bool closeOnApplicationPaused = true;
    protected Widget? panelImage;
    protected Widget? mainPanel;
    protected Action<bool>? onCloseCallback;
    protected bool isClosedFlag;

    public PopupDialog() => (Tag, Order) = (DialogTag, DrawOrder.Popup);

    public static bool IsAnyOpen => Scene.FindWithTag(DialogTag) != null;

    protected bool IsOnTop => Scene.AllWithTag(DialogTag).OfType<Widget>().OrderBy(dialog => dialog.Order).LastOrDefault() == this;

    /// <param name="onCloseCallback">Gets true for OK and false for close, at the start of the closing animation.</param>
    /// <param name="delay">Before it appears.</param>
    /// <param name="dontFadeInPanel">Shows the backdrop at once.</param>
    public virtual void Init(Action<bool>? onCloseCallback = null, float delay = 0, bool dontFadeInPanel = false)
    {
        this.onCloseCallback = onCloseCallback;
        if (!dontFadeInPanel)
        {
            panelImage?.Alpha = 0;
            panelImage?.FadeTo(1, FadeSeconds).Delay(delay);
        }
        mainPanel?.Scale = 0;
        mainPanel?.ScaleTo(1, OpenSeconds, Ease.OutBack).Delay(delay);
    }

    /// <summary>Closes every popup that a pause would close, without an answer, as a pause does.</summary>
    public static void CloseAllOpen()
    {
        var open = Scene.AllWithTag(DialogTag).OfType<PopupDialog>().Where(popup => !popup.isClosedFlag && popup.closeOnApplicationPaused);
        foreach (var popup in open.ToList())
        {
            popup.isClosedFlag = true;
            popup.close();
        }
    }

    public virtual void OnCloseButtonClicked() => Answer(false);

    public virtual void OnOkButtonClicked() => Answer(true);

    public virtual void CloseImmediately()
    {
        CancelTweens();
        mainPanel?.CancelTweens();
        Destroy();
    }

    /// <summary>Plays the closing animation and destroys the popup, without answering.</summary>
    public virtual void close(Action? onTransitionEnded = null)
    {
        if (mainPanel == null)
        {
            Destroy();
            onTransitionEnded?.Invoke();
            return;
        }

        // The buttons of a popup on its way out must not act again.
        mainPanel.IgnoresPointer = true;
        mainPanel.ScaleTo(SwellScale, SwellSeconds)
            .Then(mainPanel.ScaleTo(0, ShrinkSeconds, Ease.InQuad))
            .ThenWait(LingerSeconds)
            .Then(Destroy)
            .Then(onTransitionEnded);
        // From where it is: a backdrop still fading in would otherwise darken fully for a frame before it fades out.
        panelImage?.CancelTweens();
        panelImage?.FadeTo(0, FadeSeconds);
    }

    /// <summary>Closes without answering, and then goes on to something else. Only the first choice counts.</summary>
    protected void CloseFor(Action next)
    {
        if (isClosedFlag)
            return;
        isClosedFlag = true;
        close(next);
    }

    /// <summary>The back key went down, and this is the popup that it is meant for: the one on top.</summary>
    /// <remarks>One press closes one popup: with two open, every popup answering the key would close both at once.</remarks>
    protected bool TakeBackKey() => SystemManager.IsEscapeKeyDown() && IsOnTop && SystemManager.TakeEscapeKey();

    protected override void Frame()
    {
        if (closeOnAndroidBack && TakeBackKey())
            OnCloseButtonClicked();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused || isClosedFlag || !closeOnApplicationPaused)
            return;
        close();
        CloseImmediately();
    }

    void Answer(bool ok)
    {
        if (isClosedFlag)
            return;
        isClosedFlag = true;
        close();
        onCloseCallback?.Invoke(ok);
    }
}
