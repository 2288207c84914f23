namespace Ravelund.Game.Guided;

/// <summary>
/// Waits for one thing that the player must do; as it stands, for a click on its target button. It covers the screen while it runs,
/// and lets the pointer through only where that thing is done.
/// </summary>
public partial class TutorialStep : Canvas
{
    protected const float AfterClickSeconds = 0.5f;

    public Type type = Type.ButtonClick;
    public Button? targetButton;
    public bool initShadowToTargetButton = true;

    /// <summary>Added to the centre and the size of the frame round the target.</summary>
    /// <remarks>Ten units all round by default, so that the frame does not cut into the edge of what it shows.</remarks>
    public Rect targetButtonOffset = new(0, 0, 20, 20);
    public bool waitUntilButtonIsActive = true;
    public float delayStart;

    /// <summary>How long it takes to close, the first time.</summary>
    public float delayEnd;
    public bool blackOutOnStart;
    public bool blackInOnStop;
    public HighlightGo[] highlightGos = [];

    /// <summary>An event that it takes goes no further.</summary>
    public bool isBlocking = true;
    public bool tutorialLastStep;
    public bool isFinished;
    public bool isRunning;

    public readonly CoachSpeech speech;

    protected readonly Canvas mainPanel;
    protected readonly TutorialArrow arrowImage = new();
    protected TutorialStage parent = null!;
    protected float startRunningTime = -1;

    bool pendingRun;
    bool isClosing;

    /// <param name="name">What the analytics call it.</param>
    /// <param name="line">What the coach says; he stays away from an empty one.</param>
    /// <param name="place">Where he stands.</param>
    public TutorialStep(string name, string line = "", CoachSpeech.Place place = CoachSpeech.Place.Top)
    {
        (Name, Active, BlocksPointer) = (name, false, true);
        mainPanel = Add(new Canvas { Active = false }.With(speech = new CoachSpeech(place), arrowImage));
        speech.Say(line);
    }

    public enum Type
    {
        Aim,
        Kick,
        PocketBall,
        PocketSelect,
        ButtonClick,
        PlayerSelect,
        Message,
        Other,
        PocketBallIgnoreFaults,
    }

    public int id { get; private set; }

    /// <summary>It has started, and is not yet on its way out.</summary>
    public bool AwaitsPlayer { get; private set; }

    /// <summary>What the player should press next, if that is a thing on the canvas.</summary>
    public virtual Widget? Target => targetButton;

    protected static TutorialManager Manager => TutorialManager.GetInstance();

    protected static GameManager Game => GameManager.GetInstance();

    protected static MainUI Hud => MainUI.GetInstance();

    protected bool IsUnderWay => isRunning && !isFinished;

    protected bool IsShot => type is Type.Kick or Type.PocketBall or Type.PocketBallIgnoreFaults;

    /// <summary>What it needs is not there yet. Only talk can go on while a match is still being set up.</summary>
    /// <remarks>A button of its own, such as the coach's OK, comes with the panel that it shows as it starts: waiting for that
    /// one would be waiting for ever.</remarks>
    protected virtual bool MustWait => (waitUntilButtonIsActive && targetButton is { IsLive: false } && !targetButton.IsInside(this))
        || (type != Type.Message && parent is TutorialStageGame && Game.IsInPlayerSelectPhase());

    public void Init(int id, TutorialStage parent) => (this.id, this.parent) = (id, parent);

    public virtual void Reset()
    {
        Stop();
        isFinished = false;
    }

    public virtual bool Run()
    {
        if (isFinished)
            return false;
        Game.OnMouseUp();
        startRunningTime = Time.Now;
        Hud.HideCalloutMessage();
        RestWornOutFootballer();
        (isRunning, Active, mainPanel.Active, pendingRun) = (true, true, false, MustWait);
        if (pendingRun)
            return true;

        OnRun();
        if (!isRunning)
            return true;
        if (blackOutOnStart)
            Manager.ShowBlackOverlay(true);
        AfterOrNow(delayStart, OnStart);
        return true;
    }

    public bool Stop()
    {
        if (!isRunning)
            return false;

        // Every delayed call of the step goes with it, also one that only shows something: left to run, it would frame, point or
        // finish on a screen that the lesson has already left.
        CancelTweens();
        (isRunning, AwaitsPlayer, pendingRun, isClosing) = (false, false, false, false);
        targetButton?.Clicked -= onClickEvent;
        Array.ForEach(highlightGos, highlight => highlight.MakeAboveAll(false));
        HideFrame();
        (Active, arrowImage.Active) = (false, false);
        OnStop();
        return true;
    }

