/*
 * Builds the popup in its constructor: the title, a framed picture with the level badge at its
 * corner, the name, the accept button and the cross. Level, name and picture stay blank until Init
 * fills them from the invitation, which is why they are fields; acceptButton is one so that
 * accepting can disable it.
 */
namespace Ravelund.Game.MatchScreens;

public sealed partial class InvitationToPlayPopupDialog
{
    public readonly Button acceptButton;

    readonly Label levelText;
    readonly Label userNameText;
    readonly Picture profileImage;

    public InvitationToPlayPopupDialog() => BuildPanel(height: 620).With(
        TitleLabel(LocalizationManager.Get("Fancy a game?")),
        new Sunburst(440, Colour.White.WithAlpha(0.16f)) { Y = 60 },
        new Panel(Theme.Gold with { Radius = 28 }) { Y = 60, Size = new(224) }.With(
            profileImage = new Picture { Size = new(200), Fit = Picture.FitMode.Cover, CornerRadius = 18 },
            new Panel(Theme.Blue with { Radius = BoxStyle.Round }) { Anchor = Anchor.TopLeft, Position = new(6, -6), Size = new(68) }.With(
                levelText = new Label(Theme.Number) { Width = 54 })),
        userNameText = new Label(Theme.Title) { Y = -100, Width = 540, Literal = true },
        acceptButton = new AnimatedButton(Theme.GreenButton, LocalizationManager.Get("Accept"), OnAcceptButtonClicked)
        {
            Anchor = Anchor.Bottom,
            Y = 90,
        },
        CloseButton());
}
