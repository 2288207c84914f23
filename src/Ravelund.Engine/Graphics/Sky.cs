namespace Ravelund.Engine.Graphics;

/// <summary>The gradient behind everything: overhead, at the horizon and below it.</summary>
public readonly record struct Sky(Colour Top, Colour Horizon, Colour Ground);
