/*
 * Builds the full-screen notice of a won locker, leaving the picture and the name empty for Init;
 * if the locker record is missing they stay empty, and the title and OK button still show.
 */
namespace Ravelund.Game.Home;

public sealed partial class NewRewardDialog
{
    readonly Picture lockerImage;
    readonly Label rewardNameText;

    public NewRewardDialog()
    {
        (Order, BlocksPointer, Tag) = (DrawOrder.Locker, true, PopupDialog.DialogTag);
        this.With(
            Picture.Background("ui/backdrop"),
            HomeLook.Title("New reward!"),
            new Sunburst(700, Theme.Yellow.WithAlpha(0.6f)) { Y = 60 },
            lockerImage = new Picture { Y = 60, Size = new(336, 420) },
            rewardNameText = new Label(Theme.Heading) { Y = -220, Width = 640 },
            new AnimatedButton(Theme.GreenButton, LocalizationManager.Get("OK"), OnCloseButtonClicked) { Anchor = Anchor.Bottom, Y = 180 });
    }
}
