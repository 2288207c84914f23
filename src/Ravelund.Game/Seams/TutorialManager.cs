/*
 * Offers hooks for the points in menus, lockers, cards and matches where a tutorial could step in.
 * Queries such as IsRunning and hooks such as OnKick return false whatever they are given, and the
 * void calls keep no state, so callers take their path for false.
 */
namespace Ravelund.Game;

public sealed class TutorialManager
{
    public static TutorialManager GetInstance() => Instances.GetOrCreate<TutorialManager>();
    public bool IsRunning() => false;
    public bool ShouldDisableKickButtons() => false;
    public bool ShouldDisableCardsPanelAutoSelect() => false;
    public bool OnKickTypeSelected(ShootPanel.KickButtonType kickType) => false;
    public bool OnPocketSelect(int pocketId) => false;
    public bool ShouldRun() => false;
    public void Run(bool fromSettings) { }
    public void OnServerConnectFailed() { }
    public bool OnLoadingDialogClosed() => false;
    public void OnRegisterDialogOpened() { }
    public void OnSettingsXmlLoaded(System.Xml.Linq.XElement element) { }
    public bool OnAim(int dir) => false;
    public void Stop() { }
    public void DisablePlayOnlineGameTutorial() { }
    public void OnNavBarTabSelected(HomeDialog.PanelsEnum panel) { }
    /// <summary>
    /// An out parameter must be set before return; callers get false here.
    /// </summary>
    public void OnHomePanelButtonClicked(int idx, out bool ignoreClickOut) => ignoreClickOut = false;
    public bool OnLockerClicked(LockerSlotButton locker) => false;
    /// <summary>
    /// The value of the assignment is also the return value, so both the result and ignoreClickOut
    /// are false.
    /// </summary>
    public bool OnCardButtonActionClicked(CardButton cb, CardActionButton.ActionType actionType, out bool ignoreClickOut) => ignoreClickOut = false;
    public bool OnKick(GameAchievementInfo.AchievementKickTypeEnum kickType) => false;
    public bool OnBallPocketed(Ball b, int pocketId) => false;
    public bool OnTurnEnd() => false;
    public bool OnBackButtonClicked() => false;
    public bool ShouldDisableCardsPanel() => false;
    public void ResetActionStagesStates() { }
}
