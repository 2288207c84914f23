namespace Ravelund.Engine;

/// <summary>A half-line in the world; <paramref name="Direction"/> has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray crosses the level plane at <paramref name="height"/>, if it does.</summary>
    public Vector3? AtHeight(float height)
    {
        var distance = (height - Origin.Y) / Direction.Y;
        return float.IsFinite(distance) && distance >= 0 ? At(distance) : null;
    }
}
