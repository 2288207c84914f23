namespace Ravelund.Engine.UI;

/// <summary>A run of quads with one texture, or else a 3-D view. <paramref name="Clip"/> is in pixels.</summary>
public readonly record struct DrawCommand(Rect Clip, Raster Raster, int FirstVertex, int VertexCount, ViewCommand? View = null);
