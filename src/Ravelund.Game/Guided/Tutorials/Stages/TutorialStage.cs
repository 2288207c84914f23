/*
 * Plays its steps in order and passes the game's events on to them. Init must come before Run,
 * because it gathers the steps from the widgets below and numbers them. Run starts the first, each
 * step reports back through OnStepFinished, and after the last one the stage hides itself and
 * tells the manager. Events reach the steps through Offer, whose result tells the caller whether a
 * blocking step took the event.
 */
namespace Ravelund.Game.Guided;

/// <summary>A run of steps, played one after another. Every event is offered to them all, and each decides whether it cares.</summary>
public abstract class TutorialStage : Canvas
{
    /// <summary>Whether it takes part at all.</summary>
    public bool active = true;
    public bool lastStageIfOpenedFromSettingsMenu;

    protected List<TutorialStep> steps = [];
    protected int currentStep;

    protected TutorialStage(string name) => (Name, Active) = (name, false);

    public int id { get; private set; }

    /// <summary>
    /// Null once currentStep has moved past the last step, which is how OnStepFinished knows that
    /// the stage is over.
    /// </summary>
    public TutorialStep? Step => steps.ElementAtOrDefault(currentStep);

    protected static TutorialManager Manager => TutorialManager.GetInstance();

    public void Init(int id)
    {
        (this.id, steps) = (id, [.. Branch().OfType<TutorialStep>()]);
        foreach (var (index, step) in steps.Index())
            step.Init(index, this);
    }

    public virtual void Run()
    {
        currentStep = 0;
        if (steps.Count == 0)
        {
            Log.Warning($"TutorialStage.Run failed in {Name} doesn't have any steps.");
            return;
        }

        Active = true;
        steps[0].Run();
    }

    /// <summary>
    /// Clears only the flags and leaves currentStep alone, which Run sets back to the first step.
    /// </summary>
    public virtual void ResetStage() => steps.ForEach(step => (step.isRunning, step.isFinished) = (false, false));

    /// <summary>The tutorial was stopped in this stage, which gives back whatever it has borrowed.</summary>
    public virtual void Abandon() => Step?.Stop();

    public bool ShouldDisableCardsPanelAutoSelect() =>
        steps.Exists(step => step is { isRunning: true, type: TutorialStep.Type.PlayerSelect });

    public bool OnCardButtonActionClicked(CardButton cb, CardActionButton.ActionType actionType, out bool ignoreClickOut)
    {
        // A lambda cannot capture an out parameter, so a local carries the answer. Each step that
        // is asked overwrites it, and the last one asked decides.
        var ignore = false;
        var taken = Offer(step => step.OnCardButtonActionClicked(cb, actionType, out ignore));
        ignoreClickOut = ignore;
        return taken;
    }

    public void OnHomePanelButtonClicked(int idx, out bool ignoreClickOut)
    {
        var ignore = false;
        Offer(step => step.OnHomePanelButtonClicked(idx, out ignore));
        ignoreClickOut = ignore;
    }

    public bool OnLockerClicked(LockerSlotButton locker) => Offer(step => step.OnLockerClicked(locker));

    public bool OnAim(int dir) => Offer(step => step.OnAim(dir));

    public bool OnKickTypeSelected(ShootPanel.KickButtonType kickType) => Offer(step => step.OnKickTypeSelected(kickType));

    public bool OnKick(GameAchievementInfo.AchievementKickTypeEnum kickType) => Offer(step => step.OnKick(kickType));

    public bool OnBallPocketed(Ball b, int pocketId) => Offer(step => step.OnBallPocketed(b, pocketId));

    public bool OnPocketSelect(int pocketId) => Offer(step => step.OnPocketSelect(pocketId));

    /// <summary>Unlike the other events, this one is taken by a step that does not block, too.</summary>
    public bool OnTurnEnd()
    {
        var takenByAny = false;
        Offer(step =>
        {
            var taken = step.OnTurnEnd();
            takenByAny |= taken;
            return taken;
        });
        return takenByAny;
    }

    public void OnStepFinished(TutorialStep step)
    {
        // The index moves on before Step is read, so Step is already the next one.
        currentStep++;
        if (Step is { } next)
            next.Run();
        else
            onStageFinished();
        if (step.tutorialLastStep)
            Manager.OnLastStepEnded();
    }

    public void OnStepFailed()
    {
        // Only the current step is tried again. Going back further, with the table laid anew, is
        // the work of ResetStage in a game stage.
        Step?.Reset();
        Step?.Run();
    }

    protected virtual void onStageFinished()
    {
        Active = false;
        Manager.OnStageFinished(this);
    }

    /// <summary>
    /// Asks the steps in order and stops at the first that both takes the event and blocks. The
    /// call comes before the isBlocking test, so a step that does not block still gets to react: if
    /// step 0 takes without blocking and step 1 takes and blocks, the result is true and step 2 is
    /// not asked.
    /// </summary>
    bool Offer(Func<TutorialStep, bool> takes) => steps.Exists(step => takes(step) && step.isBlocking);
}
