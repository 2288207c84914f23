/*
 * Gives each event a default answer of false, so a step overrides only what it waits for, and
 * anything else is left untaken. The overrides shown check IsUnderWay first, because an event can
 * come outside the step's run.
 */
namespace Ravelund.Game.Guided;

// The events that a step may take, by answering true.
public partial class TutorialStep
{
    /// <summary>
    /// The assignment is also the returned value: false for both.
    /// </summary>
    public virtual bool OnCardButtonActionClicked(CardButton cb, CardActionButton.ActionType actionType, out bool ignoreClickOut) =>
        ignoreClickOut = false;

    public virtual bool OnHomePanelButtonClicked(int idx, out bool ignoreClickOut) => ignoreClickOut = false;

    public virtual bool OnLockerClicked(LockerSlotButton locker) => false;

    public virtual bool OnAim(int dir) => false;

    public virtual bool OnKickTypeSelected(ShootPanel.KickButtonType kickType) => false;

    public virtual bool OnKick(GameAchievementInfo.AchievementKickTypeEnum kickType) => false;

    public virtual bool OnBallPocketed(Ball b, int pocketId) => false;

    public virtual bool OnPocketSelect(int pocketId) => false;

    public virtual bool OnTurnEnd() => false;
}
