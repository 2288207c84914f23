namespace Ravelund.Autoplay;

/// <summary>Does what the coach asks, with the pointer, in whichever tutorial is running.</summary>
public sealed class TutorialWalk(WindowlessGame game)
{
    const float ReadingSeconds = 1.5f;
    const int MostMoves = 120;

    /// <summary>Called before each move, when the step has had time to show itself.</summary>
    public Action<TutorialStep>? BeforeMove { get; set; }

    /// <summary>Null when no tutorial runs.</summary>
    public TutorialStep? Step => game.Get<TutorialManager>().Stage?.Step;

    /// <summary>The stage and the step, as in "Break.Aim"; empty when no tutorial runs.</summary>
    public string Place => Step is { } step ? $"{step.Parent!.Name}.{step.Name}" : "";

    public void WaitForStart() => game.RunUntil(() => Instances.Find<TutorialManager>()?.IsRunning() == true);

    public void Finish() => PlayUntil(() => Step == null);

    public void PlayTo(string place) => PlayUntil(() => Place == place);

    /// <summary>Stops short of the first move at which the condition holds.</summary>
    /// <exception cref="TimeoutException">The tutorial does not get there.</exception>
    public void PlayUntil(Func<bool> arrived)
    {
        for (var moves = 0; moves < MostMoves; moves++)
        {
            WaitForTheCoach();
            if (arrived())
                return;
            Move(Step ?? throw new TimeoutException("The tutorial ended too soon."));
        }

        throw new TimeoutException($"The tutorial is stuck at {Place}.");
    }

    void WaitForTheCoach()
    {
        TutorialStep? seen;
        do
        {
            game.RunUntil(() => Step is null or { AwaitsPlayer: true, Target.IsLive: true }, description: $"{Place} goes on");
            seen = Step;
            game.Run(ReadingSeconds);
        }
        while (Step != seen || Step is { AwaitsPlayer: false } or { Target: not { IsLive: true } });
    }

    void Move(TutorialStep step)
    {
        BeforeMove?.Invoke(step);
        var target = step.Target!.CanvasBounds;
        switch (step)
        {
            case TutorialStepBallInHand { state: TutorialStepDragThenOk.State.WaitMouseDown }:
                var dialog = game.Get<MainUI>().ballInHandDialog;
                var ball = dialog.ballInHandCamera.OnCanvas(dialog.ballInHand.Position);
                game.Drag(ball, ball + new Vector2(20, -30));
                break;
            case TutorialStepAim { state: TutorialStepDragThenOk.State.WaitMouseDown, Parent: TutorialStageGame stage }:
                AimAt(stage.resetCameraAngle.Y);
                break;
            case TutorialStepGamePowerSlider:
                game.Drag(target.Centre, target.Centre + new Vector2(0, target.Height / 2));
                break;
            default:
                game.Click(target.Centre);
                break;
        }
    }

    void AimAt(float yaw)
    {
        const float closeEnough = 0.15f;
        const float unitsPerDegree = 1.5f;
        var pointer = Screen.Size / 2;
        game.Press(pointer);
        for (var frame = 0; frame < 600 && MathF.Abs(Error()) > closeEnough; frame++)
            game.MovePointer(pointer += new Vector2(Math.Clamp(Error() * unitsPerDegree, -4, 4), 0));
        game.Release();

        float Error() => Maths.DeltaAngle(game.Get<GameManager>().mainCamera.EulerAngles.Y, yaw);
    }
}
