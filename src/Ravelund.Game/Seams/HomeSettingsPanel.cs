/*
 * Canvas for the settings; callers of GetInstance must be ready for null.
 */
namespace Ravelund.Game;

public sealed class HomeSettingsPanel : Canvas
{
    public static HomeSettingsPanel? GetInstance() => Instances.Find<HomeSettingsPanel>();
    public void CloseImmediately() { }
}
