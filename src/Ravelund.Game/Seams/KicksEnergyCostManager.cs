/*
 * Turns energy into a number of kicks at a fixed 40 energy each.
 */
namespace Ravelund.Game;

public sealed class KicksEnergyCostManager
{
    public const float EnergyPerKickFixed = 40;
    /// <summary>
    /// Rounds to the nearest whole kick: 90 energy is 2.25 and gives 2, 110 is 2.75 and gives 3.
    /// </summary>
    public static int GetKicksCount(float energy) => Maths.RoundToInt(energy / EnergyPerKickFixed);
    /// <summary>
    /// Works on whole kicks, not raw energy: 90 of 200 gives 2 / 5 = 0.4. The cast keeps the
    /// fraction, and negative energy counts as 0. maxEnergy must be enough for at least one kick,
    /// or the divisor is 0.
    /// </summary>
    public static float GetKicksLeftNorm(float energy, float maxEnergy) => (float)GetKicksCount(MathF.Max(0, energy)) / GetKicksCount(maxEnergy);
    public static KicksEnergyCostManager GetInstance() => Instances.GetOrCreate<KicksEnergyCostManager>();
    public void Init(bool updateFromDevServerFlag) { }
}
