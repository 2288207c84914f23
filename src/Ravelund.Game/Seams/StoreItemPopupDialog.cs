/*
 * Popup for a store item; GetInstance may give null.
 */
namespace Ravelund.Game;

public sealed class StoreItemPopupDialog : PopupDialog
{
    public static StoreItemPopupDialog? GetInstance() => Instances.Find<StoreItemPopupDialog>();
}
