namespace Ravelund.Game;

public sealed class TutorialManager
{
    public static TutorialManager? GetInstance() => Instances.Find<TutorialManager>();
    public bool IsRunning() => false;
    public bool ShouldDisableKickButtons() => false;
    public bool ShouldDisableCardsPanelAutoSelect() => false;
    public bool OnKickTypeSelected(ShootPanel.KickButtonType kickType) => false;
    public bool OnPocketSelect(int pocketId) => false;
}
