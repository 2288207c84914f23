/*
 * Builds the league's own screen from a backdrop, the league board, a title and a Continue button
 * that closes it.
 */
namespace Ravelund.Game.Social;

public sealed partial class LeagueListDialog
{
    readonly LeaguePanel leaguePanel = new();
    readonly Widget[] parts;

    public LeagueListDialog()
    {
        (topBarVisible, navBarVisible, Order, BlocksPointer) = (false, false, DrawOrder.OverHome, true);
        // Kept in a field because Init sets each part's scale to 0 before the screen opens. The
        // backdrop is left out, so it is not shrunk with them.
        parts =
        [
            Grows(SocialLook.Board(top: 130, bottom: 160), HomeLook.Entrance).With(leaguePanel),
            Grows(
                new Label(Theme.Title, LocalizationManager.Get("Your League")) { Anchor = Anchor.Top, Y = -70, Width = 600 },
                HomeLook.Entrance),
            Grows(
                new AnimatedButton(Theme.GreenButton, LocalizationManager.Get("Continue"), OnCloseButtonClicked)
                {
                    Anchor = Anchor.Bottom,
                    Y = 82,
                },
                HomeLook.Entrance),
        ];
        this.With(SocialLook.Backdrop()).With(parts);
    }
}
