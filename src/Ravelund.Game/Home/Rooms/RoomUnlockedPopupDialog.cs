namespace Ravelund.Game.Home;

/// <summary>Announces a room that the player's trophies have opened.</summary>
[Template("Prefabs/UI/Popups/RoomUnlockedPopupDialog")]
public sealed partial class RoomUnlockedPopupDialog : PopupDialog
{
    public void Init(RoomsInfoManager.Room room, Action<bool>? onCloseCallback)
    {
        AssetsManager.GetInstance().LoadRoomLogoIntoImage(room, roomLogoImage);
        Init(onCloseCallback);
    }
}
