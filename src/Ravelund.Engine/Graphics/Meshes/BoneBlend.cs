namespace Ravelund.Engine.Graphics;

/// <summary>The two bones of a <see cref="Skeleton"/> that a vertex follows, by index, and the second one's share.</summary>
public readonly record struct BoneBlend(byte First, byte Second = 0, float Share = 0);
