namespace Ravelund.Engine;

/// <summary>An upright box in three dimensions.</summary>
public readonly record struct BoundingBox(Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    public static BoundingBox Around(Vector3 centre, Vector3 size) => new(centre - size / 2, centre + size / 2);

    public BoundingBox Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public BoundingBox Grow(float by) => new(Min - new Vector3(by), Max + new Vector3(by));

    /// <summary>The upright box around this one once it is transformed.</summary>
    public BoundingBox Transform(in Matrix4x4 matrix) => Around(
        Vector3.Transform(Centre, matrix),
        Vector3.Abs(matrix.X.AsVector3() * Size.X) + Vector3.Abs(matrix.Y.AsVector3() * Size.Y)
            + Vector3.Abs(matrix.Z.AsVector3() * Size.Z));

    /// <summary>How far along the ray it is first met, if it is; 0 from inside.</summary>
    public float? Pick(Ray ray)
    {
        var (a, b) = ((Min - ray.Origin) / ray.Direction, (Max - ray.Origin) / ray.Direction);
        var (near, far) = (Vector3.MinNumber(a, b), Vector3.MaxNumber(a, b));
        var enters = MathF.Max(0, MathF.Max(near.X, MathF.Max(near.Y, near.Z)));
        return enters <= MathF.Min(far.X, MathF.Min(far.Y, far.Z)) ? enters : null;
    }
}
