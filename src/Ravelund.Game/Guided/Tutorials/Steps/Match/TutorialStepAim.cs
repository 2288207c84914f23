namespace Ravelund.Game.Guided;

/// <summary>The player swings the camera round the cue ball, and confirms. The aim panel's own hint shows how.</summary>
public sealed class TutorialStepAim : TutorialStepDragThenOk
{
    const float SettleSeconds = 0.1f;
    const float OkLockSeconds = 0.5f;

    /// <summary>Without it, the drag is taken as known, and the step only points at OK.</summary>
    public bool showCharacterMessage = true;

    public TutorialStepAim(string name, string line) : base(name, line, dragPath: null) =>
        (targetShadowArea.Y, targetShadowArea.Size) = (600, new(640, 800));

    // It brings its button up itself.
    protected override bool MustWait => Game.IsInPlayerSelectPhase();

    static AimPanel AimPanel => Hud.aimPanel;

    protected override void OnRun()
    {
        targetButton = AimPanel.okButton;
        targetButton.Interactable = false;
        Game.gameState = GameManager.GameState.Shot;
        Hud.ShowActionPanel(true);
        // After a miss the player has dragged already, and is only asked for OK.
        if (showCharacterMessage && state != State.WaitOkButtonClick)
        {
            AimPanel.ForceAimImageVisible(true);
            return;
        }

        // Only OK is asked for, so the panel's hint to drag would be in the way.
        state = State.WaitOkButtonClick;
        AimPanel.HideAimImage();
    }

    protected override void OnStart()
    {
        base.OnStart();
        After(OkLockSeconds, () => targetButton!.Interactable = true);
    }

    protected override void OnStop()
    {
        AimPanel.ForceAimImageVisible(false);
        AimPanel.okButton.Interactable = true;
    }

    protected override void Watch()
    {
        if (Time.Now - startRunningTime > SettleSeconds && Hud.GetState() != MainUI.State.Aim)
        {
            onFinished();
            return;
        }

        // The panel brings its hint back whenever it opens again, as it does when a view from above closes, and the hand at OK
        // would lie over its words. The hint fades in from nothing, so it goes again before it is seen.
        if (state == State.WaitOkButtonClick && AimPanel.IsHintShown)
            AimPanel.HideAimImage();
        base.Watch();
    }

    // The player has tried a drag, so the hint has done its work.
    protected override void PointAtOk()
    {
        if (state == State.WaitMouseDown)
        {
            AimPanel.ForceAimImageVisible(false);
            AimPanel.HideAimImage();
            targetButton!.Interactable = true;
        }

        base.PointAtOk();
    }
}
