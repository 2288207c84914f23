namespace Ravelund.Game.Home;

/// <summary>Announces a room that the player's trophies have opened.</summary>
[Template("Prefabs/UI/Popups/RoomUnlockedPopupDialog")]
public sealed class RoomUnlockedPopupDialog : PopupDialog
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

    public void Init(RoomsInfoManager.Room room, Action<bool>? onCloseCallback)
    {
        AssetsManager.GetInstance().LoadRoomLogoIntoImage(room, roomLogoImage);
        Init(onCloseCallback);
    }
}
