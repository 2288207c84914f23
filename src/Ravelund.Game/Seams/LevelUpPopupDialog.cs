/*
 * Popup for a level-up; Init returns without invoking onCloseCallback, and GetInstance may give
 * null.
 */
namespace Ravelund.Game;

public sealed class LevelUpPopupDialog : PopupDialog
{
    public static LevelUpPopupDialog? GetInstance() => Instances.Find<LevelUpPopupDialog>();
    public void Init(UserLevelUpResponse response, Action<bool>? onCloseCallback, bool qaFlag) { }
}
