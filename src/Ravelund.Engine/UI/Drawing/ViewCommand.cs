namespace Ravelund.Engine.UI;

/// <summary>What a camera sees of the 3-D nodes under <paramref name="Root"/>, leaving out those inside other widgets.</summary>
public readonly record struct ViewCommand(Camera Camera, Node Root, float Alpha);
