/*
 * Builds one row per division when it wakes, marks the one that equals the player's last league
 * division, and centres the list on it.
 */
namespace Ravelund.Game.Social;

/// <summary>The twelve divisions, scrolled to the player's.</summary>
[Template("Prefabs/UI/Popups/LeagueDivisionsInfoPopupDialog")]
public sealed class LeagueDivisionsInfoPopupDialog : PopupDialog
{
    readonly ScrollView scrollRect = new(SocialLook.Rows()) { Anchor = Anchor.Fill };

    public LeagueDivisionsInfoPopupDialog() => BuildPanel(height: 980).With(
        TitleLabel(LocalizationManager.Get("Divisions")),
        new Panel(Theme.Well) { Anchor = Anchor.Fill, Margins = new(30, 124, 30, 40) }.With(scrollRect),
        CloseButton());

    protected override void Wake()
    {
        Init();
        Widget? own = null;
        // Steps through the enum by number, so the divisions must stay consecutive and in
        // ascending order from ROOKIE_I to MASTER_III.
        for (var division = LeagueDivision.ROOKIE_I; division <= LeagueDivision.MASTER_III; division++)
        {
            var isPlayers = division == UserData.GetInstance().userLastLeagueDivision;
            var row = scrollRect.Content.Add(new LeagueDivisionsInfoItem(division, isPlayers));
            own = isPlayers ? row : own;
        }
        // Done after the loop, since centring a row needs the full list. Without a match the list
        // stays where it is and only a warning is logged.
        if (own != null)
            scrollRect.Offset = scrollRect.OffsetToCentre(own);
        else
            Log.Warning("LeagueDivisionsInfoPopupDialog: user doesn't have a LeagueDivision?!");
    }
}
