/*
 * Bounds a shape by its least and greatest corners, so that Meets can rule out pairs before any
 * exact test.
 */
namespace Ravelund.Engine.Physics;

/// <summary>A box along the world's axes, for ruling out meetings cheaply.</summary>
readonly struct Extent(Vector3 min, Vector3 max)
{
    public readonly Vector3 Min = min;
    public readonly Vector3 Max = max;

    /// <summary>
    /// Turned inside out, so the first point included becomes both Min and Max.
    /// </summary>
    public static Extent Empty => new(new(float.MaxValue), new(float.MinValue));

    public static Extent Around(Vector3 centre, float reach) => new(centre - new Vector3(reach), centre + new Vector3(reach));

    public Extent Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Extent Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>
    /// Boxes that only share a face still meet.
    /// </summary>
    public bool Meets(in Extent other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;
}
