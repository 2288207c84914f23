/*
 * Animates a change of rank in the league list, then makes the list agree with what was shown.
 * Climb lifts the player's body out of its row, slides it to the new place while the passed rows
 * shift by one, and flashes it on arrival. TakeNewPlaces then puts the body back, reorders
 * playersItems and renumbers the rows.
 */
namespace Ravelund.Game.Social;

// The player's row travels from its old place to its new one, and those that it passes make way.
public sealed partial class LeaguePanel
{
    const float TravelSeconds = 1;
    const float SettleSeconds = 0.25f;
    const float FlashSeconds = 0.4f;
    const float LiftedScale = 1.1f;

    void Climb(int oldRank, int newRank)
    {
        var own = playersItems[oldRank];
        var body = own.GetMainPanelRT();
        // Read before the body is detached and anything moves, as all the distances below are
        // measured from these places.
        var places = playersItems.ConvertAll(row => row.CanvasPosition);
        var rising = newRank < oldRank;

        own.DetachMainPanel(scrollRect.Content);
        if (!own.IsVisibleInViewport())
        {
            var view = scrollRect.CanvasBounds;
            // A row out of view starts one row's height beyond the edge it comes from, below when
            // rising and above when falling, so its whole travel need not be shown.
            body.CanvasPosition = new(places[oldRank].X, rising ? view.Y - PlayerRow.RowHeight : view.Top + PlayerRow.RowHeight);
        }
        body.Scale = LiftedScale;
        // Waits 0.75 s and shrinks for 0.25 s, so the body reaches normal size just as it arrives.
        body.ScaleTo(1, SettleSeconds).Delay(TravelSeconds - SettleSeconds);
        body.MoveYTo(body.Y + places[newRank].Y - body.CanvasPosition.Y, TravelSeconds);

        // The zones would otherwise pull the moving rows back to their places.
        foreach (var zone in zones)
            zone.Arranges = false;
        var step = rising ? 1 : -1;
        // From rank 5 to 2, rows 2, 3 and 4 move to the places of 3, 4 and 5. When falling, the
        // step is -1 and they move up instead.
        for (var index = newRank; index != oldRank; index += step)
            playersItems[index].MoveYTo(playersItems[index].Y + places[index + step].Y - places[index].Y, TravelSeconds, Ease.OutBack);

        TweenValue(0, 2, FlashSeconds, Flash).Delay(TravelSeconds).Then(() => TakeNewPlaces(oldRank, newRank));

        void Flash(float progress)
        {
            // Progress runs from 0 to 2: the highlight fades from 1 to 0, while the scale peaks at
            // 1.1 halfway and is back at 1 at the end.
            own.SetHighlight(1 - progress / 2);
            body.Scale = Maths.Lerp(1, LiftedScale, 1 - MathF.Abs(progress - 1));
        }
    }

    void TakeNewPlaces(int oldRank, int newRank)
    {
        playersItems[oldRank].ReattachMainPanel();
        Move(playersItems, oldRank, newRank);
        foreach (var (index, row) in playersItems.Index())
        {
            row.UpdateRank(index);
            // Each row is added again in the new order, since a row may have crossed from one zone
            // to another.
            ZoneAt(index).Add(row);
        }
        TidyZones();
        scrollRect.Scrolls = true;
    }
}
