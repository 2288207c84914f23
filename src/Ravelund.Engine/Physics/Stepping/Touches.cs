/*
 * Keeps an entry for each touching pair across slices and steps. Within a slice Renew adds or
 * refreshes entries, then EndThoseNotRenewed drops those left unmarked and clears the marks for
 * the next slice. Both queue news, which waits until Tell hands it to the two colliders after the
 * step's last slice.
 */
using System.Runtime.InteropServices;

namespace Ravelund.Engine.Physics;

/// <summary>Remembers what touches what, and tells the colliders of each change after the step, in the order in which they came.</summary>
sealed class Touches
{
    const float KnockSpeed = 1;

    readonly List<Touch> current = [];
    readonly List<(Touch Touch, bool Began)> news = [];

    public void Renew(Collider mover, Collider other, Vector3 normal, Vector3 relativeVelocity, float closingSpeed)
    {
        var touch = new Touch(mover, other, normal, relativeVelocity) { IsRenewed = true };
        foreach (ref var known in CollectionsMarshal.AsSpan(current))
        {
            if (!known.Involves(mover) || !known.Involves(other))
                continue;
            // A pair already in touch counts as begun again when it closes faster than KnockSpeed,
            // but only at its first point in a slice: two points at speed 1.5 make one item of
            // news.
            if (closingSpeed > KnockSpeed && !known.IsRenewed)
                news.Add((touch, Began: true));
            // The span yields references, so this overwrites the entry in the list itself.
            known = touch;
            return;
        }
        current.Add(touch);
        news.Add((touch, Began: true));
    }

    public void EndThoseNotRenewed()
    {
        var kept = 0;
        for (var i = 0; i < current.Count; i++)
        {
            var touch = current[i];
            // Survivors slide down over the gaps: of A, B, C with B ended, C moves to slot 1 and
            // the last slot is cut off.
            if (touch.IsRenewed || !touch.WasLookedFor)
                current[kept++] = touch with { IsRenewed = false };
            else
                news.Add((touch, Began: false));
        }
        current.RemoveRange(kept, current.Count - kept);
    }

    public void RouseAround(Collider collider)
    {
        foreach (var touch in current)
        {
            if (!touch.Involves(collider))
                continue;
            touch.Mover.Body?.Rouse();
            touch.Other.Body?.Rouse();
        }
    }

    /// <summary>What leaves the world ends its touches without a word.</summary>
    public void Forget(Collider collider) => current.RemoveAll(touch => touch.Involves(collider));

    public void Tell()
    {
        foreach (var item in news)
        {
            // Guarded separately, so a throw on the mover's side does not keep the other from
            // hearing.
            Log.Guard(item, static item => item.Touch.TellMover(item.Began));
            Log.Guard(item, static item => item.Touch.TellOther(item.Began));
        }
        news.Clear();
    }

    record struct Touch(Collider Mover, Collider Other, Vector3 Normal, Vector3 RelativeVelocity)
    {
        public bool IsRenewed { get; init; }

        /// <summary>Resting bodies look for nothing, and stay in touch with whatever they lie against.</summary>
        public readonly bool WasLookedFor => Mover.IsMoving || Other.IsMoving;

        public readonly bool Involves(Collider collider) => Mover == collider || Other == collider;

        public readonly void TellMover(bool began)
        {
            if (Mover.IsLive)
                Mover.Tell(Other, began, Normal, RelativeVelocity);
        }

        public readonly void TellOther(bool began)
        {
            if (Other.IsLive)
                Other.Tell(Mover, began, -Normal, -RelativeVelocity);
        }
    }
}
