/*
 * Fills the popup with the requirements that are not met and, when it is closed with a true
 * result, switches the home screen to its cards panel half a second later.
 */
namespace Ravelund.Game.Home;

/// <summary>Lists what the player still lacks for a room, and offers the way to their team.</summary>
[Template("Prefabs/UI/Popups/BlockedRoomPopupDialog")]
public sealed partial class BlockedRoomPopupDialog : PopupDialog
{
    const float LeaveDelay = 0.5f;

    public void Init(
        RoomsInfoManager.Room room, UserData.DeckCardsStats stats, RoomsInfoManager.RoomCardsInfo? rci, int cardsWithMinumumLevelCount)
    {
        Init(OnCloseCallback);
        // Escaped so that characters in a room's name are not read as text markup.
        roomNameText.Text = RichText.Escape(room.name);
        requirementRows.With(RoomRequirement.ListFor(room, stats, rci, cardsWithMinumumLevelCount).Where(need => !need.IsMet).Select(Line));
        mainPanel!.Height = FrameHeight + requirementRows.Children.Count * (RowHeight + RowSpacing);
    }

    public void OnCloseCallback(bool ok)
    {
        // Home is looked up only after the delay, and if there is none by then nothing happens.
        if (ok)
            Tween.Call(LeaveDelay, () => HomeDialog.GetInstance()?.SetCurrentPanel(HomeDialog.PanelsEnum.Cards));
    }
}
