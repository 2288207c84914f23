namespace Ravelund.Engine.Physics;

/// <summary>How a collider bounces and grips. Where two meet, the lesser bounce and the greater friction hold.</summary>
/// <param name="Bounce">The share of the closing speed that is given back.</param>
/// <param name="Friction">The greatest sideways push, as a share of the push apart.</param>
/// <param name="LeastBouncingSpeed">Anything that lands more slowly stays down.</param>
public readonly record struct Surface(float Bounce, float Friction, float LeastBouncingSpeed = 0.1f)
{
    public static Surface Default => new(Bounce: 0.6f, Friction: 0.2f);

    internal Surface Against(Surface other) => new(
        MathF.Min(Bounce, other.Bounce), MathF.Max(Friction, other.Friction), MathF.Max(LeastBouncingSpeed, other.LeastBouncingSpeed));
}
