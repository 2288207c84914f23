namespace Ravelund.Game.MatchScreens;

/// <summary>The locker that a match was for: it appears in the pot's place, and flies to the winner's picture.</summary>
public sealed class RewardLockerView : Widget
{
    const float AdmireSeconds = 1;
    const float FlightSeconds = 1;
    const float HideSeconds = 0.3f;
    const float LeaveSeconds = 0.5f;
    const float Tilt = 8;
    const float Slope = 2.5f;

    readonly Picture winningsLockerImage;
    readonly Vector2 start;

    public RewardLockerView(Vector2 position)
    {
        (start, Active) = (position, false);
        this.With(new Sunburst(440, Colour.White.WithAlpha(0.7f)), winningsLockerImage = new Picture { Width = 210 });
    }

    public void Award(LockerTypeEnum type, LobbySide winner, Action onArrived)
    {
        AssetsManager.GetInstance().LoadLockerGiftImageInfoImage(type, winningsLockerImage);
        var picture = winner.imageFrame;
        var target = winner.profilePanel.Position + new Vector2(-winner.Inwards * picture.Width / 2, -picture.Height / 4);
        (Position, Rotation) = (start, 0);
        this.GrowIn().ThenWait(AdmireSeconds).Then(() =>
        {
            TweenValue(0, 1, FlightSeconds, time =>
            {
                var progress = RewardFlight.Hermite(time, Slope, Slope);
                (Position, Scale) = (Vector2.Lerp(start, target, progress), RewardFlight.Swell(progress, 1, 1.2f, 0.5f));
            });
            this.RotateTo(Tilt * winner.Inwards, FlightSeconds, Ease.InQuart).Then(onArrived);
        });
    }

    /// <summary>Shrinks it away: quickly as a match starts, more slowly as the player leaves the result.</summary>
    public void Hide(bool leaving = false)
    {
        CancelTweens();
        var (seconds, ease) = leaving ? (LeaveSeconds, Ease.Linear) : (HideSeconds, Ease.InQuad);
        this.ScaleTo(0, seconds, ease).Then(() => Active = false);
    }
}
