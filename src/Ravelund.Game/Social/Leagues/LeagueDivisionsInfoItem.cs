/*
 * Draws a division's badge, name and card bonus, with another panel style and name colour for the
 * player's own division. The bonus is worked out from the order of the LeagueDivision values: 10
 * percent for each step above ROOKIE_I up to MASTER_I, so two steps up give 20. MASTER_II and
 * MASTER_III have figures of their own, and a value outside the range gives 100.
 */
namespace Ravelund.Game.Social;

/// <summary>One division, with the extra cards that its lockers hold.</summary>
public sealed class LeagueDivisionsInfoItem : Panel
{
    static readonly Colour OwnColour = Colour.Bytes(252, 212, 45);

    public LeagueDivisionsInfoItem(LeagueDivision division, bool isPlayers) : base(isPlayers ? Theme.Blue : Theme.ListRow)
    {
        // The formula gives 0 for ROOKIE_I, so it gets a phrase instead of "0% extra cards".
        var bonus = division == LeagueDivision.ROOKIE_I
            ? LocalizationManager.Get("No Bonus cards")
            : string.Format(LocalizationManager.Get("{0}% extra cards"), getCardsBonusByLeagueDivision(division));
        Size = new(536, 116);
        this.With(
            new Picture(LeagueRules.BadgeOf(division)) { Anchor = Anchor.Left, X = 68, Size = new(100) },
            new Label(Theme.Heading with { Colour = isPlayers ? OwnColour : Colour.White }, LeagueRules.NameOf(division))
            {
                // Y grows upwards here, so the name at 22 stands above the bonus line at -26.
                Position = new(60, 22),
                Width = 380,
                Align = TextAlign.Left,
            },
            new Picture("icons/cards") { Position = new(-110, -26), Size = new(40) },
            new Label(Theme.Body with { Size = 26 }, bonus) { Position = new(84, -26), Width = 330, Align = TextAlign.Left });
    }

    /// <summary>In percent.</summary>
    public static int getCardsBonusByLeagueDivision(LeagueDivision division) => division switch
    {
        >= LeagueDivision.ROOKIE_I and <= LeagueDivision.MASTER_I => 10 * (division - LeagueDivision.ROOKIE_I),
        LeagueDivision.MASTER_II => 110,
        LeagueDivision.MASTER_III => 130,
        _ => 100,
    };
}
