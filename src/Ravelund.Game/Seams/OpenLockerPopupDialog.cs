/*
 * Popup counterpart of the locker canvas, found through GetInstance, which may give null.
 */
namespace Ravelund.Game;

public sealed class OpenLockerPopupDialog : PopupDialog
{
    public static OpenLockerPopupDialog? GetInstance() => Instances.Find<OpenLockerPopupDialog>();
}
