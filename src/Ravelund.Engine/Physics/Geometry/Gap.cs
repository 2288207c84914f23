namespace Ravelund.Engine.Physics;

/// <summary>The shortest way from a surface out to a point; the distance is negative for a point inside.</summary>
readonly record struct Gap(Vector3 Normal, float Distance);
