/*
 * Holds the game's tweens and, in Run, steps them, finishes those that are over and drops those no
 * longer running. Finishing waits until the stepping is done, so end callbacks see the frame's
 * values in place. Cancel only flags tweens and leaves their removal to Run.
 */
namespace Ravelund.Engine.Tweening;

/// <summary>Steps a game's tweens. Those that end in one frame call back in the order in which they fell due.</summary>
sealed class TweenRunner
{
    readonly List<Tween> tweens = [];
    readonly List<Tween> ending = [];
    long made;

    public long Add(Tween tween)
    {
        tweens.Add(tween);
        return made++;
    }

    public bool Has(Node owner)
    {
        foreach (var tween in tweens)
        {
            if (tween.Owner == owner && tween.IsRunning)
                return true;
        }
        return false;
    }

    public void Cancel(Node owner)
    {
        foreach (var tween in tweens)
        {
            if (tween.Owner == owner)
                tween.Cancel();
        }
    }

    public void Run(double now)
    {
        // The count is fixed first, so a tween made during a step waits for the next run.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].Step(now))
                ending.Add(tweens[i]);
        }
        ending.Sort(static (a, b) => a.EndTime == b.EndTime ? a.Serial.CompareTo(b.Serial) : a.EndTime.CompareTo(b.EndTime));
        // Finish does nothing for a tween that an earlier callback has cancelled.
        foreach (var tween in ending)
            tween.Finish();
        ending.Clear();
        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
