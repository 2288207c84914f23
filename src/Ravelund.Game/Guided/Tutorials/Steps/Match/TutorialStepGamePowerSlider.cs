/*
 * Asks for a shot power by polling the slider, not by waiting for an event. OnRun opens the shot
 * controls and puts the slider at its starting value, OnStart points the arrow along the way to
 * drag, and Watch finishes once the pointer is up with the value in the band. Kick buttons stay
 * disabled until OnStop, however the step ends.
 */
namespace Ravelund.Game.Guided;

/// <summary>The player drags the power into a band, and lets go there.</summary>
public sealed class TutorialStepGamePowerSlider : TutorialStep
{
    public float initValue = 0.5f;
    public float targetValueMin = 0.75f;
    public float targetValueMax = 1;
    public float targetValue = 1;

    /// <summary>
    /// Type.Other stops the base OnStart from framing targetButton, which is null here and would
    /// clear the frame that OnRun puts round the slider.
    /// </summary>
    public TutorialStepGamePowerSlider(string name, string line) : base(name, line) =>
        (type, targetButtonOffset) = (Type.Other, new(0, 42, 84, 160));

    public override Widget Target => ForceSlider;

    static Slider ForceSlider => Hud.shootPanel.powerBarSlider;

    protected override void OnRun()
    {
        Manager.DisableKickButtons(true);
        TutorialTable.OpenShotControls();
        FrameTarget(ForceSlider);
        ForceSlider.Value = initValue;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // With the defaults, the arrow travels (1 - 0.5) = half the slider's height.
        var travel = new Vector2(0, (targetValue - initValue) * ForceSlider.Height);
        arrowImage.path = [Vector2.Zero, travel / 3, travel * 2 / 3, travel];
        arrowImage.PointAt(() => ForceSlider.CanvasPosition + new Vector2(-20, (initValue - 0.5f) * ForceSlider.Height));
    }

    protected override void OnStop() => Manager.DisableKickButtons(false);

    protected override bool LetsThrough(Vector2 canvasPoint) =>
        base.LetsThrough(canvasPoint) || ForceSlider.Knob.CanvasBounds.Contains(canvasPoint);

    protected override void Watch()
    {
        // Both ends of the band count: 0.75 passes on release, 0.74 keeps waiting.
        if (Pointer.IsHeld || !ForceSlider.ActiveInHierarchy || ForceSlider.Value < targetValueMin || ForceSlider.Value > targetValueMax)
            return;
        ForceSlider.Value = targetValue;
        onFinished();
    }
}
