/*
 * Lays out the rooms screen with one shared entrance, and hands the carousel
 * GetLastUnlockedRoomIdx as a method rather than a number, since the rooms are only added later,
 * by Init.
 */
namespace Ravelund.Game.Home;

public sealed partial class HomeRoomsPanel
{
    public readonly CarouselPanel roomsCarouselPanel;

    public HomeRoomsPanel()
    {
        navBarVisible = false;
        this.With(
            Fades(Picture.Background("ui/backdrop"), HomeLook.Entrance),
            Grows(HomeLook.Title("Select a room"), HomeLook.Entrance),
            Grows(HomeLook.Cross(OnCloseButtonClicked), HomeLook.Entrance),
            roomsCarouselPanel = Fades(
                new CarouselPanel(spacing: 24, GetLastUnlockedRoomIdx)
                {
                    Anchor = Anchor.Fill,
                    Margins = new(Top: HomeLook.UnderTitle, Bottom: 60),
                },
                HomeLook.Entrance));
    }
}
