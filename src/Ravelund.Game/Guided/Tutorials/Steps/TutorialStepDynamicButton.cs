namespace Ravelund.Game.Guided;

/// <summary>Waits for a click on a button that does not exist until the step starts.</summary>
public sealed class TutorialStepDynamicButton(string name, string line, Func<Widget?> buttonParent, int buttonIdx)
    : TutorialStep(name, line, CoachSpeech.Place.Middle)
{
    protected override void OnStart()
    {
        targetButton = buttonParent()?.Branch().OfType<Button>().Where(button => button.ActiveInHierarchy).ElementAtOrDefault(buttonIdx);
        if (targetButton == null)
        {
            Log.Warning($"TutorialStepDynamicButton.OnStart exception: {Name} has no button {buttonIdx}");
            return;
        }

        base.OnStart();
        arrowImage.PointAt(targetButton);
    }
}
