namespace Ravelund.Engine.Graphics;

/// <summary>A corner of a mesh. <paramref name="Uv"/> runs from the lower left of the texture.</summary>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Colour Colour, BoneBlend Bones = default);
