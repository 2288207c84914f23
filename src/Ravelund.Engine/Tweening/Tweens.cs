/*
 * Builds tweens that move, scale or turn a node, and that register themselves on construction, so
 * the returned handle needs no start call. To fixes the target at once but reads the start on the
 * first step, after any delay or preceding tween, so a chained move continues from where the last
 * one ended. RotateBy and MoveAlong bypass To, because one adds increments and the other takes its
 * positions from the path alone.
 */
namespace Ravelund.Engine.Tweening;

/// <summary>Tweens that set off from wherever their property stands when their turn comes.</summary>
public static class Tweens
{
    public static Tween To<T>(this Node owner, Func<T> get, Action<T> set, T to, Func<T, T, float, T> blend, float seconds, Ease ease)
    {
        // The begin callback overwrites this before the first blend reads it. Back and elastic
        // eases pass blend a t outside 0..1, so a blend that clamps would flatten their swing.
        var from = to;
        return new Tween(owner, seconds, ease, t => set(blend(from, to, t)), () => from = get());
    }

    extension(Spatial spatial)
    {
        public Tween MoveTo(Vector3 position, float seconds, Ease ease = Ease.Linear) =>
            spatial.To(() => spatial.Position, value => spatial.Position = value, position, Vector3.Lerp, seconds, ease);

        public Tween MoveLocalTo(Vector3 position, float seconds, Ease ease = Ease.Linear) =>
            spatial.To(() => spatial.LocalPosition, value => spatial.LocalPosition = value, position, Vector3.Lerp, seconds, ease);

        public Tween ScaleTo(Vector3 scale, float seconds, Ease ease = Ease.Linear) =>
            spatial.To(() => spatial.LocalScale, value => spatial.LocalScale = value, scale, Vector3.Lerp, seconds, ease);

        public Tween ScaleTo(float scale, float seconds, Ease ease = Ease.Linear) => spatial.ScaleTo(new Vector3(scale), seconds, ease);

        public Tween RotateTo(Quaternion rotation, float seconds, Ease ease = Ease.Linear) =>
            spatial.To(() => spatial.Rotation, value => spatial.Rotation = value, rotation, Quaternion.Slerp, seconds, ease);

        /// <summary>Turns about one of its own axes. Several such turns can run at once.</summary>
        public Tween RotateBy(Vector3 localAxis, float degrees, float seconds, Ease ease = Ease.Linear)
        {
            var turned = 0f;
            return new Tween(spatial, seconds, ease, t =>
            {
                // Applies only the change since the last step, which leaves room for other turns:
                // for 90 degrees, going from t = 0.5 to 0.75 turns by 67.5 - 45 = 22.5. When t
                // falls, as in PingPong, the change is negative and turns back.
                spatial.Rotate(localAxis, degrees * t - turned);
                turned = degrees * t;
            });
        }

        /// <summary>Travels a path in the world at constant speed, facing along it if asked.</summary>
        public Tween MoveAlong(Curve path, float seconds, Ease ease = Ease.Linear, bool faceForward = false) =>
            new(spatial, seconds, ease, t =>
            {
                spatial.Position = path.At(t);
                // The direction is the path's own, so on the way back of a PingPong the node
                // travels facing backwards.
                if (faceForward)
                    spatial.Rotation = Quaternion.LookRotation(path.DirectionAt(t));
            });
    }
}
