namespace Ravelund.Engine.Physics;

/// <summary>A sphere in the world.</summary>
readonly record struct Sphere(Vector3 Centre, float Radius);
