/*
 * Pins the arithmetic of card healing prices and of the stats of an injured card, without a world
 * or a player.
 */
namespace Ravelund.Game.Tests.Home;

public sealed class CardRulesTests
{
    /// <summary>
    /// Half of 7 is 3.5 and gives 4, but half of 5 is 2.5 and gives 2, so halves round to even. A
    /// share of 0.175 is raised to 1, and 1300 seconds are capped at the full 7.
    /// </summary>
    [Theory]
    [InlineData(600, 7, 4)]
    [InlineData(600, 5, 2)]
    [InlineData(30, 7, 1)]
    [InlineData(1300, 7, 7)]
    public void Healing_now_costs_the_share_of_the_price_that_is_left_and_at_least_a_gem(int secondsOf1200, int fullPrice, int price) =>
        Assert.Equal(price, CardRules.HealingPrice(secondsOf1200 / 1200f, fullPrice));

    [Theory]
    [InlineData(110, 8)]
    [InlineData(90, -10)]
    public void An_injury_takes_strength_energy_and_skill_but_not_clumsiness(int precision, int skill)
    {
        // The injury leaves a factor of 0.8: 100 becomes 80 and 200 becomes 160. Skill is
        // precision less 100, so 10 shrinks to 8, while -10 stays as it is.
        var level = new CardsInfoManager.Card.CardLevel(
            new() { strength = 100, precision = precision, energy = 200, injury = 40, recovery = 60 });
        var stats = CardRules.Stats(level, level, CardRules.Fitness(level, damage: 50));
        Assert.Equal([80, skill, 160, 60, 60], stats.Select(stat => stat.Value));
    }
}
