namespace Ravelund.Game.Guided;

/// <summary>Shows a drag until the player tries one, and then points at OK.</summary>
public abstract class TutorialStepDragThenOk : TutorialStep
{
    protected readonly TutorialArrow aimArrowImage;
    protected readonly Widget targetShadowArea;

    protected TutorialStepDragThenOk(string name, string line) : base(name, line)
    {
        type = Type.Other;
        aimArrowImage = mainPanel.Add(new TutorialArrow { movePathDuration = 1.4f });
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
        aimArrowImage.PointAt(() => targetShadowArea.CanvasBounds.Centre);
    }

    protected override void Watch()
    {
        if (state == State.WaitMouseDown && Pointer.WentDown)
            PointAtOk();
    }

    protected virtual void PointAtOk()
    {
        (state, aimArrowImage.Active) = (State.WaitOkButtonClick, false);
        HideFrame();
        arrowImage.PointAt(targetButton!);
    }

    protected override void onClickEvent()
    {
        arrowImage.Active = false;
        base.onClickEvent();
    }
}
