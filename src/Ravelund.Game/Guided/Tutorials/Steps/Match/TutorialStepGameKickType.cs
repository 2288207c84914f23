namespace Ravelund.Game.Guided;

/// <summary>The player picks one particular kick on the dial.</summary>
public sealed class TutorialStepGameKickType(string name, string line, ShootPanel.KickButtonType kickType) : TutorialStep(name, line)
{
    public override Widget Target => Hud.shootPanel.spinnerImage.KickButtons[(int)kickType];

    // What it points at is a place on the dial, not a button of its own for the usual wait to watch. The shot controls come in
    // only after the aim's OK, and a frame put up before them would stand where there is no dial yet.
    protected override bool MustWait => !Hud.shootPanel.IsVisible();

    public override bool OnKickTypeSelected(ShootPanel.KickButtonType chosen)
    {
        if (!IsUnderWay || chosen != kickType)
            return false;
        onFinished();
        return true;
    }

    protected override void OnRun()
    {
        Hud.shootPanel.shootButton.Interactable = false;
        Manager.DisableKickButtons(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        FrameTarget(Target);
        arrowImage.PointAt(Target);
    }

    protected override void OnStop() => Hud.shootPanel.shootButton.Interactable = true;
}
