/*
 * Makes the inherited close callable from outside, passing onEnd along; GetInstance may give null.
 */
namespace Ravelund.Game;

public sealed class DownloadAssetPopupDialog : PopupDialog
{
    public static DownloadAssetPopupDialog? GetInstance() => Instances.Find<DownloadAssetPopupDialog>();
    public void Close(Action? onEnd) => close(onEnd);
}
