using static Ravelund.Game.Foundation.CardInfoStatsPanelItem;

namespace Ravelund.Game.MatchScreens;

/// <summary>A footballer's strength, skill and energy as they are today, over what they would be without his injury.</summary>
public sealed class CardStats : Column
{
    const int NeutralPrecision = 100;

    public readonly CardInfoStatsPanelItem strength = new();
    public readonly CardInfoStatsPanelItem precision = new();
    public readonly CardInfoStatsPanelItem energy = new();

    public CardStats()
    {
        Spacing = 6;
        this.With(strength, precision, energy);
    }

    /// <summary>A card or a level that the catalogue lacks has no stats to show: another level's would be wrong for him.</summary>
    public void Show(CardsPanel.InGameCard card)
    {
        var level = card.cardInfo?.GetCardLevel(card.userCard.level);
        Active = level != null;
        if (level == null)
            return;
        var fitness = 1 - level.injury / 100f * Maths.Clamp01(card.userCard.damage / 100f);
        Fill(strength, "Strength", 0, MaxValueStrength, level.strength);
        Fill(precision, "Skill Points", MinValuePrecision, MaxValuePrecision, level.precision - NeutralPrecision);
        Fill(energy, "Energy", 0, MaxValueEnergy, level.energy);

        // An injury takes skill away, but does not make a clumsy footballer any less clumsy.
        void Fill(CardInfoStatsPanelItem bar, string name, int min, int max, int whenFit)
        {
            var today = whenFit > 0 ? Maths.RoundToInt(fitness * whenFit) : whenFit;
            bar.Init(this, LocalizationManager.Get(name), min, max, today, whenFit, Theme.Red, ValueFormat.Number, false, animate: true);
        }
    }
}
