/*
 * Checks the arithmetic of experience and injuries with tables of inputs and results. The first
 * two tests share one set of rules, whose distinct event values make each sum traceable; the last
 * draws many random kicks and judges their frequency, for which a game without a window is enough.
 */
using static ravelund.protocol.GameAchievementInfo;
using static ravelund.protocol.GameAchievementInfo.AchievementKickTypeEnum;
using static ravelund.protocol.ShotStatus;

namespace Ravelund.Game.Tests.Catalogues;

public sealed class XpRulesTests
{
    // Each event is worth its own number, which shows which ones were added.
    static readonly XpRules Rules = new(type => type == XpEventTypeEnum.GAME_WON ? 50 : (int)type);

    /// <summary>
    /// Expected values written as a sum are the part for pots plus the part for cushions. Without a
    /// pot the turn is worth 0, even with three cushions.
    /// </summary>
    [Theory]
    [InlineData(NORMAL, 1, 0, 80, 100, 0, 20)]
    [InlineData(JUMP, 1, 0, 80, 100, 0, 17)]
    [InlineData(LEFT_SPIN, 1, 0, 120, 150, 99, 23)]
    [InlineData(TOP_SPIN, 1, 0, 120, 150, 100, 40)]
    [InlineData(NORMAL, 2, 1, 100, 100, 0, 28 + 25)]
    [InlineData(NORMAL, 5, 7, 100, 100, 0, 30 + 27)]
    [InlineData(JUMP, 1, 0, 50, 100, 0, 10)]
    [InlineData(JUMP, 0, 3, 100, 100, 0, 0)]
    public void A_turn_is_worth_its_pots_and_cushions_scaled_by_the_card(
        AchievementKickTypeEnum kick, int pots, int cushions, int precision, int expertise, int damage, int xp) =>
        Assert.Equal(
            xp, Rules.ForTurn(new(kick, pots) { Cushions = cushions, Precision = precision, Expertise = expertise, Damage = damage }).Xp);

    /// <summary>
    /// The 50 for a win is scaled by the precision of 80 like the kick: 40 on top of the kick's 17.
    /// A cancelled game keeps the 17, and the other two endings leave the kick out.
    /// </summary>
    [Theory]
    [InlineData(ShotStatusEnum.GAME_WON, 17 + 40)]
    [InlineData(ShotStatusEnum.GAME_CANCELED, 17)]
    [InlineData(ShotStatusEnum.GAME_WON_OPPONENT_OFFLINE, 2)]
    [InlineData(ShotStatusEnum.GAME_LOST_BLACK_OUT_OF_TABLE, 9)]
    public void Only_a_win_by_ones_own_kick_adds_that_kick(ShotStatusEnum status, int xp) =>
        Assert.Equal(xp, Rules.ForWin(new(JUMP, 1) { Precision = 80 }, status).Xp);

    /// <summary>
    /// The share is force over strength: 125 of 200 is 62.5 percent, giving 62 damage, while half
    /// the strength does none. Strength 0 must give no damage rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 0, 0)]
    [InlineData(200, 125, 62, 20)]
    [InlineData(100, 95, 95, 70)]
    [InlineData(0, 50, 0, 0)]
    public void A_kick_injures_by_its_share_of_the_cards_strength(int strength, float force, int damage, int chance)
    {
        using var game = new WindowlessGame();
        // The played card is at level 7, but the catalogue defines level 1 alone, so its strength
        // has to come from there.
        var card = new CardsInfoManager.Card(new() { maxLevel = 2 }, new() { [1] = new(new() { id = 1, strength = strength }) });

        var injuries = Enumerable.Range(0, 2000).Select(_ => card.GetShotDamage(new() { level = 7 }, force)).Where(done => done != 0)
            .ToList();

        Assert.All(injuries, done => Assert.Equal(damage, done));
        // Dividing by 20 turns a count out of 2000 into percent. The band is 15 percent of the
        // chance either way, 17 to 23 for 20, and shrinks to exactly zero for a chance of 0.
        Assert.InRange(injuries.Count / 20f, chance * 0.85f, chance * 1.15f);
    }
}