    /// <summary>The game ends while this step runs.</summary>
    public virtual void OnGameQuit()
    {
    }

    /// <summary>All that it needs is there: the moment to set the scene.</summary>
    protected virtual void OnRun()
    {
    }

    protected virtual void OnStart()
    {
        (AwaitsPlayer, mainPanel.Active, mainPanel.Alpha) = (true, true, 1);
        Array.ForEach(highlightGos, highlight => highlight.MakeAboveAll(true));
        if (type != Type.Other && initShadowToTargetButton)
            FrameTarget(type == Type.Message ? null : targetButton);
        if (!IsShot)
            targetButton?.Clicked += onClickEvent;
        if (blackOutOnStart)
            Manager.BlackOut(null);
    }

    /// <summary>However it ends, this is where it puts back what it has changed.</summary>
    protected virtual void OnStop()
    {
    }

    protected virtual void onClickEvent()
    {
        HideFrame();
        After(AfterClickSeconds, onFinished);
    }

    // The closing is the step's own: left to run past a stop or a restart, it would finish a step that is no longer running. And a
    // second sign of the same success, while it closes, would cut the closing short.
    protected virtual void onFinished()
    {
        if (isFinished || isClosing)
            return;
        (isClosing, AwaitsPlayer) = (true, false);
        if (delayEnd <= 0)
        {
            Leave();
            return;
        }

        speech.entrance.SetVisible(false);
        TweenValue(mainPanel.Alpha, 0, delayEnd, alpha => mainPanel.Alpha = alpha, Ease.InQuad).Then(Leave);
        delayEnd = 0;
    }

    protected void onFailed()
    {
        if (isFinished)
            return;
        Stop();
        parent.OnStepFailed();
    }

    /// <summary>Whether a press there may reach the screen underneath.</summary>
    protected virtual bool LetsThrough(Vector2 canvasPoint) => Target?.CanvasBounds.Contains(canvasPoint) == true;

    // A started step goes on catching presses wherever it does not let them through: left open, a message, or a step with no
    // frame, would let a press kick, open a tab or start a purchase beneath the coach, out of the lesson's order.
    protected sealed override bool IsHitAt(Vector2 localPoint) => !AwaitsPlayer || !LetsThrough(ToCanvas(localPoint));

    // Shared by every kind of step, also those that watch the pointer themselves: a start that waits for what it needs and is
    // never taken up again would hold the lesson for good.
    protected sealed override void Frame()
    {
        if (pendingRun && !MustWait)
            Run();
        else if (AwaitsPlayer)
            Watch();
    }

    /// <summary>In each frame in which it awaits the player.</summary>
    protected virtual void Watch()
    {
    }

    protected void FrameTarget(Widget? target) => Manager.InitShadowPanel(target, targetButtonOffset);

    protected static void HideFrame() => Manager.InitShadowPanel(null);

    protected static bool WasPressed(Widget widget) => Pointer.WentDown && widget.IsLive && widget.CanvasBounds.Contains(Pointer.Position);

    static void RestWornOutFootballer()
    {
        if (Hud.shootPanel.GetInGameCard() is not { energy: 0 } card)
            return;
        // Binding him afresh resets the power, which the lesson may have set for its shot.
        var power = Hud.shootPanel.powerBarSlider.Value;
        card.Rest();
        Hud.shootPanel.Init(card);
        TutorialTable.SetPower(power);
    }

    void Leave()
    {
        if (blackInOnStop)
            Manager.BlackIn(finished);
        else
            finished();
    }

    void finished()
    {
        isFinished = true;
        Stop();
        parent.OnStepFinished(this);

        // The tutorial goes on whatever becomes of its analytics.
        try
        {
            EventsManager.Report("tutorial_step_finished", $"{parent.Parent?.Name}.{parent.Name}.{Name}");
        }
        catch (Exception exception)
        {
            Log.Warning($"TutorialStep.finished exception: {exception}");
        }
    }

    /// <summary>Something that is drawn, and takes the pointer, above the tutorial while a step runs.</summary>
    public sealed class HighlightGo(Widget go)
    {
        bool isAboveAll;
        int? ownOrder;

        public void MakeAboveAll(bool flag)
        {
            if (flag == isAboveAll || !go.IsAlive)
                return;
            isAboveAll = flag;
            if (flag)
                (ownOrder, go.Order, go.Active) = (go.Order, DrawOrder.LiftedByTutorial, true);
            else
                go.Order = ownOrder;
        }
    }
}
