namespace Ravelund.Game.Foundation;

/// <summary>Sends something along a curve, nose first. The first and last markers only shape the curve's ends.</summary>
public sealed class RoomEffectPlayableMoveAlongPath : RoomEffectPlayable
{
    const int LeastMarkers = 4;
    const float SlowestSpeed = 0.01f;

    public bool getTransformsFromParent;
    public bool deactivateTransforms = true;
    public bool reversePath;
    public Spatial? parentTransform;

    /// <summary>The holder of the markers, then the markers.</summary>
    public List<Spatial> transforms = [];

    public bool randomizePath;
    public Vector3 randomizeMin;
    public Vector3 randomizeMax;
    public Spatial? toAnimate;
    public float startingTime;
    public float speed = 6;
    public float speedRandomness;
    public LoopType loopType;
    public Ease easeType;
    public bool hideOnEnd;

    // Kept only as the curve of the move: the arenas are written as files, with no scene editor to draw it in.
    Curve? path;

    public enum LoopType
    {
        Once,
        Loop,
        PingPong,
    }

    public override bool IsComplete => toAnimate != null && Markers.Count >= LeastMarkers;

    List<Spatial> Markers => [.. (getTransformsFromParent ? parentTransform?.GetAll<Spatial>() ?? [] : transforms).Skip(1)];

    public override void Init()
    {
        base.Init();
        var traveller = toAnimate!;
        var points = Markers.ConvertAll(marker => marker.Position);
        if (reversePath)
            points.Reverse();
        if (randomizePath)
            points = points.ConvertAll(point => point == traveller.Position ? point : point + Between(randomizeMin, randomizeMax));
        if (deactivateTransforms)
            parentTransform?.Active = false;
        (path, traveller.Position) = (Spline(points), points[0]);
    }

    public override void Play()
    {
        base.Play();
        var (traveller, curve) = (toAnimate!, path!);
        traveller.Active = true;
        traveller.CancelTweens();
        // A randomness as large as the speed could make it 0 or less, and the move endless or backwards.
        var seconds = curve.Length / MathF.Max(SlowestSpeed, speed + Rng.Range(-speedRandomness, speedRandomness));
        var move = new Tween(traveller, seconds, easeType, t => Place(traveller, curve, t)).Delay(startingTime);
        if (loopType == LoopType.Loop)
            move.Loop();
        else if (loopType == LoopType.PingPong)
            move.PingPong();
        else if (hideOnEnd)
            move.Then(() => traveller.Active = false);
    }

    public override void Stop()
    {
        base.Stop();
        toAnimate?.CancelTweens();
    }

    static Curve Spline(List<Vector3> p) => Curve.Bezier(
    [
        .. Enumerable.Range(1, p.Count - 3)
            .SelectMany(i => (Vector3[])[p[i], p[i] + (p[i + 1] - p[i - 1]) / 6, p[i + 1] - (p[i + 2] - p[i]) / 6, p[i + 1]]),
    ]);

    static void Place(Spatial traveller, Curve curve, float fraction)
    {
        traveller.Position = curve.At(fraction);
        var heading = Quaternion.Inverse((traveller.Parent as Spatial)?.Rotation ?? Quaternion.Identity) * curve.DirectionAt(fraction);
        traveller.LocalEulerAngles = new(0, 0, MathF.Atan2(heading.Y, heading.X) * Maths.ToDegrees);
    }
}
