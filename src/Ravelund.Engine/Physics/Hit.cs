namespace Ravelund.Engine.Physics;

/// <summary>The first thing in the way of a sweep or a ray, and how far along it was.</summary>
public readonly record struct Hit(Spatial Node, float Distance);
