/*
 * Builds the popup around a logo picture that stays empty until Init loads the room's own, so Init
 * has to be called once the popup is made.
 */
namespace Ravelund.Game.Home;

public sealed partial class RoomUnlockedPopupDialog
{
    readonly Picture roomLogoImage;

    public RoomUnlockedPopupDialog() => BuildPanel(height: 740).With(
        new Sunburst(560, Theme.Yellow.WithAlpha(0.5f)) { Y = 20 },
        TitleLabel(LocalizationManager.Get("New room unlocked!")),
        roomLogoImage = new Picture { Y = 20, Size = new(432, 360) },
        new AnimatedButton(Theme.GreenButton, LocalizationManager.Get("Show me!"), OnOkButtonClicked)
        {
            Anchor = Anchor.Bottom,
            Y = 86,
            Width = 320,
        },
        CloseButton());
}
