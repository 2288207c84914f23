/*
 * Popup for a secondary store package; GetInstance may give null.
 */
namespace Ravelund.Game;

public sealed class StoreSecondaryPackageDialog : PopupDialog
{
    public static StoreSecondaryPackageDialog? GetInstance() => Instances.Find<StoreSecondaryPackageDialog>();
}
