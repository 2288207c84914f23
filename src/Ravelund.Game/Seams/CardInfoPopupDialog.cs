/*
 * Popup that callers look up through GetInstance, which may give null.
 */
namespace Ravelund.Game;

public sealed class CardInfoPopupDialog : PopupDialog
{
    public static CardInfoPopupDialog? GetInstance() => Instances.Find<CardInfoPopupDialog>();
}
