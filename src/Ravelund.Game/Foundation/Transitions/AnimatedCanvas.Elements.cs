/*
 * Describes how each part of a screen enters and leaves, and turns that description into tweens.
 * AnimatedCanvas.SetActive walks the list, works out each part's delay and, where AnimatesWhen
 * agrees, has Show or Hide start the tweens. Show puts the part into its starting state at once
 * and delays only the tween, so the part doesn't appear in place while it waits for its turn.
 */
namespace Ravelund.Game.Foundation;

public partial class AnimatedCanvas
{
    /// <summary>A screen's animated parts, in the order in which they appear.</summary>
    public sealed class AnimatedCanvasData
    {
        public readonly List<ElementInfo> transitionElements = [];
        /// <summary>
        /// Three staggered parts with no start delay begin at 0, 0.05 and 0.1 seconds; with the
        /// default duration the last arrives at 0.6. Hiding walks the list backwards, so the last
        /// part leaves first.
        /// </summary>
        public float delayBetweenTransitionElements = 0.05f;
        /// <summary>
        /// Added once, after the slowest part, before the transition counts as over.
        /// </summary>
        public float endTransitionDelay;
    }

    /// <summary>How one part comes and goes.</summary>
    public sealed class ElementInfo
    {
        public const float DefaultSeconds = 0.5f;

        /// <summary>
        /// With a duration of 0.5, leaving swells the part to 1.1 for 0.15 seconds and then shrinks
        /// it to 0 in 0.35. The two shares must add up to 1 for the exit to fill the duration.
        /// </summary>
        const float SwellScale = 1.1f;
        const float SwellShare = 0.3f;
        const float ShrinkShare = 0.7f;

        /// <summary>
        /// A part that is null or no longer alive is skipped and adds no time of its own, but when
        /// inSync it still uses up a stagger step.
        /// </summary>
        public Widget? elementObject;
        public ShowAnimationType showAnimationType;
        public TransitionType transitionType;
        public float startDelay;
        public float duration = DefaultSeconds;
        public Vector2 moveFrom;
        public Vector2 moveTo;

        /// <summary>Takes part in the stagger.</summary>
        public bool inSync = true;

        /// <summary>
        /// Filtered out before the stagger is counted, so the parts after it move up.
        /// </summary>
        public bool isDisabled;

        public enum ShowAnimationType
        {
            Grow,
            GrowWithoutBack,
            Move,
            MoveBack,
            Fade,
            /// <summary>
            /// Matches no case in Show or Hide, so the part isn't touched, yet its delay and
            /// duration still count towards the transition's length.
            /// </summary>
            None = 999,
        }

        public enum TransitionType
        {
            OnActivatedAndDeactivated,
            OnActivated,
            OnDeactivated,
        }

        /// <summary>
        /// A part set to OnActivated is left as it is on hiding, and one set to OnDeactivated on
        /// showing.
        /// </summary>
        internal bool AnimatesWhen(bool showing) => transitionType != (showing ? TransitionType.OnDeactivated : TransitionType.OnActivated);

        internal void Show(Widget part, float delay)
        {
            switch (showAnimationType)
            {
                // Both kinds come in alike; they differ only in Hide, where Grow swells first.
                case ShowAnimationType.Grow or ShowAnimationType.GrowWithoutBack:
                    part.Scale = 0;
                    part.ScaleTo(1, duration, Ease.OutBack).Delay(delay);
                    break;
                case ShowAnimationType.Move or ShowAnimationType.MoveBack:
                    Move(part, moveFrom, moveTo, delay);
                    break;
                case ShowAnimationType.Fade:
                    part.Alpha = 0;
                    part.FadeTo(1, duration).Delay(delay);
                    break;
            }
        }

        internal void Hide(Widget part, float delay)
        {
            switch (showAnimationType)
            {
                case ShowAnimationType.Grow:
                    part.ScaleTo(SwellScale, SwellShare * duration).Delay(delay).Then(part.ScaleTo(0, ShrinkShare * duration, Ease.InQuad));
                    break;
                case ShowAnimationType.GrowWithoutBack:
                    part.ScaleTo(0, ShrinkShare * duration, Ease.InCubic).Delay(delay);
                    break;
                case ShowAnimationType.Move or ShowAnimationType.MoveBack:
                    Move(part, moveTo, moveFrom, delay);
                    break;
                case ShowAnimationType.Fade:
                    part.FadeTo(0, duration, Ease.InCubic).Delay(delay);
                    break;
            }
        }

        void Move(Widget part, Vector2 from, Vector2 to, float delay)
        {
            // Placed at the start at once, even on hiding, so a part that was interrupted halfway
            // jumps to moveTo before it leaves.
            part.Position = from;
            part.MoveTo(to, duration, showAnimationType == ShowAnimationType.MoveBack ? Ease.OutBack : Ease.OutCubic).Delay(delay);
        }
    }
}
