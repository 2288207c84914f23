namespace Ravelund.Engine.UI;

/// <summary>A corner of a quad: pixels from the canvas's lower left, texture fractions from the top left, premultiplied colour.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 TexturePoint, Vector4 Colour);
