/*
 * Builds the league screen's fixed widgets once, in the constructor: a head with the division's
 * badge, name and time left, a scroll view with the three zones beneath it, and a loading notice.
 * The head starts inactive; Reset and Build then show either the notice or the head. ShowRows
 * later adds player rows to the zones, so the widgets made here outlast every refill.
 */
namespace Ravelund.Game.Social;

public sealed partial class LeaguePanel
{
    const float HeadHeight = 132;

    /// <summary>
    /// The order must match LeagueRules.Zone, whose number ZoneAt uses as the index: outside
    /// MASTER_III, row index 29 lands in the first zone and 30 in the second.
    /// </summary>
    readonly RankZone[] zones =
    [
        new(RankZone.Sign(Theme.Green, "icons/arrow_up", LocalizationManager.Get("PROMOTION ZONE"), out _), signIsLast: true),
        new(),
        new(RankZone.Sign(Theme.Red, "icons/arrow_down", LocalizationManager.Get("RELEGATION ZONE"), out _), signIsLast: false),
    ];

    readonly Label loadingDataText;
    readonly Widget divisionPanel;
    readonly Picture divisionImage;
    readonly Label titleText;
    readonly Label timeText;
    readonly ScrollView scrollRect;

    /// <param name="headButton">Stands at the right end of the division's name.</param>
    public LeaguePanel(Button? headButton = null)
    {
        Anchor = Anchor.Fill;
        this.With(
            divisionPanel = new Widget { Anchor = Anchor.AcrossTop, Pivot = Pivot.Top, Height = HeadHeight, Active = false }.With(
                new Solid(Theme.Ink) { Anchor = Anchor.AcrossBottom, Height = Theme.OutlineWidth },
                new Row { Anchor = Anchor.Fill, Spacing = 14, Padding = Insets.Sides(18) }
                    .With(
                        divisionImage = new Picture { Size = new(112) },
                        new Column { Flex = 1, Gravity = Pivot.Left }.With(
                            titleText = new Label(Theme.Title) { Size = new(330, 56), Align = TextAlign.Left },
                            timeText = new Label(Theme.Note with { Size = 24 }) { Size = new(330, 32), Align = TextAlign.Left }))
                    .With(headButton == null ? [] : [headButton])),
            scrollRect = new ScrollView(SocialLook.Rows().With(zones))
            {
                Anchor = Anchor.Fill,
                Margins = Insets.All(Theme.OutlineWidth) with { Top = HeadHeight },
            },
            loadingDataText = SocialLook.Notice("Loading..."));
    }
}
