/*
 * Canvas for opening a locker; GetInstance may give null.
 */
namespace Ravelund.Game;

public sealed class OpenLockerDialog : Canvas
{
    public static OpenLockerDialog? GetInstance() => Instances.Find<OpenLockerDialog>();
    public void CloseImmediately() { }
}
