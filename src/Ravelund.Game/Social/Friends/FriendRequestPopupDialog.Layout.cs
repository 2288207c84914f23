/*
 * Builds the popup's widgets in the constructor: a framed picture with a level badge, the name and
 * the two answer buttons. The fields hold what changes later: Init fills in picture, name and
 * level, and Confirm switches the accept button off while an answer is awaited.
 */
namespace Ravelund.Game.Social;

public sealed partial class FriendRequestPopupDialog
{
    readonly Picture profileImage;
    readonly Panel levelBadge;
    readonly Label levelText;
    readonly Label userNameText;
    /// <summary>
    /// Its Interactable flag also marks an answer under way, so Confirm turns away a decline as
    /// well while it is off.
    /// </summary>
    readonly Button acceptButton;

    public FriendRequestPopupDialog() => BuildPanel(height: 640).With(
        TitleLabel(LocalizationManager.Get("Friend Request")),
        new Panel(Theme.Well) { Anchor = Anchor.Fill, Margins = new(30, 124, 30, 160) }.With(
            new Widget { Y = 50 }.With(
                SocialLook.Framed(190, out profileImage).With(
                    levelBadge = new Panel(Theme.Blue with { Radius = BoxStyle.Round })
                    {
                        Anchor = Anchor.TopLeft,
                        Position = new(6, -6),
                        Size = new(66),
                    }.With(levelText = new Label(Theme.Number) { Width = 52 }))),
            userNameText = new Label(Theme.Heading with { Colour = Theme.Yellow }) { Y = -110, Width = 520, Literal = true }),
        new Row { Anchor = Anchor.Bottom, Y = 84, Spacing = 28 }.With(
            new AnimatedButton(Theme.OrangeButton, LocalizationManager.Get("Decline"), OnDeclineButtonClicked),
            acceptButton = new AnimatedButton(Theme.GreenButton, LocalizationManager.Get("Accept"), OnAcceptButtonClicked)));
}
