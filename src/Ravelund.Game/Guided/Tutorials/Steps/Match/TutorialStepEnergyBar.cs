/*
 * Opens the shot controls, frames the energy image and waits for the coach's OK, which finishes
 * the step after a short delay.
 */
namespace Ravelund.Game.Guided;

/// <summary>Shows the player the energy orb.</summary>
public sealed class TutorialStepEnergyBar : TutorialStep
{
    const int Kicks = 5;

    public TutorialStepEnergyBar(string name, string line) : base(name, line, CoachSpeech.Place.UnderTopBar) =>
        (type, targetButton, targetButtonOffset, speech.okButton.Active) = (Type.Other, speech.okButton, new(0, -14, 20, 48), true);

    protected override void OnRun()
    {
        TutorialTable.OpenShotControls();
        FrameTarget(Hud.shootPanel.energyImage);
        if (Hud.shootPanel.GetInGameCard() is not { } card)
            return;
        // Energy and maximum get the same value, so the card is full with exactly five kicks'
        // worth. Init then passes the changed card to the panel.
        card.energy = card.maxEnergy = Kicks * KicksEnergyCostManager.EnergyPerKickFixed;
        Hud.shootPanel.Init(card);
    }

    protected override void onClickEvent() => After(AfterClickSeconds, onFinished);
}
