/*
 * Passes game events to the current stage and returns its answer. Stage is null while no tutorial
 * runs, and comparing with true turns that null into false, so callers need not check first.
 */
namespace Ravelund.Game.Guided;

// What the rest of the game asks of a running tutorial, and the events that it offers. True means that the tutorial took the event.
public sealed partial class TutorialManager
{
    /// <summary>
    /// stopTutorial does not reset the flag itself, so it counts only while a tutorial runs.
    /// </summary>
    public bool ShouldDisableKickButtons() => isRunning && disableKickButtons;

    public bool ShouldDisableCardsPanelAutoSelect() => Stage?.ShouldDisableCardsPanelAutoSelect() == true;

    public bool ShouldDisableCardsPanel() => Stage is TutorialStageGame { disableCardsPanel: true };

    /// <summary>
    /// Takes the back button during any tutorial, without asking the stage.
    /// </summary>
    public bool OnBackButtonClicked() => isRunning;

    public bool OnCardButtonActionClicked(CardButton cb, CardActionButton.ActionType actionType, out bool ignoreClickOut)
    {
        // Set beforehand because the call below is skipped when Stage is null, which would leave
        // the out parameter unassigned.
        ignoreClickOut = false;
        return Stage?.OnCardButtonActionClicked(cb, actionType, out ignoreClickOut) == true;
    }

    public void OnHomePanelButtonClicked(int idx, out bool ignoreClickOut)
    {
        ignoreClickOut = false;
        // The stage's answer is dropped here; only ignoreClickOut reaches the caller. With no
        // stage, pressing Home refreshes the cards hint, which run hides when a tutorial starts.
        if (Stage is { } stage)
            stage.OnHomePanelButtonClicked(idx, out ignoreClickOut);
        else if (idx == (int)HomeDialog.PanelsEnum.Home)
            updateHints();
    }

    public bool OnLockerClicked(LockerSlotButton locker) => Stage?.OnLockerClicked(locker) == true;

    public bool OnAim(int dir) => Stage?.OnAim(dir) == true;

    public bool OnKickTypeSelected(ShootPanel.KickButtonType kickType) => Stage?.OnKickTypeSelected(kickType) == true;

    public bool OnKick(GameAchievementInfo.AchievementKickTypeEnum kickType) => Stage?.OnKick(kickType) == true;

    public bool OnBallPocketed(Ball b, int pocketId) => Stage?.OnBallPocketed(b, pocketId) == true;

    public bool OnPocketSelect(int pocketId) => Stage?.OnPocketSelect(pocketId) == true;

    public bool OnTurnEnd() => Stage?.OnTurnEnd() == true;
}
