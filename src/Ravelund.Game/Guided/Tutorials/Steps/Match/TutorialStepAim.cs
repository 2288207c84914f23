namespace Ravelund.Game.Guided;

/// <summary>The player swings the camera round the cue ball, and confirms.</summary>
public sealed class TutorialStepAim : TutorialStepDragThenOk
{
    const float SettleSeconds = 0.1f;
    const float OkLockSeconds = 0.5f;

    /// <summary>Without it, the drag is taken as known, and the step only points at OK.</summary>
    public bool showCharacterMessage = true;

    /// <summary>What the coach says when a miss has brought the player back here.</summary>
    public string? retryLine;

    public TutorialStepAim(string name, string line) : base(name, line)
    {
        (targetShadowArea.Y, targetShadowArea.Size) = (600, new(640, 800));
        aimArrowImage.path = [new(-170, 40), new(-60, -20), new(60, -20), new(170, 40)];
    }

    // It brings its button up itself.
    protected override bool MustWait => Game.IsInPlayerSelectPhase();

    public override void Reset()
    {
        base.Reset();
        if (retryLine != null)
            speech.Say(retryLine);
    }

    protected override void OnRun()
    {
        targetButton = Hud.aimPanel.okButton;
        targetButton.Interactable = false;
        Game.gameState = GameManager.GameState.Shot;
        Hud.ShowActionPanel(true);

        // The panel's own hint has a hand too, and one is enough.
        Hud.aimPanel.aimCanvasGroup.Active = false;
        if (!showCharacterMessage)
            state = State.WaitOkButtonClick;
    }

    protected override void OnStart()
    {
        base.OnStart();
        After(OkLockSeconds, () => targetButton!.Interactable = true);
    }

    protected override void OnStop() => Hud.aimPanel.okButton.Interactable = true;

    protected override void Watch()
    {
        Hud.aimPanel.aimCanvasGroup.Active = false;
        if (Time.Now - startRunningTime > SettleSeconds && Hud.GetState() != MainUI.State.Aim)
            onFinished();
        else
            base.Watch();
    }
}
