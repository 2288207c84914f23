namespace Ravelund.Engine.Graphics;

/// <summary>A haze that begins at one depth and hides everything from another.</summary>
public readonly record struct Fog(Colour Colour, float Start, float End);
