/*
 * Shared receiver of power slider changes; it returns without a sound.
 */
namespace Ravelund.Game;

public sealed class TableSoundsManager
{
    public static TableSoundsManager GetInstance() => Instances.GetOrCreate<TableSoundsManager>();
    public void OnPowerSliderValueChanged(float value) { }
}
