/*
 * Fills the list from the rooms' data whenever the panel is enabled and empties it when disabled.
 * Init clears old rows first, so calling it again does not double them.
 */
namespace Ravelund.Game.Home;

/// <summary>The trophies won in each online room, under their sum. The list is made afresh each time it shows.</summary>
public sealed partial class HomeRoomsTrophiesPanel : Canvas
{
    const float ScrollAfterSeconds = 0.5f;

    public void Init()
    {
        reset();
        var (rooms, sum) = (RoomsInfoManager.GetInstance(), 0);
        foreach (var room in rooms.GetRoomsList().Where(room => room.id > 0))
        {
            // A room with no record for the player counts as untouched, so nothing is won there.
            // With a maximum of 10, 3 left gives 7 won, -2 left gives 10, and 12 left gives 0.
            var left = rooms.GetUserRoomInfo(room.id, false)?.trophiesLeft ?? room.maxTrophies;
            var won = Math.Max(room.maxTrophies - Math.Max(left, 0), 0);
            trophiesItems.Add(new HomeTrophiesPanelItem()).Init(room.name, $"{won}");
            sum += won;
        }
        trophiesSumText.Text = $"<sprite=1><size=-14>{sum}</size>";

        scrollRect.StopMoving();
        (scrollRect.Offset, scrollRect.Scrolls) = (0, false);
        // Scrolling is held off for this long after the list returns to its top.
        After(ScrollAfterSeconds, () => scrollRect.Scrolls = true);
    }

    protected override void OnEnabled() => Init();

    protected override void OnDisabled() => reset();

    void reset() => trophiesItems.DestroyChildren();
}
