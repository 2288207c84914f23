/*
 * Scales widgets in and out over one shared duration, switching them active before and inactive
 * after.
 */
namespace Ravelund.Game.MatchScreens;

/// <summary>How the lobby's parts come and go.</summary>
static class LobbyMotions
{
    public const float Seconds = 0.5f;

    extension(Widget part)
    {
        public Tween GrowIn(float from = 0)
        {
            // Otherwise a shrink still under way could deactivate the part after it has grown in.
            part.CancelTweens();
            (part.Active, part.Scale) = (true, from);
            return part.ScaleTo(1, Seconds, Ease.OutBack);
        }

        public void ShrinkAway()
        {
            part.CancelTweens();
            part.ScaleTo(0, Seconds, Ease.InBack).Then(() => part.Active = false);
        }
    }
}
