namespace Ravelund.Game.Guided;

/// <summary>Frames where to drag until the player tries it, and then points at OK.</summary>
public abstract class TutorialStepDragThenOk : TutorialStep
{
    /// <summary>The hand that shows the drag; none where the screen below shows one already.</summary>
    protected readonly TutorialArrow? aimArrowImage;
    protected readonly Widget targetShadowArea;

    /// <param name="dragPath">The way that the hand drags, from the middle of the framed area.</param>
    protected TutorialStepDragThenOk(string name, string line, Vector2[]? dragPath) : base(name, line)
    {
        type = Type.Other;
        if (dragPath != null)
            aimArrowImage = mainPanel.Add(new TutorialArrow { movePathDuration = 1.4f, path = dragPath });
        targetShadowArea = Add(new Widget { Anchor = Anchor.Bottom });
    }

    public enum State
    {
        ShowShadowPanel,
        WaitMouseDown,
        WaitOkButtonClick,
    }

    public State state { get; protected set; }

    protected override bool LetsThrough(Vector2 canvasPoint) => true;

    protected override void OnStart()
    {
        base.OnStart();
        if (state == State.WaitOkButtonClick)
        {
            PointAtOk();
            return;
        }

        state = State.WaitMouseDown;
        FrameTarget(targetShadowArea);
        aimArrowImage?.PointAt(() => targetShadowArea.CanvasBounds.Centre);
    }

    protected override void Watch()
    {
        if (state == State.WaitMouseDown && Pointer.WentDown)
            PointAtOk();
    }

    // The coach has said his piece once the player has tried: only the hand at OK is left.
    protected virtual void PointAtOk()
    {
        speech.Hush(animated: state == State.WaitMouseDown);
        state = State.WaitOkButtonClick;
        aimArrowImage?.Active = false;
        HideFrame();
        arrowImage.PointAt(targetButton!);
    }

    protected override void onClickEvent()
    {
        arrowImage.Active = false;
        base.onClickEvent();
    }
}
