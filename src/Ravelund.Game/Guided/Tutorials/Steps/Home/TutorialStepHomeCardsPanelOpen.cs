/*
 * Frames and points at the Cards toggle, and finishes once OnHomePanelButtonClicked receives that
 * tab's index.
 */
namespace Ravelund.Game.Guided;

/// <summary>The player opens the Cards tab; the other tabs do not answer.</summary>
public sealed class TutorialStepHomeCardsPanelOpen(string name, string line) : TutorialStep(name, line, CoachSpeech.Place.AbovePlay)
{
    const int CardsTab = (int)HomeDialog.PanelsEnum.Cards;

    public override Widget Target => Root.navBarToggles[CardsTab];

    static HomeDialog Root => Instances.Get<HomeDialog>();

    public override bool OnHomePanelButtonClicked(int idx, out bool ignoreClickOut)
    {
        // While the step runs, another tab gets true here and the Cards tab false, though the
        // method returns true for both. Otherwise both results are false.
        ignoreClickOut = isRunning && idx != CardsTab;
        if (!isRunning)
            return false;
        if (idx == CardsTab)
            onFinished();
        return true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        FrameTarget(Target);
        arrowImage.PointAt(Target);
        Root.EnableNavBar(true);
    }
}
