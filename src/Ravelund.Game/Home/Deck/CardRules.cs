using static Ravelund.Game.Foundation.CardInfoStatsPanelItem;
using CardLevel = Ravelund.Game.Catalogues.CardsInfoManager.Card.CardLevel;

namespace Ravelund.Game.Home;

/// <summary>The arithmetic of injuries, healing and a card's stats.</summary>
public static class CardRules
{
    public const int HealingSlots = 4;

    /// <summary>The <c>secondsToFix</c> of an injured card whose healing has not been started.</summary>
    public const int HealNotStarted = -1;

    const int Neutral = 100;
    const int SlowestRecovery = 86_400;
    const int FastestRecovery = 5;

    /// <summary>The share of his stats that an injured footballer still has.</summary>
    public static float Fitness(CardLevel level, int damage) => 1 - level.injury / 100f * Maths.Clamp01(damage / 100f);

    /// <summary>The gems that finish a healing, in proportion to the share of it that is still to run.</summary>
    public static int HealingPrice(float shareLeft, int fullPrice) => Math.Max(1, Maths.RoundToInt(Maths.Clamp01(shareLeft) * fullPrice));

    /// <summary>In percent.</summary>
    public static int ExpertiseBonus(CardLevel level) => level.expertiseValue - Neutral;

    /// <summary>A level's five stats at a given fitness, each beside that of the level to compare it with.</summary>
    public static Stat[] Stats(CardLevel level, CardLevel compared, float fitness)
    {
        return
        [
            new("Strength", 0, MaxValueStrength, Weakened(level.strength), compared.strength),
            new("Skill Pts", MinValuePrecision, MaxValuePrecision, Weakened(level.precision - Neutral), compared.precision - Neutral),
            new("Energy", 0, MaxValueEnergy, Weakened(level.energy), compared.energy),
            new("Recovery", SlowestRecovery, FastestRecovery, level.recovery, compared.recovery, ValueFormat.Seconds),
            new("Immunity", 0, MaxValueImmunity, Immunity(level), Immunity(compared), ValueFormat.Percentage),
        ];

        // An injury takes skill away, but does not make a clumsy footballer any less clumsy.
        int Weakened(int whenFit) => whenFit > 0 ? Maths.RoundToInt(fitness * whenFit) : whenFit;
    }

    static int Immunity(CardLevel level) => MaxValueImmunity - level.injury;

    public sealed record Stat(string Name, int Worst, int Best, int Value, int Compared, ValueFormat Format = ValueFormat.Number);
}
