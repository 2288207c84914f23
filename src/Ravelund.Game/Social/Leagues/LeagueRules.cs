namespace Ravelund.Game.Social;

/// <summary>Who rises and who falls at the end of a league week, and what each division is worth.</summary>
public static class LeagueRules
{
    public const int PromotedPlaces = 30;
    public const int SafePlaces = 80;

    public enum Zone
    {
        Promotion,
        Normal,
        Relegation,
    }

    public static Zone ZoneOf(int index, LeagueDivision division) => index switch
    {
        < PromotedPlaces when division != LeagueDivision.MASTER_III => Zone.Promotion,
        >= SafePlaces when division != LeagueDivision.ROOKIE_I => Zone.Relegation,
        _ => Zone.Normal,
    };

    public static string NameOf(LeagueDivision division) => LocalizationManager.Get(Utils.LeagueDivisionToName(division));

    public static Sprite? BadgeOf(LeagueDivision division) =>
        Sprite.Named($"divisions/division{(Enum.IsDefined(division) ? (int)division : 0)}");
}
